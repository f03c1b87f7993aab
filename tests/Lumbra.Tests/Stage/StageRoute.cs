using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Stage;

/// <summary>
/// The way a player comes to a stage: an install whose record has cleared every stage before it, the title's
/// start button, the map's page of that stage, its icon, the ready window's Play.
/// </summary>
public sealed class StageRoute : IDisposable
{
    public const string MapScene = "StageSelect000", StageScene = "NewStage";
    /// <summary>Steps from Play until the countdown is over and the first ball is out.</summary>
    public const int ToFirstBall = 60 * 7;

    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-stage-" + Guid.NewGuid().ToString("N"));

    public JourneyServer Server { get; } = new(new MovableClock(Player.FirstMorning));

    /// <summary>Rows of the record by id: lives, diamonds and the stored skills.</summary>
    const int PlayLockStage = 18, GatesPassed = 10_000;
    public const int Lives = 2, Free = 5, Search = 6, Diamonds = 12, Time = 14, Change = 102, Delete = 103;

    /// <summary>Prepares the install (stages before <paramref name="stage"/> cleared, these record rows) and plays it from the title.</summary>
    /// <param name="twoCards">Keep the second card that the ready window offers free the first time; else it is unticked.</param>
    public Player Play(int stage, string country = "US", bool twoCards = false, params (int Row, int Value)[] record)
    {
        // The first start opens the account, takes the server's welcome gift and the day's calendar on the map, so
        // the record below is the whole story.
        using (var first = Player.StartOn(data, country, Server))
        {
            Welcome(first);
            // A new player's start follows the server's settings (the guided stage or not): they come first.
            first.AwaitReplies();
            first.Click(first.Japanese ? "スタート" : "START", settle: 240);
            if (first.Scene != MapScene) first.Click(first.Japanese ? "スキップ" : "Skip", settle: 240);
            Map.MapHost.DismissArrival(first);
        }
        var statements = new List<string> { "DELETE FROM Tbl_Stage WHERE Game_Mode = 0" };
        if (stage > 1)
            statements.Add("INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES " +
                string.Join(", ", Enumerable.Range(1, stage - 1).Select(s => $"(0, {s}, 3)")));
        // No play-lock gate stands before the stage: the player has passed them all.
        // The skills start with no stock (the calendar's first day gave one), unless the record says otherwise.
        var stocks = new[] { Free, Search, Time, Change, Delete }.Select(row => (row, 0));
        foreach (var (row, value) in stocks.Concat(record).Prepend((PlayLockStage, GatesPassed)))
        {
            statements.Add($"DELETE FROM Tbl_Data_Int WHERE Id = {row}");
            statements.Add($"INSERT INTO Tbl_Data_Int (Id, Data) VALUES ({row}, {value})");
        }
        Edit(statements);

        var player = Player.StartOn(data, country, Server);
        Welcome(player);
        // A new player's start follows the server's settings (the guided stage or not): they come first.
        player.AwaitReplies();
        player.Click(player.Japanese ? "スタート" : "START", settle: 240);
        Assert.True(player.Scene == MapScene, "the start led to " + player.Scene + ": " + string.Join(", ", player.Visible()));
        Map.MapHost.DismissArrival(player);
        Welcome(player);
        DiamondsOnMap = Counter(player, "diamond");
        var icon = MapIcons(player).Where(i => i.Number == stage).Select(i => ((float X, float Y)?)(i.X, i.Y)).FirstOrDefault()
            ?? throw new Xunit.Sdk.XunitException($"stage {stage} shows no icon on the map; seen {string.Join(" ", MapIcons(player).Select(i => i.Number))}");
        player.ClickAt(icon.X, icon.Y);
        Assert.True(player.Sees("STAGE:" + stage), "the ready window of the stage did not open");
        // The first offer of a second card explains itself, and comes ticked.
        if (player.Sees("OK")) player.Click("OK");
        if (player.Sees("checkmark") != twoCards) player.Click(twoCards ? "card_icon" : "checkmark");
        Assert.Equal(twoCards, player.Sees("checkmark"));
        player.Click(player.Japanese ? "プレイ" : "Play", settle: 240);
        Assert.True(player.Scene == StageScene, "Play led to " + player.Scene + ": " + string.Join(", ", player.Visible()));
        return player;
    }

    /// <summary>The diamonds the map's header showed on the way to the stage.</summary>
    public int DiamondsOnMap { get; private set; }

    /// <summary>The number a header counter shows beside its icon ("1,234" reads 1234).</summary>
    public static int Counter(Player player, string icon)
    {
        var at = player.Spots(icon).OrderBy(s => s.Y).First();
        var texts = player.Visible().Where(t => t.Length > 0 && t.All(ch => char.IsDigit(ch) || ch == ',')).Distinct().ToArray();
        var beside = player.Spots(texts).Where(s => Math.Abs(s.Y - at.Y) < 8 && s.X > at.X && s.X - at.X < 90).OrderBy(s => s.X).First();
        return int.Parse(beside.Name.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Answers what greets a new player: the server's gift and the name of the house (a dice roll picks one).</summary>
    static void Welcome(Player player)
    {
        for (var i = 0; i < 4 && player.Sees("OK"); i++)
        {
            if (player.Sees("icon_dice")) player.Click("icon_dice", settle: 10);
            player.Click("OK");
        }
    }

    /// <summary>The stage numbers on the map and where they stand: digits side by side on one line.</summary>
    static List<(int Number, float X, float Y)> MapIcons(Player player)
    {
        var digits = player.Spots([.. Enumerable.Range(0, 10).Select(d => "n_num_" + d)]).OrderBy(d => d.Y).ThenBy(d => d.X).ToList();
        var icons = new List<(int, float, float)>();
        while (digits.Count > 0)
        {
            var first = digits[0];
            var group = digits.Where(d => Math.Abs(d.Y - first.Y) < 3 && d.X >= first.X && d.X - first.X < 40).OrderBy(d => d.X).ToList();
            foreach (var d in group) digits.Remove(d);
            icons.Add((group.Aggregate(0, (n, d) => n * 10 + (d.Name[^1] - '0')), group.Average(d => d.X), first.Y));
        }
        return icons;
    }

    /// <summary>The stars the install keeps for a normal stage; 0 when it has none (never cleared).</summary>
    public int StoredStars(int stage)
    {
        SqliteConnection.ClearAllPools();
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False;Mode=ReadOnly");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT COALESCE(MAX(Stage_Data), 0) FROM Tbl_Stage WHERE Game_Mode = 0 AND Stage_Id = $id";
        command.Parameters.AddWithValue("$id", stage);
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    void Edit(IEnumerable<string> statements)
    {
        SqliteConnection.ClearAllPools();
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False");
        c.Open();
        foreach (var sql in statements)
        {
            using var command = c.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        Server.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }
}
