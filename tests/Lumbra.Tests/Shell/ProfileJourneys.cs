/*
 * Plays whole journeys through the game's screens, most of them against a server the test starts
 * itself, with a clock it can move. Player finds texts and pictures on the screen and clicks or
 * types there, so the tests see what a player would see. Name brings a player to the point where
 * the server knows the account, Until waits for answers that arrive in real time, and Names looks
 * into the server's database. Only the name popup test keeps a data folder of its own, because it
 * starts the game several times on one save and edits that save in between.
 */
using System.Text.RegularExpressions;
using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Shell;

/// <summary>The name input, the settings and the takeover, played by pointer and keys against a real server.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Profile)]
public sealed partial class ProfileJourneys : IDisposable
{
    /// <summary>Screen pixels from a caption to the field under it, as the takeover window lays them out.</summary>
    const float CaptionToField = 42f;

    /// <summary>
    /// The random part of the name keeps tests that run side by side out of each other's saves.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-profile-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections keep the database file open, and on Windows an open file cannot be
        // deleted. An IOException is let pass, which also covers a folder that was never created,
        // as in the tests that do not use it.
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Replaces the stage results of game mode 0 with stages 1 to count. The save must already
    /// exist and no game may be running on it. Pooling is off so that the file is let go before the
    /// next start opens it.
    /// </summary>
    void ClearStages(int count)
    {
        SqliteConnection.ClearAllPools();
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "DELETE FROM Tbl_Stage WHERE Game_Mode = 0";
        command.ExecuteNonQuery();
        for (var stage = 1; stage <= count; stage++)
        {
            command.CommandText = $"INSERT INTO Tbl_Stage (Game_Mode, Stage_Id, Stage_Data) VALUES (0, {stage}, 3)";
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public void The_name_popup_opens_at_five_results_takes_Japanese_typing_refuses_blanks_and_the_name_reaches_the_server()
    {
        const string ask = "お家の名前を決めましょう！";
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        // Started and closed at once, only to create the save that ClearStages writes to.
        using (Player.Start("JP", server: server, dataPath: data)) { }
        // Four results lie just below the limit and must not bring up the popup; five must.
        ClearStages(4);
        using (var four = Player.Start("JP", server: server, dataPath: data))
            Assert.False(four.Sees(ask));
        ClearStages(5);

        using var player = Player.Start("JP", server: server, dataPath: data);
        Assert.True(player.Sees(ask));
        player.Click("10文字以内で入力してください");
        // An ideographic space, a plain one and another ideographic one: a name that is not empty
        // but has nothing to read, so OK must leave the popup open.
        player.Type("\u3000 \u3000");
        player.Click("OK");
        Assert.True(player.Sees(ask));

        // The field is now found by the blanks in it. End puts the caret behind them, and one
        // Backspace for each of the three characters clears the field.
        player.Click("\u3000 \u3000", settle: 2);
        player.Press("End", settle: 2);
        foreach (var _ in "\u3000 \u3000") player.Press("Backspace", settle: 2);
        // The further texts are the stages a Japanese input passes through before the name is
        // settled.
        player.Type("ハナ", "h", "は", "はな", "ハナ");
        player.Click("OK");
        Assert.False(player.Sees(ask));
        Assert.True(Until(player, () => Names(server).Contains("ハナ")), "the name never reached the server");
        // The server's welcome notice greets the first name, above any dialog the start-up opened.
        Assert.True(player.Sees("ようこそ！"));
        Assert.True(player.Sees("ビンゴでステージをクリアして、\nわんちゃんたちと遊ぼう！"));
        // The welcome notice lies on top, so this OK must reach it and leave the dialog below for
        // the next click.
        player.Click("OK");
        Assert.False(player.Sees("ようこそ！"));
        // Under it, the start-up's thank-you dialog, in the player's language: its button acts and closes it.
        Assert.True(player.Sees("ありがとう！"));
        player.Click("OK");
        Assert.False(player.Sees("ありがとう！"));
    }

    /// <summary>
    /// Plays on until the condition holds, for at most a minute of real time: the server answers in real time, and
    /// other journeys may run beside this one.
    /// </summary>
    static bool Until(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) return false;
            // The game has to run on between two checks, or an answer from the server would never
            // get to the screen.
            player.Wait(6);
        }
        return true;
    }

    /// <summary>
    /// An account without a name yields an empty text, because GetString throws on a null column.
    /// </summary>
    static List<string> Names(JourneyServer server) =>
        server.Services.Database.Run((c, t) =>
        {
            using var command = c.CreateCommand();
            // While a transaction is open on the connection, Microsoft.Data.Sqlite refuses a
            // command that does not carry it.
            command.Transaction = t;
            command.CommandText = "SELECT user_name FROM account";
            var names = new List<string>();
            using var reader = command.ExecuteReader();
            while (reader.Read()) names.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
            return names;
        });

    [Theory]
    [InlineData(0, null)]
    [InlineData(25, "The code expired.")]
    public void A_takeover_done_wholly_through_the_two_windows_moves_the_account_unless_the_code_expired(int hoursLater, string? error)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var old = Player.Start("JP", server: server);
        using var fresh = Player.Start("US", server: server);
        // Both players are named first, so that the server knows both accounts before a code is
        // issued or entered.
        Name(old, "ハナ", "確認・変更", "10文字以内で入力してください");
        Name(fresh, "Ken", "Change", "in 10 characters or less.");

        old.Click("コード発行");
        Assert.True(Until(old, () => old.Sees("有効期限")), "no code was issued");
        // Two texts of nine digits are on the screen, and the one higher up is the takeover code;
        // the lower one is the contact id, which serves as the invitation code. Y grows downwards,
        // so sorting by it puts the upper one first, and the count check guards the two indexes.
        var codes = old.Visible().Where(t => NineDigits().IsMatch(t)).OrderBy(t => old.Find(t)!.Value.Y).ToArray();
        Assert.Equal(2, codes.Length);
        var (change, invitation) = (codes[0], codes[1]);
        old.Click("OK");
        // The server's clock moves after the code is issued and before it is entered: 0 hours
        // leaves it valid, 25 take it past its end.
        server.Clock.Advance(TimeSpan.FromHours(hoursLater));

        fresh.Click("Enter code");
        var invitationAt = fresh.Find("Invitation Code")!.Value;
        // The fields are reached by their distance from the caption above them.
        fresh.ClickAt(invitationAt.X, invitationAt.Y + CaptionToField, settle: 2);
        fresh.Type(invitation);
        var changeAt = fresh.Find("Takeover code")!.Value;
        fresh.ClickAt(changeAt.X, changeAt.Y + CaptionToField, settle: 2);
        fresh.Type(change);
        fresh.Click("OK");

        if (error is not null)
        {
            Assert.True(Until(fresh, () => fresh.Sees(error)), "the expiry was not told");
            // Escape closes the error, then the entry window; a press that lands while a window still closes waits.
            for (var press = 0; press < 4 && fresh.Sees(invitation); press++) fresh.Press("Escape");
            Assert.False(fresh.Sees(invitation));
            return;
        }
        // The entry window closes and the contact row then shows the old device's id.
        Assert.True(Until(fresh, () => !fresh.Sees("Invitation Code") && fresh.Sees(invitation)), "the new device never showed the old contact id");
        Assert.False(fresh.Sees("Invalid code."));
        Assert.True(fresh.Sees("・ Contact ID"));
    }

    [Fact]
    public void A_wrong_code_tells_the_player_it_is_invalid()
    {
        using var player = Player.Start("US");
        Name(player, "Ken", "Change", "in 10 characters or less.");
        player.Click("Enter code");
        foreach (var caption in new[] { "Invitation Code", "Takeover code" })
        {
            var at = player.Find(caption)!.Value;
            player.ClickAt(at.X, at.Y + CaptionToField, settle: 2);
            // Nine digits have the shape of a real code, but no such code was issued.
            player.Type("123456789");
        }
        player.Click("OK");
        Assert.True(Until(player, () => player.Sees("Invalid code.")));
    }

    [Fact]
    public void Text_and_button_languages_switch_separately_and_at_once()
    {
        using var player = Player.Start("JP");
        player.Click("icon_settings");
        // "English" stands in both language rows, so it only gives the column, while the picture
        // beside the row gives the height. This click changes the texts, and the button must still
        // read 確認・変更.
        player.ClickAt(player.Find("English")!.Value.X, player.Find("tx_setting_11")!.Value.Y);
        Assert.True(player.Sees("Settings"));
        Assert.True(player.Sees("tx_setting_10"));
        Assert.True(player.Sees("tx_setting_8"));
        Assert.True(player.Sees("確認・変更"));

        // The same column in the other row now switches the buttons, and the caption changes
        // without a restart.
        player.ClickAt(player.Find("English")!.Value.X, player.Find("tx_setting_8")!.Value.Y);
        Assert.True(player.Sees("Change"));
        Assert.False(player.Sees("確認・変更"));
    }

    [Fact]
    public async Task The_privacy_policy_button_opens_the_page_of_the_server_the_game_runs_with()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var player = Player.Start("US", server: server);
        player.Click("icon_settings");
        player.Click("Privacy policy");
        var link = Assert.Single(player.OpenedLinks);
        // The link must carry the address of this test's own server, whichever one it is. Fetching
        // it then proves that the page is really served there.
        Assert.Equal(server.Address + "/policy.html", link);
        using var http = new HttpClient();
        Assert.Contains("What the Lumbra server stores", await http.GetStringAsync(new Uri(link)));
    }

    /// <summary>Opens the settings, enters a name through the name input and waits for the server.</summary>
    static void Name(Player player, string name, string change, string placeholder)
    {
        player.Click("icon_settings");
        player.Click(change);
        player.Click(placeholder);
        player.Type(name);
        player.Click("OK");
        Assert.True(Until(player, () => player.Sees(player.Japanese ? "・ お問い合わせID" : "・ Contact ID")), "no contact id came");
    }

    /// <summary>
    /// Anchored at both ends, so that a longer number or a sentence with digits in it is not taken
    /// for a code.
    /// </summary>
    [GeneratedRegex("^[0-9]{9}$")]
    private static partial Regex NineDigits();
}
