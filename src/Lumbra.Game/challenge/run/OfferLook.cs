/*
 * Reads the run's free continues and the saved continue points each frame and leaves one of three
 * stacked buttons active; until Set has supplied the run, Update does nothing.
 */
using Lumbra.Engine;

namespace Lumbra.Game.challenge.run;

/// <summary>Keeps the add-balls window's one payment button in step with what the player holds.</summary>
public sealed class OfferLook : Behaviour
{
    ChallengeModeManager? run;
    GameObject? free, ticket, diamonds;
    Label? tickets;

    public void Set(ChallengeModeManager c, GameObject freeButton, GameObject ticketButton, GameObject diamondButton, Label ticketLabel) =>
        (run, free, ticket, diamonds, tickets) = (c, freeButton, ticketButton, diamondButton, ticketLabel);

    protected override void Update()
    {
        if (run is null) return;
        var held = state.SaveData.instance?.data.continuePoint ?? 0;
        // Free comes before tickets, tickets before diamonds: continueNum 0 with 2 held shows the
        // ticket button. A missing save counts as 0 held.
        free?.SetActive(run.continueNum > 0);
        ticket?.SetActive(run.continueNum <= 0 && held > 0);
        diamonds?.SetActive(run.continueNum <= 0 && held <= 0);
        if (tickets is not null) tickets.Text = stage.Numerals.Of("x", held);
    }
}
