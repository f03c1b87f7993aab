/*
 * Steps a MapFixture world and checks how the dog and the park's clouds move. The dog is reached
 * through the static Dog.instance, so the map has to be built first. Its action type drives it: it
 * is walking once the map has loaded, sits and bounces on arrival, and a combo started through
 * SetActionType ends in None by itself.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.map;

namespace Lumbra.Tests.Map;

public class MascotTests
{
    [Fact]
    public void On_the_main_map_the_dog_trots_to_the_current_stage_and_sits_bouncing_beside_it()
    {
        using var map = new MapFixture(cleared: 7);
        var dog = Dog.instance!;
        Assert.Equal(8, dog.currentStage);
        Assert.Equal(Dog.ActionType.Walk, dog.actionType);
        var steps = new HashSet<string>();
        // The limit of 200 steps ends the loop even if the dog never arrives; the check of the
        // action type below then fails instead of the test hanging.
        for (var i = 0; i < 200 && dog.actionType == Dog.ActionType.Walk; i++)
        {
            steps.Add(dog.sprite!.SpriteName);
            map.Step();
        }
        // The two walking poses are sorted before comparing, so it doesn't matter which one the
        // walk begins with.
        Assert.Equal(["dog_3", "dog_7"], steps.Order());
        Assert.Equal(Dog.ActionType.StageSelectNeutral, dog.actionType);
        Assert.Equal(Dog.Sitting, dog.sprite!.SpriteName);
        var seat = map.Icon(8).Transform.LocalPosition + Dog.SeatOffset;
        Assert.True(Vector2.Distance(new(seat.X, seat.Y), new(dog.Transform.LocalPosition.X, dog.Transform.LocalPosition.Y)) <= 4);
        // The bounce stretches the animation layer's height, so 40 successive steps are sampled
        // and the highest value is judged.
        var heights = Enumerable.Range(0, 40).Select(_ => { map.Step(); return dog.animationLayer!.Transform.LocalScale.Y; }).ToList();
        Assert.InRange(heights.Max(), 1.02f, 1.05f);
        Assert.Equal(8, dog.currentStage);
    }

    [Fact]
    public void A_combo_sends_the_dog_bounding_in_through_its_poses_and_it_fades_away_after_two_seconds()
    {
        using var map = new MapFixture();
        var dog = Dog.instance!;
        dog.SetActionType(Dog.ActionType.None);
        // Without an action the dog is hidden by shrinking its layer to almost nothing.
        Assert.True(dog.animationLayer!.Transform.LocalScale.X < 0.001f);
        var poses = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            dog.SetActionType(Dog.ActionType.ComboAction);
            // The pose is read without a step in between: SetActionType must set it at once, a
            // different one on each call.
            poses.Add(dog.sprite!.SpriteName);
        }
        Assert.Equal(["dog_2", "dog_4", "dog_6"], poses);
        dog.SetActionType(Dog.ActionType.ComboAction);
        Assert.Matches("^dog_[1-7]$", dog.sprite!.SpriteName);
        // The map's own walk is stopped so that only the combo runs.
        dog.currentStageIcon = null;
        dog.icons = null;
        // At 60 steps a second, 125 steps are just over two seconds, so the fade has begun but the
        // combo still runs; 40 more see it finished.
        map.Step(125);
        Assert.Equal(Dog.ActionType.ComboAction, dog.actionType);
        Assert.True(dog.sprite.Alpha < 1f);
        map.Step(40);
        Assert.Equal(Dog.ActionType.None, dog.actionType);
    }

    [Fact]
    public void The_park_by_day_has_its_own_clouds_and_they_drift()
    {
        using var map = new MapFixture();
        var objects = EngineObject.FindObjectOfType<StageSelectObjects>()!;
        Assert.Equal("object_1", objects.cloud1!.SpriteName);
        Assert.Equal("object_2", objects.cloud2!.SpriteName);
        var x = objects.cloud1.Transform.LocalPosition.X;
        map.Step(60);
        Assert.NotEqual(x, objects.cloud1.Transform.LocalPosition.X);
    }
}
