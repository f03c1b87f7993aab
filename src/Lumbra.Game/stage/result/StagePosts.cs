/*
 * Builds flat lists that alternate field name and value, with numbers written as culture-invariant
 * text, and posts them through Send, which creates and starts the request. The lists for the
 * result, the hard stars and a paid continue come from methods that post nothing, so they can be
 * built apart from sending. No state is kept between calls, and nothing here waits or retries.
 */
using System.Globalization;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;

namespace Lumbra.Game.stage.result;

/// <summary>
/// What a stage play tells the game server, field by field in the order the server expects. Only the event score
/// reads its answer; the others are sent and forgotten, and a lost one changes nothing here.
/// </summary>
public static class StagePosts
{
    const string AppVersion = "2";
    /// <summary>
    /// Free-life and first-rival posts share one URL and both fill action_state01, one with a stage
    /// count and the other with a flag, so the category alone tells the two meanings apart.
    /// </summary>
    public const string ClearCategory = "6", GameOverCategory = "7", FreeLifeCategory = "300", FirstRivalCategory = "202";
    public const string StageStartCategory = "401";
    public const int DailyMissionOffset = 100000;

    /// <summary>
    /// The invariant culture keeps a minus sign from following the device's language settings.
    /// </summary>
    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole seconds, cut toward zero.</summary>
    public static string Whole(float value) => N((long)value);

    /// <summary>
    /// Fields must come in name and value pairs, since a dropped entry would shift each later name
    /// onto a value. A null from Create is passed on and nothing is started.
    /// </summary>
    static JsonOperation? Send(string url, string?[] fields, Action<JsonOperation>? success = null, Action<JsonOperation>? failure = null)
    {
        var op = JsonManager.Create(url, success, failure, null, fields);
        op?.Start();
        return op;
    }

    /// <summary>The fields of the result log; the stage and star values are already text.</summary>
    public static string?[] ResultFields(string category, int stage, int stars, float playTime, int ballsLeft, int ballTotal, int lines, int continues) =>
    [
        Post.DeviceID, Global.deviceId, "action_category", category, "action_state01", N(stage), "action_state02", N(stars),
        "action_state03", Whole(playTime), "user_state01", N(ballsLeft), "user_state02", N(ballTotal), "user_state03", N(lines),
        "user_state04", N(continues), "app_ver", AppVersion,
    ];

    public static void Result(string?[] fields) => Send(URL.InsertUserAction2_2, fields);

    public static void StageStart() => Send(URL.InsertUserAction_2, [Post.DeviceID, Global.deviceId, "action_category", StageStartCategory]);

    public static void FreeLifeStart(int stagesWithResult, int freeLifeStartStar) => Send(URL.InsertUserAction_2,
        [Post.DeviceID, Global.deviceId, "action_category", FreeLifeCategory, "action_state01", N(stagesWithResult), "action_state02", N(freeLifeStartStar)]);

    public static void FirstRival(int firstRivalFlag) => Send(URL.InsertUserAction_2,
        [Post.DeviceID, Global.deviceId, "action_category", FirstRivalCategory, "action_state01", N(firstRivalFlag)]);

    /// <summary>
    /// Null means no request was started, so a caller that waits for a callback must check the
    /// result first.
    /// </summary>
    public static JsonOperation? EventScore(int eventId, int stagesWithResult, int stars, Action<JsonOperation> success, Action<JsonOperation> failure) =>
        Send(URL.InsertEventUserScore, [Post.DeviceID, Global.deviceId, "event_id", N(eventId), "user_stage", N(stagesWithResult), "user_star", N(stars)],
            success, failure);

    /// <summary>
    /// Stars are joined without a separator, in list order: 3, 0, 2 gives star "5" and star_data
    /// "302". A value's position identifies its stage, so each must stay a single digit and zeros
    /// must be kept.
    /// </summary>
    public static string?[] HardStarFields(IReadOnlyList<int> stars, IReadOnlyList<int> allClear) =>
    [
        Post.DeviceID, Global.deviceId, "star", N(stars.Sum()), "star_data", string.Concat(stars.Select(s => N(s))),
        "star_data2", string.Concat(allClear.Select(s => N(s))), "app_ver", AppVersion,
    ];

    public static void HardStars(IReadOnlyList<int> stars, IReadOnlyList<int> allClear) => Send(URL.UpdateHardStar, HardStarFields(stars, allClear));

    public static void GroupStanding(int normalStages, int hardStages) => Send(URL.GroupUpdateUserData,
        [Post.DeviceID, Global.deviceId, "current_stage", N(normalStages), "current_hard_stage", N(hardStages)]);

    public static void GroupPoint(int point) => Send(URL.GroupUpdateUserDataPoint, [Post.DeviceID, Global.deviceId, "point", N(point)]);

    /// <summary>A continue paid with diamonds (a ticket sends nothing).</summary>
    public static string?[] ContinueFields(bool eventPlay, int serverStage, float restTouchValue, int continuePoint) =>
    [
        Post.DeviceID, Global.deviceId, "item_category", eventPlay ? "33" : "3", "item_id", "1", "coin_type", N(serverStage),
        "coin_usage", "1", "coin_before", "0", "coin_after", "0", "user_state01", Whole(restTouchValue),
        "user_state02", N(continuePoint + 1), "user_state03", N(continuePoint), "app_ver", AppVersion,
    ];

    /// <summary>
    /// Pass continuePoint before this continue is added: 2 sends user_state02 "3" and user_state03
    /// "2". A restTouchValue of 4.8 goes out as "4".
    /// </summary>
    public static void ContinuePaid(bool eventPlay, int serverStage, float restTouchValue, int continuePoint) =>
        Send(URL.InsertUserItems, ContinueFields(eventPlay, serverStage, restTouchValue, continuePoint));
}
