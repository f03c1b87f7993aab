using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// The status bar at the top of the map and the cage: lives with their timer, tickets, diamonds (counting down a
/// pending price), coins, stars, dogs, the first-play sale and VIP times; and the buttons to the shops, the life
/// purchase, the hard map and the cage. Its scene set-up is in <c>Header.Setup.cs</c>, its buttons in
/// <c>Header.Buttons.cs</c>.
/// </summary>
public partial class Header : Behaviour
{
    public const string HideHeaderFlagKey = "HideHeaderFlagKey";
    public const string CageScene = "Cage";
    public const string MapScene = WorldManager.MapSceneName;
    /// <summary>Above this many seconds the VIP time shows whole days.</summary>
    public const float SecondsPerDay = 86400f;

    public Label? timerLabel, heartLabel;
    public SpriteView? heartSprite;
    public GameObject? lifePointBuyButton;
    public MessageWindow? shopWindow, diamondShopWindow, coinShopWindow, furnitureShopWindow;
    public MessageWindow? saleWindow;
    public GameObject? saleButton;
    public Label? saleTimerLabel, saleTimerLabel2;
    public bool saleWindowOpenFlag;
    public GameObject? furnitureHelpObject, furnitureShopTapJoyObject, normalShopTapJoyObject;
    public SpriteView? vipIcon;
    public Label? vipTimer;
    public GameObject? vipTimerObj, vipButton;
    public Label? ticketNum, freeticketNum;
    public Label? diamondNum, diamondNumDummy;
    public int diamondDummy;
    public int diamondDummyNow;
    public GameObject? saleSprite, coinSaleSprite;
    public Label? starNum, coinNum, catNum;
    public GameObject? catHousePanel, catHelpButton, eventButton, weeklyEventButton, eventSwitchButton;
    public GameObject? eventMapBackButton;
    public Label? eventMapBackButtonLabel;
    public GameObject? fingerSprite;
    public GameObject? sceneMoveButton;
    public SpriteView? sceneMoveButtonSprite;
    public TouchMessage? SceneMoveButtonMessage;
    public GameObject? shopButton, furnitureShopButton, coinButton;
    public Vector3 coinButtonPos;
    public HelpManager? helpManager;
    public GameObject? helpButton, achieveButton;
    public GameObject? visitButton, visitReturnButton, strokeRankingButton;
    public List<GameObject?> hideHeaderObjectList = [];
    public MessageWindow? levelShortageWindow;
    public GameObject? difficultButton, difficultButtonLevelLockSprite, difficultBaloon, difficultFree;
    public SpriteView? difficultButtonSprite;
    public Label? difficultBaloonLabel;
    public bool helpDispFlag = true;

    static SaveData.Data? Record => SaveData.instance?.data;

    protected override void Start()
    {
        SetupScene();
        DiamondShop.LoadProductInfo();
        platform.ads.offerwall.TapjoyPlacement.GetCurrencyBalance();
        if (HeaderLinks.Current.Visiting()) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Record is not { } d) return;
        UpdateLife(timerLabel);
        Shown.Set(ticketNum, Shown.Number(d.ticket));
        Shown.Set(freeticketNum, Shown.Number(d.freeticket));
        // The free tickets ride on the ticket's icon as a small count, shown only when there are some.
        Shown.Active(freeticketNum, d.freeticket > 0);
        UpdateDiamond();
        Shown.Set(catNum, Shown.OutOf(HeaderLinks.Current.DogsInCage(), d.catCapacityCurrent));
        if (IsAlive(eventMapBackButton) && eventMapBackButton!.ActiveSelf)
        {
            Shown.Set(eventMapBackButtonLabel, new Text("もどる", "Return").ForButton);
            HeaderLinks.Current.ClearEventRankingKeys();
        }
        Shown.Set(difficultBaloonLabel, new Text("期間限定", "Limited time"));
        if (saleWindow is not null && saleWindow.openFlag && d.firstPlayTimer <= 0f) saleWindow.Close();
    }

    /// <summary>The lives count and the refill (or free-play) timer, written to the given label.</summary>
    public void UpdateLife(Label? label)
    {
        if (Record is not { } d) return;
        Shown.Sprite(heartSprite, "life");
        Shown.Set(heartLabel, d.chancePoint <= 0 ? "0" : Shown.Number(d.chancePoint - Heart.HeartAnimeNum));
        if (d.freeLifeTimer > 0f)
        {
            Shown.Set(heartLabel, "");
            Shown.Set(label, Shown.MinutesSeconds(d.freeLifeTimer));
            Shown.Sprite(heartSprite, "life_3");
            return;
        }
        Shown.Set(label, d.chancePoint >= d.addChance + SaveData.chanceMax ? "FULL" : Shown.MinutesSeconds(d.addChanceTimer));
    }

    /// <summary>Diamonds (or the pending price counting down), sale badges, stars, coins, the sale and VIP times.</summary>
    public void UpdateDiamond()
    {
        if (Record is not { } d) return;
        var pending = diamondDummy > 0;
        Shown.Active(diamondNumDummy, pending);
        Shown.Active(diamondNum, !pending);
        if (pending)
        {
            if (diamondDummyNow == 0 && d.diamondPoint != diamondDummy) diamondDummyNow = d.diamondPoint;
            diamondDummyNow += Math.Sign(d.diamondPoint - diamondDummy - diamondDummyNow);
            Shown.Set(diamondNumDummy, Shown.Number(diamondDummyNow));
        }
        else Shown.Set(diamondNum, Shown.Number(d.diamondPoint));
        Shown.Active(saleSprite, DiamondShop.SaleFlag);
        Shown.Active(coinSaleSprite, DiamondShop.CoinSaleFlag);
        Shown.Set(starNum, Shown.Number(WorldManager.getStageStarsNumAll()));
        Shown.Set(coinNum, Shown.Number(d.coinNum));
        if (d.firstPlayTimer > 0f)
        {
            var sale = Shown.HoursMinutesSeconds(d.firstPlayTimer);
            Shown.Set(saleTimerLabel, sale);
            Shown.Set(saleTimerLabel2, sale);
        }
        Shown.Active(saleButton, d.firstPlayTimer > 0f);
        UpdateVip(d);
    }

    void UpdateVip(SaveData.Data d)
    {
        var remaining = SaveData.instance!.vip_remaining_time;
        Shown.Active(vipTimerObj, remaining > 0f);
        Shown.Active(vipButton, remaining <= 0f);
        if (remaining <= 0f) return;
        Shown.Set(vipTimer, remaining > SecondsPerDay
            ? new Text(Shown.Number((int)(remaining / SecondsPerDay)) + "日", Shown.Number((int)(remaining / SecondsPerDay)) + "day")
            : Shown.HoursMinutesSeconds(remaining));
        Shown.Sprite(vipIcon, "icon_vipcard_" + Shown.Number(d.vip_id));
    }
}
