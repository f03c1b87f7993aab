using System.Security.Cryptography;
using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// The master database: dogs, levels, skills, mixes, stage coins and stage definitions. It ships with the game;
/// at creation the shipped copy is installed into the working file when the stored version or the shipped bytes
/// differ from what was installed last. The only writes are the stage rows that the game server sends.
/// </summary>
public sealed partial class ORMAccessMst : DatabaseAccess
{
    public const string Kind = nameof(ORMAccessMst);
    public const int DBver = 7;
    public const string FileUnit = DatabaseManager.FileUnit;
    public const string VersionKey = "DBVer";
    /// <summary>Which shipped bytes the working file holds, so that a changed install is installed again.</summary>
    public const string ContentKey = "DBContent";
    public const string InstallFailedText = "データベース読み込み失敗";

    public enum SpecialStageNo { EventOnly = -1, Purchase = -2, Mix = -3, StageStart = -4, StageContinue = -5, Badge = -6, Love = -7, Diamond = -8 }
    public enum ConditionType { Stage = 1 }
    public enum ItemType { Diamond = 1, Coin = 2 }
    public enum SkillType { Random = 1, Choose = 2, Score = 3 }
    public enum SkillBlock { One = 1, Plus = 2, LineY = 3, LineX = 4, Bomb = 5 }

    /// <summary>The one-number row of a count.</summary>
#pragma warning disable CS8981 // the row's name is the one the queries have always read into
    public sealed class c
#pragma warning restore CS8981
    {
        public int count { get; set; }
    }

    /// <summary>
    /// The master tables with the columns the queries name and the number columns the rows are read into; a working
    /// file without one of them, or with a number column holding something else, is written again. Text columns
    /// are not held to a kind: a cell of digits may be stored as a number, and the queries read it as text.
    /// </summary>
    public static readonly TableShape[] Tables =
    [
        new("mst_cat", Ints("id", "image_id", "pattern_id", "need_stroke", "need_eat", "skill_id", "skill_score_id", "skill_value",
            "stage_no", "condition_patterns1", "condition_patterns1_value", "condition_patterns2", "condition_patterns2_value",
            "condition_patterns3", "condition_patterns3_value")),
        new("mst_level", Ints("id", "star", "item_type", "item_num")),
        new("mst_skill", Ints("id", "type", "change", "block", "power", "time")),
        new("mst_mix", Ints("id", "probability1", "probability2", "probability3", "probability4", "probability5",
            "born_id1", "born_id2", "born_id3", "born_id4", "born_id5")),
        new("mst_stage_coin", Ints("id", "star1", "star2", "star3")),
        new("mst_stage", [.. Ints("stage_type", "stage_id", "time", "ball_num", "onestar_mission", "twostar_mission",
            "threestar_mission", "ver"), "onestar_value", "twostar_value", "threestar_value", "blocks"]),
    ];

    static string[] Ints(params string[] columns) => [.. columns.Select(c => c + " INTEGER")];

    /// <summary>The shipped database's name; also its working file's name.</summary>
    public string database = PreparedDatabases.MasterName;
    /// <summary>Reads the shipped bytes; null when the install lacks them.</summary>
    public Func<byte[]?> databaseBytes = () => null;

    public static bool objCreated => RunOnce.Claimed(Kind);

    /// <summary>Call once the fields are set: claims the run's slot (a later copy removes itself) and installs.</summary>
    public void Init()
    {
        RunOnce.Claim(this, Kind);
        Install();
    }

    public static string WorkingPath(string name) => Path.Combine(DatabaseManager.Folder, name + FileUnit);

    /// <summary>True when the working file was written now.</summary>
    /// <param name="always">Written even when the stored marks say the working file holds these bytes already.</param>
    public bool Install(bool always = false)
    {
        var bytes = databaseBytes();
        if (bytes is null)
        {
            StateNotice.Tell(StateNotice.MasterMissing);
            return false;
        }
        var content = Convert.ToHexString(SHA256.HashData(bytes));
        if (!always && Prefs.GetInt(VersionKey, 1) == DBver && Prefs.GetString(ContentKey) == content) return false;
        var reopen = IsAlive(dbManager) && dbManager!.IsOpen;
        dbManager?.Close();
        try
        {
            var path = WorkingPath(database);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            FileCopy(path, bytes);
            Prefs.SetInt(VersionKey, DBver);
            Prefs.SetString(ContentKey, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            Log.Error(InstallFailedText);
            StateNotice.Tell(StateNotice.MasterInstallFailed);
            return false;
        }
        finally
        {
            if (reopen) dbManager!.Open();
        }
    }

    /// <summary>
    /// A working file that does not read as a database holds nothing of the player's (the stage rows the server
    /// sent come again): it is put aside under a name of its own, and the shipped copy is written again. True
    /// when the shipped copy is back in place.
    /// </summary>
    public bool Repair()
    {
        var path = WorkingPath(database);
        if (!File.Exists(path) || DatabaseManager.Readable(path, Tables)) return false;
        try
        {
            var aside = path + ".damaged-" + Runtime.Current.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            File.Move(path, aside, overwrite: true);
            Log.Error($"The master database did not read; it was kept as {Path.GetFileName(aside)} and the shipped copy is written again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The damaged master database could not be put aside: " + e.Message);
            return false;
        }
        return Install(always: true);
    }

    /// <summary>Writes the bytes to the path through a temporary file and a rename; failures reach the caller.</summary>
    public static void FileCopy(string path, byte[] bytes) => DatabaseManager.WriteReplacing(path, bytes);

    // A damaged or foreign master table must not stop the game: a failing query is a fault and gives the fallback.
    List<T> Rows<T>(string sql, object? args = null)
    {
        try
        {
            return Query<T>(sql, args);
        }
        catch (SqliteException e)
        {
            Diagnostics.Fault("Master query failed: " + e.Message);
            return [];
        }
    }

    T? One<T>(string sql, object? args = null) where T : class => Rows<T>(sql, args) is [var first, ..] ? first : null;

    int Count(string sql, object? args = null) => One<c>(sql, args)?.count ?? 0;

    void Write(string sql, object args)
    {
        try
        {
            Execute(sql, args);
        }
        catch (SqliteException e)
        {
            Diagnostics.Fault("Master write failed: " + e.Message);
        }
    }
}
