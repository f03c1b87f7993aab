/*
 * Checks the stage, coin and balance tables that StageTable reads from CSV into static lists. The
 * first tests look at the rows themselves: numbering, playable values, repeats, the tutorial and
 * the order in which gimmicks arrive. The later ones hold the measured clear and star rates to
 * bounds. Rate joins a stage to its measurement for the gimmick test. File order matters, since
 * several tests compare or slice the lists without sorting them.
 */
using static Lumbra.Tests.Stage.Stages.StageTable;

namespace Lumbra.Tests.Stage.Stages;

/// <summary>The rules every stage of the table keeps, and the balance table measured by the bot's play.</summary>
public sealed class StageTableTests
{
    const int Bingo = 1, Clear = 2, Zanki = 3;
    static readonly (int Type, int Count)[] Maps = [(1, 500), (2, 200), (1001, 20), (1002, 20), (1003, 20), (1004, 20)];

    [Fact]
    public void Every_map_numbers_its_stages_from_one_without_gaps_and_coins_cover_the_normal_map()
    {
        foreach (var (type, count) in Maps)
            Assert.Equal(Enumerable.Range(1, count), Table.Where(s => s.Type == type).Select(s => s.Id));
        // The loop sees only the types listed in Maps; the total of 780 also catches rows of any
        // other type.
        Assert.Equal(Maps.Sum(m => m.Count), Table.Count);
        Assert.Equal(Enumerable.Range(1, 500), Coins.Select(c => c[0]));
        Assert.All(Coins, c => Assert.True(0 < c[1] && c[1] < c[2] && c[2] < c[3], $"coins of stage {c[0]}"));
    }

    [Fact]
    public void Every_stage_can_be_played_from_its_row_and_met_without_buying()
    {
        Assert.All(Table, s =>
        {
            var name = $"{s.Type}/{s.Id}";
            Assert.True(s.Blocks.Length == 25, name);
            Assert.InRange(s.Balls, 1, 67);
            Assert.InRange(s.Time, 1, 20);
            Assert.True(s.Missions.Count(m => m.Kind == Zanki) < 3, name + " has three Zanki missions");
            foreach (var (kind, value) in s.Missions)
            {
                Assert.Contains(kind, new[] { Bingo, Clear, Zanki });
                if (value == "*") Assert.True(kind == Clear && s.Blocks.Any(IsClear), name + ": \"*\" needs a clear cell");
                else Assert.True(int.TryParse(value, out var n) && n >= 1, name + ": " + value);
                if (kind == Clear && value != "*") Assert.True(int.Parse(value) <= s.Blocks.Count(IsClear), name + ": too few clear cells");
                // "*" has passed only for Clear missions, so a Zanki value is a number here. With
                // 40 balls the highest it may be is 39.
                if (kind == Zanki) Assert.True(int.Parse(value) < s.Balls, name);
            }
        });
    }

    [Fact]
    public void No_two_stages_are_alike_and_no_map_repeats_a_layout()
    {
        // Definition leaves out type and id, so equal rules in two maps count as a repeat, while a
        // layout alone may recur on another map.
        Assert.Equal(Table.Count, Table.Select(s => s.Definition).Distinct().Count());
        foreach (var map in Table.GroupBy(s => s.Type))
            Assert.Equal(map.Count(), map.Select(s => s.Blocks).Distinct().Count());
    }

    [Fact]
    public void Stage_one_is_the_tutorial_whose_missions_are_met_exactly_by_the_guided_diagonal()
    {
        var first = Table.Single(s => s is { Type: 1, Id: 1 });
        Assert.Equal("000000000000f000000000000", first.Blocks);
        // The guide draws five balls and finishes the diagonal through the free centre: the first line.
        Assert.Contains(first.Missions, m => m == (Bingo, "1"));
        // Five draws leave Balls - 5, so with 40 balls a Zanki mission may ask for at most 35.
        Assert.All(first.Missions, m => Assert.True(m == (Bingo, "1") || m.Kind == Zanki && int.Parse(m.Value) <= first.Balls - 5));
    }

    [Fact]
    public void Gimmicks_arrive_one_at_a_time_each_alone_on_an_easy_first_stage()
    {
        foreach (var map in Table.GroupBy(s => s.Type))
        {
            // The set starts empty for each map, so every map has to introduce its gimmicks
            // afresh.
            var seen = new HashSet<char>();
            var rows = map.OrderBy(s => s.Id).ToList();
            for (var i = 0; i < rows.Count; i++)
            {
                // GimmickOf folds a clear letter into its plain one, so "R" and "r" are one
                // gimmick, but "B" and "O" stay apart from "b" and "o". Plain cells give null,
                // which OfType drops.
                var kinds = rows[i].Blocks.Select(GimmickOf).OfType<char>().ToHashSet();
                var fresh = kinds.Except(seen).ToList();
                Assert.True(fresh.Count <= 1, $"{map.Key}/{rows[i].Id} brings {string.Concat(fresh)}");
                if (fresh.Count == 1)
                {
                    Assert.Single(kinds);
                    Assert.InRange(rows[i].Blocks.Count(c => GimmickOf(c) == fresh[0]), 1, 4);
                    // No harder than the typical (median) stage of the five after it, within the sample's noise.
                    var next = rows.Skip(i + 1).Take(5).Select(r => Rate(r).Clear).Order().ElementAtOrDefault(2);
                    // If the next five clear at 0.80, 0.85, 0.90, 0.92 and 0.95, the median is
                    // 0.90 and this stage needs 0.82. With fewer than three stages left, next is 0
                    // and the check passes.
                    Assert.True(Rate(rows[i]).Clear >= next - 0.08, $"{map.Key}/{rows[i].Id}: first {fresh[0]} stage clears {Rate(rows[i]).Clear}, the next {next:0.00}");
                }
                seen.UnionWith(kinds);
            }
        }
    }

    /// <summary>
    /// Single throws unless the stage has exactly one balance row.
    /// </summary>
    static Balance Rate(Row r) => Measured.Single(m => m.Type == r.Type && m.Id == r.Id);

    public static TheoryData<int, int, double> ClearBounds => new() { { 1, 10, 0.95 }, { 1, 50, 0.80 }, { 1, 500, 0.50 }, { 2, 200, 0.30 } };

    [Theory]
    [MemberData(nameof(ClearBounds))]
    public void The_measured_clear_rate_keeps_its_bound(int type, int upTo, double bound)
    {
        Assert.Equal(Table.Select(s => (s.Type, s.Id)), Measured.Select(m => (m.Type, m.Id)));
        // The case up to 500 also takes in the maps with types above 1000, which have no case of
        // their own.
        Assert.All(Measured.Where(m => m.Type == type && m.Id <= upTo || type == 1 && m.Type > 1000 && upTo == 500),
            m => Assert.True(m.Clear >= bound, $"{m.Type}/{m.Id} clears {m.Clear}"));
    }

    [Fact]
    public void Three_stars_come_often_enough_and_clears_fall_along_every_map()
    {
        Assert.All(Measured, m => Assert.True(m.Three >= (m.Type == 2 ? 0.05 : 0.10), $"{m.Type}/{m.Id} three stars {m.Three}"));
        foreach (var map in Measured.GroupBy(m => m.Type))
        {
            // The counts 500, 200 and 20 divide by four, so no stage falls outside the quarters.
            // Skip and Take rely on the rows standing in stage order.
            var quarter = map.Count() / 4;
            var means = Enumerable.Range(0, 4).Select(q => map.Skip(q * quarter).Take(quarter).Average(m => m.Clear)).ToList();
            // Falling along the map: each quarter at most a little above the one before, the last below the first.
            for (var q = 1; q < 4; q++) Assert.True(means[q] < means[q - 1] + 0.07, $"map {map.Key}: {string.Join(", ", means)}");
            Assert.True(means[3] < means[0], $"map {map.Key}: {string.Join(", ", means)}");
        }
    }

    [Fact]
    public void The_best_of_three_tries_passes_every_star_gate()
    {
        var normal = Measured.Where(m => m.Type == 1).ToList();
        var gates = new List<(int Gate, int From, int Stars)> { (35, 1, 51), (60, 35, 37) };
        // Each of these gates counts the 15 stages before it: 75 takes 60 to 74. The last one is
        // 495.
        for (var g = 75; g <= 500; g += 15) gates.Add((g, g - 15, 22));
        foreach (var (gate, from, stars) in gates)
        {
            // The gate's own stage is not counted. For a stage with Clear 0.9, Three 0.3 and Mean
            // 1.8, BestOfThree gives 0.999 + 0.936 + 0.657, about 2.59 stars.
            var best = normal.Where(m => m.Id >= from && m.Id < gate).Sum(m => m.BestOfThree);
            Assert.True(best >= stars, $"gate {gate}: {best:0.0} of {stars}");
        }
    }
}
