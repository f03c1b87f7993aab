/*
 * Runs the SQL for stage progress, record rows and local scores through the inherited First, Query
 * and Execute. A missing single row comes back as a new row object, so callers get its defaults
 * and not null. UpdateStage looks for its row and then inserts or updates, whereas the record rows
 * leave that choice to the caller: an update of an id without a row changes nothing, and an insert
 * does not look for an existing one.
 */
using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// The user database: the numbered rows of the player record, stage progress, local scores (this file) and the
/// owned items (<c>ORMAccess.Items.cs</c>). Each operation is one statement, or a select and one statement. While
/// the database is not open, reads give their stated fallback and writes do nothing.
/// </summary>
public sealed partial class ORMAccess : DatabaseAccess
{
    public const string Kind = nameof(ORMAccess);
    /// <summary>
    /// A colon in a custom format stands for the culture's time separator, so both writers, here
    /// and in ORMAccessOld, pass the invariant culture. Fixed widths with the largest unit first
    /// make the texts sort by time.
    /// </summary>
    public const string ScoreTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static bool objCreated => RunOnce.Claimed(Kind);

    protected override void Awake() => RunOnce.Claim(this, Kind);

    // Stage progress.

    public Tbl_Stage GetStage(int gameMode, int stage) =>
        First<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gameMode AND Stage_Id = @stage", new { gameMode, stage }) ?? new Tbl_Stage();

    public List<Tbl_Stage> GetStageList(int gameMode) =>
        Query<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gameMode ORDER BY rowid", new { gameMode });

    public void UpdateStage(int gameMode, int stage, int stars)
    {
        // Stops before the select, because an empty answer from a closed database would look like
        // a missing row.
        if (!IsOpen) return;
        var args = new { gameMode, stage, stars };
        // The first result for mode 1, stage 5 inserts a row; later ones overwrite it, even with a
        // lower value: 3 stars and then 1 leaves 1.
        if (Query<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gameMode AND Stage_Id = @stage", args).Count == 0)
            Execute("INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES (@gameMode, @stage, @stars)", args);
        else
            Execute("UPDATE Tbl_Stage SET Stage_Data = @stars WHERE Game_Mode = @gameMode AND Stage_Id = @stage", args);
    }

    /// <summary>
    /// Sets the values of mode 9 to 0 but keeps its rows, so GetStageList(9) still returns them.
    /// </summary>
    public void ResetDifficult2Stage() => Execute("UPDATE Tbl_Stage SET Stage_Data = 0 WHERE Game_Mode = 9");

    public void DeleteStage() => Execute("DELETE FROM Tbl_Stage");

    public void DeleteStageType(int gameMode) => Execute("DELETE FROM Tbl_Stage WHERE Game_Mode = @gameMode", new { gameMode });

    // Record rows.

    public List<Tbl_Data_Int> GetDataInt() => Query<Tbl_Data_Int>("SELECT Id, Data FROM Tbl_Data_Int ORDER BY Id");

    public Tbl_Data_Int GetDataInt(int id) =>
        First<Tbl_Data_Int>("SELECT Id, Data FROM Tbl_Data_Int WHERE Id = @id", new { id }) ?? new Tbl_Data_Int();

    public void UpdateDataInt2(int id, int value) => Execute("UPDATE Tbl_Data_Int SET Data = @value WHERE Id = @id", new { id, value });

    public void InsertDataInt2(int id, int value) => Execute("INSERT INTO Tbl_Data_Int (Id, Data) VALUES (@id, @value)", new { id, value });

    public List<Tbl_Data_Str> GetDataStr() => Query<Tbl_Data_Str>("SELECT Id, Data FROM Tbl_Data_Str ORDER BY Id");

    public Tbl_Data_Str GetDataStr(int id) =>
        First<Tbl_Data_Str>("SELECT Id, Data FROM Tbl_Data_Str WHERE Id = @id", new { id }) ?? new Tbl_Data_Str();

    public void UpdateDataStr2(int id, string? text) => Execute("UPDATE Tbl_Data_Str SET Data = @text WHERE Id = @id", new { id, text });

    public void InsertDataStr2(int id, string? text) => Execute("INSERT INTO Tbl_Data_Str (Id, Data) VALUES (@id, @text)", new { id, text });

    // Local scores.

    public List<Tbl_Score> GetDataScore() => Query<Tbl_Score>("SELECT * FROM Tbl_Score ORDER BY Score DESC");

    /// <summary>
    /// Adds a row at each call, so equal scores are kept side by side.
    /// </summary>
    public void UpdateDataScore(int score) =>
        Execute("INSERT INTO Tbl_Score (Score, Name, CountryCode, InsertTime) VALUES (@score, @name, @country, @time)", new
        {
            score,
            name = SaveData.instance?.data.userName ?? "",
            country = StateLinks.Country,
            time = Runtime.Current.Clock.GetLocalNow().ToString(ScoreTimeFormat, System.Globalization.CultureInfo.InvariantCulture),
        });
}
