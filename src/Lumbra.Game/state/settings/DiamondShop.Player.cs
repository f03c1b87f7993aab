using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Lumbra.Game.state.settings;

/// <summary>What the server-driven settings read and write of the player's record.</summary>
public interface ISettingsPlayer
{
    int adUser { get; }
    int chancePoint { get; }
    int rewardVideoDaily { get; set; }
    /// <summary>Saves the whole record.</summary>
    void Save();
}

/// <summary>The settings that depend on the player's record: the ad user group and the reward-video policy.</summary>
public partial class DiamondShop
{
    /// <summary>Lives below which a reward video may be offered.</summary>
    public const int FullLives = 5;

    /// <summary>The loaded player record; the game state sets it, and none reads as no record.</summary>
    public static ISettingsPlayer? Player { get; set; }

    public static bool AdUserCheck => Player is { } p && p.adUser == AdUserNo;

    public static string ResultSocialURL => ResultSocialLineFlag ? ResultSocial2URL : ResultSocial1URL;
    public static string ResultSocialURLiOS => ResultSocialLineFlag ? ResultSocial2URLiOS : ResultSocial1URLiOS;

    /// <summary>On a Japanese device with the random share mode on, picks the second link with chance one half.</summary>
    public static void ResultSocialLineFlagRnadomShuffle()
    {
        if (!Utility.Japanese || !ResultSocialRandomFlag) return;
        ResultSocialLineFlag = Runtime.Current.Random.Next(2) == 0;
    }

    /// <summary>
    /// Whether a reward video is offered now. Writing false records one offer taken (a daily count, or the one
    /// start offer of the process); writing true does nothing.
    /// </summary>
    public static bool RewardVideoActive
    {
        get
        {
            if (Player is not { } p || p.chancePoint >= FullLives) return false;
            return rewardVideoType switch
            {
                RewardVideoType.AnyTime => true,
                RewardVideoType.Daily => p.rewardVideoDaily < RewardVideoDailyDispNum,
                RewardVideoType.Start => RewardVideoStart,
                _ => false,
            };
        }
        set
        {
            if (value || Player is not { } p) return;
            if (rewardVideoType == RewardVideoType.Daily && p.rewardVideoDaily < RewardVideoDailyDispNum)
            {
                p.rewardVideoDaily++;
                p.Save();
            }
            if (rewardVideoType == RewardVideoType.Start && RewardVideoStart) RewardVideoStart = false;
        }
    }
}
