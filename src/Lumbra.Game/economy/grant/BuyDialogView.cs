using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The buy dialog's layout: the item's picture, name and text, the price, and yes and no.</summary>
public static class BuyDialogView
{
    static readonly (float w, float h) Size = (420, 500);

    /// <summary>The dialog of a scene; a short payment presses the given "+" buttons of the diamond and coin counters.</summary>
    public static BuyDiamondWindow Make(Node root, GameObject? plusButton, GameObject? coinButton)
    {
        BuyDiamondWindow? dialog = null;
        var window = Kit.Window(root, new("かくにん", "Confirm"), Size, body =>
        {
            dialog = body.GameObject.AddComponent<BuyDiamondWindow>();
            body.Sprite("list_row", (0, 150), (120, 120));
            dialog.itemSprite = body.Sprite("diamond", (0, 150), (96, 96));
            dialog.title = body.Label("", (0, 66), (360, 34), TextLook.OnPaper, Look.CaptionText);
            dialog.text = body.Label("", (0, 14), (360, 56), TextLook.OnPaper, 18f);
            var price = body.Child("Price", (0, -46));
            price.Sprite("counter_pill", size: (150, 40));
            dialog.currencySprite = price.Sprite("diamond", (-48, 0), (30, 30));
            dialog.diamondText = price.Label("", (16, 0), (90, 30), TextLook.OnPaper, Look.BodyText);
            dialog.text2 = body.Label("", (0, -96), (360, 30), TextLook.OnPaper, Look.BodyText);
            dialog.yesButton = body.Button(Tone.Confirm, new("はい", "Yes"), (90, -176), (160, 68)).Sends(dialog, nameof(BuyDiamondWindow.Yes)).GameObject;
            body.Button(Tone.Second, new("いいえ", "No"), (-90, -176), (160, 68)).Sends(dialog, nameof(BuyDiamondWindow.Close));
        });
        (dialog!.window, dialog.plusButton, dialog.coinButton) = (window, plusButton, coinButton);
        return dialog;
    }
}
