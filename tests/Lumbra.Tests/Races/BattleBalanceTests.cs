using Lumbra.Game.races.core;
using Xunit.Abstractions;

namespace Lumbra.Tests.Races;

/// <summary>
/// The battle's balance, measured with a bot: an attentive player who daubs each ball a second after it comes out
/// and calls a sheet as soon as its daubs make a line, against the crowd as the race makes it.
/// </summary>
public sealed class BattleBalanceTests(ITestOutputHelper output)
{
    const float Frame = 1f / 60, Reaction = 1f;
    static long ticks = 638_200_000_000_000_000;

    /// <summary>One race: how many of the player's sheets finished, and the share of places the race had.</summary>
    static (int finished, float fair) Race(int sheets, int balls, Random random)
    {
        var state = new RaceState { zanki = balls, maxball = balls, Mode = GameMode.Redy };
        var crowd = Crowd.Battle(state, sheets, random, () => ticks += 17, 30, 300);
        var board = new RaceBoard(state, RaceRules.Battle, sheets, () => ticks += 13);
        board.BallDrawn += crowd.Checkhole;
        var since = 0f;
        board.BallDrawn += _ => since = 0;
        board.Push();
        while (state.Mode == GameMode.Redy && state.currentBingoNumber < state.totalBingoNumber)
        {
            crowd.Advance(Frame, state);
            board.Update(Frame);
            since += Frame;
            if (since < Reaction || since - Frame >= Reaction) continue;
            for (var k = 1; k <= sheets; k++)
            {
                board.SetBingoCard(k);
                if (board.Shown.bingoFlag) continue;
                foreach (var cell in board.Shown.Cells.Where(c => !c.hole && board.pool.IsDrawn(c.BlockNum))) board.Tap(board.Shown, cell);
                if (board.Shown.HasLine) board.Bingo();
            }
        }
        var fair = state.totalBingoNumber / (float)(state.totalBingoCard + sheets);
        return (board.bingoCardList.Count(s => s.bingoFlag), fair);
    }

    [Fact]
    public void An_attentive_player_finishes_a_fair_share_of_sheets_or_a_little_more()
    {
        var random = new Random(11);
        foreach (var sheets in new[] { 1, 4 })
        {
            const int Races = 200;
            var results = Enumerable.Range(0, Races).Select(_ => Race(sheets, Lumbra.Game.races.battle.BattleModeManager.StartBalls, random)).ToList();
            var share = results.Sum(r => r.finished) / (float)(Races * sheets);
            var fair = results.Average(r => r.fair);
            output.WriteLine($"{sheets} sheets: finished {share:P1} of sheets, fair share {fair:P1}");
            Assert.InRange(share, fair * 0.9f, fair * 1.3f);
        }
    }
}
