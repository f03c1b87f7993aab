/*
 * Drives the reward wall's row template directly, without opening the wall: RewordSuccess for
 * paying a reward and Show for how a row looks. Payments are checked both in the live record and
 * in the database file, which is read over a separate connection to prove that the diamonds were
 * saved at once. The count of rewards is kept in Prefs.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.shell;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Economy;

/// <summary>What one paid install gives: the thank-you popup's texts, the diamonds kept at once, and the count.</summary>
public sealed class WallRewardTests : IDisposable
{
    /// <summary>
    /// The row of Tbl_Data_Int that holds the diamonds; it has to agree with the row the game saves
    /// them to.
    /// </summary>
    const int DiamondRow = 12;
    readonly ShopScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Inactive windows are searched too because the wall is closed here; Single fails unless the
    /// screen has exactly one.
    /// </summary>
    RewardBox Template => EngineObject.FindObjectsOfType<RewardWindow>(includeInactive: true).Single().rewardBox!;

    /// <summary>
    /// Opens the file read-only and unpooled, so no handle outlives the call. SQLite gives integers
    /// as long, and a missing row makes the cast throw.
    /// </summary>
    long StoredDiamonds()
    {
        var file = Path.Combine(screen.App.DataPath, "DB", "user.bytes");
        using var c = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var read = c.CreateCommand();
        read.CommandText = $"SELECT Data FROM Tbl_Data_Int WHERE Id = {DiamondRow}";
        return (long)read.ExecuteScalar()!;
    }

    [Fact]
    public void In_Japan_with_English_text_the_rewards_due_at_start_thank_in_Japanese_and_a_claimed_row_in_English()
    {
        screen.Start("JP");
        // Has to follow Start, which sets the language from the country.
        Prefs.SetInt(MainManager.settingLanguageKey, 1);
        var before = screen.Data.diamondPoint;
        var box = Template;

        // Two rewards due at start: both paid, the last one's texts stay, each counted.
        box.RewordSuccess(2, 2);
        // The first call pays 5 and this one 3, hence 8 in all and a popup that speaks of three.
        box.RewordSuccess(1, 1);
        Assert.Equal(before + 8, screen.Data.diamondPoint);
        Assert.Equal(before + 8, StoredDiamonds());
        Assert.Equal(("インストール\nありがとうございました", "ダイヤを3つプレゼント"), (box.massageWindowTitle!.Text, box.massageWindowLabel!.Text));
        Assert.True(box.massageWindow!.openFlag);
        Assert.Equal(2, Prefs.GetInt(RewardBox.RewardCountKey, 0));

        // With byLanguage the text follows the language setting instead of the country; 5 more
        // diamonds make 13.
        box.RewordSuccess(2, 2, byLanguage: true);
        Assert.Equal(("Thankyou Install", "Presents five Diamond"), (box.massageWindowTitle.Text, box.massageWindowLabel.Text));
        Assert.Equal(before + 13, StoredDiamonds());

        // A reward class the wall does not know pays nothing.
        box.RewordSuccess(3, 9);
        Assert.Equal(before + 13, screen.Data.diamondPoint);
        Assert.Equal(3, Prefs.GetInt(RewardBox.RewardCountKey, 0));
    }

    [Theory]
    [InlineData("", 5, "Diamond", "5", "", true)]
    [InlineData("2026-04-01", 1, "", "", "Get", false)]
    public void A_row_offers_the_store_page_with_its_reward_until_installed_then_Get(string installed, int pushType, string title, string number, string caption, bool market)
    {
        screen.Start("US");
        var box = Template;
        box.Show(new RewardWindow.RewardList.Reward { app_id = 4, name_en = "Kero Jump", install_date = installed, push_type = pushType, pckg_name = "p" });
        Assert.Equal((title, number, caption), (box.rewardTitleLabel!.Text, box.rewardNumLabel!.Text, box.buttonTitle!.Text));
        Assert.Equal(market ? nameof(RewardBox.GoMarket) : nameof(RewardBox.GetReword), box.touchMessage!.sendObjects[0].methodName);
        // Types above 2 are held as 2, so 5 becomes 2 while 1 stays 1.
        Assert.Equal(Math.Min(pushType, 2), box.push_type);
    }
}
