/*
 * Runs the classic screen code without the real scenes, with AppFixture stepping frames and time.
 * The first tests wire a switcher to a LoadManager overlay through Screens and let Fades carry a
 * switch to its end. The others drive RankingManagerOld through SwitchTab and compare its
 * operation before and after, since a new object there means a new request.
 */
using Lumbra.Engine;
using Lumbra.Game.classic.ranking;
using Lumbra.Game.classic.screens;
using Lumbra.Game.framework.identity;
using Lumbra.Tests.Shell;
using Screen = Lumbra.Game.classic.screens.SceneManager.Scene;
using Switcher = Lumbra.Game.classic.screens.SceneManager;

namespace Lumbra.Tests.Classic;

/// <summary>The classic screen switcher with its fade, and the ranking's tabs, on a bare runtime.</summary>
public sealed class ClassicScreensTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is put back before it can stop
        // the clock for another test.
        Time.TimeScale = 1f;
        app.Dispose();
    }

    (Switcher switcher, LoadManager load, GameObject title, GameObject main) Screens(Switcher.Develop? develop, Screen start = Screen.None)
    {
        app.Start();
        var switcher = new GameObject("Switcher").AddComponent<Switcher>();
        var (title, main) = (new GameObject("Title screen"), new GameObject("Main screen"));
        // Only the title and main screens are registered; a switch to any other screen finds no
        // object.
        switcher.sceneObject = [new(Screen.Title, title), new(Screen.Main, main)];
        (switcher.develop, switcher.scene) = (develop, start);
        var overlay = new GameObject("Fade");
        var black = overlay.AddComponent<Lumbra.Game.kit.Fill>();
        var load = overlay.AddComponent<LoadManager>();
        (load.background, load.scene, load.mode) = (black, switcher, LoadManager.Mode.None);
        // The overlay and the switcher need each other: the switcher starts the fade through load,
        // and the overlay carries out the swap through its scene.
        switcher.load = load;
        return (switcher, load, title, main);
    }

    /// <summary>
    /// One fade out and one fade in, with 0.2 seconds to spare for the frames around them.
    /// </summary>
    void Fades() => app.Seconds(2 * LoadManager.FADE_TIME + 0.2f);

    [Fact]
    public void Without_a_start_screen_the_switcher_shows_the_title_after_a_fade_out_and_in_and_registers_itself()
    {
        var (switcher, load, title, main) = Screens(new Switcher.Develop { isDevelop = false });
        app.Step();
        Assert.Same(switcher, Global.scene);
        // The switcher has registered itself after one frame, but the title stays hidden until the
        // overlay is black.
        Assert.False(title.ActiveSelf);
        app.Seconds(LoadManager.FADE_TIME / 2);
        // Halfway through the fade out the alpha is near 0.5; the wide range allows for the length
        // of a frame.
        Assert.InRange(load.background!.Color.A, 0.2f, 0.8f);
        Fades();
        Assert.Equal(Screen.Title, switcher.scene);
        Assert.True(title.ActiveSelf);
        Assert.Null(title.Transform.Parent);
        Assert.False(main.ActiveSelf);
        Assert.False(load.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_switch_swaps_the_screens_when_black_and_a_stopped_clock_does_not_stop_the_fade()
    {
        var (switcher, load, title, main) = Screens(new Switcher.Develop { isDevelop = true, scene = Screen.Title });
        Fades();
        Time.TimeScale = 0f;
        switcher.SceneChange(Screen.Main);
        // At nine tenths of the fade out the screen is not black yet, so the old screen must still
        // be there, even with the time scale at 0.
        app.Seconds(LoadManager.FADE_TIME * 0.9f);
        Assert.True(title.ActiveSelf);
        Fades();
        Assert.True(main.ActiveSelf);
        Assert.False(title.ActiveSelf);
        // A screen put away is parked under the switcher and shrunk to almost nothing, while the
        // one shown has no parent.
        Assert.Same(switcher.Transform, title.Transform.Parent);
        Assert.Equal(0.0001f, title.Transform.LocalScale.X);

        // Ranking has no object in the list, so the fade runs through and the main screen stays
        // current.
        switcher.SceneChange(Screen.Ranking);
        Fades();
        Assert.Same(main, switcher.current);
        Assert.True(main.ActiveSelf);
        Assert.Equal(LoadManager.Mode.None, load.mode);
    }

    [Fact]
    public void Without_start_settings_or_an_overlay_nothing_is_shown()
    {
        // A start screen alone is not enough: without the develop settings the title stays hidden.
        var (switcher, load, title, _) = Screens(null, Screen.Title);
        Fades();
        Assert.False(title.ActiveSelf);
        switcher.load = null;
        switcher.SceneChange(Screen.Title);
        Fades();
        Assert.False(title.ActiveSelf);
        Assert.Equal(LoadManager.Mode.None, load.mode);
    }

    /// <summary>
    /// A place is shown only when both rank and stars are above 0: rank 12 with 0 stars is out of
    /// range, and so is rank 0 with 40 stars.
    /// </summary>
    [Theory]
    [InlineData(12, 40, false, "Your rank : [2222FF]12")]
    [InlineData(12, 40, true, "現在の順位 : [2222FF]12位")]
    [InlineData(12, 0, false, "Your rank : [2222FF]out of range")]
    [InlineData(0, 40, true, "現在の順位 : [2222FF]圏外")]
    public void The_own_place_of_the_star_list_is_out_of_range_while_unranked_or_without_stars(int rank, int stars, bool japan, string shown) =>
        Assert.Equal(shown, RankingManagerOld.SelfRankText(rank, stars, japan));

    [Fact]
    public void A_tab_already_chosen_asks_for_nothing_and_the_period_tabs_do_nothing_in_the_local_view()
    {
        app.Start();
        var ranking = new GameObject("Ranking").AddComponent<RankingManagerOld>();
        // The first step gives the ranking its opening request, for today's world list, so tapping
        // World or Today first asks for nothing.
        app.Step();
        (string tab, bool asks)[] taps =
        [
            ("World", false), ("Today", false), ("All", true), ("Star", true), ("Star", false), ("World", true),
            ("Local", true), ("Local", false), ("Yesterday", false), ("", true),
        ];
        foreach (var (tab, asks) in taps)
        {
            var before = ranking.operation;
            ranking.SwitchTab(tab);
            Assert.NotNull(ranking.operation);
            Assert.True(asks == !ReferenceEquals(before, ranking.operation), $"{tab} asks: {asks}");
        }
        // Yesterday was tapped in the local view and ignored, so the period is still All from the
        // third tap.
        Assert.Equal(RankingManagerOld.Period.All, ranking.period);
    }

    [Fact]
    public void Star_and_world_leave_the_local_view_and_a_late_reply_is_not_drawn()
    {
        app.Start();
        var ranking = new GameObject("Ranking").AddComponent<RankingManagerOld>();
        var drawn = 0;
        ranking.showRows = (_, _) => drawn++;
        app.Step();
        ranking.SwitchTab("Local");
        Assert.True(ranking.localFlag);
        // This request is outdated once World is tapped; handing in its reply afterwards must not
        // reach showRows.
        var local = ranking.operation!;
        ranking.SwitchTab("World");
        Assert.False(ranking.localFlag);
        ranking.LoadWebDataSuccess(local);
        Assert.Equal(0, drawn);
        ranking.SwitchTab("Local");
        ranking.SwitchTab("Star");
        Assert.False(ranking.localFlag);
        Assert.True(ranking.starRankingFlag);
    }

    [Fact]
    public void The_local_view_shows_every_score_kept_here_best_first_however_many_there_are()
    {
        app.Start();
        var ranking = new GameObject("Ranking").AddComponent<RankingManagerOld>();
        app.Step();
        // Saved from 50 up to 5250, so rows left in the order of saving would fail the checks
        // below.
        for (var i = 1; i <= 105; i++) app.State.ScoreSave(i * 50);
        ranking.SwitchTab("Local");
        var rows = ranking.Entries();
        Assert.Equal(105, rows.Count);
        Assert.Equal(105 * 50, rows[0].point);
        Assert.Equal(50, rows[^1].point);
    }
}
