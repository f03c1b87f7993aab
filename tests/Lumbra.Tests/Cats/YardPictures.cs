using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

/// <summary>Pictures of the yard: a new player's first visit with its help, then the yard with dogs at play.</summary>
public static class YardPictures
{
    public static void Pictures(Player player, Action<string> shot)
    {
        Map.MapHost.FromTitleToMap(player);
        player.Click("OK");
        player.Click(player.Japanese ? "go_home_jp" : "go_home", settle: 120);
        Assert.Equal("Cage", player.Scene);
        shot("yard-help");
        player.Press("Escape");
        shot("yard-first");
        player.Host("Lumbra.Tests.Cats.YardHost", nameof(YardHost.BuildPlayed));
        player.Wait(600);
        shot("yard-dogs");
    }
}
