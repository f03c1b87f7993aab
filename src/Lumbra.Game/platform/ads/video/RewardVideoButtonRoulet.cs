using Lumbra.Engine;

namespace Lumbra.Game.platform.ads.video;

/// <summary>The prize wheel's double: a watched video doubles the prize being counted.</summary>
public sealed class RewardVideoButtonRoulet : RewardVideoButtonBase
{
    /// <summary>The wheel's handler of a doubled prize, reached by name.</summary>
    public const string DoubleMessage = "TwitterSuccsess";

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, RewardVideoButtonRoulet> Last = new();

    public GameObject? rouletteManager;
    public int itemNum = 1;

    public static RewardVideoButtonRoulet? instance => Last.TryGetValue(Runtime.Current, out var b) && IsAlive(b) ? b : null;

    protected override void Start() => Last.AddOrUpdate(Runtime.Current, this);

    /// <summary>An older network's closed, rewarded, finished or approved video doubles the prize too.</summary>
    protected override void OlderReward(OlderAnswer answer)
    {
        if (answer == OlderAnswer.Refused) Log.Info("V4VC FAILED!");
        else if (answer != OlderAnswer.Approved) rouletteManager?.SendMessage(DoubleMessage);
    }

    public override void GetMediationReward()
    {
        rouletteManager?.SendMessage(DoubleMessage);
        VideoLog.Watched(VideoLog.Wheel);
    }
}
