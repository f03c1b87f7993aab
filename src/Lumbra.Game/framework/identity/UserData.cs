namespace Lumbra.Game.framework.identity;

/// <summary>
/// The device's identity and country values from the device-data plug-in. Every value asks the plug-in again; when
/// the scene holds no copy of this component, or the plug-in cannot be made or fails, the value is its failure
/// value: empty text, false, or -1 for the version code (0 when only the call itself failed).
/// </summary>
public sealed class UserData : AndroidBase<UserData>
{
    public const string PluginClassName = "com.kestrune.utility.UserData";
    /// <summary>The version code when the plug-in object cannot be made at all.</summary>
    public const int NoVersionCode = -1;

    protected override string ClassName => PluginClassName;

    public static string DeviceId => Text("getDeviceId");
    public static string MacAddress => Text("getMacAddress");
    public static string AdvertisingId => Text("getAdvertisingId");
    public static string DeviceModel => Text("getDeviceModel");
    public static string PackageName => Text("getPackageName");
    public static string CountryCode => Text("getCountryCode");
    public static string CountryCodeSim => Text("getCountryCodeSim");
    public static string VersionName => Text("getVersionName");
    /// <summary>The storage folder, ending with a path separator so that a file name can follow directly.</summary>
    public static string SaveStorageDirectory => Text("getSaveStorageDirectory");

    public static int VersionCode => Ready ? CallStatic<int>("getVersionCode") : NoVersionCode;

    public static bool IsExistApplicationFromPackageName(string packageName) =>
        Ready && CallStatic<bool>("isExistApplicationFromPackageName", packageName);

    public static bool IsExistApplicationFromApplicationName(string applicationName) =>
        Ready && CallStatic<bool>("isExistApplicationFromApplicationName", applicationName);

    public static string CountryCodeSimOrLanguage => CountryCodeSim is { Length: > 0 } sim ? sim : CountryCode;

    public static bool IsJapanese => CountryCode is { Length: > 0 } code && code.ToLowerInvariant() == "jp";

    static bool Ready => ExistJavaObject && !Skip;

    static string Text(string method) => Ready ? CallStatic<string>(method) ?? "" : "";
}
