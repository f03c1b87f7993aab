/*
 * Builds small one-button notices on the map. The public factories only supply title and body in
 * both languages; Notice lays out the window, points its OK button at the window's own Close, and
 * returns it for the caller to keep.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The map's small windows: the new-items notice, the booster helps and the diamond shortage.</summary>
public static class MapWindows
{
    public static MessageWindow NewItems(Node root) => Notice(root, new("新アイテム", "New items"),
        new("ステージの前に「ダブルカード」と\n「エナジーアップ」が使えるように\nなりました！",
            "Before a stage you can now use\nthe Double Card and\nthe Energy Up!"));

    public static MessageWindow DoubleCardHelp(Node root) => Notice(root, new("ダブルカード", "Double Card"),
        new("カードを二枚に増やします。\n二枚のカードで同時に\nビンゴをねらおう！", "Increase the card to the second piece.\nAim for bingos on\ntwo cards at once!"));

    public static MessageWindow EnergyUpHelp(Node root) => Notice(root, new("エナジーアップ", "Energy Up"),
        new("マスに穴を開ける度に、\n貯まるエナジーゲージの\n獲得量が増加します。",
            "item that increases the amount\nof energy gauge you earn each\ntime you drill a hole"));

    /// <summary>
    /// The ready window falls back on this notice when the map's header offers no diamond shop
    /// window.
    /// </summary>
    public static MessageWindow DiamondShortage(Node root) => Notice(root, new("ダイヤ", "Diamonds"),
        new("ダイヤが足りません。", "You do not have enough diamonds."));

    internal static MessageWindow Notice(Node root, Text title, Text body)
    {
        // Filled inside the layout callback and handed to textMesh afterwards, because the window
        // does not exist until Kit.Window returns.
        Label? text = null;
        var made = Kit.Window(root, title, (420, 340), node =>
        {
            text = node.Label(body, (0, 40), (360, 150));
            node.Button(Tone.Confirm, at: (0, -100), size: (180, 64));
        });
        // The search includes inactive children, and First throws if the frame holds no Confirm
        // button, so the tone used above must match this one.
        var ok = made.window!.GetComponentsInChildren<Button>(true).First(b => b.Tone == Tone.Confirm);
        ok.Sends(made, nameof(MessageWindow.Close));
        made.textMesh = text;
        return made;
    }
}
