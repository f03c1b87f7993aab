using Lumbra.Server.Hosting;

namespace Lumbra.Server.Collect;

/// <summary>
/// The once-per-install registration of where an install came from: the referrer text and its two times, kept in
/// the log of the player's account.
/// </summary>
public static class ReferrerEndpoint
{
    public const string Path = "/InstallReferrer/Register";

    public static void Map(Routes routes, Services s) =>
        routes.Add(Path, form =>
        {
            var userId = s.Accounts.Find(form.Text("generate_id", 64)) ?? throw BadRequest.UnknownAccount();
            if (form.Number("click") is null || form.Number("begin") is null) throw new BadRequest("click and begin are numbers");
            s.Database.Run((c, t) => s.Logs.Write(c, t, userId, Path, form));
            return Reply.Json(new { eof = true, error = "", serverDateTime = "" });
        });
}
