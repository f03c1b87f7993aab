using Lumbra.Tests.Journeys;
using Lumbra.Tests.Races;

namespace Lumbra.Tests.Map;

/// <summary>The mode select reached the way a player does, from the map's ranking panel, and pushed at by the back key.</summary>
[Collection(JourneyCollection.Rankings)]
public sealed class ModeSelectJourneys
{
    static void WaitFor(Player player, Func<bool> seen, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!seen() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
        Assert.True(seen(), what + " did not show; seen: " + string.Join(" | ", player.Visible()));
    }

    static void ToModeSelect(Player player)
    {
        RankingHost.ToMap(player);
        player.Click("bt_ranking");
        WaitFor(player, () => player.Sees("1th"), "the star list");
        player.Click(player.Japanese ? "モード" : "Modes", settle: 240);
        Assert.Equal("ModeSelect", player.Scene);
    }

    // The window has no close button, but the back key closes it as any window; it must come back, else the park is all
    // that is left and nothing leads away.
    [Theory]
    [InlineData("US", 1)]
    [InlineData("JP", 2)]
    public void The_back_key_on_the_mode_select_never_leaves_the_player_without_its_window(string country, int presses)
    {
        using var player = Player.Start(country);
        ToModeSelect(player);
        var stages = player.Japanese ? "ステージ" : "Stages";
        WaitFor(player, () => player.Sees(stages), "the mode window");
        for (var i = 0; i < presses; i++) player.Press("Escape", settle: 3);
        player.Wait(90);
        WaitFor(player, () => player.Sees(stages), "the mode window after the back key");
        player.Click(stages, settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
    }
}
