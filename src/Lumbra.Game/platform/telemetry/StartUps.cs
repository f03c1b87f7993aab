using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.platform.device;
using Lumbra.Game.platform.telemetry;
using Lumbra.Game.state;

namespace KS.Firebase
{
    /// <summary>
    /// The analytics client's start-up. On this build the client is the local log: once its dependency check
    /// answers (on a later frame) that it is available, collection is on, the user is named and a login is told.
    /// </summary>
    public static class Analytics
    {
        public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdaterequired, UnavailableUpdating, UnavailableOther }

        static readonly RunScoped<DependencyStatus> dependencyStatus = new(DependencyStatus.UnavailableOther);
        static readonly RunScoped<Func<DependencyStatus>> check = new(() => static () => DependencyStatus.Available);

        public static DependencyStatus _dependencyStatus => dependencyStatus.Value;

        /// <summary>What the dependency check answers; a test makes it fail.</summary>
        public static Func<DependencyStatus> DependencyCheck { get => check.Value; set => check.Value = value; }

        static readonly RunScoped<bool> userIdSet = new(false);
        static readonly RunScoped<string> userId = new("");

        /// <summary>Whether the user id was set (and the login told) in this run.</summary>
        public static bool UserIdSet { get => userIdSet.Value; private set => userIdSet.Value = value; }

        /// <summary>The user id the client was given in this run; empty before.</summary>
        public static string UserId { get => userId.Value; private set => userId.Value = value; }

        public static void Initialize(string userId)
        {
            var answer = DependencyCheck;
            UserIdSet = false;
            Later.Run(() =>
            {
                if (answer() != DependencyStatus.Available) return;
                Log.Info("Analytics: collection on, sign-up method Google, user " + Utility.Masked(userId));
                UserIdSet = true;
                UserId = userId;
                Login();
            });
        }

        public static void Login() => Log.Info("Analytics: login");
    }
}

namespace Lumbra.Game.platform.telemetry
{
    /// <summary>The attribution client: starts with the developer key of the settings and tells of purchases, in the log.</summary>
    public sealed class AppsFlyerCustom : Behaviour
    {
        public const string PackageName = "com.kestrune.lumbragame";
        public const string AppleAppId = "";
        const string CallbackObject = "AppsFlyerTrackerCallbacks";

        /// <summary>The developer key; a setting, never logged.</summary>
        public static string DevKey => DeviceAccounts.Current.attributionDevKey;

        /// <summary>The customer id the client was started with, or none.</summary>
        public static string? CustomerUserId { get; private set; }

        protected override void Start()
        {
            CustomerUserId = SaveData.instance?.data.user_id is int id and not 0 ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
            Log.Info($"Attribution: started for {PackageName} (key set: {DevKey.Length > 0}, customer id {(CustomerUserId is null ? "none" : "set")}, callbacks {CallbackObject})");
        }

        public static void Purchase(int revenue) => Purchase(revenue, "JPY");

        public static void Purchase(double revenue, string currency) =>
            Log.Info($"Attribution: af_purchase af_currency={currency} af_revenue={revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)} af_quantity=1");
    }

    /// <summary>The push client: started once per run with the settings' account, in the log.</summary>
    public sealed class GrowthPushComponent : Behaviour
    {
        static readonly RunScoped<bool> awake = new(true);

        public int applicationId;
        public string secret = "";
        public string senderId = "";
        public bool debug;
        public bool lateUpdate = true;

        protected override void Awake()
        {
            if (!awake.Value) return;
            awake.Value = false;
            var accounts = DeviceAccounts.Current;
            if (applicationId == 0) applicationId = accounts.pushApplicationId;
            if (secret.Length == 0) secret = accounts.pushSecret;
            if (senderId.Length == 0) senderId = accounts.pushSenderId;
            Log.Info($"Push: started in {(debug ? "Development" : "Production")} (account set: {applicationId != 0 && secret.Length > 0}); Launch tracked, tags set, badge cleared");
        }

        protected override void LateUpdate()
        {
            if (!lateUpdate) return;
            lateUpdate = false;
            ChangeNotificationFlag();
        }

        /// <summary>Called after the push switch changes; it has no further effect.</summary>
        public static void ChangeNotificationFlag() { }
    }
}
