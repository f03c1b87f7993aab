using System.Collections.Concurrent;
using System.Globalization;

namespace Lumbra.Game.stage;

/// <summary>
/// Texts of small whole numbers, each made once: the stage redraws its counters, digits and frame names every
/// frame, and a still screen must not make a new string each time it does.
/// </summary>
public static class Numerals
{
    const int Kept = 1000;
    static readonly string?[] plain = new string?[Kept];
    // Engines of tests may run side by side; a race at worst makes the same text twice.
    static readonly ConcurrentDictionary<string, string?[]> named = new();

    /// <summary>"42" for 42.</summary>
    public static string Of(int n) => (uint)n < Kept ? plain[n] ??= Make(n) : Make(n);

    /// <summary>A name and a number: "n_num_" and 7 give "n_num_7".</summary>
    public static string Of(string prefix, int n)
    {
        if ((uint)n >= Kept) return prefix + Make(n);
        var list = named.GetOrAdd(prefix, static _ => new string?[Kept]);
        return list[n] ??= prefix + Of(n);
    }

    static string Make(int n) => n.ToString(CultureInfo.InvariantCulture);
}
