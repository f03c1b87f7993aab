/*
 * Closes a lost play once: it posts the result with zero stars, opens the result panel, adds the
 * play's lines to the player's record and saves. GameOver shares resultFlag with GameClear, so
 * whichever finishes first blocks the other.
 */
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>A game over pays nothing and stores no stars: it posts the play and shows the panel.</summary>
public sealed partial class NewStageModeManager
{
    public void GameOver()
    {
        // Without a player record nothing happens and resultFlag stays unset, so a later call can
        // still finish the play.
        if (resultFlag || PlayerRecord is not { } data) return;
        if (resultWindow is not null) resultWindow.rankingSendFlag = false;
        if (!data.muteFlag) (gameOverFlg ? gameOver : result)?.Play();
        SetLabel(getCoinLabel, "0");
        if (resultWindow is { } panel && !panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
        starManager?.InitStar(0, 0);
        var stage = dailyMission ? StagePosts.DailyMissionOffset + dailyMissionStageNo : WorldManager.GetStageNumberAsServer();
        StagePosts.Result(LogFields(StagePosts.GameOverCategory, stage, 0));
        Acquisition();
        resultWindow?.Open();
        data.stage_bingoCount += score?.currentValue ?? 0;
        // A video bonus is used up by a loss as well as by a clear.
        VideoBonusBookkeeping();
        if (dailyMission)
        {
            // A retried daily mission changes only the logo; otherwise the daily retry button
            // replaces the ordinary one.
            if (dailyMissionRetry) SetRetryLogo(NextLogo);
            else
            {
                dailyMissionRetryButton?.SetActive(true);
                retryButton?.SetActive(false);
            }
        }
        vipIconObj?.SetActive(false);
        ResultArrival.StageEndSaleFlag = true;
        resultFlag = gameresult = true;
        if (resultWindow?.window is { } inner) inner.openFinish = ShowAd;
        // Saving comes last so that the line count added above is included.
        SaveData.instance?.Save();
    }
}
