using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.stage;

/// <summary>
/// The five skills under the card: a charge earned on the gauge is used first, then one from the player's stock,
/// else the skill is bought with diamonds in its window. The controller only arms a skill; the card carries it out.
/// </summary>
public sealed partial class NewStageModeManager
{
    public enum SkillKind { Free = 1, Search = 2, Time = 3, Change = 4, Delete = 5 }

    const float GaugeSpeed = 1f / 120, TutorialGaugeSpeed = 1f / 30;
    const float BlinkLight = 0.2f, BlinkCycle = 0.4f;
    const int SearchMarks = 3;
    const int SalePrice = 1;

    public int freeNum, searchNum, timeNum, changeNum, deleteNum;
    public int freePrice = 7, searchPrice = 5, timePrice = 3, changePrice = 8, deletePrice = 5;
    public float ratio, ratioSpeed = GaugeSpeed;
    public int tutorialSkillCount;
    public float buttonAnimationTimer;
    public int buyMode;

    /// <summary>The look of each skill's button, by <see cref="SkillKind"/> (index 0 unused).</summary>
    public readonly SkillButton?[] skillButtons = new SkillButton?[6];

    SkillButton? ButtonOf(SkillKind kind) => skillButtons[(int)kind];

    // Each button's pieces by name: its face, the earned count and the stock (each a pill and its number), and the
    // price; Search and Time also have their price's number and their sale mark.
    public SpriteView? freeSprite => ButtonOf(SkillKind.Free)?.sprite;
    public SpriteView? searchSprite => ButtonOf(SkillKind.Search)?.sprite;
    public SpriteView? timeSprite => ButtonOf(SkillKind.Time)?.sprite;
    public SpriteView? changeSprite => ButtonOf(SkillKind.Change)?.sprite;
    public SpriteView? deleteSprite => ButtonOf(SkillKind.Delete)?.sprite;
    public GameObject? freeNumobj => ButtonOf(SkillKind.Free)?.numObj;
    public GameObject? searchNumobj => ButtonOf(SkillKind.Search)?.numObj;
    public GameObject? timeNumobj => ButtonOf(SkillKind.Time)?.numObj;
    public GameObject? changeNumobj => ButtonOf(SkillKind.Change)?.numObj;
    public GameObject? deleteNumobj => ButtonOf(SkillKind.Delete)?.numObj;
    public Label? freeNumLabel => ButtonOf(SkillKind.Free)?.numLabel;
    public Label? searchNumLabel => ButtonOf(SkillKind.Search)?.numLabel;
    public Label? timeNumLabel => ButtonOf(SkillKind.Time)?.numLabel;
    public Label? changeNumLabel => ButtonOf(SkillKind.Change)?.numLabel;
    public Label? deleteNumLabel => ButtonOf(SkillKind.Delete)?.numLabel;
    public GameObject? freeItemNumobj => ButtonOf(SkillKind.Free)?.itemNumObj;
    public GameObject? searchItemNumobj => ButtonOf(SkillKind.Search)?.itemNumObj;
    public GameObject? timeItemNumobj => ButtonOf(SkillKind.Time)?.itemNumObj;
    public GameObject? changeItemNumobj => ButtonOf(SkillKind.Change)?.itemNumObj;
    public GameObject? deleteItemNumobj => ButtonOf(SkillKind.Delete)?.itemNumObj;
    public Label? freeItemNumLabel => ButtonOf(SkillKind.Free)?.itemNumLabel;
    public Label? searchItemNumLabel => ButtonOf(SkillKind.Search)?.itemNumLabel;
    public Label? timeItemNumLabel => ButtonOf(SkillKind.Time)?.itemNumLabel;
    public Label? changeItemNumLabel => ButtonOf(SkillKind.Change)?.itemNumLabel;
    public Label? deleteItemNumLabel => ButtonOf(SkillKind.Delete)?.itemNumLabel;
    public GameObject? freediamondNumobj => ButtonOf(SkillKind.Free)?.priceObj;
    public GameObject? searchdiamondNumobj => ButtonOf(SkillKind.Search)?.priceObj;
    public GameObject? timediamondNumobj => ButtonOf(SkillKind.Time)?.priceObj;
    public GameObject? changediamondobj => ButtonOf(SkillKind.Change)?.priceObj;
    public GameObject? deletediamondobj => ButtonOf(SkillKind.Delete)?.priceObj;
    public Label? searchdiamondNumLabel => ButtonOf(SkillKind.Search)?.priceLabel;
    public Label? timediamondNumLabel => ButtonOf(SkillKind.Time)?.priceLabel;
    public GameObject? searchSale => ButtonOf(SkillKind.Search)?.sale;
    public GameObject? timeSale => ButtonOf(SkillKind.Time)?.sale;
    public SpriteView? skillGauge;
    public MessageWindow? buyItemWindow;
    public Label? buyTitle, buyDescription;

    /// <summary>Random draws of the gauge's charges; a test may seed it.</summary>
    public Random skillRandom = new();

    /// <summary>One skill in the table: its sprites, its spending-log category, its texts and its fields.</summary>
    sealed record Skill(SkillKind Kind, string Sprite, bool HasOff, int Category, string Title, Text Body,
        Func<NewStageModeManager, int> Price, RefCount Earned, Func<SaveData.Data, int> Stock, Action<SaveData.Data> TakeStock)
    {
        // The button's three faces, named once rather than every frame.
        public string On { get; } = Sprite + "_on";
        public string Light { get; } = Sprite + "_light";
        public string Off { get; } = Sprite + "_off";
    }

    delegate ref int RefCount(NewStageModeManager c);

    static readonly Skill[] Skills =
    [
        new(SkillKind.Free, "skill_1", true, 11, "Free Item",
            new("[Free]は好きなマスに穴を開けることができるアイテムです。一部のギミックにはこのアイテムは使用できません。",
                "[Free] is an item that allows you to make holes in your favorite squares. This item is not available for some gimmicks."),
            c => c.freePrice, c => ref c.freeNum, r => r.hammerPoint, r => r.hammerPoint--),
        new(SkillKind.Search, "skill_3", false, 12, "Search Item",
            new("[Search]は表示された数値がマスにある場合、穴を開けることができるマスを教えてくれるアイテムです。",
                "[Search] is an item that tells you where you can open a hole if the displayed value is in the square."),
            c => c.searchPrice, c => ref c.searchNum, r => r.rainbowPoint, r => r.rainbowPoint--),
        new(SkillKind.Time, "skill_2", false, 14, "Timer Item",
            new("[Timer]は制限時間が青くなっている間だけ、時間の進みが遅くなるアイテムです。",
                "[Timer] is an item that progresses slowly only while the time limit is blue."),
            c => c.timePrice, c => ref c.timeNum, r => r.bombPoint, r => r.bombPoint--),
        new(SkillKind.Change, "skill_5", true, 82, "Change Item",
            new("[Change]は2つのマスの位置を入れ替えることができるアイテムです。",
                "[Change] is an item that can swap the positions of two squares."),
            c => c.changePrice, c => ref c.changeNum, r => r.changePoint, r => r.changePoint--),
        new(SkillKind.Delete, "skill_6", true, 83, "Delete Item",
            new("[デリート]はシート内にあるギミックがあるマスを通常のマスに変化させるアイテムです。",
                "[Delete] is an item that changes a square with a gimmick in the sheet to a normal square."),
            c => c.deletePrice, c => ref c.deleteNum, r => r.deletePoint, r => r.deletePoint--),
    ];

    static Skill Of(SkillKind kind) => Skills[(int)kind - 1];

    bool PickArmed => freeSkillFlag || deleteSkillFlag || changeSkillFlag;

    // Unopened cells over every card: 25 on each card less the opened ones.
    int Unopened => card.NewBlockManager.Cells * Math.Max(1, blockManager?.blocksList.Count ?? 1) - (blockManager?.holeCount ?? 0);

    int GimmicksLeft => blockManager?.deleteSkillBlockCount ?? 0;

    bool CanArm(SkillKind kind) => kind switch
    {
        SkillKind.Free => !PickArmed,
        SkillKind.Search => !searchSkillFlag,
        SkillKind.Time => !timeSkillFlag,
        SkillKind.Change => !PickArmed && Unopened >= 2,
        _ => !PickArmed && GimmicksLeft > 0,
    };

    void SetArmed(SkillKind kind)
    {
        switch (kind)
        {
            case SkillKind.Free: freeSkillFlag = true; break;
            case SkillKind.Search: searchSkillFlag = true; searchSkilCount = SearchMarks; break;
            case SkillKind.Time: timeSkillFlag = true; break;
            case SkillKind.Change: changeSkillFlag = true; break;
            default: deleteSkillFlag = true; break;
        }
    }

    bool IsArmed(SkillKind kind) => kind switch
    {
        SkillKind.Free => freeSkillFlag,
        SkillKind.Search => searchSkillFlag,
        SkillKind.Time => timeSkillFlag,
        SkillKind.Change => changeSkillFlag,
        _ => deleteSkillFlag,
    };

    void InitSalePrices()
    {
        if (Record is not { salePlayTimer: > 0 }) return;
        searchPrice = timePrice = SalePrice;
        if (searchdiamondNumLabel is not null) searchdiamondNumLabel.Text = "x" + SalePrice;
        if (timediamondNumLabel is not null) timediamondNumLabel.Text = "x" + SalePrice;
        searchSale?.SetActive(true);
        timeSale?.SetActive(true);
    }

    public void FreeSkill() => UseSkill(SkillKind.Free);
    public void SearchSkill() => UseSkill(SkillKind.Search);
    public void TimeSkill() => UseSkill(SkillKind.Time);
    public void ChangeSkill() => UseSkill(SkillKind.Change);
    public void DeleteSkill() => UseSkill(SkillKind.Delete);

    // A skill button acts only while the play runs: never on a paused, lost or finished play.
    void UseSkill(SkillKind kind)
    {
        if (gameMode != GameMode.Ready || !CanArm(kind)) return;
        var skill = Of(kind);
        ref var earned = ref skill.Earned(this);
        if (earned > 0)
        {
            earned--;
            Arm(kind);
            if (kind is SkillKind.Free or SkillKind.Time) blockManager?.TutorialNext();
            return;
        }
        if (Tutorial || Record is not { } data) return;
        if (skill.Stock(data) <= 0)
        {
            OpenBuyWindow(skill);
            return;
        }
        skill.TakeStock(data);
        Arm(kind);
    }

    void Arm(SkillKind kind)
    {
        SetArmed(kind);
        if (Record is { } data) data.itemUseTotal++;
    }

    void OpenBuyWindow(Skill skill)
    {
        gameMode = GameMode.Stop;
        buyMode = (int)skill.Kind;
        if (buyTitle is not null) buyTitle.Text = skill.Title;
        if (buyDescription is not null) buyDescription.Text = "x" + skill.Price(this);
        if (buyItemWindow is not null) buyItemWindow.text = skill.Body.Current;
        buyItemWindow?.Open();
    }

    /// <summary>The buy window's button: buys the skill whose window is open.</summary>
    public void BuySkill()
    {
        switch ((SkillKind)buyMode)
        {
            case SkillKind.Free: BuyFreeSkill(); break;
            case SkillKind.Search: BuySearchSkill(); break;
            case SkillKind.Time: BuyTimeSkill(); break;
            case SkillKind.Change: BuyChangeSkill(); break;
            case SkillKind.Delete: BuyDeleteSkill(); break;
        }
    }

    public void BuyFreeSkill() => Buy(SkillKind.Free);
    public void BuySearchSkill() => Buy(SkillKind.Search);
    public void BuyTimeSkill() => Buy(SkillKind.Time);
    public void BuyChangeSkill() => Buy(SkillKind.Change);
    public void BuyDeleteSkill() => Buy(SkillKind.Delete);

    // Pays the skill's price, then uses the skill at once; the diamond prompt opens when the price is more than held.
    void Buy(SkillKind kind)
    {
        if (gameMode != GameMode.Stop || Record is not { } data) return;
        var skill = Of(kind);
        var price = skill.Price(this);
        if (data.diamondPoint < price)
        {
            diamondWindow?.Open();
            return;
        }
        var before = data.diamondPoint;
        data.diamondPoint -= price;
        SpendingPosts.SkillBought(skill.Category, price, before, data.diamondPoint);
        // The bought charge is used at once: the play is paused, so the button's own path would refuse it.
        SetArmed(skill.Kind);
        data.itemUseTotal++;
        if (skill.Kind is SkillKind.Free or SkillKind.Time) blockManager?.TutorialNext();
        buyItemWindow?.Close();
    }
}

/// <summary>The pieces of one skill button that its look changes.</summary>
public sealed class SkillButton
{
    public SpriteView? sprite;
    public GameObject? numObj, itemNumObj, priceObj, sale;
    public Label? numLabel, itemNumLabel, priceLabel;
}
