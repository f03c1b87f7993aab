using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Everything the server's database holds about some accounts: every row of every table that holds one of their
/// keys (account number, invitation code, the hash of a device id) in a column that names an account. Read beside the running server (its file is in write-ahead mode), so two pictures
/// taken before and after a run show whether anything about those accounts changed.
/// </summary>
public static partial class RequestBystanders
{
    /// <summary>Columns that name an account: its number, a sender or owner, a device's hash, an invitation code.</summary>
    [GeneratedRegex("^(user_id|sender_id|owner_id|friend_id|device_hash|registered_id|resistered_id|public_id)$")]
    private static partial Regex AccountColumn();

    public static SortedDictionary<string, string> Snapshot(string databasePath, IReadOnlyCollection<string> keys)
    {
        var rows = new SortedDictionary<string, string>(StringComparer.Ordinal);
        using var c = Open(databasePath);
        var list = string.Join(",", keys.Select(k => "'" + k.Replace("'", "''", StringComparison.Ordinal) + "'"));
        // The log is the server's own diary of requests, not something an account owns.
        foreach (var table in Strings(c, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' AND name <> 'log'"))
        {
            var columns = Strings(c, $"SELECT name FROM pragma_table_info('{table}')").Where(column => AccountColumn().IsMatch(column)).ToList();
            if (columns.Count == 0) continue;
            var where = string.Join(" OR ", columns.Select(column => $"CAST(\"{column}\" AS TEXT) IN ({list})"));
            using var command = c.CreateCommand();
            command.CommandText = $"SELECT * FROM \"{table}\" WHERE {where}";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var line = new StringBuilder();
                for (var i = 0; i < reader.FieldCount; i++) line.Append(reader.GetName(i)).Append('=').Append(reader.GetValue(i)).Append(' ');
                rows[$"{table} {line}"] = table;
            }
        }
        return rows;
    }

    /// <summary>The account number behind an invitation code.</summary>
    public static long UserIdOf(string databasePath, string invitation)
    {
        using var c = Open(databasePath);
        using var command = c.CreateCommand();
        command.CommandText = "SELECT user_id FROM account WHERE registered_id = $code";
        command.Parameters.AddWithValue("$code", invitation);
        return (long)command.ExecuteScalar()!;
    }

    static SqliteConnection Open(string databasePath)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>The rows that came or went between two pictures, each a line.</summary>
    public static IEnumerable<string> Differences(SortedDictionary<string, string> before, SortedDictionary<string, string> after) =>
        before.Keys.Except(after.Keys).Select(row => "gone: " + row)
            .Concat(after.Keys.Except(before.Keys).Select(row => "new: " + row));

    static List<string> Strings(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var list = new List<string>();
        while (reader.Read()) list.Add(reader.GetString(0));
        return list;
    }
}
