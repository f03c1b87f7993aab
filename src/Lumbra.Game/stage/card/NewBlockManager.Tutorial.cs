/*
 * Swaps the number columns and the ball pool for fixed tables when the tutorial stage starts, then
 * moves a highlight and a finger from target to target. TutorialInitialize has to run after the
 * shuffles, as Start does, or they would mix the fixed order. Each TutorialNext call then takes
 * one step from tutorialCount, while FingerPositionSet keeps its own index, so the two stay level
 * only while steps 0 to 5 each call it once. Highlights are relative changes to depth and Z, so
 * undoing one takes exactly one opposite call.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.stage.card;

/// <summary>
/// The guided first play of stage 1: fixed numbers and balls, a dark filter with the thing to press lifted above
/// it, and a finger that points at it. Each step is taken by a draw, a Free open or the controller.
/// </summary>
public sealed partial class NewBlockManager
{
    const int LiftDepth = 100;
    const float FrontDistance = 300f;

    public bool tutorialFlg;
    public int tutorialCount;
    public GameObject? blackFilter, finger, tutorialDialog1;
    public int fingerPositonCount;
    public GameObject? nextButtonT, skillButtonT;
    public SpriteView? nextButtonUISprite, skillGaugeUISprite1, skillGaugeUISprite2, skillGaugeUISprite3;
    public SpriteView? skillButtonUISprite1, skillButtonUISprite2, ballUISprite1, ballUISprite2, ballUISprite3;
    public Label? skillButtonUILabel;

    /// <summary>
    /// One point for each of steps 0 to 5, read in order; step 6 hides the finger instead. A new
    /// step that calls FingerPositionSet needs its point inserted at the same place here.
    /// </summary>
    public readonly List<Vector2> fingerPositionList = [new(-178, 231), new(-89.83f, 150.1f), new(176, -200), new(87, -30), new(-210, -192), new(164, -110)];

    public bool TutorialFlg { get => tutorialFlg; set => tutorialFlg = value; }

    static readonly int[] TutorialB = [6, 11, 9, 4, 1, 5, 14, 2, 8, 15, 3, 12, 7, 10, 13];
    static readonly int[] TutorialI = [28, 21, 26, 17, 19, 20, 24, 29, 18, 27, 16, 25, 22, 23, 30];
    static readonly int[] TutorialN = [31, 35, 43, 32, 34, 45, 39, 42, 33, 44, 40, 41, 36, 38, 37];
    static readonly int[] TutorialG = [46, 53, 55, 47, 49, 58, 54, 56, 48, 50, 60, 57, 51, 52, 59];
    static readonly int[] TutorialO = [69, 71, 61, 67, 68, 64, 70, 74, 72, 63, 73, 62, 65, 75, 66];
    /// <summary>
    /// Drawn from the front, so the first balls are 6, 21, 75 and 47. Of these, 6 is TutorialB[0],
    /// 21 is TutorialI[1] and 47 is TutorialG[3], in step with the cells (0, 0), (1, 1) and (3, 3)
    /// that the guide lifts. Change the tables, this order and those cells together.
    /// </summary>
    static readonly int[] TutorialPool =
    [
        6, 21, 75, 47, 65, 32, 46, 30, 68, 5, 20, 17, 31, 4, 63, 8, 67, 18, 19, 12, 69, 28, 33, 58, 57, 59, 10, 2, 13, 15,
        1, 64, 40, 38, 74, 66, 9, 39, 36, 11, 41, 72, 52, 54, 50, 61, 48, 60, 24, 49, 3, 7, 73, 71, 53, 43, 44, 34, 42, 70,
        14, 29, 16, 25, 35, 55, 56, 26, 27, 37, 23, 22, 51, 62, 45,
    ];

    /// <summary>The last step of the set-up: stage 1 of the normal world (never a daily mission) is the tutorial.</summary>
    public void TutorialInitialize()
    {
        // The && binds before the ||: a daily mission without its own definition leaves here, and
        // so does any play whose rules switch the tutorial off. Both also skip the SetNumber call
        // below.
        if (NewStageModeManager.dailyMission && definition is null || !rules.Tutorial) return;
        // A positive stageNo on the controller wins; a missing controller or a stageNo of 0 falls
        // back to the world's current stage.
        var stage = stageModeManager?.stageNo is > 0 and var s ? s : WorldManager.GetStageNumber();
        tutorialFlg = WorldManager.worldMode == WorldManager.Mode.Normal && stage == 1;
        if (tutorialFlg)
        {
            // The spreads make new arrays, so later changes to the instance's columns or pool
            // can't alter the static tables.
            aryB = [.. TutorialB];
            aryI = [.. TutorialI];
            aryN = [.. TutorialN];
            aryG = [.. TutorialG];
            aryO = [.. TutorialO];
            ary2 = [.. TutorialPool];
        }
        tutorialDialog1?.SetActive(tutorialFlg);
        // Runs for ordinary stages as well, and only after the columns have their final contents.
        SetNumber();
    }

    /// <summary>One step of the guide; outside the tutorial it does nothing.</summary>
    public void TutorialNext()
    {
        if (!tutorialFlg) return;
        // The count moves on before the step runs, so step holds the old value: the first call
        // runs case 0 and leaves tutorialCount at 1. Past case 6 a call only counts and logs.
        var step = tutorialCount++;
        switch (step)
        {
            case 0:
                blackFilter?.SetActive(true);
                Lift(0, 0);
                // The gauge and ball sprites stay raised through the following steps and come down
                // in case 6, so both lists must name the same widgets.
                Depth(+1, skillGaugeUISprite1, skillGaugeUISprite2, skillGaugeUISprite3, ballUISprite1, ballUISprite2, ballUISprite3);
                FingerPositionSet();
                break;
            case 1:
                Drop(0, 0);
                Lift(1, 1);
                FingerPositionSet();
                break;
            case 2:
                Drop(1, 1);
                Depth(+1, nextButtonUISprite);
                TutorialPosition(nextButtonT);
                FingerPositionSet();
                break;
            case 3:
                Depth(-1, nextButtonUISprite);
                TutorialPositionReset(nextButtonT);
                Lift(3, 3);
                FingerPositionSet();
                break;
            case 4:
                tutorialDialog1?.SetActive(false);
                Depth(+1, skillButtonUISprite1, skillButtonUISprite2);
                TutorialDepth(skillButtonUILabel);
                TutorialPosition(skillButtonT);
                FingerPositionSet();
                break;
            case 5:
                Lift(4, 4);
                Depth(-1, skillButtonUISprite1, skillButtonUISprite2);
                TutorialDepthReset(skillButtonUILabel);
                TutorialPositionReset(skillButtonT);
                FingerPositionSet();
                break;
            case 6:
                Depth(-1, ballUISprite1, ballUISprite2, ballUISprite3, skillGaugeUISprite1, skillGaugeUISprite2, skillGaugeUISprite3);
                blackFilter?.SetActive(false);
                finger?.SetActive(false);
                break;
        }
        Log.Info("チュートリアル次へ : " + tutorialCount);
    }

    void Lift(int r, int c)
    {
        // Works on the card in blocks at this moment; an empty position is skipped.
        if (blocks[r, c] is not { } cell) return;
        Depth(+1, cell.platesprite, cell.num1, cell.num10, cell.skillsprite);
        TutorialPosition(cell.GameObject);
    }

    void Drop(int r, int c)
    {
        if (blocks[r, c] is not { } cell) return;
        Depth(-1, cell.platesprite, cell.num1, cell.num10, cell.skillsprite);
        TutorialPositionReset(cell.GameObject);
    }

    static void Depth(int sign, params Widget?[] widgets)
    {
        // Adds to the current depth instead of setting it, which keeps the order among the raised
        // widgets: depths 3 and 5 become 103 and 105, and -1 brings them back.
        foreach (var w in widgets)
            if (w is not null) w.Depth += sign * LiftDepth;
    }

    public static void TutorialDepth(Widget? w) => Depth(+1, w);
    public static void TutorialDepthReset(Widget? w) => Depth(-1, w);

    public static void TutorialPosition(GameObject? go)
    {
        // A smaller Z brings the object forward by 300; calling this twice without a reset moves
        // it 600.
        if (go is not null) go.Transform.LocalPosition -= new Vector3(0, 0, FrontDistance);
    }

    public static void TutorialPositionReset(GameObject? go)
    {
        if (go is not null) go.Transform.LocalPosition += new Vector3(0, 0, FrontDistance);
    }

    /// <summary>Puts the finger at its next point.</summary>
    public void FingerPositionSet()
    {
        // A missing finger uses up no point, and once all six are used the finger stays where it
        // is.
        if (finger is null || fingerPositonCount >= fingerPositionList.Count) return;
        finger.SetActive(true);
        var p = fingerPositionList[fingerPositonCount++];
        finger.Transform.LocalPosition = new Vector3(p, 0);
    }

    public void TutorialStageGenerateDebug()
    {
        foreach (var column in new[] { aryB, aryI, aryN, aryG, aryO }) Log.Info(TutorialStageGenerateStringDebug(column));
    }

    /// <summary>
    /// The separator follows the last number too: 6 and 11 give "6, 11, ".
    /// </summary>
    public static string TutorialStageGenerateStringDebug(int[] column) => string.Concat(column.Select(n => n + ", "));
}
