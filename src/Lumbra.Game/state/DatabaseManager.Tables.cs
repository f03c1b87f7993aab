using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// What a file must hold to be taken as a database of its kind, beyond pages that read: every table and column
/// that its access object names, and in each column whose shape names a kind (integer or text) only values of
/// that kind, integers within the range the rows are read into. A disk fault can leave a page that reads but
/// holds a text where a number belongs; that value would stop the read of its whole table, so the file counts
/// as damaged instead.
/// </summary>
public sealed partial class DatabaseManager
{
    static void CheckTables(SqliteConnection c, IReadOnlyList<TableShape> tables)
    {
        using var command = c.CreateCommand();
        foreach (var table in tables)
        {
            command.CommandText = table.Probe;
            try
            {
                command.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                throw new InvalidDataException($"the database lacks {table.Name} as it is read ({e.Message})");
            }
            if (WrongValue(command, table) is { } column)
                throw new InvalidDataException($"{table.Name}.{column} holds a value that is not of its kind");
        }
    }

    /// <summary>The first column whose shape names a kind and that holds a value of another kind, or null.</summary>
    static string? WrongValue(SqliteCommand command, TableShape table)
    {
        var checks = table.Kinds.Select(c => (c.name, wrong: Wrong(c.name, c.kind))).Where(c => c.wrong is not null).ToList();
        if (checks.Count == 0 || !Any(command, table, string.Join(" OR ", checks.Select(c => $"({c.wrong})")))) return null;
        return checks.First(c => Any(command, table, c.wrong!)).name;
    }

    static string? Wrong(string column, string kind) => kind.ToUpperInvariant() switch
    {
        "INTEGER" => $"typeof({column}) NOT IN ('integer', 'null') OR {column} NOT BETWEEN {Whole(int.MinValue)} AND {Whole(int.MaxValue)}",
        "TEXT" => $"typeof({column}) NOT IN ('text', 'null')",
        _ => null,
    };

    static bool Any(SqliteCommand command, TableShape table, string condition)
    {
        command.CommandText = $"SELECT EXISTS (SELECT 1 FROM {table.Name} WHERE {condition})";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) != 0;
    }

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
