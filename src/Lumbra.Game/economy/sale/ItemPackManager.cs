using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;

namespace Lumbra.Game.economy;

/// <summary>
/// The sale offer window: shows the offer that the sale check stored (its goods, title and price button) for
/// 24 hours, and after its store purchase grants its goods, ends it and marks it bought for good.
/// </summary>
public sealed partial class ItemPackManager : Behaviour
{
    public const float OfferSeconds = 86400f;
    public const string BuyActionCategory = "700";
    const int MaxEntries = 5;

    /// <summary>What each sale item type of the offer's contents stands for.</summary>
    static readonly Dictionary<int, Category> SaleKinds = new()
    {
        [1] = Category.Diamond,
        [2] = Category.LifeUp,
        [3] = Category.ContinueTicket,
        [4] = Category.Hammer,
        [5] = Category.Rainbow,
        [6] = Category.Bomb,
        [7] = Category.buyticket,
        [8] = Category.StageUnlock,
        [9] = Category.Vip1,
        [10] = Category.Vip2,
        [11] = Category.Vip3,
        [12] = Category.Vip4,
    };

    static readonly RunScoped<ItemPackManager?> live = new((ItemPackManager?)null);

    /// <summary>The goods slots of the layouts for one to five goods; layout n has n slots.</summary>
    public List<ItemContentsBase> contentsList1 = [], contentsList2 = [], contentsList3 = [], contentsList4 = [], contentsList5 = [];
    /// <summary>The layouts for one to five goods.</summary>
    public GameObject? contentsObject1, contentsObject2, contentsObject3, contentsObject4, contentsObject5;
    /// <summary>The price button's store purchase, set to the offer's product when the offer opens.</summary>
    public Kest.Android.BillingControllerCustom? billingController;
    public Label? titleLabel, pricebuttonLabel, timerLabel, timerLabel2;
    public GameObject? buttonObject;
    public MessageWindow? window;
    public SpriteView? buttonSprite;

    /// <summary>The sale window of the current screen, if it has one.</summary>
    public static ItemPackManager? instance => IsAlive(live.Value) ? live.Value : null;

    protected override void Awake() => live.Value = this;

    /// <summary>Asks the sale check for an offer at this moment of play; one that qualifies opens at once.</summary>
    public static bool CheckSale(int actionNumber) => MainManager.instance?.CheckSale(actionNumber) ?? false;

    /// <summary>The slots of layout n (1 to 5).</summary>
    public List<ItemContentsBase> ContentsList(int n) => n switch
    {
        1 => contentsList1,
        2 => contentsList2,
        3 => contentsList3,
        4 => contentsList4,
        5 => contentsList5,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    /// <summary>Layout n (1 to 5).</summary>
    public GameObject? ContentsObject(int n) => n switch
    {
        1 => contentsObject1,
        2 => contentsObject2,
        3 => contentsObject3,
        4 => contentsObject4,
        5 => contentsObject5,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    public void SetContentsObject(int n, GameObject layout)
    {
        switch (n)
        {
            case 1: contentsObject1 = layout; break;
            case 2: contentsObject2 = layout; break;
            case 3: contentsObject3 = layout; break;
            case 4: contentsObject4 = layout; break;
            case 5: contentsObject5 = layout; break;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    public void Open()
    {
        for (var n = 1; n <= MaxEntries; n++) Shown.Active(ContentsObject(n), false);
        var entries = SaleItemInfo.Split('&');
        if (entries.Length <= MaxEntries)
        {
            Shown.Active(ContentsObject(entries.Length), true);
            var slots = ContentsList(entries.Length);
            for (var k = 0; k < entries.Length && k < slots.Count; k++)
            {
                var parts = entries[k].Split('_');
                if (int.TryParse(parts[0], out var type)) GetSpriteName(slots[k].itemSprite, type);
                Shown.Set(slots[k].itemNum, parts.Length > 1 ? parts[1] : "");
            }
        }
        Shown.Set(titleLabel, Country.Pick(SaleTitleJp, SaleTitleEn));
        Shown.Set(pricebuttonLabel, Country.Pick(SaleButtonlabeljp, SaleButtonlabelen));
        if (billingController is not null && Product is { } product) billingController.billingProductId = product;
        if (SaveData.instance?.data is { } d) d.itemPackTimer = OfferSeconds;
        window?.Open();
    }

    public void Close() => window?.Close();

    protected override void Update()
    {
        Shown.Set(timerLabel, "");
        Shown.Set(timerLabel2, "");
        Shown.Active(buttonObject, false);
        if (buttonSprite is not null) buttonSprite.SpriteName = "sale_type_" + SaleImageID;
        if (window is { openFlag: true } && (SaveData.instance?.data.itemPackTimer ?? 0f) <= 0f) window.Close();
    }

    /// <summary>The price button: starts the store purchase of the offer's product.</summary>
    public void Buy()
    {
        if (MainManager.instance is not { } main || SaleProductId.Length == 0) return;
        if (billingController is not null && Product is { } product)
        {
            billingController.billingProductId = product;
            billingController.OnClickExecuteOnCode();
            return;
        }
        main.PurchaseFillterShown = true;
        main.Purchase(SaleProductId, init: true);
    }

    /// <summary>The store product the offer names, or none when the name is not one of the store's.</summary>
    static Kest.Android.BillingProductId? Product =>
        Enum.TryParse<Kest.Android.BillingProductId>(SaleProductId, out var id) && Enum.IsDefined(id) ? id : null;

    /// <summary>The icon of a sale item type's kind; a type the table lacks leaves the sprite alone.</summary>
    public static string GetSpriteName(SpriteView? sprite, int type)
    {
        if (SaleKinds.TryGetValue(type, out var kind)) BuyDiamondWindow.SetSpriteName(sprite, kind, 0);
        return "";
    }

    /// <summary>Grants every entry of the bought offer, ends it and marks it bought.</summary>
    public static void GetItem()
    {
        foreach (var entry in SaleItemInfo.Split('&'))
        {
            var parts = entry.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[0], out var type) || !int.TryParse(parts[1], out var amount)) continue;
            if (SaleKinds.TryGetValue(type, out var kind)) BuyDiamondWindow.GetItem(kind, 0, amount, 0, true);
        }
        if (SaveData.instance is { } state)
        {
            state.data.itemPackTimer = 0f;
            state.Save();
        }
        SetBuySaleId(SaleId);
    }

    public static bool GetBuySaleId(int id) => Prefs.GetInt(BuySaleIdKey + id, 0) != 0;

    /// <summary>Logs the purchase and marks the offer bought.</summary>
    public static void SetBuySaleId(int id)
    {
        var d = SaveData.instance?.data;
        StateLinks.Post(URL.InsertUserAction_2,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_category", BuyActionCategory),
            ("action_state01", Shown.Number(id)),
            ("action_state02", Shown.Number(d?.level ?? 0)),
            ("action_state03", Shown.Number(d?.stageStars.Count ?? 0)),
            ("user_state01", Shown.Number(d?.totalLoginDay ?? 0)),
        ], null, null);
        Prefs.SetInt(BuySaleIdKey + id, 1);
    }
}

/// <summary>One goods slot of a sale layout.</summary>
public sealed class ItemContentsBase : Behaviour
{
    public SpriteView? itemSprite;
    public Label? itemNum;
}
