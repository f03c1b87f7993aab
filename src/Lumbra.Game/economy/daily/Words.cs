using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.economy;

/// <summary>Puts a text pair on a label so that it follows the language while it shows.</summary>
internal static class Words
{
    public static void Say(Label? label, Text text)
    {
        if (label?.GetComponent<Caption>() is { } caption)
        {
            caption.Text = text;
            caption.Apply();
        }
        else if (label is not null) label.Text = text.Current;
    }
}
