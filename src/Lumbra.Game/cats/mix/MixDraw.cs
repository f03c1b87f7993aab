using Lumbra.Game.state;

namespace Lumbra.Game.cats;

/// <summary>
/// Which dog a mix gives and how big it is born. The draw goes through the outcomes of both parents' mix rows in
/// turn, each taken with its share of what is left; a new kind is born grown, a second one of a kind as a baby.
/// </summary>
public static class MixDraw
{
    public const int DogNumberMax = 18, Fallback = 1;
    /// <summary>The list's baby sizes in whole percent.</summary>
    public const int BabyPercentMin = (int)(CatSelectWindow.BabyCatScaleMin * FullPercent + 0.5f),
        BabyPercentStep = (int)(CatSelectWindow.BabyCatScaleDistance * FullPercent + 0.5f),
        BabyPercentSteps = CatSelectWindow.BabyCatScaleMaxNum,
        SpecialBabyPercentMin = (int)(CatSelectWindow.SpecialBabyCatScaleMin * FullPercent + 0.5f),
        FullPercent = 100;

    /// <summary>The candidates: the left parent's row, then the right one's; a pattern of 0 or less reads as row 1.</summary>
    public static List<SaveData.Mix.Born> Candidates(IReadOnlyList<Mst_Cat> cats, IReadOnlyList<SaveData.Mix> mixes, int left, int right)
    {
        var list = new List<SaveData.Mix.Born>();
        foreach (var parent in new[] { left, right })
        {
            var pattern = parent - 1 >= 0 && parent - 1 < cats.Count ? cats[parent - 1].pattern_id : 0;
            if (pattern <= 0) pattern = 1;
            if (pattern <= mixes.Count) list.AddRange(mixes[pattern - 1].born);
        }
        return list;
    }

    /// <summary>The born dog's number; 1 when nothing is drawn or the drawn number is no dog.</summary>
    public static int Born(IReadOnlyList<Mst_Cat> cats, IReadOnlyList<SaveData.Mix> mixes, int left, int right, Random random)
    {
        if (mixes.Count == 0) return Fallback;
        var candidates = Candidates(cats, mixes, left, right);
        var sum = candidates.Sum(c => c.probability);
        var born = -1;
        foreach (var candidate in candidates)
        {
            var r = sum > 0 ? random.Next(sum) : 0;
            if (r < candidate.probability)
            {
                born = candidate.born_id;
                break;
            }
            sum -= candidate.probability;
        }
        return born is >= 1 and <= DogNumberMax ? born : Fallback;
    }

    /// <summary>
    /// The newborn's scale: whole for a new kind, else 0.5 to 0.9 in tenths (at least 0.8 for the small breeds).
    /// Worked out in whole percent, so that the row gets 70 or 90, never a float's 69 or 89.
    /// </summary>
    public static float Scale(int identity, bool smallBreed, Random random) => Percent(identity, smallBreed, random) / 100f;

    public static int Percent(int identity, bool smallBreed, Random random)
    {
        if (identity == 0) return FullPercent;
        var percent = BabyPercentMin + BabyPercentStep * random.Next(BabyPercentSteps);
        return smallBreed ? Math.Max(percent, SpecialBabyPercentMin) : percent;
    }
}
