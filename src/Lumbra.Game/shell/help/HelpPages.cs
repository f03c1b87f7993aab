using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The help's pages: a title, one drawn picture and a text that teaches what the picture shows.
/// A page is found by its picture name: a tab's prefix ("help_play_jp_", "help_play_en_") and the page number.
/// </summary>
public static class HelpPages
{
    /// <summary>One page: its title, one of the help's drawn pictures (the same in both languages) and the text under it.</summary>
    public sealed record Page(Text Title, string Art, Text Body)
    {
        /// <summary>The drawn pictures are 400 x 260; a page shows them a little smaller, in their own shape.</summary>
        const float ArtWidth = 388f, ArtHeight = ArtWidth * 260f / 400f;
        const float TitleHeight = 40f;
        const float BodyFont = 20f;

        public void Build(Node root, (float w, float h) size, bool japanese)
        {
            var (w, h) = size;
            root.Sprite("list_row", size: (w, h));
            var top = h / 2;
            root.Label(Pick(Title, japanese), (0, top - 6 - TitleHeight / 2), (w - 40, TitleHeight), TextLook.OnPaper, Look.TitleText);
            var artY = top - 12 - TitleHeight - ArtHeight / 2;
            root.Sprite(Art, (0, artY), (ArtWidth, ArtHeight)).Type = SpriteDrawType.Simple;
            var bodyTop = artY - ArtHeight / 2 - 8;
            var bodyBottom = -top + 12;
            var body = root.Label(Pick(Body, japanese), (0, (bodyTop + bodyBottom) / 2), (w - 36, bodyTop - bodyBottom), TextLook.OnPaper, BodyFont);
            body.Alignment = TextAlignment.Left;
        }

        // The page is drawn in the language of its name, whatever the setting says later.
        static Text Pick(Text text, bool japanese) => japanese ? text.Japanese : text.English;
    }

    /// <summary>A tab of a help: its name prefix (without the language), its title and its pages.</summary>
    public sealed record HelpTab(string Prefix, Text Title, Page[] Pages)
    {
        public string Japanese => Prefix + "jp_";
        public string English => Prefix + "en_";
    }

    /// <summary>The seen flag of the map's help, which the header reads.</summary>
    public const string MapSeenKey = "HelpFlagKey";

    public static readonly HelpTab[] MapHelp = [.. HelpText.Map];
    public static readonly HelpTab[] CageHelp = [.. HelpText.Cage];

    /// <summary>The composed page for a picture name, or null.</summary>
    public static (Page page, bool japanese)? Find(string name)
    {
        foreach (var tab in MapHelp.Concat(CageHelp))
            foreach (var (prefix, japanese) in new[] { (tab.Japanese, true), (tab.English, false) })
                if (name.StartsWith(prefix, StringComparison.Ordinal)
                    && int.TryParse(name[prefix.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
                    && n >= 1 && n <= tab.Pages.Length)
                    return (tab.Pages[n - 1], japanese);
        return null;
    }
}
