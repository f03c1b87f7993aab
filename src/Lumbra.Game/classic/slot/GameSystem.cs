/*
 * Runs a round of the slot from bet to credited pay, one step a frame. Spin fixes all three strip
 * positions, then Update asks the reels to stop, waits until they settle, judges them and counts
 * up the pay. spinFlg, stayFlg and a positive won mark these phases in that order, and Busy
 * refuses bets and spins during them. The saved counter point2 loses coins as they are bet and
 * gains the pay when the count-up ends or Settle runs.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.slot;

/// <summary>
/// The slot machine: bets of one to three coins from the slot's counter, a spin whose stops are chosen at once,
/// the reels stopping one, two and three seconds later, and the pay of the judged symbols counted up over a second.
/// </summary>
public sealed partial class GameSystem : Behaviour
{
    const float StepTime = 0.05f;
    const float CountUpFrames = 60f;

    public Rng? rng1, rng2, rng3;
    public Reel? reelLeft, reelCenter, reelRight;
    public Label? creditLabel, betLabel, wonLabel;
    public kit.Button? betButton, spinButton, maxBetButton;
    /// <summary>The faces of the bet, spin and max-bet buttons.</summary>
    public SpriteView? betButtonSprite, spinButtonSprite, maxBetSpinuttonSprite;
    /// <summary>The machine's sounds: spin, bet, max bet and the pay count-up.</summary>
    public MainManager.SoundType spinstartSE = MainManager.SoundType.TouchToStart, betSE = MainManager.SoundType.TouchSound,
        maxBetSE = MainManager.SoundType.BuyItem, paySE = MainManager.SoundType.GetDiamond;
    public int bet;
    public float won;
    /// <summary>The pay being counted up, whole; what leaving the machine still owes the player.</summary>
    public int owed;
    /// <summary>
    /// Strip positions 0 to 63, fixed when the spin starts; the reels stop on them and Settle pays
    /// from them, so they must not change mid-spin.
    /// </summary>
    public int rand1, rand2, rand3;
    public float time;
    public bool spinFlg, stayFlg, maxBetFlg;
    public float maxbettime;
    public float animationPay;
    public float pay;
    public float animationCoin;

    static SaveData2.Data? Classic => SaveData2.instance?.data;
    static int Coins => Classic?.point2 ?? 0;
    bool Busy => spinFlg || stayFlg || won > 0;

    protected override void Start() => animationCoin = Coins;

    public void Bet()
    {
        if (Busy) return;
        ClearPay();
        if (bet > SlotPay.MaxBet - 1 || Coins <= 0) return;
        TakeCoin();
        MainManager.instance?.PlaySound(betSE);
    }

    public void MaxBetSpin()
    {
        if (Coins <= 0 && bet <= 0 || Busy) return;
        ClearPay();
        MainManager.instance?.PlaySound(maxBetSE);
        maxBetFlg = true;
    }

    public void Spin()
    {
        if (bet <= 0 || Busy) return;
        MainManager.instance?.PlaySound(spinstartSE);
        (rand1, rand2, rand3) = (Draw(rng1), Draw(rng2), Draw(rng3));
        foreach (var reel in Reels) reel.mode = Reel.Mode.Roll;
        time = 0;
        spinFlg = true;
        SlotModeManager.Report.count++;
    }

    /// <summary>
    /// A number of 130 gives position 130 % 64 = 2; without an Rng the number is drawn here from
    /// the same range.
    /// </summary>
    static int Draw(Rng? rng) => (rng?.GetNumber() ?? Runtime.Current.Random.Next(1, 65535)) % Reel.Positions;

    IEnumerable<Reel> Reels => new[] { reelLeft, reelCenter, reelRight }.OfType<Reel>();

    /// <summary>
    /// Callers check Coins first: it is 0 without save data, so Classic is not null here.
    /// </summary>
    void TakeCoin()
    {
        bet++;
        animationCoin--;
        Classic!.point2--;
    }

    void ClearPay()
    {
        pay = 0;
        Shown.Set(wonLabel, "");
    }

    protected override void Update()
    {
        MaxBetStep();
        CountUp();
        StopTiming();
        JudgeWhenStopped();
        // Outside a count-up the shown credit snaps to the stored counter; during one it runs
        // ahead, because point2 gets the pay only at the end.
        if (won <= 0) animationCoin = Coins;
        Shown.Set(creditLabel, Shown.Number((int)animationCoin));
        Shown.Set(betLabel, Shown.Number(bet));
        ShowButtons();
    }

    void ShowButtons()
    {
        Tone(betButton, bet <= 2 && !Busy && Coins > 0 ? kit.Tone.Second : kit.Tone.Disabled);
        Tone(spinButton, bet > 0 && !Busy ? kit.Tone.Play : kit.Tone.Disabled);
        Tone(maxBetButton, Busy || Coins <= 0 && bet <= 0 ? kit.Tone.Disabled : kit.Tone.Gold);
    }

    static void Tone(kit.Button? button, kit.Tone tone)
    {
        if (button is not null && button.Tone != tone) button.SetTone(tone);
    }

    /// <summary>
    /// From bet 0 with three coins or more, three steps take a coin each and the fourth spins; with
    /// fewer coins it spins on what could be bet.
    /// </summary>
    void MaxBetStep()
    {
        if (!maxBetFlg) return;
        maxbettime += Time.DeltaTime;
        if (maxbettime <= StepTime) return;
        maxbettime = 0;
        if (bet < SlotPay.MaxBet && Coins > 0)
        {
            TakeCoin();
            return;
        }
        maxBetFlg = false;
        Spin();
    }

    void CountUp()
    {
        if (won <= 0) return;
        if (animationPay <= 0)
        {
            animationPay = won / CountUpFrames;
            MainManager.instance?.PlaySound(paySE);
        }
        pay += animationPay;
        animationCoin += animationPay;
        won -= animationPay;
        // Float steps need not add up to the whole pay, so the last one credits and shows owed: 80
        // counts in steps of about 1.33 and still ends at 80.
        if (won <= 0)
        {
            (animationPay, won) = (0, 0);
            Classic!.point2 += owed;
            pay = owed;
            owed = 0;
            MainManager.instance?.StopSound(paySE);
        }
        Shown.Set(wonLabel, Shown.Number((int)pay));
    }

    void StopTiming()
    {
        if (!spinFlg) return;
        time += Time.DeltaTime;
        // Stop only asks; the reel turns on to its next window. A frame that carries time past 3
        // asks all three at once.
        if (time > 1) reelLeft?.Stop(rand1);
        if (time > 2) reelCenter?.Stop(rand2);
        if (time <= 3) return;
        reelRight?.Stop(rand3);
        time = 0;
        spinFlg = false;
        stayFlg = true;
    }

    void JudgeWhenStopped()
    {
        if (!stayFlg || Reels.Any(r => r.mode != Reel.Mode.Stop)) return;
        // The pay depends on bet, so bet is cleared only afterwards. A positive won starts the
        // count-up on the next frame.
        owed = Judge2(Judge());
        won = owed;
        bet = 0;
        stayFlg = false;
    }

    public int Judge() => SlotPay.Judge(reelLeft?.GetNumber() ?? 0, reelCenter?.GetNumber() ?? 0, reelRight?.GetNumber() ?? 0);

    public int Judge2(int outcome) => SlotPay.Pay(outcome, bet);

    /// <summary>A number as a strip position, 0 to 63.</summary>
    public static int Cul(int number) => number % Reel.Positions;
}
