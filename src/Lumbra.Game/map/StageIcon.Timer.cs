using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>The play-lock countdown that a gate icon shows while its wait runs.</summary>
public sealed partial class StageIcon
{
    protected override void Update()
    {
        if (!IsAlive(timerObj) || !timerObj!.ActiveInHierarchy) return;
        var left = SaveData.instance?.data.playLockTimer ?? 0f;
        if (left <= 0f)
        {
            var lockAt = SaveData.instance?.data.playLockStage ?? 0;
            if (!IsGate(stageIndex) || stageIndex < lockAt) InitStageIndex();
            left = 0f;
        }
        Shown.Set(timerLabel, StageSelectManager.Clock(left));
    }
}

/// <summary>The icons of a page in page order, the page's first stage first.</summary>
public sealed class StageIconManager : Lumbra.Engine.Behaviour
{
    public readonly List<StageIcon> stageIconList = [];
}
