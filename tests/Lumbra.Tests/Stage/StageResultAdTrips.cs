using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Stage;

/// <summary>The stage's two results with the result adverts on, reached from the map by pointer.</summary>
public static class StageResultAdTrips
{
    public const string GameOver = "stage-ads-gameover", Clear = "stage-ads-clear";

    /// <summary>
    /// Adverts on from the first stage with the map's banner, both result rows drawn at the chance given, three
    /// icons a row, the coin bonus video offered from the first play, and no interstitial over the result.
    /// </summary>
    static string Config(int percent) => $$"""
        { "adverts": true,
          "advertAdList": [ { "id": 2, "spot": 0, "type": 0, "active": true, "percent": 100 } ],
          "advertSettings": [ { "id": 108, "name": "adverts from stage", "volume": 1 },
            { "id": 114, "name": "result footer", "volume": {{percent}}, "priceJp": 3 },
            { "id": 115, "name": "result footer for the test user", "volume": {{percent}}, "priceJp": 3 },
            { "id": 121, "name": "result header", "volume": {{percent}}, "priceJp": 3 },
            { "id": 137, "name": "bonus coin video from the first play", "volume": 1, "priceJp": 1, "price": "0", "descriptionJp": "10" } ] }
        """;

    public static readonly string IconsAlways = Config(100), IconsNever = Config(0);

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>
    /// Onto the map and into stage 1: the balls run out and the player gives up (a game over), then tries again
    /// from the result and clears it. Each result is handed to <paramref name="result"/> once it stands open.
    /// </summary>
    public static void Results(Player player, Action<string> result)
    {
        MapHost.FromTitleToMap(player);
        MapHost.DismissArrival(player);
        player.Click("n_num_1");
        player.Click(T(player, "プレイ", "Play"), settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Wait(StagePictures.Countdown);
        StagePictures.RunOut(player);
        if (player.Sees(T(player, "あきらめる", "Give up"))) player.Click(T(player, "あきらめる", "Give up"), settle: 240);
        Assert.True(MapBot.WaitFor(player, () => player.Sees("button_confirm")), "the game over's end buttons did not show");
        result(GameOver);

        player.Click(T(player, "リトライ", "Retry"), settle: 240);
        MapBot.WaitFor(player, () => player.Sees("n_bingo_card") && player.Sees("meter_2"));
        Assert.True(MapBot.PlayStage(player), "the second try did not clear stage 1");
        MapBot.FinishResult(player);
        result(Clear);
    }

    /// <summary>Both results with their icons, in pictures.</summary>
    public static void Pictures(Player player, Action<string> shot) =>
        Results(player, s =>
        {
            Races.ResultAdTrips.Icons(player);
            shot(s);
        });
}
