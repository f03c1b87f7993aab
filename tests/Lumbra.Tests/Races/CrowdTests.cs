/*
 * Checks the bingo crowd of a race: how many cards it gets, when a card finishes and how finishes
 * become places. A card is dealt by Init, daubed through Checkhole until a line sets bingoflag,
 * and then counts down its delay in Update. Crowd.Advance runs that step for the whole list and
 * raises Finished for each card that is done. The tests share one rising tick counter, so
 * successive clock reads differ.
 */
using Lumbra.Game.races.core;

namespace Lumbra.Tests.Races;

public sealed class CrowdTests
{
    static long ticks = 638_100_000_000_000_000;

    [Theory]
    [InlineData(40, 2.9f, 1, 116, 23)]
    [InlineData(99, 3.5f, 4, 346, 70)]
    public void A_fifth_of_all_cards_in_play_ends_the_race(int players, float each, int sheets, int cards, int finishes)
    {
        // Both casts cut the fraction: 99 x 3.5 = 346.5 gives 346 cards, and 40 players with one
        // sheet give 117 x 0.2 = 23.4, so 23 finishes.
        Assert.Equal(cards, (int)(each * players));
        Assert.Equal(finishes, (int)((cards + sheets) * Crowd.EndShare));
    }

    [Fact]
    public void The_crowd_is_40_to_99_players_with_cards_and_delays_in_their_ranges()
    {
        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            var state = new RaceState();
            var crowd = Crowd.Battle(state, 2, random, () => ticks++, 30, 300);
            Assert.InRange(state.totalPepole, 40, 99);
            Assert.InRange(state.totalBingoCard, (int)(2.9f * state.totalPepole), (int)(3.5f * state.totalPepole));
            Assert.Equal(state.totalBingoCard, crowd.enemyList.Count);
            // The player's 2 sheets count towards the end of the race but are not in enemyList.
            Assert.Equal((int)((state.totalBingoCard + 2) * 0.2f), state.totalBingoNumber);
            Assert.All(crowd.enemyList, e => Assert.InRange(e.bingotime, 3f, 30f));
        }
    }

    [Fact]
    public void A_card_finishes_its_delay_after_its_line_once_and_ignores_later_balls()
    {
        var enemy = new Enemy();
        enemy.Init(2f, () => ticks++);
        for (var c = 0; c < 4; c++) enemy.Checkhole(enemy.bingocard[3, c]);
        Assert.False(enemy.bingoflag);
        enemy.Checkhole(enemy.bingocard[3, 4]);
        Assert.True(enemy.bingoflag);
        enemy.Checkhole(enemy.bingocard[0, 0]);
        Assert.False(enemy.hole[0, 0]);

        var frames = 0;
        while (!enemy.Update(1f / 60)) frames++;
        // Two seconds are 120 frames; the finishing call is not counted, and the margin absorbs
        // float rounding.
        Assert.InRange(frames, 119, 121);
        Assert.False(enemy.Update(1f / 60));
    }

    [Fact]
    public void Finishes_in_one_frame_take_consecutive_places_in_list_order_past_the_end_count()
    {
        var state = new RaceState { totalBingoNumber = 1 };
        var crowd = new Crowd();
        var places = new List<(Enemy, int)>();
        // The place is read inside the handler, so the counter must rise before each Finished, not
        // once after the loop.
        crowd.Finished += e => places.Add((e, state.currentBingoNumber));
        for (var i = 0; i < 3; i++)
        {
            var e = new Enemy();
            e.Init(0f, () => ticks++);
            crowd.enemyList.Add(e);
        }
        foreach (var e in crowd.enemyList)
            for (var c = 0; c < 5; c++) e.Checkhole(e.bingocard[c, c]);
        Assert.Equal(3, crowd.Advance(1f / 60, state));
        Assert.Equal([1, 2, 3], places.Select(p => p.Item2));
        Assert.Equal(crowd.enemyList, places.Select(p => p.Item1));
        Assert.Equal(0, state.PlacesLeft);
    }

    [Fact]
    public void About_a_fifth_of_all_cards_have_a_line_by_ball_36()
    {
        var withLine = 0;
        const int Cards = 4000;
        for (var i = 0; i < Cards; i++)
        {
            var pool = new BallPool();
            pool.Shuffle2(ticks += 7919);
            var enemy = new Enemy();
            enemy.Init(1f, () => ticks++);
            for (var b = 0; b < 36; b++) enemy.Checkhole(pool.Draw(0));
            if (enemy.bingoflag) withLine++;
        }
        Assert.InRange(withLine / (float)Cards, 0.15f, 0.27f);
    }
}
