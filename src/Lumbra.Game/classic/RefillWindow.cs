using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic;

/// <summary>The window of a coin game that has run out: the countdown to the refill and the way back.</summary>
public static class RefillWindow
{
    public static MessageWindow Make<T>(Node root, Behaviour back, string backHandler) where T : UpdateTimer, new() =>
        Kit.Window(root, new("コイン", "Coins"), (420, 360), body =>
        {
            var timer = body.GameObject.AddComponent<T>();
            body.Sprite(ClassicArt.Coin, (0, 104));
            timer.titleLabel = body.Label("", (0, 50), (380, 40), TextLook.OnPaper, 26);
            timer.recoverLabel = body.Label("", (0, 4), (380, 34));
            timer.timer = body.Label("00:10:00", (0, -40), (300, 50), TextLook.OnPaper, 40);
            body.Button(Tone.Second, ClassicScreen.Leave, (0, -124), (160, 60)).Sends(back, backHandler);
        }, closeButton: false);
}
