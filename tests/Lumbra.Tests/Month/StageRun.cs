using System.Text.RegularExpressions;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Month;

/// <summary>
/// The stage part of a sitting, from the map: opens the ready window of the next stage, plays it by
/// <see cref="MapBot"/>, and goes on from the result; at a gate it takes the free way (the stars or the wait).
/// </summary>
public sealed partial class StageRun(Player player, Action<string> log)
{
    public int Cleared { get; private set; }
    public int GameOvers { get; private set; }
    public HashSet<int> GatesPassed { get; } = [];

    /// <summary>The stage whose ready window shows, or 0.</summary>
    int ReadyStage() => player.Visible().Select(t => ReadyTitle().Match(t)).FirstOrDefault(m => m.Success) is { } m
        ? Number(m.Groups[1].Value) : 0;

    [GeneratedRegex("^STAGE:([0-9]+)$")]
    private static partial Regex ReadyTitle();

    /// <summary>Plays up to this many stages; stops early at a closed gate or without lives. Ends on the map.</summary>
    public void Play(int stages)
    {
        for (var played = 0; played < stages; played++)
        {
            var stage = OpenReady();
            if (stage == 0 || !PassGate(stage)) return;
            player.Click("Play", settle: 60);
            if (!MapBot.WaitFor(player, () => player.Scene == "NewStage" && player.Sees("meter_2"), seconds: 30))
            {
                // No lives: the map offers them for money; this player waits for them instead.
                Assert.True(player.Scene == "StageSelect000", "Play led nowhere; seen " + string.Join(", ", player.Visible()));
                log($"stage {stage}: no lives left");
                player.ClickWhileSeen("button_close");
                return;
            }
            var cleared = MapBot.PlayStage(player);
            if (cleared) Cleared++;
            else GameOvers++;
            log($"stage {stage}: {(cleared ? "cleared" : "game over")}");
            MapBot.FinishResult(player);
            player.Click("button_confirm", settle: 30);
            Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000", seconds: 30),
                "the result did not lead back to the map; seen " + string.Join(", ", player.Visible()));
        }
        // The last clear's unlock motion ends in the next stage's ready window, which waits for the next sitting.
        if (MapBot.WaitFor(player, () => ReadyStage() > 0, seconds: 4)) player.Wait(40);
        CloseReady();
    }

    /// <summary>The ready window of the next stage: the unlock motion opens it, else a tap on its icon does.</summary>
    int OpenReady()
    {
        if (MapBot.WaitFor(player, () => ReadyStage() > 0, seconds: 4))
        {
            player.Wait(40);
            return ReadyStage();
        }
        // The newest open stage is the highest number shown without a lock on the page.
        var icons = MapBot.Icons(player);
        Assert.True(icons.Count > 0, "the map shows no stage; seen " + string.Join(", ", player.Visible()));
        var next = MapHost.Stages;
        foreach (var icon in icons.OrderByDescending(i => i.Number))
        {
            player.ClickAt(icon.X, icon.Y, settle: 40);
            if (ReadyStage() > 0) return ReadyStage();
            next = icon.Number;
        }
        Assert.Fail($"no stage icon opened a ready window (last tried {next}); seen " + string.Join(", ", player.Visible()));
        return 0;
    }

    /// <summary>
    /// A gate's lock over the ready window: the stars way if the stars are there, else the wait (which starts at
    /// the first look and releases the gate once it has run). False while the gate stays closed.
    /// </summary>
    bool PassGate(int stage)
    {
        var hint = "Tap to unlock";
        if (!player.Sees(hint)) return true;
        player.Click(hint);
        var stars = InWindow(StarCount());
        if (stars is not null && StarCount().Match(stars) is var m && Number(m.Groups[1].Value) >= Number(m.Groups[2].Value))
            MapPictures.TapWay(player, stars);
        else if (InWindow(Countdown()) is { } wait)
            MapPictures.TapWay(player, wait);
        player.Wait(120);
        player.ClickWhileSeen("OK");
        if (player.Sees("Stage unlock！")) player.Press("Escape");
        var open = !player.Sees(hint) && ReadyStage() == stage;
        log($"gate {stage}: {(open ? "passed" : "closed")} ({stars})");
        if (open) GatesPassed.Add(stage);
        else CloseReady();
        return open;
    }

    static int Number(string digits) => int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);

    // The unlock window stands in the middle of the screen, clear of the header's counts and the bar's timers.
    const float WindowTop = 150, WindowBottom = 650;

    string? InWindow(Regex pattern)
    {
        var texts = player.Visible().Where(t => pattern.IsMatch(t)).Distinct().ToArray();
        return player.Spots(texts).Where(s => s.Y > WindowTop && s.Y < WindowBottom).Select(s => s.Name).FirstOrDefault();
    }

    [GeneratedRegex("^([0-9]+)/([0-9]+)$")]
    private static partial Regex StarCount();

    [GeneratedRegex("^[0-9]+:[0-9]{2}:[0-9]{2}$")]
    private static partial Regex Countdown();

    void CloseReady()
    {
        for (var i = 0; i < 3 && ReadyStage() > 0; i++) player.Click("button_close", settle: 40);
    }
}
