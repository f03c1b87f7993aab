using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>Shows one sprite before a given party event id and another from it on.</summary>
public sealed class NewPartyEventIdChangeObject : Behaviour
{
    public int eventId;
    public SpriteView? sprite;
    public string spritename = "", changespritename = "";

    protected override void Start() =>
        Shown.Sprite(sprite, NewPartyBattleInfoManager.NewPartyBattleEventId < eventId ? spritename : changespritename);
}

/// <summary>From event 4 on: one sprite and text while the day's first race is discounted, others otherwise.</summary>
public sealed class NewPartyFirstPlayChangeObject : Behaviour
{
    public SpriteView? sprite;
    public Label? label;
    public string spritename = "", text = "", changespritename = "", changetext = "";

    protected override void Start()
    {
        if (NewPartyBattleInfoManager.NewPartyBattleEventId < NewPartyBattleInfoManager.FirstFreeTicketEvent) return;
        var discounted = NewPartyBattleInfoManager.ticketLoginBonusFlag == 1;
        if (sprite is not null) Shown.Sprite(sprite, discounted ? changespritename : spritename);
        if (label is not null) label.Text = discounted ? changetext : text;
    }
}

/// <summary>Shown only while the day's first race is discounted (from event 4 on).</summary>
public sealed class NewPartyFirstPlayEnableObject : Behaviour
{
    public GameObject? obj;

    protected override void Start() => Shown.Active(obj,
        NewPartyBattleInfoManager.NewPartyBattleEventId >= NewPartyBattleInfoManager.FirstFreeTicketEvent && NewPartyBattleInfoManager.ticketLoginBonusFlag == 1);
}
