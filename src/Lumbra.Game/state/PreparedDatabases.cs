using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// The databases that a new install starts from, other than the master tables that the content build bakes.
/// The user database arrives with its five tables and the starter dog: dog 1, identity 0, owned.
/// </summary>
public static class PreparedDatabases
{
    /// <summary>The record, stage and score tables, which the classic game's database has too.</summary>
    public static readonly TableShape[] RecordTables =
    [
        new("Tbl_Data_Int", "Id INTEGER", "Data INTEGER"),
        new("Tbl_Data_Str", "Id INTEGER", "Data TEXT"),
        new("Tbl_Stage", "Game_Mode INTEGER", "Stage_Id INTEGER", "Stage_Data INTEGER"),
        new("Tbl_Score", "Score INTEGER", "Name TEXT", "CountryCode TEXT", "InsertTime TEXT"),
    ];

    /// <summary>The owned items, stored with name fourth.</summary>
    public static readonly TableShape ItemTable = new("Tbl_User_Item", "category_id INTEGER", "item_id INTEGER", "use_flag INTEGER",
        "name TEXT", "state01 INTEGER", "state02 INTEGER", "state03 INTEGER", "state04 INTEGER", "state05 INTEGER",
        "state06 INTEGER", "state07 INTEGER", "state08 INTEGER", "state09 INTEGER", "state10 INTEGER");

    public static readonly TableShape[] UserTables = [.. RecordTables, ItemTable];

    public static readonly TableShape[] DeviceIdTables = [new("tbl_device_id", "id INTEGER", "device_id TEXT")];

    const string StarterDog = """
        INSERT INTO Tbl_User_Item VALUES (1, 1, -1, '', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        """;

    public const string UserName = "user";
    public const string OldName = "old";
    public const string DeviceIdName = "deviceid";
    public const string MasterName = "master";

    public static byte[] User() => Build(Creates(UserTables) + StarterDog);

    /// <summary>The classic game's database: the record, stage and score tables, no owned items.</summary>
    public static byte[] Old() => Build(Creates(RecordTables));

    public static byte[] DeviceId() => Build(Creates(DeviceIdTables));

    static string Creates(IEnumerable<TableShape> tables) => string.Concat(tables.Select(t => t.Create));

    static byte[] Build(string sql)
    {
        var temp = Path.Combine(Path.GetTempPath(), "lumbra-prepared-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Pooling = false }.ToString()))
            {
                c.Open();
                using var command = c.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
            return File.ReadAllBytes(temp);
        }
        finally
        {
            File.Delete(temp);
        }
    }
}
