using Dapper;
using Lumbra.Game.state;
using Microsoft.Data.Sqlite;
using I = Lumbra.Game.state.SaveData.tbl_data_int_index;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Reads the player's record as the game last saved it, from the user database in the data folder, beside the
/// running game and without locking it.
/// </summary>
public sealed class SaveReader(string dataPath)
{
    /// <summary>Everything the player holds and spends: none of it may ever be below zero.</summary>
    public static readonly I[] Currencies =
    [
        I.chancePoint, I.continuePoint, I.hammerPoint, I.rainbowPoint, I.diamondPoint, I.slowPoint, I.bombPoint,
        I.crossPoint, I.tapJoyPoints, I.eventContinueTicket, I.movePlus, I.coinNum, I.shuffleNum, I.ticket,
        I.buyticket, I.freeticket, I.changePoint, I.deletePoint, I.energyUpPoint,
    ];

    string File => Path.Combine(dataPath, DatabaseManager.FolderName, PreparedDatabases.UserName + DatabaseManager.FileUnit);

    public bool Exists => System.IO.File.Exists(File);

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = File,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The integer rows of the record by id; empty before the first save.</summary>
    public Dictionary<int, long> Ints()
    {
        if (!Exists) return [];
        using var c = Open();
        return c.Query<(long Id, long Data)>("SELECT Id, Data FROM Tbl_Data_Int").GroupBy(r => r.Id).ToDictionary(g => (int)g.Key, g => g.Last().Data);
    }

    public long Int(I id) => Ints().GetValueOrDefault((int)id);

    /// <summary>Stars of every stage of every map as saved, by mode and stage.</summary>
    public Dictionary<(int Mode, int Stage), long> Stars()
    {
        if (!Exists) return [];
        using var c = Open();
        return c.Query<(long Mode, long Stage, long Data)>("SELECT Game_Mode, Stage_Id, Stage_Data FROM Tbl_Stage")
            .GroupBy(r => ((int)r.Mode, (int)r.Stage)).ToDictionary(g => g.Key, g => g.Max(r => r.Data));
    }

    /// <summary>The dogs and furniture the player owns, as saved.</summary>
    public int Items()
    {
        if (!Exists) return 0;
        using var c = Open();
        return c.ExecuteScalar<int>("SELECT COUNT(*) FROM Tbl_User_Item");
    }
}
