namespace Lumbra.Game.map;

/// <summary>
/// The ready window's picture of each layout letter. An upper-case letter that puts a gimmick on a clear cell
/// shares the lower-case picture's number with "_2"; "B" (bomb) and "O" (turn shutter) have pictures of their own.
/// </summary>
public static class ReadyCells
{
    const string Plain = "ready_mass_1";

    static readonly Dictionary<char, string> ByLetter = new()
    {
        ['1'] = "ready_mass_2",
        ['f'] = "ready_mass_3",
        ['d'] = "ready_mass_4",
        ['s'] = "ready_mass_5",
        ['m'] = "ready_mass_6",
        ['r'] = "ready_mass_8",
        ['t'] = "ready_mass_11",
        ['o'] = "ready_mass_17",
        ['O'] = "ready_mass_18",
        ['W'] = "ready_mass_19_2",
        ['a'] = "ready_mass_16",
        ['b'] = "ready_mass_7",
        ['c'] = "ready_mass_9",
        ['g'] = "ready_mass_10",
        ['h'] = "ready_mass_15",
        ['i'] = "ready_mass_14",
        ['l'] = "ready_mass_13",
        ['w'] = "ready_mass_19",
        ['R'] = "ready_mass_8_2",
        ['A'] = "ready_mass_16_2",
        ['B'] = "ready_mass_12",
        ['C'] = "ready_mass_9_2",
        ['D'] = "ready_mass_4_2",
        ['G'] = "ready_mass_10_2",
        ['H'] = "ready_mass_15_2",
        ['I'] = "ready_mass_14_2",
        ['L'] = "ready_mass_13_2",
        ['M'] = "ready_mass_6_2",
    };

    /// <summary>The picture of a letter; any other letter, '0' included, is a plain cell.</summary>
    public static string Sprite(char letter) => ByLetter.TryGetValue(letter, out var name) ? name : Plain;

    /// <summary>Every picture the preview can show.</summary>
    public static IEnumerable<string> All => ByLetter.Values.Append(Plain).Distinct();
}
