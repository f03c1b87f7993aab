using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.races.core;

/// <summary>
/// The devices on which the races play themselves (for the developers' long runs). The ids are a setting of the
/// settings file ("AutoPlayDeviceIds", separated by commas; the two developer devices when it is absent); an empty
/// id never matches.
/// </summary>
public static class AutoPlay
{
    public const string SettingKey = "AutoPlayDeviceIds";
    public const string DefaultIds = "902461137028564,864209753";

    static readonly RunScoped<string> ids = new(() => Runtime.Exists ? Prefs.GetString(SettingKey, DefaultIds) : DefaultIds);

    public static string DeviceIds { get => ids.Value; set => ids.Value = value ?? ""; }

    public static bool Matches(string? deviceId)
    {
        if (string.IsNullOrWhiteSpace(deviceId)) return false;
        return DeviceIds.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Contains(deviceId);
    }
}
