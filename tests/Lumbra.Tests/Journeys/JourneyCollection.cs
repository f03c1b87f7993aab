namespace Lumbra.Tests.Journeys;

/// <summary>
/// Names of the collections whose tests run beside the others: each starts its players in load contexts of their
/// own and touches no engine state of the test assembly's. A journey in the real window stays with the rest, since
/// the display is shared.
/// </summary>
public static class JourneyCollection
{
    public const string Server = "Journeys: server", Shell = "Journeys: shell", Takeover = "Journeys: takeover",
        Title = "Journeys: title", Shots = "Journeys: shots", Map = "Journeys: map", Profile = "Journeys: profile",
        Stage = "Journeys: stage", State = "Journeys: state", Economy = "Journeys: economy",
        MapBot = "Journeys: map bot", Gimmicks = "Journeys: gimmicks", Skills = "Journeys: skills", TwoCards = "Journeys: two cards",
        Daily = "Journeys: daily", Yard = "Journeys: yard", YardWindows = "Journeys: yard windows", Device = "Journeys: device",
        Ads = "Journeys: ads", Classic = "Journeys: classic", Challenge = "Journeys: challenge",
        ChallengePanel = "Journeys: challenge panel";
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
