/*
 * Checks how a dog moves in the yard and how its love gauge fills, by calling CatManager directly.
 * Dog builds a scene with one dog and steps it once; the tests then set a motion or a position and
 * read back velocity, place and flags. After that only the walk test steps the engine, to play a
 * motion to its end, and the gauge test needs no scene.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats;
using Lumbra.Tests.Engine;
using Motion = Lumbra.Game.cats.CatManager.MotionType;

namespace Lumbra.Tests.Cats;

public class DogMotionTests
{
    /// <summary>
    /// The wall limits below rest on this width: half of it, 55, keeps a grown dog's picture inside
    /// the yard.
    /// </summary>
    const float Side = 110f;

    /// <summary>One dog, 110 units wide, standing in the middle of a scene named as the yard.</summary>
    static (EngineFixture engine, CatManager dog) Dog(float scale = 1f)
    {
        var engine = new EngineFixture();
        CatManager? dog = null;
        engine.Runtime.Scenes.Register("Cage", _ =>
        {
            var go = new GameObject("Cat");
            dog = go.AddComponent<CatManager>();
            dog.catSprite = new GameObject("Picture", go.Transform).AddComponent<SpriteView>();
            dog.catSprite.Size = new Vector2(Side, Side);
            dog.Scale = scale;
        });
        engine.Runtime.Scenes.LoadScene("Cage");
        engine.Step();
        return (engine, dog!);
    }

    [Theory]
    [InlineData(Motion.Walk, 1f, 25f, 50f)]
    [InlineData(Motion.Run, 1f, 100f, 200f)]
    [InlineData(Motion.Walk, 0.5f, 12.5f, 25f)]
    [InlineData(Motion.Run, 0.5f, 50f, 100f)]
    public void A_walk_goes_25_to_50_units_a_second_on_each_axis_a_run_four_times_that_and_a_half_size_dog_half(Motion motion, float scale, float min, float max)
    {
        var (_, dog) = Dog(scale);
        for (var i = 0; i < 200; i++)
        {
            // Passing through None makes each round a real change of motion, so 200 rounds sample
            // the range of speeds instead of one.
            dog.ChangeMotion(Motion.None);
            dog.ChangeMotion(motion);
            foreach (var axis in new[] { dog.velocity.X, dog.velocity.Y })
                Assert.InRange(Math.Abs(axis), min - 0.001f, max + 0.001f);
        }
    }

    [Fact]
    public void A_walk_moves_the_dog_by_exactly_its_velocity_times_its_duration()
    {
        var (engine, dog) = Dog();
        // Walls this far off cannot cut the walk short, which would make the distance differ from
        // velocity times time.
        dog.InitWall(10000, 10000, 0, 0);
        dog.ChangeMotion(Motion.Walk);
        // Read before the first step, while motionTime still holds the whole duration. The last
        // frame must count only the time left: a full extra frame at 50 units a second would add
        // 0.83 units, far over the tolerance.
        var (from, velocity, time) = (dog.Transform.LocalPosition, dog.velocity, dog.motionTime);
        while (dog.motionType == Motion.Walk) engine.Step();
        var moved = dog.Transform.LocalPosition - from;
        Assert.Equal(velocity.X * time, moved.X, 0.01f);
        Assert.Equal(velocity.Y * time, moved.Y, 0.01f);
    }

    /// <summary>
    /// The side and bottom limits follow the scaled width: 240 - 55 = 185 and 300 - 55 = 245 for a
    /// grown dog, 240 - 27.5 = 212.5 and 300 - 27.5 = 272.5 at half size.
    /// </summary>
    [Theory]
    // A grown dog's top limit is 400 - 55 - 100; a baby's counts its unscaled width and 16 more units of margin.
    [InlineData(1f, -185f, 245f, -245f)]
    [InlineData(0.5f, -212.5f, 229f, -272.5f)]
    public void The_yard_walls_hold_a_dog_by_its_size_and_a_baby_cannot_climb_as_high(float scale, float left, float top, float bottom)
    {
        var (_, dog) = Dog(scale);
        dog.Transform.LocalPosition = new Vector3(-999, 999, 0);
        dog.CheckCollisionWall();
        Assert.Equal(new Vector2(left, top), new Vector2(dog.Transform.LocalPosition.X, dog.Transform.LocalPosition.Y));
        dog.Transform.LocalPosition = new Vector3(999, -999, 0);
        dog.CheckCollisionWall();
        Assert.Equal(new Vector2(-left, bottom), new Vector2(dog.Transform.LocalPosition.X, dog.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_jump_cut_short_gives_the_hurdle_back_and_ends_the_jump_motion()
    {
        var (_, dog) = Dog();
        dog.hurdleAnimator = new GameObject("Jump", dog.Transform).AddComponent<Animator>();
        dog.ChangeMotion(Motion.Hurdle);
        // Stands in for a clip stopped midway, so the reset to zero below has something to undo.
        dog.hurdleAnimator.Transform.LocalPosition = new Vector3(-40, 30, 0);
        dog.ChangeMotion(Motion.None);
        Assert.False(dog.hurdleFlag);
        Assert.Equal(Vector3.Zero, dog.hurdleAnimator.Transform.LocalPosition);
    }

    /// <summary>
    /// Each half is capped: 500 strokes of 100 give 0.5, 3 meals of 6 give 0.25, together 0.75.
    /// Needs of zero count as met, and dog 1 is full with nothing done.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 2, 0, 100, 20, 0.75f)]
    [InlineData(0, 0, 1, 0, 100, 20, 1f)]
    [InlineData(500, 3, 2, 0, 100, 6, 0.75f)]
    [InlineData(0, 0, 2, 0, 0, 0, 1f)]
    public void The_love_gauge_is_half_strokes_and_half_meals_and_the_starter_dog_is_always_full(int strokes, int meals, int cat, int identity, int needStroke, int needEat, float expected) =>
        Assert.Equal(expected, CatManager.CheckLoveFillAmount(strokes, meals, cat, identity, needStroke, needEat), 3);
}
