/*
 * Adds one ticket to the save data once the inherited tap's video is earned, then swaps the offer
 * for the window.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.ads.video;

/// <summary>One party ticket for a video, offered once at a rank-up.</summary>
public sealed class RewardVideoButtonRankUpTicket : RewardVideoButtonBase
{
    public const string RankUpButton = "4";

    public GameObject? rewardButton;
    public MessageWindow? getWindow;

    public override void GetMediationReward()
    {
        if (SaveData.instance?.data is { } data) data.ticket += 1;
        // Hidden after paying, so the same offer isn't tapped again.
        Shown.Active(rewardButton, false);
        getWindow?.Open();
        VideoLog.Tickets(RankUpButton, 1);
    }
}
