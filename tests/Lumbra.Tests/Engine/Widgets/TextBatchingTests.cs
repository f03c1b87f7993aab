using System.Numerics;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Engine.Widgets;

public class TextBatchingTests
{
    /// <summary>Eighty different everyday kanji, all in the game's own font (no fallback font need be installed).</summary>
    const string Kanji = "日国会人年大十二本中長出三同時政事自行社見月分議後前民生連五発間対上部東者党地合市業内相方四定今回新場金員九入選立開手米力学問高代明実円関決子動京全目表戦経通外";
    /// <summary>
    /// Rows of labels on sprites, each row's sprite drawn over the label before it and under its own, a see-through
    /// plate over some rows with a sprite and a text on it, fading labels with and without an outline, a scaled one and one in a clipping panel:
    /// what a list or a map page under a window is made of.
    /// </summary>
    static void BuildOverlaps(WidgetStage stage)
    {
        for (var row = 0; row < 7; row++)
        {
            var y = 300 - row * 90;
            var back = stage.Add<SpriteView>("back" + row, new(0, y));
            back.SpriteName = "frame";
            back.Type = SpriteDrawType.Sliced;
            back.Size = new Vector2(440, 80);
            back.Depth = row * 10;
            var name = stage.Add<Label>("name" + row, new(-60, y + 12));
            name.Text = $"プレイヤー{row + 1} [ffe581]★{row * 7}[-]";
            name.Color = Color.White;
            name.OutlineWidth = 3;
            name.ShadowOffset = new Vector2(2, -2);
            name.ShadowColor = Color.FromHex("5a342080");
            name.Size = new Vector2(260, 40);
            name.Depth = row * 10 + 1;
            // Sticks out into the row below, over its name.
            var badge = stage.Add<SpriteView>("badge" + row, new(-40, y - 45));
            badge.SpriteName = "halves";
            badge.Size = new Vector2(60, 60);
            badge.Depth = row * 10 + 2;
            var score = stage.Add<Label>("score" + row, new(150, y - 20));
            score.Text = (1234 * (row + 1)).ToString();
            score.Color = Color.FromHex("fffdf6");
            score.OutlineWidth = 2;
            score.OutlineColor = Color.FromHex("3a2010");
            score.Size = new Vector2(120, 36);
            score.Depth = row * 10 + 3;
        }
        // A see-through plate over the lower rows, as a window's shade, with its own sprite and text on it.
        var plate = stage.Add<RoundedBox>("plate", new(60, 80));
        plate.Size = new Vector2(300, 200);
        plate.Color = plate.BottomColor = new Color(0.1f, 0.05f, 0, 0.5f);
        plate.Depth = 60;
        var onPlate = stage.Add<SpriteView>("on plate", new(60, 80));
        onPlate.SpriteName = "halves";
        onPlate.Size = new Vector2(40, 40);
        onPlate.Depth = 61;
        var plateText = stage.Add<Label>("plate text", new(60, 30));
        plateText.Text = "ふた";
        plateText.Color = Color.White;
        plateText.Depth = 62;
        var faded = stage.Add<Label>("faded", new(0, -170));
        faded.Text = "Fading out";
        faded.OutlineWidth = 2;
        faded.Color = Color.White;
        faded.Alpha = 0.5f;
        faded.Depth = 100;
        var fadedPlain = stage.Add<Label>("faded plain", new(0, -200));
        fadedPlain.Text = "うすい文字";
        fadedPlain.Color = Color.White;
        fadedPlain.Alpha = 0.6f;
        fadedPlain.Depth = 100;
        var big = stage.Add<Label>("big", new(0, -230));
        big.Text = "Lumbra!";
        big.Color = Color.White;
        big.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        big.Depth = 100;
        var panel = stage.Add<Panel>("list");
        panel.Transform.LocalPosition = new Vector3(0, -320, 0);
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 30);
        panel.Depth = 5;
        var clipped = stage.Add<Label>("clipped", parent: panel.Transform);
        clipped.Text = "cut at the panel's edge";
        clipped.Color = Color.White;
        clipped.Size = new Vector2(300, 40);
        clipped.Overflow = TextOverflow.ResizeFreely;
    }

    static SKBitmap Picture(WidgetStage stage, bool glyphs, bool merge, out int batches)
    {
        stage.Runtime.TextFromGlyphs = glyphs;
        stage.Runtime.MergeBatches = merge;
        var list = stage.Runtime.Render();
        batches = list.Batches.Count;
        return SoftwareRenderer.Rasterize(list, stage.Runtime.Textures, Screen.Width, Screen.Height);
    }

    /// <summary>The largest difference of any channel of any pixel, and how many pixels differ by more than an eighth.</summary>
    static (int Largest, int Differing) Compare(SKBitmap a, SKBitmap b)
    {
        var largest = 0;
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue));
                largest = Math.Max(largest, d);
                if (d > 32) differing++;
            }
        return (largest, differing);
    }

    [Fact]
    public void Texts_from_shared_glyph_pages_batched_across_depth_look_as_texts_drawn_one_by_one_in_pictures_of_their_own()
    {
        using var stage = new WidgetStage();
        BuildOverlaps(stage);
        stage.Step();
        using var plain = Picture(stage, glyphs: false, merge: false, out var plainBatches);
        using var inOrder = Picture(stage, glyphs: true, merge: false, out var orderedBatches);
        using var merged = Picture(stage, glyphs: true, merge: true, out var mergedBatches);

        // Moving a quad past others it does not touch changes not one pixel.
        Assert.Equal((0, 0), Compare(inOrder, merged));
        Assert.True(mergedBatches < orderedBatches * 2 / 3, $"{mergedBatches} batches merged, {orderedBatches} in order");
        var (largest, differing) = Compare(plain, merged);
        // Layers smoothed one by one onto the screen differ a little from layers smoothed together, at the outline's
        // rim (some 1,000 pixels by up to 75 of 255 here); texts a pixel off differ at 50,000, a lost outline or shadow
        // or a wrong colour by the whole 255.
        Assert.True(largest < 128 && differing < 3000, $"largest {largest}, {differing} pixels differ; batches {plainBatches} -> {mergedBatches}");
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_glyph_page_that_fills_up_grows_between_frames_and_the_texts_on_it_stay_as_they_were()
    {
        using var stage = new WidgetStage();
        // Eight rows of ten kanji with outlines: 160 glyphs, past three quarters of a new page.
        for (var row = 0; row < 8; row++)
        {
            var label = stage.Add<Label>("row" + row, new(0, 360 - row * 80));
            label.Text = Kanji.Substring(row * 10, 10);
            label.Color = Color.White;
            label.OutlineWidth = 2;
            label.FontSize = 44;
            label.Size = new Vector2(460, 70);
        }
        stage.Step();
        using var first = Picture(stage, glyphs: true, merge: true, out _);
        Assert.Equal(1, stage.Runtime.Glyphs.PageCount);
        var page = stage.Runtime.Textures.All.Single(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal));
        var height = page.Height;
        using var grown = Picture(stage, glyphs: true, merge: true, out _);

        Assert.Equal(height * 2, page.Height);
        Assert.Equal(1, stage.Runtime.Glyphs.PageCount);
        Assert.True(Compare(first, grown).Largest <= 2, $"differs by {Compare(first, grown).Largest}");
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void A_new_screen_empties_the_glyph_pages_and_draws_only_its_own_glyphs_on_the_same_page()
    {
        using var stage = new WidgetStage();
        void Screen(string name, string text) => stage.Runtime.Scenes.Register(name, _ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var label = new GameObject("text").AddComponent<Label>();
            label.Text = text;
            label.Color = Color.White;
        });
        Screen("first", "いろはにほへと");
        Screen("second", "ちり");
        stage.Runtime.Scenes.LoadScene("first");
        stage.Frame();
        Assert.Equal(7, stage.Runtime.Glyphs.GlyphCount);
        var page = stage.Runtime.Textures.All.Single(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal));

        stage.Runtime.Scenes.LoadScene("second");
        using var picture = stage.Picture();
        Assert.Equal(2, stage.Runtime.Glyphs.GlyphCount);
        Assert.Same(page, stage.Runtime.Textures.All.Single(t => t.Name.StartsWith("glyphs:", StringComparison.Ordinal)));
        var inked = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y).Red > 200) inked++;
        Assert.InRange(inked, 200, 5000);
        Assert.Empty(Diagnostics.Faults);
    }
    /// <summary>A screen of rows of ten different kanji with an outline each: eight rows fill past three quarters of a new page.</summary>
    static void KanjiScreen(Runtime runtime, string name, int rows) => runtime.Scenes.Register(name, _ =>
    {
        new GameObject("Camera").AddComponent<Camera>();
        for (var row = 0; row < rows; row++)
        {
            var label = new GameObject("row" + row).AddComponent<Label>();
            label.Transform.LocalPosition = new Vector3(0, 360 - row * 80, 0);
            label.Text = Kanji.Substring(row * 10, 10);
            label.Color = Color.White;
            label.OutlineWidth = 2;
            label.FontSize = 44;
            label.Size = new Vector2(460, 70);
        }
    });

    static Texture GlyphPage(WidgetStage stage) =>
        stage.Runtime.Textures.All.Single(t => !t.Released && t.Name.StartsWith("glyphs:", StringComparison.Ordinal));

    [Fact]
    public void A_glyph_page_grown_by_a_heavy_screen_goes_back_to_its_first_height_for_the_next_screen_which_looks_as_on_a_fresh_page()
    {
        using var stage = new WidgetStage();
        KanjiScreen(stage.Runtime, "heavy", 8);
        KanjiScreen(stage.Runtime, "light", 2);
        stage.Runtime.Scenes.LoadScene("heavy");
        stage.Frame();
        var page = GlyphPage(stage);
        var first = page.Height;
        stage.Frame();
        Assert.Equal(first * 2, page.Height);

        stage.Runtime.Scenes.LoadScene("light");
        using var after = stage.Picture();
        Assert.Same(page, GlyphPage(stage));
        Assert.Equal(first, page.Height);
        Assert.Equal(GlyphPages.PageSize * first * 4, page.Pixels.Length);

        using var fresh = new WidgetStage();
        KanjiScreen(fresh.Runtime, "light", 2);
        fresh.Runtime.Scenes.LoadScene("light");
        using var expected = fresh.Picture();
        Assert.Equal(first, GlyphPage(fresh).Height);
        Assert.Equal((0, 0), Compare(expected, after));
        Assert.Empty(Diagnostics.Faults);
    }
}
