using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.challenge;

/// <summary>
/// The sheet change, the game over with its posts and statistics, the end of the run with the second run's life,
/// the start-sheet notice, and the ways out of the scene.
/// </summary>
public sealed partial class ChallengeModeManager
{
    // The cleared card leaves by a whole screen's width, and the next one comes in from as far on the other side.
    internal const float SlideOut = 480f;
    const float SlideTime = 0.3f, SlideInDelay = 1.3f;
    const int DefaultUnlockSeconds = 600;

    /// <summary>The start-sheet conditions of the event ("10_30"), as the map's panel read them from the server.</summary>
    public static string StartConditions { get => ChallengeInfo.condition; set => ChallengeInfo.condition = value; }

    public GameObject? bingocard1, bingocard2, nextChallengeObj, social;
    public ResultWindow? resultWindow;
    public MessageWindow? itemGetWindow, window;
    public Label? rateNum, missNum, getCoinLabel, challengeTextLabel, resultSheetLabel, resultTimeLabel;
    public readonly List<GameObject> resultEndButtonList = [];

    void NextSheet()
    {
        if (nextflag) return;
        nextflag = true;
        if (!Muted) clear?.Play();
        bingoLogo?.Open();
        if (bingocard1 is null)
        {
            NextSheet2();
            return;
        }
        Tween.MoveTo(bingocard1, SlideTime, x: SlideOut).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(NextSheet2));
    }

    public void NextSheet2()
    {
        challengeCard?.SheetChange();
        if (bingocard2 is null)
        {
            SheetChange();
            return;
        }
        Tween.MoveTo(bingocard2, SlideTime, x: 0).Local().Ease(EaseType.Linear).Delay(SlideInDelay).OnComplete(GameObject, nameof(SheetChange));
    }

    public void SheetChange()
    {
        if (gameMode != GameMode.Clear) return;
        if (bingocard1 is not null) bingocard1.Transform.LocalPosition = Vector3.Zero;
        if (bingocard2 is not null) bingocard2.Transform.LocalPosition = new Vector3(-SlideOut, 0, 0);
        if (score is not null) score.currentValue = 0;
        // The card has read the new sheet's balls, lines and seconds as it was built.
        nextflag = false;
        bingoLogo?.Close();
        gameMode = GameMode.Ready;
        blockManager?.Push();
    }

    string EntryCategory(string daily, string video, string paid) => freePlay ? daily : videofreePlay ? video : paid;

    string?[] RunFields() =>
    [
        "action_state01", ChallengePosts.N(SheetNo), "action_state02", ChallengePosts.N(countLottery),
        "action_state03", ChallengePosts.N((long)playTime), "user_state01", ChallengePosts.N(freeSkillBuyCount),
        "user_state02", ChallengePosts.N(searchSkillBuyCount), "user_state03", ChallengePosts.N(timerSkillBuyCount),
        "user_state04", ChallengePosts.N(continueBuyCount), .. ChallengePosts.App,
    ];

    void GameOver()
    {
        if (resultFlag || Record is not { } data) return;
        if (resultWindow is not null) resultWindow.rankingSendFlag = false;
        if (!Muted) (gameOverFlg ? gameOver : result)?.Play();
        if (getCoinLabel is not null) getCoinLabel.Text = "0";
        resultWindow?.GameObject.SetActive(true);
        ChallengePosts.Action(EntryCategory(ChallengePosts.DailyFreeEnd, ChallengePosts.VideoFreeEnd, ChallengePosts.PaidEnd), RunFields());
        ChallengePosts.Score(SheetNo, playTime);
        nextChallengeObj?.SetActive(data.challengeEventCount == 0);
        Acquisition();
        if (resultSheetLabel is not null) resultSheetLabel.Text = "Sheet " + N(SheetNo + 1);
        if (resultTimeLabel is not null) resultTimeLabel.Text = TimeSpan.FromSeconds((long)playTime).ToString(@"h\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        resultWindow?.Open();
        data.my_ChallengeMAXSheet = Math.Max(data.my_ChallengeMAXSheet, SheetNo);
        data.challengeEventArrival = Math.Max(data.challengeEventArrival, SheetNo);
        resultFlag = gameresult = true;
        if (resultWindow?.window is { } inner) inner.openFinish = ShowAd;
        SaveData.instance?.Save();
    }

    /// <summary>The hit rate and the misses of the last sheet: every drawn ball against every cell holding it.</summary>
    void Acquisition()
    {
        if (blockManager is not { } card) return;
        int hits = 0, missed = 0;
        for (var k = 0; k < card.pushNum && k < card.ary2.Length; k++)
        {
            var ball = card.ary2[k];
            foreach (var cell in card.AllCells())
            {
                if (cell.type is stage.card.NewBlock.BlockType.Skill or stage.card.NewBlock.BlockType.Unbreakable or stage.card.NewBlock.BlockType.Bomb) continue;
                if (cell.BlockNum == ball) Count(cell.hole || cell.doubleholenum == 1);
                if (cell.type == stage.card.NewBlock.BlockType.Double && cell.BlockNum2 == ball) Count(cell.hole || cell.doubleholenum == 2);
            }
        }
        var rate = hits + missed == 0 ? 0 : (int)Math.Round(hits * 100.0 / (hits + missed), MidpointRounding.ToEven);
        if (rateNum is not null) rateNum.Text = N(rate) + "%";
        if (missNum is not null) missNum.Text = N(missed) + (MainManager.Japanese(false) ? "回" : "");

        void Count(bool opened)
        {
            if (opened) hits++;
            else missed++;
        }
    }

    /// <summary>
    /// The interstitial through the second advert service instead of the ad chooser. The desktop serves both with
    /// the same card of its own, so the chooser shows it either way.
    /// </summary>
    public bool applovinFlag;

    public void ShowAd()
    {
        // The start stage as read when the scene was made, like the result's icons.
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) >= adDispStage - 1)
            MainManager.instance?.adManager?.Show(platform.ads.NewAdManager.AdType.InterStitial, platform.ads.AdSpot.ChallengeResult);
        AllEnd();
    }

    public void CloseLevelUpAnime()
    {
        endFlag = true;
        ShowAd();
    }

    void AllEnd()
    {
        SetResultEndButton(true);
        if (Record is not { } data) return;
        if (data.challengeEventCount == 1)
        {
            data.chancePoint++;
            itemGetWindow?.Open();
            ChallengePosts.LifeGift(SheetNo, EntryCategory("2", "3", "1"), data.challengeEventId);
        }
        data.challengeEventCount++;
        playEnd = true;
        StartSheetCheck(data);
        var unlock = DiamondShop.unlockTimeChallenge > 0 ? DiamondShop.unlockTimeChallenge : DefaultUnlockSeconds;
        MainManager.instance?.DecreaseStagePlayLockTime(unlock);
        SaveData.instance?.Save();
        MainManager.instance?.OpenInformationDialog(2);
        ShowSocial();
    }

    void StartSheetCheck(SaveData.Data data)
    {
        var reached = 0;
        foreach (var part in StartConditions.Split('_'))
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var t)
                && data.challengeEventCount >= t && data.challengeEventArrival >= t)
                reached = t;
        if (reached == 0 || challengeSheet >= reached - 1) return;
        if (challengeTextLabel is not null)
            challengeTextLabel.Text = MainManager.Japanese(false)
                ? "条件を達成したので\n次の挑戦から\nSheet " + N(reached) + "\nスタートになります。"
                : "Since we fulfilled the condition, we will start seat " + N(reached) + "from the next challenge.";
        window?.Open();
        ChallengePosts.Action(ChallengePosts.StartSheetCategory,
        [
            "action_state01", N(reached), "action_state02", N(data.challengeEventCount),
            "action_state03", N(data.challengeEventArrival), "user_state01", N(data.challengeEventId), .. ChallengePosts.App,
        ]);
    }

    public void SetResultEndButton(bool shown)
    {
        foreach (var button in resultEndButtonList) button.SetActive(shown);
    }

    /// <summary>The leave report of the pause menu; the run is not counted for the event.</summary>
    public void StageSelect()
    {
        ChallengePosts.Action(EntryCategory(ChallengePosts.DailyFreeLeave, ChallengePosts.VideoFreeLeave, ChallengePosts.PaidLeave), RunFields());
        ChallengePosts.Score(SheetNo, playTime);
        if (Record is { } data) data.my_ChallengeMAXSheet = Math.Max(data.my_ChallengeMAXSheet, SheetNo);
        // Leaving keeps what was spent on this run.
        SaveData.instance?.Save();
    }

    /// <summary>The pause menu's way out: the leave report, then the map.</summary>
    public void LeaveToMap()
    {
        if (gameMode != GameMode.Stop || retryFlag) return;
        retryFlag = true;
        StageSelect();
        StageBackLoad();
    }

    /// <summary>The result's way back to the map.</summary>
    public void StageBack()
    {
        if (!resultFlag || retryFlag) return;
        retryFlag = true;
        StageBackLoad();
    }

    /// <summary>Opens the life shop when a retry of the stage finds no life left.</summary>
    public economy.BuyDiamondButton? lifeBuyButton;

    /// <summary>Back to the map with its ready window open, or with the next stage's unlock after a first clear.</summary>
    public void Retry()
    {
        if (retryFlag) return;
        retryFlag = true;
        if (firstClearFlag)
        {
            firstClearFlag = false;
            StageMapManager.SetNextStageMotion();
        }
        else StageSelectManager.ReadyWindowStartOpen = true;
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }

    /// <summary>Straight into the player's current map stage; without a life the life shop opens instead.</summary>
    public void RetrySameStage()
    {
        if (retryFlag) return;
        if (Record is { chancePoint: <= 0 })
        {
            lifeBuyButton?.OpenBuyWindow();
            return;
        }
        retryFlag = true;
        WorldManager.SetStageNumber(stageNo);
        SceneManager2.instance?.Load(NewStageModeManager.SceneName);
    }

    void StageBackLoad()
    {
        if (firstClearFlag)
        {
            firstClearFlag = false;
            StageMapManager.SetNextStageMotion();
        }
        StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }
}
