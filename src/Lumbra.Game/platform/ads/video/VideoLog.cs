using System.Globalization;
using Lumbra.Game.framework.requests;
using Lumbra.Game.framework.server;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads.video;

/// <summary>The action logs of the reward videos; fire and forget.</summary>
public static class VideoLog
{
    public const string Heart = "120", BonusCoin = "121", Challenge = "122", DailyMission = "126", Wheel = "122", Ticket = "504";
    /// <summary>The heart's videos of the older networks: watched to the end, reward approved, reward message.</summary>
    public const string OlderClosed = "106", OlderApproved = "108", OlderRewarded = "110";

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A watched video with the heart progress and the player's lives and diamonds.</summary>
    public static void Watched(string category)
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        JsonManager.Create(URL.InsertUserAction,
        [
            "device_id", MainManager.DeviceId,
            "action_state01", N(DiamondShop.RewardVideoHeartMaxNum),
            "action_state02", N(d.rewardVideoHeartNum),
            "action_state03", N(d.chancePoint),
            "user_state01", N(DiamondShop.RewardVideoDailyDispNum),
            "user_state02", N(d.rewardVideoDaily + 1),
            "user_state03", N(d.diamondPoint),
            "action_category", category,
            "app_ver", "2",
        ])?.Start();
    }

    /// <summary>A party ticket from a video: which button, and how many tickets.</summary>
    public static void Tickets(string button, int count) =>
        JsonManager.Create(URL.InsertUserAction_2,
            ["device_id", MainManager.DeviceId, "action_category", Ticket, "action_state01", button, "action_state02", N(count)])?.Start();
}
