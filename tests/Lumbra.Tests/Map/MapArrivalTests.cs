/*
 * Checks what the map does as it loads and in the steps after: unlocking the next stage, opening a
 * ready window, offering the page buttons and setting pictures. Requests reach it through static
 * state on StageMapManager, StageSelectManager and WorldManager, which the tests set in beforeLoad
 * so that it is in place when the map starts. The fixture is built with a number of cleared
 * stages, stepped where a motion or request has to run, and inspected through its icons and
 * windows.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

public class MapArrivalTests
{
    [Fact]
    public void After_a_first_clear_the_next_stage_unlocks_with_its_motion_and_then_its_ready_window_opens()
    {
        using var map = new MapFixture(cleared: 4, beforeLoad: () =>
        {
            StageMapManager.SetNextStageMotion();
            StageSelectManager.firstFlag = false;
            WorldManager.SetStageNumber(5);
        });
        Assert.True(map.Map.animeFilter!.ActiveSelf);
        Assert.False(StageMapManager.autoNextStageOpen);
        Assert.False(map.Map.readyWindow!.openFlag);
        // The unlock motion has to end before the ready window opens, and 60 × 4 steps leave room
        // for both.
        map.Step(60 * 4);
        Assert.False(map.Map.animeFilter.ActiveSelf);
        Assert.True(map.Map.readyWindow.openFlag);
        Assert.Same(map.Icon(5), map.Map.stageIcon);
        Assert.Equal("STAGE:5", map.Map.stageNumLabel!.Text);
    }

    [Fact]
    public void A_retry_opens_the_ready_window_of_the_current_stage_once_and_a_request_under_an_open_window_is_dropped()
    {
        using var map = new MapFixture(cleared: 4, beforeLoad: () =>
        {
            StageSelectManager.ReadyWindowStartOpen = true;
            StageSelectManager.firstFlag = false;
            WorldManager.SetStageNumber(3);
        });
        Assert.False(StageSelectManager.ReadyWindowStartOpen);
        Assert.True(map.Map.readyWindow!.openFlag);
        Assert.Equal("STAGE:3", map.Map.stageNumLabel!.Text);
        // The window now shows stage 2 while the current stage is still 3. Honouring the request
        // below would turn the label back to STAGE:3, so STAGE:2 shows that the flag was cleared
        // without acting on it.
        map.Map.OpenReadyWindow(map.Icon(2));
        StageSelectManager.ReadyWindowStartOpen = true;
        map.Step();
        Assert.False(StageSelectManager.ReadyWindowStartOpen);
        Assert.Equal("STAGE:2", map.Map.stageNumLabel.Text);
    }

    [Fact]
    public void A_played_page_shows_the_next_page_button_and_turning_the_page_numbers_the_icons_51_to_100()
    {
        using (var map = new MapFixture(stageTotal: 120, cleared: 50, beforeLoad: () => WorldManager.SetWorldNumber(0)))
        {
            Assert.True(map.Map.nextWorldButton!.ActiveSelf);
            Assert.False(map.Map.prevWorldButton!.ActiveSelf);
            map.Map.SetNextWorld();
            Assert.Equal(1, WorldManager.GetWorldNumber());
        }
        using var next = new MapFixture(stageTotal: 120, cleared: 50, beforeLoad: () => WorldManager.SetWorldNumber(1));
        // World numbers count from 0 and a page holds 50 stages, so world 1 begins at 1 × 50 + 1 =
        // 51.
        Assert.Equal(51, next.Page.stageIconManager!.stageIconList[0].stageIndex);
        Assert.True(next.Icon(51).unlockFlag);
        // Stages 101 to 120 exist, yet the button stays hidden while no stage of this page is
        // cleared.
        Assert.False(next.Map.nextWorldButton!.ActiveSelf);
        Assert.True(next.Map.prevWorldButton!.ActiveSelf);
    }
}

public class MapFixesTests
{
    [Fact]
    public void A_skipped_first_stage_plays_no_unlock_motion_on_stage_1_and_leaves_the_map_free()
    {
        // Stage 1 is both the current stage and already cleared, so the requested motion has
        // nothing left to unlock.
        using var map = new MapFixture(cleared: 1, beforeLoad: () =>
        {
            StageMapManager.SetNextStageMotion();
            StageSelectManager.firstFlag = false;
            WorldManager.SetStageNumber(1);
        });
        map.Step(60 * 3);
        Assert.False(map.Map.animeFilter!.ActiveSelf);
        Assert.False(map.Icon(1).lockIcon!.GameObject.ActiveSelf);
        Assert.False(map.Map.readyWindow!.openFlag);
    }

    [Fact]
    public void A_locked_cat_stage_shows_its_stone_and_padlock_untinted()
    {
        using var map = new MapFixture(cleared: 2);
        var cat = map.Page.stageIconManager!.stageIconList.First(i => i.catFlag && !i.unlockFlag);
        Assert.NotEqual(Lumbra.Engine.Color.Black, cat.sprite!.Color);
        Assert.True(cat.lockIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_turns_the_pictures_with_words_to_the_button_language_as_it_starts()
    {
        SpriteView? kept = null;
        using var map = new MapFixture(cleared: 1, beforeLoad: () =>
        {
            Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageJapanese);
            var go = new GameObject("Kept");
            // The object is made before the map loads, so it must outlive the scene change to be
            // there when the map swaps the pictures.
            EngineObject.DontDestroyOnLoad(go);
            kept = go.AddComponent<SpriteView>();
            kept.SpriteName = "go_home";
        });
        Assert.Equal("go_home_jp", kept!.SpriteName);
    }
}
