/*
 * Appends a row to classic_score for each report and works out the rankings only when they are
 * asked for. Map creates that table before it adds the routes. Coins reads best points from it,
 * while Stars reads a value from account_field instead. Both pass their full list, best first, to
 * Ranked, which finds the asker's place and then cuts the list.
 */
using System.Globalization;
using Dapper;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Classic;

/// <summary>
/// The classic games' scores: each report keeps the player's coins then, and the rankings show every player's
/// best coins of the betting bingo in a period (all time, today, yesterday) and the stars of the main game.
/// Rows without points are left out; the server sorts and limits.
/// </summary>
public static class ClassicScoreEndpoints
{
    public const string Base = "/lumbraweb/rest/battle/";
    public const int RowsShown = 100;
    const int BingoCategory = 0;

    /// <summary>
    /// The index puts category first, matched by equality, then day, matched by range, as the coin
    /// ranking filters.
    /// </summary>
    const string Table = """
        CREATE TABLE IF NOT EXISTS classic_score (
            id          INTEGER PRIMARY KEY,
            user_id     INTEGER NOT NULL REFERENCES account(user_id),
            category    INTEGER NOT NULL,
            point       INTEGER NOT NULL,
            before_point INTEGER NOT NULL,
            wins        INTEGER NOT NULL,
            total_bet   INTEGER NOT NULL,
            day         TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS classic_score_day ON classic_score (category, day);
        """;

    public static void Map(Routes routes, Services s)
    {
        s.Database.Run((c, t) => c.Execute(Table, transaction: t));
        routes.Add(Base + "insertUserScore", form => Insert(form, s));
        routes.Add(Base + "loadRankingList", form => Coins(form, s));
        routes.Add(Base + "loadStarRankingList", form => Stars(form, s));
    }

    /// <summary>
    /// UTC days in a fixed-width form, so comparing them as text compares them in time. Insert and
    /// Coins must share this form.
    /// </summary>
    static string Day(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static Reply Insert(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        // Only the point is required. A report without battle_category falls into category 0, the
        // one Coins ranks.
        var row = new
        {
            userId,
            category = form.Int("battle_category") ?? BingoCategory,
            point = form.RequiredInt("user_value01"),
            before = form.Int("user_value02") ?? 0,
            wins = form.Int("user_value03") ?? 0,
            bet = form.Int("user_value04") ?? 0,
            day = Day(s.Clock.UtcNow),
        };
        s.Database.Run((c, t) => c.Execute("""
            INSERT INTO classic_score (user_id, category, point, before_point, wins, total_bet, day)
            VALUES (@userId, @category, @point, @before, @wins, @bet, @day)
            """, row, t));
        return Reply.Json(new { eof = true });
    }

    /// <summary>A row of a list, mapped by name: an empty answer has no column types to match a constructor by.</summary>
    sealed class Row
    {
        public long user_id { get; set; }
        public long point { get; set; }
        public string user_name { get; set; } = "";
        public string country_code { get; set; } = "";
        public string day { get; set; } = "";
    }

    static Reply Coins(Form form, Services s)
    {
        // The lists are open to everyone; an unknown asker simply has no place in them.
        var userId = s.Accounts.Find(form) ?? 0;
        var period = form.Int("period") ?? 0;
        if (period is < 0 or > 2) throw new BadRequest("period is 0, 1 or 2");
        var today = s.Clock.UtcNow;
        // Both ends are included, so a single day runs from itself to itself. The all-time bounds
        // sort before and after any real day, which lets one query serve the three cases.
        var (from, to) = period switch
        {
            1 => (Day(today), Day(today)),
            2 => (Day(today.AddDays(-1)), Day(today.AddDays(-1))),
            _ => ("0000-00-00", "9999-99-99"),
        };
        // ORDER BY point means the MAX alias, and user_id settles ties. The day is the latest
        // scoring day in the period, whichever day gave the best: 500 on Monday and 200 on Tuesday
        // show 500 with Tuesday's day.
        var rows = s.Database.Run((c, t) => c.Query<Row>("""
            SELECT a.user_id, MAX(x.point) AS point, a.user_name, a.country_code, MAX(x.day) AS day
            FROM classic_score x JOIN account a ON a.user_id = x.user_id
            WHERE x.category = @category AND x.day BETWEEN @from AND @to AND x.point > 0 AND a.delete_flg = 0
            GROUP BY a.user_id ORDER BY point DESC, a.user_id
            """, new { category = BingoCategory, from, to }, t).ToList());
        return Ranked(rows, userId);
    }

    static Reply Stars(Form form, Services s)
    {
        var userId = s.Accounts.Find(form) ?? 0;
        // The field is cast before it is compared and sorted, since as text 9 would rank above 10.
        // Text with no leading number casts to 0 and drops out.
        var rows = s.Database.Run((c, t) => c.Query<Row>("""
            SELECT a.user_id, CAST(f.value AS INTEGER) AS point, a.user_name, a.country_code, substr(a.updated_at, 1, 10) AS day
            FROM account_field f JOIN account a ON a.user_id = f.user_id
            WHERE f.name = 'user_state04' AND CAST(f.value AS INTEGER) > 0 AND a.delete_flg = 0
            ORDER BY point DESC, a.user_id
            """, transaction: t).ToList());
        return Ranked(rows, userId);
    }

    static Reply Ranked(List<Row> rows, long userId)
    {
        // Searched before the cut, so a player placed 250th gets selfRank 250 though the list
        // stops at 100. No match gives -1, which becomes 0 in the reply.
        var self = rows.FindIndex(r => r.user_id == userId);
        var rankList = rows.Take(RowsShown).Select((r, i) => new
        {
            rankNo = i + 1,
            point = r.point,
            userName = r.user_name,
            countryCode = r.country_code,
            insertTime = r.day,
        });
        return Reply.Json(new { eof = true, rankList, selfRank = self + 1 });
    }
}
