using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The results of the challenge and of the three races, played by pointer with the result adverts on.</summary>
public static class ResultAdTrips
{
    /// <summary>
    /// Adverts on from the first stage, every result's icon rows drawn at the chance given, three icons a row, and
    /// no interstitial, so that nothing stands over the result.
    /// </summary>
    static string Icons(int percent) => $$"""
        { "adverts": true, "advertAdList": [],
          "advertSettings": [ { "id": 108, "name": "adverts from stage", "volume": 1 },
            { "id": 114, "name": "result footer", "volume": {{percent}}, "priceJp": 3 },
            { "id": 115, "name": "result footer for the test user", "volume": {{percent}}, "priceJp": 3 },
            { "id": 121, "name": "result header", "volume": {{percent}}, "priceJp": 3 },
            { "id": 123, "name": "race result header", "volume": {{percent}}, "priceJp": 3 } ] }
        """;

    /// <summary>Every result's icons drawn at every result.</summary>
    public static readonly string IconsAlways = Icons(100);

    /// <summary>A chance of 0: no result shows an icon.</summary>
    public static readonly string IconsNever = Icons(0);

    static readonly string[] IconArt = Enumerable.Range(1, 6).Select(n => "ad_icon_" + n).ToArray();

    /// <summary>How many advert icons are on screen now, after giving their cards a moment to load.</summary>
    public static int Icons(Player player)
    {
        player.Wait(30);
        return player.Spots(IconArt).Length;
    }

    /// <summary>Each result's journey, and the picture at which its result stands open.</summary>
    public static readonly Dictionary<string, (Action<Player, Action<string>> run, string result)> Results = new()
    {
        ["battle"] = (BattlePictures.Pictures, "battle-result"),
        ["challenge"] = (Challenge.ChallengePictures.Pictures, "challenge-result"),
        ["coinparty"] = (PartyPictures.Pictures, "coinparty-result"),
        ["partyevent"] = (PartyEvent.PartyEventPictures.Pictures, "party-result"),
    };

    /// <summary>One result with its icons, in a picture.</summary>
    public static void Picture(Player player, string name, Action<string> shot)
    {
        var (run, result) = Results[name];
        run(player, s =>
        {
            if (s != result) return;
            Icons(player);
            shot("ads-" + result);
        });
    }
}
