using System.Text.Json;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;

namespace Lumbra.Game.state.settings;

/// <summary>The fetch of the store-list reply and how a reply is applied.</summary>
public partial class DiamondShop
{
    /// <summary>
    /// Starts the fetch. The first call of the process resets the run-time settings and allows one start-policy
    /// video offer. Every call sends its own request; each reply is applied whole when it arrives.
    /// </summary>
    public static void LoadProductInfo()
    {
        if (firstLoad)
        {
            InitFlag();
            RewardVideoStart = true;
            firstLoad = false;
        }
        JsonManager.Create(URL.LoadProductInfo, SuccessLoadProductInfo, FailureLoadProductInfo, null,
            ["device_id", Global.deviceId])?.Start();
    }

    public static void SuccessLoadProductInfo(JsonOperation request) => Apply(request.GetJson<ProductInfo>());

    /// <summary>A failed request changes nothing.</summary>
    public static void FailureLoadProductInfo(JsonOperation request) { }

    /// <summary>Applies a reply text as the success callback would; none or an unreadable text changes nothing.</summary>
    public static void ApplyReply(string? text) => Apply(Read(text));

    /// <summary>
    /// Applies a reply: the reset, then the diamond packs, the coin packs and the setting records. A reply that
    /// does not read as the store list is logged and changes nothing, so the settings already in force stay.
    /// </summary>
    static void Apply(ProductInfo? info)
    {
        if (info is null)
        {
            Log.Warning("The store-list reply could not be read; the settings stay as they were.");
            return;
        }
        InitFlag();
        SaleFlag = ApplyPacks(info.productList, diamondInfoList, BuySuccessDiamond);
        CoinSaleFlag = ApplyPacks(info.coinList, CoinShop.coinInfoList, "");
        if (info.othersList is not null) ApplyRecords(info.othersList);
    }

    static ProductInfo? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<ProductInfo>(text, JsonMappers.General);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Replaces a pack list when the reply carries one; gives whether a pack is on sale.</summary>
    static bool ApplyPacks(List<ProductInfo.ProductData?>? products, List<DiamondInfo> current, string successMethod)
    {
        if (products is not { Count: > 0 }) return false;
        var packs = new List<DiamondInfo>();
        var sale = false;
        for (var i = 0; i < products.Count; i++)
        {
            if (products[i] is not { } p) continue;
            var onSale = p.deleteFlg == SaleDeleteFlag;
            sale |= onSale;
            packs.Add(new DiamondInfo(p.productId ?? "", p.priceJp, p.price ?? "", p.volume, p.descriptionJp ?? "",
                p.description ?? "", p.spriteName ?? "", i, successMethod, onSale));
        }
        current.Clear();
        current.AddRange(packs);
        return sale;
    }

    /// <summary>The product list's mark of a pack on sale.</summary>
    public const int SaleDeleteFlag = 2;
}
