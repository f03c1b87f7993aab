/*
 * Arms the coin bonus through flags in DiamondShop: the inherited tap plays a video, its reward
 * sets the flag, and a button started later reads that flag to show itself done.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads.video;

/// <summary>The stage result's coin bonus: a watched video arms extra coins on the next clear.</summary>
public sealed class RewardVideoButtonBonusCoin : RewardVideoButtonBase
{
    public SpriteView? videoButton;
    public GameObject? okLabel;
    public Label? upPercent;
    public BoxCollider? buttonCollider;

    protected override void Start()
    {
        Shown.Set(upPercent, DiamondShop.VideoRewardBonusInterest + "%");
        if (DiamondShop.VideoRewardBonus) ShowDone();
        else Shown.Active(okLabel, false);
    }

    public override void OnClick()
    {
        // An armed bonus plays no further video, even if a tap arrives by a way other than the
        // disabled collider.
        if (DiamondShop.VideoRewardBonus) return;
        base.OnClick();
    }

    public override void GetMediationReward()
    {
        DiamondShop.VideoRewardBonusCount = 0;
        DiamondShop.VideoRewardBonusParcentOn = false;
        DiamondShop.VideoRewardBonus = true;
        ShowDone();
        VideoLog.Watched(VideoLog.BonusCoin);
    }

    void ShowDone()
    {
        // Used from both start and reward, so the two paths look alike.
        Enable(videoButton, buttonCollider, false);
        Shown.Active(okLabel, true);
    }
}
