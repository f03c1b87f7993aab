using Lumbra.Engine;

namespace Lumbra.Game.framework.identity;

/// <summary>
/// Identity values over the device-data bridge, a device id with a fallback chain, a generated id kept in a text
/// file, and a test of whether a value is among several. A bridge that cannot answer gives empty text or -1.
/// </summary>
public static class Utility
{
    public const string DeviceIdKey = "Utility.DeviceIdKey";
    public const string GenerateIdFile = "GenerateId.txt";

    /// <summary>The generated id last read from its file; empty at start.</summary>
    public static string generateId = "";

    public static bool Japanese => UserData.CountryCode.ToLowerInvariant() == "jp";
    public static string CountryCode => UserData.CountryCode;
    public static string CountryCodeSim => UserData.CountryCodeSim;
    public static string CountryCodeSimOrLanguage => UserData.CountryCodeSimOrLanguage;
    public static string DeviceModel => UserData.DeviceModel;
    public static string AdvertisingId => UserData.AdvertisingId;
    public static int VersionCode => UserData.VersionCode;
    public static string VersionName => UserData.VersionName;
    public static string SaveStorageDirectory => UserData.SaveStorageDirectory;

    /// <summary>
    /// The bridge's device id, else its hardware address, else the id stored under <see cref="DeviceIdKey"/>.
    /// Writing stores the value and writes the settings store at once.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            if (UserData.DeviceId is { Length: > 0 } id) return id;
            if (UserData.MacAddress is { Length: > 0 } mac) return mac;
            return Prefs.GetString(DeviceIdKey, "");
        }
        set
        {
            Prefs.SetString(DeviceIdKey, value ?? "");
            Prefs.Save();
        }
    }

    /// <summary>
    /// The id kept in "GenerateId.txt" right after the storage folder's text (which ends with a separator); none
    /// when there is no such file. File errors reach the caller. Writing replaces the file's contents.
    /// </summary>
    public static string? GenerateId
    {
        get
        {
            var path = SaveStorageDirectory + GenerateIdFile;
            FrameworkLog.Info("GenerateId Read : " + path);
            if (!File.Exists(path)) return null;
            generateId = File.ReadAllText(path);
            return generateId;
        }
        set
        {
            var path = SaveStorageDirectory + GenerateIdFile;
            FrameworkLog.Info("GenerateId Write : " + path);
            File.WriteAllText(path, value ?? "");
        }
    }

    /// <summary>True when at least one entry equals the value by the entries' own equality; false for none.</summary>
    public static bool ContainsAny<T>(T value, params T[]? values)
    {
        if (values is null) return false;
        foreach (var v in values)
            if (v is null ? value is null : v.Equals(value)) return true;
        return false;
    }

    /// <summary>An id as a log line may show it: its first four characters, the rest hidden.</summary>
    public static string Masked(string? id) => id is null or "" ? "" : (id.Length <= 4 ? "****" : id[..4] + "****");
}
