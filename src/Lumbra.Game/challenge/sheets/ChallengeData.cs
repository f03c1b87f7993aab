using System.Globalization;

namespace Lumbra.Game.challenge.sheets;

/// <summary>
/// The difficulty curve of the challenge: 200 sheets of five values each, kept as text and read by sheet number.
/// Balls stay at 60, a ball's seconds fall from 5 to 1, a gimmick cell is added every ten sheets, a free cell is
/// taken away every twenty, and the lines asked for go round a short cycle. A sheet past the last row plays the
/// last row again, so a run can climb on without end.
/// </summary>
public static class ChallengeData
{
    public enum DataOffset { Ball = 0, Time = 1, Gimick = 2, Free = 3, BingoValue = 4, Total = 5 }

    public const int Rows = 200;
    const int Balls = 60;
    const int FastFrom = 50, FastestFrom = 90;
    const int FreeMost = 5;
    static readonly int[] EarlyLines = [1, 1, 1, 1, 2, 2, 2, 2, 2, 1, 1, 1, 1, 1, 2, 2, 2, 2, 3];
    static readonly int[] LineCycle = [1, 1, 2, 2, 3];

    public static readonly string[] data = Build();

    /// <summary>The text of one column of a sheet; sheets from the end of the table on read its last row.</summary>
    public static string Get(int stageNumber, DataOffset offset)
    {
        var row = Math.Clamp(stageNumber, 0, Rows - 1);
        return data[row * (int)DataOffset.Total + (int)offset];
    }

    public static int Whole(int sheet, DataOffset offset) =>
        int.Parse(Get(sheet, offset), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A ball's seconds, read with a point whatever the machine's own way of writing decimals.</summary>
    public static float Seconds(int sheet) =>
        float.Parse(Get(sheet, DataOffset.Time), NumberStyles.Float, CultureInfo.InvariantCulture);

    static string[] Build()
    {
        var table = new string[Rows * (int)DataOffset.Total];
        for (var r = 0; r < Rows; r++)
        {
            var at = r * (int)DataOffset.Total;
            table[at + (int)DataOffset.Ball] = Text(Balls);
            table[at + (int)DataOffset.Time] = TimeText(r);
            table[at + (int)DataOffset.Gimick] = Text((r + 1) / 10);
            table[at + (int)DataOffset.Free] = Text(Math.Max(0, FreeMost - (r + 1) / 20));
            table[at + (int)DataOffset.BingoValue] = Text(r < EarlyLines.Length ? EarlyLines[r] : LineCycle[(r - EarlyLines.Length) % LineCycle.Length]);
        }
        return table;
    }

    // Tenths are counted as whole numbers so that "4.9" never comes out as "4.8999".
    static string TimeText(int r)
    {
        if (r <= FastFrom) return "5";
        if (r >= FastestFrom) return "1";
        var tenths = 50 - (r - FastFrom);
        return tenths % 10 == 0 ? Text(tenths / 10) : (tenths / 10).ToString(CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
