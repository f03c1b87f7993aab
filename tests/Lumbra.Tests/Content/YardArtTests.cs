/*
 * Checks the yard and advert pictures in the baked content, and the SVG text of the framed dog
 * cartoons. Baked joins the sprites of the atlases into one lookup by name, which both tests use
 * for presence checks and the first also for canvas sizes. The cartoon check reads the generated
 * SVG directly, because clashing ids can be seen there.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumbra.Content.Families;
using Lumbra.Engine;

namespace Lumbra.Tests.Content;

public sealed partial class YardArtTests
{
    static readonly string[] FurnitureStems = ["bed", "bowl", "pool", "ground", "toy", "fence", "hurdle"];

    /// <summary>
    /// The manifest's keys are page names, each with a JSON file under atlases. ToDictionary throws
    /// if two sprites share a name, so a clash between atlases fails the tests that use this.
    /// </summary>
    static readonly Lazy<Dictionary<string, AtlasSprite>> Baked = new(() =>
    {
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        var manifest = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(content, "manifest.json")), ContentJson.Default.ContentManifest)!;
        return manifest.Atlases.Keys
            .SelectMany(page => JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(content, "atlases", page + ".json")), ContentJson.Default.AtlasFile)!.Sprites)
            .ToDictionary(s => s.Name, StringComparer.Ordinal);
    });

    [Fact]
    public void The_yard_has_every_variant_of_its_furniture_and_food_in_every_portion_and_each_food_fits_each_bowl()
    {
        // Seven stems in four variants, four foods in three portions and the background make 41
        // names.
        var wanted = FurnitureStems.SelectMany(stem => Enumerable.Range(1, 4).Select(n => $"{stem}_{n}"))
            .Concat(from food in Enumerable.Range(1, 4) from portion in Enumerable.Range(1, 3) select $"food_{food}_{portion}")
            .Append("yard_bg");
        var missing = wanted.Where(name => !Baked.Value.ContainsKey(name)).ToList();
        Assert.Empty(missing);

        // The food is shown on top of the bowl at the same place, so it is drawn on the bowl's own canvas.
        var bowls = Enumerable.Range(1, 4).Select(n => Baked.Value[$"bowl_{n}"]).Select(s => (s.Sw, s.Sh)).Distinct().ToList();
        // One distinct size must remain, so bowls[0] below stands for all four bowls.
        Assert.Single(bowls);
        Assert.All(Baked.Value.Values.Where(s => s.Name.StartsWith("food_", StringComparison.Ordinal)), food => Assert.Equal(bowls[0], (food.Sw, food.Sh)));
    }

    [Fact]
    public void The_desktop_adverts_have_their_cards_banners_icons_and_video_and_each_dog_in_a_frame_keeps_its_own_coat()
    {
        var wanted = Enumerable.Range(1, 4).Select(n => $"ad_card_{n}")
            .Concat(Enumerable.Range(1, 3).Select(n => $"ad_banner_{n}"))
            .Concat(Enumerable.Range(1, 6).Select(n => $"ad_icon_{n}"))
            .Concat(Enumerable.Range(1, 8).Select(n => $"ad_video_{n}"))
            .Concat(["ad_close", "ad_ring"]);
        var missing = wanted.Where(name => !Baked.Value.ContainsKey(name)).ToList();
        Assert.Empty(missing);

        // Every breed names its gradient "coat": two dogs in one picture must not share one.
        foreach (var frame in new DogCartoonFamily().Sprites())
        {
            // Both patterns capture the bare name, so id="coat_1" and url(#coat_1) each give
            // coat_1 and can be compared.
            var ids = Id().Matches(frame.Svg).Select(m => m.Groups[1].Value).ToList();
            Assert.True(ids.Count == ids.Distinct().Count(), $"{frame.Name} names a picture part twice");
            // A reference without a matching id would leave that part without its paint, so each
            // must resolve within the same picture.
            Assert.All(Url().Matches(frame.Svg).Select(m => m.Groups[1].Value), reference => Assert.Contains(reference, ids));
        }
    }

    [GeneratedRegex("id=\"([^\"]+)\"")]
    private static partial Regex Id();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
