using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Lumbra.Engine;
using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.framework.identity;

/// <summary>
/// The desktop's device-data plug-in, registered under the class name the bridge asks for. Its device id is a
/// random id made once and kept in the data folder; a desktop has no SIM, no hardware address to share and no
/// advertising id, so those are empty; of the phone apps, only the two sharing apps count as there, since the share
/// sheet stands in for them.
/// </summary>
public sealed class DesktopDeviceData(string dataFolder, string country)
{
    public const string DeviceIdFile = "device-id.txt";
    public const string PackageName = "com.kestrune.lumbra";
    /// <summary>The version code the game reports and compares.</summary>
    public const int VersionCodeValue = 176;
    public const string VersionNameValue = "1.7.6";
    const int IdBytes = 16;
    static readonly string[] SharePackages = ["jp.naver.line.android", "com.twitter.android"];

    string? deviceId;

    /// <summary>Registers the plug-in for this runtime; the country is the given one, else the locale's.</summary>
    public static DesktopDeviceData Register(string dataFolder, string? country)
    {
        var plugin = new DesktopDeviceData(dataFolder, (country ?? LocaleCountry()).ToUpperInvariant());
        PluginBridge.Register(UserData.PluginClassName, plugin);
        return plugin;
    }

    public static string LocaleCountry() => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public string getDeviceId() => deviceId ??= LoadOrMakeId();
    public string getMacAddress() => "";
    public string getAdvertisingId() => "";
    public string getDeviceModel() => RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;
    public string getPackageName() => PackageName;
    public string getCountryCode() => country;
    public string getCountryCodeSim() => "";
    public int getVersionCode() => VersionCodeValue;
    public string getVersionName() => VersionNameValue;
    public string getSaveStorageDirectory() => Path.TrimEndingDirectorySeparator(dataFolder) + Path.DirectorySeparatorChar;
    /// <summary>Only the two sharing apps count as installed: the desktop's share sheet answers for both.</summary>
    public bool isExistApplicationFromPackageName(string packageName) => SharePackages.Contains(packageName);
    public bool isExistApplicationFromApplicationName(string applicationName) => false;

    /// <summary>The kept id; a new one is made and written when there is none. A folder that cannot be written
    /// still gives an id for this run. A kept file that holds no id (a damaged disk's zeros or junk, which the
    /// server would refuse at every request) is put aside and a new id made.</summary>
    string LoadOrMakeId()
    {
        var path = Path.Combine(dataFolder, DeviceIdFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
            {
                if (LooksLikeId(kept)) return kept;
                var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                File.Move(path, aside, overwrite: true);
                Log.Error($"The device id file held no id; it was kept as {Path.GetFileName(aside)} and a new id is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id could not be read: {e.Message}");
            return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));
        }
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdBytes));
        try
        {
            Directory.CreateDirectory(dataFolder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, made);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id could not be kept: {e.Message}");
        }
        return made;
    }

    /// <summary>Letters, digits and dashes of a sensible length: every id this game or an earlier one made.</summary>
    static bool LooksLikeId(string text) =>
        text.Length <= MaxIdLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    const int MaxIdLength = 64;
}
