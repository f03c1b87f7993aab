using System.Globalization;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;

namespace Lumbra.Game.challenge;

/// <summary>What a challenge run tells the game server. Every post is sent and forgotten.</summary>
public static class ChallengePosts
{
    const string AppVersion = "2";
    public const string DailyMissionCategory = "404", StartSheetCategory = "20", LifeGiftCategory = "126";
    public const string PaidEnd = "105", DailyFreeEnd = "106", VideoFreeEnd = "107";
    public const string PaidLeave = "101", DailyFreeLeave = "103", VideoFreeLeave = "104";

    public static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    static void Send(string url, string?[] fields) => JsonManager.Create(url, null, null, null, fields)?.Start();

    /// <summary>An action log: its category, then the named values in order.</summary>
    public static void Action(string category, string?[] rest) =>
        Send(URL.InsertUserAction_2, [Post.DeviceID, Global.deviceId, "action_category", category, .. rest]);

    /// <summary>The run's score: the sheet reached and the whole seconds played.</summary>
    public static void Score(int sheet, float seconds) =>
        Send(URL.WInsertUserScore, [Post.DeviceID, Global.deviceId, "user_value01", N(sheet), "user_value02", N((long)seconds)]);

    /// <summary>The life given at the end of the second run of an event.</summary>
    public static void LifeGift(int sheet, string entry, int eventId) => Send(URL.InsertUserAction,
        [Post.DeviceID, Global.deviceId, "action_state01", N(sheet), "action_state02", entry, "action_state03", N(eventId),
            "action_category", LifeGiftCategory, "app_ver", AppVersion]);

    public static string?[] App => ["app_ver", AppVersion];
}
