/*
 * Plays simulated races without a scene and turns their average points into the days needed to
 * climb the low ranks. PlayOne sets up a board and a crowd from one rank's row, runs them in small
 * time steps until the race ends, and returns the points. The test averages many such races per
 * rank and adds up the days. The random source and the tick counter run on from race to race.
 */
using Lumbra.Game.races.core;
using Lumbra.Game.races.partyevent;
using Lumbra.Server.Party;
using Xunit.Abstractions;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>
/// The ladder measured with a bot: an attentive player daubs each ball a second after it comes out and calls a
/// line at once, on one sheet, against the rank's matched players paced by the rank table.
/// </summary>
public sealed class PartyTuningTests(ITestOutputHelper output)
{
    /// <summary>
    /// Step is the simulated time per loop turn and Reaction the age a ball must reach before it is
    /// daubed, both in seconds.
    /// </summary>
    const float Step = 0.1f, Reaction = 1f;
    const int Races = 300;
    /// <summary>Free races a day: the day's first race costs nothing, and the rank's login tickets pay more.</summary>
    static int FreeRacesPerDay(PartyRanks.Rank row) => 1 + row.loginbonus_ticket;

    static int PlayOne(PartyRanks.Rank row, Random random, ref long ticks)
    {
        var mode = GameMode.Redy;
        var state = new RaceState(() => mode, m => mode = m) { zanki = row.ball_count, maxball = row.ball_count };
        // A lambda cannot capture a ref parameter, so the counter is copied here and written back
        // once the cards are dealt; the next race then starts from later ticks.
        var t = ticks;
        var board = new RaceBoard(state, NewPartyBattleModeManager.Rules, 1, () => t++);
        var crowd = new Crowd();
        for (var p = 0; p < row.bot; p++)
        {
            // The upper bound of Next is exclusive: a need_seat of 3 gives 1 or 2 cards. The guard
            // also keeps 0 away from Next, which would throw.
            var cards = row.need_seat <= 1 ? 1 : random.Next(1, row.need_seat);
            for (var c = 0; c < cards; c++)
            {
                var card = new NewPartyBattleEnemy { draw = () => random.Next(NewPartyBattleEnemy.Draws) };
                card.Init(row.cpu_delay_hole, row.cpu_miss_probability, "cpu", 1, () => t++);
                crowd.enemyList.Add(card);
            }
        }
        ticks = t;
        state.totalBingoNumber = crowd.enemyList.Count + 1;
        // Subscribed before the first Push, so that the crowd hears of the first ball as well.
        board.BallDrawn += crowd.Checkhole;
        board.Push();
        var sheet = board.bingoCardList[0];
        while (mode is GameMode.Redy && state.currentBingoNumber < state.totalBingoNumber)
        {
            crowd.Advance(Step, state);
            board.Update(Step);
            // A cell that is already open fails the pattern, so no cell is tapped twice.
            if (board.timer >= Reaction && sheet.Find(board.CurrentBall) is { hole: false } cell) board.Tap(sheet, cell);
            if (!sheet.bingoFlag && sheet.HasLine) board.Bingo();
        }
        var cells = sheet.Cells.Count(c => c.hole);
        NewPartyBattleInfoManager.mstDataGameRankList = [.. PartyRanks.GameRanks(100).Select(g => new PartyMstDataGameRankDto { rank = g.rank, magnification = g.magnification })];
        // A sheet that never called passes no placing and is paid for its open cells alone.
        return NewPartyBattleModeManager.Points(cells, sheet.bingoFlag ? [sheet.ranking] : []);
    }

    [Fact]
    public void The_low_ranks_are_climbed_within_a_week_on_free_tickets_alone()
    {
        var random = new Random(7);
        long ticks = 638_000_000_000_000_000;
        var score = 0.0;
        var days = 0.0;
        for (var rank = 0; rank < 4; rank++)
        {
            // Rank 0 plays with rank 1's row.
            var row = PartyRanks.Find(Math.Max(1, rank))!;
            var average = Enumerable.Range(0, Races).Average(_ => PlayOne(row, random, ref ticks));
            // Races are whole: 40 points at an average of 15 take 3. With 2 login tickets a day
            // gives 3 free races, so that climb would add 1 day.
            var races = Math.Ceiling((PartyRanks.Target(rank + 1) - score) / average);
            days += races / FreeRacesPerDay(row);
            // Points beyond the target are dropped, so each rank starts exactly at its threshold.
            score = PartyRanks.Target(rank + 1);
            output.WriteLine($"rank {rank}: {average:F1} points a race, {races} races to rank {rank + 1}");
        }
        output.WriteLine($"rank 4 after {days:F1} days of free races");
        Assert.InRange(days, 1, 7);
    }
}
