using System.Text.Json.Nodes;
using Dapper;
using Lumbra.Server.Accounts;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.History;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Store;

/// <summary>
/// The billing service: the products for sale, the report of each paid transaction, and the log of failed ones.
/// A transaction is kept once; the VIP rank it buys is applied only the first time it is reported, so a purchase
/// reported again after a restart never extends VIP twice. No money is ever charged.
/// </summary>
public static class StoreEndpoints
{
    public const string Base = "/purchase/";
    const int IdMax = 64;
    /// <summary>The settings record of VIP rank 1; ranks 2 to 4 follow it. Its sprite name holds the days ("3day").</summary>
    const int VipFirstSettingsId = 146;
    const int SecondsPerDay = 86400;

    const string Table = """
        CREATE TABLE IF NOT EXISTS purchase (
            transaction_id TEXT PRIMARY KEY,
            user_id        INTEGER NOT NULL REFERENCES account(user_id),
            product_id     TEXT NOT NULL,
            at             TEXT NOT NULL
        );
        """;

    public static void Map(Routes routes, Services s)
    {
        s.Database.Run((c, t) => c.Execute(Table, transaction: t));
        routes.Add(Base + "GetProductList", _ => Reply.Json(new { eof = true, error = "", serverDateTime = "", productList = ProductList() }));
        routes.Add(Base + "RegisterPurchase", form => Register(form, s));
        routes.Add(Base + "InsertHistoryPurchaseFailed", form => Failed(form, s.Accounts, s.Logs));
    }

    /// <summary>Every product except "cat22", which credits nothing.</summary>
    public static object[] ProductList() =>
    [
        .. StoreProducts.All.Where(p => p != StoreProducts.Unsold).Select((p, i) => new
        {
            id = i + 1,
            name = p,
            productId = p,
            productType = 0,
            weekday = 0,
            dayStart = "00:00",
            dayEnd = "24:00",
            start = "",
            end = "",
            buyCount = 0,
        }),
    ];

    static Reply Register(Form form, Services s)
    {
        var userId = s.Accounts.Require(form);
        var transaction = form.RequiredText("transaction_id", IdMax);
        var product = form.RequiredText("product_id", IdMax);
        if (!StoreProducts.All.Contains(product)) throw new BadRequest("product_id is not sold");
        var vip = StoreProducts.VipRank(product);
        var seconds = vip > 0 ? VipDays(s.Config, vip) * SecondsPerDay : 0;
        return s.Database.Run((c, t) =>
        {
            var owner = c.ExecuteScalar<long?>("SELECT user_id FROM purchase WHERE transaction_id = @transaction", new { transaction }, t);
            if (owner is { } other && other != userId) throw new BadRequest("transaction_id belongs to another player", 409);
            var applied = owner is null;
            if (applied)
            {
                c.Execute("INSERT INTO purchase (transaction_id, user_id, product_id, at) VALUES (@transaction, @userId, @product, @at)",
                    new { transaction, userId, product, at = Dates.Store(s.Clock.UtcNow) }, t);
                if (vip > 0)
                    AccountStore.SetFields(c, t, userId, [new("vip_id", vip.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
            }
            return Reply.Json(new { eof = true, error = "", serverDateTime = "", applied, vip_id = vip, vip_seconds = seconds });
        });
    }

    static Reply Failed(Form form, AccountStore accounts, LogBook logs)
    {
        // Found before the transaction opens: the lookup runs one of its own, and they cannot nest.
        var userId = accounts.Find(form);
        accounts.Database.Run((c, t) => logs.Write(c, t, userId, Base + "InsertHistoryPurchaseFailed", form));
        return Reply.Json(new { eof = true, error = "", serverDateTime = "" });
    }

    static int VipDays(ServerConfig config, int rank)
    {
        var row = config.List("settings").OfType<JsonObject>()
            .FirstOrDefault(r => r["id"]?.GetValue<int>() == VipFirstSettingsId + rank - 1);
        var text = row?["spriteName"]?.GetValue<string>() ?? "";
        var digits = new string([.. text.TakeWhile(char.IsDigit)]);
        return int.TryParse(digits, out var days) ? days : 1;
    }
}
