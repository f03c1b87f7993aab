/*
 * Builds the node tree of a stage icon and hands its sprites, label and child objects to the
 * StageIcon component that drives them. Make leaves stageIndex unset, so the icon must be numbered
 * before StageIcon.Init picks its digits, frame, lock and stars.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The look of one stage icon: a round frame with its number, a lock, three stars under it, a gate's countdown and a rival.</summary>
public static class StageIconView
{
    public const int TopDepth = 20;
    public const float FrameSize = 68f;
    /// <summary>
    /// The tap box reaches 4 units past the frame on each side, (76 - 68) / 2, and neighbouring
    /// stars overlap by 2.
    /// </summary>
    const float Target = 76f, StarSize = 24f, StarGap = 22f, StarY = -38f, DigitX = 12f;
    static readonly Vector2 DigitSize = new(21, 29);

    public static StageIcon Make(Node list, Vector2 at, StageMapManager? page)
    {
        var node = list.Child("Stage", (at.X, at.Y));
        var icon = node.GameObject.AddComponent<StageIcon>();
        icon.stageMapManager = page;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Target, Target);
        node.GameObject.AddComponent<PressSquash>();
        icon.sprite = node.Sprite(MapArt.Art(MapArt.Frame), size: (FrameSize, FrameSize));
        icon.sprite.Depth = 10;
        // num1 holds the units, so it stands rightmost; LayDigits keeps these places for three
        // digits (123 puts 3 at 12, 2 at 0, 1 at -12) and moves shorter numbers.
        icon.num1 = Digit(node, DigitX);
        icon.num2 = Digit(node, 0);
        icon.num3 = Digit(node, -DigitX);
        icon.lockIcon = node.Sprite(MapArt.Art(MapArt.Lock), (0, -4), (34, 34));
        icon.lockIcon.Depth = 13;
        icon.star1 = Star(node, -StarGap, StarY + 4);
        icon.star2 = Star(node, 0, StarY);
        icon.star3 = Star(node, StarGap, StarY + 4);
        var timer = node.Child("Timer", (0, -58));
        timer.Sprite("counter_pill", size: (96, 26)).Depth = 14;
        icon.timerLabel = timer.Label("", size: (90, 22), fontSize: 15);
        icon.timerLabel.Depth = 15;
        icon.timerObj = timer.GameObject;
        var rival = node.Child("Rival", (30, 30));
        icon.avatarIcon = rival.Sprite(MapArt.DefaultAvatar, size: (36, 36));
        icon.avatarIcon.Depth = 15;
        icon.rivalObj = rival.GameObject;
        // Hidden until the map page finds a rival on this stage.
        rival.GameObject.SetActive(false);
        return icon;
    }

    static SpriteView Digit(Node node, float x)
    {
        var d = node.Sprite(MapArt.DigitPrefix + "0", (x, -6));
        d.Size = DigitSize;
        d.Depth = 12;
        return d;
    }

    /// <summary>
    /// Starts empty because InitStar changes the picture only of stars won.
    /// </summary>
    static SpriteView Star(Node node, float x, float y)
    {
        var s = node.Sprite(MapArt.StarEmpty, (x, y), (StarSize, StarSize));
        s.Depth = 16;
        return s;
    }
}
