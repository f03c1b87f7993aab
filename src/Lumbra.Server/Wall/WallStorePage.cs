using System.Net;
using Dapper;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Wall;

/// <summary>
/// The store page of a listed title, opened in the browser from the wall. Its install button stands in for
/// installing the title and starting it once: from then on the wall's row offers its reward. The page's address
/// carries a token of one device and one title, never the device id.
/// </summary>
static class WallStorePage
{
    public static Reply Show(Services s, Form form) => Page(s, form.Text("t", 64), install: false);

    public static Reply Install(Services s, Form form) => Page(s, form.Text("t", 64), install: true);

    static Reply Page(Services s, string? token, bool install)
    {
        var now = WallEndpoints.Stamp(s);
        var row = s.Database.Run((c, t) =>
        {
            var found = WallEndpoints.ByToken(c, t, token);
            if (found is null || !install || found.installed_at is not null) return found;
            c.Execute("UPDATE wall_device_app SET installed_at = @now WHERE token = @token", new { now, token }, t);
            return found with { installed_at = now };
        });
        if (row is null || WallApps.ById((int)row.app_id) is not { } app) throw new BadRequest("no such store page", 404);
        var body = row.installed_at is null
            ? $"""
              <form method="post" action="{WallEndpoints.InstallPath}"><input type="hidden" name="t" value="{E(row.token)}">
              <button type="submit">Install / インストール</button></form>
              """
            : "<p><b>Installed and started. Go back to Lumbra and press Get.</b><br>インストールしました。Lumbraにもどって「Get」をおしてね。</p>";
        return Reply.Html($"""
            <!DOCTYPE html>
            <html><head><meta charset="utf-8"><title>{E(app.NameEn)}</title></head>
            <body style="font-family:sans-serif;background:#fff6e6;color:#5a3420;max-width:30em;margin:2em auto">
            <img src="{WallEndpoints.IconFolder}{app.Id}.png" width="128" height="128" alt="">
            <h1>{E(app.NameEn)} / {E(app.NameJp)}</h1>
            <p>{E(app.DescEn)}<br>{E(app.DescJp)}</p>
            {body}
            </body></html>
            """);
    }

    static string E(string text) => WebUtility.HtmlEncode(text);
}
