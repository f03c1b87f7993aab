/*
 * Checks that what stands over the map leaves the map readable, by measuring positions in a
 * MapFixture world instead of comparing pictures. One test sends the page's camera to each icon in
 * turn and measures how far from the centre it still shows; the other switches the advert banner
 * on and compares the strip's place with the star total's.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.platform.ads.desktop;

namespace Lumbra.Tests.Map;

/// <summary>What stands over the map page: the round buttons at the sides, the star total and the advert strip.</summary>
public class MapLookTests
{
    [Theory]
    [InlineData(TouchMove.MinSize + TouchMove.MinSizeMinus)]
    [InlineData(TouchMove.FirstSize)]
    [InlineData(TouchMove.InitSize)]
    [InlineData(2f)]
    public void Every_stage_icon_can_be_brought_clear_of_the_round_buttons_at_the_sides_at_every_zoom(float size)
    {
        using var map = new MapFixture(stageTotal: 50, cleared: 49);
        var camera = map.Page.touchMove!;
        camera.ViewSize = size;
        var clear = 240 - MapEntries.ColumnCover;
        foreach (var icon in map.Page.stageIconManager!.stageIconList)
        {
            var at = icon.Transform.LocalPosition;
            camera.Focus(new Vector2(at.X, at.Y));
            // The centre is read back after Focus, so an icon the camera can't centre fully is
            // measured where it really shows. Dividing by the view size turns map units into shown
            // ones: 100 units off centre at size 2 show as 50.
            var shownAt = MathF.Abs(at.X - camera.Centre.X) / camera.ViewSize;
            var half = StageIconView.FrameSize / 2 / camera.ViewSize;
            Assert.True(shownAt + half <= clear + 0.01f,
                $"at size {size} stage {icon.stageIndex} shows {shownAt:0} px from the centre, under the buttons beyond {clear}");
        }
    }

    [Fact]
    public void The_advert_strip_finds_a_place_that_leaves_the_star_total_readable()
    {
        using var map = new MapFixture(cleared: 3);
        var ads = DesktopAds.Make();
        map.Step(2);
        ads.screens.banner.Show(true);
        map.Step(2);
        var strip = ads.screens.banner.strip;
        Assert.True(strip.ActiveSelf, "the strip found a place");
        var stars = map.Map.stageStarNum!.Transform.Parent!.Position;
        var at = strip.Transform.Position;
        // Two centred boxes are clear of each other once twice the distance between their centres
        // reaches the sum of their sizes, on either axis. The star total counts as 120 by 40.
        var apart = MathF.Abs(at.X - stars.X) * 2 >= BannerStrip.Width + 120 || MathF.Abs(at.Y - stars.Y) * 2 >= BannerStrip.Height + 40;
        Assert.True(apart, $"the strip at {at} covers the star total at {stars}");
    }
}
