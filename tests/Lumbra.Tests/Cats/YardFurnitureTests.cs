/*
 * Checks the yard's furniture: how StationaryMove flies, falls and stops at walls, and how
 * BowlManager counts portions. InTheYard builds a scene with one piece, lets the caller dress it
 * and steps once; Toy uses it for a small throwable piece. The flight tests set velocity and
 * throwTimer themselves, in that order, and then step the engine, while the bed and bowl tests
 * call the piece directly.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.furniture;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Cats;

public class YardFurnitureTests
{
    /// <summary>A piece in a scene named as the yard, so that its walls are the yard's.</summary>
    static (EngineFixture engine, T piece) InTheYard<T>(Action<GameObject, T>? dress = null) where T : Behaviour, new()
    {
        var engine = new EngineFixture();
        T? piece = null;
        engine.Runtime.Scenes.Register("Cage", _ =>
        {
            var go = new GameObject("Piece");
            piece = go.AddComponent<T>();
            // Dressing happens inside the builder, so the piece has its collider or picture before
            // its first step.
            dress?.Invoke(go, piece);
        });
        engine.Runtime.Scenes.LoadScene("Cage");
        engine.Step();
        return (engine, piece!);
    }

    static (EngineFixture engine, StationaryMove toy) Toy() => InTheYard<StationaryMove>((go, move) =>
    {
        move.boxCollider = go.AddComponent<BoxCollider>();
        move.boxCollider.Size = new Vector2(44, 44);
        move.throwFlag = true;
    });

    [Fact]
    public void A_fast_flick_right_flies_two_seconds_at_most_and_turns_back_at_the_right_wall()
    {
        var (engine, toy) = Toy();
        toy.velocity = new Vector3(100, 0, 0);
        // A flick this fast reaches the cap of two seconds; the timer has to be set by hand, since
        // no pointer lets the toy go here.
        toy.throwTimer = toy.ThrowTime(toy.velocity * 3);
        Assert.Equal(2f, toy.throwTimer);
        var turned = false;
        for (var i = 0; i < 60 && toy.throwTimer > 0; i++)
        {
            engine.Step();
            // Once set, the flag stays set, so a later turn at the other wall cannot hide the
            // first one.
            turned |= toy.velocity.X < 0;
            // The wall is at 240 and half the toy's width is 22, which leaves 218.
            Assert.InRange(toy.Transform.LocalPosition.X, -218f, 218f);
        }
        Assert.True(turned, "the toy came back from the right wall");
    }

    [Fact]
    public void A_toy_let_go_without_a_flick_still_flies_a_fifth_of_a_second_and_falls()
    {
        var (engine, toy) = Toy();
        Vector3? landed = null;
        toy.stopAction = at => landed = at;
        toy.velocity = Vector3.Zero;
        toy.throwTimer = toy.ThrowTime(Vector3.Zero);
        Assert.Equal(0.2f, toy.throwTimer);
        // 0.2 seconds are 12 steps at 60 a second; the thirteenth makes sure the flight has ended
        // and stopAction has run.
        engine.Step(13);
        Assert.NotNull(landed);
        Assert.True(landed!.Value.Y < 0, "gravity pulled the toy down");
        Assert.Equal(0f, toy.throwTimer);
    }

    [Fact]
    public void A_bed_dragged_past_the_left_wall_stops_at_its_half_width_from_the_wall_plus_its_margin()
    {
        var (_, bed) = InTheYard<StationaryMove>((go, move) =>
        {
            move.boxCollider = go.AddComponent<BoxCollider>();
            move.boxCollider.Size = new Vector2(160, 140);
            move.wallXLeftGap = 12;
        });
        bed.Transform.LocalPosition = new Vector3(-500, 0, 0);
        Assert.Equal(StationaryMove.CollisionType.Left, bed.CheckCollisionWall());
        // Half the width is 80, the wall is at -240 and the margin is 12, so the bed stops at
        // -148.
        Assert.Equal(80 - 240 + 12, bed.Transform.LocalPosition.X);
    }

    [Fact]
    public void Two_taps_fill_the_bowl_to_three_portions_and_three_meals_empty_it()
    {
        var (_, bowl) = InTheYard<BowlManager>((go, b) => b.foodSprite = new GameObject("Food", go.Transform).AddComponent<SpriteView>());
        // This only chooses food 2; the bowl stays empty until it is tapped.
        bowl.ChangeFoodSprite(2);
        Assert.False(bowl.CanEat());
        bowl.TouchEventDown();
        bowl.TouchEventDown();
        var shown = new List<string>();
        for (var meal = 0; meal < 3; meal++)
        {
            Assert.True(bowl.CanEat());
            shown.Add(bowl.foodSprite!.SpriteName);
            bowl.EatFood();
        }
        // The last digit rises as the bowl empties: 1 is the full bowl and 3 the last portion.
        Assert.Equal(["food_2_1", "food_2_2", "food_2_3"], shown);
        Assert.False(bowl.CanEat());
        Assert.Equal(0f, bowl.foodSprite!.Alpha);
    }
}
