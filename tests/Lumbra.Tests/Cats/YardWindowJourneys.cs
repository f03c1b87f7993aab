/*
 * Plays the yard's windows through a Player that clicks, long-presses and types, and judges each
 * step by what is visible on screen. Each test hosts a scene built by YardWindowHost and walks the
 * windows in a fixed order, since a click only works on what the step before left open. The
 * helpers poll for a state, close a greeting and list the houses. Tests that need later hours or a
 * second player make their own JourneyServer and hand it to each Player, so what the server holds
 * outlives one player's window.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with each
/// other.
/// </summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.YardWindows)]
public sealed class YardWindowJourneys
{
    const string Host = YardWindowPictures.Host;

    /// <summary>
    /// Polls until the condition holds, letting the game run on between looks. The limit is ten
    /// seconds of real time, not game time. The condition is asked once more after the loop, so one
    /// that comes true during the last wait still passes; it must therefore bear being asked many
    /// times.
    /// </summary>
    static void WaitFor(Player player, Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10)) player.Wait(6);
        Assert.True(condition(), "waited for " + what + "; seen: " + string.Join(", ", player.Visible()));
    }

    /// <summary>A returning player may be greeted first; the greeting is closed.</summary>
    static void Welcome(Player player)
    {
        // The greeting needs a moment to come up; looking at once could miss it and leave it
        // covering the later clicks.
        player.Wait(30);
        if (player.Sees("Thank you!") || player.Sees("ありがとう！")) player.Click("OK");
    }

    [Fact]
    public void Two_dogs_of_full_love_mix_for_twelve_hours_while_the_game_is_closed_and_the_newborn_is_named()
    {
        // The three sessions below start on this one folder, which carries the save from one to
        // the next. The Guid keeps it apart from other runs.
        var data = Path.Combine(Path.GetTempPath(), "lumbra-mix-" + Guid.NewGuid().ToString("N"));
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        try
        {
            using (var player = Player.StartOn(data, "US", server))
            {
                player.Host(Host, nameof(YardWindowHost.BuildGrown));
                player.Click("Dogs");
                player.Click("Mix");
                // A long press shows the dog's profile here too, and chooses no parent.
                player.LongPress("Kuro");
                Assert.True(player.Sees("・Profile"), "the profile; seen: " + string.Join(", ", player.Visible()));
                player.Press("Escape");
                Assert.False(player.Sees("・Profile"));
                // The baby is no parent: its tap chooses nothing.
                player.Click("baby_mark");
                Assert.False(player.Sees("Mix") && player.Sees("OK"));
                player.Click("Momo");
                player.Click("Kuro");
                Assert.True(player.Sees("Momo") && player.Sees("Kuro"));
                player.Click("OK");
                // This second Mix confirms the chosen pair; the first one opened the parents'
                // list.
                player.Click("Mix");
                // Only hours and minutes are compared. A count begun at twelve hours reads 11:59
                // for its first minute, so the seconds may be anything when the poll sees it.
                WaitFor(player, () => player.Visible().Any(t => t.StartsWith("11:59:", StringComparison.Ordinal)), "the twelve-hour count");
                player.Press("Escape");
                player.CloseWindow();
            }
            // No player exists while the clock moves, so the remaining time has to come from the
            // hours passed and not from a running game: 12 - 6 leaves 6, shown as 05:59 and some
            // seconds.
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
            // With these six hours the clock has moved twelve in all since the mix began, which is
            // its full length.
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
                // The field is reached through its hint text; it needs the focus before anything
                // is typed.
                player.Click("in 8 characters or less.");
                player.Type("Pip");
                player.Click("OK");
                WaitFor(player, () => player.Sees("Pip"), "the newborn in the reopened list");
                Assert.True(player.Sees("Dog Select"));
            }
        }
        finally
        {
            // An IOException, from a file still held or a folder that was never made, is swallowed
            // so that it cannot hide the test's own result.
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
        // The +1 is the diamond that the good-bye promises; the last check finds it in the count.
        Assert.True(player.Sees("・Profile") && player.Sees("+1"));
        player.Click("Good bye");
        Assert.True(player.Sees("Are you sure?"));
        player.Click("OK");
        Assert.True(player.Sees("house_own") && player.Sees("house_other"));
        // The houses belong to the walking scene, so the own house going out of view marks its
        // end.
        WaitFor(player, () => !player.Sees("house_own"), "the good-bye to end");
        player.Wait(120);
        player.Click("Dogs");
        Assert.False(player.Sees("baby_mark"));
        // Nothing read 1 at the start, so a 1 here can be taken for the diamond paid.
        Assert.True(player.Sees("Momo") && player.Sees("1"));
    }

    /// <summary>The house buttons of the visit list, top row first.</summary>
    static (float X, float Y)[] Houses(Player player) =>
        [.. player.FindAll("shop_icon_bed_").OrderBy(p => p.Y).ThenBy(p => p.X)];

    [Fact]
    public void Stroking_a_friends_dogs_pays_a_life_at_most_three_times_a_day_and_the_player_gets_home()
    {
        using var player = Player.Start("US");
        player.Host(Host, nameof(YardWindowHost.BuildGrown));
        // Visits hang on what the server answers, so its replies are let in before the yard is
        // judged.
        player.AwaitReplies();
        Welcome(player);
        Assert.True(player.Sees("achieve"), "the player's own yard has its achievements");
        // Five lives; no other count on screen reads 6 to 8.
        Assert.True(player.Sees("5") && !player.Sees("6") && !player.Sees("7") && !player.Sees("8"));
        // Three visits that pay and a fourth that must not.
        for (var visit = 1; visit <= 4; visit++)
        {
            // The way to friends shows once the server has said that visits are open.
            WaitFor(player, () => player.Sees("bt_visit"), "the visit button");
            player.Click("bt_visit");
            // The fourth visit takes the house at index 3, so at least four must be listed before
            // one is picked.
            WaitFor(player, () => player.Sees("House Select") && Houses(player).Length >= 4, "the house list");
            player.Wait(30);
            // Each visit takes another house: visit 1 the first of the top row, visit 4 the fourth
            // in order.
            var house = Houses(player)[visit - 1];
            player.ClickAt(house.X, house.Y);
            WaitFor(player, () => player.Sees("go_home") && !player.Sees("House Select"), "the friend's yard");
            player.Wait(60);
            if (player.Sees("You receive a life when you pat a friend's dog!")) player.Click("OK");
            Assert.False(player.Sees("bt_visit"));
            Assert.False(player.Sees("achieve"), "a friend's yard shows no achievements of the player's");
            // Ten strokes fill the meter; a dog being stroked takes no new stroke, so the taps wait for it.
            static (float X, float Y)[] Walking(Player player) => [.. player.FindAll("dog_").Where(p => p.X > 0 && p.Y > 300)];
            WaitFor(player, () => Walking(player).Length > 0, "the friend's dogs in the yard");
            // Sixteen tries leave six to spare over the ten strokes needed, for taps that miss a
            // moving dog.
            for (var stroke = 0; stroke < 16 && !player.Sees("Get Item!"); stroke++)
            {
                var dogs = Walking(player);
                if (dogs.Length == 0)
                {
                    // A dog may have walked off to the yard's far side for a moment.
                    player.Wait(30);
                    // The loop still counts this round, so a wait uses up one of the sixteen tries
                    // and the loop cannot run on for ever.
                    continue;
                }
                // Goes round the dogs in turn: with three in view, strokes 0 to 5 take dogs 0, 1,
                // 2, 0, 1, 2.
                var dog = dogs[stroke % dogs.Length];
                player.ClickAt(dog.X, dog.Y, settle: 70);
            }
            if (visit <= 3) WaitFor(player, () => player.Sees("Get Item!"), "the life of visit " + visit);
            else Assert.False(player.Sees("Get Item!"), "a fourth life on the same day");
            player.Wait(180);
            player.Click("go_home");
            WaitFor(player, () => player.Sees("bt_visit"), "home again");
            // Expects 6, 7, 8 and again 8 lives: Math.Min stops the gain at three.
            Assert.True(player.Sees((5 + Math.Min(visit, 3)).ToString(System.Globalization.CultureInfo.InvariantCulture)), "lives after visit " + visit);
        }
    }

    [Fact]
    public void Players_on_a_shared_server_visit_the_yard_the_other_one_left()
    {
        // Both players are started on this server; without it Ken's list could not hold Hana's
        // yard.
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var hana = Player.Start("US", server: server))
        {
            hana.Host(Host, nameof(YardWindowHost.BuildGrown));
            hana.Click("Dogs");
            hana.Click("Kuro");
            hana.Press("Escape");
            hana.Click("go_out", settle: 240);
            Assert.Equal("StageSelect000", hana.Scene);
            // The yard goes up as she leaves; the server answers in real time.
            System.Threading.Thread.Sleep(500);
            // The sleep gives the server time but does not move the game, which needs this wait to
            // take in the answer.
            hana.Wait(30);
        }
        using var ken = Player.Start("US", server: server);
        ken.Host(Host, nameof(YardWindowHost.BuildGrown));
        ken.Wait(60);
        ken.Click("bt_visit");
        WaitFor(ken, () => ken.Sees("Hana"), "Hana's house in the list");
        ken.Wait(30);
        ken.Click("Hana");
        WaitFor(ken, () => ken.Sees("go_home") && !ken.Sees("House Select"), "Hana's yard");
        // Her yard has the dachshund she let out, which no yard of Ken's shows.
        Assert.NotEmpty(ken.FindAll("dog_4_"));
    }

    [Fact]
    public void With_every_place_for_babies_taken_the_mix_offers_more_room_instead()
    {
        using var player = Player.Start("US");
        player.Host(Host, nameof(YardWindowHost.BuildFullNursery));
        player.Wait(60);
        player.Click("Dogs");
        player.Click("Mix");
        WaitFor(player, () => player.Sees("Infant Plus +5"), "the offer of more room for babies");
        // The offer has to replace the choice of parents, not lie over it.
        Assert.False(player.Sees("Please choose a dog to be mix"));
    }

    [Fact]
    public void A_dog_renamed_from_its_profile_is_named_in_the_dog_naming_window_and_listed_by_its_new_name()
    {
        using var player = Player.Start("US");
        player.Host(Host, nameof(YardWindowHost.BuildGrown));
        player.Wait(60);
        player.Click("Dogs");
        player.LongPress("Kuro");
        player.Click("Change");
        Assert.True(player.Sees("Please enter dog name"));
        player.Click("input_field");
        player.Press("End", settle: 2);
        // Four presses clear the four letters of Kuro, which works only with the cursor at the
        // end. A letter left over would become part of the new name.
        for (var i = 0; i < 4; i++) player.Press("Backspace", settle: 2);
        player.Type("Bobo");
        player.Click("OK");
        player.Wait(90);
        Assert.True(player.Sees("Bobo") && !player.Sees("Kuro"), string.Join(", ", player.Visible()));
    }
}
