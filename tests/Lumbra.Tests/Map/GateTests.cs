/*
 * Drives the map's unlock handlers directly on a MapFixture whose save holds 50 stars, one short
 * of what stage 35 asks. A typical test opens the ready window on icon 35, calls a StageUnlock
 * button and reads the outcome from the save: playLockStage stays 35 on a refusal and becomes 60
 * on a release. Stepping the map lets windows, labels and the lock's motion catch up before they
 * are checked. Two theories leave the map out and check the star and race numbers alone.
 */
using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

public class GateTests
{
    // Stars stored for stages 1 to 34 adding up to 50.
    static void FiftyStars(SaveData.Data d)
    {
        d.stageStars.Clear();
        // Sixteen stages with 2 stars and eighteen with 1 give 32 + 18 = 50. The list counts from
        // 0, so stage 34 sits at index 33.
        for (var s = 1; s <= 34; s++) d.stageStars.Add(s <= 16 ? 2 : 1);
    }

    /// <summary>
    /// `more` runs after the stars are stored, so a test can override them as well as add to the
    /// save.
    /// </summary>
    static MapFixture AtGate(Action<SaveData.Data>? more = null) => new(stageTotal: 40, record: d =>
    {
        FiftyStars(d);
        more?.Invoke(d);
    });

    [Fact]
    public void Stage_35_is_locked_behind_50_of_51_stars_and_a_14_hour_wait_while_stage_34_plays()
    {
        using var map = AtGate();
        map.Map.OpenReadyWindow(map.Icon(34));
        Assert.False(map.Map.playLock!.ActiveSelf);
        map.Map.readyWindow!.Close();
        map.Step(30);

        map.Map.OpenReadyWindow(map.Icon(35));
        Assert.True(map.Map.playLock.ActiveSelf);
        Assert.Equal((1, 34, 50, 51), (map.Map.stageMin, map.Map.stageMax, map.Map.totalStarNum, map.Map.needStarNum));
        // The wait is kept in seconds: 14 × 3600 = 50400.
        Assert.Equal(50400f, map.Data.playLockTimer);
        map.Step();
        Assert.False(map.Map.playButtonCollider!.Enabled);
        map.Map.OpenPlayLockWindow();
        map.Step(2);
        Assert.Equal("50/51", map.Map.unlockStarLabel!.Text);
        // Three steps have passed since the full wait was read, and the prefix leaves room for up
        // to ten seconds of countdown.
        Assert.StartsWith("13:59:5", map.Map.unlockTimeLabel!.Text);
    }

    [Fact]
    public void The_unlock_window_names_every_way_and_prices_the_ticket()
    {
        using var map = AtGate(d => d.battleNum = 2);
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.OpenPlayLockWindow();
        map.Step(2);
        var m = map.Map;
        // The invitation texts are compared too, although that way's object is inactive: labels
        // are filled in even for a way that is put away. The last text pairs the 2 battles set
        // above with the first target of 3.
        Assert.Equal(
            ["Stage unlock！", "Unlock time", "Unlock Diamond", "Unlock ticket", "＄0.99", "Unlock invitation", "Invitation", "Unlock total times Battle", "2/\n3"],
            new[] { m.unlockTitleLabel, m.unlockTimeTitleLabel, m.unlockDiamondTitleLabel, m.unlockTicketTitleLabel, m.unlockTicketLabel,
                m.unlockFacebookTitleLabel, m.unlockFacebookLabel, m.unlockStrokeTitleLabel, m.unlockStrokeLabel }.Select(l => l!.Text));
        // The ways stand on one panel over the window's paper; the invitation and ticket ways are put away.
        Assert.Same(m.unlockButtonObject, m.unlockStrokeObject!.Transform.Parent!.GameObject);
        Assert.Equal("window_frame", m.unlockBackground!.SpriteName);
        Assert.False(m.unlockFacebookObject!.ActiveSelf);
        Assert.NotNull(m.buyLockStageButton);
    }

    [Theory]
    [InlineData(60, 35, 59, 37)]
    [InlineData(75, 60, 74, 22)]
    [InlineData(90, 75, 89, 22)]
    public void Later_gates_count_the_stars_of_the_stages_since_the_last_one(int gate, int first, int last, int need)
    {
        var save = new SaveData();
        save.data.playLockStage = gate;
        // CheckPlayLockStageMaxNum gives a number of stages, not the last stage: for gate 60, 35 +
        // 25 - 1 = 59. The expected needs match one and a half stars per stage, rounded down, so
        // 25 stages ask 37 and 15 ask 22.
        Assert.Equal((first, last, need), (save.CheckPlayLockStageMinNum(), save.CheckPlayLockStageMinNum() + save.CheckPlayLockStageMaxNum() - 1,
            save.CalcNeedPlayLockStageStarNum()));
    }

    /// <summary>
    /// The first target is 3; from 6 releases on, these rows rise by 50 races per release, as in
    /// 250 + 24 × 50 = 1450.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(6, 250)]
    [InlineData(30, 1450)]
    [InlineData(31, 1500)]
    [InlineData(32, 1550)]
    public void The_battle_way_asks_for_more_races_after_each_release_by_races(int released, int races) =>
        Assert.Equal(races, StageSelectManager.StrokeTarget(released));

    [Fact]
    public void One_star_short_is_refused_and_the_last_star_releases_the_gate_whose_lock_then_spins_away()
    {
        using var map = AtGate();
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.StageUnlockStarButton();
        Assert.True(map.Map.playLockTextWindow!.openFlag);
        Assert.Equal("Short of star", map.Map.playLockTextWindow.text);
        Assert.Equal(35, map.Data.playLockStage);
        map.Map.playLockTextWindow.Close();

        map.Map.readyWindow!.Close();
        map.Step(30);
        // Stage 34 held one star, so a second lifts the total from 50 to 51, which just meets the
        // need.
        map.Data.stageStars[33] = 2;
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.OpenPlayLockWindow();
        map.Step(30);
        // Opened as well so that the release has a second window to close along with the unlock
        // window.
        map.Map.diamondItemInfoWindow!.window!.Open();
        map.Map.StageUnlockStarButton();
        Assert.Equal(60, map.Data.playLockStage);
        Assert.Equal(0f, map.Data.playLockTimer);
        map.Step(90);
        Assert.False(map.Map.playLockWindow!.openFlag);
        Assert.False(map.Map.diamondItemInfoWindow.window.openFlag);
        Assert.False(map.Map.playLock!.ActiveSelf);
        // The lock is already gone here; the play button's collider gets one more step before it
        // has to be enabled.
        map.Step();
        Assert.True(map.Map.playButtonCollider!.Enabled);
        Assert.Contains(map.Posts, p => p.fields.Contains(("action_category", "9")) && p.fields.Contains(("action_state02", "2")));
    }

    [Fact]
    public void Waiting_releases_only_once_the_wait_is_over_and_a_second_tap_frees_no_further_gate()
    {
        using var map = AtGate();
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.StageUnlockTimeButton();
        Assert.Equal("Please wait", map.Map.playLockTextWindow!.text);
        Assert.Equal(35, map.Data.playLockStage);

        map.Data.playLockTimer = 0;
        map.Map.StageUnlockTimeButton();
        Assert.Equal(60, map.Data.playLockStage);
        // The gate now stands at 60. These taps must leave it there, or a double tap would release
        // a second gate for one wait.
        map.Map.StageUnlockTimeButton();
        map.Map.StageUnlockStarButton();
        map.Map.StageUnlockDiamondButton();
        Assert.Equal(60, map.Data.playLockStage);
    }

    [Fact]
    public void Diamonds_short_of_the_price_open_the_shop_and_paid_during_the_wait_give_no_lives()
    {
        using var map = AtGate(d => d.diamondPoint = 0);
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.StageUnlockDiamondButton();
        Assert.True(map.Map.diamondShopWindow!.openFlag);
        Assert.Equal(35, map.Data.playLockStage);

        map.Data.diamondPoint = 5;
        // Read before paying, to show that the diamond buys the gate and leaves the lives as they
        // were.
        var lives = map.Data.chancePoint;
        map.Map.StageUnlockDiamondButton();
        Assert.Equal((60, 4, lives), (map.Data.playLockStage, map.Data.diamondPoint, map.Data.chancePoint));
        Assert.Contains(map.Posts, p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)
            && p.fields.Contains(("coin_before", "5")) && p.fields.Contains(("coin_after", "4")));
    }

    [Fact]
    public void Races_release_the_gate_and_raise_the_next_battle_target()
    {
        using var map = AtGate(d => d.battleNum = 2);
        map.Map.OpenReadyWindow(map.Icon(35));
        map.Map.StageUnlockStrokeButton();
        Assert.Equal("Short of Battle", map.Map.playLockTextWindow!.text);
        // With no earlier release by races the target is 3, so 2 was refused and 3 passes. The
        // release is counted in unlockBattle.
        map.Data.battleNum = 3;
        map.Map.StageUnlockStrokeButton();
        Assert.Equal((60, 1), (map.Data.playLockStage, map.Data.unlockBattle));
    }
}
