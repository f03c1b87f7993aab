using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The save a killed game left, read as the game's next start reads it: a copy of the user database with its
/// journal, opened for writing so that SQLite rolls back a transaction the kill cut off.
/// </summary>
public sealed class KillSave(string dataDir)
{
    public sealed record Seen(bool FirstStageCleared, long Coins, int Rows)
    {
        public override string ToString() => $"stage 1 {(FirstStageCleared ? "cleared" : "not cleared")}, {Coins} coins, {Rows} record rows";
    }

    const int CoinRow = 58;

    public string Path { get; } = System.IO.Path.Combine(dataDir, "DB", "user.bytes");

    /// <summary>What the save holds; null when there is no save yet or it does not read.</summary>
    public Seen? Read()
    {
        if (!File.Exists(Path)) return null;
        var copy = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lumbra-kill-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            var file = System.IO.Path.Combine(copy, "user.bytes");
            foreach (var suffix in new[] { "", "-journal", "-wal" })
                if (File.Exists(Path + suffix)) File.Copy(Path + suffix, file + suffix);
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
            c.Open();
            if (Scalar(c, "PRAGMA quick_check") as string != "ok") return null;
            // A file the game wrote no table into yet is a save cut off at its very start: an empty one.
            if (Scalar(c, "SELECT COUNT(*) FROM sqlite_master WHERE name = 'Tbl_Stage'") is 0L) return new Seen(false, 0, 0);
            var cleared = Scalar(c, "SELECT COUNT(*) FROM Tbl_Stage WHERE Game_Mode = 0 AND Stage_Id = 1 AND Stage_Data > 0") is > 0L;
            var coins = Scalar(c, $"SELECT Data FROM Tbl_Data_Int WHERE Id = {CoinRow}") as long? ?? 0;
            var rows = (long)Scalar(c, "SELECT COUNT(*) FROM Tbl_Data_Int")!;
            return new Seen(cleared, coins, (int)rows);
        }
        catch (SqliteException)
        {
            return null;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            FileSoakPhase.TryDelete(copy);
        }
    }

    static object? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
