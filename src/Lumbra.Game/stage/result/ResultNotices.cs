using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The two notices that the end of a clear may open over the result: the free-life campaign that this clear has
/// started, and the last stage of the map cleared.
/// </summary>
public static class ResultNotices
{
    static readonly (float w, float h) Size = (420, 320), TextSize = (360, 130);
    const float TextY = 30, OkY = -110, TextFont = 20;

    public static void Make(Node root, NewStageModeManager c)
    {
        var stars = Shown.Number(DiamondShop.FreeLifeStarCount);
        var minutes = Shown.Number(DiamondShop.FreeLifeTime);
        c.lifeLimitedWindow = Notice(root, new("ライフ無料チャンス！", "Free lives chance!"), out var free);
        Shown.Set(free, new Text("あと★を" + stars + "こあつめると\n" + minutes + "分のあいだ\nライフを使わずに遊べるよ！",
            "Win " + stars + " more stars\nto play for " + minutes + " minutes\nwithout using lives!"));
        // The clear fills in the words of the last stage itself.
        c.lastStageClearWindow = Notice(root, new("おめでとう！", "Congratulations!"), out var last);
        c.lastStageClearWindow.textMesh = last;
    }

    static MessageWindow Notice(Node root, Text title, out Label text)
    {
        Label? words = null;
        var window = Kit.Window(root, title, Size, body =>
        {
            words = NewStageScene.Value(body, (0, TextY), TextSize, TextLook.OnPaper, TextFont);
            words.Overflow = TextOverflow.ShrinkToFit;
        });
        new Node(window.window!).Child("Ok", (0, OkY)).Button(Tone.Confirm, "OK", (0, 0), (180, 60)).Sends(window, nameof(MessageWindow.Close));
        text = words!;
        return window;
    }
}
