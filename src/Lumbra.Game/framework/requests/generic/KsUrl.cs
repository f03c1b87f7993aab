using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;

namespace KS;

/// <summary>
/// The base addresses of the user and purchase services, a test and a production one each, from the settings
/// asset "Url". Without such an asset the build's own setting applies: both point at the game server of the run.
/// </summary>
public sealed class Url
{
    public const string AssetName = "Url";

    static Url? loaded;

    public Environment _user = new();
    public Environment _purchase = new();

    public static string User(string name) => Loaded._user.Url + "/" + name;

    public static string Purchase(string name) => Loaded._purchase.Url + "/" + name;

    static Url Loaded => loaded ??= Load();

    /// <summary>Forgets the loaded asset, so the next address reads it again (a new run, a test).</summary>
    public static void Reset() => loaded = null;

    static Url Load()
    {
        var asset = Resources.Load<TextAsset>(AssetName);
        if (asset is null) return BuildSetting();
        return JsonSerializer.Deserialize<Url>(asset.Text, JsonMappers.Engine)
            ?? throw new InvalidDataException($"The settings asset '{AssetName}' holds no addresses.");
    }

    static Url BuildSetting()
    {
        Environment Same() => new() { _android = new() { _production = ServerAddress.Base, _testing = ServerAddress.Base } };
        return new Url { _user = Same(), _purchase = Same() };
    }

    public sealed class Environment
    {
        public Platform _android = new();
        public Platform _ios = new();

        /// <summary>The chosen base address of this environment; only the Android record is read.</summary>
        public string Url => _android._testMode ? _android._testing : _android._production;

        public sealed class Platform
        {
            public bool _testMode = false;
            public string _production = "";
            public string _testing = "";
        }
    }
}
