using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>
/// Members that belong to the play itself and that the result reads. The play's own files define them too; once
/// those are in, this file goes.
/// </summary>
public sealed partial class NewStageModeManager
{
    sealed class ResultHandOver
    {
        public int stageVIPFlag;
        public int firstRivalFlag;
        public int nextRivalstage;
        public bool dailyMissionRetry;
        public bool firstClearFlag;
    }

    static readonly RunScoped<ResultHandOver> resultHandOver = new(() => new ResultHandOver());

    public static int stageVIPFlag { get => resultHandOver.Value.stageVIPFlag; set => resultHandOver.Value.stageVIPFlag = value; }
    public static int firstRivalFlag { get => resultHandOver.Value.firstRivalFlag; set => resultHandOver.Value.firstRivalFlag = value; }
    public static int nextRivalstage { get => resultHandOver.Value.nextRivalstage; set => resultHandOver.Value.nextRivalstage = value; }
    public static bool dailyMissionRetry { get => resultHandOver.Value.dailyMissionRetry; set => resultHandOver.Value.dailyMissionRetry = value; }
    public static bool firstClearFlag { get => resultHandOver.Value.firstClearFlag; set => resultHandOver.Value.firstClearFlag = value; }

    public float playTime;
    public bool resultFlag, gameresult;
    public bool lifeTaken;
    public int starTotal;
    public int continueCount;
    public GameObject? retryButton, retrySameButton, dailyMissionRetryButton;
}
