using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads.video;

/// <summary>A free challenge entry for a video, once the day's free play is used; then twelve hours' wait.</summary>
public sealed class RewardVideoButtonChallenge : RewardVideoButtonBase
{
    public const float CoolSeconds = 43200f;
    /// <summary>The challenge panel's store of the day's free play (0: used).</summary>
    public const string ChallengeDailyFreeKey = "ChallengeDailyFreeKey";

    public SpriteView? videoButton;
    public GameObject? icon;
    public BoxCollider? buttonCollider;

    public static bool Offered =>
        (SaveData.instance?.data.challengeRewardTimer ?? 1f) <= 0f && DiamondShop.VideoRewardChallenge == 0
        && Prefs.GetInt(ChallengeDailyFreeKey, 0) == 0;

    protected override void Update()
    {
        var on = Offered;
        Enable(videoButton, buttonCollider, on);
        Shown.Active(icon, on);
    }

    public void PlayVideo()
    {
        if (DiamondShop.VideoRewardBonus) return;
        PlayVideo(GetMediationReward);
    }

    public override void OnClick() => PlayVideo();

    public override void GetMediationReward()
    {
        if (SaveData.instance?.data is { } data) data.challengeRewardTimer = CoolSeconds;
        DiamondShop.VideoRewardChallenge = 1;
        Enable(videoButton, buttonCollider, false);
        VideoLog.Watched(VideoLog.Challenge);
    }
}
