using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>The catalogue rows the mix offers, and the grant of a newborn.</summary>
public static class MixRows
{
    /// <summary>More room for babies, and the end of every running mix at once.</summary>
    public const string BabyCapacity = "BabyCapacity", CouplingShortening = "CouplingShortening";

    /// <summary>Hands the newborn over as a new dog row awaiting the server's word, and saves the record.</summary>
    public static void GrantCat(int catNo, int percent)
    {
        MainManager.instance?.GetCatGift((int)ORMAccess.CategoryType.Cat, catNo, percent);
        SaveData.instance?.Save();
    }
}
