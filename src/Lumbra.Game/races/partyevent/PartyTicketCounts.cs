using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>Shows the party tickets held, free and bought, as they change.</summary>
public sealed class PartyTicketCounts : Behaviour
{
    public Label? free, bought;

    protected override void Update()
    {
        if (SaveData.instance?.data is not { } d) return;
        Shown.Set(free, Shown.Number(Math.Max(0, d.freeticket)));
        Shown.Set(bought, Shown.Number(Math.Max(0, d.ticket)));
    }
}
