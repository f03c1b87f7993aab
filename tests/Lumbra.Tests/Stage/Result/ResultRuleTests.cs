/*
 * Checks the pure rules behind a result, the coins, the hit rate and the posted fields, by calling
 * static methods with no engine or scene.
 */
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;

namespace Lumbra.Tests.Stage.Result;

public sealed class ResultRuleTests
{
    /// <summary>
    /// Neither bonus is taken on top of the other: 100 + 100 + 10 is 210, where compounding would
    /// give 220.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 10, 210)] // video doubles, silver card adds a tenth of the base
    [InlineData(33, 0, 5, 35)]     // a bronze card's 1.65 coins round up to 2
    [InlineData(50, 0, 0, 50)]
    public void Clear_coins_take_both_bonuses_from_the_base_and_round_up(int baseCoins, int video, int vip, int coins) =>
        Assert.Equal(coins, NewStageModeManager.CoinsOf(baseCoins, video, vip));

    [Fact]
    public void A_member_card_beyond_platinum_adds_no_coins() => Assert.Equal(0, NewStageModeManager.VipPercent(5));

    /// <summary>
    /// The rate is hits over hits plus misses. 1 of 8 is 12.5 and goes down to 12, 3 of 8 is 37.5
    /// and goes up to 38; no tries at all gives 0%.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "67%")]
    [InlineData(1, 7, "12%")] // 12.5 rounds to even
    [InlineData(3, 5, "38%")]
    [InlineData(0, 0, "0%")]
    public void The_hit_rate_is_a_whole_percentage_rounded_to_even(int hits, int misses, string shown) =>
        Assert.Equal(shown, NewStageModeManager.RateText(hits, misses));

    [Fact]
    public void Result_posts_carry_their_fields_in_order_with_whole_seconds()
    {
        var fields = StagePosts.ResultFields(StagePosts.GameOverCategory, StagePosts.DailyMissionOffset + 3, 0, 47.9f, 2, 40, 1, 0);
        // The array is flat, names at even places and values at odd ones, so fields[9] is the
        // value of action_state03: 47.9 seconds cut to 47.
        Assert.Equal(["device_id", "action_category", "action_state01", "action_state02", "action_state03", "user_state01",
            "user_state02", "user_state03", "user_state04", "app_ver"], fields.Where((_, i) => i % 2 == 0).Select(f => f!));
        Assert.Equal(["7", "100003", "0", "47"], new[] { fields[3]!, fields[5]!, fields[7]!, fields[9]! });
        var cont = StagePosts.ContinueFields(false, 12, 3.7f, 0);
        Assert.Equal(["3", "3", "1", "0"], new[] { cont[3]!, cont[15]!, cont[17]!, cont[19]! });
    }
}
