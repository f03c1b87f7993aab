/*
 * Runs the game twice against one server that offers a one-time dialog, and checks that answering
 * it once is enough. The first run waits for the dialog and clicks a button; the second starts on
 * the same data folder and watches for a while to see that the dialog stays away. Until does the
 * waiting for both.
 */
using System.Text.Json.Nodes;
using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Shell;

/// <summary>A dialog the server puts before the player at the title, answered by pointer against a real server.</summary>
[Collection(JourneyCollection.Profile)]
public sealed class DialogJourneys : IDisposable
{
    const string Message = "A new version is out.";

    /// <summary>
    /// Both runs share this folder. xUnit makes a new instance for each case, so "Get it" and
    /// "Later" do not see each other's data.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-dialog-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled SQLite connections keep their files open, which on Windows would stop the folder
        // from being deleted.
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A one-time version check that asks for a version far above this one, so it always shows.</summary>
    static string OneTimeVersionCheck() => new JsonObject
    {
        ["dialogs"] = new JsonArray(new JsonObject
        {
            ["id"] = 1,
            ["activeFlg"] = 1,
            ["dispType"] = 3,
            ["intervalType"] = 99999,
            ["intervalVolume"] = 0,
            ["textCode"] = 0,
            ["isOneTimeOnly"] = -1,
            ["incentiveType"] = 0,
            ["title"] = "New version",
            ["message"] = Message,
            ["textOk"] = "Get it",
            ["textNg"] = "Later",
            ["url"] = "https://example.org/lumbra",
        }),
    }.ToJsonString();

    [Theory]
    [InlineData("Get it")]
    [InlineData("Later")]
    public void Either_button_of_a_one_time_dialog_closes_it_and_it_never_shows_again(string answer)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), OneTimeVersionCheck());
        using (var player = Player.Start("US", server: server, dataPath: data))
        {
            Assert.True(Until(player, () => player.Sees(Message)), "the server's dialog never showed");
            Assert.True(player.Sees("Later"));
            // A picture is taken only when LUMBRA_SHOTS names a folder.
            if (Environment.GetEnvironmentVariable("LUMBRA_SHOTS") is { Length: > 0 } shots)
                player.Shot(Path.Combine(shots, "title-dialog.en.png"));
            player.Click(answer);
            Assert.False(player.Sees(Message));
        }
        // The first player is already disposed; this also lets go of its pooled connections before
        // the second opens the same folder.
        SqliteConnection.ClearAllPools();
        using var again = Player.Start("US", server: server, dataPath: data);
        // Absence can only be shown by watching, so here the time running out is the good result.
        Assert.False(Until(again, () => again.Sees(Message), TimeSpan.FromSeconds(3)), "an answered one-time dialog came back");
    }

    static bool Until(Player player, Func<bool> condition, TimeSpan? limit = null)
    {
        // The limit counts real time, because the dialog comes from a real server. The condition
        // is tested before the limit, so it is checked at least once.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > (limit ?? TimeSpan.FromSeconds(30))) return false;
            player.Wait(6);
        }
        return true;
    }
}
