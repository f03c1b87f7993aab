using Lumbra.Engine;
using Lumbra.Game.stage;

namespace Lumbra.Game.races.battle;

/// <summary>Numbers shown as the sheets' digit sprites ("n_num_0" to "n_num_9").</summary>
public static class Digits
{
    public const string Prefix = "n_num_";

    public static string Of(int digit) => Numerals.Of(Prefix, digit);

    /// <summary>Tens and units of a number from 0 to 99.</summary>
    public static void Two(SpriteView? tens, SpriteView? units, int value)
    {
        value = Math.Clamp(value, 0, 99);
        if (tens is not null) tens.SpriteName = Of(value / 10);
        if (units is not null) units.SpriteName = Of(value % 10);
    }

    /// <summary>Hundreds, tens and units of a number from 0 to 999.</summary>
    public static void Three(SpriteView? hundreds, SpriteView? tens, SpriteView? units, int value)
    {
        value = Math.Clamp(value, 0, 999);
        if (hundreds is not null) hundreds.SpriteName = Of(value / 100);
        Two(tens, units, value % 100);
    }
}
