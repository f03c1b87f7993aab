/*
 * Holds the classic game's record in memory and moves it to and from numbered integer and text
 * rows of the older database. The scene must set the access object before it calls Init, which
 * makes this object the live one and loads the record once per run. From then on the fields of the
 * current record are what Save writes, on a pause, at quit or when a caller asks. Stage results
 * and scores bypass the record and go straight to the database. While the database is closed,
 * loads and writes do nothing.
 */
using System.Globalization;
using Lumbra.Engine;
using Microsoft.Data.Sqlite;

namespace Lumbra.Game.state;

/// <summary>
/// The classic game's record: its two coin counters, their refill timers, the bet limit and a few login values,
/// in the older database. Loaded once per run; saved in one transaction that rolls back whole on failure.
/// </summary>
public sealed class SaveData2 : Behaviour
{
    /// <summary>What a classic coin counter refills to, and the seconds of its refill timer.</summary>
    public const int chanceMax = 100;
    public const float addChanceTime = 600f;
    public const string dialogOkIdListKey = backup.DialogIdLists.dialogOkIdListKey;

    /// <summary>
    /// Each name's position is the row id in the integer table, counted from 0: user_id is 0, point
    /// is 19, point2 is 22. Inserting or reordering names would make existing databases load values
    /// into the wrong fields, so a new one belongs just before total. Load and Save pass over some
    /// names, such as chancePoint, but these still hold their numbers.
    /// </summary>
    public enum tbl_data_int_index
    {
        user_id, loginTotal, chancePoint, continuePoint, endressScore, hammerPoint, rainbowPoint, continueLoginTotal,
        totalLoginDay, muteFlag, notificationFlag, addchance, diamondPoint, slowPoint, bombPoint, crossPoint,
        playLockStage, playLockTimer, continueLoginTotal2, point, betLimit, addBall, point2, total,
    }

    /// <summary>
    /// Row ids of the text table, under the same rule: the order is the storage format. Fractions
    /// and the long clock value are kept here as text because the other table takes int values.
    /// </summary>
    public enum tbl_data_str_index { deviceId, userName, playTime, addChanceTimer, logoutTime, addChanceTimer2, total }

    /// <summary>
    /// The initial values double as the defaults of a new player: Load starts from a new Data, so a
    /// field without a row keeps what is written here. stageStars and extraFlg are neither loaded
    /// nor saved by this class.
    /// </summary>
    public sealed class Data
    {
        public int user_id = 0;
        public string? deviceId = "";
        public string? userName = "Player";
        public List<int> stageStars = [];
        public double playTime = 0;
        public int loginTotal = 0;
        /// <summary>
        /// Local clock ticks of the save that was loaded. Save writes the current time to the row
        /// without changing this field.
        /// </summary>
        public long logoutTime = 0;
        public int continueLoginTotal = 0;
        public int continueLoginTotal2 = 0;
        public int totalLoginDay = 0;
        public bool muteFlag = false;
        public bool notificationFlag = false;
        public int extraFlg = 0;
        public int point = 100;
        public int betLimit = 1000;
        public int addBall = 0;
        public float addChanceTimer = 0;
        public int point2 = 100;
        public float addChanceTimer2 = 0;
    }

    static readonly RunScoped<SaveData2?> live = new((SaveData2?)null);
    static readonly RunScoped<bool> init = new(true);

    public static SaveData2? instance => IsAlive(live.Value) ? live.Value : null;
    public static bool initFlag => init.Value;

    public ORMAccessOld? oRMAccess;
    /// <summary>The application manager, which runs the refills of the classic coin counters.</summary>
    public shell.MainManager? mainManager;
    public Data data = new();

    bool Open => IsAlive(oRMAccess) && oRMAccess!.IsOpen;

    /// <summary>The start-up, once the scene has set the access object.</summary>
    public void Init()
    {
        // A second copy leaves before it touches the live object or loads. A repeated call on the
        // live object passes this test and is stopped by the once-per-run flag instead.
        if (instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        live.Value = this;
        if (!init.Value) return;
        Load();
        // Cleared only after Load returns, so initFlag still reads true while the record is
        // loading.
        init.Value = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the live object may save; a duplicate awaiting removal would otherwise write its
        // default record over the player's rows.
        if (paused && instance == this) Save();
    }

    protected override void OnApplicationQuit()
    {
        if (instance == this) Save();
    }

    public void InitGlobal()
    {
        framework.identity.Global.stateObject = this;
        StateLinks.Country = framework.identity.UserData.CountryCode;
        Log.Info("deviceId = " + StateLinks.Masked(StateLinks.DeviceId));
        Log.Info("country = " + StateLinks.Country);
    }

    public void InitData() => Load();

    /// <summary>Reads the record; a later row of the same id wins; an unreadable number keeps its default.</summary>
    public void Load()
    {
        if (!Open) return;
        // Filled apart and put in place at the end, so an exception during reading leaves the
        // previous record whole.
        var d = new Data();
        foreach (var row in oRMAccess!.GetDataInt())
        {
            // An id that matches no case is ignored, so rows this class does not use do no harm.
            switch ((tbl_data_int_index)row.Id)
            {
                case tbl_data_int_index.user_id: d.user_id = row.Data; break;
                case tbl_data_int_index.loginTotal: d.loginTotal = row.Data; break;
                case tbl_data_int_index.continueLoginTotal: d.continueLoginTotal = row.Data; break;
                case tbl_data_int_index.totalLoginDay: d.totalLoginDay = row.Data; break;
                // Both flags are stored inverted: 0 loads as true and any other number as false.
                // Save mirrors this by writing 0 for true, so the two sides must change together.
                case tbl_data_int_index.muteFlag: d.muteFlag = row.Data == 0; break;
                case tbl_data_int_index.notificationFlag: d.notificationFlag = row.Data == 0; break;
                case tbl_data_int_index.continueLoginTotal2: d.continueLoginTotal2 = row.Data; break;
                case tbl_data_int_index.point: d.point = row.Data; break;
                case tbl_data_int_index.betLimit: d.betLimit = row.Data; break;
                case tbl_data_int_index.addBall: d.addBall = row.Data; break;
                case tbl_data_int_index.point2: d.point2 = row.Data; break;
            }
        }
        foreach (var row in oRMAccess.GetDataStr())
        {
            switch ((tbl_data_str_index)row.Id)
            {
                case tbl_data_str_index.deviceId: d.deviceId = row.Data; break;
                case tbl_data_str_index.userName: d.userName = row.Data; break;
                case tbl_data_str_index.playTime: d.playTime = Parse(row.Data, d.playTime); break;
                case tbl_data_str_index.addChanceTimer: d.addChanceTimer = (float)Parse(row.Data, d.addChanceTimer); break;
                case tbl_data_str_index.logoutTime: d.logoutTime = ParseLong(row.Data, d.logoutTime); break;
                case tbl_data_str_index.addChanceTimer2: d.addChanceTimer2 = (float)Parse(row.Data, d.addChanceTimer2); break;
            }
        }
        data = d;
    }

    public void Save(bool ignored) => Save();

    /// <summary>
    /// Copies the record to its rows. Memory is left as it is on failure, so a later call writes
    /// the same values again. Only database exceptions are caught here; others reach the caller.
    /// </summary>
    public void Save()
    {
        if (!Open) return;
        var db = oRMAccess!;
        var now = Runtime.Current.Clock.GetLocalNow().Ticks;
        try
        {
            db.InTransaction(() =>
            {
                db.UpdateDataInt((int)tbl_data_int_index.user_id, data.user_id);
                db.UpdateDataInt((int)tbl_data_int_index.loginTotal, data.loginTotal);
                db.UpdateDataInt((int)tbl_data_int_index.continueLoginTotal, data.continueLoginTotal);
                db.UpdateDataInt((int)tbl_data_int_index.totalLoginDay, data.totalLoginDay);
                db.UpdateDataInt((int)tbl_data_int_index.muteFlag, data.muteFlag ? 0 : 1);
                db.UpdateDataInt((int)tbl_data_int_index.notificationFlag, data.notificationFlag ? 0 : 1);
                db.UpdateDataInt((int)tbl_data_int_index.continueLoginTotal2, data.continueLoginTotal2);
                db.UpdateDataInt((int)tbl_data_int_index.point, data.point);
                db.UpdateDataInt((int)tbl_data_int_index.betLimit, data.betLimit);
                db.UpdateDataInt((int)tbl_data_int_index.addBall, data.addBall);
                db.UpdateDataInt((int)tbl_data_int_index.point2, data.point2);
                db.UpdateDataStr((int)tbl_data_str_index.deviceId, data.deviceId);
                db.UpdateDataStr((int)tbl_data_str_index.userName, data.userName);
                db.UpdateDataStr((int)tbl_data_str_index.playTime, Text(data.playTime));
                db.UpdateDataStr((int)tbl_data_str_index.addChanceTimer, Text(data.addChanceTimer));
                // The moment of this save, taken once before the transaction began.
                db.UpdateDataStr((int)tbl_data_str_index.logoutTime, now.ToString(CultureInfo.InvariantCulture));
                db.UpdateDataStr((int)tbl_data_str_index.addChanceTimer2, Text(data.addChanceTimer2));
            });
        }
        catch (SqliteException e)
        {
            Log.Error("The classic record could not be saved: " + e.Message);
            StateNotice.Tell(StateNotice.SaveFailed);
        }
    }

    public void StageSave(int gameMode, int stage, int value)
    {
        if (Open) oRMAccess!.UpdateStage(gameMode, stage, value);
    }

    public void ScoreSave(int score)
    {
        if (Open) oRMAccess!.UpdateDataScore(score);
    }

    /// <summary>
    /// An empty list stands for a closed database, so callers can loop without a null check.
    /// </summary>
    public List<Tbl_Score> GetScore() => Open ? oRMAccess!.GetDataScore() : [];

    public static void SaveDialogOkIdList(int index, int flag) => backup.DialogIdLists.SaveDialogOkIdList(index, flag);

    public static bool GetDialogOkIdList(int index) => backup.DialogIdLists.GetDialogOkIdList(index);

    /// <summary>
    /// Round-trip format in the invariant culture, to match Parse. With a comma culture 1.5 would
    /// be written as "1,5", which Parse rejects, and the value would be lost at the next load.
    /// </summary>
    static string Text(double v) => v.ToString("R", CultureInfo.InvariantCulture);
    /// <summary>
    /// Kept apart from the double version: widened to double, 0.1f would be written as
    /// 0.10000000149011612.
    /// </summary>
    static string Text(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null, empty or malformed text logs a warning and gives back kept. Load passes the field's
    /// present value, so that is the default, or the number from an earlier row of the same id.
    /// </summary>
    static double Parse(string? text, double kept)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"A classic record number \"{text}\" could not be read; {kept} is kept.");
        return kept;
    }

    /// <summary>
    /// Whole numbers have their own parser because clock ticks, around 6 x 10^17, lie beyond 2^53
    /// (about 9 x 10^15), where a double no longer holds every integer exactly.
    /// </summary>
    static long ParseLong(string? text, long kept)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"A classic record number \"{text}\" could not be read; {kept} is kept.");
        return kept;
    }
}
