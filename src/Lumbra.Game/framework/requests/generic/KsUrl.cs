using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;

namespace KS;

/// <summary>
/// The base addresses of the user and purchase services, a test and a production one each, from the settings
/// asset "Url" that ships in the content's resources. An address that starts with "/" is a path on the game
/// server of the run, so the server's address has one source. Without the asset (a broken install) the same
/// paths apply and the log says so.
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

    /// <summary>The paths of the two services on the game server, as the shipped asset gives them.</summary>
    public const string UserPath = "/user";
    public const string PurchasePath = "/purchase";

    static Url Load()
    {
        var asset = Resources.Load<TextAsset>(AssetName);
        if (asset is null)
        {
            Log.Warning($"The settings asset '{AssetName}' is missing; the user and purchase services are taken on the game server.");
            return OnGameServer();
        }
        return JsonSerializer.Deserialize<Url>(asset.Text, JsonMappers.Engine)
            ?? throw new InvalidDataException($"The settings asset '{AssetName}' holds no addresses.");
    }

    static Url OnGameServer()
    {
        static Environment At(string path) => new() { _android = new() { _production = path, _testing = path } };
        return new Url { _user = At(UserPath), _purchase = At(PurchasePath) };
    }

    public sealed class Environment
    {
        public Platform _android = new();
        public Platform _ios = new();

        /// <summary>The chosen base address of this environment; only the Android record is read.</summary>
        public string Url => OnServer(_android._testMode ? _android._testing : _android._production);

        static string OnServer(string address) => address.StartsWith('/') ? ServerAddress.Base + address : address;

        public sealed class Platform
        {
            public bool _testMode = false;
            public string _production = "";
            public string _testing = "";
        }
    }
}
