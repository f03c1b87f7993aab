namespace Lumbra.Game.state;

/// <summary>
/// The cage's counters over all dog rows and the two cage rules that the game-state object applies when it loads
/// the dogs: full love, and whether a dog is placed in a cage.
/// </summary>
public static class CageCounts
{
    static readonly RunScoped<int> strokes = new(0);
    static readonly RunScoped<int> meals = new(0);
    static readonly RunScoped<int> loveMax = new(0);

    public static int StrokeNum { get => strokes.Value; set => strokes.Value = value; }
    public static int EatNum { get => meals.Value; set => meals.Value = value; }
    public static int LoveMaxNum { get => loveMax.Value; set => loveMax.Value = value; }

    /// <summary>Full love: enough meals and strokes; the starter dog (dog 1, identity 0) always is.</summary>
    public static bool CheckLoveMax(int strokes, int meals, int catNo, int identityNo, int needStroke, int needEat) =>
        (catNo == 1 && identityNo == 0) || (meals >= needEat && strokes >= needStroke);

    /// <summary>True when that dog's row is placed in that cage (its use flag is the cage number).</summary>
    public static bool CheckCageCat(IEnumerable<Tbl_User_Item> dogs, int cageNo, int catNo, int identityNo) =>
        dogs.Any(d => d.item_id == catNo && d.state03 == identityNo && d.use_flag == cageNo);
}
