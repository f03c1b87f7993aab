namespace Lumbra.Tests.Journeys;

/// <summary>
/// Names of the collections whose tests run beside the others: each starts its players in load contexts of their
/// own and touches no engine state of the test assembly's. A journey in the real window stays with the rest, since
/// the display is shared.
/// </summary>
public static class JourneyCollection
{
    public const string Server = "Journeys: server";
    public const string Shell = "Journeys: shell";
    public const string Takeover = "Journeys: takeover";
    public const string Title = "Journeys: title";
    public const string Map = "Journeys: map";
    public const string Profile = "Journeys: profile";
    public const string Shots = "Journeys: shots";
    public const string Shots2 = "Journeys: shots 2";
    public const string Shots3 = "Journeys: shots 3";
    public const string Shots4 = "Journeys: shots 4";
    public const string Shots5 = "Journeys: shots 5";
    public const string Shots6 = "Journeys: shots 6";
    public const string Stage = "Journeys: stage";
    public const string State = "Journeys: state";
    public const string Economy = "Journeys: economy";
    public const string MapBot = "Journeys: map bot";
    public const string Gimmicks = "Journeys: gimmicks";
    public const string Skills = "Journeys: skills";
    public const string TwoCards = "Journeys: two cards";
    public const string Daily = "Journeys: daily";
    public const string Yard = "Journeys: yard";
    public const string YardWindows = "Journeys: yard windows";
    public const string Device = "Journeys: device";
    public const string Ads = "Journeys: ads";
    public const string Classic = "Journeys: classic";
    public const string Classic2 = "Journeys: classic two";
    public const string Wall = "Journeys: wall";
    public const string Rankings = "Journeys: rankings";
    public const string CoinParty = "Journeys: coin party";
    public const string Battle = "Journeys: battle";
    public const string PartyEvent = "Journeys: party event";
    public const string Challenge = "Journeys: challenge";
    public const string ChallengePanel = "Journeys: challenge panel";
    public const string Soak = "Journeys: soak";
    public const string ResultAds = "Journeys: result adverts";
    public const string FirstPlay = "Journeys: first play";
    public const string Harden = "Journeys: harden";
}

/// <summary>
/// The tests that open the game's real window run on their own, after the rest, so that a starting window never
/// waits behind journeys on a loaded machine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
