using Lumbra.Game.framework.identity;
using Action = System.Action<Kest.JsonOperation>;

namespace Kest.WebService;

/// <summary>The form field names of the common web service.</summary>
public static class Post
{
    public const string DeviceId = "deviceId", CountryCode = "countryCode", UserName = "userName", AppVer = "appVer";
    public const string Model = "model", StageId = "stageId", StageVer = "stageVer", PlayTime = "playTime";
    public const string ResultType = "resultType", Type = "type";

    public const string String01 = "string01", String02 = "string02", String03 = "string03";
    public const string Int01 = "int01", Int02 = "int02", Int03 = "int03", Int04 = "int04", Int05 = "int05";
    public const string Int06 = "int06", Int07 = "int07", Int08 = "int08", Int09 = "int09", Int10 = "int10";
    public const string Int11 = "int11", Int12 = "int12", Int13 = "int13", Int14 = "int14", Int15 = "int15";
    public const string Int16 = "int16", Int17 = "int17", Int18 = "int18", Int19 = "int19", Int20 = "int20";
    public const string Int21 = "int21", Int22 = "int22", Int23 = "int23", Int24 = "int24", Int25 = "int25";
    public const string Int26 = "int26", Int27 = "int27", Int28 = "int28", Int29 = "int29", Int30 = "int30";

    /// <summary>"int01" to "int30" in order, for the posts that walk them.</summary>
    internal static readonly string[] Ints =
    [
        Int01, Int02, Int03, Int04, Int05, Int06, Int07, Int08, Int09, Int10,
        Int11, Int12, Int13, Int14, Int15, Int16, Int17, Int18, Int19, Int20,
        Int21, Int22, Int23, Int24, Int25, Int26, Int27, Int28, Int29, Int30,
    ];
}

/// <summary>The reply of register, login and the user updates.</summary>
public class User : UtilityJsonObject
{
    public string? deviceId, countryCode, userName;
    public int int01 = 0, int02 = 0, int03 = 0, int04 = 0, int05 = 0, int06 = 0, int07 = 0, int08 = 0, int09 = 0, int10 = 0;
    public string? resisteredId;

    public User()
    {
    }

    public User(string? deviceId, string? countryCode, string? userName, string? resisteredId) =>
        (this.deviceId, this.countryCode, this.userName, this.resisteredId) = (deviceId, countryCode, userName, resisteredId);
}

/// <summary>
/// The common web service: register and log in a device, keep its name and ten numbers, record histories. Every
/// operation makes its request on the earlier layer, starts it and gives it back; none when the scene has no factory.
/// </summary>
public static partial class Service
{
    public enum StageResultType { None = 0, Success = 1, Failure = 2, Interruption = 3 }

    /// <summary>The user record of the last register, login or update whose reply parsed; none until then.</summary>
    public static User? User { get; private set; }

    static JsonOperation? Send(string url, Action? success, Action? failure, Action? @finally, params object?[] values)
    {
        var op = JsonManager.Create(url, success, failure, @finally, values);
        op?.Start();
        return op;
    }

    public static JsonOperation? UserRegister(string deviceId, string countryCode, string userName, int appVer, string model,
        Action? success = null, Action? failure = null, Action? @finally = null) =>
        Send(Url.UserRegister, success, failure, @finally, Post.DeviceId, deviceId, Post.CountryCode, countryCode,
            Post.UserName, userName, Post.AppVer, appVer, Post.Model, model);

    public static JsonOperation? UserRegister(Action? success, Action? failure, Action? @finally) =>
        UserRegister(Utility.DeviceId, Utility.CountryCodeSim, "", Utility.VersionCode, Utility.DeviceModel, success, failure, @finally);

    public static JsonOperation? UserRegister(Action<User?>? result) => UserRegister(null, null, Handler(result));

    public static JsonOperation? UserLogin(string deviceId, int appVer, Action? success = null, Action? failure = null, Action? @finally = null) =>
        Send(Url.UserLogin, success, failure, @finally, Post.DeviceId, deviceId, Post.AppVer, appVer);

    public static JsonOperation? UserLogin(Action? success, Action? failure, Action? @finally) =>
        UserLogin(Utility.DeviceId, Utility.VersionCode, success, failure, @finally);

    public static JsonOperation? UserLogin(Action<User?>? result) => UserLogin(null, null, Handler(result));

    public static JsonOperation? UpdateUserName(string deviceId, string userName, Action? success = null, Action? failure = null, Action? @finally = null) =>
        Send(Url.UpdateUserName, success, failure, @finally, Post.DeviceId, deviceId, Post.UserName, userName);

    public static JsonOperation? UpdateUserName(string userName, Action? success, Action? failure, Action? @finally) =>
        UpdateUserName(Utility.DeviceId, userName, success, failure, @finally);

    public static JsonOperation? UpdateUserName(string userName, Action<User?>? result) => UpdateUserName(userName, null, null, Handler(result));

    /// <summary>Sets one of the ten numbers (1 to 10): posts the device id and "int01" to "int10" to "/user/updateInt01" to 10.</summary>
    public static JsonOperation? UpdateInt(int number, string deviceId, int value, Action? success = null, Action? failure = null, Action? @finally = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 10);
        return Send(Url.UpdateInt(number), success, failure, @finally, Post.DeviceId, deviceId, Post.Ints[number - 1], value);
    }

    public static JsonOperation? UpdateInt(int number, int value, Action<User?>? result) =>
        UpdateInt(number, Utility.DeviceId, value, null, null, Handler(result));

    public static JsonOperation? UpdateUserDailyHistory(string deviceId, Action? success = null, Action? failure = null, Action? @finally = null) =>
        Send(Url.UpdateUserDailyHistory, success, failure, @finally, Post.DeviceId, deviceId);

    public static JsonOperation? UpdateUserDailyHistory(Action? success, Action? failure, Action? @finally) =>
        UpdateUserDailyHistory(Utility.DeviceId, success, failure, @finally);

    /// <summary>A general history: every missing value, the type included, is left out of the post.</summary>
    public static JsonOperation? InsertCommonHistory(int? type, string? string01, string? string02, string? string03,
        int?[] ints, Action? success = null, Action? failure = null, Action? @finally = null)
    {
        var values = new List<object?> { Post.Type, type, Post.String01, string01, Post.String02, string02, Post.String03, string03 };
        for (var i = 0; i < 30; i++) values.AddRange([Post.Ints[i], i < ints.Length ? ints[i] : null]);
        return Send(Url.InsertCommonHistory, success, failure, @finally, [.. values]);
    }

    /// <summary>A per-stage play history: the four leading fields always, int01 to int05 empty when missing.</summary>
    public static JsonOperation? AddStageHistoryPlay(int stageId, int stageVer, int playTime, StageResultType resultType,
        int?[] ints, Action? success = null, Action? failure = null, Action? @finally = null)
    {
        var values = new List<object?> { Post.StageId, stageId, Post.StageVer, stageVer, Post.PlayTime, playTime, Post.ResultType, (int)resultType };
        for (var i = 0; i < 5; i++) values.AddRange([Post.Ints[i], (object?)(i < ints.Length ? ints[i] : null) ?? ""]);
        return Send(Url.AddStageHistoryPlay, success, failure, @finally, [.. values]);
    }

    public static JsonOperation? UpdateStageHistoryContinue(int stageId, int stageVer, Action? success = null, Action? failure = null, Action? @finally = null) =>
        Send(Url.UpdateStageHistoryContinue, success, failure, @finally, Post.StageId, stageId, Post.StageVer, stageVer);

    /// <summary>
    /// The finally callback of the user-record forms: a parsed answer becomes the kept user record (its texts only)
    /// and is handed to the result callback; otherwise the result gets none and the kept record stays.
    /// </summary>
    static Action Handler(Action<User?>? result) => op =>
    {
        var answer = op.GetJson<User>();
        if (answer is not null) User = new User(answer.deviceId, answer.countryCode, answer.userName, answer.resisteredId);
        result?.Invoke(answer);
    };

    /// <summary>Forgets the kept user record (a new run, a test).</summary>
    public static void Reset() => User = null;
}

/// <summary>Tells the server that the player shared to the messaging app.</summary>
public static class LineService
{
    public static JsonOperation? SendMessage(string deviceId, int type, Action? success = null, Action? failure = null, Action? @finally = null)
    {
        var op = JsonManager.Create(Url.SendMessage, success, failure, @finally, ["generate_id", deviceId, Post.Type, type]);
        op?.Start();
        return op;
    }
}

/// <summary>Tells the server that the player shared to the microblog.</summary>
public static class TwitterService
{
    public static JsonOperation? Tweet(string deviceId, int type, Action? success = null, Action? failure = null, Action? @finally = null)
    {
        var op = JsonManager.Create(Url.Tweet, success, failure, @finally, ["generate_id", deviceId, Post.Type, type]);
        op?.Start();
        return op;
    }
}
