/*
 * Checks how a Label lays out and paints text, by drawing it on a WidgetStage and reading back
 * measurements, pixels and texture versions. A fully opaque label takes its quads from glyph pages
 * shared by the stage, while the outlined labels faded here to half alpha paint into a texture of
 * their own. Version numbers of those textures stand for repaints: an unchanged number means the
 * frame reused old pixels. Tests therefore draw once to fill the textures, note the version or
 * count, change something, and render again before comparing. Positions are in view units with the
 * origin at the centre and y upwards.
 */
using System.Numerics;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Widgets;

public class LabelTests
{
    static Label Label(WidgetStage stage, string text, float width = 200, float height = 40, TextOverflow overflow = TextOverflow.ShrinkToFit)
    {
        var label = stage.Add<Label>("label");
        label.Text = text;
        // Under the resizing overflows this is a starting size, which the text later replaces in
        // height or in both directions.
        label.Size = new Vector2(width, height);
        label.Overflow = overflow;
        return label;
    }

    /// <summary>The bounds of the pixels with ink in a picture, in view units.</summary>
    static Rect Ink(SKBitmap picture, SKColor backdrop)
    {
        // Starting values beyond either end let the first inked pixel set all four bounds; x1
        // still at -1 afterwards means no ink was found.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetPixel(x, y);
                // The three channel differences are summed, so faint smoothing at a glyph's rim,
                // below 40 in total, does not widen the bounds.
                if (Math.Abs(p.Red - backdrop.Red) + Math.Abs(p.Green - backdrop.Green) + Math.Abs(p.Blue - backdrop.Blue) < 40) continue;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y);
                y1 = Math.Max(y1, y);
            }
        // Pixel rows run downwards and view units upwards, so the lowest row y1 gives the
        // rectangle's Y. In a picture 100 high with ink in rows 40 to 59, Y is 50 - 59 - 1 = -10
        // and the height 20, reaching from -10 to 10. The extra 1 counts the last pixel in full.
        return x1 < 0 ? default : new Rect(x0 - picture.Width / 2f, picture.Height / 2f - y1 - 1, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// Has to match the colour the stage leaves where nothing is drawn, or Ink would take the bare
    /// background for text.
    /// </summary>
    static readonly SKColor Backdrop = new(92, 54, 33);

    [Fact]
    public void A_long_text_shrinks_until_its_printed_ink_stays_inside_the_box()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "ステージをクリアするとコインがもらえます。Clear the stage to earn coins!", 160, 50);
        label.Color = Color.White;
        label.FontSize = 30;
        using var picture = stage.Picture();
        Assert.True(label.PrintedFontSize < 30);
        Assert.True(label.PrintedSize.X <= 160.01f && label.PrintedSize.Y <= 50.01f, $"printed {label.PrintedSize}");
        var ink = Ink(picture, Backdrop);
        // Without ink the rectangle is all zeros and would pass the bounds check below, so a real
        // width is asked for first.
        Assert.True(ink.Width > 100, $"ink {ink}");
        // Half of the 160 by 50 box is 80 by 25; one more unit on each side allows for smoothed
        // edges.
        Assert.True(ink.X >= -81 && ink.XMax <= 81 && ink.Y >= -26 && ink.YMax <= 26, $"ink {ink}");
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_countdown_lays_its_digits_out_from_glyphs_already_painted_and_paints_only_new_ones()
    {
        using var stage = new WidgetStage();
        var timer = Label(stage, "12:34");
        timer.OutlineWidth = 2;
        timer.OutlineColor = Color.Black;
        stage.Frame();
        var pages = stage.Runtime.Glyphs;
        var glyphs = pages.GlyphCount;
        Assert.True(glyphs >= 10, $"{glyphs} glyphs for five characters with outlines");
        Assert.Equal(10, timer.GlyphQuadCount); // five outlines and five fills
        // The same five characters in another order. Both texts have been rendered once before the
        // version is read, so the swaps that follow need nothing but layout.
        timer.Text = "43:21";
        stage.Runtime.Render();
        var page = stage.Runtime.Textures.All.Single(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal));
        var version = page.Version;
        timer.Text = "12:34";
        stage.Runtime.Render();
        timer.Text = "43:21";
        stage.Runtime.Render();
        Assert.Equal(version, page.Version);
        // An opaque label draws from the shared page and so holds no texture of its own.
        Assert.Null(timer.Texture);
    }

    [Fact]
    public void A_fading_countdown_repaints_into_its_own_pixels_and_leaves_nothing_of_the_last_second()
    {
        using var stage = new WidgetStage();
        var timer = Label(stage, "88:88");
        timer.OutlineWidth = 2;
        timer.OutlineColor = Color.Black;
        timer.Alpha = 0.5f;
        stage.Picture().Dispose();
        // Keeps the array itself, so that Assert.Same below can tell reuse of the buffer from a
        // new one with equal content.
        var pixels = timer.Texture!.Pixels;
        // The narrow ones cover far less than the eights did, so pixels not cleared would show up
        // around them.
        timer.Text = "11:11";
        stage.Picture().Dispose();
        Assert.Same(pixels, timer.Texture!.Pixels);

        // The reference is a label that never showed another text; its settings must stay equal to
        // those above, since the buffers are compared value by value.
        using var fresh = new WidgetStage();
        var same = Label(fresh, "11:11");
        same.OutlineWidth = 2;
        same.OutlineColor = Color.Black;
        same.Alpha = 0.5f;
        fresh.Picture().Dispose();
        Assert.Equal(same.Texture!.Pixels, timer.Texture.Pixels);
    }

    [Fact]
    public void Colour_markup_paints_its_part_in_its_colour_and_the_closing_tag_returns_to_the_outer_colour()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "[ff0000]■[0000ff]■[-]■[-]■", 200, 60, TextOverflow.ResizeFreely);
        label.Color = Color.White;
        label.FontSize = 40;
        label.Spacing = 0;
        using var picture = stage.Picture();
        // The box has taken the width of the text, and four equal squares without spacing share it
        // evenly. At a width of 160, w is 40 and the centres lie at -60, -20, 20 and 60.
        var w = label.Width / 4;
        SKColor Glyph(int i) => WidgetStage.At(picture, -label.Width / 2 + w * (i + 0.5f), 0);
        // Colours nest: the first closing tag goes back from blue to red, the second from red to
        // the label's white.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.White], Enumerable.Range(0, 4).Select(Glyph));

        label.SupportMarkup = false;
        // With markup off the tags are printed as characters, making the text more than twice as
        // wide as the four squares. The size is read without another frame.
        Assert.True(label.PrintedSize.X > 4 * w * 2);
    }

    [Fact]
    public void Characters_the_game_font_lacks_come_from_another_font_and_one_no_font_has_is_a_fault()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "★→【♪】", 300, 60, TextOverflow.ResizeFreely);
        label.Color = Color.White;
        using (var picture = stage.Picture())
            Assert.True(Ink(picture, Backdrop).Width > label.Width * 0.8f);
        Assert.Empty(Diagnostics.Faults);

        // A private-use code point, stored as two chars in the string; the fault has to name it as
        // one code point.
        label.Text = "A\U0010FFFD";
        stage.Frame();
        Assert.Contains(Diagnostics.Faults, f => f.Contains("U+10FFFD"));
    }

    [Fact]
    public void A_clamped_label_cuts_what_does_not_fit_and_says_so_in_a_test()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "one two three four five six seven", 80, 30, TextOverflow.Clamp);
        label.FontSize = 20;
        stage.Frame();
        // A second line would need 40 units at font size 20, and the box is 30 high.
        Assert.Equal(1, label.LineCount);
        Assert.Contains(Diagnostics.Faults, f => f.Contains("cannot show"));
    }

    [Fact]
    public void Resizing_labels_take_the_size_of_their_text_and_max_lines_holds_them_back()
    {
        using var stage = new WidgetStage();
        var free = Label(stage, "Coin\nDiamond", overflow: TextOverflow.ResizeFreely);
        free.FontSize = 20;
        free.Spacing = 5;
        Assert.Equal(2, free.LineCount);
        // Two lines of 20 with one gap of 5 between them. No frame has run, so reading the
        // property has to bring the layout up to date.
        Assert.Equal(45, free.Height, 0.01f);
        Assert.Equal(free.PrintedSize.X, free.Width);

        // Fifteen characters of 20 units fall five to a line, 100 wide, which makes three lines;
        // the extra 0.5 keeps rounding from pushing the fifth one down.
        var tall = Label(stage, "あいうえおかきくけこさしすせそ", 100.5f, 10, TextOverflow.ResizeHeight);
        tall.FontSize = 20;
        tall.Spacing = 0;
        Assert.Equal(3, tall.LineCount);
        Assert.Equal(60, tall.Height, 0.01f);
        tall.MaxLines = 2;
        Assert.Equal(2, tall.LineCount);
    }

    [Fact]
    public void A_still_label_draws_its_text_once_however_many_frames_pass_and_again_only_when_it_changes()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "スタート");
        label.OutlineWidth = 2;
        stage.Frame();
        var page = stage.Runtime.Textures.All.Single(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal));
        var version = page.Version;
        for (var i = 0; i < 100; i++)
        {
            stage.Step();
            stage.Runtime.Render();
        }
        Assert.Equal(version, page.Version);
        // Half alpha moves the outlined label from the shared page to its own texture, whose
        // version is followed from here.
        label.Alpha = 0.5f;
        stage.Runtime.Render();
        var own = label.Texture!.Version;
        stage.Runtime.Render();
        Assert.Equal(own, label.Texture.Version);
        label.Text = "ゴール";
        stage.Runtime.Render();
        Assert.Equal(own + 1, label.Texture.Version);
        // The text changed while the label used its own texture, so the page meets the new
        // characters in the render after this.
        label.Alpha = 1;
        stage.Runtime.Render();
        // ゴ and ル are painted, each with its outline; ー is the one スタート had.
        Assert.Equal(version + 4, page.Version);
    }

    [Fact]
    public void A_label_shown_at_twice_its_size_is_drawn_again_at_twice_the_pixels_but_not_when_it_shrinks_back()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "Lumbra");
        label.OutlineWidth = 2;
        label.Alpha = 0.5f;
        stage.Frame();
        var width = label.Texture!.Width;
        label.Transform.LocalScale = new Vector3(2, 2, 1);
        stage.Runtime.Render();
        // Two pixels either way leave room for rounding to whole pixels.
        Assert.InRange(label.Texture.Width, width * 2 - 2, width * 2 + 2);
        var version = label.Texture.Version;
        // The larger picture is kept and shown smaller, hence the unchanged version.
        label.Transform.LocalScale = Vector3.One;
        stage.Runtime.Render();
        Assert.Equal(version, label.Texture.Version);

        var glyphs = Label(stage, "Lumbra");
        stage.Frame();
        var painted = stage.Runtime.Glyphs.GlyphCount;
        glyphs.Transform.LocalScale = new Vector3(2, 2, 1);
        stage.Runtime.Render();
        // The word has six different letters, and glyphs painted at one scale are not reused at
        // double scale.
        Assert.True(stage.Runtime.Glyphs.GlyphCount >= painted + 5, "the glyphs painted again at twice the pixels");
        painted = stage.Runtime.Glyphs.GlyphCount;
        glyphs.Transform.LocalScale = Vector3.One;
        stage.Runtime.Render();
        Assert.Equal(painted, stage.Runtime.Glyphs.GlyphCount);
    }

    [Fact]
    public void The_caret_walks_the_printed_text_and_a_point_finds_the_nearest_caret_place()
    {
        using var stage = new WidgetStage();
        var label = Label(stage, "ab[ff0000]cd[-]\nえお", 200, 80, TextOverflow.Clamp);
        label.Alignment = TextAlignment.Left;
        label.VerticalAlignment = TextVerticalAlignment.Top;
        label.FontSize = 20;
        label.Spacing = 0;
        var start = label.CaretPosition(0);
        // The box reaches from -100 to 100 and up to 40; the caret stands at the middle of the
        // first 20-unit line, so at 30, and on the next line at 10.
        Assert.Equal(new Vector2(-100, 30), start);
        Assert.True(label.CaretPosition(1).X > start.X);
        // The tag takes no room: a caret at its start and one after it stand in the same place.
        Assert.Equal(label.CaretPosition(2), label.CaretPosition(10));
        var secondLine = label.CaretPosition("ab[ff0000]cd[-]\n".Length);
        Assert.Equal(new Vector2(-100, 10), secondLine);
        // Indices count the tag characters: c is 10, the second line starts at 16 and the text
        // ends at 18. Index 2 is left out because it shares its place with 10, and CharIndexAt
        // gives 10 for that point.
        foreach (var i in new[] { 0, 1, 10, 11, 16, 17, 18 })
            Assert.Equal(i, label.CharIndexAt(label.CaretPosition(i) + new Vector2(0.5f, 0)));
        // A point below and to the right of all the text gives the end of the text.
        Assert.Equal(18, label.CharIndexAt(new Vector2(90, -30)));
    }

    [Fact]
    public void A_copied_row_label_prints_its_own_text_into_its_own_texture()
    {
        using var stage = new WidgetStage();
        var row = Label(stage, "1th");
        // Drawing before copying means the copy is made from a label already laid out, so state
        // shared between the two would show in the checks below.
        stage.Frame();
        var copy = EngineObject.Instantiate(row.GameObject).GetComponent<Label>()!;
        copy.Text = "2th 長い名前のプレイヤー";
        stage.Frame();
        Assert.NotEqual(row.GlyphQuadCount, copy.GlyphQuadCount);
        Assert.Equal("1th", row.Text);
        Assert.Equal(1, row.LineCount);
        Assert.NotEqual(row.PrintedSize, copy.PrintedSize);
    }
}
