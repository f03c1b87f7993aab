/*
 * Checks the challenge's table of sheets: sampled rows, limits that hold over the whole table,
 * rows past its end and the reading of decimals. Rows count from 0, so row 51 is sheet 52.
 */
using System.Globalization;
using Lumbra.Game.challenge.sheets;
using Col = Lumbra.Game.challenge.sheets.ChallengeData.DataOffset;

namespace Lumbra.Tests.Challenge;

public sealed class ChallengeDataTests
{
    /// <summary>
    /// Several samples sit on both sides of a change: from row 18 to 19 gimmicks go from 1 to 2 and
    /// free cells from 5 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, "5", 0, 5, 1)]
    [InlineData(4, "5", 0, 5, 2)]
    [InlineData(9, "5", 1, 5, 1)]
    [InlineData(18, "5", 1, 5, 3)]
    [InlineData(19, "5", 2, 4, 1)]
    [InlineData(23, "5", 2, 4, 3)]
    [InlineData(50, "5", 5, 3, 1)]
    [InlineData(51, "4.9", 5, 3, 2)]
    [InlineData(59, "4.1", 6, 2, 1)]
    [InlineData(60, "4", 6, 2, 1)]
    [InlineData(89, "1.1", 9, 1, 1)]
    [InlineData(90, "1", 9, 1, 1)]
    [InlineData(99, "1", 10, 0, 1)]
    [InlineData(198, "1", 19, 0, 3)]
    [InlineData(199, "1", 20, 0, 1)]
    public void A_sheet_reads_its_balls_seconds_gimmicks_free_cells_and_lines(int row, string time, int gimmicks, int free, int lines)
    {
        Assert.Equal("60", ChallengeData.Get(row, Col.Ball));
        Assert.Equal(time, ChallengeData.Get(row, Col.Time));
        Assert.Equal(gimmicks, ChallengeData.Whole(row, Col.Gimick));
        Assert.Equal(free, ChallengeData.Whole(row, Col.Free));
        Assert.Equal(lines, ChallengeData.Whole(row, Col.BingoValue));
    }

    [Fact]
    public void Every_sheet_fits_its_gimmick_and_free_cells_and_only_sheet_18_asks_three_lines_before_the_cycle()
    {
        // The last row reaches the limit exactly, with 20 gimmicks and no free cell.
        for (var r = 0; r < ChallengeData.Rows; r++)
            Assert.True(ChallengeData.Whole(r, Col.Gimick) + ChallengeData.Whole(r, Col.Free) <= 20, "row " + r);
        // Range(0, 19) covers rows 0 to 18.
        Assert.Equal([18], Enumerable.Range(0, 19).Where(r => ChallengeData.Whole(r, Col.BingoValue) == 3));
        Assert.Equal(ChallengeData.Rows * 5, ChallengeData.data.Length);
    }

    [Fact]
    public void Sheets_past_the_table_play_its_last_row_again()
    {
        foreach (var col in Enum.GetValues<Col>().Where(c => c != Col.Total))
            Assert.Equal(ChallengeData.Get(199, col), ChallengeData.Get(250, col));
    }

    [Fact]
    public void A_ball_of_sheet_52_lasts_four_point_nine_seconds_where_decimals_take_a_comma()
    {
        // Put back in the finally block, so a failed assertion cannot leave the German culture to
        // later code.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Under German rules the dot groups digits, and 4.9 would be read as 49.
            Assert.Equal(4.9f, ChallengeData.Seconds(51), 3);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
