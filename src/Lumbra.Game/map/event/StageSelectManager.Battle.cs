using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The battle entry, a race with one to four cards for coins (VIP ranks pay less), and the daily mission, the
/// day's stage played without a life.
/// </summary>
public sealed partial class StageSelectManager
{
    public const string BattleSceneName = "Battle";
    const int Missions = 10;
    const float ConnectMin = 3f, ConnectMax = 8f;
    const string DailyMissionCategory = "400";
    static readonly string[] DailyKeys = ["DailyPlayToStage", "DailyPlayToParty", "DailyPlayToBattle", "DailyPlayToChallenge"];

    /// <summary>The prices of one to four cards.</summary>
    public Label? bingocard1Label, bingocard2Label, bingocard3Label, bingocard4Label;
    /// <summary>The VIP marks beside those prices.</summary>
    public GameObject? vipPriceLabel1, vipPriceLabel2, vipPriceLabel3, vipPriceLabel4;
    public int cardprice;
    public MessageWindow? connectWindow;

    /// <summary>Percent off one card by VIP rank, Bronze to Platinum.</summary>
    static int VipCost(int rank) => rank switch
    {
        1 => DiamondShop.VipBronzeCoinCost,
        2 => DiamondShop.VipSilverCoinCost,
        3 => DiamondShop.VipGoldCoinCost,
        _ => DiamondShop.VipPlatinumCoinCost,
    };

    /// <summary>The price of one card for a VIP rank (0 or below: none).</summary>
    public static int CardPrice(int vip) =>
        vip <= 0 ? DiamondShop.BingoCardPrice : DiamondShop.BingoCardPrice - VipCost(Math.Min(vip, 4)) * DiamondShop.BingoCardPrice / 100;

    public void UpdateBattle()
    {
        var vip = Record?.vip_id ?? 0;
        cardprice = CardPrice(vip);
        ShowCards(bingocard1Label, vipPriceLabel1, 1, vip > 0);
        ShowCards(bingocard2Label, vipPriceLabel2, 2, vip > 0);
        ShowCards(bingocard3Label, vipPriceLabel3, 3, vip > 0);
        ShowCards(bingocard4Label, vipPriceLabel4, 4, vip > 0);
    }

    void ShowCards(Label? price, GameObject? mark, int cards, bool vip)
    {
        Shown.Active(mark, vip);
        Shown.Set(price, Shown.Times(cards * cardprice));
    }

    public void OpenBattle() => battleWindow?.Open();

    /// <summary>A card-count button, "1" to "4": pays the coins and waits for the rivals; short of coins, the coin shop.</summary>
    public void PlayBattle(string cards)
    {
        if (!int.TryParse(cards, out var n) || n < 1 || n > 4 || Record is not { } d) return;
        var cost = n * CardPrice(d.vip_id);
        if (d.coinNum < cost)
        {
            header?.OpenCoinShopWindow();
            return;
        }
        races.BattleBlockManager.BingoCardNum = n;
        d.coinNum -= cost;
        SaveData.instance?.Save();
        battleWindow?.Close();
        if (connectWindow is null) return;
        connectWindow.autoCloseTime = ConnectMin + (ConnectMax - ConnectMin) * Runtime.Current.Random.NextSingle();
        connectWindow.Open();
    }

    /// <summary>The end of the connecting popup: the race.</summary>
    public void SceneBattle() => SceneManager2.instance?.Load(BattleSceneName);

    /// <summary>The day's mission stage, straight into play: no ready window and no life.</summary>
    public void DailyMissionPlay()
    {
        ClearPlayHandOver();
        NewStageModeManager.dailyMission = true;
        var day = (Record?.totalLoginDay ?? 0) % Missions;
        NewStageModeManager.dailyMissionStageNo = day == 0 ? Missions : day;
        StateLinks.Post(URL.InsertUserAction_2, [("device_id", StateLinks.DeviceId), ("action_category", DailyMissionCategory), ("action_state01", "0")], null, null);
        foreach (var key in DailyKeys) Prefs.SetInt(key, 1);
        SceneManager2.instance?.Load(NewStageModeManager.SceneName);
    }
}
