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

    // The answers of the older video networks, reached by name as those networks send them. No network of the
    // game sends them any more; a button that takes one pays its own reward, and the ticket button pays nothing.

    public const string CloseFinished = "CLOSE_FINISHED", RewardApproved = "REWARDAPPROVEDINFO", HiddenRewarded = "HIDDENREWARDED";

    /// <summary>Which answer of an older network came: each but a refused check pays where the button pays it.</summary>
    public enum OlderAnswer { Closed, Approved, Rewarded, Finished, Result, Refused }

    bool videoPlaying;
    bool rewardAfterVideo;

    /// <summary>The reward this button pays for an older network's answer; none by default.</summary>
    protected virtual void OlderReward(OlderAnswer answer) { }

    /// <summary>Shows or hides the button's loading popup while an older network starts its video.</summary>
    protected virtual void OlderLoading(bool shown) { }

    /// <summary>The result of a closed video: "CLOSE_FINISHED" when it was watched to the end.</summary>
    public void OnVideoResult(string result)
    {
        if (result == CloseFinished) OlderReward(OlderAnswer.Closed);
    }

    /// <summary>An event of the network: an approved reward pays, a hidden reward asks for the next video.</summary>
    public void OnVideoEvent(string text)
    {
        if (text.Contains(RewardApproved, StringComparison.Ordinal)) OlderReward(OlderAnswer.Approved);
        else if (text.Contains(HiddenRewarded, StringComparison.Ordinal)) Admob.RewardVideoLoad();
    }

    /// <summary>A reward message: paid at once, or when the video that is playing closes.</summary>
    public void OnVideoReward(string message)
    {
        if (videoPlaying) rewardAfterVideo = true;
        else OlderReward(OlderAnswer.Rewarded);
    }

    /// <summary>The network starts its video: the loading popup stands until it answers or its time runs out.</summary>
    public void OnVideoStart(string message) => OlderLoading(true);

    /// <summary>The video plays: the screen is filtered and every sound stops.</summary>
    public void OnVideoPlay(string message)
    {
        videoPlaying = true;
        if (MainManager.instance is not { } main) return;
        main.DisplayFillter = true;
        main.StopSoundAll();
    }

    public void OnVideoClose(string message)
    {
        videoPlaying = false;
        if (!rewardAfterVideo) return;
        rewardAfterVideo = false;
        OlderReward(OlderAnswer.Rewarded);
    }

    /// <summary>A finished video; "true" when it was shown.</summary>
    public void OnVideoFinished(string shown)
    {
        if (bool.TryParse(shown, out var s) && s) OlderReward(OlderAnswer.Finished);
    }

    /// <summary>The server's check of a reward; "true" when it passed.</summary>
    public void OnRewardResult(string success)
    {
        OlderReward(bool.TryParse(success, out var s) && s ? OlderAnswer.Result : OlderAnswer.Refused);
    }

    /// <summary>The network's response or error ends the loading popup.</summary>
    public void OnVideoResponse(string message) => OlderLoading(false);

    public void OnVideoError(string message) => OlderLoading(false);

    /// <summary>The older networks play on every system but one of major version 5.</summary>
    public static bool VersionCheck() => VersionCheck(Environment.OSVersion.Version.Major);

    public static bool VersionCheck(int major) => major != 5;

    /// <summary>Greys a button out and switches its collider, as a done or waiting reward button shows.</summary>
    protected static void Enable(SpriteView? face, BoxCollider? collider, bool on)
    {
        if (face is not null) face.Color = on ? Color.White : Grey;
        if (collider is not null) collider.Enabled = on;
    }

    static readonly Color Grey = Color.FromHex("#9a9a9a");
}
