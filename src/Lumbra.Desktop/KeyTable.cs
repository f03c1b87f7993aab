using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>The keys the game reads, by the windowing library's scancode (the key's place, whatever the layout).</summary>
static class KeyTable
{
    public static readonly (int Scancode, KeyCode Key)[] Keys =
    [
        (41, KeyCode.Escape), (40, KeyCode.Return), (88, KeyCode.Return), (42, KeyCode.Backspace), (76, KeyCode.Delete),
        (80, KeyCode.Left), (79, KeyCode.Right), (82, KeyCode.Up), (81, KeyCode.Down), (74, KeyCode.Home), (77, KeyCode.End),
        (43, KeyCode.Tab), (44, KeyCode.Space), (224, KeyCode.LeftControl), (228, KeyCode.LeftControl),
        (225, KeyCode.LeftShift), (229, KeyCode.LeftShift), (25, KeyCode.V), (6, KeyCode.C), (27, KeyCode.X), (4, KeyCode.A),
        (58, KeyCode.F1), (59, KeyCode.F2), (60, KeyCode.F3), (61, KeyCode.F4), (62, KeyCode.F5), (63, KeyCode.F6),
        (64, KeyCode.F7), (65, KeyCode.F8), (66, KeyCode.F9), (67, KeyCode.F10), (68, KeyCode.F11), (69, KeyCode.F12),
    ];

    public const int PasteScancode = 25;
    /// <summary>Either Ctrl key, or either Command key on a Mac.</summary>
    public const ushort PasteModifiers = 0x00C0 | 0x0C00;

    /// <summary>The bit of a key in a set of keys, or -1 for a key the game does not read.</summary>
    public static int BitOf(int scancode)
    {
        foreach (var (code, key) in Keys)
            if (code == scancode) return (int)key;
        return -1;
    }

    static readonly Dictionary<ulong, KeyCode[]> arrays = new() { [0] = [] };

    /// <summary>The keys of a set as an array, made once per set so that steps allocate nothing.</summary>
    public static KeyCode[] ArrayOf(ulong set)
    {
        if (arrays.TryGetValue(set, out var known)) return known;
        var list = new List<KeyCode>();
        for (var bit = 0; bit < 64; bit++)
            if ((set & (1UL << bit)) != 0) list.Add((KeyCode)bit);
        return arrays[set] = [.. list];
    }
}
