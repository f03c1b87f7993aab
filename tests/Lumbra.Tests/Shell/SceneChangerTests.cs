/*
 * Follows a scene change through the ShellFixture: fade out, switch, fade in, and release of the
 * input filter. Scenes A and B stand in for real ones, and Step and Seconds advance the clock so
 * that a test can stop in the middle of a fade. The first scene also fades in at the start, so
 * most tests let that finish before calling Load.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Shell;

public class SceneChangerTests
{
    [Fact]
    public void A_change_fades_out_switches_the_scene_then_fades_in_and_lifts_the_filter()
    {
        var game = new ShellFixture();
        game.Seconds(game.Changer.fadeTime + 0.1f);
        Assert.False(game.Changer.fadeSprite!.GameObject.ActiveSelf);

        game.Changer.Load("B");
        Assert.True(game.Main.DisplayFillterShown);
        Assert.True(game.Changer.loading!.ActiveSelf);
        // One frame into the fade the old scene is still showing, the cover is partly opaque and
        // the waiting mark has begun to turn.
        game.Step();
        Assert.Equal("A", game.Scene);
        Assert.InRange(game.Changer.fadeSprite.Alpha, 0.01f, 0.99f);
        var mark = game.Changer.loading.GetComponentsInChildren<SpriteView>().Single();
        Assert.Equal(Lumbra.Game.shell.SystemObject.WaitMark, mark.SpriteName);
        Assert.NotEqual(0f, mark.Transform.LocalEulerAngles.Z);

        game.Seconds(game.Changer.fadeTime);
        Assert.Equal("B", game.Scene);
        // An empty nextSceneName means that no change is pending, so it must be cleared once the
        // switch is done.
        Assert.Equal("", game.Changer.nextSceneName);

        game.Seconds(game.Changer.fadeTime + 0.1f);
        Assert.False(game.Changer.fadeSprite.GameObject.ActiveSelf);
        Assert.False(game.Main.DisplayFillterShown);
        Assert.False(game.Changer.loading.ActiveSelf);
        game.AssertNoFaults();
    }

    [Fact]
    public void A_second_request_during_a_change_is_dropped()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        game.Changer.Load("B");
        // The first request wins: this one is dropped instead of queued, so the scene remains B
        // after both fades.
        game.Changer.Load("A");
        game.Seconds(2);
        Assert.Equal("B", game.Scene);

        game.Changer.Load("A");
        game.Step(3);
        game.Changer.Load("B");
        game.Seconds(2);
        Assert.Equal("A", game.Scene);
    }

    [Fact]
    public void A_request_during_the_fade_in_fades_out_again_from_where_the_fade_stood()
    {
        var game = new ShellFixture();
        // Six frames stop the initial fade-in partway, with the cover neither clear nor full.
        game.Step(6);
        var covered = game.Changer.fadeSprite!.Alpha;
        Assert.InRange(covered, 0.1f, 0.9f);
        game.Changer.Load("B");
        game.Step();
        // The cover has to grow from its present alpha; restarting from clear would make the
        // screen flash.
        Assert.True(game.Changer.fadeSprite.Alpha > covered);
        game.Seconds(2);
        Assert.Equal("B", game.Scene);
    }

    [Fact]
    public void A_change_asked_for_on_a_paused_screen_runs_its_fade_at_normal_speed()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        Time.TimeScale = 0f;
        game.Changer.Load("B");
        // Load restores the time scale at once. At 0 the fade would not advance and the change
        // would never finish.
        Assert.Equal(1f, Time.TimeScale);
        game.Seconds(game.Changer.fadeTime + 0.1f);
        Assert.Equal("B", game.Scene);
    }

    [Fact]
    public void The_system_object_survives_the_change_and_a_second_copy_removes_itself()
    {
        var game = new ShellFixture();
        var main = game.Main;
        var changer = game.Changer;
        game.Changer.Load("B");
        game.Seconds(2);
        Assert.Same(main, game.Main);
        Assert.Same(changer, game.Changer);
        // The manager carried over from A must be the only one left once B has loaded.
        Assert.Single(EngineObject.FindObjectsOfType<Lumbra.Game.shell.SceneManager2>());
    }

    [Fact]
    public void A_filter_that_nobody_lifts_lifts_itself_after_three_seconds()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        game.Main.DisplayFillter = true;
        // 2.9 seconds and then 3.1 in total bracket the three-second limit.
        game.Seconds(2.9f);
        Assert.True(game.Main.DisplayFillterShown);
        game.Seconds(0.2f);
        Assert.False(game.Main.DisplayFillterShown);
    }

    [Fact]
    public void A_change_to_a_scene_that_does_not_exist_is_reported_and_leaves_the_changer_free()
    {
        var game = new ShellFixture();
        game.Seconds(1);
        game.Changer.Load("Nowhere");
        Assert.Contains(Diagnostics.Faults, f => f.Contains("Nowhere"));
        // The expected fault is removed from the shared list, and the next Load must work because
        // the failed one left no change pending.
        Diagnostics.ClearFaults();
        game.Changer.Load("B");
        game.Seconds(2);
        Assert.Equal("B", game.Scene);
    }
}
