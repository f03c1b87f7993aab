using System.Globalization;

namespace Lumbra.Dev.Stages;

/// <summary>Mission kinds of a star slot, as the stage table stores them.</summary>
public enum Mission { Bingo = 1, Clear = 2, Zanki = 3 }

/// <summary>One row of the stage table: a stage's seconds per ball, balls, three star missions and card layout.</summary>
public sealed record StageRow(int Type, int Id, int Time, int Balls, (Mission Kind, string Value)[] Stars, string Blocks, int Ver = 1)
{
    public const string Header = "stage_type,stage_id,time,ball_num,onestar_mission,onestar_value,twostar_mission,twostar_value," +
        "threestar_mission,threestar_value,blocks,ver";

    /// <summary>The value that asks for every clear cell of the card (with a Clear mission).</summary>
    public const string AllClear = "*";

    public string ToCsv() => string.Join(',', new object[]
    {
        Type, Id, Time, Balls, (int)Stars[0].Kind, Stars[0].Value, (int)Stars[1].Kind, Stars[1].Value,
        (int)Stars[2].Kind, Stars[2].Value, Blocks, Ver,
    }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    public static StageRow Parse(string line)
    {
        var f = line.Split(',');
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new StageRow(I(0), I(1), I(2), I(3),
            [((Mission)I(4), f[5]), ((Mission)I(6), f[7]), ((Mission)I(8), f[9])], f[10], I(11));
    }

    public static List<StageRow> Read(string path) => File.ReadLines(path).Skip(1).Where(l => l.Length > 0).Select(Parse).ToList();

    public static void Write(string path, IEnumerable<StageRow> rows) =>
        File.WriteAllLines(path, new[] { Header }.Concat(rows.Select(r => r.ToCsv())));

    /// <summary>Which map a stage type is: the normal map 1, the hard map 2, or an event set (1001 and on).</summary>
    public static string MapName(int type) => type switch { 1 => "normal", 2 => "hard", _ => "event " + type };
}
