using Lumbra.Server.Players;

namespace Lumbra.Server.Rankings;

/// <summary>
/// What the computer players stand at on the standing boards: fixed by their skill (so their places hold from
/// start to start), and for the day boards drawn afresh for each day from their own seed.
/// </summary>
public static class ComputerScores
{
    // A strong player's totals; the computer players reach their skill's share of them.
    const double NormalStarsTop = 280, HardStarsTop = 150, BattleCoinsTop = 24000;
    const double DayStarsTop = 18, DayStrokesTop = 420, DayMealsTop = 45;
    const double StarsPerStage = 2.6;

    public static (long point, long point2) Total(ComputerPlayer p, int category) => category switch
    {
        RankScores.NormalStars => Stars(p),
        RankScores.HardStars => ((long)(p.Skill * HardStarsTop), 0),
        RankScores.Battle => ((long)(p.Skill * BattleCoinsTop * (0.85 + 0.15 * Draw(p, "battle", 0))), 0),
        _ => (0, 0),
    };

    static (long, long) Stars(ComputerPlayer p)
    {
        var stars = (long)(p.Skill * NormalStarsTop * (0.9 + 0.1 * Draw(p, "stars", 0)));
        return (stars, (long)Math.Ceiling(stars / StarsPerStage));
    }

    /// <summary>The normal stars a computer player won on a day (numbered from the epoch).</summary>
    public static long DayStars(ComputerPlayer p, long day) => (long)(p.Skill * DayStarsTop * Draw(p, "daystars", day));

    public static long DayCare(ComputerPlayer p, int kind, long day) =>
        (long)(p.Skill * (kind == RankScores.Meals ? DayMealsTop : DayStrokesTop) * Draw(p, kind == RankScores.Meals ? "meals" : "strokes", day));

    /// <summary>A number from 0 to 1 that is the same in every process for a player, a board and a day.</summary>
    static double Draw(ComputerPlayer p, string board, long day)
    {
        var hash = 2166136261u ^ (uint)p.Salt;
        foreach (var c in board) hash = (hash ^ c) * 16777619u;
        hash = (hash ^ (uint)day) * 16777619u;
        return new Random((int)(hash & 0x7fffffff)).NextDouble();
    }
}
