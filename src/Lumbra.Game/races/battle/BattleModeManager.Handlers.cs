using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.battle;

/// <summary>The handlers the battle's windows and buttons reach by name.</summary>
public sealed partial class BattleModeManager
{
    /// <summary>The countdown window has closed: play, and the first ball.</summary>
    public void CountDownClose()
    {
        gameMode = GameMode.Redy;
        blockManager?.Push();
    }

    public void MatchingClose() => gameMode = GameMode.Title;

    /// <summary>The menu opened: the sheets go blank while the balls keep coming.</summary>
    public void Stop()
    {
        gameMode = GameMode.Stop;
        menuWindow?.Open();
    }

    public void CloseMenu() => gameMode = GameMode.Redy;
    public void EndBingo() => gameMode = GameMode.Redy;
    public void EndMiss() => gameMode = GameMode.Redy;

    public void Miss()
    {
        countdown.countdownTimer = 0;
        gameMode = GameMode.Miss;
        missWindow?.Open();
    }

    /// <summary>A sheet's stamp has played: once every sheet has been called, the prizes are counted.</summary>
    public void checkEndBingoCard()
    {
        if (race.bingoNum + race.missNum >= BattleBlockManager.BingoCardNum) GameChaeck();
    }

    public void GameResult() => GameChaeck();

    /// <summary>The continue window's other answer.</summary>
    public void ModeResult()
    {
        // The window's closing also comes here after a continue bought, when play has already gone on.
        if (gameMode != GameMode.End) return;
        continueWindow?.Close();
        gameMode = GameMode.Result;
    }

    /// <summary>The result panel's way back: the map, with its battle window open again.</summary>
    public void Retry()
    {
        if (retryFlag) return;
        retryFlag = true;
        map.StageSelectManager.BattleWindowOpen = true;
        SceneManager2.instance?.Load(WorldManager.MapSceneName);
    }

    /// <summary>Back to the map without a window.</summary>
    public void StageBack()
    {
        if (retryFlag) return;
        retryFlag = true;
        map.StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(WorldManager.MapSceneName);
    }

    /// <summary>The older coin game's start: the bet leaves the classic coins.</summary>
    public void Play()
    {
        if (bet <= 0) return;
        if (SaveData2.instance is { } classic) classic.data.point -= bet;
        totalBet += bet;
        gameMode = GameMode.Redy;
    }

    public void SkillGaugeAdd(float amount) => race.ratioPlus += amount;
    public void InitSkillGauge() => race.ratioSpeed = 1f / 120;
    public void UpdateTimer() => playTime += Time.DeltaTime;

    public float restTouch { get => restTouchValue; set => restTouchValue = value; }
    public void RestTouchDecrement() => restTouchValue--;

    public bool CheckFirstClear(int starsCount) => WorldManager.GetStageNumber() == starsCount + 1;
}
