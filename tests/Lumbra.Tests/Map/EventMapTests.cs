/*
 * Checks the event map's rewards, stage icons, ready window and scrolling on the real scene.
 * OnEventMap fills the saved stars, the event's reward list and the world mode, which are largely
 * static state, and only then loads the scene, which reads them as it is built. The tests look at
 * the resulting map through EventStageMap.instance, so Event and Rows are of use only after that
 * call.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

public class EventMapTests
{
    static EventRewardinfoJson.NewEventRewardDto Row(int stars, int type, int value) => new() { get_star = stars, reward_type = type, reward_value = value };

    /// <summary>The event map over the real state, with event stars already won and the event's thresholds.</summary>
    static MapFixture OnEventMap(int[] stars, params EventRewardinfoJson.NewEventRewardDto[] rows)
    {
        // Twelve cleared stages are the same standing the other event tests use for a player who
        // may join.
        var map = new MapFixture(cleared: 12);
        SaveData.instance!.stageStarsData.eventStage1.AddRange(stars);
        EventStageMap.eventjson = new() { event_info = new() { eventId = 120, eventEndDatetime = "2026-03-09 00:00:00" }, eventRewardList = [.. rows] };
        Event1StageData.EventDataNo = 1001;
        // The mode the way back returns to, set before the world mode turns to the event.
        EventStageMap.beforMode = WorldManager.Mode.Normal;
        WorldManager.worldMode = WorldManager.Mode.Event1;
        map.Runtime.Scenes.LoadScene(EventMapScene.Name);
        map.Step(3);
        return map;
    }

    static EventStageMap Event => EventStageMap.instance!;

    /// <summary>
    /// Inactive objects are searched too and then filtered by their own flag, so a switched-off
    /// template row is not counted.
    /// </summary>
    static List<RewardBase> Rows => EngineObject.FindObjectsOfType<RewardBase>(includeInactive: true).Where(r => r.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_next_target_is_the_first_threshold_in_the_servers_order_above_the_stars_and_an_equal_total_counts_as_reached()
    {
        // The stars add up to 10, which counts as reaching the first row. The next row in the
        // given order is 30, not the nearer 20, so the map shows 20 more stars and that row's 10
        // diamonds.
        using var map = OnEventMap([3, 3, 2, 2], Row(10, 2, 24), Row(30, 1, 10), Row(20, 1, 5));
        Assert.Equal(3, Rows.Count);
        Assert.Equal("20more", Event.targetStar!.Text);
        Assert.Equal("x10", Event.rewardNum!.Text);
        Assert.Equal("diamond", Event.rewardIcon!.SpriteName);
        Assert.Equal("10", Event.starLabel!.Text);
        Assert.False(Event.rewardClearObj!.ActiveSelf);
        Assert.Contains("March 09, 2026", Event.periodOfHoldingLabel!.Text);
        // The row of type 2 shows a card picture in place of the usual item, so its item sprite
        // must be hidden.
        var vip = Rows.Single(r => r.rewardStarNum!.Text == "=10");
        Assert.Equal("icon_vipcard_1", vip.rewardTicket!.SpriteName);
        Assert.False(vip.rewardItem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_list_shows_every_threshold_reached_and_an_unknown_reward_keeps_the_template_picture()
    {
        // The block disposes of the first map before the second is built, as both use the same
        // static state.
        using (var map = OnEventMap([3]))
        {
            Assert.True(Event.rewardClearObj!.ActiveSelf);
            Assert.False(Event.rewardObj!.ActiveSelf);
            Assert.Empty(Rows);
        }
        using var odd = OnEventMap([], Row(5, 9, 4));
        // Type 9 matches no known reward: the picture stays the template's diamond, while the
        // amount 4 is still written.
        Assert.Equal("diamond", Rows.Single().rewardItem!.SpriteName);
        Assert.Equal("4", Rows.Single().rewardItemNum!.Text);
    }

    [Fact]
    public void The_icons_follow_the_event_stars_and_a_tap_opens_the_ready_window_of_an_open_stage_only()
    {
        // Two stages have stars, so stage 3 is the last open one. The list counts from 0: icons[2]
        // is stage 3 and icons[3] the locked stage 4.
        using var map = OnEventMap([3, 1]);
        var icons = Event.iconManager!.stageIconList;
        Assert.Equal(20, icons.Count(i => i.GameObject.ActiveSelf));
        Assert.True(icons[2].unlockFlag);
        Assert.False(icons[3].unlockFlag);
        Event.OpenReadyWindow(icons[3]);
        // The locked icon is tried first, while the window is still shut, so a wrong opening would
        // show.
        Assert.False(Event.readyWindow!.openFlag);
        Event.OpenReadyWindow(icons[1]);
        Assert.True(Event.readyWindow.openFlag);
        Assert.Equal("STAGE:2", Event.stageNumLabel!.Text);
        Assert.Equal(25, Event.massSpriteList.Count);
    }

    [Fact]
    public void Without_a_life_Play_loads_nothing_and_the_way_back_restores_the_normal_map()
    {
        using var map = OnEventMap([3]);
        map.Data.chancePoint = 0;
        map.Data.firstPlayTimer = 0;
        Event.OpenReadyWindow(Event.iconManager!.stageIconList[0]);
        Event.Play();
        // Gives a scene load that was wrongly started two full seconds' worth of steps at 60 a
        // second to show itself.
        map.Step(120);
        Assert.Equal(EventMapScene.Name, map.Runtime.Scenes.ActiveScene.Name);
        Event.TouchNormal();
        Assert.Equal(WorldManager.Mode.Normal, WorldManager.worldMode);
    }

    [Fact]
    public void The_wheel_walks_the_tall_festival_page_from_its_gate_to_its_top_in_pictures()
    {
        using var map = OnEventMap([3, 3], Row(10, 1, 5), Row(20, 2, 24));
        map.Step(60);
        var camera = Event.camera!;
        var bottom = camera.Centre.Y;
        // The page is centred on 0 and the view is 800 high, so the lowest centre is half the
        // surplus below 0: a page of 2000 would give -600.
        Assert.Equal(-(EventPath.PageHeight - 800) / 2, bottom, 1);
        var dir = Path.Combine(Path.GetTempPath(), "lumbra-map-shots");
        Directory.CreateDirectory(dir);
        // Each picture is taken before its six notches, so the first shows the gate and the last
        // is taken after 24 of the 30 notches.
        for (var part = 0; part < 5; part++)
        {
            SoftwareRenderer.SavePng(map.Runtime, Path.Combine(dir, $"map-event-whole-{part + 1}.png"));
            for (var notch = 0; notch < 6; notch++)
            {
                map.Runtime.Step(new InputSnapshot { PointerInside = true, PointerX = 240, PointerY = 400, Wheel = 1 });
                map.Runtime.Render();
            }
        }
        // After all 30 notches the camera must rest exactly at the upper limit, without running
        // past the page or drifting sideways.
        Assert.Equal((EventPath.PageHeight - 800) / 2, camera.Centre.Y, 1);
        Assert.Equal(0, camera.Centre.X, 1);
    }
}
