/*
 * Walks a player through the yard's windows, in Japanese or English, and calls shot with a
 * picture's name whenever a view is ready. The long walk in Pictures is one chain: each step
 * starts from the window the last one left open, and the mix begun early on is the one whose birth
 * is shown at the end, so steps cannot be moved freely. Offer is a short walk of its own for a dog
 * on sale and also asserts what the window says.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Cats;

/// <summary>Pictures of the yard's windows: the dog list, a locked dog, a profile, mixing, skills and visits.</summary>
public static class YardWindowPictures
{
    /// <summary>
    /// The full name of the class that builds the scenes, as text: a rename or move of that class
    /// has to be repeated here, while the builders' names follow through nameof.
    /// </summary>
    public const string Host = "Lumbra.Tests.Cats.YardWindowHost";

    public static void Pictures(Player player, Action<string> shot)
    {
        // Picks the captions to click and, for some buttons, the image name too, such as
        // bt_visit_jp.
        var jp = player.Japanese;
        player.Host(Host, nameof(YardWindowHost.BuildGrown));
        player.Wait(60);
        shot("yardwin-yard");
        player.Click(jp ? "わんこ" : "Dogs");
        shot("yardwin-list");
        player.Click("lock");
        shot("yardwin-locked");
        player.Press("Escape");
        player.LongPress("Momo");
        shot("yardwin-profile");
        player.Press("Escape");
        // The first Escape closes the profile, this one the dog list beneath it; Skill is clicked
        // in the yard itself.
        player.Press("Escape");
        player.Click(jp ? "スキル" : "Skill");
        shot("yardwin-skills");
        player.Click("Momo");
        shot("yardwin-skill-unlock");
        player.Press("Escape");
        player.Press("Escape");
        player.Click(jp ? "わんこ" : "Dogs");
        player.Click(jp ? "ミックス" : "Mix");
        player.Wait(30);
        player.Click("Momo");
        player.Click("Kuro");
        shot("yardwin-mix-select");
        player.LongPress("Kuro");
        shot("yardwin-mix-profile");
        player.Press("Escape");
        player.Click(jp ? "ミックス" : "OK");
        shot("yardwin-mix-confirm");
        player.Click(jp ? "ミックスする" : "Mix");
        player.Wait(60);
        shot("yardwin-mix-progress");
        player.Press("Escape");
        player.Click(jp ? "bt_visit_jp" : "bt_visit");
        ShotJourneysWait(player, () => player.Sees(jp ? "お家選択" : "House Select"));
        player.Wait(40);
        shot("yardwin-visit-list");
        // Top row first, then leftmost, so the same house is visited on each run. First throws if
        // no house is listed.
        var house = player.FindAll("shop_icon_bed_").OrderBy(p => p.Y).ThenBy(p => p.X).First();
        player.ClickAt(house.X, house.Y);
        ShotJourneysWait(player, () => player.Sees(jp ? "go_home_jp" : "go_home") && !player.Sees(jp ? "お家選択" : "House Select"));
        player.Wait(60);
        shot("yardwin-visit-first");
        // The picture above is taken before this closes the notice, so that a first visit's notice
        // is in it.
        if (player.Sees("OK")) player.Click("OK");
        for (var stroke = 0; stroke < 16 && !player.Sees(jp ? "アイテムゲット！" : "Get Item!"); stroke++)
        {
            var dogs = player.FindAll("dog_").Where(p => p.X > 0 && p.Y > 300).ToArray();
            // Four strokes are done by now, so the meter shows partly filled.
            if (stroke == 4) shot("yardwin-visit-meter");
            player.ClickAt(dogs[stroke % dogs.Length].X, dogs[stroke % dogs.Length].Y, settle: 70);
        }
        player.Wait(20);
        shot("yardwin-visit-life");
        player.Wait(180);
        player.Click(jp ? "go_home_jp" : "go_home");
        ShotJourneysWait(player, () => player.Sees(jp ? "bt_visit_jp" : "bt_visit"));
        player.Host(Host, nameof(YardWindowHost.BuildNewDog));
        shot("yardwin-new-dog");
        player.Click("OK");
        player.Click(jp ? "わんこ" : "Dogs");
        player.LongPress("baby_mark");
        shot("yardwin-profile-baby");
        player.Click(jp ? "お別れする" : "Good bye");
        shot("yardwin-goodbye-check");
        // The longer settle lets the walk get under way before its picture; the wait after it then
        // sees the walk out.
        player.Click("OK", settle: 150);
        shot("yardwin-goodbye");
        ShotJourneysWait(player, () => !player.Sees("house_own"));
        player.Wait(120);
        // Half a day away: the mix started above has finished.
        player.Minimise(TimeSpan.FromHours(13));
        player.Wait(60);
        player.Click(jp ? "わんこ" : "Dogs");
        player.Click(jp ? "ミックス" : "Mix");
        player.Wait(40);
        shot("yardwin-mix-complete");
        player.Click(jp ? "うまれるよ！" : "Born!");
        player.Wait(240);
        shot("yardwin-birth");
        player.Click("OK");
        player.Wait(120);
        shot("yardwin-newborn-name");
    }

    /// <summary>A locked dog for sale: the list's notice offers it at its price in diamonds.</summary>
    public static void Offer(Player player, Action<string> shot)
    {
        var jp = player.Japanese;
        player.Host(Host, nameof(YardWindowHost.BuildDogForSale));
        player.Wait(60);
        player.Click(jp ? "わんこ" : "Dogs");
        player.Click("dog_5_1");
        Assert.True(player.Sees(jp ? "わんこと交換しますか？" : "Buy new dog?"), "the offer; seen: " + string.Join(", ", player.Visible()));
        // The price comes from the game's own table, so a changed price needs no change here.
        var price = Lumbra.Game.economy.BuyDiamondButton.GetPrice(Lumbra.Game.economy.BuyDiamondButton.ItemType.Cat1);
        Assert.True(player.Sees("x" + price), "the dog's price; seen: " + string.Join(", ", player.Visible()));
        shot("yardwin-dog-offer");
    }

    /// <summary>
    /// Polls like the journeys' WaitFor, but for five seconds and without an assertion: when time
    /// runs out the walk simply goes on to its next step.
    /// </summary>
    static void ShotJourneysWait(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5)) player.Wait(6);
    }
}
