/*
 * Checks two window animations on a bare engine, without the game's real scenes. Each test
 * registers a scene whose builder makes the window and fills in the fields that its motion needs,
 * then loads the scene and steps the engine frame by frame. The locals stay null until the builder
 * has run, so they are used only after the load and the first step.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Cats;

/// <summary>The little motions of the profile's good-bye and the mix window's birth.</summary>
public sealed class YardMotionTests
{
    /// <summary>
    /// The house starts at 0.8 and not at 1, so the test can tell a swell that multiplies the
    /// house's own scale from one that sets a fixed size, and a return to 0.8 from a reset to 1.
    /// </summary>
    [Fact]
    public void A_house_swells_as_the_baby_leaves_and_settles_back_to_its_own_scale()
    {
        var engine = new EngineFixture();
        CatStatusWindow? status = null;
        engine.Runtime.Scenes.Register("Good-bye", _ =>
        {
            status = new GameObject("Profile").AddComponent<CatStatusWindow>();
            (status.babyMove, status.babyScale) = (new GameObject("Move"), new GameObject("Scale"));
            status.myHouseSprite = new GameObject("Own house").AddComponent<SpriteView>();
            status.myHouseSprite.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        });
        engine.Runtime.Scenes.LoadScene("Good-bye");
        engine.Step();

        status!.StartGoodByeAnimation();
        var house = status.myHouseSprite!.Transform;
        engine.Step(21);
        Assert.Equal(0.8f * CatStatusWindow.heartScaleUp, house.LocalScale.X, 0.01f);
        engine.Step(30);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), house.LocalScale);
    }

    [Fact]
    public void The_heart_stops_breathing_when_the_birth_begins_and_the_flutter_ends_when_the_newborn_rises()
    {
        var engine = new EngineFixture();
        CouplingCheckWindow? mix = null;
        CatIcon? left = null, right = null;
        engine.Runtime.Scenes.Register("Birth", _ =>
        {
            mix = new GameObject("Mix").AddComponent<CouplingCheckWindow>();
            mix.heartObject = new GameObject("Heart");
            mix.heartBreathMove = mix.heartObject.AddComponent<Animator>()
                .AddState("Breath", new AnimationClip(1.6f, loop: true).Scale("", (0f, Vector3.One), (0.8f, new Vector3(1.12f, 1.12f, 1)), (1.6f, Vector3.One)));
            mix.babyCatObject = new GameObject("Newborn");
            mix.flutteringParticle = new GameObject("Flutter").AddComponent<ParticleSystem>();
            (left, right) = (new GameObject("Left").AddComponent<CatIcon>(), new GameObject("Right").AddComponent<CatIcon>());
        });
        engine.Runtime.Scenes.LoadScene("Birth");
        engine.Step(30);
        // The clip swells to 1.12 at 0.8 seconds and is back at 1.6, so this shows that the heart
        // was really breathing before the birth stops it.
        Assert.NotEqual(Vector3.One, mix!.heartObject!.Transform.LocalScale);

        mix.StartBabyAnimation(3, 1, 0.7f, left!, right!, newCat: false);
        // An animator left running would go on writing the heart's scale, and the check for
        // exactly 1 further down could not hold.
        Assert.False(mix.heartBreathMove!.Enabled);
        engine.Step(180);
        Assert.Equal(Vector3.One, mix.heartObject.Transform.LocalScale);
        Assert.True(mix.flutteringParticle!.GameObject.ActiveSelf);

        // Called directly, so the flutter's end is tested without waiting for the animation to
        // reach the birth.
        mix.BornBaby();
        Assert.False(mix.flutteringParticle.GameObject.ActiveSelf);
    }
}
