using Lumbra.Server.Challenge;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Stage;

namespace Lumbra.Tests.Challenge;

[Collection(JourneyCollection.Challenge)]
public sealed class ChallengeJourneys
{
    const string Scene = "Challenge";
    const int ToFirstBall = 60 * 7;
    const int ClimbGoal = 20;
    const int MostActions = 20_000;
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];

    /// <summary>A new player on the map, then the lottery's hand-over into the challenge.</summary>
    public static Player Enter(JourneyServer server, string country = "JP", string builder = nameof(ChallengeHost.BuildLottery))
    {
        var player = Player.Start(country, server: server);
        for (var i = 0; i < 4 && player.Sees("OK"); i++)
        {
            if (player.Sees("icon_dice")) player.Click("icon_dice", settle: 10);
            player.Click("OK");
        }
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        if (player.Scene != "StageSelect000") player.Click(player.Japanese ? "スキップ" : "Skip", settle: 240);
        Map.MapHost.DismissArrival(player);
        player.Host(typeof(ChallengeHost).FullName!, builder);
        player.Wait(240);
        Assert.Equal(Scene, player.Scene);
        return player;
    }

    [Fact(Skip = "the bot stalls on the gimmick sheets before sheet 21; under repair")]
    public void A_bot_climbs_twenty_sheets_by_clicks_uses_each_skill_is_refused_a_fourth_continue_and_its_score_reaches_the_server()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var player = Enter(server);
        Assert.True(player.Sees("Sheet 1"), "the run did not start on sheet 1");
        player.Wait(ToFirstBall);

        // Sheet 1: five free cells, sixty balls and one line to make.
        Assert.Equal(5, player.Spots("n_bingo_free").Length);
        Assert.InRange(CardEyes.BallsLeft(player), 55, 59);
        Assert.Equal(60, BallsInAll(player));
        Assert.Equal(1, LinesAsked(player));

        var skillsUsed = false;
        var continues = 0;
        var actions = 0;
        while (!player.Sees("Sheet " + (ClimbGoal + 1)) && actions++ < MostActions)
        {
            if (TakeContinue(player)) { continues++; continue; }
            if (!skillsUsed && actions > 5 && CardReady(player)) { UseSkills(player); skillsUsed = true; continue; }
            Hit(player);
        }
        Assert.True(player.Sees("Sheet " + (ClimbGoal + 1)), $"the bot stopped before sheet {ClimbGoal + 1} after {actions} actions");
        Assert.True(skillsUsed, "the bot never used its skills");

        // Now the bot lets the balls run out and takes every continue it is offered, then is refused.
        for (var i = 0; i < MostActions && !player.Sees(player.Japanese ? "とうたつシート" : "Sheet reached"); i++)
        {
            if (TakeContinue(player)) { continues++; continue; }
            if (continues == 3)
            {
                player.Click("skill_4_on", settle: 20);
                Assert.False(player.Sees(player.Japanese ? "ボール追加" : "Add balls"), "a fourth continue was offered by the add-balls button");
            }
            if (player.Sees("next")) player.Click("next", settle: 3);
            else player.Wait(10);
        }
        Assert.Equal(3, continues);
        Assert.False(player.Sees(player.Japanese ? "コンティニュー" : "Continue"), "a fourth continue was offered");
        player.Wait(240);
        Assert.True(player.Sees(player.Japanese ? "マップへもどる" : "Back to map"), "the result shows no way back");

        var standings = ChallengeEventEndpoints.Board(server.Services).Live();
        Assert.Contains(standings, s => s.Sheet >= ClimbGoal && server.Services.Players.Find(s.UserId) is null);

        player.Click(player.Japanese ? "マップへもどる" : "Back to map", settle: 300);
        Assert.Equal("StageSelect000", player.Scene);
    }

    // The digits right of the slash in the balls counter: the sheet's balls in all.
    static int BallsInAll(Player player)
    {
        var caption = player.Spots("Balls", "ボール").Single();
        var slash = player.Spots("/").MinBy(s => Math.Abs(s.X - caption.X) + Math.Abs(s.Y - caption.Y));
        var digits = player.Spots([.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)])
            .Where(d => Math.Abs(d.Y - slash.Y) < 10 && d.X > slash.X && d.X - slash.X < 60).OrderBy(d => d.X);
        return digits.Aggregate(0, (n, d) => n * 10 + (d.Name[^1] - '0'));
    }

    // The number right of the slash beside the top bar's lines caption.
    static int LinesAsked(Player player)
    {
        var caption = player.Spots("Lines", "ライン").Single();
        var slash = player.Spots("/").MinBy(s => Math.Abs(s.X - caption.X) + Math.Abs(s.Y - caption.Y));
        var texts = player.Visible().Where(t => t.Length > 0 && t.All(char.IsDigit)).Distinct().ToArray();
        var asked = player.Spots(texts).Where(t => Math.Abs(t.Y - slash.Y) < 8 && t.X > slash.X && t.X - slash.X < 40).MinBy(t => t.X);
        return int.Parse(asked.Name, System.Globalization.CultureInfo.InvariantCulture);
    }

    static bool CardReady(Player player) =>
        player.Spots(Heads).Count(h => h.X is > 0 and < Player.ScreenWidth) == 5 && CardEyes.Ball(player) > 0;

    // The card's ball on show is opened where it stands; with none on the card the next ball is called.
    static void Hit(Player player)
    {
        if (!CardReady(player))
        {
            player.Wait(10);
            return;
        }
        var ball = CardEyes.Ball(player);
        var card = CardEyes.Read(player);
        var holding = card.Holding(ball).ToArray();
        if (holding.Length == 0)
        {
            if (player.Sees("next")) player.Click("next", settle: 3);
            return;
        }
        var (r, c) = holding[0];
        player.ClickAt(card.Centres[r, c].X, card.Centres[r, c].Y, settle: 3);
        if (CardEyes.Ball(player) == ball && player.Sees("next")) player.Click("next", settle: 3);
    }

    static bool TakeContinue(Player player)
    {
        if (!player.Sees(player.Japanese ? "コンティニュー" : "Continue")) return false;
        player.Click(player.Japanese ? "ダイヤ x10" : "x10", settle: 60);
        return true;
    }

    // The lottery's Free is used on the spot; Search and Time are bought with diamonds in their window.
    static void UseSkills(Player player)
    {
        player.Click("skill_1_on", settle: 5);
        Assert.True(player.Sees("skill_target"), "the Free skill marked no cell");
        // Opened cells take no tap; the first cell still closed takes the Free skill's opening.
        var card = CardEyes.Read(player);
        for (var i = 0; i < 25 && player.Sees("skill_target"); i++)
            player.ClickAt(card.Centres[i / 5, i % 5].X, card.Centres[i / 5, i % 5].Y, settle: 5);
        foreach (var face in new[] { "skill_3_on", "skill_2_on" })
        {
            player.Click(face, settle: 40);
            Assert.True(player.Sees("Search Item") || player.Sees("Timer Item"), "no buy window for " + face);
            player.Click(player.Japanese ? "かう" : "Buy", settle: 40);
            Assert.False(player.Sees("Search Item") || player.Sees("Timer Item"), "the buy window stayed open after " + face + " was bought");
        }
    }
}
