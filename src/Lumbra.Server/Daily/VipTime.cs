using System.Globalization;
using Lumbra.Server.Accounts;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Daily;

/// <summary>
/// A player's VIP rank and when it ends. Only the daily check tells the client; a purchase reaches it through
/// <see cref="Start"/>, called by the server's side of the store.
/// </summary>
public static class VipTime
{
    public const string RankField = "vip_id", EndField = "vip_end";
    public const int None = 0, Bronze = 1, Platinum = 4;

    /// <summary>Starts (or replaces) a rank for a number of days from now.</summary>
    public static void Start(SqliteConnection c, SqliteTransaction t, long userId, int rank, TimeSpan length, DateTimeOffset now)
    {
        if (rank < Bronze || rank > Platinum) throw new ArgumentOutOfRangeException(nameof(rank));
        AccountStore.SetFields(c, t, userId,
        [
            new(RankField, rank.ToString(CultureInfo.InvariantCulture)),
            new(EndField, Dates.Store(now + length)),
        ]);
    }

    /// <summary>The rank in force and its whole seconds left; (0, 0) when none is running.</summary>
    public static (int rank, int seconds) Current(IReadOnlyDictionary<string, string> fields, DateTimeOffset now)
    {
        if (!fields.TryGetValue(RankField, out var rankText) || !fields.TryGetValue(EndField, out var endText)) return (None, 0);
        var left = (Dates.Load(endText) - now).TotalSeconds;
        if (left < 1 || !int.TryParse(rankText, CultureInfo.InvariantCulture, out var rank)) return (None, 0);
        return (rank, (int)Math.Min(int.MaxValue, Math.Floor(left)));
    }
}
