using Lumbra.Game.framework.requests;
using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>
/// The end of the quit path: the game's last posts may still be under way, so the program waits for them, but never
/// long, since a server that does not answer must not hold the window open.
/// </summary>
public static class LastPosts
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    /// <summary>Waits up to <see cref="Grace"/>; true when every post landed.</summary>
    public static bool Land()
    {
        if (WebTransport.Pending == 0) return true;
        var landed = WebTransport.Drain(Grace);
        if (landed) Log.Info("The last posts landed.");
        else Log.Warning($"{WebTransport.Pending} posts were still under way after {Grace.TotalSeconds} seconds; quitting without them.");
        return landed;
    }
}
