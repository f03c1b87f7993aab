using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// The out-of-lives popup of the map: the life purchase, invitations, sharing and the offer wall. It opens
/// itself at most once per start, when the player has no life and the server's advert row draws it.
/// </summary>
public sealed class NoLifeWindow : Behaviour
{
    public const string NoLifeFlagKey = "NoLifeFlagKey";
    const int AdFlagId = 22;
    const int PercentDraw = 100;

    public GameObject? lifePointBuyButton;
    public MessageWindow? noLifeWindow;
    public Label? titleLabel, facebookButtonLabel, tweetButtonLabel;
    public GameObject? moreObject, tapJoyObject, appButton;
    public bool tapJoyFlag;
    public MainManager.AdList.Ad? adFlag;
    public GameObject? adIcon;
    /// <summary>How long a life takes to come back, by the refill this player has now (VIP ranks refill faster).</summary>
    public Label? waitLabel;

    public static bool NoLifeFlag
    {
        get => Prefs.GetInt(NoLifeFlagKey, 0) == 1;
        set => Prefs.SetInt(NoLifeFlagKey, value ? 1 : 0);
    }

    /// <summary>Whether the popup shows now; the map opens no ready window while it does.</summary>
    public bool Showing => noLifeWindow is not null && noLifeWindow.openFlag;

    protected override void Start()
    {
        FillTexts();
        if (NoLifeFlag) return;
        Shown.Active(tapJoyObject, DiamondShop.TapjoyAndCARewardList.Count > 0 && DiamondShop.TapjoyAndCARewardList[0].show);
        adFlag = MainManager.instance?.GetAdFlag(AdFlagId);
        if ((SaveData.instance?.data.chancePoint ?? 1) <= 0 && adFlag is not null && Runtime.Current.Random.Next(0, PercentDraw) < adFlag.percentage)
        {
            NoLifeFlag = true;
            Open();
        }
        Shown.Active(appButton, true);
    }

    /// <summary>Opens the popup from a button: the header's lives when none are left.</summary>
    public void Open()
    {
        FillTexts();
        noLifeWindow?.Open();
    }

    void FillTexts()
    {
        Shown.Set(titleLabel, new Text("ライフが回復するまでの\nひまつぶしに", "No Life!!"));
        Shown.Active(moreObject, MainManager.Japanese(true));
        Shown.Set(facebookButtonLabel, new Text("友達招待", "Invitation").ForButton);
        Shown.Set(tweetButtonLabel, new Text("つぶやく", "Tweet").ForButton);
        if (SaveData.instance is { } s)
        {
            var minutes = Shown.Number((int)MathF.Ceiling(MainManager.LifeInterval(s) / SecondsPerMinute));
            Shown.Set(waitLabel, new Text("ライフは" + minutes + "分ごとに1つ回復します", "A life comes back every " + minutes + " minutes"));
        }
    }

    const float SecondsPerMinute = 60f;

    protected override void Update()
    {
        var offerWall = MainManager.instance?.tapJoyMessageWindow;
        if (offerWall is null) return;
        if (IsAlive(adIcon) && adIcon!.ActiveSelf && offerWall.openFlag)
        {
            adIcon.SetActive(false);
            tapJoyFlag = true;
        }
        else if (tapJoyFlag && !offerWall.openFlag)
        {
            Shown.Active(adIcon, true);
            tapJoyFlag = false;
        }
    }

    /// <summary>Hides the advert icon and opens the life purchase.</summary>
    public void Life()
    {
        Shown.Active(adIcon, false);
        HeaderLinks.Current.OpenLifePurchase?.Invoke();
    }

    public void InitAdIcon() => Shown.Active(adIcon, true);

    public void FinishAdIcon() => Shown.Active(adIcon, false);
}
