using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The stamps of the sheet on show: the bingo stamp follows the sheet's line; the miss stamp opens once for a false
/// call and, when it closes, the sheet may be called again.
/// </summary>
public sealed class NewPartyBattleBingoCardManager : Behaviour
{
    const float MissSeconds = 1.2f;

    public NewPartyBattleModeManager? race;
    public GameObject? bingo_effect, miss_effect;
    public Label? sheetLabel;
    float missShown;
    RaceSheet? missSheet;
    // The sheet whose number the label shows: it is written again only when the gear turns to another.
    int shownSheet;

    protected override void Update()
    {
        if (race?.board is not { } board) return;
        var sheet = board.Shown;
        Shown.Active(bingo_effect, sheet.bingoFlag);
        if (sheet.bingoCardNo != shownSheet)
        {
            shownSheet = sheet.bingoCardNo;
            Shown.Set(sheetLabel, new Lumbra.Game.kit.Text("シート " + sheet.bingoCardNo, "Sheet " + sheet.bingoCardNo));
        }
        foreach (var s in board.bingoCardList)
            if (s.missFlag && missSheet is null)
            {
                missSheet = s;
                missShown = MissSeconds;
                Shown.Active(miss_effect, true);
            }
        if (missSheet is null) return;
        missShown -= Time.DeltaTime;
        if (missShown > 0) return;
        Shown.Active(miss_effect, false);
        CloseMissEffect();
    }

    /// <summary>The miss stamp has closed.</summary>
    public void CloseMissEffect()
    {
        if (missSheet is not null) NewPartyBattleModeManager.CloseMissEffect(missSheet);
        missSheet = null;
    }
}
