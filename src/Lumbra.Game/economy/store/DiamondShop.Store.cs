using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.state.settings;

/// <summary>
/// The store front: diamonds, VIP ranks and party tickets for real money, on three tabs. The diamond tab lists
/// the store's products (and the starter pack while the first-play timer runs); the VIP and ticket tabs are
/// fixed rows whose prices follow the device's country.
/// </summary>
public partial class DiamondShop
{
    public const string DiamondTab = "diamond", VipTab = "vip", TicketTab = "ticket";
    public const string FirstOpenVipKey = "FirstOpenVip";
    public const float RowStep = 90f;
    /// <summary>The starter pack stands above the products and pushes them down.</summary>
    public const float StarterPackStep = 130f;
    const string RowName = "DiamondShopItem_";

    public DiamondShopItem? diamondShopItemBase;
    public DiamondShopItem? itemPack;
    public GameObject? diamondObj, vipObj, ticketObj;
    public VipHelp? vipHelp;
    public List<DiamondShopItem> vipItemList = [];
    public List<DiamondShopItem> ticketItemList = [];
    public string[] vipPriceListJp = ["￥150", "￥450", "￥1050", "￥2200"];
    public string[] vipPriceListEn = ["$1.49", "$4.49", "$10.49", "$21.99"];
    public string[] ticketPriceListJp = ["￥500", "￥700", "￥900", "￥2000", "￥5000", "￥6000"];
    public string[] ticketPriceListEn = ["$4.99", "$6.99", "$8.99", "$18.99", "$49.99", "$55.99"];
    public Label? itemPackTimer;
    public GameObject? rewardObject;
    public Vector3 pos;
    /// <summary>The tab row of the window, kept in step when another screen chooses a tab.</summary>
    public kit.Tabs? tabs;
    /// <summary>The product rows made from the store's list, in list order.</summary>
    public readonly List<DiamondShopItem> productRows = [];

    static readonly string[] TabNames = [DiamondTab, VipTab, TicketTab];

    static float FirstPlayTimer => SaveData.instance?.data.firstPlayTimer ?? 0f;

    public static DiamondInfo? GetDiamondInfo(string productId) => diamondInfoList.FirstOrDefault(p => p?.productId == productId);

    /// <summary>Shows one tab and hides the others; the first VIP tab of an install also shows the VIP help.</summary>
    public void OpenShop(string name)
    {
        var tab = Array.IndexOf(TabNames, name);
        if (tab < 0) return;
        Shown.Active(diamondObj, tab == 0);
        Shown.Active(vipObj, tab == 1);
        Shown.Active(ticketObj, tab == 2);
        if (tabs is not null && tabs.Selected != tab) tabs.Select(tab);
        if (name != VipTab || Prefs.GetInt(FirstOpenVipKey, 0) != 0) return;
        vipHelp?.OpenHelp();
        Prefs.SetInt(FirstOpenVipKey, 1);
    }

    /// <summary>The tab row's choice, by index.</summary>
    public void OpenTab(string index)
    {
        if (int.TryParse(index, out var i) && i >= 0 && i < TabNames.Length) OpenShop(TabNames[i]);
    }

    protected override void Start() => BuildRows();

    /// <summary>Makes one row per product of the store's list from the template, under the starter pack when it shows.</summary>
    public void BuildRows()
    {
        // The row also holds the install-reward wall's button, which the server switches on with the same flag.
        Shown.Active(rewardObject, RewardDispFlag && TapJoyPosition > 0);
        if (diamondShopItemBase is not { } template) return;
        var start = template.Transform.LocalPosition;
        if (FirstPlayTimer > 0f && itemPack is not null)
        {
            Shown.Active(itemPack, true);
            start.Y -= StarterPackStep;
            Shown.Set(itemPack.velueLabel, Country.Price(ItemPackPriceJp, ItemPackPriceEn));
        }
        PlaceRewardObject(ref start, template);
        template.GameObject.SetActive(true);
        for (var i = 0; i < diamondInfoList.Count; i++)
        {
            if (diamondInfoList[i] is not { } info) continue;
            var row = Instantiate(template, template.Transform.Parent);
            row.Transform.LocalPosition = start with { Y = start.Y - RowStep * i };
            row.GameObject.Name = RowName + (i + 1);
            row.Show(info, i);
            productRows.Add(row);
        }
        template.GameObject.SetActive(false);
        for (var k = 0; k < vipItemList.Count; k++) Shown.Set(vipItemList[k].velueLabel, Country.Pick(vipPriceListJp[k], vipPriceListEn[k]));
        for (var k = 0; k < ticketItemList.Count; k++) Shown.Set(ticketItemList[k].velueLabel, Country.Pick(ticketPriceListJp[k], ticketPriceListEn[k]));
    }

    /// <summary>
    /// The free-diamonds row stands above the products (position 1), below them (2), or both (3, where a copy of it
    /// stands below); below is 90 under the last product's place, or under the first place when there is none.
    /// </summary>
    void PlaceRewardObject(ref Vector3 start, DiamondShopItem template)
    {
        if (rewardObject is not { ActiveSelf: true } entry) return;
        if (TapJoyPosition is 1 or 3)
        {
            entry.Transform.LocalPosition = start;
            start.Y -= RowStep;
        }
        var below = start with { Y = start.Y - RowStep * Math.Max(diamondInfoList.Count, 1) };
        if (TapJoyPosition == 2) entry.Transform.LocalPosition = below;
        else if (TapJoyPosition == 3)
        {
            var copy = Instantiate(entry, template.Transform.Parent);
            copy.Transform.LocalPosition = below;
            copy.Transform.LocalScale = template.Transform.LocalScale;
            copy.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
            copy.Name = entry.Name;
        }
    }

    protected override void Update()
    {
        var left = FirstPlayTimer;
        if (left > 0f)
        {
            if (itemPackTimer is not null) Shown.Set(itemPackTimer, Shown.HoursMinutesSeconds(left));
        }
        else Shown.Active(itemPack, false);
    }
}

/// <summary>The store's help button.</summary>
public partial class DiamondShop
{
    public void OpenVipHelp() => vipHelp?.OpenHelp();
}

/// <summary>The header's VIP button: the store on its VIP tab.</summary>
public partial class DiamondShop
{
    public MessageWindow? storeWindow;

    public void OpenDiamondStore()
    {
        storeWindow?.Open();
        OpenShop(DiamondTab);
    }

    public void OpenVipStore()
    {
        storeWindow?.Open();
        OpenShop(VipTab);
    }
}
