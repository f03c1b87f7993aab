/*
 * Checks how the main manager ages lives, offers, VIP time and the play lock, both while the game
 * runs and for time spent away. A test prepares the save in the callback of Start, so that the
 * start-up already works with it, or changes the data afterwards. Time then passes in one of two
 * ways: Step and Seconds play frames, while moving Now lets the clock run without any. The numbers
 * rest on a refill interval of 1800 seconds and a maximum of five lives, which VIP values can
 * shorten and raise.
 */
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Shell;

public sealed class ManagerTimerTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The third life comes after 100 seconds and the fourth after 1800 more. The remaining 100
    /// seconds already count towards the fifth, which leaves 1800 - 100 = 1700.
    /// </summary>
    [Fact]
    public void Two_lives_and_100_seconds_left_for_2000_seconds_come_back_as_four_lives_and_1700_seconds()
    {
        app.Start(s =>
        {
            (s.data.chancePoint, s.data.addChanceTimer) = (2, 100);
            app.LeftAgo(s, TimeSpan.FromSeconds(2000));
        });
        Assert.Equal(4, app.Data.chancePoint);
        Assert.Equal(1700, app.Data.addChanceTimer, 0.1);
    }

    [Fact]
    public void A_first_start_fills_lives_and_runs_every_countdown_to_zero()
    {
        app.Start(s =>
        {
            s.data.chancePoint = 1;
            (s.data.firstPlayTimer, s.data.salePlayTimer, s.data.freeLifeTimer) = (600, 600, 600);
            // A logout time of 0 means there is no earlier visit to count from, so all waiting is
            // treated as over.
            s.data.logoutTime = 0;
        });
        app.Step();
        Assert.Equal(5, app.Data.chancePoint);
        Assert.Equal(SaveData.addChanceTime, app.Data.addChanceTimer);
        Assert.All(new[] { app.Data.firstPlayTimer, app.Data.salePlayTimer, app.Data.freeLifeTimer, app.Data.lifezeroCoolTime }, t => Assert.Equal(0, t));
    }

    /// <summary>
    /// Long waits are the hard case. Near 2,592,000 neighbouring floats are 0.25 apart, so taking
    /// off a sixtieth of a second would change nothing; near 432,000 the step is 0.03125, and the
    /// same subtraction would run almost twice as fast. Half a second is the drift allowed over the
    /// minute.
    /// </summary>
    [Theory]
    [InlineData(600f)]
    [InlineData(86_400f)]
    [InlineData(432_000f)]
    [InlineData(2_592_000f)]
    public void A_countdown_or_a_gate_wait_of_minutes_or_of_a_month_runs_down_a_minute_in_a_minute(float start)
    {
        app.Start();
        (app.Data.firstPlayTimer, app.Data.rivalChallengeTimer, app.State.vip_remaining_time, app.Data.playLockTimer) = (start, start, start, start);
        app.Seconds(60);
        Assert.All(new[] { app.Data.firstPlayTimer, app.Data.rivalChallengeTimer, app.State.vip_remaining_time, app.Data.playLockTimer }, left => Assert.Equal(start - 60, left, 0.5));
    }

    /// <summary>
    /// With 7 lives none is missing, so the timer rests at a full interval and there is nothing to
    /// announce.
    /// </summary>
    [Fact]
    public void Lives_above_the_maximum_from_a_purchase_stay_and_get_no_notice()
    {
        var main = app.Start(s => s.data.chancePoint = 7);
        app.Seconds(2);
        Assert.Equal(7, app.Data.chancePoint);
        Assert.Equal(SaveData.addChanceTime, app.Data.addChanceTimer);
        main.SetNotification();
        Assert.Null(main.scheduledNotice);
    }

    /// <summary>
    /// The first missing life takes what is left on the timer, each further one a full interval: 3
    /// lives and 600 seconds give 600 + 1800 = 2400, no lives and 10 seconds give 10 + 4 × 1800 =
    /// 7210. A notificationFlag of true suppresses the notice, and -1 marks that none was
    /// scheduled.
    /// </summary>
    [Theory]
    [InlineData(3, 600f, false, 2400)]
    [InlineData(0, 10f, false, 7210)]
    [InlineData(3, 600f, true, -1)]
    public void The_lives_full_notice_is_due_when_the_last_missing_life_comes(int lives, float timer, bool switchedOff, int due)
    {
        var main = app.Start();
        (app.Data.chancePoint, app.Data.addChanceTimer, app.Data.notificationFlag) = (lives, timer, switchedOff);
        main.SetNotification();
        Assert.Equal(due, main.scheduledNotice?.DelaySeconds ?? -1);
        if (due > 0) Assert.Equal(("Lumbra", "体力が全回復したよ"), (main.scheduledNotice!.Title, main.scheduledNotice.Text));
    }

    /// <summary>
    /// Only state 1 moves on to 3 when the countdown ends; a pack in state 2 keeps it.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void The_end_of_the_first_play_offer_turns_only_a_waiting_item_pack_into_an_offer(int before, int after)
    {
        app.Start(s => (s.data.itemPack, s.data.firstPlayTimer) = (before, 0.5f));
        app.Seconds(1);
        Assert.Equal(after, app.Data.itemPack);
        Assert.Equal(0, app.Data.firstPlayTimer);
    }

    [Fact]
    public void When_VIP_time_runs_out_the_rank_its_extra_lives_and_its_faster_refill_end_in_the_same_frame()
    {
        app.Start();
        (app.State.vip_remaining_time, app.Data.vip_id, app.Data.addChance, app.State.addChanceMinusTime) = (0.5f, 2, 2, 360);
        (app.Data.chancePoint, app.Data.addChanceTimer) = (6, 1000);
        // One frame uses up only part of the half second, so everything VIP gives is still in
        // force, including the refill of 1800 - 360 = 1440 seconds.
        app.Step();
        Assert.Equal(2, app.Data.vip_id);
        Assert.Equal(SaveData.addChanceTime - 360, MainManager.LifeInterval(app.State));
        app.Seconds(1);
        Assert.Equal((0, 0, 0), (app.Data.vip_id, app.Data.addChance, app.State.addChanceMinusTime));
        Assert.Equal(5, MainManager.MaxLives(app.State));
        // The maximum falls back to five, but the sixth life already held is not taken away.
        Assert.Equal(6, app.Data.chancePoint);
    }

    [Fact]
    public void A_shorter_VIP_interval_takes_effect_at_once_on_a_running_life_timer()
    {
        app.Start();
        (app.State.vip_remaining_time, app.Data.addChance, app.State.addChanceMinusTime) = (9999, 1, 600);
        (app.Data.chancePoint, app.Data.addChanceTimer) = (2, 1700);
        app.Step();
        // The new interval is 1800 - 600 = 1200 seconds, and a timer still at 1700 is cut down to
        // it within one frame.
        Assert.True(app.Data.addChanceTimer <= 1200);
    }

    /// <summary>
    /// The limit is strict: 49 is refilled, 50 is not. In both cases the timer stands at a full
    /// interval afterwards.
    /// </summary>
    [Theory]
    [InlineData(49, 100)]
    [InlineData(50, 50)]
    public void A_classic_coin_counter_below_half_is_refilled_to_a_hundred_after_ten_minutes(int coins, int after)
    {
        app.Start();
        var classic = SaveData2.instance!.data;
        classic.point = coins;
        app.Seconds(601);
        Assert.Equal(after, classic.point);
        Assert.Equal(SaveData2.addChanceTime, classic.addChanceTimer, 1);
    }

    [Fact]
    public void A_play_lock_wait_that_ended_while_away_opens_its_gate_a_second_after_start()
    {
        app.Start(s =>
        {
            (s.data.playLockTimer, s.data.playLockStage) = (100, 35);
            app.LeftAgo(s, TimeSpan.FromHours(1));
        });
        // The start itself leaves the gate as it was, although the wait of 100 seconds ended long
        // ago; the release comes from the running game about a second later.
        Assert.Equal(35, app.Data.playLockStage);
        app.Seconds(1.1f);
        Assert.Equal(60, app.Data.playLockStage);
        Assert.Equal(0, app.Data.playLockTimer);
    }

    [Fact]
    public void Time_spent_paused_ages_lives_but_not_the_play_lock_wait()
    {
        var main = app.Start(s => (s.data.playLockTimer, s.data.chancePoint, s.data.addChanceTimer) = (100, 2, 100));
        app.Runtime!.Pause(true);
        // Only the clock moves here and no frame is played, so any change must come from the
        // resume. Lives age as they would after a logout, while the play lock counts played time
        // only.
        app.Now += TimeSpan.FromSeconds(2000);
        app.Runtime!.Pause(false);
        Assert.Equal(100, app.Data.playLockTimer, 0.1);
        Assert.Equal(4, app.Data.chancePoint);
        Assert.Equal(1700, app.Data.addChanceTimer, 0.5);
    }

    [Fact]
    public void Battles_shorten_a_running_play_lock_wait_and_release_the_gate_at_zero()
    {
        var main = app.Start(s => s.data.playLockTimer = 500);
        main.DecreaseStagePlayLockTime(300);
        Assert.Equal(200, app.Data.playLockTimer, 0.1);
        // Only 200 seconds are left, so taking off 300 stops at 0 and does not go negative. The
        // gate opens within the call, without a frame in between.
        main.DecreaseStagePlayLockTime(300);
        Assert.Equal((0f, 60), (app.Data.playLockTimer, app.Data.playLockStage));
    }

    [Fact]
    public void A_shown_display_filter_hides_itself_after_three_seconds()
    {
        var main = app.Start();
        app.Seconds(1);
        main.DisplayFillter = true;
        // 2.9 and then 3.1 seconds lie on either side of the three-second limit.
        app.Seconds(2.9f);
        Assert.True(main.DisplayFillterShown);
        app.Seconds(0.2f);
        Assert.False(main.DisplayFillterShown);
    }

    [Fact]
    public void A_start_counts_the_login_and_the_play_time_reaches_the_record_at_pause()
    {
        var main = app.Start(s => (s.data.loginTotal, s.data.playTime) = (4, 100));
        Assert.Equal(5, app.Data.loginTotal);
        app.Seconds(10);
        app.Runtime!.Pause(true);
        // 100 recorded seconds and 10 played ones make 110, with a second of slack for frame
        // timing. Pausing writes the total and also stamps the logout time from which the next
        // absence is counted.
        Assert.InRange(app.Data.playTime, 109, 111);
        Assert.Equal(app.Now.Ticks, app.Data.logoutTime);
    }
}
