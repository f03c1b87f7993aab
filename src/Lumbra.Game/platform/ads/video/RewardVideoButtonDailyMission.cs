/*
 * Trades a watched video for another try at the daily mission: the inherited tap plays it, and the
 * earned reward calls the stage manager.
 */
using Lumbra.Engine;
using Lumbra.Game.stage;

namespace Lumbra.Game.platform.ads.video;

/// <summary>The daily mission's retry for a video.</summary>
public sealed class RewardVideoButtonDailyMission : RewardVideoButtonBase
{
    /// <summary>
    /// Weak keys give each runtime its own last started button without keeping that runtime in
    /// memory.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, RewardVideoButtonDailyMission> Last = new();

    public NewStageModeManager? stageModeManager;

    public static RewardVideoButtonDailyMission? instance => Last.TryGetValue(Runtime.Current, out var b) && IsAlive(b) ? b : null;

    protected override void Start() => Last.AddOrUpdate(Runtime.Current, this);

    public override void GetMediationReward()
    {
        stageModeManager?.DailyMissionRetry();
        VideoLog.Watched(VideoLog.DailyMission);
    }
}
