/*
 * Runs the skill buttons, the skill purchase and the continue on the shared race counters and game
 * mode. A press goes to RaceSkills; if it answers with an offer, buyMode carries the skill over to
 * BuySkill, which pays, adds and presses again. Update repaints the buttons and then moves the
 * gauge once a frame. Continue answers the window that End mode opens, and returns play to Redy
 * once the diamonds are taken.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.races.core;
using Lumbra.Game.state;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The battle's skills: a press uses one held, or offers one for diamonds with the sheets blanked; the gauge grants
/// Free or Search each time it fills; and the continue, five balls more for ten diamonds.
/// </summary>
public sealed partial class BattleModeManager
{
    public const int ContinuePrice = stage.ContinueRule.Diamonds, ContinueBalls = stage.ContinueRule.Balls;
    /// <summary>
    /// Seconds: the plain sprite shows from 0 to 0.2, the lit one from 0.2 until the timer wraps at
    /// 0.4.
    /// </summary>
    const float BlinkLight = 0.2f, BlinkCycle = 0.4f;
    const int ContinueCategory = 3, EventContinueCategory = 33;

    /// <summary>
    /// A skill that can be pressed needs an entry here, since the lookups throw on a missing key.
    /// </summary>
    static readonly Dictionary<RaceSkill, (string title, string price, string on, string light)> SkillLooks = new()
    {
        [RaceSkill.Free] = ("Free Item", "x7", "skill_1_on", "skill_1_light"),
        [RaceSkill.Search] = ("Search Item", "x5", "skill_3_on", "skill_3_light"),
        [RaceSkill.Time] = ("Timer Item", "x3", "skill_2_on", "skill_2_light"),
    };

    public void FreeSkill() => PressSkill(RaceSkill.Free);
    public void SearchSkill() => PressSkill(RaceSkill.Search);
    public void TimeSkill() => PressSkill(RaceSkill.Time);

    void PressSkill(RaceSkill kind)
    {
        // Without a skills object the result is null, which also differs from OfferBuy, so the
        // press ends here.
        if (skills?.Press(kind) != SkillPress.OfferBuy) return;
        gameMode = GameMode.Stop;
        buyMode = (int)kind;
        var look = SkillLooks[kind];
        if (buyTitle is not null) buyTitle.Text = look.title;
        if (buyDescription is not null) buyDescription.Text = look.price;
        buyItemWindow?.Open();
    }

    /// <summary>Buys the skill on offer and uses it at once; short of diamonds, the diamond window.</summary>
    public void BuySkill()
    {
        if (skills is null) return;
        var kind = (RaceSkill)buyMode;
        // An unpaid purchase leaves the offer window open and the stock unchanged.
        if (!SkillPurchase.Pay(kind, diamondWindow)) return;
        // Added before the press, so that the press finds one to use.
        skills.Add(kind);
        skills.Press(kind);
        buyItemWindow?.Close();
    }

    /// <summary>Five balls more for ten diamonds, while the allowance is below 75 and a place is left.</summary>
    public void Continue()
    {
        if (Record is not { } d) return;
        // With every place taken the race is over: nothing to buy.
        if (race.PlacesLeft <= 0 || race.maxball >= MaxBalls)
        {
            ModeResult();
            return;
        }
        // Checked before anything is changed: the mode stays End and the race can still be
        // continued.
        if (d.diamondPoint < ContinuePrice)
        {
            diamondWindow?.Open();
            return;
        }
        continu?.Play();
        d.diamondPoint -= ContinuePrice;
        // Both counters rise together: 35 allowed with 0 left becomes 40 with 5 left. Eight
        // continues reach the limit of 75.
        race.maxball += ContinueBalls;
        race.zanki += ContinueBalls;
        race.addball += ContinueBalls;
        resultWindow?.InitOpenAnimation();
        race.continueCount++;
        continueWindow?.Close();
        // Leaving End makes ModeResult ignore the call that the closing window sends.
        gameMode = GameMode.Redy;
        // Cleared so that GameClear can run for the continued race.
        resultFlag = gameresult = false;
        var eventPlay = StageData.EventTicketFlag || StageData.EndlessEventFlag || WorldManager.worldMode == WorldManager.Mode.Event1;
        // Read for the report alone; this continue is paid in diamonds.
        var stock = StageData.EventTicketFlag ? d.eventContinueTicket : d.continuePoint;
        StateLinks.Post(framework.server.URL.InsertUserItems,
        [
            ("device_id", StateLinks.DeviceId), ("item_category", N(eventPlay ? EventContinueCategory : ContinueCategory)), ("item_id", "1"),
            ("coin_type", N(WorldManager.GetStageNumberAsServer())), ("coin_usage", "1"), ("coin_before", "0"), ("coin_after", "0"),
            ("user_state01", N((int)restTouchValue)), ("user_state02", N(stock + 1)), ("user_state03", N(stock)), ("app_ver", "2"),
        ], null, null);
        SaveData.instance?.Save();
    }

    /// <summary>
    /// The invariant culture keeps posted numbers the same whatever the device's language.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    void UpdateGauge()
    {
        skills?.UpdateGauge();
        if (skillGauge is not null) skillGauge.FillAmount = race.ratio;
    }

    void UpdateSkillButtons()
    {
        var anyActive = race.freeSkillFlag || race.searchSkillFlag || race.timeSkillFlag;
        if (anyActive)
        {
            // One timer serves the three buttons, so active skills blink in step.
            buttonAnimationTimer += Time.DeltaTime;
            if (buttonAnimationTimer >= BlinkCycle) buttonAnimationTimer = 0;
        }
        Button(freeButton, RaceSkill.Free);
        Button(searchButton, RaceSkill.Search);
        Button(timeButton, RaceSkill.Time);
    }

    void Button(SkillButton button, RaceSkill kind)
    {
        if (skills is null) return;
        var held = skills.Held(kind);
        button.numobj?.SetActive(held > 0);
        button.diamondNumobj?.SetActive(held <= 0);
        // One digit has to do: 12 held shows as 9.
        if (held > 0 && button.numLabel is not null) button.numLabel.SpriteName = Digits.Of(Math.Min(held, 9));
        if (button.sprite is null) return;
        var look = SkillLooks[kind];
        button.sprite.SpriteName = skills.Active(kind) && buttonAnimationTimer >= BlinkLight ? look.light : look.on;
    }
}
