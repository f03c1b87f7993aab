using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// What the state reads from the run's identity and the server-driven settings, and the one kind of post it
/// sends, in one place, so the state's rules read without the plumbing.
/// </summary>
public static class StateLinks
{
    static readonly RunScoped<string> deviceId = new("");
    static readonly RunScoped<string?> country = new((string?)null);

    /// <summary>The player's id on the game server for this run; empty until known.</summary>
    public static string DeviceId
    {
        get => deviceId.Value;
        set => deviceId.Value = value ?? "";
    }

    public static string Country
    {
        get => country.Value ??= shell.MainManager.Country;
        set => country.Value = value;
    }

    /// <summary>A persistent server-driven setting by its store key, or its default while the server never sent one.</summary>
    public static int Setting(string name, int fallback) => Prefs.GetInt(name + "Key", fallback);

    /// <summary>Sends a form post to the game server; the outcome arrives on a later frame.</summary>
    public static Action<string, IReadOnlyList<(string field, string value)>, Action<string>?, Action?> Post { get; set; } =
        (url, _, _, failure) =>
        {
            Log.Warning("No request layer for " + url);
            failure?.Invoke();
        };

    /// <summary>An id or code as a log line may show it: the first four characters, the rest hidden.</summary>
    public static string Masked(string? secret) =>
        string.IsNullOrEmpty(secret) ? "(none)" : secret.Length <= 4 ? "****" : secret[..4] + new string('*', secret.Length - 4);
}
