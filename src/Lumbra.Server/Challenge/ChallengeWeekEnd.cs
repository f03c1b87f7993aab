using System.Globalization;
using Dapper;
using Lumbra.Server.Daily;
using Lumbra.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Challenge;

/// <summary>
/// Leaves a player's final challenge rank of last week for the daily check to report. Each week is settled once
/// per player, so a result is handed over once however often the daily check runs.
/// </summary>
public static class ChallengeWeekEnd
{
    const string SettledField = "challenge_settled_week";

    public static void Settle(SqliteConnection c, SqliteTransaction t, Services s, long userId)
    {
        var last = s.Calendar.Previous;
        var settled = c.QuerySingleOrDefault<string?>("SELECT value FROM account_field WHERE user_id = @userId AND name = @name",
            new { userId, name = SettledField }, t);
        if (settled is not null && long.TryParse(settled, CultureInfo.InvariantCulture, out var week) && week >= last.Id) return;
        RankResults.Leave(c, t, userId, SettledField, (int)last.Id);
        var played = c.ExecuteScalar<long>("SELECT COUNT(*) FROM challenge_score WHERE week_id = @id AND user_id = @userId",
            new { id = last.Id, userId }, t) > 0;
        if (!played) return;
        var own = ChallengeEventEndpoints.Board(s).Final(c, t, last).FirstOrDefault(st => st.UserId == userId);
        if (own is null) return;
        RankResults.Leave(c, t, userId, RankResults.ChallengeRank, (int)own.Rank);
        RankResults.Leave(c, t, userId, RankResults.ChallengePoint, (int)own.Sheet);
    }
}
