/*
 * Turns the art folder and the sprite families into bake groups, one per atlas plus one for the
 * window icon. Collect gathers every sprite first, so that Check can refuse bad atlas names and
 * duplicate sprites before any group exists. Nothing is drawn here: each group carries a closure
 * that Baker runs only when the group's hash, built from the texts added to it, calls for it.
 */
using System.Text.RegularExpressions;
using Lumbra.Content.Families;
using SkiaSharp;

namespace Lumbra.Content.Baking;

/// <summary>
/// Finds the art: each folder "art/ATLAS/" is an atlas and each "NAME.svg" in it the sprite NAME; the families add
/// theirs. Sprite names are unique across all atlases. "art/icon.svg", when there, becomes the window's "icon.png".
/// </summary>
public static partial class ArtGroups
{
    const string IconSource = "icon.svg";
    public const string IconFile = "icon.png";

    // Split pages are named ATLAS_2, ATLAS_3...; an atlas may not be named like one.
    [GeneratedRegex(@"_\d+$")]
    private static partial Regex PageSuffix();
    // An atlas name becomes a file name.
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_-]*$")]
    private static partial Regex AtlasName();

    public static IEnumerable<BakeGroup> Collect(string source, string output, IReadOnlyList<ISpriteFamily> families)
    {
        var art = Path.Combine(source, "art");
        var sprites = new List<SpriteSource>();
        // Without an art folder the families alone can still supply sprites.
        if (Directory.Exists(art))
            foreach (var dir in Directory.GetDirectories(art).Order(StringComparer.Ordinal))
            {
                var atlas = Path.GetFileName(dir);
                foreach (var file in Directory.GetFiles(dir, "*.svg").Order(StringComparer.Ordinal))
                    sprites.Add(new SpriteSource(atlas, Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), $"art/{atlas}/{Path.GetFileName(file)}"));
            }
        foreach (var family in families) sprites.AddRange(family.Sprites());
        Check(sprites);

        var groups = new List<BakeGroup>();
        // Grouping happens after both sources are joined, so a family's sprites join those of a
        // folder with the same atlas name.
        foreach (var atlas in sprites.GroupBy(s => s.Atlas, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            // The order of AddText calls goes into the hash, so sorting by name keeps the hash the
            // same however the sources list their sprites.
            var members = atlas.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
            var group = new BakeGroup("art-" + atlas.Key, () =>
            {
                var pages = AtlasBake.Bake(atlas.Key, members, output);
                return new GroupOutput
                {
                    Files = [.. pages.SelectMany(p => new[] { $"atlases/{p.Page}.png", $"atlases/{p.Page}.json" })],
                    Atlases = pages.ToDictionary(p => p.Page, p => p.Sprites),
                };
            });
            foreach (var s in members) group.AddText(s.Name, s.Svg);
            groups.Add(group);
        }

        var iconPath = Path.Combine(art, IconSource);
        if (File.Exists(iconPath))
        {
            // The icon is made after Check and belongs to no atlas, so it claims no sprite name.
            var icon = new SpriteSource("", "icon", File.ReadAllText(iconPath), "art/" + IconSource);
            groups.Add(new BakeGroup("icon", () =>
            {
                using var bitmap = SvgRaster.DrawSquare(icon, Baker.IconSize);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                BakeFiles.Write(Path.Combine(output, IconFile), data.ToArray());
                return new GroupOutput { Files = [IconFile] };
            }).AddText("icon", icon.Svg));
        }
        return groups;
    }

    static void Check(List<SpriteSource> sprites)
    {
        // "ui_2" is refused because the second page of "ui" gets that very name from
        // AtlasBake.PageName; "ui-2" passes.
        foreach (var atlas in sprites.Select(s => s.Atlas).Distinct().Where(a => !AtlasName().IsMatch(a) || PageSuffix().IsMatch(a)))
            throw new BakeException($"Atlas \"{atlas}\": an atlas name is letters, digits, - and _, and may not end in _ and a number (split pages are named so).");
        // The comparison is ordinal, so "Coin" and "coin" count as two names.
        foreach (var same in sprites.GroupBy(s => s.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            throw new BakeException($"Sprite \"{same.Key}\" is drawn twice: {string.Join(" and ", same.Select(s => s.Origin))}. Sprite names are unique across atlases.");
    }
}
