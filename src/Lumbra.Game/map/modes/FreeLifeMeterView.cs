/*
 * Builds the meter's sprites, label, tap area and help window and hands them to a
 * FreeLifeStarMeter, whose Start later fills in the count and bar or hides the whole meter.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The free-life meter under the header: a star, a bar and the count, and the campaign's help behind a tap.</summary>
public static class FreeLifeMeterView
{
    static readonly (float x, float y) At = (0, 250);
    const float Width = 170f;

    /// <summary>
    /// The caller must still set itempackButton on the result if the meter is to drop below that
    /// button; while it is null, the meter keeps its height.
    /// </summary>
    public static FreeLifeStarMeter Make(Node root, Node controls)
    {
        var node = controls.Child("FreeLife", At);
        var meter = node.GameObject.AddComponent<FreeLifeStarMeter>();
        node.Sprite("counter_pill", size: (Width, 44)).Depth = 1;
        node.Sprite("heart_full", (-Width / 2 + 22, 0), (32, 30)).Depth = 3;
        var back = node.Sprite("progress_back", (16, -10), (112, 12));
        back.Depth = 2;
        meter.starMeter_1 = new Node(back.GameObject).Sprite("progress_fill", size: (108, 8));
        // Filled lets FillAmount cut the bar: 6 stars won of 15 draw 0.4 of it.
        meter.starMeter_1.Type = SpriteDrawType.Filled;
        meter.starMeter_1.Depth = 3;
        meter.starLabel_1 = node.Label("0/15", (16, 8), (110, 22), TextLook.OnPaper, 15);
        meter.starLabel_1.Depth = 3;
        node.Sprite("star_on", (Width / 2 - 16, 8), (22, 22)).Depth = 3;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Width, 44);
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(node.GameObject, nameof(FreeLifeStarMeter.OpenHelp), ""));
        // The meter hides its own node, so the tap area goes with the picture.
        meter.starMeter = node.GameObject;
        meter.helpWindow = MapWindows.Notice(root, new("ライフ無料", "Free lives"),
            new("★をあつめるとしばらくの間\nライフを使わずに遊べるよ！", "Collect stars to play\nfor a while without\nusing lives!"));
        return meter;
    }
}
