/*
 * Checks the dog sprites by rendering them and measuring their pixels. One test compares the
 * sprite names, atlas and breed ids with the expected numbering. The others rasterise sprites and
 * look at margins, at where the feet or back meet the ground line, and at how far breeds differ in
 * outline. For the pose tests, Silhouette turns a sprite into a row-major mask of Side by Side
 * flags, and Bounds reduces such a mask to its extreme columns and rows. Divide mask coordinates
 * by PixelsPerUnit before comparing them with DogRig values.
 */
using Lumbra.Content.Baking;
using Lumbra.Content.Families;
using Lumbra.Content.Families.Dogs;

namespace Lumbra.Tests.Content;

public sealed class DogFamilyTests
{
    const int Breeds = 18, Images = 26;
    /// <summary>Alpha above this is the dog; the soft ground shadow stays below it.</summary>
    const byte Solid = 128;

    /// <summary>
    /// Built on first use and shared by the tests that walk the whole family, so the sprites are
    /// generated only once for them.
    /// </summary>
    static readonly Lazy<IReadOnlyList<SpriteSource>> AllSprites = new(() => [.. new DogFamily().Sprites()]);

    [Fact]
    public void Every_breed_has_all_twenty_six_images_by_name_and_the_breeds_follow_the_dog_table()
    {
        var names = AllSprites.Value.Select(s => s.Name).ToList();
        // 18 breeds of 26 images make 468 names. Both sides are sorted before comparing, so the
        // order of generation is free, but a missing, extra or doubled name fails.
        var expected = from b in Enumerable.Range(1, Breeds) from i in Enumerable.Range(1, Images) select $"dog_{b}_{i}";
        Assert.Equal(expected.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.All(AllSprites.Value, s => Assert.Equal(DogFamily.Atlas, s.Atlas));
        Assert.Equal(Enumerable.Range(1, Breeds), DogBreeds.All.Select(b => b.Id));
    }

    [Fact]
    public void No_image_is_cut_by_the_canvas_edge_and_a_standing_dog_has_its_feet_on_the_ground_line()
    {
        foreach (var sprite in AllSprites.Value)
        {
            var r = SvgRaster.Draw(sprite);
            // Width and TrimX are in canvas units while PixelWidth is in pixels, hence the
            // division. The last two items are the margins left over on the right and at the
            // bottom.
            var edges = (r.TrimX, r.TrimY, r.Width - r.TrimX - r.PixelWidth / SvgRaster.PixelsPerUnit, r.Height - r.TrimY - r.PixelHeight / SvgRaster.PixelsPerUnit);
            Assert.True(edges.TrimX > 0 && edges.TrimY > 0 && edges.Item3 > 0 && edges.Item4 > 0, $"{sprite.Name} touches the canvas edge: {edges}");
        }
        foreach (var breed in DogBreeds.All)
        {
            var mask = Silhouette(DogFamily.Make(breed, 1));
            // Rows count downwards, so the last row holding a solid pixel is where the feet are.
            // Last throws if the mask is empty.
            var lowest = Enumerable.Range(0, Side).Last(y => Enumerable.Range(0, Side).Any(x => mask[y * Side + x]));
            Assert.InRange(lowest / SvgRaster.PixelsPerUnit, DogRig.Ground - 2, DogRig.Ground + 1);
        }
    }

    [Fact]
    public void Any_two_breeds_standing_can_be_told_apart_by_silhouette_alone()
    {
        var masks = DogBreeds.All.Select(b => Silhouette(DogFamily.Make(b, 1))).ToList();
        for (var a = 0; a < masks.Count; a++)
            for (var b = a + 1; b < masks.Count; b++)
            {
                // Measured against what the two dogs cover together, so that small breeds count as much as large ones.
                var differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // With 1000 pixels covered by either dog, at least 120 must belong to just one of
                // them.
                var covered = masks[a].Zip(masks[b]).Count(p => p.First || p.Second);
                var share = differ / (float)covered;
                Assert.True(share >= 0.12f, $"{DogBreeds.All[a].Name} and {DogBreeds.All[b].Name} differ in only {share:P1} of their outline");
            }
    }

    [Fact]
    public void A_lifted_dog_hangs_clear_of_the_ground_and_a_dog_on_its_back_lies_on_it_longer_than_it_is_tall()
    {
        const int Lifted = 20;
        int[] bellyUp = [13, 14];
        foreach (var breed in DogBreeds.All)
        {
            var (_, top, _, bottom) = Bounds(Silhouette(DogFamily.Make(breed, Lifted)));
            Assert.True(DogRig.Ground - bottom / SvgRaster.PixelsPerUnit >= 6, $"{breed.Name} lifted hangs only {DogRig.Ground - bottom / SvgRaster.PixelsPerUnit} above the ground");
            foreach (var image in bellyUp)
            {
                var (left, high, right, low) = Bounds(Silhouette(DogFamily.Make(breed, image)));
                var ground = low / SvgRaster.PixelsPerUnit;
                Assert.True(ground >= DogRig.Ground - 2 && ground <= DogRig.Ground + 1, $"{breed.Name} on its back ({image}) reaches down to {ground}, not the ground line");
                Assert.True(right - left > low - high, $"{breed.Name} on its back ({image}) stands taller than it lies long");
            }
        }
    }

    static (int Left, int Top, int Right, int Bottom) Bounds(bool[] mask)
    {
        // An index splits back into column i % Side and row i / Side. The bounds are inclusive,
        // and an empty mask makes Min throw.
        var solid = Enumerable.Range(0, mask.Length).Where(i => mask[i]).ToList();
        return (solid.Min(i => i % Side), solid.Min(i => i / Side), solid.Max(i => i % Side), solid.Max(i => i / Side));
    }

    static int Side => (int)(DogRig.Canvas * SvgRaster.PixelsPerUnit);

    static bool[] Silhouette(SpriteSource sprite)
    {
        using var bitmap = SvgRaster.DrawSquare(sprite, Side);
        var pixels = bitmap.Bytes;
        // Four bytes make a pixel and the fourth is its alpha.
        return [.. Enumerable.Range(0, Side * Side).Select(i => pixels[i * 4 + 3] > Solid)];
    }
}
