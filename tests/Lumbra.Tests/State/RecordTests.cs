/*
 * Checks that the main record goes through user.bytes and back without loss, and that older or
 * partly unreadable saves still load. RecordRows describes how each stored field maps to a row of
 * the integer or the text table, and the round-trip test walks those same lists. Other tests edit
 * rows with SQL between two starts to imitate older saves and bad values. The last test makes a
 * save fail halfway to show that it is written as a whole or not at all.
 */
using System.Globalization;
using Lumbra.Game.state;

namespace Lumbra.Tests.State;

public sealed class RecordTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_folder_starts_with_five_lives_a_hundred_coins_level_one_and_the_first_gate_at_35()
    {
        var state = game.Start();
        Assert.Equal((5, 100, 0, 1, 35, -1f), (state.data.chancePoint, state.data.coinNum, state.data.diamondPoint,
            state.data.level, state.data.playLockStage, state.data.playLockTimer));
        Assert.True(state.data.babyNotificationFlag && state.data.pushNotificationFlag && !state.data.muteFlag);

        state.Save();
        // One row is stored per field, so adding a stored field changes this count or the next.
        Assert.Equal(107, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Data_Int"));
        Assert.Equal(22, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Data_Str"));
    }

    [Fact]
    public void Every_field_survives_a_restart_even_when_the_decimal_mark_changes_in_between()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma and English a point, so a number formatted with the
            // current culture would not read back the same after the switch.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var state = game.Start();
            var written = Fill(state.data);
            state.Save();

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            var again = game.Start();
            foreach (var row in RecordRows.Ints) Assert.Equal(row.Get(written), row.Get(again.data));
            // Clock rows are skipped because the save writes its own time into them; the logout
            // time is compared with the fixture's clock below.
            foreach (var row in RecordRows.Strs.Where(r => r.Form != RecordRows.Form.Clock))
                Assert.Equal(row.Get(written), row.Get(again.data));
            Assert.Equal(game.Now.Ticks, again.data.logoutTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>Gives every stored field a value unlike its fresh one: ints count up, texts and fractions vary.</summary>
    static SaveData.Data Fill(SaveData.Data d)
    {
        // The counter gives each plain integer row a different number, so two rows swapped in the
        // mapping would not compare equal.
        var n = 7;
        foreach (var row in RecordRows.Ints)
        {
            // These rows hold only two states, so a counted number would not survive the round
            // trip; the flag is flipped from its fresh state instead.
            var bit = row.Form is RecordRows.Form.Inverted or RecordRows.Form.ZeroOne;
            row.Set(d, bit ? (row.Get(d) == 0 ? 1 : 0) : n++);
        }
        foreach (var row in RecordRows.Strs)
        {
            // The text goes beyond ASCII and the integer beyond 32 bits. The fractions are
            // multiples of a quarter, which a float holds exactly, so they can be compared without
            // a tolerance: id 3 gives 4.25.
            var text = row.Form switch
            {
                RecordRows.Form.Text => "名前 " + row.Id,
                RecordRows.Form.Integer => "-1234567890123",
                _ => (row.Id * 1.25 + 0.5).ToString(CultureInfo.InvariantCulture),
            };
            row.Set(d, text);
        }
        d.level = 1; // the load derives it from the stars again
        return d;
    }

    /// <summary>
    /// The fraction is cut towards zero, not rounded down: 1234.9 becomes 1234 and -0.5 becomes 0,
    /// while -1, the fresh value, stays -1.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, 1234, 1234f)]
    [InlineData(-1f, -1, -1f)]
    [InlineData(-0.5f, 0, 0f)]
    public void The_lock_timer_keeps_only_whole_seconds(float timer, int stored, float loaded)
    {
        var state = game.Start();
        state.data.playLockTimer = timer;
        state.Save();
        Assert.Equal(stored, game.Scalar(game.UserFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 19"));
        Assert.Equal(loaded, game.Start().data.playLockTimer);
    }

    [Fact]
    public void Flags_keep_their_old_stored_forms_inverted_and_plain()
    {
        var state = game.Start();
        state.data.muteFlag = true;
        state.data.powersavingmode = true;
        state.Save();
        // Mute is stored inverted and power saving as it is, so two flags that are both on give 0
        // and 1.
        Assert.Equal(0, game.Scalar(game.UserFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 9"));
        Assert.Equal(1, game.Scalar(game.UserFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 98"));

        game.End();
        // Values other than 0 and 1 follow the same forms: 5 is not zero and so not muted, and 2
        // is not zero and so switches power saving on.
        game.Exec(game.UserFile, "UPDATE Tbl_Data_Int SET Data = 5 WHERE Id = 9");
        game.Exec(game.UserFile, "UPDATE Tbl_Data_Int SET Data = 2 WHERE Id = 98");
        var again = game.Start();
        Assert.False(again.data.muteFlag);
        Assert.True(again.data.powersavingmode);
        // Loading the record also applies power saving: vertical sync off and a target of 30
        // frames.
        Assert.Equal((0, 30), (Lumbra.Engine.Time.VSyncCount, Lumbra.Engine.Time.TargetFrameRate));
    }

    [Fact]
    public void An_older_save_gets_exactly_its_missing_rows_and_a_foreign_row_is_left_alone()
    {
        game.Start().Save();
        game.End();
        // Three of the 107 rows go and a foreign one comes, which leaves 105. The save must add
        // back exactly the three missing ones to reach 108.
        game.Exec(game.UserFile, "DELETE FROM Tbl_Data_Int WHERE Id IN (3, 50, 106); INSERT INTO Tbl_Data_Int VALUES (200, 77); " +
            "INSERT INTO Tbl_Data_Str VALUES (200, 'kept'); UPDATE Tbl_Data_Int SET Data = 9 WHERE Id = 58");

        var state = game.Start();
        Assert.Equal(9, state.data.coinNum);
        state.data.continuePoint = 4;
        state.Save();
        // The second save must update the rows that the first one added, not insert them again.
        state.Save();
        Assert.Equal(108, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Data_Int"));
        Assert.Equal(1, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Data_Int WHERE Id = 3 AND Data = 4"));
        Assert.Equal(77, game.Scalar(game.UserFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 200"));
        Assert.Equal(1, game.Scalar(game.UserFile, "SELECT COUNT(*) FROM Tbl_Data_Str WHERE Id = 200 AND Data = 'kept'"));
    }

    [Fact]
    public void The_save_stores_its_own_time_and_leaves_the_records_logout_time_as_it_was()
    {
        var state = game.Start();
        // The 42 shows which side changes: the save writes the current time to text row 4 but
        // leaves the record in memory alone.
        state.data.logoutTime = 42;
        state.Save();
        Assert.Equal(42, state.data.logoutTime);
        Assert.Equal(game.Now.Ticks, long.Parse(ReadText(4), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_unreadable_number_keeps_its_fresh_value_and_the_rest_still_loads()
    {
        game.Start().Save();
        game.End();
        // Row 2 cannot be parsed, so playTime keeps its fresh 0, and row 3 after it must still
        // load. The bad text has to appear in the log.
        game.Exec(game.UserFile, "UPDATE Tbl_Data_Str SET Data = 'twelve' WHERE Id = 2; UPDATE Tbl_Data_Str SET Data = '99.5' WHERE Id = 3");
        using var log = new Framework.LogCapture();
        var state = game.Start();
        Assert.Equal((0d, 99.5f), (state.data.playTime, state.data.addChanceTimer));
        Assert.Contains(log.Lines, l => l.Contains("\"twelve\""));
    }

    [Fact]
    public void A_gold_member_loads_the_gold_life_limit_and_refill_cut_from_the_settings()
    {
        var state = game.Start();
        state.data.vip_id = 3;
        state.Save();
        // The limit is changed after the save, so the 6 can only come from the settings when the
        // record loads. The refill cut is in seconds, 21 minutes.
        Lumbra.Engine.Prefs.SetInt("VipGoldLifeLimitKey", 6);
        var again = game.Start();
        Assert.Equal((6, 21 * 60), (again.data.addChance, again.addChanceMinusTime));
    }

    [Fact]
    public void A_save_that_fails_midway_leaves_the_last_good_save_whole_and_tells_the_player_once()
    {
        var state = game.Start();
        state.data.coinNum = 300;
        state.Save();
        // The braces close this connection before the game saves, so that it cannot hold a lock on
        // the file.
        using (var c = game.Open(game.UserFile))
        using (var trigger = c.CreateCommand())
        {
            // The trigger aborts the save when it updates text row 10. That the coins in the
            // integer table still read 300 shows both tables are written in one transaction.
            trigger.CommandText = "CREATE TRIGGER refuse BEFORE UPDATE ON Tbl_Data_Str WHEN NEW.Id = 10 BEGIN SELECT RAISE(ABORT, 'disk full'); END";
            trigger.ExecuteNonQuery();
        }
        state.data.coinNum = 999;
        state.Save();
        state.Save();
        Assert.Equal(300, game.Scalar(game.UserFile, "SELECT Data FROM Tbl_Data_Int WHERE Id = 58"));
        // Two saves failed, but the notice may wait only once.
        Assert.Single(StateNotice.Waiting, StateNotice.SaveFailed);
    }

    /// <summary>
    /// Reads a text row straight from the file, past the loaded record; the cast throws if the row
    /// holds a number or a blob.
    /// </summary>
    string ReadText(int id)
    {
        using var c = game.Open(game.UserFile);
        using var command = c.CreateCommand();
        command.CommandText = "SELECT Data FROM Tbl_Data_Str WHERE Id = " + id;
        return (string)command.ExecuteScalar()!;
    }
}
