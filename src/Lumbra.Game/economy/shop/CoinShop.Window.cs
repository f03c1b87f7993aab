using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.state.settings;

/// <summary>The coin shop: coin packs bought with diamonds, one row per pack of the store's coin list.</summary>
public partial class CoinShop
{
    const string RowName = "CoinShopItem_";

    /// <summary>The packs before the server's list: diamonds, coins and the bonus they carry.</summary>
    static readonly (int diamonds, int coins, string bonus)[] DefaultPacks =
    [
        (10, 1000, "+0%"), (50, 5500, "+10%"), (110, 13200, "+20%"), (250, 32500, "+30%"), (420, 58800, "+40%"),
    ];

    public DiamondShopItem? CoinShopItemBase;
    public MessageWindow? buySuccessWindow, diamondShopWindow;
    public GameObject? tapJoyObject;
    public Vector3 pos;

    public static List<DiamondShop.DiamondInfo> DefaultCoinPacks() =>
        [.. DefaultPacks.Select(p => new DiamondShop.DiamondInfo("", p.diamonds, "", p.coins, p.bonus, p.bonus, "coin", 0, "", false))];

    protected override void Start()
    {
        if (CoinShopItemBase is { } template)
        {
            template.GameObject.SetActive(true);
            var start = template.Transform.LocalPosition;
            for (var i = 0; i < coinInfoList.Count; i++)
            {
                if (coinInfoList[i] is not { } pack) continue;
                var row = Instantiate(template, template.Transform.Parent);
                row.Transform.LocalPosition = start with { Y = start.Y - DiamondShop.RowStep * i };
                row.GameObject.Name = RowName + (i + 1);
                Fill(row, pack, i);
            }
            template.GameObject.SetActive(false);
        }
        Shown.Active(tapJoyObject, DiamondShop.TapjoyAndCARewardList[(int)DiamondShop.TapjoyPlace.CoinShop].show);
    }

    void Fill(DiamondShopItem row, DiamondShop.DiamondInfo pack, int i)
    {
        row.index = i;
        if (row.itemSprite is not null) row.itemSprite.SpriteName = Runtime.Current.Content.HasSprite(pack.itemSpriteName) ? pack.itemSpriteName : "coin";
        Shown.Active(row.saleSprite, pack.saleFlag);
        Shown.Set(row.addNumLabel, "x" + Shown.Number(pack.num));
        Shown.Set(row.velueLabel, Shown.Number(pack.valueJP));
        var text = Country.Pick(pack.descriptionJP, pack.descriptionEN);
        Shown.Set(row.descriptionLabel, text);
        Shown.Active(row.descriptionLabel, text.Length > 0);
        (row.coinShop, row.diamondInfo) = (this, pack);
    }

    /// <summary>Pays a pack in diamonds; short of them, the diamond store opens instead and nothing changes.</summary>
    public void BuyCoin(DiamondShop.DiamondInfo pack)
    {
        Shown.Set(buySuccessWindow?.textMesh, new kit.Text("ダイヤと交換しました！", "Success!"));
        if (SaveData.instance?.data is not { } d) return;
        if (d.diamondPoint < pack.valueJP)
        {
            diamondShopWindow?.Open();
            return;
        }
        d.diamondPoint -= pack.valueJP;
        var coinsBefore = d.coinNum;
        d.coinNum += pack.num;
        // The other half of the trade is the server's record of it; keep the record in step at once.
        SaveData.instance.Save();
        buySuccessWindow?.Open();
        BuyDiamondWindow.SendUserItemsData((int)BuyDiamondWindow.Category.Coin, (int)BuyDiamondWindow.ItemId.Buy, 0, pack.num,
            coinsBefore, d.coinNum, pack.valueJP, d.diamondPoint + pack.valueJP, d.diamondPoint);
    }

    public void CloseSuccess() => buySuccessWindow?.Close();
}
