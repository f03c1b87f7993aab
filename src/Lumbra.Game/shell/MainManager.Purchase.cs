using System.Globalization;
using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>
/// The purchase listener: starts the purchase manager, keeps the product list, buys by product id and credits
/// the goods of a completed purchase, saving the record. The purchase filter that the buy buttons raise comes
/// down when a purchase ends, whichever way.
/// </summary>
public sealed partial class MainManager : IPurchaseListener
{
    public const string TicketActionCategory = "503";
    const int StarterPackDiamonds = 25;
    const int ItemPackNotBought = 0;
    const int ItemPackBought = 1;

    /// <summary>Full-screen blocker while a purchase runs (set by the system object).</summary>
    public GameObject? purchaseFillter;
    /// <summary>Confirms a completed purchase; made on the screen that shows when it is needed.</summary>
    public MessageWindow? sucessWindow;
    public Action? purchaseAction;
    public ProductJson? productJson;
    public string productIdWork = "";

    /// <summary>The tickets of each ticket product: the first purchase on this install gives double.</summary>
    static readonly Dictionary<string, (int number, int first, int later)> Tickets = new(StringComparer.Ordinal)
    {
        ["ticket1"] = (1, 50, 25),
        ["ticket2"] = (2, 70, 35),
        ["ticket3"] = (3, 100, 50),
        ["ticket4"] = (4, 260, 130),
        ["ticket5"] = (5, 700, 350),
        ["ticket6"] = (6, 1000, 500),
    };

    /// <summary>The extra lives of each VIP rank, by the product families that grant it.</summary>
    static readonly (string[] products, Func<int> lifeLimit)[] VipGoods =
    [
        (["vip1", "surprisesale1_bronze", "surprisesale2_bronze", "surprisesale3_bronze", "surprisesale4_bronze"], () => DiamondShop.VipBronzeLifeLimit),
        (["vip2", "surprisesale1_silver", "surprisesale2_silver", "surprisesale3_silver", "surprisesale4_silver"], () => DiamondShop.VipSilverLifeLimit),
        (["vip3", "surprisesale1_gold", "surprisesale2_gold", "surprisesale3_gold", "surprisesale4_gold"], () => DiamondShop.VipGoldLifeLimit),
        (["vip4", "surprisesale1_plutinum", "surprisesale2_plutinum", "surprisesale3_plutinum", "surprisesale4_plutinum"], () => DiamondShop.VipPlatinumLifeLimit),
    ];

    static readonly HashSet<string> SaleOfferGoods = new(StringComparer.Ordinal)
    {
        "itempack1", "itempack2", "itempack3", "itempack4", "surprisesale1", "surprisesale2", "surprisesale3", "surprisesale4",
    };

    /// <summary>Starts the purchase manager, with a step to run once the product list is in; needs a device id.</summary>
    public void InitPurchase(Action? action)
    {
        purchaseAction = action;
        if (DeviceId.Length > 0) PurchaseManager.Initialize(this, DeviceId);
    }

    public void Purchase() => Purchase(productIdWork, init: false);

    /// <summary>Buys by product id; before the list is in, with <paramref name="init"/>, the purchase waits for it.</summary>
    public void Purchase(string productId, bool init)
    {
        if (productJson is { productList.Count: > 0 } list)
        {
            var k = list.productList.FindIndex(p => p?.productId == productId);
            if (k >= 0) PurchaseManager.Purchase(k + 1);
            else PurchaseFillterShown = false;
            return;
        }
        if (!init) return;
        productIdWork = productId;
        InitPurchase(Purchase);
    }

    public void OnInitializeSeccess(ProductJson products)
    {
        productJson = products;
        var action = purchaseAction;
        purchaseAction = null;
        action?.Invoke();
    }

    public void OnInitializeFailed(string error) => PurchaseFillterShown = false;

    public void OnProcessPurchase(object purchaseEvent) { }

    public void OnPurchaseFailed(string error) => PurchaseFillterShown = false;

    public void OnRegisterPurchaseDeferred(object product) { }

    public void OnRestoreTransactionsSuccess(bool restored) { }

    public void OnRestoreTransactionsFailed(string error) { }

    /// <summary>Credits the goods by product id and saves; a product the game does not sell opens no success window.</summary>
    public void OnPurchaseSeccess(PurchaseJson purchase)
    {
        var id = purchase.productId ?? "";
        var (known, price) = Credit(id);
        PurchaseFillterShown = false;
        if (!known) return;
        OpenSuccessWindow();
        Log.Info($"Purchase {purchase.id} {id} for {price.ToString(CultureInfo.InvariantCulture)} JPY.");
        KS.GoogleAnalytics.LogPurchase(purchase.id, id, id, id, price.ToString(CultureInfo.InvariantCulture), "1", purchase.transactionId ?? "", "JPY");
        platform.ads.offerwall.TapjoyPlacement.TrackPurchase(id, "JPY", price);
        platform.telemetry.AppsFlyerCustom.Purchase(price);
    }

    (bool known, int price) Credit(string id)
    {
        if (SaveData.instance is not { } s) return (false, 0);
        var d = s.data;
        if (DiamondShop.diamondInfoList.FirstOrDefault(p => p.productId == id) is { } pack)
        {
            d.diamondPoint += pack.num;
            s.Save();
            return (true, pack.valueJP);
        }
        foreach (var (products, lifeLimit) in VipGoods)
        {
            if (!products.Contains(id)) continue;
            d.chancePoint = Math.Max(d.chancePoint, SaveData.chanceMax + lifeLimit());
            s.Save();
            if (id.StartsWith("surprisesale", StringComparison.Ordinal)) OnSaleOfferGoods(id);
            SceneManager2.instance?.Load(WorldManager.MapSceneName);
            return (true, 0);
        }
        if (Tickets.TryGetValue(id, out var ticket))
        {
            CreditTickets(s, ticket);
            return (true, 0);
        }
        if (SaleOfferGoods.Contains(id))
        {
            OnSaleOfferGoods(id);
            return (true, 0);
        }
        return (CreditGoods(s, id), 0);
    }

    /// <summary>Credits the goods of a product other than diamonds, VIP, tickets and sale offers, and saves; false for an unknown one.</summary>
    public static bool CreditGoods(SaveData s, string id)
    {
        var d = s.data;
        switch (id)
        {
            case "lifepoint":
                d.chancePoint += SaveData.chanceMax;
                break;
            case "stageunlock":
                s.AddPlayLockStage(SaveData.PlayUnlockType.Ticket);
                return true;
            case "continueticket":
                d.continuePoint += 1;
                break;
            case "eventcontinueticket":
                d.eventContinueTicket += 1;
                break;
            case "starterpack":
                d.firstPlayTimer = 0;
                DiamondShop.ItemPackFlag = false;
                d.crossPoint += DiamondShop.ItemPackNum;
                d.bombPoint += DiamondShop.ItemPackNum;
                d.rainbowPoint += DiamondShop.ItemPackNum;
                d.hammerPoint += DiamondShop.ItemPackNum;
                d.diamondPoint += StarterPackDiamonds;
                if (d.itemPack == ItemPackNotBought) d.itemPack = ItemPackBought;
                break;
            default:
                return false;
        }
        s.Save();
        return true;
    }

    static void CreditTickets(SaveData s, (int number, int first, int later) ticket)
    {
        var d = s.data;
        if (d.buyticket == 0)
        {
            d.ticket += ticket.first;
            d.buyticket = 1;
            JsonManager.Create(URL.InsertUserAction_2, null, null, null,
            [
                Post.DeviceID, DeviceId, Post.ActionCategory, TicketActionCategory,
                Post.ActionState01, ticket.number.ToString(CultureInfo.InvariantCulture),
                Post.ActionState02, ticket.first.ToString(CultureInfo.InvariantCulture),
            ])?.Start();
        }
        else d.ticket += ticket.later;
        s.Save();
    }

    /// <summary>Shows or hides the purchase filter; nothing without one.</summary>
    public bool PurchaseFillterShown
    {
        get => IsAlive(purchaseFillter) && purchaseFillter!.ActiveSelf;
        set
        {
            if (IsAlive(purchaseFillter)) purchaseFillter!.SetActive(value);
        }
    }

    void OpenSuccessWindow()
    {
        if (!IsAlive(sucessWindow)) sucessWindow = PurchaseWindows.Success(this);
        sucessWindow?.Open();
    }

    public void CloseSuccessWindow() => sucessWindow?.Close();

    // The sale-offer window adds its goods (item packs and surprise sales) from its own file.
    partial void OnSaleOfferGoods(string productId);
}
