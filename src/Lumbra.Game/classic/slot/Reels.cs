/*
 * Holds the data that makes the three reels differ, while Reel does the turning and stopping. A
 * drawn position picks a symbol from the strip, and that symbol minus one picks the row of angle
 * windows in which the reel may settle.
 */
namespace Lumbra.Game.classic.slot;

/// <summary>The strips and the stop windows of the three reels.</summary>
public static class ReelTables
{
    /// <summary>
    /// Needs one symbol from 1 to 7 for each of Reel.Positions. Symbol 1 stands only at position
    /// 42, so the top pay needs all three reels to draw 42.
    /// </summary>
    public static readonly int[] Strip =
    [
        7, 7, 5, 6, 4, 7, 7, 7, 3, 7, 5, 3, 7, 4, 6, 7,
        5, 7, 6, 5, 7, 7, 2, 7, 7, 2, 7, 7, 5, 6, 3, 4,
        7, 4, 3, 7, 7, 5, 7, 7, 5, 7, 1, 7, 7, 4, 7, 7,
        5, 7, 7, 3, 4, 7, 6, 2, 7, 7, 5, 7, 5, 6, 7, 4,
    ];

    /// <summary>The right reel has three more 6s where the others have 7s.</summary>
    public static readonly int[] RightStrip = Strip.Select((s, i) => i is 9 or 43 or 57 ? 6 : s).ToArray();

    /// <summary>
    /// A left reel at 125 that turns 5 degrees reaches window 127 to 137 and snaps to 137. Gaps
    /// between a symbol's windows are at most 170 degrees, about 0.57 seconds of turning.
    /// </summary>
    public static readonly (float, float, float)[][] Left =
    [
        [(127, 137, 137), (307, 317, 317)],
        [(350, 10, 10), (170, 180, 180)],
        [(78, 88, 88), (258, 268, 268)],
        [(13, 23, 23), (193, 203, 203)],
        [(104, 114, 114), (284, 294, 294), (56, 66, 66), (236, 246, 246)],
        [(33, 43, 43), (213, 223, 223), (147, 157, 157), (327, 337, 337)],
        [(47, 57, 57), (227, 237, 237), (65, 75, 75), (245, 255, 255), (112, 122, 122), (292, 302, 302)],
    ];

    /// <summary>
    /// Shared by symbols 1 and 4. It must stay above Centre, since static fields are set in textual
    /// order and Centre would otherwise store null rows.
    /// </summary>
    static readonly (float, float, float)[] CentreOne = [(126, 136, 136), (306, 316, 316)];

    public static readonly (float, float, float)[][] Centre =
    [
        CentreOne,
        [(12, 22, 22), (192, 202, 202), (104, 114, 114), (284, 294, 294)],
        [(148, 158, 158), (328, 338, 338)],
        CentreOne,
        [(56, 66, 66), (236, 246, 246)],
        [(348, 359, 359), (169, 179, 179), (77, 87, 87), (257, 267, 267)],
        [(90, 100, 100), (270, 280, 280), (117, 127, 127), (297, 307, 307)],
    ];

    public static readonly (float, float, float)[][] Right =
    [
        [(79, 89, 89), (259, 269, 269)],
        [(55, 65, 65), (235, 245, 245)],
        [(350, 1, 1), (170, 181, 181)],
        [(149, 159, 159), (329, 339, 339)],
        [(104, 114, 114), (284, 294, 294), (12, 22, 22), (192, 202, 202)],
        [(33, 43, 43), (213, 223, 223), (125, 135, 135), (305, 315, 315)],
        [(22, 32, 32), (202, 212, 212), (94, 104, 104), (274, 284, 284), (113, 123, 123), (293, 303, 303)],
    ];
}

public sealed class ReelLeft : Reel
{
    protected override int[] Strip => ReelTables.Strip;
    protected override (float from, float to, float stop)[][] Windows => ReelTables.Left;
}

public sealed class ReelCenter : Reel
{
    protected override int[] Strip => ReelTables.Strip;
    protected override (float from, float to, float stop)[][] Windows => ReelTables.Centre;
}

/// <summary>
/// Its strip also decides the pay: position 9 on all three reels reads 7, 7, 6, which is one 6 and
/// pays 2 a coin.
/// </summary>
public sealed class ReelRight : Reel
{
    protected override int[] Strip => ReelTables.RightStrip;
    protected override (float from, float to, float stop)[][] Windows => ReelTables.Right;
}
