/*
 * Builds the lobby's four small windows and returns each to PartyLobbyView.Make, which stores it
 * in the manager that opens and closes it. Help, Error and Coins get their closing button from Ok
 * once the window exists, while Connecting gets none and waits for the request's outcome.
 */
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.party;

/// <summary>The lobby's small windows: the rules, connecting, the connection error and not enough coins.</summary>
public static class PartyLobbyWindows
{
    public static MessageWindow Help(Node root)
    {
        var help = Kit.Window(root, new("あそびかた", "How to play"), (440, 540), body =>
        {
            // The ball interval, the number of rivals and the daily free play are plain text in
            // both languages, so a change to those rules must be repeated here by hand.
            body.Label(new(
                "あなたと7人のプレイヤーが、同じボールで1枚ずつのカードをあけていきます。\n\n" +
                "ボールは5秒ごとに出ます。出た数字をタップしてあけ、たて・よこ・ななめが1列そろったら「ビンゴ」ボタン！\n\n" +
                "早くビンゴした順に順位がきまり、順位に応じてコインがもらえます。そろっていないのにビンゴすると最下位です。\n\n" +
                "1日1回、無料であそべます。",
                "You and seven players open one card each with the same balls.\n\n" +
                "A ball comes every 5 seconds. Tap its number on your card, and when a row, a column or a diagonal is full, press BINGO!\n\n" +
                "Places go by who calls first, and every place wins coins. A call without a line comes last.\n\n" +
                "You can play once a day for free."),
                (0, 30), (396, 380), TextLook.OnPaper, 17);
        });
        Ok(help, new("OK", "OK"), -208);
        return help;
    }

    /// <summary>
    /// Without a close button, it is closed by ConnectSuccess or ConnectFailed when the request
    /// ends.
    /// </summary>
    public static MessageWindow Connecting(Node root) =>
        Kit.Window(root, new("コインパーティー", "Coin Party"), (400, 300), body =>
        {
            body.Label(new("通信中です…", "Connecting…"), (0, 30), (360, 40), TextLook.OnPaper, 22);
            body.Sprite("bt_party", (0, -50), (84, 84));
        }, closeButton: false);

    /// <summary>
    /// Also shown when the answer has fewer than seven usable opponents. The promise about coins
    /// holds because the entry is paid only in PartyInfoManager.Enter, after the last seat arrives.
    /// </summary>
    public static MessageWindow Error(Node root)
    {
        var error = Kit.Window(root, new("通信エラー", "Connection error"), (420, 340), body =>
            body.Label(new("通信できませんでした。\nコインは使われていません。\n電波のよい所でもう一度おためしください。",
                "Could not connect.\nNo coins were spent.\nPlease try again where the signal is good."),
                (0, 34), (380, 120), TextLook.OnPaper, 18));
        Ok(error, "OK", -100);
        return error;
    }

    public static MessageWindow Coins(Node root, PartyInfoManager lobby)
    {
        var coins = Kit.Window(root, new("コイン不足", "Not enough coins"), (420, 340), body =>
        {
            body.Label(new("コインが足りません。", "You do not have enough coins."), (0, 70), (380, 40), TextLook.OnPaper, 20);
            // OpenCoinShop closes this window before it asks the header for the shop.
            body.Button(Tone.Gold, new("コインを買う", "Get coins"), (0, -14), (240, 64)).Sends(lobby, nameof(PartyInfoManager.OpenCoinShop));
        });
        Ok(coins, new("とじる", "Close"), -96);
        return coins;
    }

    // A button under the body that closes the window: every window of the lobby that waits on the player has one.
    static void Ok(MessageWindow popup, Text caption, float y) =>
        new Node(popup.window!).Child("Body", (0, -12)).Button(Tone.Second, caption, (0, y), (180, 60)).Sends(popup, nameof(MessageWindow.Close));
}
