namespace Lumbra.Server.Party;

/// <summary>
/// The party event's rank ladder and the point multipliers of finishing places. Rank 0 is a player without a
/// rank; the first goal is rank 1. The low ranks ask little, so the daily free tickets are enough to climb them.
/// </summary>
public static class PartyRanks
{
    public const int TopRank = 22;

    /// <summary>One rung: sheets allowed, opponents, balls, the computer players' call delay (seconds) and miss
    /// chance (percent), daily login tickets, and the weekly reward.</summary>
    public sealed record Rank(int rank_id, string rank_name, int loginbonus_ticket, int need_seat, int target_point,
        int borderline_point, int bot, int ball_count, int incentive_ticket, int incentive_diamond,
        int cpu_delay_hole, int cpu_miss_probability, int cpu_shake_width)
    {
        public int min_event_id => FirstEventId;
    }

    public const int FirstEventId = 4;

    static readonly string[] Tiers = ["Bronze", "Silver", "Gold", "Platinum", "Diamond"];

    // Rising targets: small steps at the bottom, larger ones higher up. An attentive player makes about 30 points
    // a race on one sheet, so the first four ranks take a few days of free races and the top takes weeks.
    static readonly int[] Targets =
        [40, 100, 180, 280, 400, 540, 700, 880, 1080, 1300, 1540, 1800, 2080, 2380, 2700, 3040, 3400, 3780, 4180, 4600, 5040, 5500];

    public static readonly IReadOnlyList<Rank> All = Enumerable.Range(1, TopRank).Select(Make).ToList();

    static Rank Make(int id)
    {
        var name = id == TopRank ? "Legend" : id == TopRank - 1 ? "Master" : $"{Tiers[(id - 1) / 4]} {(id - 1) % 4 + 1}";
        var seats = id switch { <= 3 => 1, <= 8 => 2, <= 14 => 3, _ => 4 };
        var target = Targets[id - 1];
        return new Rank(
            rank_id: id,
            rank_name: name,
            loginbonus_ticket: id <= 8 ? 2 : 3,
            need_seat: seats,
            target_point: target,
            borderline_point: id == TopRank ? target + 300 : 0,
            bot: Math.Min(3 + id / 2, 14),
            ball_count: Math.Max(45 - id / 2, 34),
            incentive_ticket: 1 + id / 4,
            incentive_diamond: id >= 9 ? id / 3 : 0,
            cpu_delay_hole: Math.Max(8 - id / 3, 2),
            cpu_miss_probability: Math.Max(40 - id * 3 / 2, 8),
            cpu_shake_width: 0);
    }

    public static Rank? Find(int rankId) => rankId >= 1 && rankId <= TopRank ? All[rankId - 1] : null;

    /// <summary>The rank score at which a rank is reached (0 for no rank).</summary>
    public static int Target(int rankId) => Find(rankId)?.target_point ?? 0;

    /// <summary>The highest rank a rank score reaches, never below the one held.</summary>
    public static int Promote(int rankId, long rankScore)
    {
        while (rankId < TopRank && rankScore >= Target(rankId + 1)) rankId++;
        return rankId;
    }

    /// <summary>A finishing place's point multiplier, as decimal text; places past the table add nothing.</summary>
    public sealed record GameRank(int event_id, int rank, string magnification);

    static readonly string[] Multipliers = ["3.0", "2.5", "2.0", "1.8", "1.6", "1.4", "1.2", "1.1", "1.0", "1.0", "0.8", "0.8", "0.6", "0.6", "0.5"];

    public static IReadOnlyList<GameRank> GameRanks(long eventId) =>
        Multipliers.Select((m, i) => new GameRank((int)eventId, i + 1, m)).ToList();
}
