/*
 * Checks when a dog may jump the yard's hurdle and where it lands. Yard wires a CageManager, a
 * hurdle and one dog together and hands them back after one step. Each test then puts the dog in a
 * known state and calls CheckHurdle, which both decides and starts the jump; only the first test
 * goes on to step the engine through the landing.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats;
using Lumbra.Game.cats.furniture;
using Lumbra.Game.cats.room;
using Lumbra.Tests.Engine;
using Kind = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Tests.Cats;

public class HurdleTests
{
    /// <summary>A yard with a hurdle at the middle and one dog standing on its right half, the jump clip optional.</summary>
    static (EngineFixture engine, CatManager dog, FurnitureManager hurdle) Yard(bool withClip)
    {
        var engine = new EngineFixture();
        CatManager? dog = null;
        FurnitureManager? hurdle = null;
        engine.Runtime.Scenes.Register("Cage", _ =>
        {
            var cage = new GameObject("Yard").AddComponent<CageManager>();
            // Without this clip the cage has no jump to play, which is the case the second test
            // needs.
            if (withClip) cage.hurdleAnimator = HurdleJump.Make(cage.GameObject);
            var bar = new GameObject("Hurdle", cage.Transform);
            hurdle = bar.AddComponent<FurnitureManager>();
            hurdle.itemType = Kind.Hurdle;
            hurdle.itemSprite = new GameObject("Picture", bar.Transform).AddComponent<SpriteView>();
            hurdle.boxCollider = bar.AddComponent<BoxCollider>();
            hurdle.boxCollider.Size = new Vector2(140, 80);
            cage.hurdle = hurdle;
            var go = new GameObject("Cat", cage.Transform);
            go.Transform.LocalPosition = new Vector3(40, 0, 0);
            dog = go.AddComponent<CatManager>();
            dog.cageManager = cage;
            dog.catSprite = new GameObject("Picture", go.Transform).AddComponent<SpriteView>();
            dog.catSprite.Size = new Vector2(110, 110);
            dog.boxCollider = go.AddComponent<BoxCollider>();
            dog.boxCollider.Size = new Vector2(80, 70);
            dog.hurdleAnimator = new GameObject("Jump", go.Transform).AddComponent<Animator>();
            // The dog and the cage must know each other: the dog reaches the hurdle and the clip
            // through cageManager, and the cage lists its dogs here.
            cage.catList.Add(dog);
        });
        engine.Runtime.Scenes.LoadScene("Cage");
        engine.Step();
        hurdle!.ChangeSprite(1);
        return (engine, dog!, hurdle);
    }

    [Fact]
    public void A_dog_right_of_the_hurdle_jumps_it_and_lands_on_its_left_with_the_bar_free_again()
    {
        var (engine, dog, _) = Yard(withClip: true);
        // The step inside Yard may have moved the dog or begun a motion, so both are set again
        // before the check.
        dog.Transform.LocalPosition = new Vector3(40, 0, 0);
        dog.ChangeMotion(CatManager.MotionType.None);
        Assert.True(dog.CheckHurdle());
        Assert.True(dog.hurdleFlag);
        // The clip's length in seconds at 60 steps a second, cut to a whole number; two more steps
        // cover the lost fraction and the landing.
        engine.Step((int)(HurdleJump.Length * 60) + 2);
        Assert.False(dog.hurdleFlag);
        Assert.True(dog.Transform.LocalPosition.X < -40, $"landed at {dog.Transform.LocalPosition.X}");
        // The distance jumped must end up on the dog itself, with the animated child back at zero,
        // or the next jump would start displaced.
        Assert.Equal(Vector3.Zero, dog.hurdleAnimator!.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_jump_clip_a_dog_does_not_start_a_jump_it_could_never_finish()
    {
        var (_, dog, _) = Yard(withClip: false);
        dog.ChangeMotion(CatManager.MotionType.None);
        Assert.False(dog.CheckHurdle());
        Assert.NotEqual(CatManager.MotionType.Hurdle, dog.motionType);
    }

    [Fact]
    public void A_dog_left_of_the_hurdle_never_jumps_it()
    {
        var (_, dog, _) = Yard(withClip: true);
        // Same height, motion and clip as in the jumping test, so only the side can be the reason
        // for the refusal.
        dog.Transform.LocalPosition = new Vector3(-40, 0, 0);
        dog.ChangeMotion(CatManager.MotionType.None);
        Assert.False(dog.CheckHurdle());
    }
}
