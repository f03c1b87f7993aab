/*
 * Checks what a SpriteView draws, mostly without looking at the sprite's details: Area sums the
 * triangles of the draw list, so sliced, filled and tiled shapes can be compared with plain
 * arithmetic. Where the place of a colour matters, the stage is rasterised and single points are
 * probed, in view units from the centre with y upwards. The remaining tests follow the lookup by
 * name, including the fault for an unknown name and the release and reloading of an atlas. Setting
 * properties draws nothing by itself; a frame or render has to come before the list or picture is
 * read.
 */
using System.Numerics;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Widgets;

public class SpriteViewTests
{
    /// <summary>
    /// Halves the cross product of two sides of each triangle. The absolute value makes winding
    /// irrelevant, and overlapping triangles count twice, so an overlap raises the sum just as a
    /// gap lowers it. A 10 by 10 quad gives 50 + 50 = 100.
    /// </summary>
    static float Area(DrawList list)
    {
        var area = 0f;
        for (var i = 0; i < list.IndexCount; i += 3)
        {
            var a = list.Vertices[list.Indices[i]];
            var b = list.Vertices[list.Indices[i + 1]];
            var c = list.Vertices[list.Indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Fact]
    public void A_missing_sprite_asked_for_every_frame_is_told_of_once_and_costs_nothing_after()
    {
        using var stage = new WidgetStage();
        var ghost = stage.Add<SpriteView>("ghost");
        ghost.SpriteName = "no-such-sprite-anywhere";
        // The first lookup reports the fault and may allocate for it, so it is done before the
        // measuring starts.
        Assert.Null(ghost.Sprite);
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 1000;
        for (var i = 0; i < Frames; i++) Assert.Null(ghost.Sprite);
        // Less than a byte a frame: what is left is the runtime's own warming up, not the lookup.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Frames);
        // Exactly one such fault may exist after 1,001 lookups.
        Assert.Single(Diagnostics.Faults, f => f == "Missing sprite 'no-such-sprite-anywhere'.");
    }

    [Fact]
    public void A_nine_slice_frame_keeps_its_corners_at_their_own_size_however_large_the_window()
    {
        using var stage = new WidgetStage();
        var frame = stage.Add<SpriteView>("frame");
        frame.SpriteName = "frame";
        frame.Type = SpriteDrawType.Sliced;
        frame.Size = new Vector2(200, 100);
        var list = stage.Frame();

        // Sorted sets drop repeated coordinates, leaving the grid lines of the nine cells in
        // ascending order.
        var xs = new SortedSet<float>();
        var ys = new SortedSet<float>();
        for (var i = 0; i < list.VertexCount; i++)
        {
            xs.Add(list.Vertices[i].X);
            ys.Add(list.Vertices[i].Y);
        }
        // The outer lines are half of 200, and the inner ones lie 10 further in, the border's own
        // size. The same holds below with half of 100.
        Assert.Equal([-100f, -90f, 90f, 100f], xs);
        Assert.Equal([-50f, -40f, 40f, 50f], ys);
        // The right grid lines do not prove that the cells between them are filled; the full area
        // does.
        Assert.Equal(200 * 100, Area(list), 0.5f);
        // The lower left corner quad shows exactly the sprite's lower left border pixels.
        var corner = list.Vertices.Take(list.VertexCount).First(v => v.X == -100 && v.Y == -50);
        Assert.Equal((0f, 80f / 128), (corner.U, corner.V));
    }

    [Fact]
    public void A_frame_without_its_centre_leaves_the_middle_empty_and_a_tiny_frame_shrinks_its_borders_to_fit()
    {
        using var stage = new WidgetStage();
        var frame = stage.Add<SpriteView>("frame");
        frame.SpriteName = "frame";
        frame.Type = SpriteDrawType.Sliced;
        frame.FillCenter = false;
        frame.Size = new Vector2(100, 100);
        // Borders of 10 on both sides leave a hole of 80 by 80, so 3,600 of the 10,000 units are
        // covered.
        Assert.Equal(100 * 100 - 80 * 80, Area(stage.Frame()), 0.5f);

        frame.FillCenter = true;
        // Two borders of 10 do not fit into a side of 10. Left unshrunk they would cross each
        // other, and the sum of absolute areas would exceed 100.
        frame.Size = new Vector2(10, 10);
        Assert.Equal(100, Area(stage.Runtime.Render()), 0.01f);
    }

    /// <summary>
    /// Amount and share are equal in these rows because the box is square and the radial cases stop
    /// at multiples of 45 degrees, where the angle swept and the area covered are the same part of
    /// the whole. An eighth of a full turn covers 800 of 6,400 units. A radial row at an angle in
    /// between would need a share different from its amount.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, 0.5f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 1f)]
    public void A_filled_sprite_covers_the_share_of_its_box_that_the_fill_amount_asks(FillMethod method, int origin, float amount, float share)
    {
        using var stage = new WidgetStage();
        var meter = stage.Add<SpriteView>("meter");
        meter.SpriteName = "halves";
        meter.Type = SpriteDrawType.Filled;
        meter.FillMethod = method;
        meter.FillOrigin = origin;
        meter.FillAmount = amount;
        meter.Size = new Vector2(80, 80);
        Assert.Equal(share * 80 * 80, Area(stage.Frame()), 1f);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_shows_the_upper_right_quarter_clockwise()
    {
        using var stage = new WidgetStage();
        var clock = stage.Add<SpriteView>("clock");
        clock.SpriteName = "halves";
        clock.Type = SpriteDrawType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        // Origin 2 starts the sweep at the top, so a quarter turn clockwise ends at the right.
        clock.FillOrigin = 2;
        clock.FillAmount = 0.25f;
        clock.Size = new Vector2(100, 100);
        using var picture = stage.Picture();
        Assert.Equal(SKColors.Blue, WidgetStage.At(picture, 25, 25));
        // The whole sprite is red on its left half and blue on its right. Each of these two checks
        // names the colour the sprite would show at that point, so a mismatch means that the
        // quarter is not drawn.
        Assert.NotEqual(SKColors.Red, WidgetStage.At(picture, -25, 25));
        Assert.NotEqual(SKColors.Blue, WidgetStage.At(picture, 25, -25));
    }

    [Fact]
    public void Flipping_mirrors_the_picture_and_a_tint_with_panel_alpha_colours_it()
    {
        using var stage = new WidgetStage();
        var panel = stage.Add<Panel>("panel");
        panel.Alpha = 0.5f;
        var plain = stage.Add<SpriteView>("plain", new(-100, 0));
        // This one hangs under the half-transparent panel and the plain one does not, so the
        // panel's alpha may reach this sprite alone.
        var mirrored = stage.Add<SpriteView>("mirrored", new(100, 0), panel.Transform);
        foreach (var s in new[] { plain, mirrored })
        {
            s.SpriteName = "halves";
            // Takes the sprite's own size, 20 by 20; scaled by 4 it is 80 wide, so points 20 to
            // either side of the centre fall in the middle of a half.
            s.MakePixelPerfect();
            s.Transform.LocalScale = new Vector3(4, 4, 1);
        }
        mirrored.Flip = SpriteFlip.Horizontally;
        mirrored.Color = new Color(1, 1, 1);
        using var picture = stage.Picture();
        Assert.Equal(SKColors.Red, WidgetStage.At(picture, -120, 0));
        Assert.Equal(SKColors.Blue, WidgetStage.At(picture, -80, 0));
        var left = WidgetStage.At(picture, 80, 0);
        // Half of 255 blue over half of the backdrop's 33 gives about 144, and half of the
        // backdrop's 92 red about 46. At -20 from its centre the unflipped sprite would be red.
        Assert.True(left.Blue > 100 && left.Blue < 160 && left.Red < 60, $"half-transparent blue over the backdrop, got {left}");
        Assert.True(WidgetStage.At(picture, 120, 0).Red > 100);
        Assert.Equal(new Vector2(20, 20), plain.Size);
    }

    [Fact]
    public void A_trimmed_sprite_keeps_its_place_in_the_full_picture()
    {
        using var stage = new WidgetStage();
        var s = stage.Add<SpriteView>("trimmed");
        s.SpriteName = "trimmed";
        // The size comes from the full 40 by 40 picture, not from the trimmed part, which is what
        // keeps the kept pixels off centre.
        s.MakePixelPerfect();
        s.Transform.LocalScale = new Vector3(2, 2, 1);
        using var picture = stage.Picture();
        // Full 80 x 80 on screen; the kept 40 x 20 sits in its upper left.
        Assert.Equal(SKColors.White, WidgetStage.At(picture, -30, 30));
        // The kept part spans -40 to 0 across and 20 to 40 up, so this point lies to its right and
        // the next one below it.
        Assert.NotEqual(SKColors.White, WidgetStage.At(picture, 10, 30));
        Assert.NotEqual(SKColors.White, WidgetStage.At(picture, -30, -10));
        Assert.Equal(new Vector2(40, 40), s.Size);
    }

    [Fact]
    public void A_tiled_sprite_repeats_at_its_own_size_and_cuts_the_last_tile()
    {
        using var stage = new WidgetStage();
        var s = stage.Add<SpriteView>("tiles");
        s.SpriteName = "halves";
        s.Type = SpriteDrawType.Tiled;
        s.Size = new Vector2(50, 20);
        var list = stage.Frame();
        // Tiles 20 wide fill 50 as 20 + 20 + 10, in a single row: three quads of six indices. The
        // area then shows that the last tile does not stick out; three whole ones would cover
        // 1,200.
        Assert.Equal(3 * 6, list.IndexCount);
        Assert.Equal(50 * 20, Area(list), 0.5f);
    }

    [Fact]
    public void A_sprite_name_the_content_lacks_is_a_fault_and_draws_nothing()
    {
        using var stage = new WidgetStage();
        var s = stage.Add<SpriteView>("ghost");
        s.SpriteName = "no_such_sprite";
        // An unknown name must get through a whole frame without an exception and without a quad.
        Assert.Equal(0, stage.Frame().IndexCount);
        Assert.Contains(Diagnostics.Faults, f => f.Contains("no_such_sprite"));
    }

    /// <summary>
    /// A sprite drawn frame after frame keeps its atlas over every release, as a lookup by name would; once out of
    /// sight over a release its atlas goes, and back in sight it draws from the atlas read anew, under its new name too.
    /// </summary>
    [Fact]
    public void A_sprite_in_sight_keeps_its_atlas_and_one_back_in_sight_draws_from_the_atlas_read_again()
    {
        using var stage = new WidgetStage();
        var content = stage.Runtime.Content;
        var s = stage.Add<SpriteView>("sprite");
        s.SpriteName = "halves";
        s.Size = new Vector2(20, 20);
        // Each round draws before it releases, so the atlas has been used since the release before
        // and has to survive.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(6, stage.Frame().IndexCount);
            content.ReleaseUnused();
            Assert.Contains("kit", content.LoadedAtlases);
        }
        // Asking counts as using: the round in which the sprite was last asked for ends before the one that frees it.
        var first = s.Sprite!;
        s.GameObject.SetActive(false);
        stage.Frame();
        content.ReleaseUnused();
        Assert.Contains("kit", content.LoadedAtlases);
        // A frame with the sprite hidden does not ask for the atlas, so this second release finds
        // it unused.
        stage.Frame();
        content.ReleaseUnused();
        Assert.DoesNotContain("kit", content.LoadedAtlases);
        // The old sprite object still points at the released texture, so drawing from a kept
        // reference would use dead pixels.
        Assert.True(first.Atlas.Texture.Released);

        s.GameObject.SetActive(true);
        using (var picture = stage.Picture())
        {
            // The view has to look its name up again once the atlas is gone, and so gets a new
            // sprite object with a live texture.
            Assert.NotSame(first, s.Sprite);
            Assert.False(s.Sprite!.Atlas.Texture.Released);
            // The sprite is 20 wide here, so -5 lies within its red left half.
            Assert.Equal(SKColors.Red, WidgetStage.At(picture, -5, 0));
        }
        // A changed name must replace the sprite the view had found before, and give the same
        // object as a lookup through the content.
        s.SpriteName = "frame";
        Assert.Same(content.GetSprite("frame"), s.Sprite);
        Assert.Empty(Diagnostics.Faults);
    }
}
