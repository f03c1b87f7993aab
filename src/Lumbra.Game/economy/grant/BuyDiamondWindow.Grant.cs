using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>
/// The grant: the one way every reward and purchase reaches the player record. It adds to the kind's counter, or
/// hands a dog or furniture piece to the application manager as a new owned-item row, and saves the record.
/// </summary>
public partial class BuyDiamondWindow
{
    const string SpendingLogVersion = "2";
    /// <summary>A VIP rank fills the lives to its extra lives on top of the normal five.</summary>
    const int VipBaseLives = SaveData.chanceMax;

    /// <summary>The counters that a grant simply adds to.</summary>
    static readonly Dictionary<Category, (Func<SaveData.Data, int> read, Action<SaveData.Data, int> write, bool counts)> Counters = new()
    {
        [Category.Coin] = (d => d.coinNum, (d, v) => d.coinNum = v, true),
        [Category.ContinueTicket] = (d => d.continuePoint, (d, v) => d.continuePoint = v, true),
        [Category.LifeUp] = (d => d.chancePoint, (d, v) => d.chancePoint = v, true),
        [Category.Hammer] = (d => d.hammerPoint, (d, v) => d.hammerPoint = v, true),
        [Category.Rainbow] = (d => d.rainbowPoint, (d, v) => d.rainbowPoint = v, true),
        [Category.Bomb] = (d => d.bombPoint, (d, v) => d.bombPoint = v, true),
        [Category.Cross] = (d => d.crossPoint, (d, v) => d.crossPoint = v, true),
        [Category.Diamond] = (d => d.diamondPoint, (d, v) => d.diamondPoint = v, true),
        [Category.MovePlus] = (d => d.movePlus, (d, v) => d.movePlus = v, true),
        [Category.Shuffle] = (d => d.shuffleNum, (d, v) => d.shuffleNum = v, true),
        [Category.GoldTrophy] = (d => d.my_ChallengeTrophyGoldSmall, (d, v) => d.my_ChallengeTrophyGoldSmall = v, true),
        [Category.SilverTrophy] = (d => d.my_ChallengeTrophySilverSmall, (d, v) => d.my_ChallengeTrophySilverSmall = v, true),
        [Category.BronseTrophy] = (d => d.my_ChallengeTrophyBronzeSmall, (d, v) => d.my_ChallengeTrophyBronzeSmall = v, true),
        // These add, but answer 0 as they always have.
        [Category.buyticket] = (d => d.ticket, (d, v) => d.ticket = v, false),
        [Category.Change] = (d => d.changePoint, (d, v) => d.changePoint = v, false),
        [Category.Delete] = (d => d.deletePoint, (d, v) => d.deletePoint = v, false),
        [Category.EnergyUp] = (d => d.energyUpPoint, (d, v) => d.energyUpPoint = v, false),
    };

    /// <summary>
    /// Gives count of the kind (a dog or piece: item id itemId at the given scale), saves the record once and
    /// answers the new amount, or 0 for a kind without a counter. A VIP rank fills the lives and reloads the map;
    /// a dog or piece reloads the current scene when asked.
    /// </summary>
    public static int GetItem(Category kind, int itemId, int count, int scale, bool reloadScene)
    {
        if (SaveData.instance is not { } state) return 0;
        var d = state.data;
        var result = 0;
        string? reload = null;
        if (Counters.TryGetValue(kind, out var c))
        {
            c.write(d, c.read(d) + count);
            if (c.counts) result = c.read(d);
        }
        else if (kind == Category.LifeLimitPlus)
        {
            d.addChance += count;
            d.chancePoint += count;
            result = d.addChance;
        }
        else if (kind == Category.ticket)
        {
            if (PartyEventId > LastPaidTicketEvent) d.freeticket += count;
            else d.ticket += count;
        }
        else if (kind == Category.StageUnlock)
        {
            state.AddPlayLockStage(SaveData.PlayUnlockType.Buy);
        }
        else if (IsOwnedItem(kind))
        {
            MainManager.instance?.GetCatGift((int)kind - OwnedItemOffset, itemId, scale);
            if (reloadScene) reload = Runtime.Current.Scenes.ActiveScene.Name;
        }
        else if (IsVip(kind))
        {
            // A rank fills the lives up to its cap; lives above the cap are the player's and stay.
            d.chancePoint = Math.Max(d.chancePoint, VipLifeLimit(kind) + VipBaseLives);
            reload = StageSelectSceneName;
        }
        state.Save();
        if (reload is not null) SceneManager2.instance?.Load(reload);
        return result;
    }

    public const string StageSelectSceneName = "StageSelect000";

    public static int VipLifeLimit(Category kind) => kind switch
    {
        Category.Vip1 => DiamondShop.VipBronzeLifeLimit,
        Category.Vip2 => DiamondShop.VipSilverLifeLimit,
        Category.Vip3 => DiamondShop.VipGoldLifeLimit,
        Category.Vip4 => DiamondShop.VipPlatinumLifeLimit,
        _ => 0,
    };

    /// <summary>Posts one line of the spending log; nothing waits for it and a lost post is not sent again.</summary>
    public static void SendUserItemsData(int itemCategory, int itemId, int stageNumber, int itemNum, int itemBefore,
        int itemAfter, int diamondValue, int diamondBefore, int diamondAfter) =>
        StateLinks.Post(URL.InsertUserItems,
        [
            ("device_id", StateLinks.DeviceId),
            ("item_category", N(itemCategory)),
            ("item_id", N(itemId)),
            ("coin_type", N(stageNumber)),
            ("coin_usage", N(diamondValue)),
            ("coin_before", N(diamondBefore)),
            ("coin_after", N(diamondAfter)),
            ("user_state01", N(itemNum)),
            ("user_state02", N(itemBefore)),
            ("user_state03", N(itemAfter)),
            ("app_ver", SpendingLogVersion),
        ], null, null);

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
