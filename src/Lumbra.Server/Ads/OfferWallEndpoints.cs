/*
 * Lists the configured offers, pays their points into a per-player balance and takes points off
 * it. Map creates the two tables before it adds the routes that use them. Each handler resolves
 * the caller first and then does its reads and writes in one database run, so a check and the
 * change that depends on it share a transaction. Load and Complete both reply through Answer,
 * which gives the offers with their done flags and the current balance.
 */
using System.Text.Json.Nodes;
using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Ads;

/// <summary>
/// The offer wall's side of the server: a few simple offers of our own from the configuration, and each player's
/// points balance. An offer pays its points once per player; spending takes points off the balance only when the
/// balance holds them, so the game credits diamonds for points that were really taken.
/// </summary>
public static class OfferWallEndpoints
{
    public const string LoadPath = "/offerwall/load", CompletePath = "/offerwall/complete", SpendPath = "/offerwall/spend";
    const int MaxPoints = 1_000_000;

    /// <summary>
    /// The primary key over user and offer is what limits an offer to one payment per player. A
    /// balance row appears only with the first payment; until then Balance reads 0.
    /// </summary>
    const string Table = """
        CREATE TABLE IF NOT EXISTS offer_wall_balance (
            user_id INTEGER PRIMARY KEY REFERENCES account(user_id),
            points  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS offer_wall_done (
            user_id  INTEGER NOT NULL REFERENCES account(user_id),
            offer_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, offer_id)
        );
        """;

    public static void Map(Routes routes, AccountStore accounts, ServerConfig config)
    {
        accounts.Database.Run((c, t) => c.Execute(Table, transaction: t));
        routes.Add(LoadPath, form => Load(accounts, config, form));
        routes.Add(CompletePath, form => Complete(accounts, config, form));
        routes.Add(SpendPath, form => Spend(accounts, form));
    }

    static Reply Load(AccountStore accounts, ServerConfig config, Form form)
    {
        var userId = accounts.Require(form);
        return accounts.Database.Run((c, t) => Answer(c, t, userId, config));
    }

    static Reply Complete(AccountStore accounts, ServerConfig config, Form form)
    {
        var userId = accounts.Require(form);
        var offerId = form.RequiredInt("offer_id");
        // If two configured offers share an id, the first one counts. An offer without an id can
        // never be completed.
        var offer = Offers(config).FirstOrDefault(o => (int?)o["id"] == offerId) ?? throw new BadRequest("no such offer", 404);
        // Missing points count as 0, -5 becomes 0 and 2,000,000 becomes 1,000,000, so completing
        // an offer never lowers the balance.
        var points = Math.Clamp((int?)offer["points"] ?? 0, 0, MaxPoints);
        return accounts.Database.Run((c, t) =>
        {
            // The insert reports 1 row for a first completion and 0 when the pair already exists.
            // A repeated post therefore pays nothing and still gets the normal answer.
            var fresh = c.Execute("INSERT OR IGNORE INTO offer_wall_done (user_id, offer_id) VALUES (@userId, @offerId)",
                new { userId, offerId }, t) == 1;
            if (fresh) Add(c, t, userId, points);
            return Answer(c, t, userId, config);
        });
    }

    static Reply Spend(AccountStore accounts, Form form)
    {
        var userId = accounts.Require(form);
        var points = form.RequiredInt("points");
        // The lower bound matters because the amount is negated below: a negative amount would add
        // points.
        if (points < 1 || points > MaxPoints) throw new BadRequest("points is out of range");
        return accounts.Database.Run((c, t) =>
        {
            // With a balance of 50, spending 30 leaves 20, while spending 60 is refused, changes
            // nothing and reports 50.
            var balance = Balance(c, t, userId);
            if (balance < points) return Reply.Json(new JsonObject { ["balance"] = balance, ["eof"] = true, ["error"] = "short of points" });
            Add(c, t, userId, -points);
            return Reply.Json(new JsonObject { ["balance"] = balance - points, ["spent"] = points, ["eof"] = true, ["error"] = "" });
        });
    }

    static Reply Answer(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long userId, ServerConfig config)
    {
        var done = c.Query<long>("SELECT offer_id FROM offer_wall_done WHERE user_id = @userId", new { userId }, t).ToHashSet();
        var offers = new JsonArray();
        foreach (var offer in Offers(config))
        {
            // A JsonNode can have only one parent, so the offer is cloned before it joins the
            // answer's array; the clone also carries this player's done flag.
            var copy = (JsonObject)offer.DeepClone();
            copy["done"] = done.Contains((int?)offer["id"] ?? 0);
            offers.Add(copy);
        }
        return Reply.Json(new JsonObject { ["offers"] = offers, ["balance"] = Balance(c, t, userId), ["eof"] = true, ["error"] = "" });
    }

    /// <summary>
    /// Entries of the list that are not JSON objects are skipped.
    /// </summary>
    static IEnumerable<JsonObject> Offers(ServerConfig config) => config.List("offers").OfType<JsonObject>();

    static int Balance(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long userId) =>
        c.ExecuteScalar<int?>("SELECT points FROM offer_wall_balance WHERE user_id = @userId", new { userId }, t) ?? 0;

    /// <summary>
    /// Adds to the balance, or creates it at this amount. In the update, points is the stored value
    /// and excluded.points the incoming one, so 50 with -30 gives 20. It does not check for a
    /// negative result; Spend does that beforehand.
    /// </summary>
    static void Add(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, long userId, int points) =>
        c.Execute("""
            INSERT INTO offer_wall_balance (user_id, points) VALUES (@userId, @points)
            ON CONFLICT (user_id) DO UPDATE SET points = points + excluded.points
            """, new { userId, points }, t);
}
