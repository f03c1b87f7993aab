using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>The party-ticket wheel: its button sits in the lobby's description beside the tickets and shows while
/// the day's ticket spin is due.</summary>
public static class PartyTicketWheel
{
    public static RouletteManager? Make(Node root, NewPartyBattleInfoManager lobby)
    {
        if (lobby.wheelSlot is null) return null;
        var wheel = WheelView.MakeTickets(root, lobby.wheelSlot);
        Shown.Set(wheel.rouletteButtonLabel, new("チケット", "Tickets"));
        return wheel;
    }
}
