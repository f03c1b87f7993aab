/*
 * Plays the weekly challenge end to end: a started player goes from the title to a map built by
 * the host, and from there clicks through panel, lottery and shelf while the server answers. Each
 * test begins with ToMap, which lets the account appear before any server-side preparation, and
 * then uses OpenPanel and Draw. Visit builds the map again, so that the coins and prices read
 * afterwards come from the stored record. Time moves only through the player's clock, which brings
 * on the next day or week without waiting.
 */
using Dapper;
using Lumbra.Server.Challenge;
using Lumbra.Server.Daily;
using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Challenge;

/// <summary>The weekly challenge from the map through the real panel, lottery, shelf and server.</summary>
[Collection(JourneyCollection.ChallengePanel)]
public sealed class ChallengePanelJourneys
{
    /// <summary>
    /// The host's full type name as text, because Player.Host finds the builder by type and method
    /// name; renaming either breaks the journeys only when they run.
    /// </summary>
    const string Host = "Lumbra.Tests.Challenge.ChallengePanelHost";
    /// <summary>
    /// Rank 2 takes 40 off the entry, so the panel shows x160 instead of x200.
    /// </summary>
    const int SilverVip = 2;

    /// <summary>
    /// Waits until the server's database holds an account, then returns its id. The second read
    /// turns a wait that ended without one into a clear failure instead of a null further on.
    /// </summary>
    static long Account(Player player)
    {
        Economy.DailyJourneys.WaitFor(player, () => Newest(player) is not null);
        return Newest(player) ?? throw new Xunit.Sdk.XunitException("the title opened no account");
    }

    /// <summary>
    /// MAX over no rows gives null, hence the nullable result, which Account uses as its sign to
    /// keep waiting. Ids below 1000 are not counted as the player's.
    /// </summary>
    static long? Newest(Player player) => player.Server.Services.Database.Run((c, t) =>
        c.QuerySingleOrDefault<long?>("SELECT MAX(user_id) FROM account WHERE user_id >= 1000", transaction: t));

    /// <summary>From the title to the map of the given host, with the arrival windows put away.</summary>
    static void ToMap(Player player, string builder, Action<long>? before = null)
    {
        // The order matters: the title has to open the account before the callback can change it,
        // and the callback runs before START so that the map already meets the changed account,
        // such as one with a VIP rank.
        player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
        before?.Invoke(Account(player));
        player.Click("START", settle: 240);
        if (player.Scene == "NewStage") player.Click("Skip", settle: 240);
        MapHost.DismissArrival(player);
        Visit(player, builder);
    }

    /// <summary>
    /// Builds the map scene anew inside the running player and clears its arrival windows, which
    /// could otherwise lie over the button that OpenPanel clicks next.
    /// </summary>
    static void Visit(Player player, string builder)
    {
        player.Host(Host, builder);
        MapHost.DismissArrival(player);
    }

    /// <summary>
    /// The first ranking row is the sign that the board has arrived, so later clicks on rows or
    /// Play do not run ahead of it. On failure the message lists what was visible instead.
    /// </summary>
    static void OpenPanel(Player player)
    {
        player.Click("bt_challenge");
        MapPictures.WaitToSee(player, "1th");
        Assert.True(player.Sees("1th"), "the ranking never came: " + string.Join(", ", player.Visible()));
    }

    /// <summary>Presses Play and waits for the lottery to let its ball out.</summary>
    static void Draw(Player player)
    {
        // The short settle looks at the lottery while it is still running; Next appears only when
        // the draw is over.
        player.Click("Play", settle: 40);
        Assert.True(player.Sees("Bonus lottery"));
        MapPictures.WaitToSee(player, "Next");
    }

    /// <summary>
    /// The redraw is paid at once and the entry only on Next: 300 stays 300 after the draw, 300 -
    /// 50 = 250 after the redraw, and 250 - 160 = 90 once the challenge has begun.
    /// </summary>
    [Fact]
    public void A_silver_vip_with_300_coins_pays_160_to_enter_and_50_for_the_one_redraw()
    {
        using var player = Player.Start("US");
        ToMap(player, "BuildPaidMap", userId => player.Server.Services.Database.Run((c, t) =>
            VipTime.Start(c, t, userId, SilverVip, TimeSpan.FromDays(3), player.Server.Clock.GetUtcNow())));
        OpenPanel(player);
        Assert.True(player.Sees("x160"));
        Draw(player);
        Assert.True(player.Sees("300"));
        player.Click("Redraw");
        Assert.True(player.Sees("250"));
        MapPictures.WaitToSee(player, "Next");
        // The one redraw is spent: the button is covered and takes nothing.
        player.Click("Redraw");
        Assert.True(player.Sees("250"));
        player.Click("Next", settle: 120);
        Assert.Equal("Challenge", player.Scene);
        Visit(player, "BuildPlainMap");
        Assert.True(player.Sees("90"));
    }

    /// <summary>
    /// With no VIP rank the entry is 200, which leaves 220 - 200 = 20 in reserve, less than the 50
    /// for a redraw. The coin window opens instead, the count stays at 220, and Next then brings it
    /// down to 20.
    /// </summary>
    [Fact]
    public void A_redraw_needs_its_coins_on_top_of_the_entry_so_the_coins_never_go_below_zero()
    {
        using var player = Player.Start("US");
        ToMap(player, "BuildShortMap");
        OpenPanel(player);
        Assert.True(player.Sees("x200"));
        Draw(player);
        player.Click("Redraw");
        Assert.True(player.Sees("Coins"));
        Assert.True(player.Sees("220"));
        player.Press("Escape");
        player.Click("Next", settle: 120);
        Assert.Equal("Challenge", player.Scene);
        Visit(player, "BuildPlainMap");
        Assert.True(player.Sees("20"));
    }

    /// <summary>
    /// A free entry leaves the coins at 300. The second visit has to use BuildPlainMap, since
    /// BuildMap would set the coins back to 300 and hide a wrong charge.
    /// </summary>
    [Fact]
    public void The_daily_free_play_is_used_once_and_comes_back_the_next_day()
    {
        using var player = Player.Start("US");
        ToMap(player, "BuildMap");
        OpenPanel(player);
        Assert.True(player.Sees("Free today!"));
        Draw(player);
        player.Click("Next", settle: 120);
        Assert.Equal("Challenge", player.Scene);

        Visit(player, "BuildPlainMap");
        Assert.True(player.Sees("300"));
        OpenPanel(player);
        Assert.False(player.Sees("Free today!"));
        Assert.True(player.Sees("x200"));
        player.Press("Escape");

        // A full day on the clock reaches the next date whatever the starting hour, and rebuilding
        // the map lets the panel work out the price again.
        player.Clock.Advance(TimeSpan.FromDays(1));
        Visit(player, "BuildPlainMap");
        OpenPanel(player);
        Assert.True(player.Sees("Free today!"));
    }

    /// <summary>
    /// Follows one posted run over the week's end: first as the live leader, then as last week's
    /// result with its trophies, and finally on one more visit that must pay nothing further.
    /// </summary>
    [Fact]
    public void The_next_week_resets_the_runs_pays_last_weeks_trophies_once_and_the_ranking_opens_other_players()
    {
        using var player = Player.Start("US");
        ToMap(player, "BuildMap");
        var userId = Account(player);
        // Posts the run straight to the board, 60 sheets and a score of 500, so the ranking has a
        // known leader without a challenge being played.
        ChallengeEventEndpoints.Board(player.Server.Services).Post(userId, 60, 500, player.Server.Clock.GetUtcNow());
        Visit(player, "BuildMapWithRuns");
        OpenPanel(player);
        // The own run leads the ranking and fills the own row; twelve runs and sheet 40 reach the first goal, 10.
        Assert.True(player.Sees("1th") && player.Sees("60") && player.Sees("500"));
        Assert.True(player.Sees("result_star_1"));
        // The second row's player, by name, in the profile that the row opens.
        var services = player.Server.Services;
        // Index 1 of the live list is the row shown as 2th; its name is read from the server so
        // that the profile is checked against the right player.
        var name = services.Players.Find(ChallengeEventEndpoints.Board(services).Live()[1].UserId)!.Name;
        player.Click("2th");
        MapPictures.WaitToSee(player, "Profile");
        Assert.True(player.Sees("Best sheet"));
        Assert.True(player.Sees(name), name + " is not in: " + string.Join(", ", player.Visible()));
        player.Press("Escape");
        player.Press("Escape");

        player.Clock.Advance(TimeSpan.FromDays(7));
        // Uses Host rather than Visit here, because Visit would dismiss the arrival windows, and
        // last week's ranking that the next lines look for is one of them.
        player.Host(Host, "BuildPlainMap");
        MapPictures.WaitToSee(player, "Ranking:1Cleared sheets60");
        Assert.True(player.Sees("Ranking:1Cleared sheets60"));
        Assert.True(player.Sees("x3"));
        CloseAll(player);
        OpenPanel(player);
        Assert.False(player.Sees("result_star_1"));
        GoldSmall(player, "3");

        // A further arrival in the same week: the ranking stays away and the shelf still holds 3,
        // where a second payment would have made it 6.
        Visit(player, "BuildPlainMap");
        Assert.False(player.Sees("Ranking:1Cleared sheets60"));
        OpenPanel(player);
        GoldSmall(player, "3");
    }

    /// <summary>Closes whatever the map shows on a new week's arrival, topmost first, also what comes in late.</summary>
    static void CloseAll(Player player)
    {
        MapHost.DismissArrival(player);
        // Ends after three looks in a row without a window frame, 30 apart, or after twelve tries
        // in all. A window found late sets the quiet count back to zero, so one that opens after
        // another has closed is caught too.
        for (var (quiet, tries) = (0, 0); quiet < 3 && tries < 12; tries++)
        {
            if (player.Sees("window_frame"))
            {
                player.Press("Escape");
                quiet = 0;
                continue;
            }
            quiet++;
            player.Wait(30);
        }
    }

    /// <summary>The small gold trophies as the shelf's exchange shows them (the panel is open).</summary>
    static void GoldSmall(Player player, string count)
    {
        // Starts from the open panel and steps down to the shelf and one exchange, so three
        // Escapes are needed to leave the map clear for the next step. The check for 6 would catch
        // last week's 3 trophies being added twice.
        player.Click("Trophies");
        player.Click("Trophy_3");
        Assert.True(player.Sees("Needed"));
        Assert.True(player.Sees(count), string.Join(", ", player.Visible()));
        Assert.False(player.Sees("6"));
        player.Press("Escape");
        player.Press("Escape");
        player.Press("Escape");
    }
}
