using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Game.races.party;

/// <summary>
/// The party's skills, as the battle's: Free, Search and Time held for the race, granted by the gauge or bought for
/// diamonds. The buttons also show the stored Free and Search items, which the race itself does not spend.
/// </summary>
public sealed partial class PartyBattleModeManager
{
    const float BlinkTime = 0.4f, BlinkHalf = 0.2f;

    /// <summary>One skill button: its face, the race's count, the stored items' count and the diamond price.</summary>
    public sealed class SkillButton
    {
        public SpriteView? sprite;
        public Label? numLabel, itemNumLabel;
        public GameObject? numobj, itemNumobj, diamondNumobj;
    }

    public readonly SkillButton free = new(), search = new(), time = new();

    /// <summary>The counters of the stored Free and Search items on their buttons.</summary>
    public GameObject? freeItemNumobj { get => free.itemNumobj; set => free.itemNumobj = value; }
    public Label? freeItemNumLabel { get => free.itemNumLabel; set => free.itemNumLabel = value; }
    public GameObject? searchItemNumobj { get => search.itemNumobj; set => search.itemNumobj = value; }
    public Label? searchItemNumLabel { get => search.itemNumLabel; set => search.itemNumLabel = value; }
    public SpriteView? skillGauge;
    public Label? buyTitle, buyDescription;
    public int buyMode;
    float buttonAnimationTimer;

    static readonly Dictionary<RaceSkill, (string on, string light, string title)> Looks = new()
    {
        [RaceSkill.Free] = ("skill_1_on", "skill_1_light", "Free Item"),
        [RaceSkill.Search] = ("skill_3_on", "skill_3_light", "Search Item"),
        [RaceSkill.Time] = ("skill_2_on", "skill_2_light", "Timer Item"),
    };

    public void FreeSkill() => Press(RaceSkill.Free);
    public void SearchSkill() => Press(RaceSkill.Search);
    public void TimeSkill() => Press(RaceSkill.Time);

    void Press(RaceSkill kind)
    {
        if (skills is null) return;
        var pressed = skills.Press(kind);
        if (pressed == SkillPress.Used && kind == RaceSkill.Search) searchSkillUseCount++;
        if (pressed != SkillPress.OfferBuy) return;
        gameMode = GameMode.Stop;
        buyMode = (int)kind;
        Shown.Set(buyTitle, Looks[kind].title);
        Shown.Set(buyDescription, "x" + RaceSkills.Price(kind));
        buyItemWindow?.Open();
    }

    /// <summary>Buys the offered skill for diamonds and uses it at once.</summary>
    public void BuySkill()
    {
        if (skills is null) return;
        var kind = (RaceSkill)buyMode;
        if (!SkillPurchase.Pay(kind, diamondWindow)) return;
        if (kind == RaceSkill.Free) freeSkillBuyCount++;
        if (kind == RaceSkill.Search) searchSkillBuyCount++;
        skills.Add(kind);
        Press(kind);
        buyItemWindow?.Close();
    }

    public void SkillGaugeAdd(float amount) => state.ratioPlus += amount;
    public void InitSkillGauge() => state.ratioSpeed = 1f / 120;

    void UpdateSkills()
    {
        skills?.UpdateGauge();
        if (skillGauge is not null) skillGauge.FillAmount = state.ratio;
        var anyActive = state.freeSkillFlag || state.searchSkillFlag || state.timeSkillFlag;
        buttonAnimationTimer = anyActive && buttonAnimationTimer + Time.DeltaTime < BlinkTime ? buttonAnimationTimer + Time.DeltaTime : 0;
        var d = Record;
        Button(free, RaceSkill.Free, state.freeNum, d?.hammerPoint ?? 0, showStored: true);
        Button(search, RaceSkill.Search, state.searchNum, d?.rainbowPoint ?? 0, showStored: true);
        Button(time, RaceSkill.Time, state.timeNum, d?.bombPoint ?? 0, showStored: false);
    }

    // The price shows while neither the race nor the store holds one; the Time button shows the race's count only.
    void Button(SkillButton b, RaceSkill kind, int held, int stored, bool showStored)
    {
        var any = held + stored > 0;
        Shown.Active(b.diamondNumobj, !any);
        Shown.Active(b.numobj, any && (held > 0 || !showStored));
        Shown.Set(b.numLabel, Numerals.Of(held));
        Shown.Active(b.itemNumobj, any && showStored && stored > 0);
        Shown.Set(b.itemNumLabel, Numerals.Of(stored));
        var active = skills?.Active(kind) == true;
        if (b.sprite is not null) b.sprite.SpriteName = active && buttonAnimationTimer >= BlinkHalf ? Looks[kind].light : Looks[kind].on;
    }
}
