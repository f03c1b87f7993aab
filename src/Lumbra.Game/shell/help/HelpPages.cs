using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The help's pages, drawn with the game's own sprites: a title, up to three pictures with captions, and a text.
/// A page is found by its picture name: a tab's prefix ("help_play_jp_", "help_play_en_") and the page number.
/// </summary>
public static class HelpPages
{
    public sealed record Picture(string Sprite, Text Caption);

    public sealed record Page(Text Title, Picture[] Pictures, Text Body)
    {
        const float PictureSize = 84f;

        public void Build(Node root, (float w, float h) size, bool japanese)
        {
            var (w, h) = size;
            root.Sprite("list_row", size: (w, h));
            root.Label(Pick(Title, japanese), (0, h / 2 - 34), (w - 40, 40), TextLook.OnPaper, Look.TitleText);
            var across = w / Math.Max(Pictures.Length, 1);
            for (var i = 0; i < Pictures.Length; i++)
            {
                var x = -w / 2 + across * (i + 0.5f);
                var sprite = Runtime.Current.Content.HasSprite(Pictures[i].Sprite) ? Pictures[i].Sprite : "n_bingo_card";
                var view = root.Sprite(sprite, (x, h / 2 - 120));
                view.Size = new System.Numerics.Vector2(PictureSize, PictureSize);
                root.Label(Pick(Pictures[i].Caption, japanese), (x, h / 2 - 184), (across - 8, 30), TextLook.OnPaper, 18f);
            }
            var body = root.Label(Pick(Body, japanese), (0, -h / 2 + (h - 230) / 2 + 16), (w - 44, h - 250), TextLook.OnPaper, 20f);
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
