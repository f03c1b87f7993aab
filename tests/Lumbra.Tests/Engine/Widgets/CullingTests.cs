using System.Numerics;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Widgets;

public class CullingTests
{
    /// <summary>
    /// What a scrolled map page or list is made of: sprites and texts beyond every edge of the view, some reaching
    /// just into it (a label's outline and shadow only), a turned sprite at a corner, a scaled row whose parent
    /// stands outside, and a clipped list whose rows lie partly and wholly past its cut. The camera stands off centre.
    /// </summary>
    static void BuildPage(WidgetStage stage)
    {
        Camera.Main!.Transform.LocalPosition = new Vector3(30, -40, 0);
        var edges = new (float x, float y)[] { (0, 470), (0, -530), (310, 0), (-250, 0), (290, 380), (-300, -470) };
        for (var i = 0; i < edges.Length; i++)
        {
            var sprite = stage.Add<SpriteView>("edge" + i, new(edges[i].x, edges[i].y));
            sprite.SpriteName = i % 2 == 0 ? "frame" : "halves";
            sprite.Type = i % 2 == 0 ? SpriteDrawType.Sliced : SpriteDrawType.Simple;
            sprite.Size = new Vector2(120, 60);
            var label = stage.Add<Label>("edge text" + i, new(edges[i].x, edges[i].y - 50));
            label.Text = "ステージ" + (i + 1);
            label.Color = Color.White;
            label.OutlineWidth = 3;
            label.ShadowOffset = new Vector2(3, -3);
            label.ShadowColor = Color.FromHex("5a3420");
            label.Size = new Vector2(140, 36);
        }
        // Sized to its text and standing a unit above the view: only its outline and shadow reach in.
        var above = stage.Add<Label>("above", new(0, 0));
        above.Text = "Gate 3";
        above.Color = Color.White;
        above.OutlineWidth = 3;
        above.ShadowOffset = new Vector2(3, -3);
        above.ShadowColor = Color.FromHex("5a3420");
        above.Overflow = TextOverflow.ResizeFreely;
        above.Pivot = Pivot.Bottom;
        above.Transform.LocalPosition = new Vector3(30, 361, 0);
        var turned = stage.Add<SpriteView>("turned", new(300, 380));
        turned.SpriteName = "halves";
        turned.Size = new Vector2(160, 40);
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var row = stage.Add<SpriteView>("row parent", new(400, -100)).Transform;
        row.LocalScale = new Vector3(3, 3, 1);
        var child = stage.Add<SpriteView>("scaled child", new(-40, 0), row);
        child.SpriteName = "frame";
        child.Type = SpriteDrawType.Sliced;
        child.Size = new Vector2(40, 20);
        for (var i = 0; i < 12; i++)
        {
            var far = stage.Add<SpriteView>("far" + i, new(900 + 100 * i, 1200));
            far.SpriteName = "halves";
            far.Size = new Vector2(80, 80);
        }
        var list = stage.Add<Panel>("list", new(0, 100));
        list.Clipping = true;
        list.ClipSize = new Vector2(300, 120);
        list.Depth = 3;
        for (var i = 0; i < 8; i++)
        {
            var cell = stage.Add<SpriteView>("cell" + i, new(0, 80 - i * 50), list.Transform);
            cell.SpriteName = "frame";
            cell.Type = SpriteDrawType.Sliced;
            cell.Size = new Vector2(280, 44);
            var text = stage.Add<Label>("cell text" + i, new(0, 80 - i * 50), list.Transform);
            text.Text = "Row " + i;
            text.Color = Color.White;
            text.OutlineWidth = 2;
            text.Size = new Vector2(200, 30);
        }
    }

    static SKBitmap Picture(WidgetStage stage, bool cull, out int vertices)
    {
        stage.Runtime.CullOffscreen = cull;
        var list = stage.Runtime.Render();
        vertices = list.VertexCount;
        return SoftwareRenderer.Rasterize(list, stage.Runtime.Textures, Screen.Width, Screen.Height);
    }

    [Fact]
    public void A_page_drawn_without_what_lies_out_of_view_looks_as_the_page_drawn_whole()
    {
        using var stage = new WidgetStage();
        BuildPage(stage);
        // Two frames: a text lays out as it is first drawn, and only then knows how far it reaches.
        stage.Frame();
        stage.Frame();
        using var whole = Picture(stage, cull: false, out var all);
        using var culled = Picture(stage, cull: true, out var drawn);
        var differing = 0;
        for (var y = 0; y < whole.Height; y++)
            for (var x = 0; x < whole.Width; x++)
                if (whole.GetPixel(x, y) != culled.GetPixel(x, y)) differing++;
        Assert.Equal(0, differing);
        Assert.True(drawn < all * 3 / 4, $"{drawn} vertices culled, {all} whole");
        Assert.Empty(Diagnostics.Faults);
    }

    /// <summary>The view spans 240 units each side of the centre and 400 up and down; culling leaves 32 more round it.</summary>
    [Theory]
    [InlineData("beyond the right edge", 400f, 0f, false, 0)]
    [InlineData("beyond the top", 0f, 520f, false, 0)]
    [InlineData("reaching in from the left", -250f, 0f, false, 1)]
    [InlineData("in a list, well under its cut", 0f, -100f, true, 0)]
    [InlineData("in a list, reaching into its cut", 0f, -45f, true, 1)]
    public void A_sprite_adds_triangles_only_when_it_reaches_into_the_view_and_its_clipping(string where, float x, float y, bool inList, int quads)
    {
        using var stage = new WidgetStage();
        Transform? parent = null;
        if (inList)
        {
            // The list's cut spans 170 to 230 units up the view.
            var list = stage.Add<Panel>("list", new(0, 200));
            list.Clipping = true;
            list.ClipSize = new Vector2(200, 60);
            parent = list.Transform;
        }
        var sprite = stage.Add<SpriteView>("sprite", new(x, y), parent);
        sprite.SpriteName = "halves";
        sprite.Size = new Vector2(60, 40);
        var drawn = stage.Frame();
        Assert.True(drawn.VertexCount == 4 * quads, $"{where}: {drawn.VertexCount} vertices");
        Assert.True(sprite.DrawOrder >= 0, $"{where}: a sprite out of sight keeps its place in the drawing order, which picking reads");
    }

    /// <summary>Draws first and changes what others hang from as it draws, as a renderer that lays out others would.</summary>
    sealed class Mover : Renderer
    {
        public Action? Change;
        public override int SortingOrder => -1;

        public override void Draw(DrawContext context) => Change?.Invoke();
    }

    [Theory]
    [InlineData("its parent moves")]
    [InlineData("its list's clipping moves")]
    [InlineData("its list goes")]
    public void A_widget_changed_while_the_frame_is_drawn_is_drawn_as_changed(string change)
    {
        using var stage = new WidgetStage();
        var list = stage.Add<Panel>("list", new(100, 0));
        list.Clipping = true;
        list.ClipSize = new Vector2(60, 60);
        var row = stage.Add<SpriteView>("row", parent: list.Transform);
        row.SpriteName = "halves";
        row.Size = new Vector2(20, 20);
        // Each change comes after the frame has worked out where the row stands and what cuts it.
        new GameObject("mover").AddComponent<Mover>().Change = () =>
        {
            _ = row.Transform.LocalToWorld;
            _ = row.ClipRect;
            if (change == "its parent moves") list.Transform.LocalPosition = new Vector3(-100, 0, 0);
            else if (change == "its list's clipping moves") list.ClipOffset = new Vector2(0, 300);
            else
            {
                row.Transform.SetParent(null);
                row.Transform.LocalPosition = new Vector3(-100, 0, 0);
                list.ClipOffset = new Vector2(0, 300);
            }
        };
        var drawn = stage.Frame();
        if (change == "its list's clipping moves")
            Assert.Equal(0, drawn.VertexCount);
        else
        {
            Assert.Equal(4, drawn.VertexCount);
            Assert.All(drawn.Vertices.Take(4), v => Assert.InRange(v.X, -110, -90));
        }
    }
}
