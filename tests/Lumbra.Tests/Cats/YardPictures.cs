/*
 * Takes a fixed series of pictures of the yard by playing it, each handed to the shot callback
 * under its own name. The first part walks from the title through the help and the finger's
 * tutorial. After that each block opens the yard anew with a YardHost builder, brings about one
 * state and takes its picture, so a block does not rely on the windows of the one before.
 */
using Lumbra.Tests.Journeys;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

/// <summary>
/// Pictures of the yard: a new player's first visit with its help and the finger through placing the starter dog, then a played yard with dogs
/// asleep, drinking, eating and playing, a lifted dog, the toy watched, the love-max banner and the tired window.
/// </summary>
public static class YardPictures
{
    public static void Pictures(Player player, Action<string> shot)
    {
        // Texts and some pictures differ by language, so each wait or click on one picks its
        // Japanese or English form; names such as icon_dog serve both.
        var jp = player.Japanese;
        Map.MapHost.FromTitleToMap(player);
        Map.MapHost.DismissArrival(player);
        player.Click(jp ? "go_home_jp" : "go_home", settle: 120);
        Assert.Equal(Yard, player.Scene);
        shot("yard-help");
        while (!player.Sees(jp ? "閉じる" : "Close")) player.Click("arrow_right", settle: 30);
        player.Click(jp ? "閉じる" : "Close");
        shot("yard-finger");
        player.Click("icon_dog");
        shot("yard-tutorial-list");
        var icon = player.FindAll("dog_1_").Single();
        player.ClickAt(icon.X, icon.Y);
        shot("yard-tutorial-placed");
        player.Click("button_close");
        shot("yard-tutorial-exit");

        Open(player, "BuildPlayed");
        player.Wait(TimeSpan.FromSeconds(12));
        shot("yard-dogs");
        // The header's round paw button (its column stands at x 206, the goods shop's at y 92).
        player.ClickAt(240 + 206, 400 - 92);
        shot("yard-shop");
        player.Press("Escape");
        var dog = DogAt(player, 5);
        player.Hold(dog.X, dog.Y, 45);
        // The button stays down through the picture, so the dog is still in the air. It is let go
        // before the next yard opens.
        player.MoveTo(300, 420, 10);
        shot("yard-lifted");
        player.Release(settle: 30);

        Open(player, "BuildOneDog");
        var toy = player.Find("toy_1")!.Value;
        var one = DogAt(player);
        player.Drag(one.X, one.Y, toy.X - 110, toy.Y + 20, holdSteps: 45, settle: 10);
        player.Hold(toy.X, toy.Y, 50);
        shot("yard-toy");
        player.MoveTo(toy.X - 150, toy.Y + 50, steps: 4);
        player.Release(settle: 120);

        var hurdle = player.Find("hurdle_1")!.Value;
        Carry(player, 1, (hurdle.X + 40, hurdle.Y), settle: 0);
        // Looks every 4 steps, for at most 160, so that the jump's picture is met near its start.
        // The picture is taken even if it never shows.
        for (var wait = 0; wait < 40 && !player.Sees("dog_1_6"); wait++) player.Wait(4);
        player.Wait(30);
        shot("yard-jump");

        Open(player, "BuildTired");
        StrokeUntil(player, () => player.Sees(jp ? "わんこが疲れました。" : "Dog was tired."));
        shot("yard-tired");
        player.Click("OK");

        Open(player, "BuildNoLives");
        StrokeUntil(player, () => player.Sees(jp ? "今すぐ撫でる" : "Let's stroked"));
        shot("yard-tired-max");
        player.Press("Escape");

        Open(player, "BuildLoving");
        var bowl = player.Find("bowl_1")!.Value;
        player.ClickAt(bowl.X, bowl.Y, settle: 30);
        var loving = DogAt(player, YardHost.LovingDog);
        player.ClickAt(loving.X, loving.Y, settle: 80);
        var love = jp ? "愛情度MAX！" : "Love Max!";
        for (var tries = 0; tries < 12 && !player.Sees(love); tries++)
        {
            Carry(player, YardHost.LovingDog, bowl, settle: 0);
            // Looks every 8 steps, where CarryUntil would look every 30, to meet the banner soon
            // after it comes up. Up to 12 carries are made because the dog does not eat each time.
            for (var wait = 0; wait < 40 && !player.Sees(love); wait++) player.Wait(8);
        }
        player.Wait(20);
        shot("yard-love");

        Open(player, "BuildNearStrokeReward");
        StrokeUntil(player, () => player.Sees(jp ? "達成！" : "Clear!"));
        // The title is a picture with its own name in each language, so it is checked by name and
        // a missing one stops the series.
        Assert.True(player.Sees(jp ? "tx_achieve_jp" : "tx_achieve"), "the reward's title; seen: " + string.Join(", ", player.Visible()));
        shot("yard-reward");
        player.Click("OK");

        Open(player, "BuildSmall");
        player.Click("icon_dog");
        var second = player.FindAll("dog_2_").Single();
        player.ClickAt(second.X, second.Y);
        shot("yard-more-room");
        // The first Escape closes the offer and the second the dog list.
        player.Press("Escape");
        player.Press("Escape");

        Open(player, "BuildFull");
        player.Click("icon_dog");
        var starter = player.FindAll("dog_1_").Single();
        player.ClickAt(starter.X, starter.Y);
        shot("yard-full");
    }
}
