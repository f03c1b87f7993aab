using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Map;

public class MapEntriesTests
{
    readonly record struct Box(string Name, float X, float Y, float W, float H)
    {
        public bool Overlaps(Box o) => Math.Abs(X - o.X) * 2 < W + o.W && Math.Abs(Y - o.Y) * 2 < H + o.H;
    }

    [Fact]
    public void Every_entry_of_the_map_has_a_place_that_overlaps_no_other_entry_nor_the_header_nor_the_page_controls()
    {
        var size = MapEntries.RoundSize;
        var boxes = Enum.GetValues<MapEntry>().Select(e => new Box(e.ToString(), MapEntries.Place(e).x, MapEntries.Place(e).y, size, size)).ToList();
        // The header: its bar and strip across the top, and its column of round buttons on the right as the map
        // shows it (the yard, the shop, the hard map and the help; the furniture shop between them is the yard's).
        boxes.Add(new Box("header bar", 0, 348, 480, 104));
        boxes.AddRange(new[] { 232f, 162, 22, -48 }.Select(y => new Box("header button", 206, y, size, size)));
        boxes.Add(new Box("previous page", -206, MapEntries.PageButtonY, size, size));
        boxes.Add(new Box("next page", 206, MapEntries.PageButtonY, size, size));
        boxes.Add(new Box("stars", 0, MapEntries.PageButtonY, 120, 40));
        var bonus = MapScene.BonusBox;
        boxes.Add(new Box("video bonus", bonus.x, bonus.y, bonus.w, bonus.h));
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(Math.Abs(boxes[i].X) + boxes[i].W / 2 <= 240 && Math.Abs(boxes[i].Y) + boxes[i].H / 2 <= 400, $"{boxes[i].Name} leaves the screen");
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{boxes[i].Name} overlaps {boxes[j].Name}");
        }
        // The bar's entries carry a caption under the picture, 30 units below the centre and 22 tall: it must stay
        // on the screen and on the bar's wood.
        Assert.True(MapEntries.BarY - 30 - 11 >= -400, "a caption of the bottom bar is cut off by the screen's edge");
        Assert.True(MapEntries.BarY - MapEntries.BarHeight / 2 <= -400, "the bottom bar leaves a gap under it");
    }

    [Fact]
    public void The_map_asks_for_no_name_on_arrival_and_its_settings_change_button_opens_the_name_input()
    {
        // A player past the naming stage who has no name yet: the title would ask at once, the map leaves it to
        // the yard's guide.
        using var map = new MapFixture(cleared: 10, record: r => r.userName = "");
        map.Step(10);
        Assert.DoesNotContain(Lumbra.Engine.EngineObject.FindObjectsOfType<Lumbra.Game.shell.NameInputWindow>(includeInactive: true),
            n => n.window!.openFlag);
        var menu = Lumbra.Engine.EngineObject.FindObjectOfType<Lumbra.Game.shell.ProfileMenu>()!;
        menu.OpenSettings();
        menu.setting!.OpenNameInputWindow();
        map.Step(2);
        Assert.True(menu.setting.window!.openFlag);
        Assert.True(menu.nameInput!.window!.openFlag);
    }

    [Theory]
    [InlineData(true, 1, 5, 5, false, false, true)]
    [InlineData(true, 1, 5, 4, false, false, false)]
    [InlineData(true, 2, 5, 0, true, false, true)]
    [InlineData(true, 2, 5, 9, false, false, false)]
    [InlineData(true, 3, 0, 9, true, false, false)]
    [InlineData(true, 2, 5, 0, false, true, true)]
    [InlineData(false, 1, 0, 9, true, true, false)]
    public void The_video_coin_bonus_shows_on_the_normal_map_by_the_server_switch_and_its_condition(
        bool on, int condition, int value, int count, bool percentWon, bool armed, bool shown)
    {
        using var map = new MapFixture(cleared: 3, beforeLoad: () =>
        {
            (DiamondShop.VideoRewardBonusOn, DiamondShop.VideoRewardBonusCondition, DiamondShop.VideoRewardBonusConditionValue) = (on, condition, value);
            (DiamondShop.VideoRewardBonusCount, DiamondShop.VideoRewardBonusParcentOn, DiamondShop.VideoRewardBonus) = (count, percentWon, armed);
        });
        var hard = StageSelectManager.BonusVideoOffered(WorldManager.Mode.Difficult);
        DiamondShop.VideoRewardBonus = false;
        Assert.Equal(shown, map.Map.bonusRewardVideo!.ActiveSelf);
        Assert.False(hard);
    }

    [Theory]
    [InlineData(WorldManager.Mode.Normal, 1f, 1f, 1f)]
    [InlineData(WorldManager.Mode.Difficult, 1f, 0f, 1f)]
    [InlineData(WorldManager.Mode.Event1, 0f, 1f, 0f)]
    public void The_ranking_entry_star_takes_the_colour_of_the_world(WorldManager.Mode mode, float r, float g, float b)
    {
        using var map = new MapFixture(cleared: 3, beforeLoad: () => WorldManager.worldMode = mode);
        Assert.Equal(new Lumbra.Engine.Color(r, g, b), map.Map.rankingStarSprite!.Color);
        Assert.NotNull(map.Map.itemPackManager);
    }
}
