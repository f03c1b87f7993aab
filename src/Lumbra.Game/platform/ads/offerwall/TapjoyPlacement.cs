using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.ads.offerwall;

/// <summary>
/// The offer wall: shows the wall and, each time it is closed, reads the player's points and exchanges the whole
/// balance for diamonds, one diamond a point, at most once a run. The diamonds are credited when the points have
/// really been spent, so a failed spend pays nothing and a later run can pay them.
/// </summary>
public sealed class TapjoyPlacement : Behaviour
{
    public const string PlacementName = "Insufficient Currency";

    /// <summary>The run-wide state of the wall.</summary>
    public sealed class WallState
    {
        public string? Placement;
        public bool Exchange, Request, Show;
        public IOfferWallService? Service;
        /// <summary>The points of the exchange under way, credited once the spend is confirmed.</summary>
        public int lastSpend;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, WallState> States = new();
    public static WallState State => States.GetOrCreateValue(Runtime.Current);

    public IOfferWallService? service;
    bool registered;

    protected override void OnEnable()
    {
        State.Service = service;
        registered = true;
        if (State.Placement is null) service?.Connect(OnConnectSuccess, OnConnectFailure);
    }

    protected override void OnDisable() => registered = false;

    static void OnConnectSuccess() => State.Placement = PlacementName;

    static void OnConnectFailure() { }

    public static void RequestContent()
    {
        var s = State;
        if (s.Request) return;
        s.Request = true;
        if (s.Placement is not null) s.Service?.RequestContent(s.Placement, OnRequestSuccess, OnRequestFailure);
    }

    static void OnRequestSuccess()
    {
        var s = State;
        s.Request = false;
        if (!s.Show) return;
        s.Show = false;
        ShowWall();
    }

    static void OnRequestFailure(string error) => State.Request = false;

    public static void ShowWall()
    {
        var s = State;
        if (s.Placement is null || s.Service is null) return;
        if (s.Service.ContentReady)
        {
            s.Service.ShowContent(OnContentShow, OnContentDismiss);
            return;
        }
        s.Show = true;
        RequestContent();
    }

    static void OnContentShow()
    {
        State.Show = false;
        RequestContent();
    }

    static void OnContentDismiss() => GetCurrencyBalance();

    /// <summary>
    /// Asks for the player's points (the title, every resume and the header do, besides the wall's closing);
    /// points found are exchanged for diamonds, at most once a run however many answers arrive.
    /// </summary>
    public static void GetCurrencyBalance() => State.Service?.GetCurrencyBalance(OnBalance, OnBalanceFailure);

    /// <summary>The wall's purchase tracking of a store purchase; the wall of this game keeps no purchases, so it is logged.</summary>
    public static void TrackPurchase(string productId, string currency, int price) =>
        Log.Info($"Offer wall: purchase {productId} {price.ToString(System.Globalization.CultureInfo.InvariantCulture)} {currency}");

    static void OnBalance(string currency, int balance)
    {
        Log.Info(currency + " : " + balance);
        ExchangeTapPointsToDiamond(balance);
    }

    static void OnBalanceFailure(string error) => Log.Info(error);

    public static void ExchangeTapPointsToDiamond(int tapPoints)
    {
        var s = State;
        if (s.Exchange || tapPoints < 1) return;
        s.Exchange = true;
        s.lastSpend = tapPoints;
        s.Service?.SpendCurrency(tapPoints, OnSpend, OnSpendFailure);
    }

    static void OnSpend(string currency, int balance) => OnSpent(currency, balance, State.lastSpend);

    static void OnSpendFailure(string error) => Log.Info(error);

    /// <summary>The points were taken off the balance: now the diamonds are the player's.</summary>
    static void OnSpent(string currency, int balance, int tapPoints)
    {
        Log.Info(currency + " : " + balance);
        var save = SaveData.instance;
        if (save is null || tapPoints < 1) return;
        var d = save.data;
        var (diamondsBefore, pointsBefore) = (d.diamondPoint, d.tapJoyPoints);
        d.diamondPoint += tapPoints;
        d.tapJoyPoints += tapPoints;
        save.Save();
        MainManager.instance?.OpenTapJoyMessage(tapPoints);
        JsonManager.Create(URL.InsertUserAction,
        [
            "device_id", MainManager.DeviceId,
            "action_state01", N(tapPoints), "action_state02", N(diamondsBefore), "action_state03", N(d.diamondPoint),
            "user_state01", N(pointsBefore), "user_state02", N(d.tapJoyPoints),
            "action_category", "101", "app_ver", "2",
        ])?.Start();
    }

    static string N(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool Registered => registered;
}
