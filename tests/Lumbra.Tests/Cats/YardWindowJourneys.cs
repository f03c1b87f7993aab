using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

public sealed class YardWindowJourneys
{
    const string Host = YardWindowPictures.Host;

    static void WaitFor(Player player, Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10)) player.Wait(6);
        Assert.True(condition(), "waited for " + what + "; seen: " + string.Join(", ", player.Visible()));
    }

    /// <summary>A returning player may be greeted first; the greeting is closed.</summary>
    static void Welcome(Player player)
    {
        player.Wait(30);
        if (player.Sees("Thank you!")) player.Click("OK");
    }

    [Fact]
    public void Two_dogs_of_full_love_mix_for_twelve_hours_while_the_game_is_closed_and_the_newborn_is_named()
    {
        var data = Path.Combine(Path.GetTempPath(), "lumbra-mix-" + Guid.NewGuid().ToString("N"));
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        try
        {
            using (var player = Player.StartOn(data, "US", server))
            {
                player.Host(Host, nameof(YardWindowHost.BuildGrown));
                player.Click("Dogs");
                player.Click("Mix");
                // The baby is no parent: its tap chooses nothing.
                player.Click("baby_mark");
                Assert.False(player.Sees("Mix") && player.Sees("OK"));
                player.Click("Momo");
                player.Click("Kuro");
                Assert.True(player.Sees("Momo") && player.Sees("Kuro"));
                player.Click("OK");
                player.Click("Mix");
                WaitFor(player, () => player.Visible().Any(t => t.StartsWith("11:59:", StringComparison.Ordinal)), "the twelve-hour count");
                player.Press("Escape");
                player.CloseWindow();
            }
            server.Clock.Advance(TimeSpan.FromHours(6));
            using (var player = Player.StartOn(data, "US", server))
            {
                player.Host(Host, nameof(YardWindowHost.BuildGrown));
                Welcome(player);
                player.Click("Dogs");
                player.Click("Mix");
                WaitFor(player, () => player.Visible().Any(t => t.StartsWith("05:59:", StringComparison.Ordinal)), "six hours left");
                player.Press("Escape");
                player.CloseWindow();
            }
            server.Clock.Advance(TimeSpan.FromHours(6));
            using (var player = Player.StartOn(data, "US", server))
            {
                player.Host(Host, nameof(YardWindowHost.BuildGrown));
                Welcome(player);
                player.Click("Dogs");
                player.Click("Mix");
                WaitFor(player, () => player.Sees("Complete!"), "the mix to be complete");
                player.Click("Born!");
                player.Wait(240);
                player.Click("OK");
                WaitFor(player, () => player.Sees("Please enter dog name"), "the newborn's naming");
                player.Click("in 8 characters or less.");
                player.Type("Pip");
                player.Click("OK");
                WaitFor(player, () => player.Sees("Pip"), "the newborn in the reopened list");
                Assert.True(player.Sees("Dog Select"));
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_baby_walks_to_another_house_and_is_given_away_for_one_diamond()
    {
        using var player = Player.Start("US");
        player.Host(Host, nameof(YardWindowHost.BuildGrown));
        // The header's diamonds read 0; nothing on screen reads 1 yet.
        Assert.False(player.Sees("1"));
        player.Click("Dogs");
        player.LongPress("baby_mark");
        Assert.True(player.Sees("・Profile") && player.Sees("+1"));
        player.Click("Good bye");
        Assert.True(player.Sees("Are you sure?"));
        player.Click("OK");
        Assert.True(player.Sees("house_own") && player.Sees("house_other"));
        WaitFor(player, () => !player.Sees("house_own"), "the good-bye to end");
        player.Wait(120);
        player.Click("Dogs");
        Assert.False(player.Sees("baby_mark"));
        Assert.True(player.Sees("Momo") && player.Sees("1"));
    }
}
