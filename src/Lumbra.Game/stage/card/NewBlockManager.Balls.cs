/*
 * Runs the clock of the ball on show and the draw of the next one. BallTimer moves timer on, calls
 * Push once it passes pushTime, then draws the meter and the next button from the time left. Push
 * is also reached from a hit or the Free skill, and it sets timer back to 0 so that a new ball
 * gets its full time. ary2 holds the balls in draw order and pushNum is how many of them are out.
 */
using Lumbra.Engine;
using Lumbra.Game.state;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlockManager
{
    const string MeterRunning = "meter_2";
    const string MeterSlowed = "meter_4";
    const string NextSteady = "next";
    const string NextLight = "next_light";
    const float FlashOn = 0.2f;
    const float FlashCycle = 0.4f;
    const float HurryBelow = 0.3f;
    const int TutorialSteps = 7;

    void BallTimer()
    {
        var c = stageModeManager;
        var dt = Time.DeltaTime;
        if (!timerStop)
        {
            if (c?.timeSkillFlag == true)
            {
                SetMeter(MeterSlowed);
                // timetimer measures the skill in real seconds while the ball's clock runs at half
                // speed: 4 seconds of skill cost the ball 2.
                timetimer += dt;
                timer += dt / 2;
            }
            else
            {
                SetMeter(MeterRunning);
                if (!(tutorialFlg && tutorialCount < TutorialSteps)) timer += dt;
            }
        }
        if (timetimer > timeTime)
        {
            timetimer = 0;
            if (c is not null) c.timeSkillFlag = false;
        }
        if (timer > pushTime) Push();
        // Worked out after Push, so the meter is full again in the very frame of a draw.
        var fill = 1 - timer / pushTime;
        if (timerMetar is not null) timerMetar.FillAmount = fill;
        NextButtonLook(fill);
    }

    void SetMeter(string name)
    {
        if (timerMetar is not null) timerMetar.SpriteName = name;
    }

    // On a first play of stage 1 the button flashes while the ball on show is on no cell, so the player learns to
    // press it; elsewhere it flashes when the ball's time runs short.
    void NextButtonLook(float fill)
    {
        if (nextButton is null) return;
        var learning = stageModeManager?.stageNo == 1 && SaveData.instance?.data.stageStars is not { Count: > 0 };
        // With a pushTime of 5 the flashing starts once timer has passed 3.5 seconds.
        var steady = learning ? BallOnCard() : fill >= HurryBelow;
        if (steady)
        {
            nextButton.SpriteName = NextSteady;
            return;
        }
        buttonAnimationTimer += Time.DeltaTime;
        if (buttonAnimationTimer < FlashOn) nextButton.SpriteName = NextSteady;
        else if (buttonAnimationTimer < FlashCycle) nextButton.SpriteName = NextLight;
        else
        {
            nextButton.SpriteName = NextSteady;
            buttonAnimationTimer = 0;
        }
    }

    bool BallOnCard()
    {
        var current = CurrentBall;
        foreach (var cell in blocks)
            if (cell?.BlockNum == current) return true;
        return false;
    }

    /// <summary>Draws the next ball; the draw after the last ball (or an empty pool) ends the balls.</summary>
    public void Push()
    {
        if (NewStageModeManager.gameMode != Mode.Ready) return;
        var c = stageModeManager;
        if (!Muted) ball?.Play();
        if (c is not null && c.searchSkilCount <= 0) c.searchSkillFlag = false;
        foreach (var cell in AllCells())
        {
            // Clearing the marks lets SkillMarks set the Search mark afresh for the new ball.
            cell.skillsprite?.Enabled = false;
            cell.MoveCountDown();
        }
        // A jump changes the grid during this walk, so a cell may be met twice; MoveBlock resets
        // moveCount even when it finds no target, which prevents a second jump.
        foreach (var grid in blocksList)
            for (var r = 0; r < Side; r++)
                for (var col = 0; col < Side; col++)
                    if (grid[r, col] is { moveCount: < 1 } mover) mover.MoveBlock();
        timer = 0;
        if (c is not null)
        {
            c.zanki--;
            c.drawball++;
        }
        // The count is lowered first, so the last ball is still shown at 0 and the draw after it,
        // at -1, ends the play. Without a controller the size of the pool alone decides.
        if (c is not null && c.zanki < 0 || pushNum >= Balls)
        {
            if (c is not null) c.zanki = 0;
            NewStageModeManager.gameMode = Mode.End;
        }
        else
        {
            if (ballManager1 is not null)
            {
                // pushNum is the index of the next ball until it is raised below; Match relies on
                // the balls before it being the ones drawn.
                ballManager1.num = ary2[pushNum];
                ballManager1.ChangeSprite();
                ballManager1.PushAnimation();
            }
            NewBlock.TurnMoveOn();
            pushNum++;
        }
        TutorialNext();
    }
}
