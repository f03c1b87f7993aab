using Lumbra.Game.races.core;

namespace Lumbra.Game.races.partyevent;

/// <summary>The party event's sheet gear: it shows a sheet of the race's board and lights its button.</summary>
public sealed class NewPartyBattleGearManager : SheetGear
{
    public NewPartyBattleModeManager? race;
    int painted;

    protected override void ShowSheet(int k) => race?.board.SetBingoCard(k);

    // The buttons are painted again only when the sheet on show changes.
    protected override void Update()
    {
        if (race?.board is not { } board || board.selectBingoCardNum == painted) return;
        painted = board.selectBingoCardNum;
        Paint(board.SheetCount, painted);
    }
}
