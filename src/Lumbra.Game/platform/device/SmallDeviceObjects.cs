using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.platform.telemetry;
using Lumbra.Game.state;

namespace Kest.Android
{
    /// <summary>
    /// The bridge to the device's install-source receiver: the type it last reported (0 when unknown). The device
    /// reports a type with the message <see cref="SaveType"/>.
    /// </summary>
    public sealed class InstallReferrer : AndroidBase<InstallReferrer>
    {
        public const string PluginClassName = "com.kestrn.referrer.ReferrerReceiver";

        static readonly RunScoped<int> referrerType = new(0);
        static readonly RunScoped<Action<int>?> saveEvent = new((Action<int>?)null);

        protected override string ClassName => PluginClassName;

        public static int ReferrerType { get => referrerType.Value; set => referrerType.Value = value; }
        public static Action<int>? SaveEvent { get => saveEvent.Value; set => saveEvent.Value = value; }

        protected override void Start() => ReferrerType = LoadType();

        public static int LoadType() => CallStatic<int>("loadType");

        public static void ResetType() => CallStatic("resetType");

        public void SaveType(string text)
        {
            ReferrerType = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type) ? type : 0;
            SaveEvent?.Invoke(ReferrerType);
        }
    }

    /// <summary>The app's version code, as the device's package data gives it.</summary>
    public static class AndroidVersion
    {
        /// <summary>The version code; 0 when it cannot be read.</summary>
        public static int GetVersionCode() => Math.Max(0, UserData.VersionCode);
    }

    /// <summary>Marks objects that belong to the phone build; it does nothing.</summary>
    public sealed class AndroidOnlyObject : Behaviour
    {
    }
}

namespace iOS
{
    /// <summary>The account ids of the advertising, offer-wall, push and video services, from the settings.</summary>
    public sealed class ID : Behaviour
    {
        public static string AdMobMediationID => DeviceAccounts.Current.adMediationId;
        public static string AdMobInterstitialID => DeviceAccounts.Current.adInterstitialId;
        public static string TapjoyAppId => DeviceAccounts.Current.offerWallAppId;
        public static string TapjoySecretKey => DeviceAccounts.Current.offerWallSecretKey;
        public static int GrowthPushApplicationId => DeviceAccounts.Current.pushApplicationId;
        public static string GrowthPushSecret => DeviceAccounts.Current.pushSecret;
        public static string RewardVideoAppId => DeviceAccounts.Current.videoAppId;
        public static string GamefeatID => DeviceAccounts.Current.gameFeatId;
        public static string ApplipromotionID => DeviceAccounts.Current.appliPromotionId;
    }
}
