using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>The event map opened while the dogs' stage numbers are those of the normal map.</summary>
public static class DogStageHost
{
    public const string Name = "Lumbra.Tests.Map.DogStageHost";

    public static void BuildEventMapOverDogStage(Scene scene)
    {
        MapHost.Seed(StageData.StageType);
        SaveData.instance!.mst_catList.Add(new Mst_Cat { id = 9001, image_id = 1, stage_no = 1 });
        WorldManager.worldMode = WorldManager.Mode.Normal;
        EventMapScene.Build(scene);
    }
}

/// <summary>A dog's stage icon keeps no lock timer running, so a still map allocates next to nothing per frame.</summary>
[Collection(JourneyCollection.Map)]
public sealed class DogStageIconTests
{
    [Fact]
    public void An_icon_of_a_dogs_stage_leaves_the_still_event_map_allocating_next_to_nothing_per_frame()
    {
        using var player = Player.Start("US");
        player.Host(DogStageHost.Name, nameof(DogStageHost.BuildEventMapOverDogStage));
        player.Wait(120);
        // A few hundred bytes a second are left elsewhere on the screen; the icon alone had allocated some 2 KB a frame.
        const int Frames = 60, BytesPerFrameMost = 64;
        Assert.InRange(player.AllocatedWhileStill(Frames), 0, Frames * BytesPerFrameMost);
    }
}
