using System.Text.Json.Nodes;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Ads;

/// <summary>
/// The two advert tables the game fetches once per run: the ad list, which says per ad spot which of the game's
/// networks serves it and by what weight, and the placement table of the placement adverts. Every advert here is
/// our own drawn card. Rows the player asks for (the reward videos) are always served; adverts the player did not
/// ask for (banners, interstitials, icons, dialogs) are served only while the configuration's "adverts" is on.
/// </summary>
public static class AdEndpoints
{
    public const string AdListPath = "/MstAd/GetAdList", AdTablePath = "/ad/loadAdTable";

    static readonly (string key, JsonNode value)[] AdRowFields =
        [("id", 0), ("spot", 0), ("type", 0), ("active", true), ("percent", 0), ("reward", 0), ("language", "")];

    static readonly (string key, JsonNode value)[] PlacementFields =
    [
        ("id", 0), ("active", 0), ("state01", 0), ("state02", 0), ("state03", 0), ("state04", 0), ("state05", 0),
        ("state06", 0), ("state07", 0), ("state08", 0), ("state09", 0), ("state10", 0),
        ("string01", ""), ("string02", ""), ("string03", ""), ("string04", ""), ("string05", ""),
    ];

    public static void Map(Routes routes, ServerConfig config)
    {
        routes.Add(AdListPath, _ => Reply.Json(new JsonObject
        {
            ["adList"] = Complete(AdList(config), AdRowFields),
            ["eof"] = true,
            ["error"] = "",
            ["serverDateTime"] = "",
        }));
        routes.Add(AdTablePath, _ => Reply.Json(new JsonObject
        {
            ["list"] = Complete(config.Adverts ? config.List("adTable") : [], PlacementFields),
            ["status"] = true,
            ["eof"] = true,
        }));
    }

    /// <summary>The requested rows, then, with adverts on, the unrequested ones.</summary>
    public static JsonArray AdList(ServerConfig config)
    {
        var rows = config.List("adList");
        if (!config.Adverts) return rows;
        foreach (var row in config.List("advertAdList")) rows.Add(row?.DeepClone());
        return rows;
    }

    static JsonArray Complete(JsonArray rows, (string key, JsonNode value)[] fields)
    {
        foreach (var row in rows.OfType<JsonObject>())
            foreach (var (key, value) in fields)
                if (!row.ContainsKey(key)) row[key] = value.DeepClone();
        return rows;
    }
}
