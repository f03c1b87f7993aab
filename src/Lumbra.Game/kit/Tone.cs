using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>What a button means, and so its colour: one plain main button per window.</summary>
public enum Tone { Confirm, Second, Danger, Play, Gold, Disabled }

/// <summary>The look of each tone: its sprite pair and the shade that outlines its caption.</summary>
public static class Tones
{
    static readonly Dictionary<Tone, (string sprite, string shade)> Table = new()
    {
        [Tone.Confirm] = ("button_confirm", "#2f8328"),
        [Tone.Second] = ("button_second", "#1c62ad"),
        [Tone.Danger] = ("button_danger", "#b32a38"),
        [Tone.Play] = ("button_play", "#c65a14"),
        [Tone.Gold] = ("button_gold", "#cf7f12"),
        [Tone.Disabled] = ("button_disabled", "#8a8074"),
    };

    public static string Sprite(Tone tone) => Table[tone].sprite;
    public static string PressedSprite(Tone tone) => Table[tone].sprite + "_down";
    public static Color Shade(Tone tone) => Color.FromHex(Table[tone].shade);
}
