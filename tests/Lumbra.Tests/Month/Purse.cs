using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Month;

/// <summary>What the player's own save holds at a moment: its coins, diamonds, lives, dogs and cleared stages.</summary>
public sealed record Purse(int Coins, int Diamonds, int Lives, int Dogs, int Stages)
{
    // Rows of the save's integer table, and the item category that holds the dogs.
    const int LivesRow = 2, DiamondsRow = 12, CoinsRow = 58, DogCategory = 1;

    /// <summary>Reads the save in the data folder; the game writes it whole on every change, so a read sees one moment.</summary>
    public static Purse Read(string dataPath)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(dataPath, "DB", "user.bytes")};Mode=ReadOnly;Pooling=False");
        c.Open();
        int Scalar(string sql)
        {
            using var command = c.CreateCommand();
            command.CommandText = sql;
            return Convert.ToInt32(command.ExecuteScalar() ?? 0, System.Globalization.CultureInfo.InvariantCulture);
        }
        int Row(int id) => Scalar($"SELECT COALESCE(MAX(Data), 0) FROM Tbl_Data_Int WHERE Id = {id}");
        return new Purse(Row(CoinsRow), Row(DiamondsRow), Row(LivesRow),
            Scalar($"SELECT COUNT(*) FROM Tbl_User_Item WHERE category_id = {DogCategory}"),
            Scalar("SELECT COUNT(*) FROM Tbl_Stage WHERE Game_Mode = 0 AND Stage_Data > 0"));
    }

    public override string ToString() => $"coins {Coins}, diamonds {Diamonds}, lives {Lives}, dogs {Dogs}, stages {Stages}";
}
