using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Kest.Android;

/// <summary>
/// The game's purchase button: before it buys it works out what the product gives (the preview), raises the
/// purchase filter and refuses VIP products while the daily check does not allow them. A product missing from the
/// product list lowers the filter again, so the screen never stays blocked.
/// </summary>
public sealed class BillingControllerCustom : BillingController
{
    public const int ContinueTicketNum = 1;
    public const int EventContinueTicketNum = 1;
    const int LivesPerPurchase = 5, FlatYen = 99, StarterPackYen = 240, Cat22 = 22;
    const int StageUnlockStep = 15, StageUnlockFirstStep = 25, FirstLockStage = 35;

    static readonly RunScoped<Func<bool>> vipAllowed = new(() => static () => Lumbra.Game.economy.LoginBonus.vipCheck);

    /// <summary>Whether VIP products may be bought: once the map's daily check has brought the VIP state up to date.</summary>
    public static Func<bool> VipAllowed { get => vipAllowed.Value; set => vipAllowed.Value = value; }

    public bool lateUpdate = true;
    public MessageWindow? vipError;

    public int ItemCount => int01 ?? 0;
    public int Before => int02 ?? 0;
    public int After => int03 ?? 0;
    public int Yen => int04 ?? 0;

    protected override void LateUpdate()
    {
        if (!lateUpdate) return;
        lateUpdate = false;
        if (SaveData.instance is { } s) UserId = s.data.user_id;
    }

    /// <summary>
    /// The purchase button of a shop row, made on the row at its first use, for the row's product; a VIP product
    /// refused for now says so in a popup of the scene's own.
    /// </summary>
    public static BillingControllerCustom On(GameObject row, BillingProductId product)
    {
        var button = row.GetComponent<BillingControllerCustom>() ?? row.AddComponent<BillingControllerCustom>();
        button.billingProductId = product;
        button.vipError ??= VipErrorWindow.Find();
        return button;
    }

    /// <summary>The tap's action started from code (the economy's buy window).</summary>
    public void OnClickExecuteOnCode() => OnClickExecute();

    public override void OnClickExecute()
    {
        if (!FillPreview()) return;
        if (MainManager.instance is { } main) main.PurchaseFillterShown = true;
        Purchase();
    }

    /// <summary>Before the product list is in, the store starts and the purchase follows; a product it lacks lowers the filter.</summary>
    protected override void NotListed()
    {
        if (MainManager.instance is not { } main) return;
        if (main.productJson is null && MainManager.DeviceId.Length > 0) main.Purchase(billingProductId.ToString(), init: true);
        else main.PurchaseFillterShown = false;
    }

    /// <summary>Fills the preview numbers; false stops the purchase (an unknown pack, a refused VIP product).</summary>
    bool FillPreview()
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        var id = billingProductId.ToString();
        switch (billingProductId)
        {
            case >= BillingProductId.diamond1 and <= BillingProductId.diamond6:
                if (DiamondShop.diamondInfoList.FirstOrDefault(p => p.productId == id) is not { } pack) return false;
                Preview(pack.num, d.diamondPoint, pack.valueJP);
                return true;
            case BillingProductId.lifepoint: Preview(LivesPerPurchase, d.chancePoint, FlatYen); return true;
            case BillingProductId.stageunlock:
                Preview(d.playLockStage == FirstLockStage ? StageUnlockFirstStep : StageUnlockStep, d.playLockStage, FlatYen);
                return true;
            case BillingProductId.continueticket: Preview(ContinueTicketNum, d.continuePoint, FlatYen); return true;
            case BillingProductId.eventcontinueticket: Preview(EventContinueTicketNum, d.eventContinueTicket, FlatYen); return true;
            case BillingProductId.starterpack: Preview(DiamondShop.ItemPackNum, d.hammerPoint, StarterPackYen); return true;
            case BillingProductId.cat22:
                int01 = Cat22;
                int04 = FlatYen;
                return true;
            case >= BillingProductId.vip1 and <= BillingProductId.vip4:
                if (VipAllowed()) return true;
                vipError?.Open();
                return false;
            default: return true;
        }
    }

    void Preview(int count, int before, int yen) => (int01, int02, int03, int04) = (count, before, before + count, yen);

    /// <summary>Fills the preview of a dog bought by number.</summary>
    public void CatPreview(int number) => (int01, int04) = (number, FlatYen);

    /// <summary>
    /// The older layer's success: diamonds, lives, the gate, continue tickets, the starter pack and dog 22, as the
    /// purchase listener credits them; other products get nothing here. The store purchases do not come this way.
    /// </summary>
    public override void Success(JsonOperation? result)
    {
        if (SaveData.instance is not { } s) return;
        var id = billingProductId.ToString();
        if (billingProductId is >= BillingProductId.diamond1 and <= BillingProductId.diamond6)
        {
            if (DiamondShop.diamondInfoList.FirstOrDefault(p => p.productId == id) is not { } pack) return;
            s.data.diamondPoint += pack.num;
            s.Save();
        }
        else if (billingProductId == BillingProductId.cat22) GetCat(Cat22);
        else if (billingProductId is BillingProductId.lifepoint or BillingProductId.stageunlock or BillingProductId.continueticket
            or BillingProductId.eventcontinueticket or BillingProductId.starterpack) MainManager.CreditGoods(s, id);
    }

    /// <summary>Grants the dog of that number through the game's one grant.</summary>
    public static void GetCat(int number) =>
        Lumbra.Game.economy.BuyDiamondWindow.GetItem(Lumbra.Game.economy.BuyDiamondWindow.Category.Cat, number, 1, 0, true);

    public override void Failure(JsonOperation? result) { }

    public override void Finally(JsonOperation? result) { }
}
