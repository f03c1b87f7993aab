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

    public readonly List<Label?> bingocardLabels = [];
    public readonly List<GameObject?> vipPriceLabels = [];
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
        foreach (var mark in vipPriceLabels) Shown.Active(mark, vip > 0);
        for (var i = 0; i < bingocardLabels.Count; i++) Shown.Set(bingocardLabels[i], Shown.Times((i + 1) * cardprice));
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
