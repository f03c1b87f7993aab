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
    /// <summary>The highest stage cleared so far.</summary>
    public int Highest { get; private set; } = 1;
    public HashSet<int> GatesPassed { get; } = [];

    /// <summary>The stage whose ready window shows, or 0.</summary>
    int ReadyStage() => player.Visible().Select(t => ReadyTitle().Match(t)).FirstOrDefault(m => m.Success) is { } m
        ? Number(m.Groups[1].Value) : 0;

    [GeneratedRegex("^STAGE:([0-9]+)$")]
    private static partial Regex ReadyTitle();

    /// <summary>
    /// Clears up to this many stages, trying a lost one again while lives last; stops early at a closed gate or
    /// without lives. Ends on the map.
    /// </summary>
    public void Play(int stages)
    {
        for (int cleared = 0, tries = 0; cleared < stages && tries < stages + RetriesMost; tries++)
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
            var won = MapBot.PlayStage(player);
            if (won) (Cleared, Highest, cleared) = (Cleared + 1, Math.Max(Highest, stage), cleared + 1);
            else GameOvers++;
            log($"stage {stage}: {(won ? "cleared" : "game over")}");
            MapBot.FinishResult(player);
            player.Click("button_confirm", settle: 30);
            Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000", seconds: 30),
                "the result did not lead back to the map; seen " + string.Join(", ", player.Visible()));
        }
        // The last clear's unlock motion ends in the next stage's ready window, which waits for the next sitting.
        if (MapBot.WaitFor(player, () => ReadyStage() > 0, seconds: 4)) player.Wait(40);
        CloseReady();
    }

    const float EdgeButtons = 70;

    /// <summary>Games lost in a sitting beyond the stages it means to clear: lives run out about then anyway.</summary>
    const int RetriesMost = 5;

    /// <summary>The ready window of the next stage: the unlock motion opens it, else a tap on its icon does.</summary>
    int OpenReady()
    {
        if (player.Sees("bt_switch_normal"))
        {
            log("the hard map showed; back to the normal map");
            player.Click("bt_switch_normal", settle: 240);
        }
        if (MapBot.WaitFor(player, () => ReadyStage() > 0, seconds: 4))
        {
            player.Wait(40);
            // A new item's note may stand over the window (the first double card, say).
            player.ClickWhileSeen("OK");
            return ReadyStage();
        }
        // The map's round buttons stand over its edges: an icon under one is not tapped, lest the hard map's
        // switch take the tap.
        var icons = MapBot.Icons(player).Where(i => i.X > EdgeButtons && i.X < Player.ScreenWidth - EdgeButtons).ToList();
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
