using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Callback = System.Action<Lumbra.Game.framework.requests.JsonOperation>;

namespace Lumbra.Game.framework.server;

/// <summary>The values of the player record that every status upload carries besides its arguments.</summary>
public readonly record struct StatusRecordValues(int TutorialSkip, int[] BegginerMissions);

/// <summary>
/// The game-server requests whose field lists are long or shared: the status backup and its overwrite flag, the
/// first-start restore, a Facebook record and the two steps of moving an account by change code. Each builds its
/// fields, starts the request on the main layer and gives it back (none without the factory).
/// </summary>
public static class Service
{
    public const int BegginerMissions = 7;

    /// <summary>Reads the loaded player record; the game-state object sets it once the record is in.</summary>
    public static Func<StatusRecordValues>? PlayerRecord { get; set; }

    static JsonOperation? Send(string url, Callback? success, Callback? failure, Callback? @finally, List<string?> fields)
    {
        var op = JsonManager.Create(url, success, failure, @finally, [.. fields]);
        op?.Start();
        return op;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Uploads the player's whole status; optional fields go only when they carry something.</summary>
    public static JsonOperation? UpdateUserStatus(Callback? success, Callback? failure, Callback? @finally,
        string? appVer, string? deviceId, string? country, string? userName, int stage, double playTime, int eventstar,
        int star, int level, int tapPoints, int eventId, int diamondNum, int coinNum, string? userAchieve,
        string? userEvent, string? userDifficult, string? userItems, bool notificationFlag, string? comment, int catId, int bedId)
    {
        var record = ReadRecord();
        var fields = new List<string?> { Post.AppVerStr, appVer, Post.DeviceID, deviceId, Post.CountryCode, country };
        if (!string.IsNullOrEmpty(userName)) fields.AddRange([Post.UserName, userName]);
        fields.AddRange([Post.UserState1, Text(stage), Post.UserState2, Text((int)Math.Truncate(playTime)),
            Post.UserState3, Text(eventstar), Post.UserState4, Text(star), Post.UserState5, Text(level), Post.UserState7, Text(tapPoints)]);
        if (eventId >= 1) fields.AddRange([Post.UserState8, Text(eventId)]);
        fields.AddRange([Post.UserState9, Text(record.TutorialSkip), Post.UserState10, Text(diamondNum), Post.UserState11, Text(coinNum),
            Post.UserAchieve, userAchieve, Post.UserEvent, userEvent, Post.UserDifficult, userDifficult, Post.UserItems, userItems,
            Post.PushFlag, notificationFlag ? "1" : "0", Post.Comment, comment, Post.Model, DeviceModel]);
        if (catId >= 1) fields.AddRange([Post.IconId, Text(catId)]);
        if (bedId >= 1) fields.AddRange([Post.UserLevel, Text(bedId)]);
        for (var i = 0; i < BegginerMissions; i++)
            fields.AddRange(["begginer_mission_" + Text(i + 1), Text(i < record.BegginerMissions.Length ? record.BegginerMissions[i] : 0)]);
        return Send(URL.UpdateUserStatus, success, failure, @finally, fields);
    }

    /// <summary>Clears the server's overwrite flag: only the id and "delete_flg", to the same path as the upload.</summary>
    public static JsonOperation? UpdateUserStatusDeleteFlg(Callback? success, Callback? failure, Callback? @finally, string? deviceId) =>
        Send(URL.UpdateUserStatus, success, failure, @finally, [Post.DeviceID, deviceId, Post.DeleteFlg, "0"]);

    public static JsonOperation? LoadUserStatusQorvel12(Callback? success, Callback? failure, Callback? @finally, string? deviceId) =>
        Send(URL.LoadUserStatusQorvel12D, success, failure, @finally, [Post.DeviceID, deviceId]);

    public static JsonOperation? InsertFacebook(string? facebookId, string? requestId, int int01, int int02, int int03, int int04,
        int int05, string? string01, string? string02, string? string03, string? string04, string? string05)
    {
        var op = JsonManager.Create(URL.InsertFacebook, [Post.FacebookId, facebookId, Post.RequestId, requestId,
            Post.Int01, Text(int01), Post.Int02, Text(int02), Post.Int03, Text(int03), Post.Int04, Text(int04), Post.Int05, Text(int05),
            Post.String01, string01, Post.String02, string02, Post.String03, string03, Post.String04, string04, Post.String05, string05]);
        op?.Start();
        return op;
    }

    public static JsonOperation? DeviceLoadChangeCode(Callback? success, Callback? failure, Callback? @finally, string? deviceId) =>
        Send(URL.DeviceLoadChangeCode, success, failure, @finally, [Post.DeviceID, deviceId]);

    public static JsonOperation? DeviceExecuteDeviceChange(Callback? success, Callback? failure, Callback? @finally,
        string? deviceId, string? invitationCode, string? changeCode) =>
        Send(URL.DeviceExecuteDeviceChange, success, failure, @finally,
            [Post.DeviceID, deviceId, Post.InvitationCode, invitationCode, Post.ChangeCode, changeCode]);

    static string DeviceModel => identity.Utility.DeviceModel;

    static StatusRecordValues ReadRecord()
    {
        if (PlayerRecord is { } read) return read();
        Diagnostics.Fault("A status upload was made before the player record was loaded; its record fields go as 0.");
        return new StatusRecordValues(0, new int[BegginerMissions]);
    }
}
