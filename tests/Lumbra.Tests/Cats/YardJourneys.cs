using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

/// <summary>The yard played by mouse: its tutorial, strokes and meals, the furniture and the dogs' play with it.</summary>
public sealed class YardJourneys : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-yard-journey-" + Guid.NewGuid().ToString("N"));

    const int LivesRow = 2;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    long Scalar(string sql)
    {
        SqliteConnection.ClearAllPools();
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_new_player_reads_the_yards_help_and_is_shown_the_dog_list_with_the_starter_dog_kept_over_a_restart()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            ToTheYard(player);
            Assert.Equal(Yard, player.Scene);
            Assert.True(player.Sees("Stroking"), "the yard's help opens on a first visit");
            while (!player.Sees("Close")) player.Click("arrow_right", settle: 30);
            player.Click("Close");
            var finger = player.Find("tutorial_finger");
            var list = player.Find("icon_dog");
            Assert.NotNull(finger);
            Assert.NotNull(list);
            Assert.InRange(list!.Value.Y - finger!.Value.Y, 0, 110);
            player.CloseWindow();
        }
        Assert.Equal(1, Scalar("SELECT COUNT(*) FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND state03 = 0"));
        using (var back = Player.StartOn(data, "US"))
        {
            ToTheYard(back);
            Assert.False(back.Sees("Stroking"), "the help is read once");
            back.CloseWindow();
        }
        Assert.Equal(1, Scalar("SELECT COUNT(*) FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND state03 = 0"));
    }

    [Fact]
    public void The_500th_stroke_costs_a_life_and_says_the_dog_is_tired()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildTired");
            StrokeUntil(player, () => player.Sees("Dog was tired."));
            Assert.True(player.Sees("Dog was tired."));
            player.Click("OK");
            player.CloseWindow();
        }
        Assert.Equal(4, Scalar($"SELECT Data FROM Tbl_Data_Int WHERE Id = {LivesRow}"));
    }

    [Fact]
    public void A_stroke_and_a_meal_bring_dog_2_to_love_max_which_is_announced_once()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildLoving");
        var bowl = player.Find("bowl_1")!.Value;
        player.ClickAt(bowl.X, bowl.Y, settle: 40);
        player.ClickAt(bowl.X, bowl.Y + 10, settle: 40);
        var dog = DogAt(player, YardHost.LovingDog);
        player.ClickAt(dog.X, dog.Y, settle: 80);
        Assert.False(player.Sees("Love Max!"), "strokes alone are not enough");
        var announced = 0;
        var seen = false;
        for (var tries = 0; tries < 12 && announced == 0; tries++)
        {
            Carry(player, YardHost.LovingDog, bowl, settle: 0);
            for (var wait = 0; wait < 10; wait++)
            {
                player.Wait(30);
                var now = player.Sees("Love Max!");
                if (now && !seen) announced++;
                seen = now;
            }
        }
        Assert.Equal(1, announced);
        player.ClickAt(bowl.X, bowl.Y, settle: 20);
        for (var tries = 0; tries < 3; tries++)
        {
            Carry(player, YardHost.LovingDog, bowl, settle: 0);
            for (var wait = 0; wait < 10; wait++)
            {
                player.Wait(30);
                var now = player.Sees("Love Max!");
                if (now && !seen) announced++;
                seen = now;
            }
        }
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_dragged_bed_stays_where_it_was_put_over_a_restart()
    {
        (float X, float Y) put;
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildFurnished");
            var bed = player.Find("bed_1")!.Value;
            put = (bed.X + 120, bed.Y + 150);
            player.Drag(bed.X, bed.Y, put.X, put.Y, holdSteps: 50);
            var moved = player.Find("bed_1")!.Value;
            Assert.Equal(put.X, moved.X, 2f);
            Assert.Equal(put.Y, moved.Y, 2f);
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, "US"))
        {
            Open(back, "BuildFurnished");
            var bed = back.Find("bed_1")!.Value;
            Assert.Equal(put.X, bed.X, 2f);
            Assert.Equal(put.Y, bed.Y, 2f);
        }
    }

    [Fact]
    public void A_dog_sleeps_in_the_bed_drinks_at_the_pool_and_jumps_the_hurdle_from_its_right_without_sticking()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildOneDog");
        var slept = false;
        for (var tries = 0; tries < 10 && !slept; tries++)
        {
            Carry(player, 1, player.Find("bed_1")!.Value, settle: 0);
            for (var wait = 0; wait < 8 && !slept; wait++)
            {
                player.Wait(30);
                slept = Shows(player, 1, 10, 11);
            }
        }
        Assert.True(slept, "the dog lay down in the bed");
        var drank = false;
        for (var tries = 0; tries < 10 && !drank; tries++)
        {
            Carry(player, 1, player.Find("pool_1")!.Value, settle: 0);
            for (var wait = 0; wait < 8 && !drank; wait++)
            {
                player.Wait(30);
                drank = Shows(player, 1, 15, 16);
            }
        }
        Assert.True(drank, "the dog drank at the pool");

        var hurdle = player.Find("hurdle_1")!.Value;
        Carry(player, 1, (hurdle.X + 40, hurdle.Y), settle: 0);
        var jumped = false;
        for (var wait = 0; wait < 20 && !jumped; wait++)
        {
            player.Wait(30);
            jumped = DogAt(player).X < hurdle.X - 40;
        }
        Assert.True(jumped, "the dog went over the hurdle to its left side");
        player.Wait(120);
        player.Drag(hurdle.X + 55, hurdle.Y, hurdle.X + 55, hurdle.Y - 100, holdSteps: 50);
        Assert.Equal(hurdle.Y - 100, player.Find("hurdle_1")!.Value.Y, 3f);
    }

    [Fact]
    public void A_lifted_toy_is_watched_by_a_dog_that_chases_it_when_it_is_flicked()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildOneDog");
        var toy = player.Find("toy_1")!.Value;
        var dog = DogAt(player);
        player.Drag(dog.X, dog.Y, toy.X - 120, toy.Y, holdSteps: 45, settle: 10);
        player.Hold(toy.X, toy.Y, 50);
        Assert.True(player.Sees("!"), "the dog looks up at the lifted toy");
        player.MoveTo(toy.X - 160, toy.Y + 60, steps: 4);
        player.Release(settle: 180);
        var landed = player.Find("toy_1")!.Value;
        Assert.True(landed.X < toy.X - 100, "the flicked toy flew off to the left");
        var near = DogAt(player);
        Assert.InRange(Math.Abs(near.X - landed.X), 0, 70);
        Assert.InRange(Math.Abs(near.Y - landed.Y), 0, 90);
    }

    [Fact]
    public void Twelve_dogs_stay_inside_the_yard_walls_for_ten_minutes()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildPlayed");
        for (var tenSeconds = 0; tenSeconds < 60; tenSeconds++)
        {
            player.Wait(TimeSpan.FromSeconds(10));
            var dogs = player.FindAll("dog_");
            Assert.Equal(YardHost.Dogs, dogs.Length);
            foreach (var (x, y) in dogs)
            {
                // The walls keep a dog's middle 55 units in from the sides and in the lawn below the fence; a jump
                // over the hurdle may lift it 70 units above its place.
                Assert.InRange(x, 55 - 1, 480 - 55 + 1);
                Assert.InRange(y, 155 - 70 - 1, 645 + 1);
            }
        }
    }
}
