/*
 * Tests how DiamondShop turns a server reply into settings: numbered records fill single values,
 * while product and coin lists replace what is on sale. Each test begins with Fresh, which starts
 * an engine, resets DiamondShop and gives it a fake player and country. JSON then goes in through
 * ApplyReply, mostly by way of Rec and Reply, and the checks read static properties. That state is
 * shared by the whole process, so a test that left out Fresh would see what an earlier one had
 * set.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.framework.plugins;
using Lumbra.Game.state.settings;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.State.Settings;

public class ServerSettingsTests
{
    sealed class Record : ISettingsPlayer
    {
        public int adUser { get; set; }
        public int chancePoint { get; set; }
        public int rewardVideoDaily { get; set; }
        /// <summary>
        /// Counts the saves, so a test can tell a stored change from one made only in memory.
        /// </summary>
        public int saves;
        public void Save() => saves++;
    }

    sealed class Device(string country)
    {
        public string getCountryCode() => country;
    }

    static Record Fresh(string country = "US")
    {
        _ = new EngineFixture();
        DiamondShop.ResetForNewRun();
        // Registered before the UserData component is added, so the test's country is there
        // whenever the component asks for it.
        PluginBridge.Register(UserData.PluginClassName, new Device(country));
        new GameObject("UserData").AddComponent<UserData>();
        // Three lives are below the full five, which the reward video needs in order to be
        // offered.
        var record = new Record { chancePoint = 3 };
        DiamondShop.Player = record;
        return record;
    }

    /// <summary>
    /// Builds one record with every field present. In this raw string single braces are JSON and
    /// double braces insert a value. Text is not escaped, so a quote or backslash in an argument
    /// would break the JSON.
    /// </summary>
    static string Rec(int id, int volume = 0, int priceJp = 0, string price = "", string descriptionJp = "",
        string description = "", string spriteName = "", string productId = "") =>
        $$"""{"id":{{id}},"volume":{{volume}},"priceJp":{{priceJp}},"price":"{{price}}","descriptionJp":"{{descriptionJp}}","description":"{{description}}","spriteName":"{{spriteName}}","productId":"{{productId}}"}""";

    static void Reply(params string[] records) =>
        DiamondShop.ApplyReply("{\"othersList\":[" + string.Join(",", records) + "]}");

    [Fact]
    public void Every_setting_is_listed_once_with_its_key_and_reads_its_default_on_a_fresh_install()
    {
        Fresh();
        Assert.Equal(77, DiamondShop.StoredSettings.Length);
        Assert.Equal(77, DiamondShop.StoredSettings.Select(s => s.Key).Distinct().Count());
        Assert.Equal(8, DiamondShop.StoredSettings.Count(s => s.Key.EndsWith("key", StringComparison.Ordinal)));
        // Names are matched against the public properties, so renaming a property without its
        // entry in the list fails here.
        var properties = typeof(DiamondShop).GetProperties().Select(p => p.Name).ToHashSet();
        Assert.All(DiamondShop.StoredSettings, s => Assert.Contains(s.Name, properties));

        Assert.Equal(99999, DiamondShop.AdDispStage);
        Assert.Equal("15day", DiamondShop.VipPlatinumday);
        Assert.Equal(50400, DiamondShop.unlockTime);
        Assert.Equal("79_2&21_3&21_7&3_1", DiamondShop.FirstRivalIncentive);
        Assert.True(DiamondShop.RewardVideoStart);
        Assert.Equal(6, DiamondShop.diamondInfoList.Count);
        Assert.Equal(("diamond6", 5400, "53.99", 810), (DiamondShop.diamondInfoList[5].productId, DiamondShop.diamondInfoList[5].valueJP,
            DiamondShop.diamondInfoList[5].valueEN, DiamondShop.diamondInfoList[5].num));

        // Screens read settings in every frame: a read makes nothing new.
        _ = DiamondShop.VideoRewardChallenge + DiamondShop.VipGoldCoinCost;
        // The read just above has already run both getters once, so one-time costs are not
        // counted. The hundred reads after it must add zero bytes on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _ = DiamondShop.VideoRewardChallenge + DiamondShop.VipGoldCoinCost;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_reply_resets_the_run_time_flags_and_applies_records_into_the_store_which_keeps_them()
    {
        Fresh();
        DiamondShop.EventButtonActive = true;
        DiamondShop.BingoCardPrice = 70;
        // One record carries several settings, and some numbers travel as text. Record 139 gives
        // its five unlock stages in the order volume, priceJp, price, descriptionJp, description.
        // Record 146 uses the same order for cool time 30, life limit 2, earned coins 6, coin cost
        // 11 and plus ball 2, with the day in spriteName.
        Reply(Rec(139, 2, 4, "6", "8", "11"), Rec(146, 30, 2, "6", "11", "2", spriteName: "2day"), Rec(102, 40), Rec(999, 1));

        Assert.False(DiamondShop.EventButtonActive); // reset, not sent again
        Assert.Equal(70, DiamondShop.BingoCardPrice); // not reset
        // The ad user number comes from record 113, which this reply does not have, so it reads
        // -1.
        Assert.Equal(-1, DiamondShop.AdUserNo);
        Assert.Equal([2, 4, 6, 8, 11], new[] { DiamondShop.StageUnlock1, DiamondShop.StageUnlock2, DiamondShop.StageUnlock3, DiamondShop.StageUnlock4, DiamondShop.StageUnlock5 });
        Assert.Equal(("2day", 30, 2, 6, 11, 2), (DiamondShop.VipBronzeday, DiamondShop.VipBronzeCoolTime, DiamondShop.VipBronzeLifeLimit,
            DiamondShop.VipBronzeEarnedCoin, DiamondShop.VipBronzeCoinCost, DiamondShop.VipBronzePlusBall));
        Assert.True(DiamondShop.TapjoyAndCARewardList[0].show);
        // Record 102 reaches only the first entry of the list; the second keeps 100.
        Assert.Equal(40, DiamondShop.TapjoyAndCARewardList[0].caRewardPercentage);
        Assert.Equal(100, DiamondShop.TapjoyAndCARewardList[1].caRewardPercentage);
        Assert.Equal(6, DiamondShop.diamondInfoList.Count); // no product list: the packs stay
        Assert.False(DiamondShop.SaleFlag);

        // Written to disk first, because the second Runtime below starts from the same folder and
        // must find the values there.
        Prefs.Save();
        var folder = Runtime.Current.DataPath;
        var previous = CultureInfo.CurrentCulture;
        // German number formats differ from the invariant ones, so this shows that reading stored
        // values does not depend on the culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            _ = new Runtime(new EngineOptions { ContentRoot = folder, DataPath = folder, Strict = true });
            Assert.Equal(11, DiamondShop.StageUnlock5);
            Assert.Equal("2day", DiamondShop.VipBronzeday);
        }
        finally
        {
            // Put back even when a check fails, so the German culture does not reach code that
            // runs afterwards.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_value_that_is_no_number_ends_its_record_but_not_the_later_ones_and_an_unreadable_reply_changes_nothing()
    {
        Fresh();
        DiamondShop.VisitButtonActive = true;
        DiamondShop.ApplyReply("{not json");
        DiamondShop.ApplyReply("");
        // The flag is still set, so neither the broken nor the empty reply got as far as clearing
        // it.
        Assert.True(DiamondShop.VisitButtonActive);

        // Fields are applied one by one: 2 and 4 are taken, "x" stops the record, and the last
        // three stages keep 5, 7 and 10 although "8" and "11" could be read. Record 155 after it
        // still counts.
        Reply(Rec(139, 2, 4, "x", "8", "11"), Rec(155, 9));
        Assert.Equal((2, 4, 5, 7, 10), (DiamondShop.StageUnlock1, DiamondShop.StageUnlock2, DiamondShop.StageUnlock3, DiamondShop.StageUnlock4, DiamondShop.StageUnlock5));
        Assert.Equal(9, DiamondShop.nameInputStage);

        Reply(Rec(118, 4, 0, descriptionJp: "x"));
        Assert.Equal((DiamondShop.RewardVideoType.None, 1, 5), (DiamondShop.rewardVideoType, DiamondShop.RewardVideoDailyDispNum, DiamondShop.RewardVideoHeartMaxNum));
    }

    /// <summary>
    /// The volume acts as an upper limit: 176 and below, with zero and negative numbers, shows both
    /// buttons, and 177 is the first value that hides them.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(176, true)]
    [InlineData(-5, true)]
    [InlineData(177, false)]
    public void The_visit_and_facebook_buttons_show_up_to_this_version(int version, bool shown)
    {
        Fresh();
        Reply(Rec(112, version), Rec(119, version));
        Assert.Equal(shown, DiamondShop.VisitButtonActive);
        Assert.Equal(shown, DiamondShop.FacebookFlag);
    }

    [Fact]
    public void The_ad_user_group_decides_which_record_sets_the_ad_start_stage()
    {
        var record = Fresh();
        record.adUser = 7;
        // Record 113 names group 7 in priceJp, which is the player's own, so its stage 20 wins
        // even though record 108 comes later with 30.
        Reply(Rec(113, 20, 7), Rec(108, 30));
        Assert.Equal(20, DiamondShop.AdDispStage);
        // Now the group is 3 and the player is in 7, so 108's stage 30 stays although 113 comes
        // last. The group number is still kept.
        Reply(Rec(108, 30), Rec(113, 20, 3));
        Assert.Equal(30, DiamondShop.AdDispStage);
        Assert.Equal(3, DiamondShop.AdUserNo);
    }

    /// <summary>
    /// Mode 2 turns both flags on for JP and neither for US, while mode 1 in the US turns on just
    /// the social one.
    /// </summary>
    [Theory]
    [InlineData("JP", 2, true, true)]
    [InlineData("US", 2, false, false)]
    [InlineData("US", 1, true, false)]
    public void The_share_mode_sets_its_flags_and_always_its_links(string country, int mode, bool social, bool line)
    {
        Fresh(country);
        Reply(Rec(117, mode, descriptionJp: "https://a", description: "https://b", productId: "ios-a"));
        Assert.Equal((social, line), (DiamondShop.ResultSocialFlag, DiamondShop.ResultSocialLineFlag));
        Assert.Equal(("https://a", "https://b", "ios-a", ""), (DiamondShop.ResultSocial1URL, DiamondShop.ResultSocial2URL, DiamondShop.ResultSocial1URLiOS, DiamondShop.ResultSocial2URLiOS));
        // The link in use follows the line flag alone, so US with mode 2 still gets the first link
        // while both flags are off.
        Assert.Equal(line ? "https://b" : "https://a", DiamondShop.ResultSocialURL);
    }

    [Fact]
    public void A_product_list_replaces_the_packs_and_marks_the_sale()
    {
        Fresh();
        // The one pack takes the place of all six defaults, and its deleteFlg of 2 marks the sale.
        // The null coin entry is skipped but still counted, so the pack after it gets index 1.
        DiamondShop.ApplyReply("""{"productList":[{"productId":"p1","priceJp":120,"price":"0.99","volume":12,"spriteName":"diamond_1","deleteFlg":2}],"coinList":[null,{"productId":"c1","volume":500}]}""");
        var pack = Assert.Single(DiamondShop.diamondInfoList);
        Assert.Equal(("p1", 120, "0.99", 12, DiamondShop.BuySuccessDiamond, true), (pack.productId, pack.valueJP, pack.valueEN, pack.num, pack.successMethodName, pack.saleFlag));
        Assert.True(DiamondShop.SaleFlag);
        var coins = Assert.Single(CoinShop.coinInfoList);
        Assert.Equal((1, "", false), (coins.index, coins.successMethodName, DiamondShop.CoinSaleFlag));
    }

    [Fact]
    public void The_reward_video_is_offered_below_full_lives_once_a_day_or_once_a_process()
    {
        var record = Fresh();
        Reply(Rec(118, 1, 1));
        Assert.True(DiamondShop.RewardVideoActive);
        // Setting the offer to false is how a watched video is recorded: it marks the day in the
        // player record and saves once. A second false finds the mark already there and does not
        // save again.
        DiamondShop.RewardVideoActive = false;
        Assert.Equal((1, 1), (record.rewardVideoDaily, record.saves));
        Assert.False(DiamondShop.RewardVideoActive);
        DiamondShop.RewardVideoActive = false;
        Assert.Equal(1, record.saves);

        DiamondShop.LoadProductInfo();
        // Volume 2 is the kind offered once a process, so after being turned off it stays off.
        Reply(Rec(118, 2));
        Assert.True(DiamondShop.RewardVideoActive);
        DiamondShop.RewardVideoActive = false;
        Assert.False(DiamondShop.RewardVideoActive);
        DiamondShop.LoadProductInfo(); // not the first fetch any more
        Assert.False(DiamondShop.RewardVideoStart);

        // Five lives are full, so no video is offered even though the reply has just set a video
        // type.
        record.chancePoint = 5;
        Reply(Rec(118, 3));
        Assert.False(DiamondShop.RewardVideoActive);
    }
}
