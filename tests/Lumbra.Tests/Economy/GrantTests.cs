/*
 * Checks what a purchase or gift does to the save, the item table and the spending log. Some tests
 * call BuyDiamondWindow.GetItem directly; most of the others build a shop row with Button, call
 * OpenBuyWindow to choose it and dialog.Yes to pay. Posts to the server are caught in a list, from
 * which LastSpending reads the newest spending record. A second app.Start acts as a restart, so
 * values read after it come from storage and not from memory.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;
using Category = Lumbra.Game.economy.BuyDiamondWindow.Category;
using ItemType = Lumbra.Game.economy.BuyDiamondButton.ItemType;

namespace Lumbra.Tests.Economy;

public sealed class GrantTests : IDisposable
{
    readonly AppFixture app = new();
    readonly List<(string url, Dictionary<string, string> fields)> posts = [];

    public GrantTests()
    {
        app.Start();
        Capture();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Replaces the static post link, so records land in the list. The fields become a dictionary,
    /// which throws if one record names a field twice.
    /// </summary>
    void Capture() => StateLinks.Post = (url, fields, _, _) => posts.Add((url, fields.ToDictionary(f => f.field, f => f.value)));

    /// <summary>
    /// Throws when no spending was logged, so a missing record fails the test. After several
    /// purchases the newest one counts.
    /// </summary>
    Dictionary<string, string> LastSpending() => posts.Last(p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)).fields;

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a short name and finds the
    /// counter's reader here.
    /// </summary>
    static readonly Dictionary<string, Func<SaveData.Data, int>> Fields = new()
    {
        ["coin"] = d => d.coinNum,
        ["continue"] = d => d.continuePoint,
        ["lives"] = d => d.chancePoint,
        ["hammer"] = d => d.hammerPoint,
        ["diamond"] = d => d.diamondPoint,
        ["shuffle"] = d => d.shuffleNum,
        ["gold"] = d => d.my_ChallengeTrophyGoldSmall,
        ["ticket"] = d => d.ticket,
        ["change"] = d => d.changePoint,
        ["energy"] = d => d.energyUpPoint,
        ["slow"] = d => d.slowPoint,
    };

    /// <summary>
    /// The last argument tells whether GetItem returns the new total or 0. With 2 hammers a grant
    /// of 3 returns 5, while a grant of tickets returns 0 although the counter grew, so a caller
    /// must not read 0 as a failure.
    /// </summary>
    [Theory]
    [InlineData(Category.Coin, "coin", true)]
    [InlineData(Category.ContinueTicket, "continue", true)]
    [InlineData(Category.LifeUp, "lives", true)]
    [InlineData(Category.Hammer, "hammer", true)]
    [InlineData(Category.Diamond, "diamond", true)]
    [InlineData(Category.Shuffle, "shuffle", true)]
    [InlineData(Category.GoldTrophy, "gold", true)]
    [InlineData(Category.buyticket, "ticket", false)]
    [InlineData(Category.Change, "change", false)]
    [InlineData(Category.EnergyUp, "energy", false)]
    public void A_grant_adds_to_its_counter_survives_a_restart_and_answers_the_new_amount_where_it_always_has(Category kind, string field, bool answers)
    {
        var before = Fields[field](app.Data);
        var result = BuyDiamondWindow.GetItem(kind, 0, 3, 0, false);
        Assert.Equal(before + 3, Fields[field](app.Data));
        Assert.Equal(answers ? before + 3 : 0, result);
        // The test itself never saves, so the amount found after this start shows that GetItem
        // did.
        app.Start();
        Assert.Equal(before + 3, Fields[field](app.Data));
    }

    /// <summary>
    /// The 2 is written straight into the data and is still there after the restart, so the call
    /// saved; it is not 5, so nothing was granted.
    /// </summary>
    [Fact]
    public void Slow_blocks_and_unknown_kinds_only_save()
    {
        app.Data.slowPoint = 2;
        Assert.Equal(0, BuyDiamondWindow.GetItem(Category.Slow, 0, 3, 0, true));
        Assert.Equal(0, BuyDiamondWindow.GetItem((Category)999, 0, 3, 0, true));
        app.Start();
        Assert.Equal(2, app.Data.slowPoint);
    }

    /// <summary>
    /// The grant of 3 goes to both counters: the limit bonus from 1 to 4, the lives from 4 to 7.
    /// The returned 4 is the bonus and not the lives.
    /// </summary>
    [Fact]
    public void A_higher_life_limit_raises_the_limit_and_the_lives_together()
    {
        app.Data.addChance = 1;
        app.Data.chancePoint = 4;
        Assert.Equal(4, BuyDiamondWindow.GetItem(Category.LifeLimitPlus, 0, 3, 0, false));
        Assert.Equal((4, 7), (app.Data.addChance, app.Data.chancePoint));
    }

    /// <summary>
    /// The stored event id picks the counter: at 3 the two tickets are added to ticket, at 4 to
    /// freeticket. The icon follows the same id, so what is shown matches what is given.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0)]
    [InlineData(4, 0, 2)]
    public void Party_tickets_become_free_tickets_after_the_third_party_event(int eventId, int paid, int free)
    {
        Prefs.SetInt(BuyDiamondWindow.PartyEventIdKey, eventId);
        var (ticket, freeTicket) = (app.Data.ticket, app.Data.freeticket);
        Assert.Equal(0, BuyDiamondWindow.GetItem(Category.ticket, 0, 2, 0, true));
        Assert.Equal((ticket + paid, freeTicket + free), (app.Data.ticket, app.Data.freeticket));
        Assert.Equal(free > 0 ? "Ticket_free_2" : "Ticket_2", BuyDiamondWindow.SetSpriteName(null, Category.ticket, 0));
    }

    /// <summary>
    /// The caps are 6 for Vip1 and 7 for Vip2. One life becomes 6 and five become 7, but twelve
    /// stay twelve, because filling up must not take lives away.
    /// </summary>
    [Theory]
    [InlineData(Category.Vip1, 1, 6)]
    [InlineData(Category.Vip2, 5, 7)]
    [InlineData(Category.Vip2, 12, 12)]
    public void A_VIP_rank_fills_the_lives_to_its_cap_without_lowering_them_and_goes_to_the_map(Category kind, int before, int after)
    {
        // The grant changes the scene, so the target needs a registration first; an empty one will
        // do, as only its name is checked.
        app.Runtime!.Scenes.Register(BuyDiamondWindow.StageSelectSceneName, _ => { });
        app.Data.chancePoint = before;
        BuyDiamondWindow.GetItem(kind, 0, 1, 0, false);
        Assert.Equal(after, app.Data.chancePoint);
        app.Seconds(1);
        Assert.Equal(BuyDiamondWindow.StageSelectSceneName, app.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// GetItem returns 0 for both dogs, so only the item table tells whether one was placed. The 80
    /// passed in ends up in state04, and the new row is marked as waiting.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(19, false)]
    public void A_dog_grant_places_only_dogs_that_exist(int dog, bool placed)
    {
        Assert.Equal(0, BuyDiamondWindow.GetItem(Category.Cat, dog, 1, 80, false));
        var row = app.State.oRMAccess!.GetDataItemOne((int)ORMAccess.CategoryType.Cat, dog, 0);
        Assert.Equal(placed, row is not null);
        if (row is not null) Assert.Equal((80, (int)ORMAccess.UseFlagType.Waiting), (row.state04, row.use_flag));
    }

    /// <summary>
    /// Builds a row and its dialog without opening either. Both plus buttons report to one
    /// recorder, so the list tells which shop a failed payment opened: "diamond" or "coin". It is
    /// the recorder's own list, and entries made after this method returns show up in it.
    /// </summary>
    BuyDiamondButton Button(ItemType row, out BuyDiamondWindow dialog, out List<string> plus)
    {
        dialog = new GameObject("Buy dialog").AddComponent<BuyDiamondWindow>();
        var shop = new GameObject("Store").AddComponent<Recorder>();
        plus = shop.Heard;
        dialog.plusButton = new GameObject("Plus diamonds");
        dialog.plusButton.AddComponent<TouchMessage>().sendObjects.Add(new(shop.GameObject, nameof(Recorder.Hear), "diamond"));
        dialog.coinButton = new GameObject("Plus coins");
        dialog.coinButton.AddComponent<TouchMessage>().sendObjects.Add(new(shop.GameObject, nameof(Recorder.Hear), "coin"));
        var button = new GameObject("Buy " + row).AddComponent<BuyDiamondButton>();
        button.itemType = row;
        button.buyDiamondWindow = dialog;
        return button;
    }

    /// <summary>
    /// Takes the place of the shop behind the plus buttons. TouchMessage gets the name of Hear as a
    /// string, so the method must keep a signature that takes the one text.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public List<string> Heard { get; } = [];
        public void Hear(string what) => Heard.Add(what);
    }

    /// <summary>
    /// Five lives cost 10 diamonds. With 9 the balance and lives stay as they were and the diamond
    /// shop is called.
    /// </summary>
    [Fact]
    public void Buying_lives_short_of_diamonds_takes_nothing_and_opens_the_store_and_with_enough_pays_exactly_once()
    {
        (app.Data.diamondPoint, app.Data.chancePoint) = (9, 2);
        var button = Button(ItemType.LifeUp, out var dialog, out var plus);
        button.OpenBuyWindow();
        dialog.Yes();
        Assert.Equal((9, 2), (app.Data.diamondPoint, app.Data.chancePoint));
        Assert.Equal(["diamond"], plus);

        app.Data.diamondPoint = 10;
        // The dialog still holds the chosen row, so Yes can be pressed again without opening it
        // anew.
        dialog.Yes();
        Assert.Equal((0, 7), (app.Data.diamondPoint, app.Data.chancePoint));
        var log = LastSpending();
        // Usage 10 takes the balance from 10 to 0. The three states hold the lives added, the
        // lives before and the lives after: 5, 2 and 7.
        Assert.Equal(("5", "0", "10", "10", "0", "5", "2", "7"), (log["item_category"], log["item_id"], log["coin_usage"],
            log["coin_before"], log["coin_after"], log["user_state01"], log["user_state02"], log["user_state03"]));
        app.Start();
        Assert.Equal((0, 7), (app.Data.diamondPoint, app.Data.chancePoint));
    }

    /// <summary>
    /// A price of zero must pass the balance check even with an empty purse, so neither shop opens.
    /// The bed is still logged and stored like a paid one, in the waiting state.
    /// </summary>
    [Fact]
    public void A_free_bed_is_bought_with_no_coins_and_waits_for_the_server()
    {
        app.Data.coinNum = 0;
        var button = Button(ItemType.Bed1, out var dialog, out var plus);
        button.OpenBuyWindow();
        dialog.Yes();
        Assert.Empty(plus);
        var beds = app.State.oRMAccess!.GetDataItemList((int)ORMAccess.CategoryType.Bed, 1) ?? [];
        Assert.Contains(beds, b => b.use_flag == (int)ORMAccess.UseFlagType.Waiting);
        Assert.Equal("4", LastSpending()["item_id"]);
    }

    /// <summary>
    /// The row is priced in coins, so the shortage must lead to the coin shop and not to the
    /// diamond shop.
    /// </summary>
    [Fact]
    public void A_coin_row_short_of_coins_opens_the_coin_shop()
    {
        app.Data.coinNum = 299;
        var button = Button(ItemType.Bed2, out var dialog, out var plus);
        button.OpenBuyWindow();
        dialog.Yes();
        Assert.Equal(299, app.Data.coinNum);
        Assert.Equal(["coin"], plus);
    }

    /// <summary>
    /// For a dog row addNum is the number of the dog and not an amount: buying this row puts dog 18
    /// into the item table.
    /// </summary>
    [Fact]
    public void The_last_dog_for_sale_is_one_that_the_yard_can_show()
    {
        var row = BuyDiamondButton.Row(ItemType.Cat4);
        Assert.Equal((150, 18, 70), (row.itemPrice, row.addNum, row.unlockLevel));
        app.Data.diamondPoint = 150;
        var button = Button(ItemType.Cat4, out var dialog, out _);
        button.OpenBuyWindow();
        dialog.Yes();
        Assert.NotNull(app.State.oRMAccess!.GetDataItemOne((int)ORMAccess.CategoryType.Cat, 18, 0));
    }

    /// <summary>
    /// The gates are unevenly spaced: 35 goes to 60, a step of 25, and 60 to 75, a step of 15. The
    /// old gate has to be read before the save changes, or the logged step and start would be
    /// wrong.
    /// </summary>
    [Theory]
    [InlineData(35, "25", "35", "60")]
    [InlineData(60, "15", "60", "75")]
    public void Unlocking_a_gate_logs_the_step_from_the_old_gate(int gate, string step, string before, string after)
    {
        (app.Data.playLockStage, app.Data.diamondPoint) = (gate, 10);
        var button = Button(ItemType.StagePlayUnlock, out var dialog, out _);
        button.OpenBuyWindow();
        dialog.Yes();
        var log = LastSpending();
        Assert.Equal(("31", step, before, after), (log["item_category"], log["user_state01"], log["user_state02"], log["user_state03"]));
        Assert.Equal(int.Parse(after), app.Data.playLockStage);
    }

    /// <summary>
    /// The world mode changes only how the purchase is logged, as category 33. The goods are still
    /// one more continue on the usual counter.
    /// </summary>
    [Fact]
    public void A_continue_bought_on_the_event_map_is_logged_as_the_event_continue()
    {
        app.Data.diamondPoint = 10;
        WorldManager.worldMode = WorldManager.Mode.Event1;
        var continues = app.Data.continuePoint;
        var button = Button(ItemType.ContinueTicket, out var dialog, out _);
        button.OpenBuyWindow();
        dialog.Yes();
        Assert.Equal(continues + 1, app.Data.continuePoint);
        Assert.Equal("33", LastSpending()["item_category"]);
    }

    /// <summary>
    /// With the flag set OpenBuyWindow pays by itself, so Yes is not called here. The dialog gets a
    /// real window because its openFlag is checked.
    /// </summary>
    [Fact]
    public void An_immediate_button_pays_without_showing_the_dialog()
    {
        app.Data.diamondPoint = 21;
        var button = Button(ItemType.Hammer, out var dialog, out _);
        dialog.window = Lumbra.Game.kit.Kit.Window(new GameObject("Root"), "", (300, 200), _ => { });
        button.immediateFlag = true;
        button.OpenBuyWindow();
        Assert.Equal(0, app.Data.diamondPoint);
        Assert.False(dialog.window.openFlag);
    }

    /// <summary>
    /// Language 0 gives the Japanese texts. It is set before the row opens, since opening is what
    /// writes the question.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Bed2, "コインと交換しますか？")]
    [InlineData(ItemType.LifeUp, "ダイヤと交換しますか？")]
    public void The_question_names_the_currency_that_is_paid(ItemType row, string question)
    {
        Prefs.SetInt(MainManager.settingLanguageKey, 0);
        var button = Button(row, out var dialog, out _);
        dialog.text2 = new GameObject("Question").AddComponent<Label>();
        button.OpenBuyWindow();
        Assert.Equal(question, dialog.text2.Text);
    }

    /// <summary>
    /// The cool time is found by dog and identity: catNo 4 matches item_id 4, identityNo 1 matches
    /// state03 1. Its 90.5 seconds left are logged as 90, and the skill's time of 3 as 180.
    /// </summary>
    [Fact]
    public void A_skill_bought_again_is_logged_with_the_dog_s_cool_time_and_ends_it()
    {
        app.Data.diamondPoint = 40;
        app.State.skillCoolTimeCatList.Add(new SaveData.SkillCoolTimeCat { catNo = 4, identityNo = 1, restTime = 90.5f });
        var button = Button(ItemType.Skill, out _, out _);
        // Runs after payment, so the 40 diamonds in the save are the balance after it; the log
        // gets its 50 by adding the price of 10.
        button.BuySuccessSkill(new Mst_Skill { id = 7, time = 3 }, new Tbl_User_Item { item_id = 4, state03 = 1 }, 12, true, BuyDiamondWindow.ItemId.Buy);
        var log = LastSpending();
        Assert.Equal(("37", "0", "12", "7", "90", "180", "10", "50", "40"), (log["item_category"], log["item_id"], log["coin_type"],
            log["user_state01"], log["user_state02"], log["user_state03"], log["coin_usage"], log["coin_before"], log["coin_after"]));
        Assert.Empty(app.State.skillCoolTimeCatList);
    }
}
