/*
 * Checks the star campaign that pays free lives, and the mode select screen. The campaign tests
 * start from WithCampaign, which records 20 stars and the star count at which the campaign began;
 * the meter shows the difference out of 15. A full meter starts the free life timer, sets the
 * start to -1 and hides. The mode select test loads that scene into a map's runtime and follows
 * its window through opening, closing and coming back.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

public class ModesTests
{
    // Stars 2 on each cleared stage: ten cleared stages hold 20.
    static MapFixture WithCampaign(int startStar) =>
        new(cleared: 0, record: d =>
        {
            for (var s = 0; s < 10; s++) d.stageStars.Add(2);
            d.freeLifeStartStar = startStar;
        });

    /// <summary>
    /// Searches anew at each use, inactive objects included, so it must be read after the map in
    /// question has been built.
    /// </summary>
    static FreeLifeStarMeter Meter => EngineObject.FindObjectOfType<FreeLifeStarMeter>(includeInactive: true)!;

    [Fact]
    public void A_campaign_one_star_short_shows_14_of_15_and_the_last_star_frees_lives_and_hides_the_meter()
    {
        // The start of 6 leaves 20 - 6 = 14 stars. This map is disposed before the next is built,
        // so Meter can't find the wrong one.
        using (var map = WithCampaign(6))
        {
            Assert.True(Meter.starMeter!.ActiveSelf);
            Assert.Equal("14/15", Meter.starLabel_1!.Text);
            Assert.Equal(14 / 15f, Meter.starMeter_1!.FillAmount, 3);
            Assert.Equal(0f, map.Data.freeLifeTimer);
        }
        // A start of 5 gives 20 - 5 = 15, and the reward is paid by the loading of the map alone,
        // without a step from the test.
        using var paid = WithCampaign(5);
        Assert.False(Meter.starMeter!.ActiveSelf);
        Assert.Equal(-1, paid.Data.freeLifeStartStar);
        Assert.True(paid.Data.freeLifeTimer > 1790f);
    }

    [Fact]
    public void The_meter_sits_under_the_sale_button_while_it_shows_and_goes_back_under_the_header_when_it_goes()
    {
        using var map = WithCampaign(6);
        var meter = Meter;
        Assert.Same(map.Map.header!.saleButton, meter.itempackButton);
        Assert.NotNull(meter.rouletIcon);
        // Time left on the sale is what makes its button show; the meter then takes its height
        // from the button, and at zero returns to its own at 250.
        map.Data.firstPlayTimer = 600f;
        map.Step(2);
        Assert.True(meter.itempackButton!.ActiveInHierarchy);
        Assert.Equal(meter.itempackButton.Transform.Position.Y - FreeLifeStarMeter.UnderSaleButton, meter.Transform.Position.Y, 3);
        map.Data.firstPlayTimer = 0f;
        map.Step(2);
        Assert.False(meter.itempackButton.ActiveInHierarchy);
        Assert.Equal(250f, meter.Transform.Position.Y, 3);
    }

    [Fact]
    public void Without_a_running_campaign_the_meter_hides_and_pays_nothing()
    {
        using var map = WithCampaign(-1);
        Assert.False(Meter.starMeter!.ActiveSelf);
        Assert.Equal((0f, -1), (map.Data.freeLifeTimer, map.Data.freeLifeStartStar));
    }

    [Fact]
    public void The_mode_select_opens_its_window_a_moment_after_the_screen_and_its_button_leads_to_the_map()
    {
        using var map = new MapFixture(cleared: 2);
        map.Runtime.Scenes.LoadScene(ModeSelectManager.SceneName);
        map.Step();
        var modes = EngineObject.FindObjectOfType<ModeSelectManager>()!;
        // One step after loading the window is still closed, and 15 more must open it.
        Assert.False(modes.window!.openFlag);
        map.Step(15);
        Assert.True(modes.window.openFlag);
        // Closed (as by the back key), it is asked open again while it still closes, and must come back once it has.
        map.Step(30);
        modes.window.Close();
        map.Step(60);
        Assert.True(modes.window.openFlag && modes.window.GetWindowActiveInHierarchy(), "the window came back");
        // The flag is static and outlives a scene, so it is raised here by hand to prove that the
        // button's method lowers it.
        Lumbra.Game.races.RankingManager.stageSelectToRankingFlag = true;
        modes.SetRankingToTitle();
        Assert.False(Lumbra.Game.races.RankingManager.stageSelectToRankingFlag);
    }
}
