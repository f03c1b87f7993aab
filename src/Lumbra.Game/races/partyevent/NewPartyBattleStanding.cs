using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// The bottom bar of the party event race: how many cards in play have finished, how many of the player's own
/// sheets have, and the best place one of them took. It reads the race and writes only when a figure changes.
/// </summary>
public sealed class NewPartyBattleStanding : Behaviour
{
    const string NoPlace = "-";

    public NewPartyBattleModeManager? race;
    public Label? finishedLabel, sheetsLabel, bestLabel;

    int bestShown = -1;
    readonly Dictionary<int, string> placeTexts = [];

    protected override void Update()
    {
        if (race?.board is not { } board) return;
        Shown.Set(finishedLabel, Shown.OutOf(race.state.currentBingoNumber, race.state.totalBingoNumber));
        var done = 0;
        var best = int.MaxValue;
        foreach (var sheet in board.bingoCardList)
        {
            if (!sheet.bingoFlag) continue;
            done++;
            if (sheet.ranking > 0 && sheet.ranking < best) best = sheet.ranking;
        }
        Shown.Set(sheetsLabel, Shown.OutOf(done, board.SheetCount));
        if (best == bestShown) return;
        bestShown = best;
        Shown.Set(bestLabel, best == int.MaxValue ? NoPlace : Place(best));
    }

    string Place(int n)
    {
        if (!placeTexts.TryGetValue(n, out var text)) placeTexts[n] = text = NewPartyBattleRankingManager.GetRankString(n);
        return text;
    }
}
