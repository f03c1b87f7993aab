using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace KS.Purchase;

/// <summary>
/// The desktop store's payment sheet: the product, its price and the plain statement that no real money is
/// charged, with Buy and Cancel. It stands above everything, the purchase filter included; closing it any other
/// way (the back key) cancels.
/// </summary>
public sealed class StoreSheet : Behaviour
{
    /// <summary>Above the system object's filter and fade: the device's own sheet covers the game.</summary>
    public const int SheetDepth = SystemObject.TopDepth + 10;

    public static readonly Text BuyCaption = new("購入する", "Buy");
    public static readonly Text CancelCaption = new("キャンセル", "Cancel");
    public static readonly Text NoMoney = new("実際のお金はかかりません", "No real money is charged");

    MessageWindow? window;
    Action<bool>? answer;

    /// <summary>Shows the sheet for the product; the answer is true for Buy, false for Cancel, and comes once.</summary>
    public static StoreSheet Show(string productId, Action<bool> answer)
    {
        var item = StoreCatalogue.For(productId);
        var root = new GameObject("StoreSheet");
        root.AddComponent<Panel>().Depth = SheetDepth;
        var sheet = root.AddComponent<StoreSheet>();
        sheet.answer = answer;
        sheet.window = Kit.Window(root, title: new("ストア", "Store"), size: (420, 470), body =>
        {
            body.Sprite("list_row", at: (0, 80), size: (340, 150));
            body.Sprite(item.Sprite, at: (-110, 80), size: (90, 90));
            body.Label(item.Name, at: (50, 105), size: (200, 44));
            body.Label(item.Price, at: (50, 55), size: (200, 44), fontSize: Look.CaptionText);
            body.Label(NoMoney, at: (0, -25), size: (360, 40), fontSize: Look.SmallestText + 4);
            body.Button(Tone.Confirm, BuyCaption, at: (0, -95), size: (260, 68)).Sends(sheet, nameof(Buy));
            body.Button(Tone.Second, CancelCaption, at: (0, -170), size: (260, 60)).Sends(sheet, nameof(Cancel));
        }, closeButton: false);
        // The window's own panel orders it; it goes above the filter with the sheet.
        sheet.window.GameObject.GetComponent<Panel>()!.Depth = SheetDepth;
        sheet.window.Requested += opening =>
        {
            if (!opening) sheet.Answer(false);
        };
        sheet.window.Open();
        return sheet;
    }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    void Answer(bool bought)
    {
        if (answer is not { } told) return;
        answer = null;
        window?.Close();
        Destroy(GameObject, MessageWindowCloseTime);
        told(bought);
    }

    /// <summary>Long enough for the close motion to finish before the sheet goes.</summary>
    const float MessageWindowCloseTime = 0.5f;
}
