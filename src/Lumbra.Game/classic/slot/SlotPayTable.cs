using System.Globalization;
using Lumbra.Game.kit;

namespace Lumbra.Game.classic.slot;

/// <summary>The pay table under the reels: the symbols of each outcome and its pay on a bet of one coin.</summary>
public static class SlotPayTable
{
    /// <summary>By outcome 1 to 9: the symbols that show it (0 for an empty place).</summary>
    static readonly int[][] Rows =
    [
        [1, 1, 1], [2, 2, 2], [3, 3, 3], [4, 4, 4], [5, 5, 5], [3, 4, 5], [6, 6, 6], [6, 6, 0], [6, 0, 0],
    ];

    const float RowStep = 31f;
    const float Icon = 28f;

    public static void Make(Node root, (float x, float y) at)
    {
        var table = root.Child("Pay table", at);
        table.Sprite(SlotArt.PayTable);
        // The caption stands under the paper's top edge, the five rows under it.
        table.Label(new("1コインあたりのかち", "Pays per coin"), (0, 83), (400, 20), TextLook.OnPaper, 16);
        for (var i = 0; i < Rows.Length; i++)
        {
            var column = i < 5 ? 0 : 1;
            var row = i < 5 ? i : i - 5;
            var x = column == 0 ? -200f : 20f;
            var y = 56 - row * RowStep;
            for (var s = 0; s < 3; s++)
                if (Rows[i][s] > 0) table.Sprite(SlotArt.Symbol(Rows[i][s]), (x + 18 + s * (Icon + 2), y), (Icon, Icon));
            table.Label(SlotPay.PerCoin[i + 1].ToString("N0", CultureInfo.InvariantCulture), (x + 150, y), (90, 30), TextLook.OnPaper, 20);
        }
    }
}
