using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races.PartyEvent;

/// <summary>The party event race's header board and sheet gear, by pointer.</summary>
[Collection(JourneyCollection.PartyEvent)]
public sealed class PartyHeaderJourneys
{
    static string T(Player p, string jp, string en) => p.Japanese ? jp : en;

    static string Sheet(Player p, int k) => T(p, "シート " + k, "Sheet " + k);

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void The_header_turns_into_the_lit_number_board_and_back_and_the_gear_switches_sheets_by_press_and_drag(string country)
    {
        using var player = Player.Start(country);
        player.Host(PartyEventHost.Name, nameof(PartyEventHost.BuildThreeSheetRace));
        player.Wait(BattlePictures.Countdown + 60 * 6);
        var ballsLeft = T(player, "のこりボール", "Balls left");
        Assert.True(player.Sees(ballsLeft));
        Assert.False(player.Sees("board_mark"));

        player.Click("icon_board");
        Assert.False(player.Sees(ballsLeft));
        Assert.False(player.Sees("icon_board"));
        // The balls drawn so far are lit on the board.
        var lit = player.Spots("board_mark");
        Assert.InRange(lit.Length, 1, 3);
        player.ClickAt(lit[0].X, lit[0].Y);
        Assert.True(player.Sees(ballsLeft));
        Assert.True(player.Sees("icon_board"));

        Assert.True(player.Sees(Sheet(player, 1)));
        Assert.All(new[] { "gear_1", "gear_bt_1_on", "gear_bt_2_off", "gear_bt_3_off", "gear_bt" }, s => Assert.True(player.Sees(s), s));
        player.Click("gear_bt_3_off");
        Assert.True(player.Sees(Sheet(player, 3)));
        Assert.True(player.Sees("gear_bt_3_on"));

        // A drag to the fourth slot turns the dial but keeps sheet 3, which the race has; on to the first shows it.
        var fourth = player.Find("gear_bt")!.Value;
        var first = player.Find("gear_bt_1_off")!.Value;
        player.Drag(fourth.X - 30, fourth.Y, fourth.X, fourth.Y, holdSteps: 2);
        Assert.True(player.Sees(Sheet(player, 3)));
        Assert.False(player.Sees("gear_1"));
        player.Drag(fourth.X, fourth.Y, first.X, first.Y, holdSteps: 2);
        Assert.True(player.Sees(Sheet(player, 1)));
        Assert.True(player.Sees("gear_bt_1_on"));
    }
}
