/*
 * Builds maps from a number of stages, a number of cleared stages and at times a changed record,
 * then checks what the page made of them: numbers, locks, stars, the page chosen and the gates.
 * Those tests read the icons of the fixture's own page, except one that wires a second, scrolling
 * page by hand and steps the world until it is filled. The countdown text and the icon path are
 * checked without a map, since they come straight from static members.
 */
using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

public class MapPageTests
{
    [Fact]
    public void A_new_player_sees_page_one_numbered_1_to_50_with_only_stage_1_open_and_no_page_buttons()
    {
        using var map = new MapFixture();
        var icons = map.Page.stageIconManager!.stageIconList;
        Assert.Equal(Enumerable.Range(1, 50), icons.Select(i => i.stageIndex));
        Assert.True(map.Icon(1).unlockFlag);
        Assert.All(icons.Skip(1), i => Assert.False(i.unlockFlag));
        Assert.Equal(1, WorldManager.GetStageNumber());
        Assert.Same(map.Icon(1), map.Map.targetStageIcon);
        Assert.False(map.Map.nextWorldButton!.ActiveSelf);
        Assert.False(map.Map.prevWorldButton!.ActiveSelf);
    }

    [Fact]
    public void The_scrolling_layout_copies_its_templates_block_over_block_up_to_the_last_stage_and_loads_its_background()
    {
        // Seven stages in the table, three templates: blocks of three, the third holding stage 7 alone.
        using var map = new MapFixture(stageTotal: 7, cleared: 6);
        var page = new Lumbra.Game.kit.Node(new Lumbra.Engine.GameObject("Scrolling page"));
        var manager = page.GameObject.AddComponent<StageMapManager>();
        var panel = page.Child("Panel");
        manager.oldDraggablePanel = panel.GameObject.AddComponent<Lumbra.Engine.Panel>();
        manager.oldDragUpper = panel.Child("Upper").GameObject;
        manager.backgroundLoader = page.Child("Background").GameObject.AddComponent<Lumbra.Game.framework.display.BackgroundLoader>();
        var list = panel.Child("Icons");
        manager.stageIconManager = list.GameObject.AddComponent<StageIconManager>();
        // The templates stand at x -100, 0 and 100, all at y 40. A copy keeps its template's x,
        // and its y moves by CopyOffsetY for each block before it.
        var templates = new[] { -100f, 0f, 100f }.Select(x => StageIconView.Make(list, new(x, 40), manager)).ToList();
        manager.stageIconManager.stageIconList.AddRange(templates);
        map.Step(2);

        Assert.Equal(Enumerable.Range(1, 7), manager.oldStageIconList.Select(i => i.stageIndex));
        // This list held the three templates before the steps. It must now hold the seven copies
        // instead, or whoever walks it would meet icons that stand for no stage.
        Assert.Equal(manager.oldStageIconList, manager.stageIconManager.stageIconList);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], manager.oldStageIconList.Select(i => i.GameObject.Name));
        // Stage 7 has index 6: 6 / 3 = 2 puts it in the third block and 6 % 3 = 0 on the first
        // template, hence x -100 and two block offsets from y 40.
        Assert.Equal((-100f, 40f + 2 * StageMapManager.CopyOffsetY), (manager.oldStageIconList[6].Transform.LocalPosition.X, manager.oldStageIconList[6].Transform.LocalPosition.Y));
        // The upper end of the drag area is placed from the last icon, so it moves with the number
        // of blocks.
        Assert.Equal(40f + 2 * StageMapManager.CopyOffsetY + StageMapManager.UpperOffsetY, manager.oldDragUpper.Transform.LocalPosition.Y);
        Assert.All(templates, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.True(manager.oldStageIconList[6].unlockFlag);
        // The newest stage, 7, is the target: the panel slides down to it and its clip follows.
        Assert.Same(manager.oldStageIconList[6], map.Map.targetStageIcon);
        Assert.Equal(-(40f + 2 * StageMapManager.CopyOffsetY), manager.oldDraggablePanel.Transform.LocalPosition.Y);
        // The clip offset is the panel's y with its sign turned. If only one of them moved, the
        // visible area would slide away together with the content.
        Assert.Equal(40f + 2 * StageMapManager.CopyOffsetY, manager.oldDraggablePanel.ClipOffset.Y);
        Assert.Equal(("bg_s_", 1), (manager.backgroundLoader.bgName, manager.backgroundLoader.bgNo));
    }

    /// <summary>
    /// Pages count from 0, so page 1 begins at 50 * 1 + 1 = 51. With 100 of 120 cleared the newest
    /// stage is 101, on page 2; with 100 of 100 cleared there is no stage 101 and the map stays on
    /// page 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(100, 120, 2)]
    [InlineData(55, 120, 1)]
    public void The_first_visit_opens_the_page_of_the_newest_stage_but_stays_on_a_full_last_page(int cleared, int total, int page)
    {
        using var map = new MapFixture(stageTotal: total, cleared: cleared);
        Assert.Equal(page, WorldManager.GetWorldNumber());
        Assert.Equal(50 * page + 1, map.Page.stageIconManager!.stageIconList[0].stageIndex);
    }

    [Fact]
    public void A_stage_opens_when_the_one_before_has_stars_and_shows_its_own_stars()
    {
        // Stages 1 to 3 have stars, so stage 4 is the last open one and stage 5 the first locked
        // one.
        using var map = new MapFixture(cleared: 3);
        Assert.True(map.Icon(4).unlockFlag);
        Assert.False(map.Icon(5).unlockFlag);
        Assert.True(map.Icon(2).clearFlag);
        Assert.Equal(3, map.Icon(2).starTotal);
        // A locked icon shows the lock in place of its number, so the digit's object must be off.
        Assert.True(map.Icon(5).lockIcon!.GameObject.ActiveSelf);
        Assert.False(map.Icon(5).num1!.GameObject.ActiveSelf);
        Assert.Equal("n_num_4", map.Icon(4).num1!.SpriteName);
    }

    /// <summary>
    /// The gate and the stage together decide. Stage 35 is a gate while the current gate is 35, but
    /// no longer once it has moved on to 60; stage 75 is one because 60 + 15 = 75, and 61 falls
    /// between two gates.
    /// </summary>
    [Theory]
    [InlineData(35, 35, true)]
    [InlineData(35, 60, false)]
    [InlineData(61, 35, false)]
    [InlineData(75, 35, true)]
    public void Play_lock_gates_stand_at_35_60_and_every_15th_stage_from_the_current_gate_on(int stage, int lockAt, bool gate)
    {
        // Clearing every stage before the tested one makes it the newest, so the map opens on the
        // page that holds its icon: 61 and 75 are on the page that starts at 51.
        using var map = new MapFixture(stageTotal: 100, cleared: stage - 1, record: d => d.playLockStage = lockAt);
        var icon = map.Icon(stage);
        Assert.Equal(gate, icon.sprite!.SpriteName == MapArt.Art(MapArt.GateFrame));
        Assert.Equal(gate, icon.timerObj!.ActiveSelf);
    }

    /// <summary>
    /// Hours are not folded into days: 90061 seconds are 25 * 3600 = 90000 and 61 more, which gives
    /// 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(90061f, "25:01:01")]
    [InlineData(59f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    public void Countdowns_read_whole_hours_then_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, StageSelectManager.Clock(seconds));

    [Fact]
    public void The_path_puts_stage_2_near_its_place_and_keeps_every_icon_on_the_page_apart_from_the_others()
    {
        var points = MapPath.Points;
        Assert.Equal(50, points.Count);
        // The points count from 0, so index 1 is stage 2. It may lie up to 30 units from the
        // expected place.
        Assert.InRange(System.Numerics.Vector2.Distance(points[1], new(-567, -339)), 0, 30);
        foreach (var p in points)
        {
            // The page is centred on zero, so its edges lie at half its size either way; each
            // icon's centre keeps 40 units inside them.
            Assert.InRange(p.X, -MapPath.PageWidth / 2 + 40, MapPath.PageWidth / 2 - 40);
            Assert.InRange(p.Y, -MapPath.PageHeight / 2 + 40, MapPath.PageHeight / 2 - 40);
        }
        // The inner loop starts after i, so each pair is measured once and no point against
        // itself.
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                Assert.True(System.Numerics.Vector2.Distance(points[i], points[j]) > 80, $"stages {i + 1} and {j + 1} touch");
    }
}
