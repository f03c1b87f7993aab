using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Widgets;

/// <summary>
/// A frame draws what the trees hold at that frame, in its order, though the renderers are gathered and sorted only
/// when something changed: each change comes after a frame has been drawn from the trees as they stood.
/// </summary>
public class GatheringTests
{
    static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new(-100, 0),
        ["B"] = new(0, 0),
        ["C"] = new(100, 0),
        ["D"] = new(0, 150),
        ["E"] = new(0, -150),
    };

    [Theory]
    [InlineData("nothing", "A B C D")]
    [InlineData("B switched off", "A C D")]
    [InlineData("B's row switched off and on again", "A B C D")]
    [InlineData("B removed", "A C D")]
    [InlineData("B's sprite switched off", "A C D")]
    [InlineData("B moved into the panel", "A C D B")]
    [InlineData("C put first in the row", "C A B D")]
    [InlineData("the panel put under the others", "D A B C")]
    [InlineData("A given a greater depth", "B C A D")]
    [InlineData("a panel added over B", "A C D B")]
    [InlineData("B put on a layer the camera does not see", "A C D")]
    [InlineData("the camera made to see B's layer only", "B")]
    [InlineData("E added", "A B C E D")]
    public void A_change_to_the_trees_shows_in_the_next_frame(string change, string drawn)
    {
        using var stage = new WidgetStage();
        var row = new GameObject("row").Transform;
        var sprites = new Dictionary<string, SpriteView>();
        SpriteView Sprite(string name, Transform parent)
        {
            var s = stage.Add<SpriteView>(name, Places[name], parent);
            s.SpriteName = "halves";
            s.Size = new Vector2(20, 20);
            return sprites[name] = s;
        }
        foreach (var name in new[] { "A", "B", "C" }) Sprite(name, row);
        var panel = stage.Add<Panel>("panel");
        panel.Depth = 5;
        Sprite("D", panel.Transform);
        var camera = Camera.Main!;
        Assert.Equal("A B C D", Drawn(stage.Frame()));

        var b = sprites["B"];
        switch (change)
        {
            case "B switched off": b.GameObject.SetActive(false); break;
            case "B's row switched off and on again":
                row.GameObject.SetActive(false);
                Assert.Equal("D", Drawn(stage.Frame()));
                row.GameObject.SetActive(true);
                break;
            case "B removed": EngineObject.Destroy(b.GameObject); break;
            case "B's sprite switched off": b.Enabled = false; break;
            case "B moved into the panel": b.Transform.SetParent(panel.Transform); break;
            case "C put first in the row": sprites["C"].Transform.SetAsFirstSibling(); break;
            case "the panel put under the others": panel.Depth = -1; break;
            case "A given a greater depth": sprites["A"].Depth = 1; break;
            case "a panel added over B": b.GameObject.AddComponent<Panel>().Depth = 7; break;
            case "B put on a layer the camera does not see":
                camera.CullingMask = ~(1 << 3);
                Assert.Equal("A B C D", Drawn(stage.Frame()));
                b.GameObject.Layer = 3;
                break;
            case "the camera made to see B's layer only":
                b.GameObject.Layer = 3;
                camera.CullingMask = 1 << 3;
                break;
            case "E added": Sprite("E", row); break;
        }
        Assert.Equal(drawn, Drawn(stage.Frame()));
        Assert.Empty(Diagnostics.Faults);
    }

    /// <summary>A sprite seen by two cameras keeps its place among the others of each when one of them sorts again.</summary>
    [Fact]
    public void A_camera_sorting_again_orders_a_sprite_that_another_camera_sees_too_by_its_own_trees()
    {
        using var stage = new WidgetStage();
        var row = new GameObject("row").Transform;
        var sprites = new Dictionary<string, SpriteView>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            var s = sprites[name] = stage.Add<SpriteView>(name, Places[name], row);
            s.SpriteName = "halves";
            s.Size = new Vector2(20, 20);
        }
        sprites["C"].GameObject.Layer = 3;
        var second = new GameObject("second camera").AddComponent<Camera>();
        second.Depth = 1;
        second.CullingMask = 1 << 3;
        second.ClearFlags = CameraClearFlags.Nothing;
        Assert.Equal("A B C C", Drawn(stage.Frame()));
        sprites["A"].Depth = 1;
        Assert.Equal("B C A C", Drawn(stage.Frame()));
    }

    /// <summary>A camera switched off keeps nothing of what it drew alive, though the objects are gone with their screen.</summary>
    [Fact]
    public void A_camera_switched_off_holds_on_to_none_of_what_it_drew()
    {
        using var stage = new WidgetStage();
        var gone = DrawnThenRemoved(stage);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(gone.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference DrawnThenRemoved(WidgetStage stage)
    {
        var s = stage.Add<SpriteView>("A", Places["A"]);
        s.SpriteName = "halves";
        s.Size = new Vector2(20, 20);
        Assert.Equal("A", Drawn(stage.Frame()));
        Camera.Main!.Enabled = false;
        EngineObject.Destroy(s.GameObject);
        // Removed at the end of the first frame; the second runs without it.
        stage.Frame();
        stage.Frame();
        return new WeakReference(s);
    }

    /// <summary>The sprites of the draw list in the order they were drawn, each known by the centre of its quad.</summary>
    static string Drawn(DrawList list)
    {
        var names = new List<string>();
        for (var v = 0; v + 3 < list.VertexCount; v += 4)
        {
            var centre = Vector2.Zero;
            for (var k = 0; k < 4; k++) centre += new Vector2(list.Vertices[v + k].X, list.Vertices[v + k].Y) / 4;
            names.Add(Places.First(p => Vector2.Distance(p.Value, centre) < 1).Key);
        }
        return string.Join(' ', names);
    }
}
