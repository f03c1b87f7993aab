/*
 * Opens the window shown before a stage and checks its preview, treasure, items and prices, and
 * what Play spends. A test builds a MapFixture with the record it needs, calls OpenReadyWindow on
 * an icon, may tick an item with UseItem, and then calls Play. A tick on a priced item only
 * reserves diamonds in the header's diamondDummy; the record changes at Play, and the spending log
 * lands in the fixture's Posts. The double card also depends on static state, so its tests set
 * DoubleCardType before the window opens.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.stage;
using Lumbra.Game.state.settings;

namespace Lumbra.Tests.Map;

public class ReadyWindowTests
{
    [Fact]
    public void The_preview_shows_one_picture_a_layout_letter_and_a_short_layout_leaves_plain_cells()
    {
        // The layout has 23 letters for 25 cells, so the last two cells have no letter and must
        // look like those marked 0.
        using var map = new MapFixture(layout: "f00000ffff0ff000f0f00f0");
        map.Map.OpenReadyWindow(map.Icon(1));
        var cells = map.Map.massSpriteList;
        Assert.Equal(25, cells.Count);
        Assert.Equal(MapArt.Art("ready_mass_3"), cells[0].SpriteName);
        Assert.Equal(MapArt.Art("ready_mass_1"), cells[1].SpriteName);
        Assert.Equal(MapArt.Art("ready_mass_1"), cells[24].SpriteName);
        // Cells run in rows of five, 48 apart: index 4 ends the first row, and index 5 starts the
        // next one, 48 lower.
        Assert.Equal(cells[0].Transform.LocalPosition.X + 48 * 4, cells[4].Transform.LocalPosition.X, 3);
        Assert.Equal(cells[0].Transform.LocalPosition.Y - 48, cells[5].Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// G takes a numbered picture with the ending _2, while B and O have numbers of their own
    /// without it. A character that stands for nothing, such as ?, falls back to the plain cell, as
    /// 0 does.
    /// </summary>
    [Theory]
    [InlineData('1', "ready_mass_2")]
    [InlineData('B', "ready_mass_12")]
    [InlineData('O', "ready_mass_18")]
    [InlineData('G', "ready_mass_10_2")]
    [InlineData('0', "ready_mass_1")]
    [InlineData('?', "ready_mass_1")]
    public void Upper_case_letters_share_the_gimmick_picture_with_a_clear_mark_except_bomb_and_turn_shutter(char letter, string picture) =>
        Assert.Equal(picture, ReadyCells.Sprite(letter));

    [Theory]
    [InlineData(false, 0, false, "")]
    [InlineData(true, 2, true, "x3")]
    [InlineData(true, 3, false, "x3")]
    public void A_treasure_on_an_icon_shows_its_item_and_count_and_is_ticked_once_the_stage_has_stars(bool treasure, int stage, bool ticked, string count)
    {
        // Stages 1 and 2 have stars, stage 3 none.
        using var map = new MapFixture(cleared: 2);
        // The row without a treasure names stage 0, which has no icon; it borrows stage 2, because
        // a locked stage would open no window.
        var icon = map.Icon(stage == 0 ? 2 : stage);
        (icon.treasureFlag, icon.treasureCategory, icon.treasureNum) = (treasure, (int)Lumbra.Game.economy.BuyDiamondWindow.Category.Coin, 3);
        map.Map.OpenReadyWindow(icon);
        map.Step(30);
        Assert.Equal(treasure, map.Map.treasureWindow!.ActiveSelf);
        if (!treasure) return;
        Assert.Equal(Lumbra.Game.economy.BuyDiamondWindow.IconName(Lumbra.Game.economy.BuyDiamondWindow.Category.Coin, 1), map.Map.treasureItem!.SpriteName);
        Assert.Equal(count, map.Map.treasureNum!.Text);
        Assert.Equal(ticked, map.Map.treasureCheck!.GameObject.ActiveSelf);
        // The picture is saved for the eye only and nothing is asserted on it. The stage in its
        // name keeps the two treasure cases from overwriting each other.
        var dir = Path.Combine(Path.GetTempPath(), "lumbra-map-shots");
        Directory.CreateDirectory(dir);
        SoftwareRenderer.SavePng(map.Runtime, Path.Combine(dir, "map-ready-treasure-" + stage + ".png"));
    }

    [Fact]
    public void A_locked_stage_opens_no_ready_window()
    {
        // Two cleared stages leave stage 3 open and stage 10 locked.
        using var map = new MapFixture(cleared: 2);
        map.Map.OpenReadyWindow(map.Icon(10));
        Assert.False(map.Map.readyWindow!.openFlag);
        map.Map.OpenReadyWindow(map.Icon(3));
        Assert.True(map.Map.readyWindow.openFlag);
        // Opening the window also makes its stage the current one, which is the number read here.
        Assert.Equal(3, Lumbra.Game.state.WorldManager.GetStageNumber());
    }

    [Fact]
    public void With_two_diamonds_the_energy_up_opens_the_shop_but_an_owned_one_ticks_and_is_taken_at_play()
    {
        // This map is disposed before the second one is built, so the two records don't meet in
        // shared state.
        using (var poor = new MapFixture(cleared: 1, record: d => d.diamondPoint = 2))
        {
            poor.Map.OpenReadyWindow(poor.Icon(2));
            poor.Map.UseItem(StageSelectManager.EnergyUpName);
            Assert.False(poor.Map.energyUp!.Ticked);
            Assert.True(poor.Map.diamondShopWindow!.openFlag);
        }
        using var map = new MapFixture(cleared: 1, record: d => d.energyUpPoint = 1);
        map.Map.OpenReadyWindow(map.Icon(2));
        map.Map.UseItem(StageSelectManager.EnergyUpName);
        Assert.True(map.Map.energyUp!.Ticked);
        // An owned item is paid for with itself, so ticking it reserves no diamonds.
        Assert.Equal(0, map.Map.header!.diamondDummy);
        map.Map.Play();
        Assert.Equal(0, map.Data.energyUpPoint);
        Assert.True(NewStageModeManager.EnergyUp);
    }

    [Fact]
    public void Play_pays_a_paid_double_card_only_when_the_diamonds_are_still_there()
    {
        using var map = new MapFixture(cleared: 1, record: d => d.diamondPoint = 20);
        DiamondShop.DoubleCardType = 2;
        // Both marks are set so that the first, free card counts as used up; otherwise the card
        // would cost nothing and there would be no payment to test.
        Prefs.SetInt(StageSelectManager.FirstDoubleCardKey, 1);
        Prefs.SetInt(StageSelectManager.FirstDoubleCardPlayKey, 1);
        map.Map.OpenReadyWindow(map.Icon(2));
        map.Map.UseItem(StageSelectManager.DoubleCardName);
        // The card costs 15, and the tick puts that amount aside without touching the 20 in the
        // record.
        Assert.Equal(15, map.Map.header!.diamondDummy);
        // The diamonds drop below the price after the tick. Play must look at the record again:
        // with 10 against 15 it takes nothing, opens the shop and posts no log.
        map.Data.diamondPoint = 10;
        map.Map.Play();
        Assert.Equal(10, map.Data.diamondPoint);
        Assert.True(map.Map.diamondShopWindow!.openFlag);
        Assert.DoesNotContain(map.Posts, p => p.url.EndsWith("insertUserItems", StringComparison.Ordinal));
        // The tick has survived the refusal, so a second Play goes through and leaves 20 - 15 = 5.
        map.Data.diamondPoint = 20;
        map.Map.Play();
        Assert.Equal(5, map.Data.diamondPoint);
        Assert.True(NewStageModeManager.DoubleSheat);
        // The spending log tells what was bought and what the diamonds were before and after.
        var log = Assert.Single(map.Posts, p => p.url.EndsWith("insertUserItems", StringComparison.Ordinal)).fields;
        Assert.Contains(("item_category", "81"), log);
        Assert.Contains(("coin_before", "20"), log);
        Assert.Contains(("coin_after", "5"), log);
    }

    [Fact]
    public void The_first_double_card_is_free_ticked_and_spends_nothing_but_sends_its_log()
    {
        // With no diamonds at all, the card can only be had if it is truly free.
        using var map = new MapFixture(cleared: 1, record: d => d.diamondPoint = 0);
        DiamondShop.DoubleCardType = 2;
        map.Map.OpenReadyWindow(map.Icon(2));
        // Opening the window ticks the free card by itself; UseItem is not called here.
        Assert.True(map.Map.doubleCard!.Ticked);
        Assert.True(map.Map.doubleCardHelpWindow!.openFlag);
        Assert.Equal("Free", map.Map.doubleCard.priceLabel!.Text);
        map.Map.Play();
        Assert.Equal(0, map.Data.diamondPoint);
        // Play, not the opening of the window, writes this mark.
        Assert.Equal(1, Prefs.GetInt(StageSelectManager.FirstDoubleCardPlayKey));
        Assert.Contains(map.Posts, p => p.fields.Contains(("action_category", "600")));
    }

    [Fact]
    public void Stage_1_never_offers_the_double_card_and_a_tick_left_on_it_is_released()
    {
        using var map = new MapFixture(cleared: 1);
        DiamondShop.DoubleCardType = 2;
        map.Map.OpenReadyWindow(map.Icon(2));
        // The free card's tick on stage 2 is the one that must not be carried over to stage 1.
        Assert.True(map.Map.doubleCard!.Ticked);
        map.Map.readyWindow!.Close();
        // These steps give the window time to finish closing before it is opened again.
        map.Step(30);
        map.Map.OpenReadyWindow(map.Icon(1));
        Assert.False(map.Map.doubleCard.GameObject.ActiveSelf);
        // Hiding the card is not enough: a tick left on a hidden card would still double the sheet
        // in stage 1, with no way for the player to take it off.
        Assert.False(map.Map.doubleCard.Ticked);
        Assert.False(NewStageModeManager.DoubleSheat);
    }

    [Fact]
    public void Without_lives_play_spends_nothing_and_loads_no_stage()
    {
        using var map = new MapFixture(record: d => d.chancePoint = 0);
        map.Map.OpenReadyWindow(map.Icon(1));
        map.Map.Play();
        // A scene load would need time to show, so the world runs on before the scene's name is
        // checked.
        map.Step(60);
        Assert.Equal(StageSelectManager.SceneName, map.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_window_shows_the_stage_items_owned_and_the_price_of_those_not_owned_until_play()
    {
        // Two bombs and one extra move are owned and no rainbow, so the first two show counts and
        // the rainbow shows its price.
        using var map = new MapFixture(cleared: 3, record: d => (d.bombPoint, d.rainbowPoint, d.movePlus) = (2, 0, 1));
        map.Map.OpenReadyWindow(map.Icon(3));
        map.Step(2);
        // Each tuple joins the text with two visibility flags, because count and price exclude
        // each other: x2 with the price hidden, or x18 with the count hidden.
        Assert.Equal(("x2", true, false), (map.Map.bombBlock!.numLabel!.Text, map.Map.bombBlock.numLabel.GameObject.ActiveSelf, map.Map.bombBlock.price!.ActiveSelf));
        Assert.Equal(("x18", true, false), (map.Map.rainbowBlock!.priceLabel!.Text, map.Map.rainbowBlock.price!.ActiveSelf, map.Map.rainbowBlock.numLabel!.GameObject.ActiveSelf));
        Assert.Equal("x15", map.Map.slowBlock!.priceLabel!.Text);
        Assert.Equal("x1", map.Map.movePlus!.numLabel!.Text);
        // An item that isn't owned keeps its place in the window, so all five must be visible.
        Assert.All(new[] { map.Map.rainbowBlock, map.Map.bombBlock, map.Map.crossBlock, map.Map.slowBlock, map.Map.movePlus }, s => Assert.True(s!.GameObject.ActiveInHierarchy));

        // While the heart flies to Play, the counts stand still.
        map.Map.Play();
        // The record drops to one bomb after Play, yet the label must stay at x2.
        map.Data.bombPoint = 1;
        map.Step(2);
        Assert.Equal("x2", map.Map.bombBlock.numLabel.Text);
    }
}
