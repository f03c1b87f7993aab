using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Daily;

/// <summary>
/// Last week's ranking results waiting to be told. The weekly challenge and group boards leave a player's final
/// rank here with <see cref="Leave"/>; the daily check takes it, so a result reaches the player once and only
/// through the daily check.
/// </summary>
public static class RankResults
{
    public const string ChallengeRank = "result_challenge_rank", ChallengePoint = "result_challenge_point", GroupRank = "result_group_rank";

    const int Diamond = 21, Coin = 1, Life = 5;

    /// <summary>The group reward by the best rank it is given for (first match wins); below the last, nothing.</summary>
    static readonly (int maxRank, GroupIncentive incentive)[] GroupRewards =
    [
        (1, new(1, 1, Diamond, Coin, Life, 0, 10, 500, 5, 0, 3)),
        (3, new(2, 3, Diamond, Coin, 0, 0, 5, 300, 0, 0, 2)),
        (10, new(3, 10, Diamond, Coin, 0, 0, 2, 200, 0, 0, 1)),
        (100, new(4, 100, Coin, 0, 0, 0, 100, 0, 0, 0, 1)),
    ];

    public sealed record GroupIncentive(int id, int max_rank, int incentive_type_1, int incentive_type_2, int incentive_type_3,
        int incentive_type_4, int incentive_value_1, int incentive_value_2, int incentive_value_3, int incentive_value_4, int ticket_value);

    static readonly GroupIncentive Nothing = new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public static void Leave(SqliteConnection c, SqliteTransaction t, long userId, string field, int value) =>
        c.Execute("""
            INSERT INTO account_field (user_id, name, value) VALUES (@userId, @field, @value)
            ON CONFLICT (user_id, name) DO UPDATE SET value = excluded.value
            """, new { userId, field, value = value.ToString(CultureInfo.InvariantCulture) }, t);

    public static (int rank, int point) Challenge(SqliteConnection c, SqliteTransaction t, long userId) =>
        (Take(c, t, userId, ChallengeRank), Take(c, t, userId, ChallengePoint));

    public static (int rank, GroupIncentive incentive) Group(SqliteConnection c, SqliteTransaction t, long userId)
    {
        var rank = Take(c, t, userId, GroupRank);
        if (rank < 1) return (rank, Nothing);
        foreach (var (maxRank, incentive) in GroupRewards)
            if (rank <= maxRank) return (rank, incentive);
        return (rank, Nothing);
    }

    static int Take(SqliteConnection c, SqliteTransaction t, long userId, string field)
    {
        var text = c.QuerySingleOrDefault<string?>("SELECT value FROM account_field WHERE user_id = @userId AND name = @field",
            new { userId, field }, t);
        if (text is null) return DailyEndpoints.NoResult;
        c.Execute("DELETE FROM account_field WHERE user_id = @userId AND name = @field", new { userId, field }, t);
        return int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : DailyEndpoints.NoResult;
    }
}
