using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Lumbra.Content.Baking;

/// <summary>
/// Bakes every "master/TABLE.csv" into one table of the SQLite file "master/master.bytes". The first row names the
/// columns. A column whose filled cells are all whole numbers is INTEGER, all numbers REAL, otherwise TEXT
/// ("007" stays text: a leading zero is a code, not a number). An empty cell is NULL in a number column and "" in a
/// text column. A few columns are text whatever their cells hold (<see cref="TextColumns"/>).
/// </summary>
public static partial class MasterBake
{
    public const string DatabaseName = "master";

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex Identifier();
    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)$")]
    private static partial Regex Whole();
    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)?(\.[0-9]+)?([eE][-+]?[0-9]+)?$")]
    private static partial Regex Real();

    enum Kind { Integer, Real, Text }

    /// <summary>
    /// Columns that are text by what they mean, not by what their cells happen to hold: a card layout of only
    /// digits ("1000000000000000000000001") is still 25 letters, not a number.
    /// </summary>
    static readonly Dictionary<string, string[]> TextColumns = new(StringComparer.OrdinalIgnoreCase)
    {
        ["mst_stage"] = ["blocks"],
    };

    public static string OutputPath(string outDir) => Path.Combine(outDir, "master", DatabaseName + ".bytes");

    public static void Bake(IReadOnlyList<string> csvFiles, string outDir)
    {
        var target = OutputPath(outDir);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + ".tmp";
        BakeFiles.Delete(temp);
        var tables = csvFiles.Select(Load).ToList();
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Pooling = false }.ToString()))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            foreach (var table in tables) Write(connection, transaction, table);
            transaction.Commit();
        }
        File.Move(temp, target, overwrite: true);
    }

    sealed record Table(string Name, string[] Columns, Kind[] Kinds, List<string[]> Rows);

    static Table Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var origin = "master/" + Path.GetFileName(path);
        if (!Identifier().IsMatch(name)) throw new BakeException($"{origin}: a table name is letters, digits and _ only.");
        var records = Csv.Read(File.ReadAllText(path), origin);
        if (records.Count == 0) throw new BakeException($"{origin}: no header row.");
        var columns = records[0].Fields.Select(c => c.Trim()).ToArray();
        foreach (var c in columns.Where(c => !Identifier().IsMatch(c)))
            throw new BakeException($"{origin}: column \"{c}\" must be letters, digits and _ only.");
        foreach (var d in columns.GroupBy(c => c, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
            throw new BakeException($"{origin}: column \"{d.Key}\" appears twice.");
        var rows = new List<string[]>();
        foreach (var (line, fields) in records.Skip(1))
        {
            if (fields.Length != columns.Length)
                throw new BakeException($"{origin}:{line}: {fields.Length} fields where the header has {columns.Length}.");
            rows.Add(fields);
        }
        var text = TextColumns.GetValueOrDefault(name, []);
        var kinds = Enumerable.Range(0, columns.Length)
            .Select(c => text.Contains(columns[c], StringComparer.OrdinalIgnoreCase) ? Kind.Text : KindOf(rows.Select(r => r[c]))).ToArray();
        return new Table(name, columns, kinds, rows);
    }

    static Kind KindOf(IEnumerable<string> values)
    {
        var kind = Kind.Integer;
        foreach (var v in values.Where(v => v.Length > 0))
        {
            if (kind == Kind.Integer && !(Whole().IsMatch(v) && long.TryParse(v, CultureInfo.InvariantCulture, out _))) kind = Kind.Real;
            if (kind == Kind.Real && !(v != "-" && v != "." && Real().IsMatch(v) && v.Any(char.IsDigit))) return Kind.Text;
        }
        return kind;
    }

    static void Write(SqliteConnection connection, SqliteTransaction transaction, Table table)
    {
        // Names cannot be parameters; they were checked against Identifier() and are quoted besides.
        var columnList = string.Join(", ", table.Columns.Select((c, i) => $"\"{c}\" {table.Kinds[i].ToString().ToUpperInvariant()}"));
        using (var create = connection.CreateCommand())
        {
            create.Transaction = transaction;
            create.CommandText = $"CREATE TABLE \"{table.Name}\" ({columnList})";
            create.ExecuteNonQuery();
        }
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = $"INSERT INTO \"{table.Name}\" VALUES ({string.Join(", ", table.Columns.Select((_, i) => "$p" + i))})";
        var parameters = table.Columns.Select((_, i) =>
        {
            var p = insert.CreateParameter();
            p.ParameterName = "$p" + i;
            insert.Parameters.Add(p);
            return p;
        }).ToArray();
        foreach (var row in table.Rows)
        {
            for (var i = 0; i < row.Length; i++) parameters[i].Value = Value(row[i], table.Kinds[i]);
            insert.ExecuteNonQuery();
        }
    }

    static object Value(string text, Kind kind) => kind switch
    {
        Kind.Text => text,
        _ when text.Length == 0 => DBNull.Value,
        Kind.Integer => long.Parse(text, CultureInfo.InvariantCulture),
        _ => double.Parse(text, CultureInfo.InvariantCulture),
    };
}
