namespace Lumbra.Game.framework.requests;

/// <summary>
/// The game server's base address for this run: the one the program was given, else the loopback server the
/// program starts beside the game. Scheme and host only, without a trailing slash.
/// </summary>
public static class ServerAddress
{
    /// <summary>Used until the program tells where its server listens.</summary>
    public const string Fallback = "http://127.0.0.1:5080";

    static string? configured;

    public static string Base
    {
        get => configured ?? GameBoot.Settings.ServerAddress?.TrimEnd('/') ?? Fallback;
        set => configured = string.IsNullOrEmpty(value) ? null : value.TrimEnd('/');
    }
}
