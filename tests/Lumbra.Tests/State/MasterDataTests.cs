/*
 * Checks the shipped master tables themselves, as read through ORMAccessMst after a normal start,
 * so a change to the game's data can fail here without any change to code. Exact checks cover ids
 * and links between tables, while ranges leave room for tuning stars and stage numbers. The
 * breeding test follows the mix table from the dogs a player can get for free.
 */
using Lumbra.Game.state;
using Special = Lumbra.Game.state.ORMAccessMst.SpecialStageNo;

namespace Lumbra.Tests.State;

/// <summary>The shipped master tables keep the promises the rest of the game relies on.</summary>
public sealed class MasterDataTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gates are stages 35 and 60, then each fifteenth from 75: 90 leaves no remainder and is a
    /// gate, 80 leaves 5 and is not.
    /// </summary>
    static bool IsGate(int stage) => stage is 35 or 60 || (stage >= 75 && (stage - 75) % 15 == 0);

    [Fact]
    public void Levels_start_at_zero_stars_and_one_result_raises_at_most_one_level()
    {
        var levels = game.Start().oRMAccessMst!.GetMstLevelAll();
        Assert.Equal(Enumerable.Range(1, 120), levels.Select(l => l.id));
        Assert.Equal(0, levels[0].star);
        // With gaps of 3 or more, one result of at most three stars cannot skip a level. For
        // thresholds 10, 13 and 16, a player at 12 reaches 15 and gains one level.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(p.Second.star - p.First.star >= 3));
        Assert.InRange(levels[4].star, 20, 30);
        Assert.InRange(levels[^1].star, 900, 1500);
    }

    [Fact]
    public void The_eighteen_dogs_are_sold_given_by_stages_or_mixed_and_every_mixed_dog_can_be_bred_for_free()
    {
        var master = game.Start().oRMAccessMst!;
        var dogs = master.GetMstCatAll();
        Assert.Equal(Enumerable.Range(1, 18), dogs.Select(d => d.id));
        Assert.All(dogs, d => Assert.Equal(d.id, d.image_id));
        Assert.All(dogs, d => Assert.True(d.name.Length > 0 && d.name_en.Length > 0 && d.description.Length > 0 && d.description_en.Length > 0));
        Assert.Equal([5, 10, 15, 18], dogs.Where(d => d.stage_no == (int)Special.Diamond).Select(d => d.id));
        Assert.DoesNotContain(dogs, d => d.stage_no is -2 or (<= -4 and >= -7));

        var staged = dogs.Where(d => d.stage_no > 0).ToList();
        Assert.InRange(staged.Count, 4, 6);
        Assert.True(staged.Min(d => d.stage_no) <= 8);
        Assert.DoesNotContain(staged, d => IsGate(d.stage_no));

        var mixes = master.GetMstMixAll();
        var owned = new HashSet<int>(staged.Select(d => d.id)) { 1 };
        // Grows the owned set until a pass adds nothing. Any stops at the first new id, so a pass
        // adds at most one dog and the loop runs again for the rest.
        for (var grew = true; grew;)
        {
            // ToList finishes reading owned before the next line adds to it; changing a set while
            // enumerating it throws. Pattern ids start at 1, and a pattern of 0 uses the first
            // row.
            var born = owned.SelectMany(id => Outcomes(mixes[Math.Max(1, dogs[id - 1].pattern_id) - 1])).ToList();
            grew = born.Any(owned.Add);
        }
        Assert.All(dogs.Where(d => d.stage_no == (int)Special.Mix), d => Assert.Contains(d.id, owned));
        Assert.All(dogs, d => Assert.InRange(d.need_stroke + d.need_eat, 2, 30));
    }

    /// <summary>
    /// Gives the dogs a mix can produce, leaving out outcomes with no chance of being born.
    /// </summary>
    static IEnumerable<int> Outcomes(Mst_Mix m) =>
        new[] { (m.probability1, m.born_id1), (m.probability2, m.born_id2), (m.probability3, m.born_id3), (m.probability4, m.born_id4),
            (m.probability5, m.born_id5) }.Where(p => p.Item1 > 0).Select(p => p.Item2);

    [Fact]
    public void Every_dog_names_two_skills_that_exist()
    {
        var master = game.Start().oRMAccessMst!;
        var skills = master.GetMstSkillAll().Count;
        Assert.All(master.GetMstCatAll(), d => Assert.True(d.skill_id >= 1 && d.skill_id <= skills && d.skill_score_id >= 1 && d.skill_score_id <= skills));
        // An unknown dog gives an object with id 0, whereas an unknown level gives null, so
        // callers have to test for them differently.
        Assert.Equal(0, master.GetMstCat(99).id);
        Assert.Null(master.GetMstLevel(999));
        Assert.Equal(500, master.GetStageTotal(1));
    }
}
