using System.Text.RegularExpressions;
using Lumbra.Server.Challenge;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Stage;

namespace Lumbra.Tests.Challenge;

[Collection(JourneyCollection.Challenge)]
public sealed partial class ChallengeJourneys
{
    const string Scene = "Challenge";
    const int ToFirstBall = 60 * 7;
    const int ClimbGoal = 20;
    const int MostActions = 40_000;
    const float CellReach = 36f;
    static readonly string[] Heads = ["card_head_b", "card_head_i", "card_head_n", "card_head_g", "card_head_o"];
    static readonly string[] NextFaces = ["next", "next_light"];

    /// <summary>A new player on the map, then the lottery's hand-over into the challenge.</summary>
    public static Player Enter(JourneyServer server, string country = "JP", string builder = nameof(ChallengeHost.BuildLottery))
    {
        var player = Player.Start(country, server: server);
        for (var i = 0; i < 4 && player.Sees("OK"); i++)
        {
            if (player.Sees("icon_dice")) player.Click("icon_dice", settle: 10);
            player.Click("OK");
        }
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        if (player.Scene != "StageSelect000") player.Click(player.Japanese ? "スキップ" : "Skip", settle: 240);
        Map.MapHost.DismissArrival(player);
        player.Host(typeof(ChallengeHost).FullName!, builder);
        player.Wait(240);
        Assert.Equal(Scene, player.Scene);
        return player;
    }

    [Fact]
    public void A_challenge_waiting_for_its_next_ball_allocates_nothing_per_frame()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var player = Enter(server, "US");
        player.Wait(ToFirstBall + 120);
        Assert.True(player.Sees("Sheet 1"), "the run did not start on sheet 1");
        Assert.Equal(0, player.AllocatedWhileStill(60));
    }

    [Fact]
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

        var bot = new Bot(player);
        var skillsUsed = false;
        var continues = 0;
        var actions = 0;
        while (bot.Sheet <= ClimbGoal && actions++ < MostActions)
        {
            if (TakeContinue(player)) { continues++; continue; }
            if (!skillsUsed && bot.Sheet == 2 && CardReady(player))
            {
                UseSkills(player, bot);
                skillsUsed = true;
                continue;
            }
            bot.Act();
        }
        Assert.True(bot.Sheet > ClimbGoal, $"the bot stopped on sheet {bot.Sheet} after {actions} actions");
        Assert.True(skillsUsed, "the bot never used its skills");

        // Now the bot lets the balls run out and takes every continue it is offered, then is refused.
        var refused = false;
        for (var i = 0; i < MostActions && !player.Sees(player.Japanese ? "とうたつシート" : "Sheet reached"); i++)
        {
            if (TakeContinue(player)) { continues++; continue; }
            if (continues == 3 && !refused && CardReady(player))
            {
                refused = true;
                player.Click("skill_4_on", settle: 20);
                Assert.False(player.Sees(player.Japanese ? "ボール追加" : "Add balls"), "a fourth continue was offered by the add-balls button");
            }
            if (!bot.PressNext()) player.Wait(10);
        }
        Assert.Equal(3, continues);
        Assert.True(refused, "the add-balls button was never tried after the third continue");
        Assert.False(player.Sees(player.Japanese ? "コンティニュー" : "Continue"), "a fourth continue was offered");
        player.Wait(240);
        Assert.True(player.Sees(player.Japanese ? "マップへもどる" : "Back to map"), "the result shows no way back");
        Assert.True(player.Sees("Sheet " + (ClimbGoal + 1)), "the result does not name the sheet reached");

        var standings = ChallengeEventEndpoints.Board(server.Services).Live();
        Assert.Contains(standings, s => s.Sheet == ClimbGoal && server.Services.Players.Find(s.UserId) is null);

        // The result offers the run to a sharing app; on the desktop the sheet shows the text to copy.
        var share = player.Spots("twitter_logo", "LINE_icon02").Single();
        player.ClickAt(share.X, share.Y, settle: 40);
        Assert.True(player.Sees(player.Japanese ? "クリップボードにコピー" : "Copy to clipboard"), "the share button opened no share sheet");
        player.Click(player.Japanese ? "キャンセル" : "Cancel", settle: 40);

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

    static (float X, float Y)[] OnScreen(Player player, string name) =>
        [.. player.Spots(name).Where(s => s.X is > 0 and < Player.ScreenWidth && s.Y is > 0 and < Player.ScreenHeight).Select(s => (s.X, s.Y))];

    // The continue offer is taken with diamonds; it counts when the five balls show on the counter.
    static bool TakeContinue(Player player)
    {
        if (!player.Sees(player.Japanese ? "コンティニュー" : "Continue")) return false;
        var before = CardEyes.BallsLeft(player);
        player.Wait(30);
        player.Click(player.Japanese ? "ダイヤ x10" : "x10", settle: 30);
        return CardEyes.BallsLeft(player) == before + 5;
    }

    /// <summary>
    /// Plays a sheet as a player does: remembers the balls called on it, opens every cell that shows one of them,
    /// and calls the next ball when nothing on the card is left to open.
    /// </summary>
    sealed partial class Bot(Player player)
    {
        readonly HashSet<int> called = [];
        readonly Dictionary<(int, int, int), int> tries = [];
        int sheetOfCalls = 1;

        /// <summary>The sheet the top bar names, counted from 1.</summary>
        public int Sheet => player.Visible().Select(t => SheetName().Match(t)).Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max();

        public void Act()
        {
            if (!CardReady(player) || player.Sees("banner_miss"))
            {
                player.Wait(10);
                return;
            }
            var sheet = Sheet;
            if (sheet != sheetOfCalls)
            {
                sheetOfCalls = sheet;
                called.Clear();
                tries.Clear();
            }
            var ball = CardEyes.Ball(player);
            called.Add(ball);
            var card = CardEyes.Read(player);
            var open = Openable(card, ball).FirstOrDefault((-1, -1));
            if (open.Item1 < 0)
            {
                if (!PressNext()) player.Wait(2);
                return;
            }
            var (r, c) = open;
            tries[(r, c, card.At(r, c))] = tries.GetValueOrDefault((r, c, card.At(r, c))) + 1;
            player.ClickAt(card.Centres[r, c].X, card.Centres[r, c].Y, settle: 3);
        }

        // The cell of the ball on show first, then any cell whose number was called earlier; a cell that took
        // two taps for the same number without opening (a shutter, a misread) is left alone.
        IEnumerable<(int, int)> Openable(CardEyes.Card card, int ball)
        {
            var cells = Enumerable.Range(0, 25).Select(i => (r: i / 5, c: i % 5))
                .Select(p => (p.r, p.c, n: new[] { card.Numbers[0][p.r, p.c], card.Numbers[1][p.r, p.c] }))
                .ToArray();
            foreach (var want in new Func<int, bool>[] { n => n == ball, n => n > 0 && called.Contains(n) })
                foreach (var (r, c, n) in cells)
                {
                    var hit = n.FirstOrDefault(want);
                    if (hit > 0 && tries.GetValueOrDefault((r, c, card.At(r, c))) < 2) yield return (r, c);
                }
        }

        /// <summary>Presses the next-ball button, whichever of its two faces it shows; false when it is not in view.</summary>
        public bool PressNext()
        {
            var button = player.Spots(NextFaces).Where(s => s.X is > 0 and < Player.ScreenWidth).Select(s => ((float X, float Y)?)(s.X, s.Y)).FirstOrDefault();
            if (button is not { } at) return false;
            player.ClickAt(at.X, at.Y, settle: 3);
            return true;
        }

        [GeneratedRegex(@"^Sheet (\d+)$")]
        private static partial Regex SheetName();
    }

    // The lottery's Free opens a cell whose number has not come; Search and Time are bought with diamonds, and each
    // shows its effect: Search marks the cell of the ball on show, Time slows the ball's ring.
    static void UseSkills(Player player, Bot bot)
    {
        var card = CardEyes.Read(player);
        var ball = CardEyes.Ball(player);
        var closed = Enumerable.Range(0, 25).Where(i => card.At(i / 5, i % 5) > 0).ToArray();
        var left = CardEyes.BallsLeft(player);
        player.Click("skill_1_on", settle: 5);
        Assert.Equal(closed.Length, OnScreen(player, "skill_target").Length);
        var target = closed.First(i => card.At(i / 5, i % 5) != ball);
        var (x, y) = card.Centres[target / 5, target % 5];
        player.ClickAt(x, y, settle: 5);
        Assert.False(player.Sees("banner_miss"), "the Free skill's tap was taken as a miss");
        Assert.Empty(OnScreen(player, "skill_target"));
        Assert.Equal(0, CardEyes.Read(player).At(target / 5, target % 5));
        Assert.Equal(left - 1, CardEyes.BallsLeft(player));

        player.Click("skill_3_on", settle: 40);
        Assert.True(player.Sees("Search Item"), "no buy window for Search");
        player.Click(player.Japanese ? "かう" : "Buy", settle: 40);
        Assert.False(player.Sees("Search Item"), "the buy window stayed open after Search was bought");
        Assert.True(Blinks(player, "skill_3_light"), "the Search button does not blink while Search is on");
        for (var i = 0; i < 80 && !BallOnCard(player); i++)
            if (!bot.PressNext()) player.Wait(5);
        Assert.True(BallOnCard(player), "no ball on show came onto the card");
        player.Wait(2);
        var marked = CardEyes.Read(player);
        var (mr, mc) = marked.Holding(CardEyes.Ball(player)).First();
        Assert.Contains(OnScreen(player, "skill_search"), m => Math.Abs(m.X - marked.Centres[mr, mc].X) < CellReach && Math.Abs(m.Y - marked.Centres[mr, mc].Y) < CellReach);

        player.Click("skill_2_on", settle: 40);
        Assert.True(player.Sees("Timer Item"), "no buy window for Time");
        player.Click(player.Japanese ? "かう" : "Buy", settle: 40);
        Assert.False(player.Sees("Timer Item"), "the buy window stayed open after Time was bought");
        Assert.NotEmpty(OnScreen(player, "meter_4"));
    }

    static bool BallOnCard(Player player) => CardEyes.Ball(player) is > 0 and var ball && CardEyes.Read(player).Holding(ball).Any();

    static bool Blinks(Player player, string light)
    {
        for (var i = 0; i < 30; i++)
        {
            if (OnScreen(player, light).Length > 0) return true;
            player.Wait(1);
        }
        return false;
    }
}
