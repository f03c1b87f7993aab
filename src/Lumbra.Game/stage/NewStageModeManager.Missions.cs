using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>
/// The three star missions: their texts, their progress on the play screen, the stars at the end, and the
/// continue offer when the balls run out (five more balls for a ticket or 10 diamonds while the total is at most 70).
/// </summary>
public sealed partial class NewStageModeManager
{
    public const int ContinueBalls = ContinueRule.Balls;
    public const int ContinueDiamonds = ContinueRule.Diamonds;
    public const int LastContinueTotal = 70;
    const string MetStar = "result_star_1";

    public int starTotal;
    public int continueCount;
    public float restTouchValue;

    /// <summary>The touches left of the older layout; no stage code changes it, and its whole part goes into the continue log.</summary>
    public float restTouch { get => restTouchValue; set => restTouchValue = value; }

    public void RestTouchDecrement() => restTouchValue--;

    public void UpdateRestTouch() { }

    /// <summary>The one-, two- and three-star missions on the start window, the play screen and the result.</summary>
    public readonly MissionSlot[] missionSlots = [new(), new(), new()];

    // Each mission's pieces by name: its text on the start window, the play screen and the result, its count, target
    // and star on the play screen, its check mark on the result, and the slash between count and target.
    public Label? star1StartLabel => missionSlots[0].startLabel;
    public Label? star1GameLabel => missionSlots[0].gameLabel;
    public Label? star1ResultLabel => missionSlots[0].resultLabel;
    public Label? star1num => missionSlots[0].num;
    public Label? star1NumMax => missionSlots[0].numMax;
    public SpriteView? star1GameSprite => missionSlots[0].gameSprite;
    public Label? star2StartLabel => missionSlots[1].startLabel;
    public Label? star2GameLabel => missionSlots[1].gameLabel;
    public Label? star2ResultLabel => missionSlots[1].resultLabel;
    public Label? star2num => missionSlots[1].num;
    public Label? star2NumMax => missionSlots[1].numMax;
    public SpriteView? star2GameSprite => missionSlots[1].gameSprite;
    public Label? star3StartLabel => missionSlots[2].startLabel;
    public Label? star3GameLabel => missionSlots[2].gameLabel;
    public Label? star3ResultLabel => missionSlots[2].resultLabel;
    public Label? star3num => missionSlots[2].num;
    public Label? star3NumMax => missionSlots[2].numMax;
    public SpriteView? star3GameSprite => missionSlots[2].gameSprite;
    public GameObject? bingoLineCheck => missionSlots[0].check;
    public GameObject? clearBlockCheck => missionSlots[1].check;
    public GameObject? allBlockCheck => missionSlots[2].check;
    public GameObject? slashCol2 => missionSlots[1].slash;
    public GameObject? slashCol3 => missionSlots[2].slash;
    public MessageWindow? continueWindow;
    public GameObject? continueTicketButton, continueDiamondButton;
    public Label? continueTicketLabel;
    public AudioSource? continu;

    (ClearTarget kind, int value) Slot(int i) => i switch
    {
        0 => (star1Target, star1Num),
        1 => (star2Target, star2Num),
        _ => (star3Target, star3Num),
    };

    void WriteMissionTexts(int maxClear)
    {
        for (var i = 0; i < missionSlots.Length; i++)
        {
            var (kind, n) = Slot(i);
            var slot = missionSlots[i];
            if (MissionText(kind, n, maxClear) is not { } text) continue;
            var words = text.Current;
            if (slot.startLabel is not null) slot.startLabel.Text = words;
            if (slot.resultLabel is not null) slot.resultLabel.Text = words;
            if (slot.gameLabel is not null) slot.gameLabel.Text = kind == ClearTarget.Zanki ? "Last" : kind == ClearTarget.Bingo ? "Bingo" : "Clear";
            if (kind == ClearTarget.Zanki && i > 0) slot.slash?.SetActive(false);
        }
    }

    static Text? MissionText(ClearTarget kind, int n, int maxClear)
    {
        var v = n.ToString(CultureInfo.InvariantCulture);
        var m = maxClear.ToString(CultureInfo.InvariantCulture);
        return kind switch
        {
            ClearTarget.Bingo => new Text("Bingoを" + v + "つ作る", "make " + v + " bingo"),
            ClearTarget.Clear => new Text("クリアマスを" + v + "つあける", "I get the pattern " + v),
            ClearTarget.Zanki => new Text("残り手数を" + v + "つ残す", "I stay and leave " + v + " of trouble"),
            ClearTarget.ClearALL when DoubleSheat => new Text("クリアマスを" + m + "つあける", "I get the pattern " + m),
            ClearTarget.ClearALL => new Text("クリアマスをすべてあける", "I get the pattern All"),
            _ => (Text?)null,
        };
    }

    void UpdateClear()
    {
        var lines = score?.currentValue ?? 0;
        for (var i = 0; i < missionSlots.Length; i++)
        {
            var (kind, n) = Slot(i);
            var slot = missionSlots[i];
            var (count, target) = kind switch
            {
                ClearTarget.Bingo => (lines, n),
                ClearTarget.Clear => (clearMath, n),
                ClearTarget.ClearALL => (clearMath, clearMathMax),
                ClearTarget.Zanki => (n, -1),
                _ => (-1, -1),
            };
            if (count < 0) continue;
            if (slot.num is not null) slot.num.Text = Numerals.Of(count);
            if (slot.numMax is not null)
            {
                slot.numMax.Enabled = target >= 0;
                slot.numMax.Text = Numerals.Of(target);
            }
            if (target >= 0 && count >= target && slot.gameSprite is not null) slot.gameSprite.SpriteName = MetStar;
        }
    }

    bool MetAtEnd(ClearTarget kind, int value) => kind == ClearTarget.Zanki ? zanki >= value : Met(kind, value) == true;

    /// <summary>The stars of the play: each met mission is one, and shows its check mark.</summary>
    public int CheckStar()
    {
        var stars = 0;
        for (var i = 0; i < missionSlots.Length; i++)
        {
            var (kind, n) = Slot(i);
            if (!MetAtEnd(kind, n)) continue;
            stars++;
            missionSlots[i].check?.SetActive(true);
        }
        return stars;
    }

    /// <summary>
    /// Fills mission rows made after the missions were set, as the result panel is made when the play ends: the
    /// texts, and once the stars are counted the check marks of the missions met.
    /// </summary>
    public void ShowMissionResults()
    {
        WriteMissionTexts(clearMathMax);
        if (gameMode is not (GameMode.Clear or GameMode.GameOver)) return;
        for (var i = 0; i < missionSlots.Length; i++)
        {
            var (kind, n) = Slot(i);
            missionSlots[i].check?.SetActive(MetAtEnd(kind, n));
        }
    }

    /// <summary>The end of a play: one star or more is a clear, none a loss.</summary>
    public void GameChaeck()
    {
        starTotal = CheckStar();
        gameMode = starTotal > 0 ? GameMode.Clear : GameMode.GameOver;
    }

    /// <summary>Alias kept for callers of the older name.</summary>
    public int GameResult() => CheckStar();

    // The balls have run out: offer a continue while the total allows one, else count the stars.
    void StepEnd()
    {
        if (maxball > LastContinueTotal)
        {
            gameMode = GameMode.Result;
            return;
        }
        var tickets = Record?.continuePoint ?? 0;
        continueTicketButton?.SetActive(tickets > 0);
        continueDiamondButton?.SetActive(tickets <= 0);
        if (continueTicketLabel is not null) continueTicketLabel.Text = "x" + tickets.ToString(CultureInfo.InvariantCulture);
        continueWindow?.Open();
    }

    /// <summary>Declines the continue: the stars are counted.</summary>
    public void ModeResult()
    {
        if (gameMode != GameMode.End) return;
        continueWindow?.Close();
        gameMode = GameMode.Result;
    }

    /// <summary>Buys five more balls with a ticket (taken first) or 10 diamonds.</summary>
    public void Continue()
    {
        if (gameMode != GameMode.End || Record is not { } data) return;
        if (!ContinueRule.CanPay(data, tickets: true))
        {
            diamondWindow?.Open();
            return;
        }
        if (!data.muteFlag) continu?.Play();
        var paidDiamonds = ContinueRule.Pay(data, tickets: true);
        maxball += ContinueBalls;
        if (maxNum10 is not null) maxNum10.SpriteName = BallDigitPrefix + (maxball / 10);
        if (maxNum1 is not null) maxNum1.SpriteName = BallDigitPrefix + (maxball % 10);
        zanki += ContinueBalls;
        addball += ContinueBalls;
        resultWindow?.InitOpenAnimation();
        continueCount++;
        continueWindow?.Close();
        gameMode = GameMode.Ready;
        resultFlag = gameresult = false;
        if (paidDiamonds) SpendingPosts.ContinueBought((int)restTouchValue, data.continuePoint);
        SaveData.instance?.Save();
        blockManager?.TutorialNext();
        blockManager?.Push();
    }
}

/// <summary>The labels and marks of one star mission.</summary>
public sealed class MissionSlot
{
    public Label? startLabel, gameLabel, resultLabel, num, numMax;
    public SpriteView? gameSprite;
    public GameObject? check, slash;
}
