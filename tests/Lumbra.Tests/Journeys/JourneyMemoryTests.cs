using System.Runtime.CompilerServices;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// A whole run of the suite starts over a thousand games in one process: each must leave nothing behind, or the
/// run outgrows the machine's memory.
/// </summary>
[Collection(JourneyCollection.Title)]
public class JourneyMemoryTests
{
    [Fact]
    public void A_game_that_has_ended_is_gone_from_memory_once_collected()
    {
        var ended = PlayToTheMap();
        for (var i = 0; i < 10 && ended.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(ended.IsAlive, "a process-wide cache or handler still holds the ended game");
    }

    /// <summary>Plays from the title onto the map (which reads the databases and the server) and ends.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayToTheMap()
    {
        using var player = Player.Start("US");
        player.Click("START");
        player.Wait(Player.SettleSteps);
        return new WeakReference(player.LoadContext);
    }
}
