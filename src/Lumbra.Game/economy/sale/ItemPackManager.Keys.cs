using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The stored offer, in the settings store, as the sale check wrote it.</summary>
public sealed partial class ItemPackManager
{
    public const string BuySaleIdKey = "BuyNewSaleId_";

    public static int SaleId { get => Prefs.GetInt("SaleIdKey", 0); set => Prefs.SetInt("SaleIdKey", value); }
    public static string SaleProductId { get => Prefs.GetString("SaleProductIdKey", ""); set => Prefs.SetString("SaleProductIdKey", value); }
    public static string SaleItemInfo { get => Prefs.GetString("SaleItemInfoKey", ""); set => Prefs.SetString("SaleItemInfoKey", value); }
    public static string SaleTitleJp { get => Prefs.GetString("SaleTitleJpKey", ""); set => Prefs.SetString("SaleTitleJpKey", value); }
    public static string SaleTitleEn { get => Prefs.GetString("SaleTitleEnKey", ""); set => Prefs.SetString("SaleTitleEnKey", value); }
    public static string SaleButtonlabeljp { get => Prefs.GetString("SaleButtonlabeljpKey", ""); set => Prefs.SetString("SaleButtonlabeljpKey", value); }
    public static string SaleButtonlabelen { get => Prefs.GetString("SaleButtonlabelenKey", ""); set => Prefs.SetString("SaleButtonlabelenKey", value); }
    public static string SaleStartTime { get => Prefs.GetString("SaleStartTimeKey", ""); set => Prefs.SetString("SaleStartTimeKey", value); }
    public static string SaleEndTime { get => Prefs.GetString("SaleEndTimeKey", ""); set => Prefs.SetString("SaleEndTimeKey", value); }
    public static int SaleImageID { get => Prefs.GetInt("SaleImageIDKey", 1); set => Prefs.SetInt("SaleImageIDKey", value); }

    /// <summary>Keeps the offer that the sale check chose, and opens it on the current screen.</summary>
    public static void Offer(MainManager.SaleJson2.SaleDto row)
    {
        // One offer at a time: a check that comes due while one shows does not replace it.
        if (instance?.window is { openFlag: true }) return;
        SaleId = row.id;
        SaleProductId = row.product_id;
        SaleItemInfo = row.item_info;
        (SaleTitleJp, SaleTitleEn) = (row.title_jp, row.title_en);
        (SaleButtonlabeljp, SaleButtonlabelen) = (row.button_label_jp, row.button_label__en);
        (SaleStartTime, SaleEndTime) = (row.start_time, row.end_time);
        instance?.Open();
    }
}
