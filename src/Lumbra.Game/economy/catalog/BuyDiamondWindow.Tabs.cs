using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>Which furniture shop tabs hold content the player has not seen yet.</summary>
public partial class BuyDiamondWindow
{
    static string TabKey(Category kind) => FurnitureShopTabKey + Shown.Number((int)kind);

    public static int GetTabKeyValue(Category kind) => Prefs.GetInt(TabKey(kind), 0);

    /// <summary>The content version of a kind's tab: 0 for dogs and furniture, -1 for kinds without a tab.</summary>
    public static int GetTabNewValue(Category kind) => kind switch
    {
        Category.Cat => 0,
        Category.Bed => NewBed,
        Category.Bowl => NewBowl,
        Category.Pool => NewPool,
        Category.Ground => NewGround,
        Category.Toy => NewToy,
        Category.Food => NewFood,
        Category.BackGround => NewBackGround,
        Category.Fence => NewFence,
        Category.Hurdle => NewHurdle,
        _ => -1,
    };

    public static bool GetTabIsNew(Category kind) => GetTabKeyValue(kind) < GetTabNewValue(kind);

    public static void UpdateTabKeyValue(Category kind) => Prefs.SetInt(TabKey(kind), GetTabNewValue(kind));
}
