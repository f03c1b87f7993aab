using Lumbra.Game.map;
using Lumbra.Game.state;

namespace Lumbra.Tests.Map;

/// <summary>The header's first-play sale popup after a newly opened stage, on a map that asks for it, while the sale runs and after it ends.</summary>
public sealed class MapSaleTests
{
    [Theory]
    [InlineData(3600f, true)]
    [InlineData(0f, false)]
    public void After_the_next_stage_opens_the_first_play_sale_pops_up_over_its_ready_window_only_while_the_sale_runs(float saleLeft, bool shown)
    {
        using var map = new MapFixture(cleared: 4, beforeLoad: () =>
        {
            StageMapManager.SetNextStageMotion();
            StageSelectManager.firstFlag = false;
            WorldManager.SetStageNumber(5);
        });
        // The sale's time is set while the new stage's motion still runs.
        map.Data.firstPlayTimer = saleLeft;
        var header = map.Map.header!;
        // The game's own map leaves the offer to the header's button; a map that asks for it gets it here.
        header.saleWindowOpenFlag = true;
        Assert.False(header.saleWindow!.openFlag);
        map.Step(60 * 4);
        Assert.True(map.Map.readyWindow!.openFlag);
        Assert.Equal(shown, header.saleWindow.openFlag);
        Assert.Equal(shown, header.saleButton!.ActiveSelf);
        if (!shown) return;
        // The sale's end closes the popup by itself.
        map.Data.firstPlayTimer = 1f;
        map.Step(60 * 2);
        Assert.False(header.saleButton.ActiveSelf);
        map.Step(60);
        Assert.False(header.saleWindow.openFlag);
    }
}
