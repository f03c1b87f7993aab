/*
 * Splits the picture journeys over six test classes and checks the files each replay writes. Each
 * class passes its own share number to Of, which turns every sixth name in ShotJourneys.All into a
 * theory case, and each case goes to RunsCleanly, which replays that one journey into a fresh temp
 * folder. The share numbers 0 to 5 must each be used once, or journeys are skipped or run twice.
 */
namespace Lumbra.Tests.Journeys;

/// <summary>
/// Every picture journey runs strictly in both languages and draws real pictures. The journeys are dealt out to a
/// few collections that run side by side, since together they are the longest part of the suite.
/// </summary>
public abstract class PictureShare
{
    /// <summary>
    /// Must match the number of classes below: with 7 here and no class for share 6, the journeys
    /// at indexes 6, 13, 20 and so on would silently drop out.
    /// </summary>
    public const int Shares = 6;

    public static TheoryData<string> Of(int share)
    {
        var data = new TheoryData<string>();
        for (var i = share; i < ShotJourneys.All.Length; i += Shares) data.Add(ShotJourneys.All[i].name);
        return data;
    }

    protected static void RunsCleanly(string journey)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The filter matches the exact name, so a case replays only its own journey and a
            // failure points to it.
            var written = ShotJourneys.Replay(folder, name => name == journey, failOnFaults: true, _ => { });
            Assert.NotEmpty(written);
            // A blank screen compresses to a very small PNG, so the size floor catches a picture
            // with nothing drawn on it.
            Assert.All(written, p => Assert.True(new FileInfo(p).Length > 10_000, p));
            // Both languages are pictured (what a journey meets, a wheel's prize say, may differ between them).
            Assert.Contains(written, p => p.EndsWith(".ja.png", StringComparison.Ordinal));
            Assert.Contains(written, p => p.EndsWith(".en.png", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// xUnit runs the tests of one collection in turn and can run different collections side by side,
/// so each share needs a collection of its own.
/// </summary>
[Collection(JourneyCollection.Shots)]
public class PictureJourneysA : PictureShare
{
    public static TheoryData<string> Journeys => Of(0);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}

[Collection(JourneyCollection.Shots2)]
public class PictureJourneysB : PictureShare
{
    public static TheoryData<string> Journeys => Of(1);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}

[Collection(JourneyCollection.Shots3)]
public class PictureJourneysC : PictureShare
{
    public static TheoryData<string> Journeys => Of(2);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}

[Collection(JourneyCollection.Shots4)]
public class PictureJourneysD : PictureShare
{
    public static TheoryData<string> Journeys => Of(3);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}

[Collection(JourneyCollection.Shots5)]
public class PictureJourneysE : PictureShare
{
    public static TheoryData<string> Journeys => Of(4);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}

[Collection(JourneyCollection.Shots6)]
public class PictureJourneysF : PictureShare
{
    public static TheoryData<string> Journeys => Of(5);

    [Theory, MemberData(nameof(Journeys))]
    public void The_picture_journey_runs_cleanly_in_both_languages(string journey) => RunsCleanly(journey);
}
