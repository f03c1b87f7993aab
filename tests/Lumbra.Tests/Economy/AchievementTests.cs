/*
 * Runs the yard's achievement list in a scene built by hand and reads its state directly. OpenYard
 * starts the app on a record the test edits, registers a scene whose builder stores the manager in
 * the list field, and loads it; OpenList goes on to open the window. A test has to call one of the
 * two before it touches the list or looks for a row, since the field is null until the builder has
 * run. Changes to the list are followed by frame steps where it needs time to react.
 */
using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Tests.Shell;
using Type = Lumbra.Game.economy.AchieveManager.AchieveType;

namespace Lumbra.Tests.Economy;

/// <summary>The yard's achievement list on the real record: what shows, what a claim pays and what is stored.</summary>
public sealed class AchievementTests : IDisposable
{
    readonly AppFixture app = new();
    AchieveManager list = null!;

    public void Dispose() => app.Dispose();

    void OpenList(Action<Lumbra.Game.state.SaveData.Data> record)
    {
        OpenYard(record);
        list.Open();
        // Gives the opened window thirty frames to settle; the badge test opens the list itself
        // because it wants the very frame of opening.
        app.Step(30);
    }

    void OpenYard(Action<Lumbra.Game.state.SaveData.Data> record)
    {
        // The record is edited during the start, before the scene loads, so the manager builds its
        // steps from the edited values.
        app.Start(s => record(s.data));
        // The builder has to be registered under the scene's name before LoadScene asks for it.
        app.Runtime!.Scenes.Register(AchieveManager.CageSceneName, _ =>
        {
            var root = new GameObject("Yard");
            list = AchievementsView.Make(root, root.AddComponent<CageManager>());
        });
        app.Runtime.Scenes.LoadScene(AchieveManager.CageSceneName);
        app.Step(2);
    }

    /// <summary>
    /// Finds the shown row of a step. First throws when none matches, so a call also checks that
    /// the step is on screen.
    /// </summary>
    AchieveBase Row(Type type, int id) => list.achieveFrameList.First(r => r.GameObject.ActiveSelf && r.achieve?.achieveType == type && r.achieve.id == id);

    /// <summary>
    /// Here -1 stands for a null answer. Stroke 30 names step 1 while 31 names none: the count must
    /// equal a threshold, passing it is not enough.
    /// </summary>
    [Theory]
    [InlineData(Type.Stroke, 30, 1)]
    [InlineData(Type.Stroke, 31, -1)]
    [InlineData(Type.Stroke, 5, -1)]
    [InlineData(Type.Eat, 3, 0)]
    [InlineData(Type.Love, 1, -1)]
    [InlineData(Type.Badge, 0, -1)]
    public void A_count_that_lands_exactly_on_a_threshold_names_its_step(Type type, int value, int step) =>
        Assert.Equal(step, AchieveManager.CheckAchieve(type, value)?.id ?? -1);

    [Fact]
    public void The_yard_counts_the_claimable_steps_on_the_badge_and_the_list_shows_them_in_the_frame_it_opens()
    {
        OpenYard(d => (d.totalLoginDay, d.level) = (7, 100));
        var badge = list.achieveNumObjectList.Single().GetComponent<Badge>()!;
        Assert.True(badge.GameObject.ActiveSelf);
        var claimable = list.clearNotGetNum;
        // The record feeds two kinds of step, login days and level, so at least two must be
        // claimable.
        Assert.True(claimable >= 2, $"{claimable} claimable");
        Assert.Equal(claimable, badge.Count);
        list.Open();
        Assert.True(list.achieveWindow!.openFlag);
        // No frame is stepped after Open, so the rows and their buttons must be filled within that
        // call.
        Assert.Equal(claimable, list.achieveFrameList.Count(r => r.GameObject.ActiveSelf && r.getButton!.ActiveSelf));
        Assert.True(Row(Type.LoginDay, 0).getButton!.ActiveSelf);
    }

    [Fact]
    public void A_reached_step_is_claimed_once_its_reward_and_the_moved_pointer_are_stored_together_and_the_next_step_shows()
    {
        OpenList(d =>
        {
            d.totalLoginDay = 7;
            d.chancePoint = 5;
        });
        var row = Row(Type.LoginDay, 0);
        Assert.True(row.getButton!.ActiveSelf);
        // The claimable step stands first in the order of the list.
        Assert.Equal(list.achieveAllDirect[0], row.achieve);
        row.GetItem();
        app.Step();
        // The stored 5 plus the reward of 3, the same 3 that the window shows as x3.
        Assert.Equal(8, app.Data.chancePoint);
        Assert.True(list.getItemWindow!.openFlag);
        Assert.Equal("x3", list.getItemNum!.Text);
        // Seven days reach step 1 as well, so its button is up as soon as step 0 is claimed.
        Assert.True(Row(Type.LoginDay, 1).getButton!.ActiveSelf);
        Assert.False(Row(Type.LoginDay, 0).getButton!.ActiveSelf);

        // A second start without an edit reads the stored record, which must hold both the reward
        // and the pointer, now at step 1.
        app.Start();
        Assert.Equal((1, 8), (app.Data.loginDayAchieveId, app.Data.chancePoint));
    }

    [Fact]
    public void More_steps_than_twenty_rows_scroll_through_the_same_rows_down_to_the_last_step_and_back_up()
    {
        // Claimed steps stay in the list, so pointers moved far ahead in four kinds make it longer
        // than its rows.
        OpenList(d =>
        {
            (d.totalLoginDay, d.loginDayAchieveId) = (200, 6);
            (d.level, d.levelAchieveId) = (100, 5);
            (d.stageClearTotal, d.stageClearAchieveId) = (2000, 5);
            (d.itemUseTotal, d.itemUseAchieveId) = (2000, 9);
        });
        Assert.Equal(AchieveManager.Limit, list.achieveFrameList.Count);
        var steps = list.achieveAllDirect.Count;
        Assert.True(steps > AchieveManager.Limit + 5, $"{steps} steps");
        bool Shows(AchieveManager.Achieve step) => list.achieveFrameList.Any(r => r.GameObject.ActiveSelf && ReferenceEquals(r.achieve, step));
        var last = list.achieveAllDirect[^1];
        Assert.False(Shows(last));
        // Moves one row height at a time with a frame between, so the rows can take new steps. The
        // bound of 40 ends the loop if the last step never comes, and the next assertion reports
        // it.
        for (var i = 0; i < 40 && !Shows(last); i++)
        {
            list.panel!.MoveBy(new System.Numerics.Vector2(0, -AchieveManager.DistanceY));
            app.Step();
        }
        Assert.True(Shows(last));
        // topIndex is the step held by the top row: with 30 steps in 20 rows it would end at 10.
        Assert.Equal(steps - AchieveManager.Limit, list.topIndex);
        Assert.Equal(AchieveManager.Limit, list.achieveFrameList.Count);
        for (var i = 0; i < 40 && list.topIndex > 0; i++)
        {
            list.panel!.MoveBy(new System.Numerics.Vector2(0, AchieveManager.DistanceY));
            app.Step();
        }
        Assert.Equal(0, list.topIndex);
        Assert.True(Shows(list.achieveAllDirect[0]));
        Assert.False(Shows(last));
    }

    [Fact]
    public void Putting_the_list_back_restores_the_clip_taken_at_start()
    {
        OpenList(d => (d.totalLoginDay, d.loginDayAchieveId) = (200, 6));
        var size = list.panel!.Panel.ClipSize;
        Assert.Equal(new System.Numerics.Vector4(0, 0, size.X, size.Y), list.clipRange);
        for (var i = 0; i < 3; i++)
        {
            list.panel.MoveBy(new System.Numerics.Vector2(0, -AchieveManager.DistanceY));
            app.Step();
        }
        // Proves that the scrolling moved the clip; without this the restored values below could
        // be ones that never changed.
        Assert.NotEqual(System.Numerics.Vector2.Zero, list.panel.Panel.ClipOffset);
        list.InitPanel();
        Assert.Equal((System.Numerics.Vector2.Zero, size), (list.panel.Panel.ClipOffset, list.panel.Panel.ClipSize));
        Assert.Equal(0, list.topIndex);
    }

    [Fact]
    public void A_step_below_its_threshold_shows_how_far_the_player_is_and_play_time_counts_in_hours()
    {
        OpenList(d =>
        {
            d.playTimeAchieveId = 1;
            // 25,259 seconds are 7 whole hours, and the 59 seconds over are dropped.
            d.playTime = 7 * 3600 + 59;
            // Two stages with three stars each count as 2 towards the 30, not as 6.
            d.stageStars = [3, 3];
        });
        Assert.Equal("7/10時間", Row(Type.PlayTime, 1).conditionNumLabel!.Text);
        Assert.False(Row(Type.PlayTime, 1).getButton!.ActiveSelf);
        Assert.True(Row(Type.PlayTime, 0).clearLabel!.GameObject.ActiveSelf);
        Assert.Equal("2/30", Row(Type.StageNum, 0).conditionNumLabel!.Text);
        Assert.DoesNotContain(list.achieveAllDirect, s => s.achieveType is Type.Love or Type.Badge);
    }
}
