using System.Globalization;
using System.Text;

namespace Kest.Android.Ad;

/// <summary>The placement table: one row per placement (and per language variant), with the weights of the companies.</summary>
public sealed class AdTable
{
    public const int CachedValues = 12;

    public List<Status> list = [];
    public bool status;
    public bool eof;

    public sealed class Status
    {
        public int id;
        public int active;
        public int state01, state02, state03, state04, state05, state06, state07, state08, state09, state10;
        public string string01 = "", string02 = "", string03 = "", string04 = "", string05 = "";

        /// <summary>The weight of company slot 1 to 10.</summary>
        public int Weight(int slot) => slot switch
        {
            1 => state01,
            2 => state02,
            3 => state03,
            4 => state04,
            5 => state05,
            6 => state06,
            7 => state07,
            8 => state08,
            9 => state09,
            10 => state10,
            _ => 0,
        };
    }

    /// <summary>
    /// The cached line: each row's twelve values, all joined by ",". Texts are escaped so that a "," inside one
    /// stays in its text: "%" is written "%25" and "," is written "%2C".
    /// </summary>
    public static string ToLine(AdTable? table)
    {
        if (table is not { list.Count: > 0 }) return "";
        var values = new List<string>();
        foreach (var row in table.list)
        {
            if (row is null) continue;
            values.AddRange([N(row.id), N(row.active), N(row.state01), N(row.state02), N(row.state03), N(row.state04), N(row.state05)]);
            values.AddRange(new[] { row.string01, row.string02, row.string03, row.string04, row.string05 }.Select(Escape));
        }
        return string.Join(",", values);
    }

    /// <summary>A table from a cached line; none for the empty line. Pieces past the last whole row are ignored.</summary>
    public static AdTable? FromLine(string line)
    {
        if (line.Length == 0) return null;
        var pieces = line.Split(',');
        var table = new AdTable();
        for (var r = 0; r < pieces.Length / CachedValues; r++)
        {
            var p = pieces.AsSpan(r * CachedValues, CachedValues);
            table.list.Add(new Status
            {
                id = I(p[0]),
                active = I(p[1]),
                state01 = I(p[2]),
                state02 = I(p[3]),
                state03 = I(p[4]),
                state04 = I(p[5]),
                state05 = I(p[6]),
                string01 = Unescape(p[7]),
                string02 = Unescape(p[8]),
                string03 = Unescape(p[9]),
                string04 = Unescape(p[10]),
                string05 = Unescape(p[11]),
            });
        }
        return table;
    }

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
    static int I(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    static string Escape(string? s) => new StringBuilder(s ?? "").Replace("%", "%25").Replace(",", "%2C").ToString();
    static string Unescape(string s) => s.Replace("%2C", ",").Replace("%25", "%");
}
