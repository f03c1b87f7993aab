using Lumbra.Dev.Balance;

namespace Lumbra.Dev.Stages;

/// <summary>
/// Makes every stage of the table: drafts its layout and missions, then sets its balls (and, where needed, eases
/// its hardest mission) by letting the bot play it until its clear and three-star rates meet the map's aim.
/// </summary>
public static class StageGenerator
{
    public const int MaxBalls = 67, MinBalls = 16, TuningPlays = 200, Salt = 17;

    public static IEnumerable<(int Type, int Count)> Maps =>
        [(1, 500), (2, 200), (1001, 20), (1002, 20), (1003, 20), (1004, 20)];

    /// <summary>The clear rate a stage is tuned to: well above its lower bound, falling along the map.</summary>
    public static double Aim(int type, int id)
    {
        var along = type switch
        {
            1 when id <= 10 => 0.99,
            1 when id <= 50 => 0.95 - 0.08 * (id - 10) / 40,
            1 => 0.86 - 0.18 * (id - 50) / 450,
            2 => 0.62 - 0.18 * id / 200,
            _ => 0.86 - 0.18 * id / 20,
        };
        // A gimmick's first card is easy; otherwise every fourth stage is a step up and every fifth a step down.
        var step = StageDraft.Arriving(type, id) is not null ? 0.13 : id % 5 == 4 ? -0.04 : id % 5 == 0 ? 0.03 : 0;
        return Math.Min(0.99, Math.Max(along + step, BalanceBounds.MinClear(type, id) + 0.06));
    }

    /// <summary>Drafts a stage whose layout is new on its map (the drafts of a map are made in order).</summary>
    public static StageRow Draft(int type, int id, ISet<string> layouts)
    {
        var random = new Random(BalanceRun.Seed(type, id, 4243));
        if (type == 1 && id == 1) return Tutorial();
        string blocks;
        do blocks = StageDraft.Layout(type, id, random); while (!layouts.Add(blocks));
        return new StageRow(type, id, type == 1 && id <= 30 ? 5 : 4, 40, Missions.Draft(type, id, blocks, random), blocks);
    }

    public static StageRow Make(StageRow draft) => draft is { Type: 1, Id: 1 } ? draft : Tune(draft);

    /// <summary>The guided first stage: a free centre on plain cells, met exactly when its diagonal is done.</summary>
    static StageRow Tutorial() => new(1, 1, 5, 30, [(Mission.Bingo, "1"), (Mission.Zanki, "10"), (Mission.Zanki, "20")], StageDraft.Tutorial);

    static StageRow Tune(StageRow stage)
    {
        var aim = Aim(stage.Type, stage.Id);
        var threeAim = BalanceBounds.MinThreeStars(stage.Type) + 0.09;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            stage = stage with { Balls = FewestBalls(stage, aim) };
            var m = BalanceRun.Measure(stage, TuningPlays, Salt);
            if (m.ClearRate >= aim && m.ThreeStarRate >= threeAim && m.ThreeStarRate <= 0.6) return stage;
            var easier = m.ClearRate < aim || m.ThreeStarRate < threeAim;
            var next = easier ? Missions.Ease(stage, forClear: m.ClearRate < aim) : Missions.Harden(stage);
            if (next is null) break;
            stage = next;
        }
        // Nothing left to ease: more balls, until the stage meets its aims or the pool allows no more.
        while (stage.Balls < MaxBalls && BalanceRun.Measure(stage, TuningPlays, Salt) is var m2 &&
               (m2.ClearRate < aim || m2.ThreeStarRate < threeAim))
            stage = stage with { Balls = stage.Balls + 1 };
        return stage;
    }

    /// <summary>The fewest balls with which the bot clears the stage at the aimed rate (the rate grows with balls).</summary>
    static int FewestBalls(StageRow stage, double aim)
    {
        var (low, high) = (MinBalls, MaxBalls);
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (BalanceRun.Measure(stage with { Balls = mid }, TuningPlays, Salt).ClearRate >= aim + 0.02) high = mid;
            else low = mid + 1;
        }
        return low;
    }
}
