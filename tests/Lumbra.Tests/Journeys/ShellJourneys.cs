/*
 * Plays a game several times on one data folder and checks what a later start makes of the saved
 * state: lives and their timer, downloaded stages, languages and muting. The tests start players
 * with StartOn, which leaves the folder in place when a player ends; Dispose removes it after the
 * test. The lives tests also read and edit the game's SQLite file directly, and do so only between
 * runs, once the player is disposed and the connection pools are cleared.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Journeys;

/// <summary>The application manager seen from the front door: lives after time away, new stages, languages kept.</summary>
[Collection(JourneyCollection.Shell)]
public sealed class ShellJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test begins with a folder no
    /// game has used.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-shell-journey-" + Guid.NewGuid().ToString("N"));

    const string MapScene = "StageSelect000";
    /// <summary>
    /// These ids belong to two tables: the lives are an integer in Tbl_Data_Int, the timer is text
    /// in Tbl_Data_Str.
    /// </summary>
    const int LivesRow = 2;
    const int LifeTimerRow = 3;

    string UserFile => Path.Combine(data, "DB", "user.bytes");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Steps the game while real time passes, so the server's answers to its start-up requests arrive.</summary>
    static void AwaitReplies(Player player)
    {
        // Sixty single steps with a 10 ms sleep after each give the server at least 0.6 seconds of
        // real time, while the game runs only 60 steps.
        for (var i = 0; i < 60; i++)
        {
            player.Wait(1);
            Thread.Sleep(10);
        }
    }

    SqliteConnection Open()
    {
        // Without pooling the file is closed as soon as the connection is disposed, so no handle
        // lingers into the next start.
        var c = new SqliteConnection($"Data Source={UserFile};Pooling=False");
        c.Open();
        return c;
    }

    void Exec(string sql)
    {
        using var c = Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    (long lives, double timer) Lives()
    {
        using var c = Open();
        using var command = c.CreateCommand();
        command.CommandText = $"SELECT (SELECT Data FROM Tbl_Data_Int WHERE Id = {LivesRow}), (SELECT Data FROM Tbl_Data_Str WHERE Id = {LifeTimerRow})";
        using var row = command.ExecuteReader();
        row.Read();
        // The invariant culture reads the decimal point the same way under any regional setting.
        return (row.GetInt64(0), double.Parse(row.GetString(1), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A first run that is closed at once, then the record set to two lives and 100 seconds to the next.</summary>
    void LeaveWithTwoLives()
    {
        // The first run has to come before the edits, because an UPDATE changes nothing when its
        // row does not exist yet.
        using (var first = Player.StartOn(data, "US"))
        {
            AwaitReplies(first);
            first.CloseWindow();
        }
        SqliteConnection.ClearAllPools();
        Exec($"UPDATE Tbl_Data_Int SET Data = 2 WHERE Id = {LivesRow}");
        Exec($"UPDATE Tbl_Data_Str SET Data = '100' WHERE Id = {LifeTimerRow}");
    }

    /// <summary>The timer as the header shows it, from the seconds left at the moment of return.</summary>
    static string Shown(double seconds) => TimeSpan.FromSeconds(Math.Ceiling(seconds)).ToString(@"mm\:ss");

    [Fact]
    public void Quit_with_two_lives_and_100_seconds_and_come_back_2000_seconds_later_to_four_lives_and_28_20()
    {
        LeaveWithTwoLives();
        var away = TimeSpan.FromSeconds(2000);
        // With no shared server, each start gets a new clock set to FirstMorning, which later then
        // moves on by 2000 seconds.
        using (var back = Player.StartOn(data, "US", later: away))
        {
            back.CloseWindow();
            Assert.True(back.Quit);
        }
        SqliteConnection.ClearAllPools();
        var (lives, timer) = Lives();
        // The first 100 seconds bring life three and the next 1800 bring life four. The remaining
        // 100 count towards the fifth, leaving 1700 seconds, or 28:20.
        Assert.Equal(4, lives);
        // The title ran for its settle time since the return; the header showed the rest at the moment of return.
        var settled = Player.SettleSteps / 60.0;
        // The settle time is 90 / 60 = 1.5 seconds, so the saved timer must lie between 1698.4 and
        // 1698.6.
        Assert.InRange(timer, 1700 - settled - 0.1, 1700 - settled + 0.1);
        Assert.Equal("28:20", Shown(timer + settled));
    }

    [Fact]
    public void Minimising_for_2000_seconds_with_two_lives_and_100_seconds_gives_four_lives_and_28_20()
    {
        LeaveWithTwoLives();
        double ranBeforeClose;
        using (var player = Player.StartOn(data, "US"))
        {
            player.Minimise(TimeSpan.FromSeconds(2000));
            player.CloseWindow();
            // Counts the 90 settle steps of the start and the one step Minimise takes after
            // restoring, about 1.52 seconds. Another step before the close would shift the timer
            // by 1/60 second, and six would use up the 0.1 tolerance.
            ranBeforeClose = (Player.SettleSteps + 1) / 60.0;
        }
        SqliteConnection.ClearAllPools();
        var (lives, timer) = Lives();
        Assert.Equal(4, lives);
        Assert.InRange(timer, 1700 - ranBeforeClose - 0.1, 1700 - ranBeforeClose + 0.1);
        Assert.Equal("28:20", Shown(timer + ranBeforeClose));
    }

    /// <summary>Three new stage rows, with the server's switch that sends a brand-new player into stage 1 off.</summary>
    static string ThreeStages()
    {
        var settings = Lumbra.Server.Config.ServerConfig.Defaults().List("settings");
        // Only this one record is changed; the rest of the settings list keeps its default values.
        foreach (var record in settings.OfType<JsonObject>())
            if ((int?)record["id"] == TitleToTutorialRecord) record["volume"] = 0;
        var stages = new JsonArray();
        // Newer than the shipped rows (version 1).
        foreach (var (id, ver) in new[] { (1, 2), (2, 2), (3, 3) })
            stages.Add(new JsonObject
            {
                ["stage_type"] = 1,
                ["stage_id"] = id,
                ["time"] = 4,
                ["ball_num"] = 40 - id,
                ["onestar_mission"] = 1,
                ["onestar_value"] = "1",
                ["twostar_mission"] = 1,
                ["twostar_value"] = "2",
                ["threestar_mission"] = 1,
                ["threestar_value"] = "3",
                ["blocks"] = new string('a', 25),
                ["ver"] = ver,
            });
        return new JsonObject { ["settings"] = settings, ["stages"] = stages }.ToJsonString();
    }

    const int TitleToTutorialRecord = 144;

    [Theory]
    [InlineData("US", "New stages", "Download")]
    [InlineData("JP", "新しいステージ", "ダウンロード")]
    public void Three_new_stage_rows_on_the_server_count_to_3_of_3_and_the_next_start_offers_none(string country, string title, string download)
    {
        // Both starts use this server, so the second meets the same three rows and must know from
        // its data folder that it already has them.
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), ThreeStages());
        using (var player = Player.StartOn(data, country, server, failOnFaults: false))
        {
            AwaitReplies(player);
            player.Click(player.Japanese ? "スタート" : "START");
            Assert.True(player.Sees(title));
            // Pictures are written only when LUMBRA_SHOTS names a folder; unset or empty, the test
            // takes none.
            if (Environment.GetEnvironmentVariable("LUMBRA_SHOTS") is { Length: > 0 } shots)
                player.Shot(Path.Combine(shots, $"title-stages.{country}.png"));
            // No settling here: the default 90 steps could carry the game past the counter before
            // the loop looks at it.
            player.Click(download, settle: 0);
            var seen = new List<string>();
            for (var i = 0; i < 5 && !seen.Contains("3 / 3"); i++)
            {
                // The labels are tried in rising order at each look, so the last entry in the list
                // is the highest count of the latest look that found one.
                seen.AddRange(new[] { "0 / 3", "1 / 3", "2 / 3", "3 / 3" }.Where(player.Sees));
                player.Wait(1);
            }
            Assert.Equal("3 / 3", seen[^1]);
            if (Environment.GetEnvironmentVariable("LUMBRA_SHOTS") is { Length: > 0 } done)
                player.Shot(Path.Combine(done, $"title-stages-done.{country}.png"));
            Assert.DoesNotContain("0 / 0", player.Visible());
            player.Wait();
            // Faults do not stop this player, so they are checked here; an empty list passes too.
            AssertOnlyTheMapIsMissing(player);
        }
        SqliteConnection.ClearAllPools();
        using var again = Player.StartOn(data, country, server, failOnFaults: false);
        AwaitReplies(again);
        again.Click(again.Japanese ? "スタート" : "START");
        Assert.False(again.Sees(title));
        AssertOnlyTheMapIsMissing(again);
    }

    /// <summary>The map belongs to a later part of the game; until it is there, its absence is the one fault.</summary>
    static void AssertOnlyTheMapIsMissing(Player player) =>
        Assert.All(player.Faults, f => Assert.Contains(MapScene, f));

    [Fact]
    public void The_language_chosen_at_the_first_start_stays_when_the_device_moves_country()
    {
        using (var first = Player.StartOn(data, "US"))
            Assert.True(first.Sees("START"));
        using var again = Player.StartOn(data, "JP");
        Assert.True(again.Sees("START"));
        Assert.False(again.Sees("スタート"));
    }

    [Fact]
    public void Text_and_button_languages_switch_separately_at_once_and_survive_a_restart_as_does_muting()
    {
        // This player has a temp folder of its own, so the Japanese start below is still the first
        // on the shared one.
        using (var us = Player.Start("US"))
            Assert.True(us.Sees("START"));
        float toggle;
        using (var first = Player.StartOn(data, "JP"))
        {
            Assert.True(first.Sees("スタート"));
            first.Click("icon_settings");
            // A choice is clicked where its column meets its row: x comes from the word English, y
            // from the row's sprite. The x is kept for the second row.
            var english = first.Find("English")!.Value.X;
            first.ClickAt(english, first.Find("tx_setting_11")!.Value.Y);
            Assert.True(first.Sees("Settings"));
            // The button still reads Japanese after the text has switched, which shows that the
            // two settings are separate.
            Assert.True(first.Sees("確認・変更"));
            first.ClickAt(english, first.Find("tx_setting_8")!.Value.Y);
            Assert.True(first.Sees("Change"));
            Assert.False(first.Sees("確認・変更"));

            // Both switches are clicked at this x, each at the height of its label. The labels are
            // looked up in English, so the text language has to change first.
            toggle = first.Find("toggle_off")!.Value.X;
            first.ClickAt(toggle, first.Find("Music")!.Value.Y);
            first.ClickAt(toggle, first.Find("Sound effects")!.Value.Y);
            // Empties the list of played clips, so that the check below covers only the Escape
            // press.
            first.TakeSounds();
            first.Press("Escape");
            Assert.Empty(first.TakeSounds());
            first.CloseWindow();
        }
        SqliteConnection.ClearAllPools();

        using var again = Player.StartOn(data, "JP");
        Assert.True(again.Sees("START"));
        Assert.False(again.Sees("スタート"));
        again.Click("icon_settings");
        // This player's first call, so it covers every clip since the start and shows that muting
        // was kept.
        Assert.Empty(again.TakeSounds());
        Assert.True(again.Sees("Settings"));
        Assert.True(again.Sees("tx_setting_10"));
        // Turning the music back on must start the map tune, so the silence before came from the
        // saved setting.
        again.ClickAt(toggle, again.Find("Music")!.Value.Y);
        Assert.Contains("bgm_map", again.TakeSounds());
    }

    [Fact]
    public void The_settings_help_row_opens_the_help_whose_yard_tab_teaches_mixing()
    {
        using var player = Player.Start("JP");
        player.Click("icon_settings");
        player.Click("ヘルプを見る");
        Assert.True(player.Sees("ボールとカード"));
        player.Click("おにわ");
        Assert.True(player.Sees("なでる"));
        // Three clicks lead from page 1 to page 4, the 4/5 checked below.
        for (var page = 1; page < 4; page++) player.Click("arrow_right");
        Assert.True(player.Sees("はいごう"));
        Assert.True(player.Sees("4/5"));
    }
}
