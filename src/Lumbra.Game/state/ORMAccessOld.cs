/*
 * Reads and writes the classic game's rows through the inherited First, Query and Execute. Stage
 * and record updates first select by key and then insert or update, so callers need not know
 * whether a row exists, while scores are only added. Single-row reads give a new row object when
 * nothing matches. The lists of stages and record rows follow rowid, the order of the rows in the
 * table, not their ids.
 */
using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// The classic game's database: numbered record rows, stage rows and scores, laid out like the user database.
/// Each update looks for its row first and inserts it when missing. Callers check that the database is open.
/// </summary>
public sealed class ORMAccessOld : DatabaseAccess
{
    public const string Kind = nameof(ORMAccessOld);

    public static bool objCreated => RunOnce.Claimed(Kind);

    protected override void Awake() => RunOnce.Claim(this, Kind);

    public Tbl_Stage GetStage(int gamemode, int stageid) =>
        First<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gamemode AND Stage_Id = @stageid", new { gamemode, stageid }) ?? new Tbl_Stage();

    public List<Tbl_Stage> GetStageList(int gamemode) =>
        Query<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gamemode ORDER BY rowid", new { gamemode });

    public void UpdateStage(int gamemode, int stage, int stagestatus)
    {
        var args = new { gamemode, stage, stagestatus };
        // An UPDATE without a matching row succeeds and changes nothing, so the row is looked for
        // first. The new status replaces the old one without comparing them.
        if (Query<Tbl_Stage>("SELECT * FROM Tbl_Stage WHERE Game_Mode = @gamemode AND Stage_Id = @stage", args).Count == 0)
            Execute("INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES (@gamemode, @stage, @stagestatus)", args);
        else
            Execute("UPDATE Tbl_Stage SET Stage_Data = @stagestatus WHERE Game_Mode = @gamemode AND Stage_Id = @stage", args);
    }

    /// <summary>
    /// Rows stored as id 5 and then id 2 normally come back in that order, whereas ORMAccess sorts
    /// them by id.
    /// </summary>
    public List<Tbl_Data_Int> GetDataInt() => Query<Tbl_Data_Int>("SELECT Id, Data FROM Tbl_Data_Int ORDER BY rowid");

    /// <summary>
    /// If two rows share an id, the one with the lowest rowid is returned.
    /// </summary>
    public Tbl_Data_Int GetDataInt(int id) =>
        First<Tbl_Data_Int>("SELECT Id, Data FROM Tbl_Data_Int WHERE Id = @id ORDER BY rowid", new { id }) ?? new Tbl_Data_Int();

    public void UpdateDataInt(int id, int data)
    {
        // The test counts rows and ignores their value, so a stored 0 is updated and not inserted
        // again.
        if (Query<Tbl_Data_Int>("SELECT Id, Data FROM Tbl_Data_Int WHERE Id = @id", new { id }).Count == 0)
            Execute("INSERT INTO Tbl_Data_Int (Id, Data) VALUES (@id, @data)", new { id, data });
        else
            Execute("UPDATE Tbl_Data_Int SET Data = @data WHERE Id = @id", new { id, data });
    }

    public List<Tbl_Data_Str> GetDataStr() => Query<Tbl_Data_Str>("SELECT Id, Data FROM Tbl_Data_Str ORDER BY rowid");

    public Tbl_Data_Str GetDataStr(int id) =>
        First<Tbl_Data_Str>("SELECT Id, Data FROM Tbl_Data_Str WHERE Id = @id ORDER BY rowid", new { id }) ?? new Tbl_Data_Str();

    public void UpdateDataStr(int id, string? data)
    {
        // A row whose text is null still counts as present and is updated.
        if (Query<Tbl_Data_Str>("SELECT Id, Data FROM Tbl_Data_Str WHERE Id = @id", new { id }).Count == 0)
            Execute("INSERT INTO Tbl_Data_Str (Id, Data) VALUES (@id, @data)", new { id, data });
        else
            Execute("UPDATE Tbl_Data_Str SET Data = @data WHERE Id = @id", new { id, data });
    }

    public List<Tbl_Score> GetDataScore() => Query<Tbl_Score>("SELECT * FROM Tbl_Score ORDER BY Score DESC");

    /// <summary>
    /// Adds a row at each call; without a save instance or user name, the name is stored as empty
    /// text.
    /// </summary>
    public void UpdateDataScore(int score) =>
        Execute("INSERT INTO Tbl_Score (Score, Name, CountryCode, InsertTime) VALUES (@score, @name, @country, @time)", new
        {
            score,
            name = SaveData.instance?.data.userName ?? "",
            country = StateLinks.Country,
            time = Runtime.Current.Clock.GetLocalNow().ToString(ORMAccess.ScoreTimeFormat, System.Globalization.CultureInfo.InvariantCulture),
        });
}
