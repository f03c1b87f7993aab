using Lumbra.Server.Hosting;
using Lumbra.Server.History;

namespace Lumbra.Server.Collect;

/// <summary>
/// The collection point of the game's usage hits (screen views, events and purchases). Each hit is kept in the
/// log with its values; nothing is sent on. Hits carry no device id, only the random client id of an install.
/// </summary>
public static class CollectEndpoint
{
    public const string Path = "/collect";

    public static void Map(Routes routes, Services s) =>
        routes.Add(Path, form =>
        {
            if (!form.Has("t") || !form.Has("cid")) throw new BadRequest("t and cid are needed");
            s.Database.Run((c, t) => s.Logs.Write(c, t, null, Path, form));
            return Reply.Json(new { eof = true });
        });
}
