using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.card;

namespace Lumbra.Game.stage;

/// <summary>
/// The pictures that cover the card for a moment: the 3-2-1 countdown, the miss banner, the line banner and the
/// bomb's blast. Each is a popup without a frame; the countdown, the miss and the blast close themselves.
/// </summary>
public static class StageOverlays
{
    const int OverlayDepth = 900;
    const float MissSeconds = 0.8f, BlastSeconds = 1.0f, BannerSeconds = 1.0f;

    public static void Make(Node root, NewStageModeManager c, NewBlockManager manager)
    {
        (c.countDownWindow, c.countdownSprite, c.count3, c.count2, c.count1, c.countGo, c.missWindow, c.bingoLogo) =
            Play(root, c, nameof(NewStageModeManager.CountDownClose), nameof(NewStageModeManager.EndMiss), endBingo: null);

        manager.bombWindow = Overlay(root, "Bomb", dim: true, out var bomb);
        bomb.Sprite("bomb_blast", (0, 40));
        Finish(manager.bombWindow, manager, nameof(NewBlockManager.BombAnimationEnd));
        manager.bombWindow.autoCloseTime = BlastSeconds;
    }

    public sealed record Common(MessageWindow CountDown, SpriteView CountSprite, AudioSource Count3, AudioSource Count2,
        AudioSource Count1, AudioSource CountGo, MessageWindow Miss, MessageWindow Bingo);

    /// <summary>
    /// The overlays of every bingo play: the 3-2-1 countdown with its sounds, the miss banner that closes itself,
    /// and the line banner, which closes itself into <paramref name="endBingo"/> when given and else waits for a tap.
    /// </summary>
    public static Common Play(Node root, Behaviour c, string countDownClose, string endMiss, string? endBingo)
    {
        var countDown = Overlay(root, "CountDown", dim: true, out var count);
        var sprite = count.Sprite("countdown_3");
        Finish(countDown, c, countDownClose);
        var (count3, count2, count1, countGo) = (Sound(root, "se_count"), Sound(root, "se_count"), Sound(root, "se_count"), Sound(root, "se_count_go"));

        var miss = Overlay(root, "Miss", dim: false, out var missBody);
        missBody.Sprite("banner_miss", (0, 40));
        Finish(miss, c, endMiss);
        miss.autoCloseTime = MissSeconds;

        var bingo = Overlay(root, "Bingo", dim: false, out var bingoBody);
        bingoBody.Sprite("banner_bingo", (0, 40));
        if (endBingo is null)
        {
            bingoBody.Sprite("hint_plate", (0, -62));
            bingoBody.Label(new("タップしてつづける", "Tap to go on"), (0, -62), (220, 30), TextLook.OnColour, 20);
        }
        else
        {
            Finish(bingo, c, endBingo);
            bingo.autoCloseTime = BannerSeconds;
        }
        return new Common(countDown, sprite, count3, count2, count1, countGo, miss, bingo);
    }

    /// <summary>A popup without a frame over the card, optionally dimming what is behind it.</summary>
    public static MessageWindow Overlay(Node root, string name, bool dim, out Node body)
    {
        var holder = root.Child(name + "Overlay").GameObject;
        holder.AddComponent<Panel>().Depth = OverlayDepth;
        var popup = holder.AddComponent<MessageWindow>();
        if (dim)
        {
            var shade = new Node(holder).Child("Dim").GameObject;
            var fill = shade.AddComponent<Fill>();
            fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
            fill.Color = Look.Dim;
            shade.AddComponent<BoxCollider>().Size = fill.Size;
            shade.SetActive(false);
            popup.fillter = shade;
        }
        body = new Node(holder).Child("Picture");
        body.GameObject.SetActive(false);
        popup.window = body.GameObject;
        popup.openTweenType = popup.closeTweenType = MessageWindow.TweenType.Scale;
        popup.tweenTime = 0.25f;
        return popup;
    }

    /// <summary>Runs a handler of the target when the popup has closed.</summary>
    public static void Finish(MessageWindow popup, Behaviour target, string method) =>
        popup.closeFinishMethodList.Add(new Kest.CallMethod(target.GameObject, method));

    /// <summary>A sound of the scene, played by its holder when asked.</summary>
    public static AudioSource Sound(Node root, string clip)
    {
        var source = root.Child(clip).GameObject.AddComponent<AudioSource>();
        source.ClipName = clip;
        return source;
    }
}
