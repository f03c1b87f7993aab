/*
 * Walks the classic games as a player would: each test starts its own Player, clicks the labels
 * shown on screen, and after each move checks the scene name or the numbers in view. The country
 * picks the language of the labels, so the theories pass the labels in along with it.
 * ClassicPictures supplies the shared steps, ToClassicTitle first and then the loops that draw
 * balls until a game is over.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Classic;

/// <summary>The classic games played by pointer from the main title, through the real scenes and server.</summary>
[Collection(JourneyCollection.Classic)]
public class ClassicJourneys
{
    [Theory]
    [InlineData("JP", "クラシック", "ベットビンゴ", "もどる", "スタート", "おわる")]
    [InlineData("US", "Classic", "Betting bingo", "Back", "Play", "Leave")]
    public void The_main_title_leads_into_the_betting_bingo_and_back_by_clicks(string country, string classic, string bingo, string back,
        string play, string leave)
    {
        using var player = Player.Start(country);
        player.Click(classic);
        Assert.Equal("Title_old", player.Scene);
        player.Click(bingo);
        Assert.Equal("Stage", player.Scene);
        Assert.True(player.Sees(play));
        Assert.True(player.Sees("100"));
        player.Click(leave);
        Assert.Equal("Title_old", player.Scene);
        // The second visit is left by Escape instead of the button. Escape goes up one level at a
        // time, from the game to the classic title and from there to the main title.
        player.Click(bingo);
        player.Press("Escape");
        Assert.Equal("Title_old", player.Scene);
        player.Press("Escape");
        Assert.Equal("Title", player.Scene);
        player.Click(classic);
        player.Click(back);
        Assert.Equal("Title", player.Scene);
    }

    [Fact]
    public void A_slot_bet_takes_a_coin_and_leaving_by_the_back_key_before_the_spin_gives_it_back()
    {
        using var player = Player.Start("US");
        ClassicPictures.ToClassicTitle(player);
        player.Click("Slot machine");
        Assert.Equal("Slot", player.Scene);
        Assert.True(player.Sees("100"));
        // The bet is taken at once, 100 to 99. Escape before the spin must return it, which shows
        // as 100 when the slot machine is opened again.
        player.Click("BET");
        Assert.True(player.Sees("99"));
        player.Press("Escape");
        Assert.Equal("Title_old", player.Scene);
        player.Click("Slot machine");
        Assert.True(player.Sees("100"));
        player.Click("BET");
        player.Click("SPIN", settle: 60 * 5);
        // Back lands on the main title, whereas Escape above went to the classic title.
        player.Click("Back");
        Assert.Equal("Title", player.Scene);
    }

    [Theory]
    [InlineData("JP", "ビンゴのよみあげ", "75こ ぜんぶ ひいたよ！", "おわる")]
    [InlineData("US", "Ball caller", "All 75 balls are out!", "Leave")]
    public void The_caller_draws_seventy_five_balls_by_clicks_and_ends(string country, string caller, string end, string leave)
    {
        using var player = Player.Start(country);
        ClassicPictures.ToClassicTitle(player);
        player.Click(caller);
        Assert.Equal("Party", player.Scene);
        Assert.True(player.Sees("75"));
        ClassicPictures.CallAll(player);
        Assert.True(player.Sees(end));
        // After 75 draws the count is down to nothing and still has two digits, so the text is 00
        // and not 0.
        Assert.True(player.Sees("00"));
        player.Click(leave);
        Assert.Equal("Title_old", player.Scene);
    }

    [Fact]
    public void A_bet_game_draws_forty_balls_and_ends_in_a_result_that_leads_back()
    {
        using var player = Player.Start("US");
        ClassicPictures.ToClassicTitle(player);
        player.Click("Betting bingo");
        player.Click("Play");
        Assert.True(player.Sees("50"));
        Assert.True(player.Sees("40"));
        ClassicPictures.DrawToEnd(player);
        player.Wait();
        // The button is clicked only if it is in view, since the result can also come up without
        // it.
        if (player.Sees("See result")) player.Click("See result");
        Assert.True(player.Sees("Result"));
        // The test does not fix how the card falls, so it accepts each of three outcomes.
        Assert.True(player.Sees("Clear!") || player.Sees("No win") || player.Sees("Game over"));
        Assert.True(player.Sees("0"));
        player.Click("Again");
        Assert.Equal("Stage", player.Scene);
    }
}
