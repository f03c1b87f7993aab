using Lumbra.Game.races.core;

namespace Lumbra.Tests.Races;

public sealed class LinesTests
{
    /// <summary>A 5 x 5 grid from five rows of text, top row first: 'x' is a daubed cell.</summary>
    static bool[,] Grid(string rows)
    {
        var lines = rows.Split('/');
        var grid = new bool[5, 5];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++) grid[r, c] = lines[r][c] == 'x';
        return grid;
    }

    [Theory]
    [InlineData("...../...../xxxxx/...../.....", 2, 3, true, true)]
    [InlineData(".x.../.x.../.x.../.x.../.x...", 4, 1, true, true)]
    [InlineData("x..../.x.../..x../...x./....x", 2, 2, true, true)]
    [InlineData("....x/...x./..x../.x.../x....", 1, 3, true, true)]
    // A full diagonal says nothing of a cell off it, nor of the other diagonal.
    [InlineData("x..../.x.../..x../...x./....x", 1, 2, false, false)]
    [InlineData("x..../.x.../..x../...x./....x", 0, 4, false, false)]
    // The first four of a line are a reach, not a line; the last four are neither.
    [InlineData("xxxx./...../...../...../.....", 0, 2, false, true)]
    [InlineData("....x/...x./..x../.x.../.....", 3, 1, false, true)]
    [InlineData(".xxxx/...../...../...../.....", 0, 2, false, false)]
    public void A_line_or_a_reach_runs_through_a_cell_by_its_row_column_or_diagonal(string rows, int row, int column, bool line, bool reach)
    {
        var grid = Grid(rows);
        Assert.Equal(line, Lines.Through(grid, row, column));
        Assert.Equal(reach, Lines.Reach(grid, row, column, 4));
    }

    [Fact]
    public void A_crowd_of_hundreds_of_cards_daubs_every_ball_of_a_race_without_allocating()
    {
        var ticks = 638_200_000_000_000_000L;
        var state = new RaceState();
        var random = new Random(3);
        Crowd crowd;
        do crowd = Crowd.Battle(state, 4, random, () => ticks++, 30, 300);
        while (crowd.enemyList.Count < 300);
        crowd.Checkhole(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var ball = 2; ball <= 75; ball++) crowd.Checkhole(ball);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains(crowd.enemyList, e => e.bingoflag);
    }
}
