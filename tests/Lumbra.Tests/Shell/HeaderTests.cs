/*
 * Checks the header, its row of hearts and the countdown texts in a running scene. Host starts the
 * game state, picks English, loads the header scene and returns its Header; a test then writes to
 * the saved data, steps some frames and reads what the labels and buttons show. A change to the
 * data is visible only after a step, because the header copies it to the screen frame by frame.
 * The fixture belongs to one test at a time, as xUnit builds a new instance of the class for each
 * case and disposes it afterwards.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

public sealed class HeaderTests : IDisposable
{
    readonly StateFixture state = new(StateFixture.BakedContent);

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Start has to come first, since the runtime that holds the scenes is there only after it.
    /// Both languages are set before the scene loads because the tests compare English texts such
    /// as "FULL".
    /// </summary>
    Header Host()
    {
        state.Start();
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageEnglish);
        state.Runtime!.Scenes.Register(HeaderHost.Name, HeaderHost.Build);
        state.Runtime.Scenes.LoadScene(HeaderHost.Name);
        Step();
        return EngineObject.FindObjectOfType<Header>()!;
    }

    /// <summary>
    /// Two frames are the default for a change of data to reach the screen; a test that counts
    /// frames passes its own number.
    /// </summary>
    void Step(int steps = 2)
    {
        for (var i = 0; i < steps; i++) state.Runtime!.Step(default);
    }

    /// <summary>
    /// 7500 seconds are 125 full minutes, or 2 hours and 5 minutes. The largest unit grows past 60
    /// minutes or 24 hours instead of starting again, and 59.9 is cut to 59, not rounded up to a
    /// minute.
    /// </summary>
    [Theory]
    [InlineData(7500f, "125:00", "02:05:00")]
    [InlineData(216000f, "3600:00", "60:00:00")]
    [InlineData(59.9f, "00:59", "00:00:59")]
    [InlineData(86400f, "1440:00", "24:00:00")]
    public void Countdowns_drop_the_fraction_and_never_wrap_the_largest_unit(float seconds, string minutes, string hours)
    {
        Assert.Equal(minutes, Shown.MinutesSeconds(seconds));
        Assert.Equal(hours, Shown.HoursMinutesSeconds(seconds));
    }

    // A clock running for hours makes a text each second; the counts beside it must keep theirs, or a still screen
    // would make its numbers anew.
    [Fact]
    public void A_long_running_clock_keeps_its_own_texts_and_leaves_the_counts_theirs()
    {
        var coins = Shown.Number(4_820_317);
        var second = Shown.MinutesSeconds(7_000.2f);
        for (var s = 0; s < 10_000; s++)
        {
            Shown.MinutesSeconds(s);
            Shown.HoursMinutesSeconds(s);
        }
        // Assert.Same compares references, so an equal text made anew would fail. The 20,000 clock
        // texts in the loop must not push out the one kept for the coins.
        Assert.Same(coins, Shown.Number(4_820_317));
        Assert.Equal("116:40", second);
        // Both values fall in second 9999, so they must share one string: 2 × 3600 + 46 × 60 + 39.
        Assert.Same(Shown.HoursMinutesSeconds(9_999.5f), Shown.HoursMinutesSeconds(9_999f));
        Assert.Equal("02:46:39", Shown.HoursMinutesSeconds(9_999f));
    }

    [Fact]
    public void The_lives_show_full_a_refill_timer_or_the_free_play_time()
    {
        var header = Host();
        Assert.Equal("FULL", header.timerLabel!.Text);
        state.Data.chancePoint = 2;
        state.Data.addChanceTimer = 1700.5f;
        Step();
        Assert.Equal("28:20", header.timerLabel.Text);
        Assert.Equal("2", header.heartLabel!.Text);
        // While HeartAnimeNum is above zero the label holds the old count, so it still reads 2
        // although the data already has 3 lives.
        Heart.HeartAnimeNum = 1;
        state.Data.chancePoint = 3;
        Step();
        Assert.Equal("2", header.heartLabel.Text);
        // Half a second more: the application manager runs the countdown down by the frames stepped.
        state.Data.freeLifeTimer = 7500.5f;
        Step();
        Assert.Equal("125:00", header.timerLabel.Text);
        Assert.Equal("", header.heartLabel.Text);
    }

    [Fact]
    public void Vip_time_shows_hours_up_to_a_day_and_whole_days_beyond()
    {
        var header = Host();
        Assert.True(header.vipButton!.ActiveSelf);
        // The display at the day's boundary itself: the application manager, which runs VIP time down, holds still.
        MainManager.instance!.Enabled = false;
        // Exactly 86400 seconds still counts as hours; one second more switches to whole days, and
        // 86401 / 86400 gives 1.
        state.State.vip_remaining_time = 86400f;
        state.Data.vip_id = 2;
        Step();
        Assert.Equal("24:00:00", header.vipTimer!.Text);
        Assert.False(header.vipButton.ActiveSelf);
        state.State.vip_remaining_time = 86401f;
        Step();
        Assert.Equal("1day", header.vipTimer.Text);
    }

    [Fact]
    public void A_pending_price_counts_the_diamonds_down_one_a_frame_and_stops_at_what_is_left()
    {
        var header = Host();
        state.Data.diamondPoint = 8;
        header.diamondDummy = 5;
        Step(1);
        Assert.Equal("7", header.diamondNumDummy!.Text);
        Step(10);
        Assert.Equal("3", header.diamondNumDummy.Text);
        Assert.False(header.diamondNum!.GameObject.ActiveSelf);
        header.diamondDummy = 0;
        Step(1);
        Assert.Equal("8", header.diamondNum.Text);
    }

    [Fact]
    public void The_level_gate_lets_returning_players_through_and_tells_new_ones_the_level()
    {
        var header = Host();
        state.Data.level = 2;
        Assert.False(header.CheckLevel(5, window: true));
        Step(30);
        Assert.True(header.levelShortageWindow!.openFlag);
        Assert.Equal("Please level 5 to unlock.", header.levelShortageWindow.text);
        // With newUser at 0 the level no longer counts: level 2 passes a gate of 50.
        state.Data.newUser = 0;
        Assert.True(header.CheckLevel(50, window: true));
    }

    [Fact]
    public void An_event_map_back_button_names_its_way_back_and_frees_the_back_key_of_the_event_rankings()
    {
        var header = Host();
        var back = new GameObject("Back");
        header.eventMapBackButton = back;
        Kest.Android.AndroidBackButtonCustom.EventRankingFlag = Kest.Android.AndroidBackButtonCustom.WeeklyEventRankingFlag = true;
        // The first step runs with the button hidden to show that the flags survive it; only a
        // visible button clears them both.
        back.SetActive(false);
        Step();
        Assert.True(Kest.Android.AndroidBackButtonCustom.EventRankingFlag);
        back.SetActive(true);
        Step();
        Assert.False(Kest.Android.AndroidBackButtonCustom.EventRankingFlag);
        Assert.False(Kest.Android.AndroidBackButtonCustom.WeeklyEventRankingFlag);
    }

    [Fact]
    public void A_player_without_a_cleared_stage_has_no_cage_or_hard_map_button()
    {
        var header = Host();
        Assert.False(header.sceneMoveButton!.ActiveSelf);
        Assert.False(header.difficultButton!.ActiveSelf);
        Assert.False(header.furnitureShopButton!.ActiveSelf);
        // The help button is the counter-check: the header does show buttons, so the three hidden
        // ones are hidden for lack of a cleared stage.
        Assert.True(header.helpButton!.ActiveSelf);
    }

    [Fact]
    public void A_spent_heart_flies_with_a_trail_of_sparks_and_bursts_where_it_lands()
    {
        Host();
        var row = EngineObject.FindObjectOfType<Heart>()!;
        var target = new GameObject("Play button");
        row.PlayAnimation(target, "", target, isFree: false);
        // After 30 frames the heart is still on its way, so there are sparks but no burst; 50 more
        // take it past the landing.
        Step(30);
        Assert.True(row.heartLoopParticle!.ParticleCount > 0, "the flying heart left no trail");
        Assert.Equal(0, row.heartParticle!.ParticleCount);
        Step(50);
        Assert.True(row.heartParticle.ParticleCount > 0, "the landing made no burst");
    }

    /// <summary>
    /// Seven lives still show five hearts. With no lives no heart is shown, yet the flight needs a
    /// start and takes the first heart.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(7, 5, 5)]
    [InlineData(0, 0, 1)]
    public void The_heart_row_shows_a_heart_per_life_and_the_flight_leaves_from_the_last(int lives, int shown, int flying)
    {
        Host();
        var row = EngineObject.FindObjectOfType<Heart>()!;
        state.Data.chancePoint = lives;
        Step();
        Assert.Equal(shown, row.heartList.Count(h => h.GameObject.ActiveSelf));
        if (shown > 0) Assert.Equal(row.heartList[shown - 1].Transform.LocalPosition.X, row.heartFree!.Transform.LocalPosition.X);

        var target = new GameObject("Play button");
        row.PlayAnimation(target, "PlayStage", target, isFree: false);
        Assert.Equal("heart_" + flying + "_copy", row.moveHeart!.GameObject.Name);
        // The heart that the copy was taken from turns invisible, so that the player sees one
        // heart move and not two.
        Assert.Equal(0f, row.heartList[flying - 1].Alpha);
    }

    /// <summary>
    /// The same scene is built under two names, so only the name decides whether hearts drop. The
    /// purchase flag is used up in both cases; otherwise the drop would wait for a later scene.
    /// </summary>
    [Theory]
    [InlineData(HeaderHost.Name, false)]
    [InlineData(Header.CageScene, true)]
    public void Bought_hearts_drop_in_only_on_the_map_or_in_the_yard(string scene, bool drops)
    {
        state.Start();
        state.Runtime!.Scenes.Register(scene, HeaderHost.Build);
        state.Runtime.Scenes.LoadScene(scene);
        Step();
        Heart.BuyHeartAnimeFlag = true;
        Step();
        Assert.False(Heart.BuyHeartAnimeFlag);
        Assert.Equal(drops, Heart.HeartAnimeNum > 0);
    }
}
