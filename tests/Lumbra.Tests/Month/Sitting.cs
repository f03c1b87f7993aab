using Lumbra.Tests.Journeys;
using Lumbra.Tests.Map;

namespace Lumbra.Tests.Month;

/// <summary>What a sitting holds besides stages: the greetings, the day's calendar and wheel, the presents, the yard.</summary>
public sealed class Sitting(Player player, Action<string> log)
{
    /// <summary>The calendar's count of each day it showed, by day of the month.</summary>
    public Dictionary<int, string> Calendar { get; } = [];
    public int WheelSpins { get; private set; }
    /// <summary>Last week's group and challenge results as the arrival showed them, by day: each is paid as it shows.</summary>
    public List<(int Day, string Result)> WeekResults { get; } = [];
    public int PresentsTaken { get; private set; }

    // The yard's ground between its header and its bar, in screen pixels from the top.
    const float YardTop = 200, YardBottom = 640;
    // Where the column of round buttons down the yard's right-hand side begins, in screen pixels from the left.
    const float SideButtons = 400;

    static string Seen(Player player) => string.Join(", ", player.Visible());

    /// <summary>A new player's start: the title's greetings, then the guided first stage, onto the map.</summary>
    public void FirstStage()
    {
        MapBot.AnswerGreetings(player);
        player.Click("START", settle: 240);
        Assert.True(player.Scene == "NewStage", "START did not lead into the first stage; seen " + Seen(player));
        Assert.True(MapBot.PlayStage(player), "the guided first stage is cleared");
        MapBot.FinishResult(player);
        player.Click("button_confirm", settle: 120);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000"), "the first result leads to the map");
        Arrive(1);
        MapBot.TapIcon(player, 2);
        player.ClickWhileSeen("button_close");
    }

    /// <summary>
    /// The map on arrival: notes the calendar's count if the day's calendar shows, and closes the windows that
    /// stand over the map (the calendar, the news, a new week's events).
    /// </summary>
    public void Arrive(int day)
    {
        Assert.True(player.Scene == "StageSelect000", "not on the map; seen " + Seen(player));
        MapPictures.WaitToSee(player, "bt_event");
        player.AwaitReplies();
        if (!Calendar.ContainsKey(day))
        {
            MapBot.WaitFor(player, () => player.Visible().Any(IsCount), seconds: 5);
            if (player.Visible().FirstOrDefault(IsCount) is { } count)
            {
                Calendar[day] = count;
                log($"day {day}: calendar {count}");
            }
        }
        foreach (var result in player.Visible().Where(t => t.StartsWith("Ranking:", StringComparison.Ordinal) || t == "Index out of range"))
        {
            WeekResults.Add((day, result));
            log($"day {day}: last week's result {result}");
        }
        // Windows may stand one over another: the back key closes the one on top, whatever its buttons.
        for (var i = 0; i < 10 && (player.Sees("window_frame") || player.Sees("OK")); i++)
        {
            player.Press("Escape", settle: 40);
            player.AwaitReplies();
        }
        Assert.False(player.Sees("window_frame"), "a window over the map did not close; seen " + Seen(player));
    }

    /// <summary>
    /// Closes the windows on screen by their close buttons, top first, a few at most (the back key would go on to
    /// leave the screen once the last has gone). A note that arrived late stands over the close button of the window
    /// under it: when a close button's tap closed nothing, the note's OK goes first.
    /// </summary>
    public void CloseWindows()
    {
        var noteFirst = false;
        for (var i = 0; i < 8 && player.Sees("window_frame"); i++)
        {
            var open = player.FindAll("window_frame").Length;
            if (noteFirst && player.Sees("OK")) player.Click("OK", settle: 60);
            else if (player.Sees("button_close")) player.Click("button_close", settle: 60);
            else player.Press("Escape", settle: 60);
            player.AwaitReplies();
            noteFirst = player.FindAll("window_frame").Length >= open;
        }
        Assert.False(player.Sees("window_frame"), "a window did not close; seen " + Seen(player));
    }

    /// <summary>
    /// Closes the notes that greet a player (a thank-you, a level reached, the house's name asked once, which the
    /// dice fills); a few at most, so that one that never goes fails the journey.
    /// </summary>
    public void Answer()
    {
        for (var i = 0; i < 6 && player.Sees("OK"); i++)
        {
            if (player.Sees("icon_dice")) player.Click("icon_dice", settle: 10);
            player.Click("OK");
        }
        Assert.False(player.Sees("OK"), "a note did not close; seen " + Seen(player));
    }

    static bool IsCount(string text) => text.EndsWith(" total login.", StringComparison.Ordinal);

    /// <summary>
    /// The day's free turn of the wheel. Some prizes are first offered doubled for a video, which this player
    /// declines; the prize itself shows after.
    /// </summary>
    public void Wheel()
    {
        player.Click("bt_roulette", settle: 200);
        player.Click("roulette_hub", settle: 30);
        MapBot.WaitFor(player, () => player.Sees("You got it!") || player.Sees("Watch video"), seconds: 20);
        if (player.Sees("Watch video"))
        {
            player.Wait(60);
            player.Click("Close");
            MapBot.WaitFor(player, () => player.Sees("You got it!"), seconds: 10);
        }
        if (player.Sees("You got it!")) WheelSpins++;
        else log("wheel: no prize; seen " + Seen(player));
        player.Wait(60);
        Answer();
        CloseWindows();
    }

    /// <summary>Takes every present in the box (the dogs won on stages come this way), one Get at a time.</summary>
    public void Presents()
    {
        player.Click("bt_present");
        player.AwaitReplies();
        MapBot.WaitFor(player, () => player.Sees("Get"), seconds: 2);
        for (var i = 0; i < 20 && player.Sees("Get"); i++)
        {
            player.Click("Get", settle: 40);
            PresentsTaken++;
            Answer();
        }
        Assert.False(player.Sees("Get"), "the present box did not empty; seen " + Seen(player));
        CloseWindows();
    }

    /// <summary>A visit to the yard: its help and its guide on the first visit, then a stroke and a meal for the dogs.</summary>
    public void Yard()
    {
        // What the last sitting left open: a note of a new item over the next stage's ready window.
        Answer();
        CloseWindows();
        player.Click("go_home", settle: 120);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "Cage"), "the yard's entry leads to the yard; seen " + Seen(player));
        player.Wait(60);
        for (var page = 0; page < 8 && player.Sees("arrow_right") && !player.Sees("Close"); page++) player.Click("arrow_right", settle: 30);
        if (player.Sees("Close")) player.Click("Close");
        if (player.Sees("tutorial_finger") && player.FindAll("dog_").Length == 0)
        {
            // The guide's first dog: from the list into the yard.
            player.Click("icon_dog");
            var icon = player.FindAll("dog_1_").First();
            player.ClickAt(icon.X, icon.Y);
            player.Click("button_close");
        }
        // A meal in the bowl, and a stroke for each dog that walks the yard.
        if (player.Find("bowl_1") is { } bowl) player.ClickAt(bowl.X, bowl.Y, settle: 40);
        // A dog that walks behind a button is not stroked: the tap would go to the button (the way out stands in
        // the middle of the ground, the round buttons down the right-hand side).
        var wayOut = player.Find("go_out");
        bool Clear((float X, float Y) p) => p.X < SideButtons && (wayOut is not { } o || Math.Abs(p.X - o.X) > 70 || Math.Abs(p.Y - o.Y) > 70);
        foreach (var dog in player.FindAll("dog_").Where(p => p.Y > YardTop && p.Y < YardBottom && Clear(p)).Take(3))
            player.ClickAt(dog.X, dog.Y, settle: 40);
        Assert.True(player.Scene == "Cage", "a meal or a stroke left the yard; seen " + Seen(player));
        CloseWindows();
        Answer();
        if (player.Scene == "Cage") log("yard: " + player.FindAll("dog_").Length + " dog pictures");
        // The guide's last step is the way out itself.
        if (player.Scene == "Cage") player.Click("go_out", settle: 120);
        Assert.True(MapBot.WaitFor(player, () => player.Scene == "StageSelect000"), "the yard's way out leads to the map; seen " + Seen(player));
    }
}
