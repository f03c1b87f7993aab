using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.telemetry;

/// <summary>
/// The account ids and keys of the device's services, from the settings asset "DeviceAccounts". They are settings,
/// not code, and no log line ever shows one.
/// </summary>
public sealed class DeviceAccounts
{
    public const string AssetName = "DeviceAccounts";

    public string attributionDevKey = "";
    public int pushApplicationId;
    public string pushSecret = "", pushSenderId = "";
    public string adMediationId = "", adInterstitialId = "";
    public string offerWallAppId = "", offerWallSecretKey = "";
    public string videoAppId = "", gameFeatId = "", appliPromotionId = "";

    static readonly RunScoped<DeviceAccounts?> loaded = new((DeviceAccounts?)null);

    /// <summary>The asset's values; without the asset, empty ones (the log says so once).</summary>
    public static DeviceAccounts Current => loaded.Value ??= Load();

    static DeviceAccounts Load()
    {
        if (Resources.Load<TextAsset>(AssetName) is not { } asset)
        {
            Log.Warning($"The settings asset '{AssetName}' is missing; the device services start without account ids.");
            return new();
        }
        return JsonSerializer.Deserialize<DeviceAccounts>(asset.Text, JsonMappers.Engine) ?? new();
    }
}
