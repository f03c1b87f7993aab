/*
 * Runs the skill buttons, their purchase and the offer of extra balls, with gameMode deciding
 * which press counts. A skill press in Ready either activates the skill or stops the game and
 * opens the buy window, where BuySkill completes it. Extra balls are offered by ContinueSkill
 * during play or by StepEnd, and both lead to Continue, which sets the mode back to Ready. The
 * Skills table ties each skill to its counters and stored items, so one code path serves all
 * three. UpdateSkill redraws the buttons from those same counters.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Game.challenge;

/// <summary>
/// The three skills and the continue of a run. Each may be used three times a run: a use won in the lottery or
/// bought here is taken first, then one of the player's stored items, else the skill is bought with diamonds.
/// A continue adds five balls, paid with a won continue, a ticket or ten diamonds.
/// </summary>
public sealed partial class ChallengeModeManager
{
    /// <summary>
    /// The numbers matter: they index skillButtons and limitDigits, are stored in buyMode, and less
    /// one give the row in Skills. Slot 0 belongs to the continue.
    /// </summary>
    public enum SkillKind { Free = 1, Search = 2, Time = 3 }

    const int SkillLimit = 3, SearchMarks = 3, SalePrice = 1, ContinueBalls = ContinueRule.Balls, ContinuePrice = ContinueRule.Diamonds, MostBalls = 74;
    const float BlinkLight = 0.2f, BlinkCycle = 0.4f;

    /// <summary>
    /// Uses already won, spent before stored items. BuySkill also adds here when a bought use
    /// cannot start at once.
    /// </summary>
    public int freeNum, searchNum, timeNum, continueNum;
    /// <summary>
    /// Uses left in the run, lowered by each use whatever paid for it.
    /// </summary>
    public int freeLimit = SkillLimit, searchLimit = SkillLimit, timeLimit = SkillLimit, continueLimit = SkillLimit;
    /// <summary>
    /// The skill counts rise only on a diamond purchase, while both continue counts rise on every
    /// continue, also one paid with a won use or a ticket.
    /// </summary>
    public int freeSkillBuyCount, searchSkillBuyCount, timerSkillBuyCount, continueBuyCount, continueCount;
    public int freePrice = 7, searchPrice = 5, timePrice = 3;
    /// <summary>
    /// The SkillKind on sale, set by OpenBuyWindow. The starting 0 is no skill, and BuySkill
    /// refuses it.
    /// </summary>
    public int buyMode;
    /// <summary>
    /// One timer for all the buttons, so active skills blink in step.
    /// </summary>
    public float buttonAnimationTimer;

    public MessageWindow? buyItemWindow, diamondWindow, ballAddWindow, continueWindow;
    public Label? buyTitle, buyDescription, continueTicketLabel;
    public GameObject? continuefreebutton, continueDiamondButton, continueTicketButton, ballAddbutton, ballAddfreebutton;

    /// <summary>The look of each skill's button by <see cref="SkillKind"/>, and the continue's at index 0.</summary>
    public readonly SkillButton?[] skillButtons = new SkillButton?[4];
    public readonly SpriteView?[] limitDigits = new SpriteView?[4];

    /// <summary>The uses-left digits of the Free, Search and Time buttons and of the continue's.</summary>
    public SpriteView? freeLimitNum, searchLimitNum, timeLimitNum, continueLimitNum;

    /// <summary>The continue's button under the card, and its count of stored tickets.</summary>
    public GameObject? continuebutton;
    public Label? continueItemNumLabel;

    /// <summary>
    /// Returns a reference, so a table row can change the manager's own field; a plain Func would
    /// hand back a copy.
    /// </summary>
    delegate ref int Counter(ChallengeModeManager c);

    /// <summary>
    /// Price is a function rather than a number because the table is static, while a sale changes
    /// the prices of one manager.
    /// </summary>
    sealed record Skill(SkillKind Kind, string Sprite, int Category, string Title, Func<ChallengeModeManager, int> Price,
        Counter Won, Counter Limit, Counter Bought, Func<SaveData.Data, int> Stock, Action<SaveData.Data> TakeStock)
    {
        public string On { get; } = Sprite + "_on";
        public string Light { get; } = Sprite + "_light";
    }

    /// <summary>
    /// Rows must stay in SkillKind order, since Of picks them by position: Time is 3 and so the
    /// third row. The sprite numbers follow another order.
    /// </summary>
    static readonly Skill[] Skills =
    [
        new(SkillKind.Free, "skill_1", 11, "Free Item", c => c.freePrice, c => ref c.freeNum, c => ref c.freeLimit,
            c => ref c.freeSkillBuyCount, r => r.hammerPoint, r => r.hammerPoint--),
        new(SkillKind.Search, "skill_3", 12, "Search Item", c => c.searchPrice, c => ref c.searchNum, c => ref c.searchLimit,
            c => ref c.searchSkillBuyCount, r => r.rainbowPoint, r => r.rainbowPoint--),
        new(SkillKind.Time, "skill_2", 14, "Timer Item", c => c.timePrice, c => ref c.timeNum, c => ref c.timeLimit,
            c => ref c.timerSkillBuyCount, r => r.bombPoint, r => r.bombPoint--),
    ];

    static Skill Of(SkillKind kind) => Skills[(int)kind - 1];

    bool IsActive(SkillKind kind) => kind switch
    {
        SkillKind.Free => freeSkillFlag,
        SkillKind.Search => searchSkillFlag,
        _ => timeSkillFlag,
    };

    void InitSalePrices()
    {
        // Without save data or with a timer at zero the normal prices stay. The sale leaves the
        // Free skill's price alone.
        if (Record is not { salePlayTimer: > 0 }) return;
        searchPrice = timePrice = SalePrice;
        foreach (var kind in new[] { SkillKind.Search, SkillKind.Time })
            if (skillButtons[(int)kind]?.priceLabel is { } label) label.Text = "x" + SalePrice;
    }

    public void FreeSkill() => UseSkill(SkillKind.Free);
    public void SearchSkill() => UseSkill(SkillKind.Search);
    public void TimeSkill() => UseSkill(SkillKind.Time);

    void UseSkill(SkillKind kind)
    {
        var skill = Of(kind);
        // Checked before anything is paid, so a second press while the skill is active costs
        // nothing.
        if (gameMode != GameMode.Ready || IsActive(kind) || skill.Limit(this) <= 0) return;
        // A ref local: the decrement below changes the manager's field.
        ref var won = ref skill.Won(this);
        if (won > 0) won--;
        else if (Record is { } data && skill.Stock(data) > 0) skill.TakeStock(data);
        else
        {
            OpenBuyWindow(skill);
            return;
        }
        Activate(skill);
    }

    void Activate(Skill skill)
    {
        switch (skill.Kind)
        {
            case SkillKind.Free: freeSkillFlag = true; break;
            // Each activation starts again with the full number of marks.
            case SkillKind.Search: searchSkillFlag = true; searchSkilCount = SearchMarks; break;
            default: timeSkillFlag = true; break;
        }
        // Counted here and not at the press, so a buy window closed without paying costs no use.
        skill.Limit(this)--;
    }

    void OpenBuyWindow(Skill skill)
    {
        // Stop blocks further skill presses and is the mode BuySkill requires.
        gameMode = GameMode.Stop;
        buyMode = (int)skill.Kind;
        if (buyTitle is not null) buyTitle.Text = skill.Title;
        if (buyDescription is not null) buyDescription.Text = "x" + skill.Price(this);
        buyItemWindow?.Open();
    }

    /// <summary>The buy window's button: pays the skill's price in diamonds and uses the bought skill at once.</summary>
    public void BuySkill()
    {
        if (gameMode != GameMode.Stop || buyMode is < 1 or > 3 || Record is not { } data) return;
        var skill = Of((SkillKind)buyMode);
        var price = skill.Price(this);
        // Too few diamonds changes nothing and leaves the buy window open beneath the notice.
        if (data.diamondPoint < price)
        {
            diamondWindow?.Open();
            return;
        }
        // Kept for the report: 12 diamonds at a price of 7 are posted as 12 before and 5 after.
        var before = data.diamondPoint;
        data.diamondPoint -= price;
        SpendingPosts.SkillBought(skill.Category, price, before, data.diamondPoint);
        skill.Bought(this)++;
        // The bought use is taken at once; the play is paused, so the button's own path would refuse it.
        if (!IsActive(skill.Kind) && skill.Limit(this) > 0) Activate(skill);
        else skill.Won(this)++;
        buyItemWindow?.Close();
    }

    /// <summary>The add-balls button: five more balls in the middle of a sheet.</summary>
    public void ContinueSkill()
    {
        if (gameMode != GameMode.Ready || !CanContinue) return;
        gameMode = GameMode.Stop;
        ballAddWindow?.Open();
    }

    /// <summary>
    /// Tested before the balls are added: at 70 the offer stands and leads to 75, after which it is
    /// refused.
    /// </summary>
    bool CanContinue => continueLimit > 0 && maxball <= MostBalls;

    /// <summary>The continue and add-balls windows' button: pays and adds five balls to the sheet.</summary>
    public void Continue()
    {
        // In Stop the add-balls window must be open, so a pause for buying a skill does not
        // qualify.
        var offered = gameMode == GameMode.End || gameMode == GameMode.Stop && ballAddWindow is { openFlag: true };
        if (!offered || !CanContinue || Record is not { } data) return;
        // Refuses before any counter moves; past this point one of the three payments below is
        // sure to succeed.
        if (continueNum <= 0 && data.continuePoint <= 0 && data.diamondPoint < ContinuePrice)
        {
            diamondWindow?.Open();
            return;
        }
        if (!Muted) continu?.Play();
        var paidDiamonds = false;
        if (continueNum > 0) continueNum--;
        else if (data.continuePoint > 0) data.continuePoint--;
        else
        {
            data.diamondPoint -= ContinuePrice;
            paidDiamonds = true;
        }
        // The three ball counters rise together; maxball is the one the limit is tested on.
        maxball += ContinueBalls;
        zanki += ContinueBalls;
        addball += ContinueBalls;
        resultWindow?.InitOpenAnimation();
        continueCount++;
        continueLimit--;
        continueBuyCount++;
        continueWindow?.Close();
        ballAddWindow?.Close();
        gameMode = GameMode.Ready;
        // GameOver returns at once while resultFlag is set, so it must be cleared for the run to
        // end again later.
        resultFlag = gameresult = false;
        if (paidDiamonds) SpendingPosts.ContinueBought(0, data.continuePoint);
        SaveData.instance?.Save();
    }

    /// <summary>
    /// Leaves gameMode alone when it makes the offer; ModeResult accepts the refusal only in End.
    /// </summary>
    void StepEnd()
    {
        if (maxball > MostBalls || continueLimit <= 0)
        {
            gameMode = GameMode.Next;
            return;
        }
        var tickets = Record?.continuePoint ?? 0;
        // Exactly one button is shown, in the order Continue pays: one won use and two tickets
        // show only the free button.
        continuefreebutton?.SetActive(continueNum > 0);
        continueDiamondButton?.SetActive(continueNum <= 0 && tickets <= 0);
        continueTicketButton?.SetActive(continueNum <= 0 && tickets > 0);
        if (continueTicketLabel is not null) continueTicketLabel.Text = "x" + tickets;
        continueWindow?.Open();
    }

    /// <summary>The continue offer is declined: the sheet is judged now.</summary>
    public void ModeResult()
    {
        if (gameMode != GameMode.End) return;
        continueWindow?.Close();
        gameMode = GameMode.Next;
    }

    public void GameResult()
    {
        if (gameMode == GameMode.End) GameChaeck();
    }

    void UpdateSkill()
    {
        if (freeSkillFlag || searchSkillFlag || timeSkillFlag)
        {
            buttonAnimationTimer += Time.DeltaTime;
            if (buttonAnimationTimer >= BlinkCycle) buttonAnimationTimer = 0;
        }
        var learning = stageNo == 1 && Record is { stageStars.Count: 0 };
        foreach (var skill in Skills)
        {
            var limit = skill.Limit(this);
            Digit((int)skill.Kind, limit);
            if (skillButtons[(int)skill.Kind] is not { } button) continue;
            var active = IsActive(skill.Kind);
            // An active skill shows its plain face for the first 0.2 seconds of each 0.4 and the
            // lit one after. The timer halts when no skill is active, so the active test keeps
            // idle buttons from staying lit. On stage 1 with no stars recorded, Search does not
            // blink.
            var face = active && !(learning && skill.Kind == SkillKind.Search) && buttonAnimationTimer >= BlinkLight ? skill.Light : skill.On;
            Look(button, face, limit, skill.Won(this), Record is { } data ? skill.Stock(data) : 0, active);
        }
        if (skillButtons[0] is { } cont) Look(cont, "skill_4_on", continueLimit, continueNum, Record?.continuePoint ?? 0, false);
        Digit(0, continueLimit);
    }

    void Digit(int slot, int limit)
    {
        // A negative limit is drawn as 0.
        if (limitDigits[slot] is { } digit) digit.SpriteName = Numerals.Of("n_num_", Math.Max(0, limit));
    }

    static void Look(SkillButton button, string face, int limit, int won, int stock, bool active)
    {
        var usedUp = limit <= 0;
        if (button.sprite is not null)
        {
            button.sprite.SpriteName = face;
            // The last use brings the limit to 0 as it starts, so the button turns grey only once
            // the skill has ended.
            button.sprite.Color = usedUp && !active ? Color.FromHex("#8a8a8a") : Color.White;
        }
        // At most one badge shows: won uses, else stored items, else the price. A used-up button
        // shows none.
        var showWon = !usedUp && won > 0;
        var showStock = !usedUp && !showWon && stock > 0;
        button.numObj?.SetActive(showWon);
        button.itemNumObj?.SetActive(showStock);
        button.priceObj?.SetActive(!usedUp && !showWon && !showStock);
        if (button.numLabel is not null) button.numLabel.Text = Numerals.Of(won);
        if (button.itemNumLabel is not null) button.itemNumLabel.Text = Numerals.Of(stock);
    }
}
