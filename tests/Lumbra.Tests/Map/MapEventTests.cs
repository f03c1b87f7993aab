/*
 * Checks what the map does with the server's event answer, with battle and daily mission starts,
 * and with the rivals on its stages. Cases prepare the save record, Prefs or static settings, call
 * StageSelectManager or the page directly, and read back windows, labels, icons and coins. What a
 * start hands on to the stage is read from the static fields of NewStageModeManager. Static
 * settings outlive a fixture, so it matters whether a value is set before the map loads or after.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Map;

public class MapEventTests
{
    /// <summary>
    /// Builds the server's answer for one event. The time left is counted from the answer's own
    /// serverDateTime, not from the machine's clock, which keeps the labels the same on any day.
    /// The condition is the number of cleared stages needed to take part.
    /// </summary>
    static EventRewardinfoJson Event(int id, int condition = 10, string end = "2026-03-09 00:00:00", string now = "2026-03-08 21:55:00") => new()
    {
        serverDateTime = now,
        event_info = new() { eventId = id, participation_condition = condition, event_stage_type = 1002, eventStartDatetime = "2026-03-02 00:00:00", eventEndDatetime = end },
        eventRewardList = [new() { id = 1, get_star = 10, reward_type = 1, reward_value = 5 }],
    };

    [Fact]
    public void A_new_event_wipes_the_old_event_stars_saves_at_once_and_opens_the_news()
    {
        // The record remembers event 7, so an answer with id 120 counts as a new event; 12 cleared
        // stages meet the default condition of 10.
        using var map = new MapFixture(cleared: 12, record: d => d.eventId = 7);
        SaveData.instance!.stageStarsData.eventStage1.AddRange([3, 2]);
        ResultArrival.eventEndFlag = true;
        map.Map.ApplyEvent(Event(120));
        Assert.True(map.Map.checkEvent);
        Assert.Empty(SaveData.instance.stageStarsData.eventStage1);
        Assert.Equal(120, map.Data.eventId);
        Assert.Equal(1002, Event1StageData.EventDataNo);
        Assert.False(EventStageMap.eventEndFlag);
        Assert.True(map.Map.eventInfoWindow!.openFlag);
        Assert.Equal("bt_event", map.Map.eventButton[0].SpriteName);
        // From 21:55 to midnight leaves 2 hours and 5 minutes.
        Assert.Equal("Last 02:05", map.Map.eventLabel[0].Text);
        Assert.True(map.Map.CheckEvnet());

        // The same event again keeps the stars.
        map.Map.eventInfoWindow.Close();
        SaveData.instance.stageStarsData.eventStage1.Add(3);
        map.Map.ApplyEvent(Event(120, end: "2026-03-12 02:00:00"));
        Assert.Single(SaveData.instance.stageStarsData.eventStage1);
        // The later end leaves 3 days, 4 hours and 5 minutes; from whole days on, the label drops
        // the hours.
        Assert.Equal("Last 3day ", map.Map.eventLabel[0].Text);
    }

    [Fact]
    public void Too_few_cleared_stages_colour_the_button_but_open_the_condition_and_an_answer_without_its_event_is_an_error()
    {
        using var map = new MapFixture(cleared: 5);
        map.Map.ApplyEvent(Event(130, condition: 30));
        // The button's picture tells that an event is running, not that the player may join: 5
        // cleared stages are short of 30, so CheckEvnet refuses and names the number needed.
        Assert.Equal("bt_event", map.Map.eventButton[0].SpriteName);
        Assert.True(map.Map.eventBalloon[0].ActiveSelf);
        Assert.False(map.Map.CheckEvnet());
        Assert.True(map.Map.eventErrorWindow!.openFlag);
        Assert.Contains("30", map.Map.eventErrorWindow.text);

        using var broken = new MapFixture(cleared: 12);
        // An answer without event_info leaves the button on its other picture, and CheckEvnet
        // reports an error although 12 stages would be enough.
        broken.Map.ApplyEvent(new EventRewardinfoJson());
        Assert.False(broken.Map.CheckEvnet());
        Assert.Equal("bt_event_2", broken.Map.eventButton[0].SpriteName);
        Assert.Contains("Try again", broken.Map.eventErrorWindow!.text);
    }

    [Theory]
    [InlineData(0, 4, 200, false)]
    [InlineData(2, 4, 160, true)]
    [InlineData(4, 1, 30, true)]
    public void Cards_cost_less_for_VIP_ranks_and_are_paid_in_coins(int vip, int cards, int cost, bool marks)
    {
        using var map = new MapFixture(cleared: 3, record: d => d.coinNum = 500);
        // The remaining time is the same in every row, so only the rank changes the price: four
        // cards cost 200 at rank 0 and 160 at rank 2. Both values are set after the map has
        // loaded, so OpenBattle has to work the prices out when it is called.
        SaveData.instance!.vip_remaining_time = 3600;
        map.Data.vip_id = vip;
        map.Map.OpenBattle();
        map.Step();
        var m = map.Map;
        Assert.Equal("x" + cost, new[] { m.bingocard1Label, m.bingocard2Label, m.bingocard3Label, m.bingocard4Label }[cards - 1]!.Text);
        Assert.All(new[] { m.vipPriceLabel1, m.vipPriceLabel2, m.vipPriceLabel3, m.vipPriceLabel4 }, mark => Assert.Equal(marks, mark!.ActiveSelf));
        map.Map.PlayBattle(cards.ToString());
        // The price shown is the price paid: 500 - 160 leaves 340 in the second row.
        Assert.Equal(500 - cost, map.Data.coinNum);
        Assert.Equal(cards, Lumbra.Game.races.BattleBlockManager.BingoCardNum);
        Assert.InRange(map.Map.connectWindow!.autoCloseTime, 3f, 8f);
    }

    [Fact]
    public void Short_of_coins_a_battle_spends_nothing_and_connects_to_nobody()
    {
        using var map = new MapFixture(cleared: 3, record: d => d.coinNum = 100);
        map.Map.PlayBattle("3");
        // The check comes before the payment, so a refused battle leaves the coins whole and the
        // connect window closed.
        Assert.Equal(100, map.Data.coinNum);
        Assert.False(map.Map.connectWindow!.openFlag);
    }

    /// <summary>
    /// Missions run from 1 to 10 and start over, as (day - 1) % 10 + 1 does: day 20 gives 10 and
    /// day 21 gives 1, where a plain remainder would give 0 on day 20.
    /// </summary>
    [Theory]
    [InlineData(20, 10)]
    [InlineData(21, 1)]
    public void The_daily_mission_plays_the_day_of_ten_and_carries_no_booster_or_rival(int day, int mission)
    {
        using var map = new MapFixture(cleared: 3, record: d => d.totalLoginDay = day);
        // Stand for choices left from an earlier ready window; being static, they would follow the
        // player into the mission unless the start clears them.
        NewStageModeManager.DoubleSheat = true;
        NewStageModeManager.firstRivalFlag = 2;
        map.Map.DailyMissionPlay();
        Assert.True(NewStageModeManager.dailyMission);
        Assert.Equal(mission, NewStageModeManager.dailyMissionStageNo);
        Assert.False(NewStageModeManager.DoubleSheat);
        Assert.Equal(0, NewStageModeManager.firstRivalFlag);
        Assert.Equal(1, Prefs.GetInt("DailyPlayToBattle"));
        Assert.Contains(map.Posts, p => p.fields.Contains(("action_category", "400")));
    }

    [Fact]
    public void A_new_player_meets_four_rivals_on_stages_3_6_9_12_and_a_later_one_meets_none()
    {
        // The braces dispose the first map before the second is built. Five cleared stages still
        // bring rivals, six no longer do.
        using (var map = new MapFixture(cleared: 5))
        {
            Assert.Equal([3, 6, 9, 12], map.Map.firstRivalList.Select(r => r.stageNo));
            Assert.All(map.Map.firstRivalList, r => Assert.InRange(r.iconNo, 2, 14));
            Assert.Equal(4, map.Map.firstRivalList.Select(r => r.username).Distinct().Count());
            // With 5 stages cleared, the rival on 6 is still ahead and shows, while the one on 3
            // has been passed.
            Assert.True(map.Icon(6).rivalObj!.ActiveSelf);
            Assert.False(map.Icon(3).rivalObj!.ActiveSelf);
            // The flag is the rival's place in the list counted from 1, and stage 6 is the second.
            Assert.Equal(2, map.Icon(6).firstRiwardFlag);
            Assert.Contains(map.Posts, p => p.fields.Contains(("action_category", "202")));
        }
        using var later = new MapFixture(cleared: 6);
        Assert.Empty(later.Map.firstRivalList);
    }

    [Fact]
    public void A_damaged_rival_text_keeps_the_rivals_before_it_and_a_damaged_reward_promises_nothing()
    {
        using var map = new MapFixture(cleared: 2, beforeLoad: () =>
        {
            // Entries are stage, name and icon joined by underscores. The second lacks its icon,
            // and reading stops there, so the sound third entry is lost as well.
            Prefs.SetString(StageSelectManager.firstRivalKey2, "3_Ann_5&6_Bo&9_Cy_7");
            // Rewards are matched by place: the first rival's count is unreadable, so the flag
            // stays 0 and the good second entry does not step in.
            DiamondShop.FirstRivalIncentive = "21_x&21_3";
        });
        Assert.Equal(["Ann"], map.Map.firstRivalList.Select(r => r.username));
        map.Map.OpenReadyWindow(map.Icon(3));
        Assert.True(map.Map.firstRivalWindowOpenFlag);
        Assert.Equal(0, NewStageModeManager.firstRivalFlag);
        // The setting is static and outlives this map, so a readable text is left for the cases
        // that follow.
        DiamondShop.FirstRivalIncentive = "79_2&21_3&21_7&3_1";
    }

    [Fact]
    public void A_rival_stage_names_its_reward_and_the_next_rival()
    {
        using var map = new MapFixture(cleared: 5);
        map.Map.OpenReadyWindow(map.Icon(6));
        Assert.Equal((2, 9), (NewStageModeManager.firstRivalFlag, NewStageModeManager.nextRivalstage));
        Assert.Equal("x3", map.Map.itemno!.Text);
        map.Map.OpenFirstRivalRewardWindow();
        Assert.True(map.Map.firstRivalWindow!.openFlag);
    }

    /// <summary>
    /// The second part of the profile picks the avatar: 12_5_1 gives Avatar_5. An empty profile, or
    /// a number such as 99, falls back to Avatar_1.
    /// </summary>
    static Lumbra.Game.economy.LoginBonus.LoginBonusFlag.RivalUser DailyRival(string name, int stage, string profile) =>
        new() { user_name = name, current_stage = stage, profile = profile };

    [Fact]
    public void The_days_rivals_stand_on_the_stages_they_reached_ahead_of_the_player_and_a_new_list_leaves_the_first_rivals_standing()
    {
        using var map = new MapFixture(cleared: 4);
        // The rival event runs (its time is caught up at the start of a run, so it is set for the next visit).
        map.Data.rivalChallengeTimer = 3600;
        Lumbra.Game.economy.LoginBonus.SerializeRivalList([DailyRival("Passed", 2, "3_4_0"), DailyRival("Ahead", 8, "12_5_1"), DailyRival("Plain", 10, "")]);
        map.Runtime.Scenes.LoadScene(StageSelectManager.SceneName);
        map.Step(3);
        Assert.False(map.Icon(2).rivalObj!.ActiveSelf);
        Assert.True(map.Icon(8).rivalObj!.ActiveSelf);
        Assert.Equal(("Ahead", "Avatar_5"), (map.Icon(8).user_name, map.Icon(8).avatarIcon!.SpriteName));
        Assert.Equal("Avatar_1", map.Icon(10).avatarIcon!.SpriteName);
        // A day's rival has no place among the first rivals, which -1 marks.
        Assert.Equal(-1, map.Icon(8).firstRiwardFlag);
        Assert.True(map.Icon(6).rivalObj!.ActiveSelf);

        // The daily check brings another list: the marks follow it, and the first rival on stage 6 stays.
        Lumbra.Game.economy.LoginBonus.SerializeRivalList([DailyRival("Later", 11, "1_99_0")]);
        // Applies the new list without loading the scene again, so the old mark on stage 8 has to
        // be taken down here.
        map.Page.SetRivalList();
        Assert.False(map.Icon(8).rivalObj!.ActiveSelf);
        Assert.Equal(("Later", "Avatar_1"), (map.Icon(11).user_name, map.Icon(11).avatarIcon!.SpriteName));
        Assert.True(map.Icon(6).rivalObj!.ActiveSelf);
        Assert.Equal(2, map.Icon(6).firstRiwardFlag);
    }
}
