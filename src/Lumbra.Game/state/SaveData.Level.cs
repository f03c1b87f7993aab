using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>The player level from the normal-map stars, and the coins of a stage result.</summary>
public sealed partial class SaveData
{
    /// <summary>Levels above this one were once capped; the first start after the cap was lifted pays for them.</summary>
    public const int LevelCapBefore = 99;
    public const int DiamondsPerLevelAboveCap = 3;

    /// <summary>The level is the last master row (in id order) reached before the first row above the star total.</summary>
    public void SetLevelFromStar(bool save)
    {
        var total = WorldManager.getStageStarsNumAll();
        levelList = oRMAccessMst?.GetMstLevelAll() ?? [];
        var level = 1;
        foreach (var row in levelList)
        {
            if (row.star > total) break;
            level = row.id;
        }
        data.level = level;
        if (Prefs.GetInt(MaxLevelLimitReleaseKey, 0) == 0)
        {
            Prefs.SetInt(MaxLevelLimitReleaseKey, 1);
            if (level > LevelCapBefore) data.diamondPoint += (level - LevelCapBefore) * DiamondsPerLevelAboveCap;
        }
        LoadLevel();
        if (save) Save();
    }

    /// <summary>The rows of the current level and the next; at the top level both are the current row.</summary>
    public void LoadLevel()
    {
        currentLevel = oRMAccessMst?.GetMstLevel(data.level);
        nextLevel = oRMAccessMst?.GetMstLevel(data.level + 1);
        levelMax = nextLevel is null;
        if (levelMax) nextLevel = currentLevel;
    }

    /// <summary>The coin row of a stage; the last row for a stage outside the table; null without rows.</summary>
    public Mst_Stage_Coin? GetStageCoin(int stage)
    {
        if (stageCoinList.Count == 0) return null;
        var i = stage - 1;
        return i >= 0 && i < stageCoinList.Count ? stageCoinList[i] : stageCoinList[^1];
    }

    public int GetStageCoinNum(int stage, int stars) => GetStageCoinNum(GetStageCoin(stage), stars);

    public int GetStageCoinNum(Mst_Stage_Coin? row, int stars) => row is null ? 0 : stars switch
    {
        1 => row.star1,
        2 => row.star2,
        3 => row.star3,
        _ => 0,
    };
}
