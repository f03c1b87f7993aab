using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;
using Lumbra.Tests.Races;
using Lumbra.Tests.Races.PartyEvent;

namespace Lumbra.Tests.Month;

/// <summary>
/// The modes besides the stages, each entered from the map, played once by clicks, and left back to the map.
/// Every visit ends on the map with no window open, or fails with what the screen showed.
/// </summary>
public sealed class Modes(Player player, Sitting sitting, Action<string> log)
{
    /// <summary>The weeks in which each mode was played, by the name of its visit.</summary>
    public Dictionary<string, SortedSet<int>> Played { get; } = [];

    /// <summary>The week of the month now, and how many times last week's reward was received in each.</summary>
    public int Week { get; set; }
    public Dictionary<int, int> Rewards { get; } = [];

    static string Seen(Player player) => string.Join(", ", player.Visible());

    void Count(string what, [System.Runtime.CompilerServices.CallerMemberName] string mode = "")
    {
        if (!Played.TryGetValue(mode, out var weeks)) Played[mode] = weeks = [];
        weeks.Add(Week);
        log($"{mode}: {what}");
    }

    void BackOnMap(string from)
    {
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000", seconds: 30), $"{from} did not lead back to the map; seen " + Seen(player));
        player.AwaitReplies();
        sitting.Answer();
        sitting.CloseWindows();
    }

    /// <summary>A one-sheet battle race, played by watching the balls until its prize shows.</summary>
    public void Battle()
    {
        player.Click("bt_battle");
        var oneSheet = player.Find("x50") ?? throw new Xunit.Sdk.XunitException("the battle window shows no sheets; seen " + Seen(player));
        player.ClickAt(oneSheet.X + 95, oneSheet.Y);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "Battle", seconds: 30), "the battle did not start; seen " + Seen(player));
        var eyes = new BattleEyes(player, sheets: 1);
        for (var i = 0; i < 1500 && !player.Sees("Map"); i++)
        {
            player.Wait(20);
            eyes.Look();
            if (player.Sees("Give up")) player.Click("Give up");
        }
        var prize = player.Visible().FirstOrDefault(v => v.StartsWith('+'));
        Assert.True(player.Sees("Map"), "the battle never ended; seen " + Seen(player));
        player.Click("Map", settle: 120);
        BackOnMap("the battle");
        Count($"{eyes.Calls} calls, prize {prize}");
    }

    /// <summary>The party event's race on one sheet, and last week's reward when it waits.</summary>
    public void PartyEvent()
    {
        player.Click("bt_partyevent");
        player.AwaitReplies();
        if (player.Sees("Last week's reward"))
        {
            player.Click("Receive", settle: 120);
            Rewards[Week] = Rewards.GetValueOrDefault(Week) + 1;
            log($"week {Week}: last week's party reward received");
            sitting.Answer();
        }
        player.Click("Start party");
        player.Click("1 sheet");
        MapPictures.WaitToSee(player, "countdown_3");
        Assert.True(player.Scene == "NewPartyBattle", "the party race did not start; seen " + Seen(player));
        var calls = PartyRaceBot.Play(player, "Result", TimeSpan.FromSeconds(120));
        Assert.True(player.Sees("Result"), "the party race never ended; seen " + Seen(player));
        player.Wait(120);
        sitting.Answer();
        player.Click("To the party", settle: 240);
        player.AwaitReplies();
        sitting.Answer();
        sitting.CloseWindows();
        BackOnMap("the party event");
        Count($"{calls} calls");
    }

    /// <summary>The coin party's race, on the day's free play.</summary>
    public void CoinParty()
    {
        player.Click("bt_party");
        player.Click("Play", settle: 20);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "PartyBattle", 60), "the matching never ended; seen " + Seen(player));
        player.Wait(60 * 4);
        PartyEyes.Play(player, PartyEyes.Read(player));
        Assert.True(player.Sees(PartyEyes.ResultTitle(player)), "the coin party's result never opened; seen " + Seen(player));
        player.Wait(60 * 3);
        player.Click("Map", settle: 240);
        BackOnMap("the coin party");
        Count("played");
    }

    /// <summary>
    /// A challenge run from the map's panel: the lottery's draw, then the balls called one by one until they run
    /// out and the continue is declined (this player climbs by stages, not here).
    /// </summary>
    public void Challenge()
    {
        player.Click("bt_challenge");
        MapPictures.WaitToSee(player, "1th");
        player.Click("Play", settle: 40);
        MapPictures.WaitToSee(player, "Next");
        player.Click("Next", settle: 120);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "Challenge", seconds: 30), "the challenge did not start; seen " + Seen(player));
        for (var i = 0; i < 800 && !player.Sees("Back to map"); i++)
        {
            if (new[] { "Give up", "No thanks" }.FirstOrDefault(player.Sees) is { } decline) player.Click(decline, settle: 30);
            else if (new[] { "next", "next_light" }.FirstOrDefault(player.Sees) is { } next) player.Click(next, settle: 8);
            else player.Wait(10);
        }
        Assert.True(player.Sees("Back to map"), "the challenge run never ended; seen " + Seen(player));
        var reached = player.Visible().FirstOrDefault(t => t.StartsWith("Sheet ", StringComparison.Ordinal));
        player.Click("Back to map", settle: 300);
        BackOnMap("the challenge");
        Count(reached ?? "ended");
    }

    /// <summary>The rankings' panel, its coin list and back.</summary>
    public void Rankings()
    {
        player.Click("bt_ranking");
        MapBot.WaitFor(player, () => player.Sees("1th"), seconds: 20);
        Assert.True(player.Sees("1th"), "the star list never came; seen " + Seen(player));
        player.Click("ranking_overall_off");
        MapBot.WaitFor(player, () => player.Sees("ranking_overall_on") && !player.Sees("Loading...") && !player.Sees("よみこみ中..."), seconds: 20);
        player.Click("Back", settle: 240);
        BackOnMap("the rankings");
        Count("looked");
    }

    /// <summary>The week's group and rival events: their lists, and a rival's chest when one is ready.</summary>
    public void GroupAndRivals()
    {
        foreach (var entry in new[] { "bt_group", "bt_rival" })
        {
            if (!player.Sees(entry)) continue;
            player.Click(entry, settle: 120);
            player.AwaitReplies();
            Count(entry + " " + string.Join(" ", player.Visible().Where(t => t.StartsWith("Last ", StringComparison.Ordinal))));
            sitting.CloseWindows();
        }
    }

    /// <summary>The classic betting bingo, from the title: one game drawn to its end, then back to the map.</summary>
    public void Classic()
    {
        player.Press("Escape", settle: 240);
        Assert.True(player.Scene == "Title", "the back key on the map leads to the title; seen " + Seen(player));
        sitting.Answer();
        player.Click("Classic");
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "Title_old", seconds: 10), "Classic did not open the classic games; seen " + Seen(player));
        player.Click("Betting bingo");
        player.Click("Play");
        Lumbra.Tests.Classic.ClassicPictures.DrawToEnd(player);
        player.Wait();
        if (player.Sees("See result")) player.Click("See result");
        Assert.True(player.Sees("Result"), "the betting bingo showed no result; seen " + Seen(player));
        var outcome = new[] { "Clear!", "No win", "Game over" }.FirstOrDefault(player.Sees);
        player.Press("Escape", settle: 60);
        for (var i = 0; i < 3 && player.Scene != "Title"; i++) player.Press("Escape", settle: 120);
        Assert.True(player.Scene == "Title", "the classic games lead back to the title; seen " + Seen(player));
        player.Click("START", settle: 240);
        BackOnMap("the title");
        Count(outcome ?? "ended");
    }
}
