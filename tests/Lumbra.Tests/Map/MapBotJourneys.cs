using Dapper;
using Lumbra.Server.Events;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>
/// A new player plays the first twelve stages by clicks alone: from the title onto the guided stage, then for
/// every stage the result, the unlock motion on the map, the ready window and Play, on the real content and server.
/// </summary>
[Collection(JourneyCollection.MapBot)]
public class MapBotJourneys
{
    const int LastStage = 12, ToyPoodleStage = 8, ToyPoodle = 2, DogKind = 41;

    sealed record Words(string Start, string Play, string Retry, string HardOpen, string Rival, string LevelShort, string RivalBeaten);

    static Words In(Player p) => p.Japanese
        ? new("スタート", "プレイ", "リトライ", "ハードマップであそべるようになったよ！", "このステージをクリアすると\n報酬がもらえるよ！", "レベル5で解放されるよ！",
            "報酬を獲得しました！")
        : new("START", "Play", "Retry", "The hard map is open!", "Clear this stage\nto get a reward!", "Please level 5 to unlock.",
            "You got a reward!");

    /// <summary>The dogs the server holds in the player's present box.</summary>
    static int[] DogsInBox(Player player) => player.Server.Services.Database.Run((c, t) =>
    {
        EventPresents.Ensure(c, t);
        var user = c.ExecuteScalar<long>("SELECT user_id FROM account WHERE is_computer = 0 ORDER BY user_id DESC LIMIT 1", transaction: t);
        return EventPresents.Of(c, t, user).Where(p => p.category == DogKind).Select(p => p.item).ToArray();
    });

    /// <summary>
    /// Whether the hard map's switch wears its level lock. Other locks may show on the map (a lobby's locked play
    /// button built under the fade-in), so only one on the switch counts.
    /// </summary>
    static bool HardMapLocked(Player player)
    {
        var spots = player.Spots("bt_switch_hard", "lock");
        return spots.Where(s => s.Name == "bt_switch_hard").Any(sw =>
            spots.Any(l => l.Name == "lock" && Math.Abs(l.X - sw.X) < SwitchReach && Math.Abs(l.Y - sw.Y) < SwitchReach));
    }

    /// <summary>How far from the switch's centre its lock stands at most, in screen pixels.</summary>
    const float SwitchReach = 80f;

    [Theory]
    [InlineData("US")]
    [InlineData("JP")]
    public void A_new_player_plays_stages_1_to_12_by_clicks_and_meets_rivals_level_ups_and_the_hard_map(string country)
    {
        using var player = Player.Start(country);
        var words = In(player);
        MapBot.AnswerGreetings(player);
        player.Click(words.Start, settle: 240);
        var levelUps = new List<string>();
        var rivals = new List<int>();
        var stars = new List<int>();
        var hardMapSeen = false;
        var hardMapRefused = false;

        for (var stage = 1; stage <= LastStage; stage++)
        {
            Assert.Equal("NewStage", player.Scene);
            Assert.True(player.Sees("Stage" + stage), $"the stage screen names stage {stage}");
            while (!MapBot.PlayStage(player))
            {
                // A game over costs a life; the player tries the stage again from the result.
                player.Click(words.Retry, settle: 240);
                MapBot.WaitFor(player, () => player.Sees("n_bingo_card") && player.Sees("meter_2"));
            }
            var popups = MapBot.FinishResult(player);
            levelUps.AddRange(popups.Where(p => p.Contains('→')).Distinct());
            if (stage == 5) Assert.DoesNotContain(words.HardOpen, popups);
            // A rival met on the ready window pays on the clear, and says so over the result.
            Assert.Equal(rivals.Contains(stage), popups.Any(p => p.StartsWith(words.RivalBeaten, StringComparison.Ordinal)));

            player.Click("button_confirm", settle: 120);
            Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000"), "Next leads back to the map");
            var next = stage + 1;
            // After the guided stage the finger shows the way to stage 2; after that the unlock motion of the
            // next stage ends in its ready window.
            if (stage == 1)
            {
                MapBot.DismissNotices(player);
                Assert.True(player.Sees("tutorial_finger"));
                MapBot.TapIcon(player, next);
            }
            Assert.True(MapBot.WaitFor(player, () => player.Sees("STAGE:" + next), seconds: 30), $"the ready window of stage {next} did not open");
            player.Wait(40);
            stars.Add(MapBot.HeaderStars(player));

            if (!hardMapSeen && (HardMapLocked(player) || !popups.Contains(words.HardOpen)) && !hardMapRefused)
            {
                // Before level 5 the hard map's switch refuses with the level it needs.
                player.Click("button_close");
                player.Click("bt_switch_hard");
                Assert.Contains(player.Visible(), t => t.Contains(words.LevelShort));
                player.Click("OK");
                hardMapRefused = true;
                MapBot.TapIcon(player, next);
            }
            else if (!hardMapSeen && popups.Contains(words.HardOpen))
            {
                player.Click("button_close");
                Assert.False(HardMapLocked(player), "the hard map's switch still shows its lock");
                player.Click("bt_switch_hard", settle: 240);
                Assert.True(MapBot.WaitFor(player, () => player.Sees("bt_switch_normal")), "the hard map did not open");
                Assert.True(player.Sees("n_num_1"));
                hardMapSeen = true;
                player.Click("bt_switch_normal", settle: 240);
                Assert.True(MapBot.WaitFor(player, () => player.Sees("bt_switch_hard")));
                MapBot.TapIcon(player, next);
                Assert.True(player.Sees("STAGE:" + next));
            }

            if (next <= LastStage && player.Sees("map_rival_frame"))
            {
                player.Click("map_rival_frame");
                Assert.True(player.Sees(words.Rival), "the rival's panel tells what beating it pays; seen " + string.Join(", ", player.Visible()));
                player.Click("OK");
                rivals.Add(next);
            }
            if (next > LastStage) break;
            player.Click(words.Play, settle: 240);
            Assert.True(MapBot.WaitFor(player, () => player.Scene == "NewStage" && player.Sees("meter_2")), "Play did not start the stage");
        }

        Assert.True(stars.Zip(stars.Skip(1)).All(p => p.Second > p.First), "every first clear adds stars on the map: " + string.Join(" ", stars));
        Assert.True(levelUps.Take(4).SequenceEqual(["1\u3000→\u30002", "2\u3000→\u30003", "3\u3000→\u30004", "4\u3000→\u30005"]), "level-ups: " + string.Join(" | ", levelUps));
        Assert.True(hardMapRefused && hardMapSeen, "the hard map refused below its level and opened at it");
        Assert.NotEmpty(rivals);
        Assert.Contains(ToyPoodle, DogsInBox(player));
        Assert.True(ToyPoodleStage < LastStage);
    }
}
