/*
 * Tests how the game learns who and where the player's device is: id, country, version and save
 * folder. Values pass from a plug-in registered with PluginBridge, through the UserData component,
 * to the static UserData and Utility members that the tests read. Each test therefore starts a
 * Runtime, then registers a plug-in, either DesktopDeviceData or FakeDevice, then adds the
 * UserData object, and only then asks for values. Starting a second Runtime over the same folder
 * stands for a restart, which shows what is kept on disk.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.plugins;

namespace Lumbra.Tests.Framework.Identity;

public class DeviceIdentityTests
{
    /// <summary>An engine over a data folder that outlives it, so a second engine is the same install restarted.</summary>
    static Runtime Start(string folder) => new(new EngineOptions
    {
        ContentRoot = Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
        DataPath = folder,
        Strict = true,
        Seed = 1,
    });

    /// <summary>
    /// Only makes up a path, with a new GUID on each call so that tests never share stored ids.
    /// Nothing is created on disk, so a test that puts its own file there first must create the
    /// folder itself.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "lumbra-identity-" + Guid.NewGuid().ToString("N"));

    static void WithUserData() => new GameObject("UserData").AddComponent<UserData>();

    /// <summary>A plug-in whose answers a test sets.</summary>
    public sealed class FakeDevice
    {
        /// <summary>
        /// Empty text is the plug-in's way of having no answer, so a test sets just the values it
        /// is about. There is no version or advertising call here, which other tests rely on to see
        /// a missing call fail.
        /// </summary>
        public string id = "", mac = "", country = "", folder = "";
        public string getDeviceId() => id;
        public string getMacAddress() => mac;
        public string getCountryCode() => country;
        public string getCountryCodeSim() => "";
        public string getSaveStorageDirectory() => folder;
    }

    /// <summary>
    /// Registered as a type rather than an object, so the bridge would have to construct it, and
    /// the one constructor demands a number. The static answers below are real values, so the empty
    /// country and -1 in the test show that they are not reached.
    /// </summary>
    public sealed class NeedsArguments(int number)
    {
        public int Number => number;
        public static string getCountryCode() => "JP";
        public static int getVersionCode() => 176;
    }

    [Fact]
    public void The_desktop_device_gives_an_upper_case_country_version_176_and_an_id_that_survives_a_restart()
    {
        var folder = NewFolder();
        Start(folder);
        // The country goes in as lower case and is expected back as "JP".
        DesktopDeviceData.Register(folder, "jp");
        WithUserData();

        Assert.Equal("JP", UserData.CountryCode);
        Assert.True(Utility.Japanese);
        Assert.True(UserData.IsJapanese);
        Assert.Equal("JP", UserData.CountryCodeSimOrLanguage);
        Assert.Equal(176, Utility.VersionCode);
        Assert.EndsWith(Path.DirectorySeparatorChar.ToString(), Utility.SaveStorageDirectory);
        var id = Utility.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);

        Start(folder);
        // With no country given, the locale's country is used instead, again in upper case. The id
        // must match because the folder is the same as before.
        DesktopDeviceData.Register(folder, null);
        WithUserData();
        Assert.Equal(id, Utility.DeviceId);
        Assert.Equal(DesktopDeviceData.LocaleCountry().ToUpperInvariant(), UserData.CountryCode);
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("junk")]
    public void A_device_id_file_that_holds_no_id_is_kept_aside_and_a_new_id_is_made_and_kept(string damage)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, DesktopDeviceData.DeviceIdFile);
        // The zeros case has 32 bytes, as many as an id has digits, so the length alone cannot
        // tell a good file from a damaged one.
        byte[] damaged = damage == "zeros" ? new byte[32] : [0x7b, 0xff, 0x22, 0x0a, 0x01, 0x41];
        File.WriteAllBytes(file, damaged);

        Start(folder);
        DesktopDeviceData.Register(folder, "jp");
        WithUserData();
        var id = Utility.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // Assert.Single demands exactly one set-aside file and also hands back its path, whose
        // bytes must equal the damaged ones.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, DesktopDeviceData.DeviceIdFile + ".damaged-*"))));

        // The second start proves that the replacement id was written to disk, not merely held in
        // memory.
        Start(folder);
        DesktopDeviceData.Register(folder, "jp");
        WithUserData();
        Assert.Equal(id, Utility.DeviceId);
    }

    [Fact]
    public void Without_the_bridge_object_or_a_makeable_plug_in_every_value_is_its_failure_value()
    {
        Start(NewFolder());
        // The plug-in does have a country and an id; they stay out of reach because no UserData
        // component exists to carry the call.
        PluginBridge.Register(UserData.PluginClassName, new FakeDevice { id = "dev", country = "JP" });
        // No UserData component in the scene.
        Assert.Equal("", UserData.CountryCode);
        Assert.Equal(-1, UserData.VersionCode);
        Assert.False(Utility.Japanese);
        Assert.Null(UserData.AJO);

        Start(NewFolder());
        PluginBridge.Register(UserData.PluginClassName, typeof(NeedsArguments));
        WithUserData();
        Assert.Equal("", UserData.CountryCode);
        Assert.Equal(-1, UserData.VersionCode);
        Assert.False(UserData.ExistJavaObject);
        Assert.False(UserData.IsExistApplicationFromPackageName("jp.naver.line.android"));
    }

    [Fact]
    public void A_call_the_plug_in_lacks_fails_softly_while_the_others_answer()
    {
        Start(NewFolder());
        PluginBridge.Register(UserData.PluginClassName, new FakeDevice { country = "Jp" });
        WithUserData();
        // The mixed case comes back untouched, so upper-casing is the desktop device's work, while
        // the test for Japanese ignores case.
        Assert.Equal("Jp", UserData.CountryCode);
        Assert.True(Utility.Japanese);
        Assert.Equal(0, UserData.VersionCode); // the object exists, only the call failed
        Assert.Equal("", UserData.AdvertisingId);
    }

    /// <summary>
    /// Rows follow the order of preference: the bridge's id, then the hardware address, then the
    /// stored id. The last row stores nothing and ends in empty text, not null.
    /// </summary>
    [Theory]
    [InlineData("dev-1", "", "stored", "dev-1")]
    [InlineData("", "00:11:22", "stored", "00:11:22")]
    [InlineData("", "", "stored", "stored")]
    [InlineData("", "", null, "")]
    public void The_device_id_falls_back_from_the_bridge_to_the_hardware_address_to_the_stored_id(
        string bridgeId, string mac, string? stored, string expected)
    {
        Start(NewFolder());
        PluginBridge.Register(UserData.PluginClassName, new FakeDevice { id = bridgeId, mac = mac });
        WithUserData();
        // Assigning sets just the stored fallback. In the first row "stored" is written, yet
        // "dev-1" from the bridge is still what is read.
        if (stored is not null) Utility.DeviceId = stored;
        Assert.Equal(expected, Utility.DeviceId);
        if (stored is not null) Assert.True(File.Exists(Prefs.File.Path)); // written at once
    }

    [Fact]
    public void The_generated_id_is_none_before_a_write_and_kept_across_a_restart()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var device = new FakeDevice { folder = folder + Path.DirectorySeparatorChar };
        Start(folder);
        PluginBridge.Register(UserData.PluginClassName, device);
        WithUserData();
        // Before any write the value is null, unlike DeviceId, which gives empty text when nothing
        // is known.
        Assert.Null(Utility.GenerateId);
        Utility.GenerateId = "abc";

        Start(folder);
        PluginBridge.Register(UserData.PluginClassName, device);
        WithUserData();
        Assert.Equal("abc", Utility.GenerateId);
        Assert.Equal("abc", Utility.generateId);
    }

    [Fact]
    public void Contains_any_tests_membership_by_equality()
    {
        Assert.True(Utility.ContainsAny(3, 1, 2, 3));
        // With no candidates to compare against, the answer is false.
        Assert.False(Utility.ContainsAny(3));
        Assert.False(Utility.ContainsAny("a", "b", null));
        // The first four characters stay and four stars follow, although five characters were
        // hidden, so the stars do not tell the length.
        Assert.Equal("dev-****", Utility.Masked("dev-12345"));
    }
}
