using Lumbra.Engine;

namespace Lumbra.Game.framework.identity;

/// <summary>
/// The values of the current run that nearly every screen reads. The component itself does nothing; the game-state
/// start-up and the shell fill the fields.
/// </summary>
public sealed class Global : Behaviour
{
    /// <summary>The game-state component of the running game (main or classic); nothing reads it.</summary>
    public static Component? stateObject;

    /// <summary>The classic mode's scene switcher, set when it is created.</summary>
    public static Component? scene;

    /// <summary>The player's id given by the game server, sent as <c>device_id</c>; empty until known.</summary>
    public static string deviceId = "";

    /// <summary>The device's country code as the bridge gives it (empty when it fails); readers compare with "JP".</summary>
    public static string country = "";
}
