/*
 * Serves a fixed page that tells players which data the server keeps, with no account check and no
 * use of the request's fields.
 */
namespace Lumbra.Server.Hosting;

/// <summary>"/policy.html": what this server stores, said plainly.</summary>
static class PolicyPage
{
    /// <summary>
    /// The text is constant and nothing is filled in from ServerConfig: the 30 days and the
    /// database file name are written out by hand, so a change to either must be repeated here. The
    /// promise that logs carry no device ids rests on LogBook.Write, which drops those fields by
    /// name; a client field that carries the id under another name would make the page untrue.
    /// </summary>
    const string Page = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Lumbra: what the server stores</title></head>
        <body>
        <h1>What the Lumbra server stores</h1>
        <p>The server runs on your own computer, inside the game, unless you chose to join a shared server with <code>--server</code>.
        Nothing is sent to any third party: no adverts network, no analytics company, no store.</p>
        <ul>
        <li><b>Your account:</b> a number, an invitation code, the name you typed, your country code and avatar.</li>
        <li><b>Your device id:</b> only a hash of it. The id itself stays in your game's data folder.</li>
        <li><b>Your backup:</b> stars, level, coins, diamonds, item counts, play time, settings switches, the dogs and furniture you got,
        your profile numbers and race statistics, so that a new install or another computer can restore them.</li>
        <li><b>Logs:</b> logins, play and spending events and share reports, without device ids. They are deleted after the number of days
        set in the server's configuration file (30 unless changed).</li>
        <li><b>Takeover codes:</b> only hashed, valid once, until they expire.</li>
        <li><b>Weekly scores</b> and final standings of the events.</li>
        </ul>
        <p>The other players in the lists of a lone game are computer players.</p>
        <p>Everything lives in one file, <code>lumbra-server.db</code>, in the server's data folder. Deleting it deletes all of the above.</p>
        </body></html>
        """;

    /// <summary>
    /// Reply.Html sends the page as UTF-8, which agrees with the charset the markup declares.
    /// </summary>
    public static void Map(Routes routes) => routes.Add("/policy.html", _ => Reply.Html(Page));
}
