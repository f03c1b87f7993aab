using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Journeys;

/// <summary>Moving a game between two data folders on one server, by clicks in the takeover windows.</summary>
[Collection(JourneyCollection.Takeover)]
public sealed partial class TakeoverJourneys : IDisposable
{
    /// <summary>Screen pixels from a caption to the field under it, as the takeover window lays them out.</summary>
    const float CaptionToField = 42f;

    /// <summary>Rows of the record: coins and diamonds.</summary>
    const int CoinRow = 58, DiamondRow = 12;
    const int Waiting = -2;

    readonly string oldData = Folder("old"), freshData = Folder("fresh");

    static string Folder(string name) => Path.Combine(Path.GetTempPath(), $"lumbra-takeover-{name}-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        foreach (var folder in new[] { oldData, freshData })
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_takeover_by_clicks_brings_stars_coins_and_diamonds_across_and_a_wrong_expired_or_used_code_changes_nothing()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var first = Player.Start("JP", server: server, dataPath: oldData))
            Assert.True(Until(first, () => Accounts(server) == 1), "the first start opened no account");
        Edit(oldData,
            $"DELETE FROM Tbl_Data_Int WHERE Id IN ({CoinRow}, {DiamondRow})",
            $"INSERT INTO Tbl_Data_Int (Id, Data) VALUES ({CoinRow}, 4321), ({DiamondRow}, 77)",
            "DELETE FROM Tbl_Stage WHERE Game_Mode = 0",
            "INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES (0, 1, 3), (0, 2, 2), (0, 3, 1)",
            // A dog and a bed got while the server was away: they wait for their confirmation at the next start.
            $"INSERT INTO Tbl_User_Item VALUES (1, 5, {Waiting}, '', 0, 0, 2, 0, 0, 0, 0, 0, 0, 0)",
            $"INSERT INTO Tbl_User_Item VALUES (2, 2, {Waiting}, '', 0, 0, 1, 0, 0, 0, 0, 0, 0, 0)");

        using var old = Player.Start("JP", server: server, dataPath: oldData);
        using var fresh = Player.Start("US", server: server, dataPath: freshData);
        foreach (var player in new[] { old, fresh }) Dismiss(player);
        var before = Snapshot(freshData, fresh);
        var had = Snapshot(oldData, old);
        Assert.Equal((4321, 6), (had.coins, had.stars));

        // A wrong code, then a code that has expired: the new install keeps what it had.
        var (change, invitation) = IssueCode(old);
        EnterCodes(fresh, invitation, change == "123456789" ? "987654321" : "123456789");
        Assert.True(Until(fresh, () => fresh.Sees("Invalid code.")), "a wrong code was not refused");
        CloseAll(fresh, "Invalid code.");
        server.Clock.Advance(TimeSpan.FromHours(25));
        EnterCodes(fresh, invitation, change);
        Assert.True(Until(fresh, () => fresh.Sees("The code expired.")), "an expired code was not refused");
        CloseAll(fresh, "The code expired.");
        Assert.Equal(before, Snapshot(freshData, fresh));

        // A fresh code moves the account.
        (change, invitation) = IssueCode(old);
        EnterCodes(fresh, invitation, change);
        Assert.True(Until(fresh, () => !fresh.Sees("Invitation Code") && fresh.Sees(invitation)), "the takeover never finished");
        Assert.True(Until(fresh, () => Snapshot(freshData, fresh).coins == had.coins), "the coins never came across");
        var moved = Snapshot(freshData, fresh);
        Assert.Equal((had.coins, had.diamonds, had.stars), (moved.coins, moved.diamonds, moved.stars));
        // The starter dog and the default furniture are there, and so are the dog and the bed that the old install
        // confirmed at its second start.
        Assert.True(Until(fresh, () => Snapshot(freshData, fresh).items.Split(' ').Contains("1:5")), "the confirmed dog never came across");
        moved = Snapshot(freshData, fresh);
        foreach (var item in new[] { "1:1", "2:1", "1:5", "2:2" }) Assert.Contains(item, moved.items.Split(' '));

        // The same code once more, on a third install: refused, and that install keeps its own.
        using var third = Player.Start("US", server: server);
        Dismiss(third);
        EnterCodes(third, invitation, change);
        Assert.True(Until(third, () => third.Sees("Invalid code.")), "a used code was not refused");
    }

    static long Accounts(JourneyServer server) => server.Services.Database.Run((c, t) =>
    {
        using var command = c.CreateCommand();
        command.Transaction = t;
        command.CommandText = "SELECT COUNT(*) FROM account";
        return (long)command.ExecuteScalar()!;
    });

    /// <summary>Opens the settings on the old install and asks for a code; gives the code and the invitation code shown.</summary>
    static (string change, string invitation) IssueCode(Player old)
    {
        if (!old.Sees("コード発行")) old.Click("icon_settings");
        old.Click("コード発行");
        Assert.True(Until(old, () => old.Sees("有効期限")), "no code was issued");
        var codes = old.Visible().Where(t => NineDigits().IsMatch(t)).Distinct().OrderBy(t => old.Find(t)!.Value.Y).ToArray();
        Assert.Equal(2, codes.Length);
        old.Click("OK");
        return (codes[0], codes[1]);
    }

    static void EnterCodes(Player player, string invitation, string change)
    {
        if (!player.Sees("Enter code")) player.Click("icon_settings");
        player.Click("Enter code");
        foreach (var (caption, code) in new[] { ("Invitation Code", invitation), ("Takeover code", change) })
        {
            var at = player.Find(caption)!.Value;
            player.ClickAt(at.X, at.Y + CaptionToField, settle: 2);
            player.Press("End", settle: 2);
            for (var i = 0; i < 12; i++) player.Press("Backspace", settle: 1);
            player.Type(code);
        }
        player.Click("OK");
    }

    /// <summary>Answers the server's welcome dialog of the title, when it shows.</summary>
    static void Dismiss(Player player)
    {
        if (player.Sees("Thank you!") || player.Sees("ありがとう！")) player.Click("OK");
    }

    /// <summary>
    /// Closes the error, then the entry window. A window that is still opening stays open when asked to close, so a
    /// press that came too early is made again.
    /// </summary>
    static void CloseAll(Player player, string error)
    {
        for (var press = 0; press < 3 && player.Sees(error); press++) player.Click("OK");
        for (var press = 0; press < 3 && player.Sees("Invitation Code"); press++) player.Press("Escape");
    }

    /// <summary>
    /// Plays on until the condition holds, for at most 90 seconds of real time: the server answers in real time, and
    /// other journeys may be running beside this one.
    /// </summary>
    static bool Until(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(90)) return false;
            player.Wait(6);
        }
        return true;
    }

    /// <summary>What an install holds in its own user database: coins, diamonds, stars of the map and its dogs and furniture.</summary>
    static (int coins, int diamonds, int stars, string items) Snapshot(string data, Player player)
    {
        player.Wait(2);
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False;Mode=ReadOnly");
        c.Open();
        long Scalar(string sql)
        {
            using var command = c.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar() is long n ? n : 0;
        }
        var items = new List<(long, long)>();
        using (var command = c.CreateCommand())
        {
            command.CommandText = "SELECT category_id, item_id FROM Tbl_User_Item ORDER BY 1, 2";
            using var reader = command.ExecuteReader();
            while (reader.Read()) items.Add((reader.GetInt64(0), reader.GetInt64(1)));
        }
        return ((int)Scalar($"SELECT Data FROM Tbl_Data_Int WHERE Id = {CoinRow}"), (int)Scalar($"SELECT Data FROM Tbl_Data_Int WHERE Id = {DiamondRow}"),
            (int)Scalar("SELECT COALESCE(SUM(Stage_Data), 0) FROM Tbl_Stage WHERE Game_Mode = 0"), string.Join(' ', items.Select(i => $"{i.Item1}:{i.Item2}")));
    }

    static void Edit(string data, params string[] statements)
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

    [GeneratedRegex("^[0-9]{9}$")]
    private static partial Regex NineDigits();
}
