/*
 * Bakes small SVG folders and checks what comes out: trimming, padding, page splitting, unique
 * names and error messages. Most tests write sources into a BakeFolder, call Bake and then Load,
 * in that order, and look at the sprites as the engine sees them. The packer is also tested alone,
 * on a large set of rectangles. Sprites come from files or from the Pebbles family, and both go
 * through the same bake.
 */
using Lumbra.Content.Baking;
using Lumbra.Content.Families;

namespace Lumbra.Tests.Content;

public sealed class AtlasBakeTests
{
    const string Red = "#ec4a4f";

    [Fact]
    public void A_sprite_keeps_its_full_size_and_trim_offset_while_the_atlas_holds_only_its_drawn_part()
    {
        using var bake = new BakeFolder()
            .Write("art/kit/dot.svg", BakeFolder.Svg(50, 40, $"""<rect x="10" y="6" width="20" height="8" fill="{Red}"/>"""))
            .Write("art/kit/frame.svg", BakeFolder.Svg(60, 30, """<rect x="4" y="4" width="52" height="22" fill="#fffdf6"/>""", """data-border="12,8,12,10" """));
        bake.Bake();
        var content = bake.Load();

        var dot = content.GetSprite("dot")!;
        Assert.Equal((50f, 40f), (dot.Width, dot.Height));
        Assert.Equal((10f, 6f), (dot.TrimX, dot.TrimY));
        Assert.Equal((20f, 8f), (dot.TrimmedWidth, dot.TrimmedHeight));
        // Pixels are counted at two per unit, so the drawn part of 20 by 8 units fills 40 by 16
        // pixels.
        Assert.Equal((40, 16), (dot.Pixels.Width, dot.Pixels.Height));
        Assert.False(dot.HasBorder);

        // A nine-slice sprite is never trimmed: its border counts from the picture's own edges.
        var frame = content.GetSprite("frame")!;
        Assert.Equal((12f, 8f, 12f, 10f), frame.Border);
        Assert.Equal((60f, 30f, 0f, 0f), (frame.TrimmedWidth, frame.TrimmedHeight, frame.TrimX, frame.TrimY));
    }

    [Fact]
    public void The_padding_around_a_sprite_repeats_its_edge_so_filtering_never_shows_a_seam()
    {
        using var bake = new BakeFolder().Write("art/kit/block.svg", BakeFolder.Svg(10, 10, $"""<rect width="10" height="10" fill="{Red}"/>"""));
        bake.Bake();
        var sprite = bake.Load().GetSprite("block")!;
        var pixels = sprite.Atlas.Texture.Pixels;
        var w = sprite.Atlas.Texture.Width;
        // Reads the four bytes of a pixel as one integer, so a single comparison covers all its
        // channels.
        int At(int x, int y) => BitConverter.ToInt32(pixels, (y * w + x) * 4);

        // Right and bottom are the last pixels inside the sprite, hence the minus 1; a distance of
        // 1 beyond them is the first padding pixel.
        var (left, top, right, bottom) = (sprite.Pixels.X, sprite.Pixels.Y, sprite.Pixels.X + sprite.Pixels.Width - 1, sprite.Pixels.Y + sprite.Pixels.Height - 1);
        var edge = At(left, top);
        // An empty edge would let the comparisons below pass on blank padding.
        Assert.NotEqual(0, edge);
        for (var d = 1; d <= AtlasBake.Padding; d++)
        {
            Assert.Equal(edge, At(left - d, top));
            Assert.Equal(edge, At(left - d, top - d));
            Assert.Equal(At(right, bottom), At(right + d, bottom + d));
        }
    }

    [Fact]
    public void Packed_rectangles_never_overlap_and_an_overflow_opens_another_page()
    {
        // The fixed seed repeats the same sizes in each run. Sides run from 4 to 299, as the upper
        // bound is excluded.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(4, 300), random.Next(4, 300))).ToList();
        var placements = SkylinePacker.Pack(sizes, 1024);

        // The sides average about 151, so 300 rectangles cover near 6.9 million pixels, while a
        // page of 1024 by 1024 holds about one million.
        Assert.True(placements.Max(p => p.Page) >= 1);
        for (var i = 0; i < sizes.Count; i++)
        {
            var (x, y, w, h) = (placements[i].X, placements[i].Y, sizes[i].Item1, sizes[i].Item2);
            Assert.InRange(x, 0, 1024 - w);
            Assert.InRange(y, 0, 1024 - h);
            // Comparing only with earlier rectangles visits each pair once.
            for (var j = 0; j < i; j++)
            {
                // Equal coordinates on different pages are no collision.
                if (placements[j].Page != placements[i].Page) continue;
                // The strict comparisons let neighbours touch: one at x 0 with width 10 and the
                // next at x 10 do not overlap, since 10 < 10 is false.
                var overlap = x < placements[j].X + sizes[j].Item1 && placements[j].X < x + w
                    && y < placements[j].Y + sizes[j].Item2 && placements[j].Y < y + h;
                Assert.False(overlap, $"rectangles {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void An_atlas_too_big_for_one_page_is_split_into_numbered_pages_that_all_load()
    {
        using var bake = new BakeFolder();
        // 700 units is 1400 pixels: no two fit on one 2048 page.
        foreach (var name in new[] { "hill", "lake", "tree" })
            bake.Write($"art/park/{name}.svg", BakeFolder.Svg(700, 700, $"""<circle cx="350" cy="350" r="350" fill="{Red}"/>"""));
        bake.Bake();
        var content = bake.Load();

        // The first page keeps the plain name and numbering starts at 2; the names are sorted so
        // that their order in the store does not matter.
        Assert.Equal(["park", "park_2", "park_3"], content.AtlasNames.Order());
        foreach (var name in new[] { "hill", "lake", "tree" })
            Assert.True(content.GetSprite(name)!.Atlas.Texture.Width <= AtlasBake.PageSize);
    }

    [Fact]
    public void A_sprite_family_drawn_in_code_bakes_like_a_file_and_names_stay_unique_across_atlases()
    {
        using var bake = new BakeFolder().Write("art/kit/coin.svg", BakeFolder.Svg(20, 20, $"""<circle cx="10" cy="10" r="10" fill="{Red}"/>"""));
        bake.Families.Add(new Pebbles("pebble_a", "pebble_b"));
        bake.Bake();
        var content = bake.Load();
        Assert.Equal("yard", content.AtlasOf("pebble_b"));
        // The circle of radius 6 is 12 units wide inside its 16 unit picture.
        Assert.Equal(12f, content.GetSprite("pebble_a")!.TrimmedWidth);

        // This coin belongs to the atlas "yard" and the file's coin to "kit", yet the name still
        // clashes. The message has to name both sources, so that either can be renamed.
        bake.Families.Add(new Pebbles("coin"));
        var failure = Assert.Throws<BakeException>(bake.Bake);
        Assert.Contains("art/kit/coin.svg", failure.Message);
        Assert.Contains("Pebbles", failure.Message);
    }

    /// <summary>
    /// Each row pairs a broken picture with words the error must contain; the unfinished tag is
    /// recognised by its file name. The last row uses a letter from Unicode's private use area,
    /// which the named font does not draw.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect/></svg>", "width and height")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-border=\"1,2\"/>", "data-border")]
    [InlineData("<svg width=\"10\"", "art/kit/bad.svg")]
    // A caption in a font that is not there would be drawn in another one, or as empty boxes.
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><text font-family=\"'No Such Face'\">Yard</text></svg>", "\"No Such Face\" of the caption \"Yard\" is not installed")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><g font-family=\"'M PLUS 1', sans-serif\"><text>おうち\uE000</text></g></svg>", "has no letter for part of the caption")]
    public void A_broken_svg_fails_the_bake_saying_which_file_and_why(string svg, string expected)
    {
        using var bake = new BakeFolder().Write("art/kit/bad.svg", svg);
        Assert.Contains(expected, Assert.Throws<BakeException>(bake.Bake).Message);
    }

    /// <summary>
    /// Puts its sprites in the atlas "yard" and gives its own class name as their origin, which is
    /// what the duplicate name error quotes.
    /// </summary>
    sealed class Pebbles(params string[] names) : ISpriteFamily
    {
        public IEnumerable<SpriteSource> Sprites() => names.Select(n =>
            new SpriteSource("yard", n, BakeFolder.Svg(16, 16, """<circle cx="8" cy="8" r="6" fill="#b9afa2"/>"""), nameof(Pebbles)));
    }
}
