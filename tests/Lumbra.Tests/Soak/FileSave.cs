using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Soak;

/// <summary>
/// A good save to damage: a data folder a real game has started in and quit from, with a record the player would
/// miss (coins and two cleared stages) put into its user database, and started and quit once more on that. <see cref="Marks"/> reads them back as rows.
/// </summary>
public static class FileSave
{
    public const string UserDatabase = "DB/user.bytes";
    const int CoinRow = 58;
    const int Coins = 4321;
    /// <summary>Game mode, stage and stars of the cleared stages.</summary>
    static readonly (int Mode, int Stage, int Stars)[] Cleared = [(0, 1, 3), (0, 2, 2)];

    /// <summary>Starts and quits a game in the folder, then writes the record into what it saved.</summary>
    public static void Make(string folder)
    {
        using (var player = Journeys.Player.Start("US", dataPath: folder, name: "good save"))
            if (player.Scene != "Title") throw new InvalidOperationException("A fresh game did not reach the title: " + player.Scene);
        using (var c = Open(Path.Combine(folder, UserDatabase)))
        {
            Execute(c, $"DELETE FROM Tbl_Data_Int WHERE Id = {CoinRow}; INSERT INTO Tbl_Data_Int (Id, Data) VALUES ({CoinRow}, {Coins});");
            foreach (var (mode, stage, stars) in Cleared)
                Execute(c, $"INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES ({mode}, {stage}, {stars});");
        }
        SqliteConnection.ClearAllPools();
        // A second start reads the record, saves it again at its quit and keeps its copy of the save.
        using (Journeys.Player.StartOn(folder, "US", name: "good save again")) { }
        if (Marks(folder) != Expected) throw new InvalidOperationException($"The game did not keep the record it was given: {Marks(folder)}");
    }

    /// <summary>The coins and cleared stages as the user database holds them; null when it does not read.</summary>
    public static string? Marks(string folder)
    {
        var path = Path.Combine(folder, UserDatabase);
        if (!File.Exists(path)) return null;
        try
        {
            using var c = Open(path);
            using var check = c.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() as string != "ok") return null;
            var coins = Scalar(c, $"SELECT Data FROM Tbl_Data_Int WHERE Id = {CoinRow}");
            var stages = string.Join(" ", Rows(c, "SELECT Game_Mode || ':' || Stage_Id || ':' || Stage_Data FROM Tbl_Stage WHERE Game_Mode = 0 ORDER BY Stage_Id"));
            return $"coins {coins}, stages {stages}";
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>What the marks must read in a folder made by <see cref="Make"/>.</summary>
    public static string Expected => $"coins {Coins}, stages {string.Join(" ", Cleared.Select(s => $"{s.Mode}:{s.Stage}:{s.Stars}"))}";

    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    static SqliteConnection Open(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static List<string> Rows(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }
}
