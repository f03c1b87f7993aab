using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// The databases that a new install starts from, other than the master tables that the content build bakes.
/// The user database arrives with its five tables and the starter dog: dog 1, identity 0, owned.
/// </summary>
public static class PreparedDatabases
{
    const string RecordTables = """
        CREATE TABLE Tbl_Data_Int (Id INTEGER, Data INTEGER);
        CREATE TABLE Tbl_Data_Str (Id INTEGER, Data TEXT);
        CREATE TABLE Tbl_Stage (Game_Mode INTEGER, Stage_Id INTEGER, Stage_Data INTEGER);
        CREATE TABLE Tbl_Score (Score INTEGER, Name TEXT, CountryCode TEXT, InsertTime TEXT);
        """;

    const string ItemTable = """
        CREATE TABLE Tbl_User_Item (category_id INTEGER, item_id INTEGER, use_flag INTEGER, name TEXT,
            state01 INTEGER, state02 INTEGER, state03 INTEGER, state04 INTEGER, state05 INTEGER,
            state06 INTEGER, state07 INTEGER, state08 INTEGER, state09 INTEGER, state10 INTEGER);
        """;

    const string StarterDog = """
        INSERT INTO Tbl_User_Item VALUES (1, 1, -1, '', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        """;

    public const string UserName = "user";
    public const string OldName = "old";
    public const string DeviceIdName = "deviceid";
    public const string MasterName = "master";

    public static byte[] User() => Build(RecordTables + ItemTable + StarterDog);

    /// <summary>The classic game's database: the record, stage and score tables, no owned items.</summary>
    public static byte[] Old() => Build(RecordTables);

    public static byte[] DeviceId() => Build("CREATE TABLE tbl_device_id (id INTEGER, device_id TEXT);");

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
