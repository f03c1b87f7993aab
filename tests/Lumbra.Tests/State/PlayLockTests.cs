/*
 * Covers the gates that stop the player at certain stages: which earlier stages count towards a
 * gate, how many stars it needs, what it costs in diamonds, and what AddPlayLockStage changes for
 * each kind of release. The tests set playLockStage directly to reach a gate, then call the
 * calculation or the release. Releases are checked against the record, the posts caught by the
 * fixture and, for the star release, a restart.
 */
using Lumbra.Engine;
using Lumbra.Game.state;
using Unlock = Lumbra.Game.state.SaveData.PlayUnlockType;

namespace Lumbra.Tests.State;

public sealed class PlayLockTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(35, 1, 34, 51)]
    [InlineData(60, 35, 25, 37)]
    [InlineData(75, 60, 15, 22)]
    [InlineData(420, 405, 15, 22)]
    public void Each_gate_counts_the_stars_of_the_stages_just_before_it(int gate, int first, int count, int needed)
    {
        // The window runs from the previous gate to the stage before this one, and half of its
        // possible stars are needed, rounded down. Gate 60 counts stages 35 to 59, 25 stages with
        // 75 stars at most, so 37.
        var state = game.Start();
        state.data.playLockStage = gate;
        Assert.Equal((first, count, needed), (state.CheckPlayLockStageMinNum(), state.CheckPlayLockStageMaxNum(), state.CalcNeedPlayLockStageStarNum()));
    }

    [Fact]
    public void Stars_outside_the_window_or_beyond_the_list_do_not_count()
    {
        var state = game.Start();
        state.data.playLockStage = 75;
        // Gate 75 counts stages 60 to 74. The 59 entries of 3 lie before it, the ten entries of 2
        // fill stages 60 to 69, and 70 to 74 are missing from the list and add nothing, which
        // leaves 20.
        state.data.stageStars = [.. Enumerable.Repeat(3, 59), .. Enumerable.Repeat(2, 10)];
        Assert.Equal(20, state.CalcPlayLockStageStarNum());
    }

    [Theory]
    [InlineData(90, 1)]
    [InlineData(105, 3)]
    [InlineData(405, 7)]
    [InlineData(420, 10)]
    public void The_diamond_price_rises_with_the_gate(int gate, int price)
    {
        var state = game.Start();
        state.data.playLockStage = gate;
        Assert.Equal(price, state.GetPlayLockStageUnlockDiamond());
    }

    [Fact]
    public void A_star_release_moves_the_first_gate_to_60_logs_it_and_saves()
    {
        var state = game.Start();
        state.AddPlayLockStage(Unlock.Star);
        Assert.Equal((60, true, 0f), (state.data.playLockStage, state.playUnlockFlag, state.data.playLockTimer));
        var (url, fields) = Assert.Single(game.Posts);
        Assert.EndsWith("/history/insertUserAction", url);
        // The log carries 35, the gate just released, not the new gate 60.
        Assert.Equal([("device_id", ""), ("action_category", "9"), ("action_state01", "35"), ("action_state02", "2"),
            ("action_state03", "0"), ("app_ver", "2")], fields);
        // No Save is called in this test, so the release itself must have written the new gate.
        Assert.Equal(60, game.Start().data.playLockStage);
    }

    [Fact]
    public void A_race_release_counts_the_race_and_logs_the_new_count()
    {
        var state = game.Start();
        state.data.playLockStage = 60;
        state.AddPlayLockStage(Unlock.Stroke);
        Assert.Equal((75, 1), (state.data.playLockStage, state.data.unlockBattle));
        Assert.Contains(("action_state03", "1"), game.Posts[0].fields);
    }

    /// <summary>
    /// A fresh record has 5 lives, so 8 means the three were given. They are withheld while a timer
    /// is running and also when the waits are switched off.
    /// </summary>
    [Theory]
    [InlineData(100f, 1, 5)]
    [InlineData(0f, 1, 8)]
    [InlineData(-1f, 1, 8)]
    [InlineData(-1f, 0, 5)]
    public void A_diamond_release_gives_three_lives_only_when_no_wait_runs(float timer, int waitsOn, int lives)
    {
        var state = game.Start();
        Prefs.SetInt("unlockTimerAcativeKey", waitsOn);
        state.data.playLockTimer = timer;
        state.AddPlayLockStage(Unlock.Diamond);
        Assert.Equal(lives, state.data.chancePoint);
    }

    [Fact]
    public void A_release_by_waiting_leaves_the_unlock_mark_as_it_was()
    {
        var state = game.Start();
        state.AddPlayLockStage(Unlock.Time);
        Assert.False(state.playUnlockFlag);
    }
}
