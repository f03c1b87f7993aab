/*
 * Checks the baked classic pictures in the test's own output folder against what the screens lay
 * out. The manifest tells which atlas page holds a sprite, and Page reads that page's JSON for
 * sizes and positions. One test compares full sizes with the Sizes table; the other samples the
 * slot cabinet's transparency in the page's PNG.
 */
using System.Text.Json;
using Lumbra.Content.Baking;
using Lumbra.Engine;
using SkiaSharp;

namespace Lumbra.Tests.Content;

public sealed class ClassicArtTests
{
    /// <summary>Every picture of the old fairground with the full size, in units, that its screen lays out.</summary>
    static readonly (string Name, int Width, int Height)[] Sizes =
    [
        ("classic_bg", 480, 800), ("classic_logo", 360, 160), ("classic_board", 440, 460),
        ("classic_cell", 76, 76), ("classic_cell_hit", 76, 76), ("classic_cell_free", 76, 76),
        ("classic_ball_1", 64, 64), ("classic_ball_2", 64, 64), ("classic_ball_3", 64, 64), ("classic_ball_4", 64, 64), ("classic_ball_5", 64, 64),
        ("classic_coin", 48, 48), ("classic_bet_chip", 64, 64),
        ("slot_frame", 460, 360), ("slot_reel_bg", 120, 300), ("slot_lever", 60, 200),
        ("slot_symbol_1", 100, 100), ("slot_symbol_2", 100, 100), ("slot_symbol_3", 100, 100), ("slot_symbol_4", 100, 100),
        ("slot_symbol_5", 100, 100), ("slot_symbol_6", 100, 100), ("slot_symbol_7", 100, 100),
        ("slot_lamp_on", 40, 40), ("slot_lamp_off", 40, 40), ("slot_paytable_bg", 440, 220),
        ("caller_board", 460, 300), ("caller_cage", 200, 200), ("caller_ball", 80, 80),
        ("ranking_bg_old", 440, 600), ("ranking_row_old", 420, 64), ("crown_1", 48, 48), ("crown_2", 48, 48), ("crown_3", 48, 48),
        ("talk_face_1", 120, 120), ("talk_face_2", 120, 120), ("talk_face_3", 120, 120), ("talk_face_4", 120, 120),
        ("talk_bubble", 440, 160), ("classic_fx_star", 32, 32), ("classic_fx_confetti", 32, 32), ("bingo_banner_old", 420, 120),
    ];

    /// <summary>Centres of the cabinet's three reel windows, in units from its top left.</summary>
    static readonly (float X, float Y)[] ReelWindows = [(90, 197), (230, 197), (370, 197)];

    static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>
    /// Read on first use and then shared, so a missing manifest fails the test that asks for it.
    /// </summary>
    static readonly Lazy<ContentManifest> Manifest = new(() =>
        JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(ContentRoot, "manifest.json")), ContentJson.Default.ContentManifest)!);

    [Fact]
    public void Every_classic_screen_finds_its_pictures_at_the_size_it_lays_out()
    {
        // Gathers the sprites of all pages by name; a name found twice makes ToDictionary throw.
        var drawn = Manifest.Value.Atlases.Keys.SelectMany(page => Page(page).Sprites).ToDictionary(s => s.Name, StringComparer.Ordinal);
        // A missing picture and one of the wrong size both land in this list, so a failure names
        // each of them.
        var wrong = Sizes.Where(w => !drawn.TryGetValue(w.Name, out var s) || s.Sw != w.Width || s.Sh != w.Height)
            .Select(w => w.Name).ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_reels_show_through_the_slot_cabinets_windows_and_not_through_its_front()
    {
        var page = Manifest.Value.Atlases.Single(p => p.Value.Contains("slot_frame")).Key;
        var frame = Page(page).Sprites.Single(s => s.Name == "slot_frame");
        using var pixels = SKBitmap.Decode(Path.Combine(ContentRoot, "atlases", page + ".png"));
        // Turns a point in the untrimmed picture into an atlas pixel: take off the trim offset,
        // scale to pixels, add the sprite's place on the page. At two pixels per unit and with no
        // trim, x 90 lies 180 pixels right of the frame's left edge. The point must fall inside
        // the drawn part, or a neighbour's pixel is read.
        byte AlphaAt(float x, float y) => pixels.GetPixel(
            frame.X + (int)((x - frame.Tx) * SvgRaster.PixelsPerUnit), frame.Y + (int)((y - frame.Ty) * SvgRaster.PixelsPerUnit)).Alpha;

        // Alpha 0 is fully transparent, so the reels behind can be seen; 255 is solid.
        Assert.All(ReelWindows, w => Assert.Equal(0, AlphaAt(w.X, w.Y)));
        // Between the windows the cabinet's front hides the drums.
        Assert.Equal(255, AlphaAt(160, 120));
        // The x of 300 lies halfway between the windows centred on 230 and 370.
        Assert.Equal(255, AlphaAt(300, 120));
    }

    static AtlasFile Page(string page) =>
        JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(ContentRoot, "atlases", page + ".json")), ContentJson.Default.AtlasFile)!;
}
