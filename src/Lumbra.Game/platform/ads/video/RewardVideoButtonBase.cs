using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.ads.video;

/// <summary>
/// What every reward button does on a tap: it hands its reward to the rewarded-video presenter and asks it to
/// play; the reward runs only when the viewer has earned it.
/// </summary>
public abstract class RewardVideoButtonBase : Behaviour
{
    /// <summary>The reward of one watched video.</summary>
    public abstract void GetMediationReward();

    public virtual void OnClick() => PlayVideo(GetMediationReward);

    protected static void PlayVideo(Action reward)
    {
        var presenter = MainManager.instance?.admobVideoManager;
        if (presenter is null) return;
        presenter.rewardedAction = reward;
        presenter.Show();
    }

    /// <summary>Greys a button out and switches its collider, as a done or waiting reward button shows.</summary>
    protected static void Enable(SpriteView? face, BoxCollider? collider, bool on)
    {
        if (face is not null) face.Color = on ? Color.White : Grey;
        if (collider is not null) collider.Enabled = on;
    }

    static readonly Color Grey = Color.FromHex("#9a9a9a");
}
