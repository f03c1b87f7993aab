/*
 * Tests the slot machine from its pure rules up to the saved coins. The pay table is checked
 * through SlotPay alone, the reels by turning them by hand, and whole spins by letting the
 * fixture's clock run on a GameSystem built by Machine. Coins live in the point2 field of
 * SaveData2, which exists once the app has started, so the app starts before the coins are set.
 * Spins are made predictable by overwriting the three stops after the spin has begun. The last
 * test drives SlotModeManager, which pays a bingo card's lines into the same coins.
 */
using Lumbra.Engine;
using Lumbra.Game.classic.slot;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Classic;

/// <summary>The slot machine: its judgement and pay table, its reels at every stop, and the coins through a spin.</summary>
public sealed class SlotMachineTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The expected pay is the table's value times the bet: three 1s are worth 5000 a coin, so a
    /// bet of 3 pays 15000. Three 7s pay nothing, and a bet of 4 pays nothing even on three 1s.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 3, 15000)]
    [InlineData(2, 2, 2, 1, 500)]
    [InlineData(6, 2, 6, 1, 5)]
    [InlineData(3, 4, 5, 2, 10)]
    [InlineData(5, 5, 5, 3, 30)]
    [InlineData(6, 6, 6, 1, 10)]
    [InlineData(7, 6, 1, 3, 6)]
    [InlineData(7, 7, 7, 3, 0)]
    [InlineData(1, 1, 2, 3, 0)]
    [InlineData(1, 1, 1, 4, 0)]
    public void Three_symbols_pay_by_the_table_times_the_bet(int left, int centre, int right, int bet, int pay) =>
        Assert.Equal(pay, SlotPay.Pay(SlotPay.Judge(left, centre, right), bet));

    /// <summary>
    /// Steps are degrees per turn: 5 divides 360 evenly, while 47 does not and makes the reel jump
    /// past angles, as in a long frame.
    /// </summary>
    public static TheoryData<string, float> Reels() => new()
    {
        { nameof(ReelLeft), 5f }, { nameof(ReelCenter), 5f }, { nameof(ReelRight), 5f },
        { nameof(ReelLeft), 47f }, { nameof(ReelCenter), 47f }, { nameof(ReelRight), 47f },
    };

    [Theory]
    [MemberData(nameof(Reels))]
    public void A_reel_stops_within_a_turn_and_shows_the_judged_symbol_at_every_strip_position(string kind, float step)
    {
        app.Start();
        var go = new GameObject("Reel");
        Reel reel = kind switch
        {
            nameof(ReelLeft) => go.AddComponent<ReelLeft>(),
            nameof(ReelCenter) => go.AddComponent<ReelCenter>(),
            _ => go.AddComponent<ReelRight>(),
        };
        var faces = Enumerable.Range(0, 3).Select(_ => new GameObject("Face", go.Transform).AddComponent<SpriteView>()).ToArray();
        reel.faces = faces;
        // The last round left the reel stopped, so mode and angle are both set anew. The factor 37
        // spreads the starting angles: position 10 starts at 370 % 360 = 10 degrees.
        for (var position = 0; position < Reel.Positions; position++)
        {
            (reel.mode, reel.angle) = (Reel.Mode.Roll, position * 37 % 360);
            reel.Stop(position);
            var swept = 0f;
            // The cap of 720 degrees ends the loop for a reel that never stops, so the test fails
            // on the mode below instead of hanging.
            while (reel.mode == Reel.Mode.Roll && swept < 720)
            {
                reel.Turn(step);
                swept += step;
            }
            Assert.Equal(Reel.Mode.Stop, reel.mode);
            // Only whole steps are counted, so one step beyond a full turn is allowed: with 47 the
            // limit is 407, which permits 8 turns (376) but not 9 (423).
            Assert.True(swept <= 360 + step, $"position {position} took {swept} degrees");
            Assert.InRange(reel.angle, 0f, 360f);
            // A frame passes before the faces are compared; the middle one of the three must carry
            // the judged symbol.
            app.Step();
            Assert.Equal(reel.Sorting(position), reel.GetNumber());
            Assert.Equal("slot_symbol_" + reel.GetNumber(), faces[1].SpriteName);
        }
    }

    /// <summary>
    /// Starts the app and stores the coins before the machine is added, then runs one frame so that
    /// the machine is ready for its first press.
    /// </summary>
    GameSystem Machine(int coins)
    {
        app.Start();
        SaveData2.instance!.data.point2 = coins;
        var root = new GameObject("Slot");
        var machine = root.AddComponent<GameSystem>();
        (machine.reelLeft, machine.reelCenter, machine.reelRight) =
            (root.AddComponent<ReelLeft>(), root.AddComponent<ReelCenter>(), root.AddComponent<ReelRight>());
        app.Step();
        return machine;
    }

    /// <summary>
    /// Looks up the save at each read, so after a restart it gives the coins that the new start has
    /// loaded.
    /// </summary>
    static int Coins => SaveData2.instance!.data.point2;

    /// <summary>Strip positions of a left 1, a centre 1 and a right 1.</summary>
    static readonly (int, int, int) Jackpot = (42, 42, 42);

    [Fact]
    public void Max_bet_with_two_coins_bets_both_then_spins_and_the_jackpot_is_counted_up_in_full_through_a_late_bet()
    {
        var machine = Machine(coins: 2);
        machine.MaxBetSpin();
        app.Seconds(0.5f);
        // The spin must be under way before the stops are replaced below.
        Assert.True(machine.spinFlg);
        Assert.Equal((2, 0), (machine.bet, Coins));
        (machine.rand1, machine.rand2, machine.rand3) = Jackpot;
        app.Seconds(3.2f);
        Assert.True(machine.won > 0);
        // This press falls while the win is being counted up. It must neither place a bet nor cut
        // the count short: 2 coins times 5000 still arrive as 10000.
        machine.Bet();
        Assert.Equal(0, machine.bet);
        app.Seconds(1.5f);
        Assert.Equal(10000, Coins);
        Assert.Equal(10000, (int)machine.animationCoin);
    }

    [Fact]
    public void Bets_pressed_while_the_reels_turn_change_nothing()
    {
        var machine = Machine(coins: 10);
        machine.Bet();
        machine.Spin();
        app.Step();
        machine.Bet();
        machine.MaxBetSpin();
        // One coin of the ten was staked before the spin, leaving 9; both later presses are
        // ignored.
        Assert.Equal((1, 9), (machine.bet, Coins));
    }

    /// <summary>
    /// Three single bets take 10 coins down to 7. Leaving without a spin returns the 3, giving 10;
    /// after a jackpot spin it credits 3 times 5000, giving 15007, whether the player leaves after
    /// 0.5 or 3.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 10)]
    [InlineData(true, 0.5f, 15007)]
    [InlineData(true, 3.5f, 15007)]
    public void Leaving_gives_back_an_unspun_bet_and_credits_a_decided_pay(bool spin, float secondsBefore, int coinsAfter)
    {
        var machine = Machine(coins: 10);
        machine.Bet();
        machine.Bet();
        machine.Bet();
        if (spin)
        {
            machine.Spin();
            (machine.rand1, machine.rand2, machine.rand3) = Jackpot;
        }
        app.Seconds(secondsBefore);
        machine.Settle();
        Assert.Equal(coinsAfter, Coins);
        // Settling again must not pay a second time.
        machine.Settle();
        Assert.Equal(coinsAfter, Coins);
    }

    [Fact]
    public void Closing_the_window_mid_spin_keeps_the_decided_pay_in_the_saved_record()
    {
        var machine = Machine(coins: 10);
        machine.MaxBetSpin();
        app.Seconds(0.5f);
        Assert.True(machine.spinFlg);
        (machine.rand1, machine.rand2, machine.rand3) = Jackpot;
        // Settle is not called here, so quitting itself has to credit and save the pay: 10 coins
        // less the bet of 3, plus 15000.
        app.Runtime!.Quit();
        app.Start();
        Assert.Equal(15007, Coins);
    }

    /// <summary>
    /// An open star cell gives Clear and pays 3 lines times the bet of 100. With the star closed,
    /// finished lines give Result and no lines give GameOver, both without pay.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "Clear", 300)]
    [InlineData(false, 3, "Result", 0)]
    [InlineData(false, 0, "GameOver", 0)]
    public void The_controllers_card_end_pays_the_bet_per_line_into_the_slot_coins_once_when_every_star_cell_is_open(
        bool starOpen, int lines, string mode, int paid)
    {
        app.Start();
        SaveData2.instance!.data.point2 = 100;
        var root = new GameObject("Slot");
        var manager = root.AddComponent<SlotModeManager>();
        manager.blockManager = root.AddComponent<Lumbra.Game.classic.BingoManager>();
        var star = new GameObject("Star").AddComponent<Lumbra.Game.classic.Block>();
        (star.clearBlock, star.hole) = (true, starOpen);
        manager.blockManager.blocks[2, 2] = star;
        manager.blockManager.resultflg = lines > 0;
        manager.score = root.AddComponent<Lumbra.Game.stage.Score>();
        // The number of lines reaches the manager as points, so the score has to be a whole
        // multiple of PointsPerLine.
        manager.score.currentValue = lines * Lumbra.Game.classic.ClassicCard.PointsPerLine;
        manager.bet = 100;
        app.Step();
        // The report is static and may already hold earlier counts, so only the difference is
        // checked.
        var spins = SlotModeManager.Report.count;

        manager.EndCheck();
        Assert.Equal(mode, manager.gameMode.ToString());
        if (manager.gameMode == SlotModeManager.GameMode.Clear)
        {
            // The second call must change neither the coins nor the report.
            manager.Win();
            manager.Win();
        }
        else
        {
            if (manager.gameMode == SlotModeManager.GameMode.GameOver) manager.Lost();
            manager.GameEnd();
            Assert.Equal(manager.gameMode == SlotModeManager.GameMode.GameOver, manager.gameOverFlg);
        }
        Assert.Equal(100 + paid, Coins);
        Assert.Equal(spins + (paid > 0 ? 1 : 0), SlotModeManager.Report.count);
        Assert.True(manager.resultFlag && manager.gameresult);
    }
}
