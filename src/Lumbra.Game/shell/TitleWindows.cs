using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The windows of the title screen.</summary>
public static class TitleWindows
{
    /// <summary>The greeting that the start button opens.</summary>
    public static MessageWindow Welcome(Node parent, TitleManager title) =>
        Kit.Window(parent, title: new("ようこそ", "Welcome"), size: (400, 360), body =>
        {
            body.Label(new("ルンブラへようこそ！\nボールの数字をタップして\nビンゴをそろえよう。",
                "Welcome to Lumbra!\nTap the numbers of the balls\nand make a bingo."), at: (0, 40), size: (340, 150));
            body.Button(Tone.Confirm, at: (0, -100)).Sends(title, nameof(TitleManager.CloseWelcome));
        });
}
