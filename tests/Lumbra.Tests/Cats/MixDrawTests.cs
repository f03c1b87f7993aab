using Lumbra.Game.cats;
using Lumbra.Game.state;

namespace Lumbra.Tests.Cats;

public sealed class MixDrawTests
{
    static readonly List<Mst_Cat> Cats =
    [
        new() { id = 1, image_id = 1, pattern_id = 0 },
        new() { id = 2, image_id = 2, pattern_id = 2 },
        new() { id = 3, image_id = 3, pattern_id = 3 },
    ];

    static readonly List<SaveData.Mix> Mixes =
    [
        SaveData.Mix.FromPairs([100, 9, 0, 1, 0, 1, 0, 1, 0, 1]),
        SaveData.Mix.FromPairs([60, 5, 40, 7, 0, 2, 0, 3, 0, 4]),
    ];

    /// <summary>A random source that answers the given draws in turn.</summary>
    sealed class Draws(params int[] values) : Random
    {
        int next;
        public readonly List<int> Bounds = [];

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return values[next++];
        }
    }

    [Theory]
    // Both parents of pattern 2: (60, dog 5), (40, dog 7) and three empty outcomes, twice; the sum is 200.
    [InlineData(2, 2, new[] { 59 }, 5, new[] { 200 })]
    [InlineData(2, 2, new[] { 60, 39 }, 7, new[] { 200, 140 })]
    // Past both outcomes of the first copy the zero entries are passed and the second copy is drawn the same way.
    [InlineData(2, 2, new[] { 60, 40, 0, 0, 0, 59 }, 5, new[] { 200, 140, 100, 100, 100, 100 })]
    // A pattern of 0 reads as row 1; a pattern past the rows adds nothing.
    [InlineData(1, 3, new[] { 0 }, 9, new[] { 100 })]
    public void The_newborn_is_drawn_through_both_parents_rows_with_each_outcomes_share_of_what_is_left(
        int left, int right, int[] draws, int born, int[] bounds)
    {
        var random = new Draws(draws);
        Assert.Equal(born, MixDraw.Born(Cats, Mixes, left, right, random));
        Assert.Equal(bounds, random.Bounds);
    }

    [Fact]
    public void No_rows_or_no_outcome_gives_the_first_dog()
    {
        Assert.Equal(1, MixDraw.Born(Cats, [], 2, 2, new Draws()));
        Assert.Equal(1, MixDraw.Born(Cats, [SaveData.Mix.FromPairs([0, 5, 0, 5])], 1, 1, new Draws(0, 0, 0, 0)));
        Assert.Equal(1, MixDraw.Born(Cats, [SaveData.Mix.FromPairs([10, 25])], 1, 1, new Draws(0)));
    }

    [Fact]
    public void A_new_kind_is_born_grown_and_a_second_one_as_a_baby_in_whole_tenths()
    {
        Assert.Equal(100, MixDraw.Percent(0, smallBreed: false, new Draws()));
        Assert.Equal([50, 60, 70, 80, 90], Enumerable.Range(0, 5).Select(r => MixDraw.Percent(1, false, new Draws(r))));
        Assert.Equal([80, 80, 80, 80, 90], Enumerable.Range(0, 5).Select(r => MixDraw.Percent(2, true, new Draws(r))));
    }

    [Theory]
    [InlineData(43199.5f, "11:59:59")]
    [InlineData(43200f, "12:00:00")]
    [InlineData(61f, "00:01:01")]
    [InlineData(0f, "00:00:00")]
    public void Time_left_reads_as_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, CouplingCheckWindow.RestText(seconds));
}
