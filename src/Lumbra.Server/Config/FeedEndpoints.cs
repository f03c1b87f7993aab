using System.Text.Json.Nodes;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;

namespace Lumbra.Server.Config;

/// <summary>
/// What the configuration file feeds the client: the settings records with the store lists, notices, information
/// dialogs, sale offers and new stage rows. Every record goes out each time, complete, since the client resets
/// what a reply does not carry.
/// </summary>
public static class FeedEndpoints
{
    /// <summary>Every field of a settings or product record, with the value a missing one takes.</summary>
    static readonly (string key, JsonNode value)[] ProductFields =
    [
        ("id", 0), ("productId", ""), ("name", ""), ("spriteName", ""), ("volume", 0), ("priceJp", 0),
        ("price", ""), ("descriptionJp", ""), ("description", ""), ("deleteFlg", 0), ("categoryId", 0),
    ];

    static readonly (string key, JsonNode value)[] DialogFields =
    [
        ("id", 0), ("activeFlg", 0), ("startDatetime", ""), ("endDatetime", ""), ("dispType", 0), ("intervalType", 0),
        ("intervalVolume", 0), ("stateCode", 0), ("textCode", 0), ("isOneTimeOnly", 0), ("incentiveType", 0),
        ("incentiveVolume", 0), ("title", ""), ("message", ""), ("textOk", ""), ("textNg", ""), ("imageName", ""), ("url", ""),
    ];

    public static void Map(Routes routes, ServerConfig config, Clock clock)
    {
        routes.Add("/user/loadProductInfo", _ => Reply.Json(new JsonObject
        {
            ["productList"] = Complete(config.List("productList"), ProductFields),
            ["othersList"] = Complete(Settings(config), ProductFields),
            ["coinList"] = Complete(config.List("coinList"), ProductFields),
            ["status"] = true,
            ["eof"] = true,
        }));
        routes.Add("/infomation/getinfomation", _ => Reply.Json(new JsonObject { ["InfomationList"] = config.List("notices") }));
        routes.Add("/user/loadIncentiveFlgResource", form => Dialogs(form, config));
        routes.Add("/sale/loadSale2", _ => Sales(config, clock));
        routes.Add("/stage/loadStage", form => Stages(form, config));
    }

    /// <summary>The settings records, with the advert records standing in for their quiet ones when adverts are on.</summary>
    public static JsonArray Settings(ServerConfig config)
    {
        var records = config.List("settings");
        if (!config.Adverts) return records;
        var adverts = config.List("advertSettings").OfType<JsonObject>().ToDictionary(r => (int?)r["id"] ?? 0);
        var result = new JsonArray();
        foreach (var record in records.OfType<JsonObject>())
            result.Add(adverts.TryGetValue((int?)record["id"] ?? 0, out var advert) ? advert.DeepClone() : record.DeepClone());
        return result;
    }

    static JsonArray Complete(JsonArray records, (string key, JsonNode value)[] fields)
    {
        foreach (var record in records.OfType<JsonObject>())
            foreach (var (key, value) in fields)
                if (!record.ContainsKey(key)) record[key] = value.DeepClone();
        return records;
    }

    /// <summary>The dialog texts that a row may also give in Japanese, each under its name with "_jp" after it.</summary>
    static readonly string[] DialogTexts = ["title", "message", "textOk", "textNg"];

    /// <summary>
    /// The dialogs of a moment. The client shows a dialog's texts as they come, so the server answers a Japanese
    /// player with a row's Japanese texts where it has them, and leaves the Japanese fields out of every reply.
    /// </summary>
    static Reply Dialogs(Form form, ServerConfig config)
    {
        var moment = form.RequiredInt("disp_type");
        var japanese = string.Equals(form.Text("country_code"), "jp", StringComparison.OrdinalIgnoreCase);
        var rows = new JsonArray();
        foreach (var row in config.List("dialogs").OfType<JsonObject>())
        {
            if ((int?)row["dispType"] != moment) continue;
            var reply = (JsonObject)row.DeepClone();
            foreach (var field in DialogTexts)
            {
                var local = reply[field + "_jp"];
                reply.Remove(field + "_jp");
                if (japanese && local is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0) reply[field] = text;
            }
            rows.Add(reply);
        }
        return Reply.Json(new JsonObject { ["incentive_list"] = Complete(rows, DialogFields), ["status"] = true, ["eof"] = true });
    }

    /// <summary>Offers run from now for their own sale time, so the dates always hold.</summary>
    static Reply Sales(ServerConfig config, Clock clock)
    {
        var now = clock.UtcNow;
        var offers = config.List("sales");
        foreach (var offer in offers.OfType<JsonObject>())
        {
            var seconds = (int?)offer["sale_time"] ?? 0;
            offer["start_time"] ??= Dates.Show(now, config.TimeZone);
            offer["end_time"] ??= Dates.Show(now.AddSeconds(seconds), config.TimeZone);
        }
        return Reply.Json(new JsonObject { ["saleList"] = offers, ["status"] = true, ["eof"] = true });
    }

    /// <summary>Stage rows newer than the highest version the client holds.</summary>
    static Reply Stages(Form form, ServerConfig config)
    {
        var held = form.Int("ver") ?? 0;
        var rows = new JsonArray();
        foreach (var row in config.List("stages").OfType<JsonObject>())
            if (((int?)row["ver"] ?? 0) > held) rows.Add(row.DeepClone());
        return Reply.Json(new JsonObject { ["stageList"] = rows, ["status"] = true, ["eof"] = true });
    }
}
