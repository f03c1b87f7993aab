using Lumbra.Game.shell;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>Better stars stored for a stage, and the posts and the hard map's bonus that a clear brings.</summary>
public sealed partial class NewStageModeManager
{
    static SaveData.Data? PlayerRecord => SaveData.instance?.data;

    /// <summary>
    /// Stores the stars of a stage in the current world mode: the stage's place takes them, and the newest stage
    /// adds its place. The map plays the next stage's unlock motion when this was the newest (not after the last).
    /// </summary>
    public static void SaveStarData(int stageNumber, int starTotal)
    {
        firstClearFlag = false;
        if (WorldManager.GetStageStars() is not { } old) return;
        var known = old.Count;
        if (WorldManager.GetStageNumber() == known + 1 && known + 1 < WorldManager.GetStageTotal()) firstClearFlag = true;
        var stars = new List<int>();
        for (var i = 0; i < known; i++) stars.Add(i == stageNumber - 1 ? starTotal : old[i]);
        if (stageNumber == known + 1) stars.Add(starTotal);
        WorldManager.SaveStarData(stars, stageNumber, starTotal);
    }

    /// <summary>True when the current stage is the one after the last stage with a result.</summary>
    public static bool CheckFirstClear(int stageStarsCount) => WorldManager.GetStageNumber() == stageStarsCount + 1;

    public static bool c(int stageStarsCount) => CheckFirstClear(stageStarsCount);

    /// <summary>The stars a stage had before this play: none before its first result.</summary>
    public static int GetPrevStarTotal(int stageNumber, int stageStarsCount)
    {
        if (stageStarsCount < stageNumber) return 0;
        return WorldManager.GetStageStars() is { } stars && stageNumber >= 1 && stageNumber <= stars.Count ? stars[stageNumber - 1] : 0;
    }

    const int GroupStartStage = 6;

    /// <summary>A first clear tells the server the profile, the hard stars and, after the first few stages, the group standing.</summary>
    public void SendGroupRank()
    {
        MainManager.instance?.UpdateUserProfile();
        if (SaveData.instance is { } save) StagePosts.HardStars(save.stageStarsData.difficult, save.stageStarsData.difficult2);
        if (stageNo > GroupStartStage)
            StagePosts.GroupStanding(WorldManager.GetStageStarsCount(WorldManager.Mode.Normal), WorldManager.GetStageStarsCount(WorldManager.Mode.Difficult));
        else if (stageNo == GroupStartStage) ResultArrival.newUser = 1;
    }

    // A replayed hard stage, once every stage of both maps has a result, earns its all-clear mark once.
    void HardAllClearBonus(SaveData.Data data, int s)
    {
        if (SaveData.instance is not { } save) return;
        var flags = save.stageStarsData.difficult2;
        if (data.stageStars.Count != StageData.stageTotal || save.stageStarsData.difficult.Count != DifficultStageData.stageTotal) return;
        while (flags.Count < s) flags.Add(0);
        if (flags[s - 1] != 0) return;
        flags[s - 1] = 1;
        WorldManager.SaveStarDataDifficult2(s, 1);
        StagePosts.GroupPoint(flags.Sum());
        if (data.freeLifeTimer <= 0) data.chancePoint++;
    }
}
