using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

/// <summary>What a player does in the yard, by mouse: the journeys and the pictures share these.</summary>
public static class YardMoves
{
    public const string Yard = "Cage";

    public static void Open(Player player, string builder)
    {
        player.Host("Lumbra.Tests.Cats.YardHost", builder);
        player.Wait(30);
        Assert.Equal(Yard, player.Scene);
    }

    /// <summary>From the title onto the map (through the first stage's skip on a first start) and into the yard.</summary>
    public static void ToTheYard(Player player)
    {
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        if (player.Sees("OK")) player.Click("OK");
        player.Click("START", settle: 240);
        if (player.Scene == "NewStage") player.Click("Skip", settle: 240);
        Assert.True(player.Scene == "StageSelect000", player.Scene + ": " + string.Join(", ", player.Visible()));
        Map.MapHost.CloseCalendar(player);
        Map.MapHost.DismissArrival(player);
        player.Click("go_home", settle: 120);
        Assert.Equal(Yard, player.Scene);
    }

    /// <summary>Where a dog of the number shows now, whatever its pose.</summary>
    public static (float X, float Y) DogAt(Player player, int dog = 1) =>
        player.FindAll($"dog_{dog}_").FirstOrDefault(p => p.X > 0);

    public static bool Shows(Player player, int dog, params int[] images) => images.Any(i => player.Sees($"dog_{dog}_{i}"));

    /// <summary>Carries the dog (a long press lifts it) and drops it at a point, then waits for what it does there.</summary>
    public static void Carry(Player player, int dog, (float X, float Y) to, int settle)
    {
        var at = DogAt(player, dog);
        player.Drag(at.X, at.Y, to.X, to.Y, holdSteps: 45, moveSteps: 12, settle: settle);
    }

    /// <summary>Carries the dog to a point, then watches half-second by half-second until the condition holds.</summary>
    public static bool CarryUntil(Player player, int dog, (float X, float Y) to, Func<bool> done, int waits = 8)
    {
        Carry(player, dog, to, settle: 0);
        for (var wait = 0; wait < waits; wait++)
        {
            player.Wait(30);
            if (done()) return true;
        }
        return false;
    }

    /// <summary>Taps the dog until a tap counts as a stroke: a sleeping or eating dog is only woken or cross at first.</summary>
    public static void StrokeUntil(Player player, Func<bool> done, int dog = 1)
    {
        for (var taps = 0; taps < 4 && !done(); taps++)
        {
            var at = DogAt(player, dog);
            player.ClickAt(at.X, at.Y, settle: 80);
        }
    }
}
