using Dapper;
using Lumbra.Server.Config;
using Lumbra.Server.Hosting;
using Lumbra.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Wall;

/// <summary>
/// The install-reward wall's server: which of our titles a device has installed and started, and which rewards it
/// has been paid. A device is known only by a hash of its id. A title counts as installed once its store page's
/// install button was pressed; each installed title pays its reward once per device, whether claimed by its row
/// or handed out with the rewards due at the wall's start, so a second claim is refused.
/// </summary>
public static class WallEndpoints
{
    public const string Root = "/KSReward/rest/user/";
    public const string NewStatusPath = Root + "check_new_status", SubmitAllPath = Root + "submit_reward_all";
    public const string ListPath = Root + "get_appli_list", SubmitPath = Root + "submit_reward";
    public const string StorePath = "/KSReward/store", InstallPath = "/KSReward/store/install", IconFolder = "/KSReward/icon/";
    public const string FlagPath = "/ad/loadAdvertisementFlag";
    const int DeviceIdLength = 64, PackageLength = 128, TokenLength = 32;

    const string Table = """
        CREATE TABLE IF NOT EXISTS wall_device_app (
            device_hash  TEXT NOT NULL,
            app_id       INTEGER NOT NULL,
            token        TEXT NOT NULL UNIQUE,
            seen         INTEGER NOT NULL DEFAULT 0,
            installed_at TEXT,
            claimed_at   TEXT,
            PRIMARY KEY (device_hash, app_id)
        );
        """;

    public static void Map(Routes routes, Services s)
    {
        s.Database.Run((c, t) => c.Execute(Table, transaction: t));
        routes.Add(NewStatusPath, form => NewStatus(s, form));
        routes.Add(SubmitAllPath, form => SubmitAll(s, form));
        routes.Add(ListPath, form => List(s, form));
        routes.Add(SubmitPath, form => Submit(s, form));
        routes.Add(StorePath, form => WallStorePage.Show(s, form));
        routes.Add(InstallPath, form => WallStorePage.Install(s, form));
        routes.Add(FlagPath, _ => Reply.Json(new { adList = s.Config.List("adFlags") }));
        foreach (var app in WallApps.All) routes.Add(IconFolder + app.Id + ".png", _ => Reply.Png(WallApps.IconPicture(app)));
    }

    /// <summary>The device, by a hash of its id; an empty id would make every such device one.</summary>
    static string Device(Form form) =>
        form.RequiredText("device_id", DeviceIdLength) is { Length: > 0 } id ? Secrets.Hash(id) : throw new BadRequest("device_id is empty");

    static Reply NewStatus(Services s, Form form)
    {
        var device = Device(form);
        var seen = s.Database.Run((c, t) => c.ExecuteScalar<long>(
            "SELECT COUNT(*) FROM wall_device_app WHERE device_hash = @device AND seen = 1", new { device }, t));
        return Reply.Json(new { status = seen < WallApps.All.Count, list_size = WallApps.All.Count });
    }

    /// <summary>Pays every title that was installed and not yet paid, and names them.</summary>
    static Reply SubmitAll(Services s, Form form)
    {
        var device = Device(form);
        var now = Stamp(s);
        var paid = s.Database.Run((c, t) =>
        {
            var due = c.Query<long>("SELECT app_id FROM wall_device_app WHERE device_hash = @device AND installed_at IS NOT NULL AND claimed_at IS NULL ORDER BY app_id",
                new { device }, t).ToList();
            c.Execute("UPDATE wall_device_app SET claimed_at = @now WHERE device_hash = @device AND installed_at IS NOT NULL AND claimed_at IS NULL",
                new { device, now }, t);
            return due;
        });
        var rewards = paid.Select(id => WallApps.ById((int)id)).OfType<WallApps.App>().Select(a => new { app_id = a.Id, push_type = a.PushType });
        return Reply.Json(new { reward_list = rewards.ToArray() });
    }

    static Reply List(Services s, Form form)
    {
        var device = Device(form);
        var rows = s.Database.Run((c, t) =>
        {
            foreach (var app in WallApps.All)
                c.Execute("INSERT OR IGNORE INTO wall_device_app (device_hash, app_id, token) VALUES (@device, @id, @token)",
                    new { device, id = app.Id, token = Secrets.Mint() }, t);
            c.Execute("UPDATE wall_device_app SET seen = 1 WHERE device_hash = @device", new { device }, t);
            return c.Query<Row>("SELECT app_id, token, installed_at, claimed_at FROM wall_device_app WHERE device_hash = @device",
                new { device }, t).ToDictionary(r => r.app_id);
        });
        var list = WallApps.All.Select(app =>
        {
            var row = rows[app.Id];
            return new
            {
                app_id = app.Id,
                name_jp = app.NameJp,
                name_en = app.NameEn,
                desc_jp = app.DescJp,
                desc_en = app.DescEn,
                icon_path = IconFolder + app.Id + ".png",
                market_url = StorePath + "?t=" + row.token,
                push_type = app.PushType,
                install_date = row.installed_at ?? "",
                pckg_name = app.Package,
                claimed = row.claimed_at is not null,
            };
        });
        return Reply.Json(new { app_list = list.ToArray() });
    }

    /// <summary>One row's claim: paid once, and only for a title this device has installed.</summary>
    static Reply Submit(Services s, Form form)
    {
        var device = Device(form);
        var app = WallApps.ByPackage(form.RequiredText("package_name", PackageLength)) ?? throw new BadRequest("no such title", 404);
        var now = Stamp(s);
        var claimed = s.Database.Run((c, t) => c.Execute(
            "UPDATE wall_device_app SET claimed_at = @now WHERE device_hash = @device AND app_id = @id AND installed_at IS NOT NULL AND claimed_at IS NULL",
            new { device, id = app.Id, now }, t) == 1);
        if (!claimed) throw new BadRequest("not installed, or already claimed", 409);
        return Reply.Json(new { status = true, app_id = app.Id, push_type = app.PushType });
    }

    internal static string Stamp(Services s) => s.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The row of one title for one device, found by its store page's token.</summary>
    internal static Row? ByToken(SqliteConnection c, SqliteTransaction t, string? token) =>
        token is { Length: TokenLength }
            ? c.QuerySingleOrDefault<Row>("SELECT app_id, token, installed_at, claimed_at FROM wall_device_app WHERE token = @token", new { token }, t)
            : null;

    internal sealed record Row(long app_id, string token, string? installed_at, string? claimed_at);
}
