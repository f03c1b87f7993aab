/*
 * Checks the ad table in two parts: its one-line cached form, and the draw that picks which ad
 * slot to show. The draw tests put their table into the static AdManager.Run, and Judge reports
 * the chosen slot and its row through a callback, with slot 0 meaning that nothing is shown.
 */
using Kest.Android.Ad;

namespace Lumbra.Tests.Platform;

public sealed class PlacementTableTests
{
    [Fact]
    public void A_cached_table_keeps_texts_with_commas_and_percent_signs_and_drops_the_weights_past_five()
    {
        var table = new AdTable
        {
            list =
            [
                new AdTable.Status { id = 8, active = 1, state01 = 30, state05 = 70, state06 = 9, string01 = "https://lumbra.example/a,b", string02 = "50%, off" },
                new AdTable.Status { id = 1008, active = 0, string03 = "Yes", string04 = "%2C" },
            ],
        };
        var read = AdTable.FromLine(AdTable.ToLine(table))!;
        Assert.Equal(2, read.list.Count);
        // Five weights fit in a row, so state06 goes in as 9 and comes back as 0.
        Assert.Equal((8, 1, 30, 70, 0), (read.list[0].id, read.list[0].active, read.list[0].state01, read.list[0].state05, read.list[0].state06));
        Assert.Equal(("https://lumbra.example/a,b", "50%, off"), (read.list[0].string01, read.list[0].string02));
        // The text "%2C" must come back as written and not as a comma, so percent signs need
        // escaping as well as commas.
        Assert.Equal(("Yes", "%2C"), (read.list[1].string03, read.list[1].string04));
    }

    /// <summary>
    /// A row is an id, an active value, five weights and five texts. Eleven values make no row; 25
    /// make two, and the leftover 9 is dropped. An unreadable number such as "x" counts as 0, and
    /// an empty line gives no table at all, shown here as -1.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("1,1,100,0,0,0,0,a,b,c,d", 0)]
    [InlineData("1,1,100,0,0,0,0,a,b,c,d,e,2,x,0,0,0,0,0,,,,,,9", 2)]
    public void A_cached_line_gives_one_row_per_twelve_values(string line, int rows)
    {
        var read = AdTable.FromLine(line);
        Assert.Equal(rows, read?.list.Count ?? -1);
        if (rows == 2) Assert.Equal((2, 0), (read!.list[1].id, read.list[1].active));
    }
}

public sealed class PlacementDrawTests
{
    readonly Lumbra.Tests.Engine.EngineFixture engine = new();

    static AdTable.Status Row(int id, int active, params int[] weights)
    {
        var row = new AdTable.Status { id = id, active = active };
        (row.state01, row.state02, row.state03) = (weights.ElementAtOrDefault(0), weights.ElementAtOrDefault(1), weights.ElementAtOrDefault(2));
        return row;
    }

    [Fact]
    public void Outside_japan_the_row_of_id_and_1000_is_drawn_by_its_weights_and_zero_weights_are_skipped()
    {
        _ = engine;
        // Row 8 would win slot 1 in every draw with its weight of 100, so a draw from the wrong
        // row fails at once. The callback gets row 1008 even when nothing is shown.
        AdManager.Run.table = new AdTable { list = [Row(8, 1, 100), Row(1008, 1, 30, 0, 50)] };
        var wins = new int[4];
        for (var i = 0; i < 3000; i++) AdManager.Judge(AdSetting.ResultInterstitical, (slot, row) => { wins[slot]++; Assert.Equal(1008, row!.id); });
        // Slot 1 wins 30 % of draws, slot 3 wins 0.7 x 50/70 = 50 %, and nothing is shown in the rest.
        Assert.InRange(wins[1], 810, 990);
        Assert.Equal(0, wins[2]);
        Assert.InRange(wins[3], 1380, 1620);
        // Of 3000 draws about 900, 1500 and 600 are expected for slots 1, 3 and 0. The bounds
        // leave room for chance.
        Assert.InRange(wins[0], 480, 720);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 1)]
    public void An_inactive_row_shows_nothing_and_only_active_1_counts_as_enabled(int active, bool enabled, int slot)
    {
        _ = engine;
        // Both rows are alike, so the result does not hang on the country. Active 2 is the odd
        // case: it is still drawn, yet AdEnabled says no.
        AdManager.Run.table = new AdTable { list = [Row(1009, active, 100), Row(9, active, 100)] };
        var drawn = -1;
        AdManager.Judge(AdSetting.NoLifeIconLeft, (s, _) => drawn = s);
        Assert.Equal(slot, drawn);
        Assert.Equal(enabled, AdManager.AdEnabled(AdSetting.NoLifeIconLeft));
        Assert.Null(AdManager.GetAdStatus(2));
    }
}
