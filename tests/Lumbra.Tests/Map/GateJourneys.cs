/*
 * Plays the stage 35 gate through the screen, judging by what the player sees and taps, not by the
 * map's fields. AtGate hosts the gate picture with a named GateHost builder and dismisses the
 * arrival; the tests then open the gate, tap a way by its label and look for a refusal or for the
 * stage scene. The waiting test also keeps one data directory across two players, so the running
 * wait has to survive a restart.
 */
using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Map;

[Collection(JourneyCollection.Map)]
public class GateJourneys
{
    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// `later` counts only together with `data`: without a directory a new player is started and
    /// the offset is ignored.
    /// </summary>
    static Player AtGate(string country, string builder = nameof(GateHost.BuildAtGate), string? data = null, TimeSpan later = default)
    {
        var player = data is null ? Player.Start(country) : Player.StartOn(data, country, later: later);
        player.Host(MapPictures.Gate, builder);
        MapHost.DismissArrival(player);
        return player;
    }

    [Theory]
    [InlineData("JP")]
    [InlineData("US")]
    public void Stage_35_waits_behind_50_of_51_stars_and_14_hours_and_the_51st_star_releases_it_for_play(string country)
    {
        using (var player = AtGate(country))
        {
            MapPictures.OpenGate(player);
            Assert.True(player.Sees("50/51"));
            // The countdown starts at 14 hours and may already be running, so the full value and
            // one within its first minute both pass.
            Assert.Contains(player.Visible(), t => t.StartsWith("13:59:", StringComparison.Ordinal) || t == "14:00:00");
            MapPictures.TapWay(player, "50/51");
            Assert.True(player.Sees(T(player, "★が足りないよ！", "Short of star")));
        }
        using var richer = AtGate(country, nameof(GateHost.BuildAtGateWithStars));
        MapPictures.OpenGate(richer);
        MapPictures.TapWay(richer, "51/51");
        richer.Wait(120);
        Assert.False(richer.Sees(T(richer, "タップしてアンロック", "Tap to unlock")));
        richer.Click(T(richer, "プレイ", "Play"), settle: 240);
        Assert.Equal("NewStage", richer.Scene);
    }

    [Fact]
    public void Five_diamonds_pay_for_the_gate_and_leave_four()
    {
        using var player = AtGate("US");
        MapPictures.OpenGate(player);
        MapPictures.TapWay(player, "x1");
        player.Wait(120);
        Assert.False(player.Sees("Tap to unlock"));
        Assert.True(player.Sees("4"));
        player.Click("Play", settle: 240);
        Assert.Equal("NewStage", player.Scene);
    }

    [Fact]
    public void The_wait_refuses_early_and_a_return_after_fifteen_hours_finds_the_gate_open()
    {
        var data = Path.Combine(Path.GetTempPath(), "lumbra-gate-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first player is disposed at the end of this block, before the second starts on
            // the same directory.
            using (var player = AtGate("US", data: data))
            {
                MapPictures.OpenGate(player);
                MapPictures.TapWay(player, player.Visible().First(t => t.StartsWith("13:59:", StringComparison.Ordinal)));
                Assert.True(player.Sees("Please wait"));
                Assert.True(player.Sees("frame_6_stage_lock"));
            }
            // Fifteen hours outlast the 14-hour wait by one.
            using var back = Player.StartOn(data, "US", later: TimeSpan.FromHours(15));
            // The title asks a returning player without a house name for one, and thanks them, first.
            back.Click("icon_dice");
            back.ClickWhileSeen("OK");
            back.Click("START", settle: 240);
            Assert.True(back.Scene == "StageSelect000", string.Join(" | ", back.Visible()));
            MapPictures.WaitToSee(back, "bt_event");
            Assert.False(back.Sees("frame_6_stage_lock"));
        }
        finally
        {
            // Pooled connections can keep the database file open after the players are disposed,
            // which would block the delete on Windows. An IOException from the delete is swallowed
            // so that leftovers cannot fail the test.
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
