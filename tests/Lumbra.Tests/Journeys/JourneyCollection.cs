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
        Ads = "Journeys: ads", Classic = "Journeys: classic";
}
