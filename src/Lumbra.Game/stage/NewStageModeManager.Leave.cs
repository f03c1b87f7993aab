using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.stage;

/// <summary>The ways out of a play: back to the map, the same stage again, the daily retry and the tutorial skip.</summary>
public sealed partial class NewStageModeManager
{
    const string EventMapScene = "EventStageSelect";
    const int TutorialSkipStars = 3;
    const string ResultDigitPrefix = "result_num";
    const int LinesPerDigit = 25;
    const int LinesPerTen = 250;
    static readonly Vector3 WideDigitAt = new(-135, 15, -100);

    public int bet = 50;

    /// <summary>The map page the play began on; a retry of the same stage returns to it.</summary>
    public int worldNo = -1;
    public SpriteView? num1, num10;

    static bool EventWorld => WorldManager.worldMode == WorldManager.Mode.Event1;

    static void Load(string scene) => SceneManager2.instance?.Load(scene);

    /// <summary>Back to the map, asking it for the next stage's unlock motion after a first clear, else the ready window.</summary>
    public void Retry()
    {
        if (retryFlag) return;
        retryFlag = true;
        if (dailyMission)
        {
            Load(WorldManager.MapSceneName);
            return;
        }
        if (EventWorld)
        {
            TakeUnlockMotion();
            Load(EventMapScene);
            return;
        }
        if (!TakeUnlockMotion()) StageReturn.ReadyWindowStartOpen = true;
        Load(WorldManager.MapSceneName);
    }

    public void RetrySameStage()
    {
        if (retryFlag) return;
        if (Record is { chancePoint: <= 0 })
        {
            lifeBuyButton?.OpenBuyWindow();
            return;
        }
        retryFlag = true;
        // A clear of a page's last stage has turned the map to the next page as well: both go back.
        WorldManager.SetStageNumber(stageNo);
        WorldManager.SetWorldNumber(worldNo);
        stageVIPFlag = Record?.vip_id ?? -1;
        DoubleSheat = false;
        EnergyUp = false;
        Load(SceneName);
    }

    public void StageBack()
    {
        TakeUnlockMotion();
        Load(EventWorld ? EventMapScene : WorldManager.MapSceneName);
    }

    public void StageSelect()
    {
        DiamondShop.VideoRewardBonus = false;
        Load(EventWorld ? EventMapScene : WorldManager.MapSceneName);
    }

    public void DailyMissionRetry()
    {
        dailyMissionRetry = true;
        Load(SceneName);
    }

    /// <summary>Stores three stars for stage 1 and returns to the map; the life comes back only on the first skip.</summary>
    public void TutorialSkip()
    {
        SaveStarData(WorldManager.GetStageNumber(), TutorialSkipStars);
        if (firstClearFlag)
        {
            if (Record is { } data)
            {
                data.tutorialSkip = 1;
                if (lifeTaken) data.chancePoint++;
                lifeTaken = false;
            }
            firstClearFlag = false;
            StageReturn.NextStageMotion = true;
        }
        SaveData.instance?.Save();
        Load(WorldManager.MapSceneName);
    }

    // Hands a first clear's unlock motion to the map it returns to; true when there was one.
    bool TakeUnlockMotion()
    {
        if (!firstClearFlag) return false;
        firstClearFlag = false;
        if (EventWorld) StageReturn.EventNextStageMotion = true;
        else StageReturn.NextStageMotion = true;
        return true;
    }

    /// <summary>The older coin game's start: the bet leaves the classic coins.</summary>
    public void Play()
    {
        if (bet <= 0) return;
        if (SaveData2.instance is { } classic) classic.data.point -= bet;
        totalBet += bet;
        gameMode = GameMode.Ready;
    }

    /// <summary>The lines of the play as the older result's digits.</summary>
    public void BingoLine()
    {
        if (num1 is null) return;
        var lines = score?.currentValue ?? 0;
        if (lines < LinesPerTen)
        {
            num1.SpriteName = ResultDigitPrefix + (lines / LinesPerDigit);
            return;
        }
        num1.SpriteName = ResultDigitPrefix + (lines / LinesPerDigit % 10);
        num1.Transform.LocalPosition = WideDigitAt;
        if (num10 is null) return;
        num10.SpriteName = ResultDigitPrefix + (lines / LinesPerTen);
        num10.Enabled = true;
    }
}
