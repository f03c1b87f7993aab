/*
 * Plays the yard with mouse and Escape key, then checks what shows on the screen and what was left
 * in the save database. Each test starts a Player on its own data folder and enters the yard from
 * the title or through one of YardHost's builders. Screen points run from the top left with y
 * down, and the centre is at (240, 400). Tests that read the database close the player first and
 * then call Scalar; the restart tests start a second player on the same folder. Dispose removes
 * the folder at the end.
 */
using Lumbra.Tests.Journeys;
using Microsoft.Data.Sqlite;
using static Lumbra.Tests.Cats.YardMoves;

namespace Lumbra.Tests.Cats;

/// <summary>The yard played by mouse: its tutorial, strokes and meals, the furniture and the dogs' play with it.</summary>
[Collection(Lumbra.Tests.Journeys.JourneyCollection.Yard)]
public sealed class YardJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the Guid gives each test an empty
    /// folder. A second StartOn within one test gets the same folder, which is what makes it a
    /// restart.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-yard-journey-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The Id in Tbl_Data_Int under which the tired test reads the lives left.
    /// </summary>
    const int LivesRow = 2;

    public void Dispose()
    {
        // Pooled connections keep the database file open, and Windows refuses to delete an open
        // file, so the pools go first.
        SqliteConnection.ClearAllPools();
        try
        {
            // A file still held, or a folder that was never made, raises an IOException. It is
            // swallowed so that leftovers in the temp folder do not fail a test.
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Reads one number through a fresh connection without pooling, so that no handle outlives the
    /// call. A query without a row gives null, which converts to 0; a NULL in the column throws
    /// instead.
    /// </summary>
    long Scalar(string sql)
    {
        SqliteConnection.ClearAllPools();
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "DB", "user.bytes")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The finger's place now, in the yard's units from the screen's centre (y up), from its picture.</summary>
    static (float X, float Y) FingerAt(Player player)
    {
        var shown = player.Find("tutorial_finger") ?? throw new Xunit.Sdk.XunitException("no finger shows");
        // Turns a screen point into the yard's units: (322, 76) becomes (322 - 240, 400 - 76) =
        // (82, 324), the finger's first expected place below.
        return (shown.X - 240, 400 - shown.Y);
    }

    /// <summary>
    /// Each axis is checked by itself and both ends count, so with 4 allowed an expected x of 82
    /// passes from 78 to 86.
    /// </summary>
    static void AssertNear((float X, float Y) at, (float X, float Y) expected, float within)
    {
        Assert.InRange(at.X, expected.X - within, expected.X + within);
        Assert.InRange(at.Y, expected.Y - within, expected.Y + within);
    }

    /// <summary>
    /// Follows the finger through its stops: the dog list's button, the starter's icon, the list's
    /// close button and at last the way out. At each stop the expected point is the finger's place
    /// plus the picture's offset of (21, 6).
    /// </summary>
    [Fact]
    public void A_new_player_is_led_by_the_finger_to_put_the_starter_dog_in_the_yard_and_it_is_still_there_after_a_restart()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            ToTheYard(player);
            Assert.True(player.Sees("Stroking"), "the yard's help opens on a first visit");
            Assert.Empty(player.FindAll("dog_"));
            while (!player.Sees("Close")) player.Click("arrow_right", settle: 30);
            player.Click("Close");
            // The finger's picture lies a little right of and above its place (which is the table's).
            AssertNear(FingerAt(player), (61 + 21, 318 + 6), 4);
            Assert.False(player.Sees("achieve"), "the achievements wait for the tutorial's end");
            // Another window over the yard hides the finger until it closes; the dog list, where it points next, does not.
            player.Click("icon_more");
            Assert.False(player.Sees("tutorial_finger"), "the finger stays out of the menu");
            player.Click("button_close");
            AssertNear(FingerAt(player), (61 + 21, 318 + 6), 4);
            player.Click("icon_dog");
            AssertNear(FingerAt(player), (-116 + 21, 46 + 6), 4);
            var icon = player.FindAll("dog_1_").Single();
            // A long press opens the dog's profile, while the short click further down puts the
            // dog in the yard. The finger has to come back to the same icon in between, because
            // the profile has not moved the tutorial on.
            player.Hold(icon.X, icon.Y, 60);
            player.Release();
            Assert.False(player.Sees("tutorial_finger"), "the finger stays out of the dog's profile");
            player.Press("Escape");
            AssertNear(FingerAt(player), (-116 + 21, 46 + 6), 4);
            player.ClickAt(icon.X, icon.Y);
            AssertNear(FingerAt(player), (201 + 21, 190 + 6), 4);
            player.Click("button_close");
            // The list's icons carry the same dog_1_ names as dogs in the yard, so this check
            // counts only after the list has closed.
            Assert.NotEmpty(player.FindAll("dog_1_"));
            // Turned round, the finger's picture lies left of and below its place.
            AssertNear(FingerAt(player), (114 - 21, -212 - 6), 4);
            player.CloseWindow();
        }
        // A use_flag of 0 marks the starter as placed in the yard. The query runs after the player
        // has closed, so it sees what was really stored.
        Assert.Equal(0, Scalar("SELECT use_flag FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND state03 = 0"));
        using (var back = Player.StartOn(data, "US"))
        {
            ToTheYard(back);
            Assert.False(back.Sees("Stroking"), "the help is read once");
            Assert.False(back.Sees("tutorial_finger"), "the tutorial is done for good");
            Assert.Single(back.FindAll("dog_1_"));
        }
    }

    /// <summary>Whether the header's pointing finger shows beside its Yard button.</summary>
    static bool FingerOnYardButton(Player player) =>
        player.FindAll("go_home").Any(b => player.FindAll("tutorial_finger").Any(f => Math.Abs(f.X - b.X) < 80 && Math.Abs(f.Y - b.Y) < 80));

    /// <summary>
    /// Goes from the map to the yard and back, since the finger is drawn on the map's header and
    /// has to be looked for before and after the name is given.
    /// </summary>
    [Fact]
    public void The_finger_on_the_yard_button_goes_once_the_player_has_named_the_house_in_the_yard()
    {
        using var player = Player.StartOn(data, "US");
        player.Host("Lumbra.Tests.Cats.YardHost", nameof(YardHost.BuildUnnamed));
        // The title asks for the name; this player leaves it for later.
        player.Wait(30);
        Assert.True(player.Sees("Please enter house name"));
        player.Click("button_close");
        player.Click("START", settle: 240);
        // The message names the scene reached and everything visible, so a failed start can be
        // read from the test's output.
        Assert.True(player.Scene == "StageSelect000", player.Scene + ": " + string.Join(", ", player.Visible()));
        Map.MapHost.CloseCalendar(player);
        Map.MapHost.DismissArrival(player);
        Assert.True(FingerOnYardButton(player), "a player without a name is pointed to the yard");
        player.Click("go_home", settle: 120);
        // The yard asks for the house's name at once, over its help; the dice suggests one.
        player.Wait(30);
        Assert.True(player.Sees("Please enter house name"));
        player.Click("icon_dice", settle: 10);
        player.Click("OK");
        player.ClickWhileSeen("OK");
        // The limit of 8 pages keeps a help without a Close button from looping for ever; the
        // click below then fails instead.
        for (var page = 0; page < 8 && !player.Sees("Close"); page++) player.Click("arrow_right", settle: 30);
        player.Click("Close");
        player.Click("go_out", settle: 120);
        Assert.Equal("StageSelect000", player.Scene);
        // The map gets half a second to put its header up, so that a finger which comes late is
        // still caught.
        player.Wait(30);
        Assert.False(FingerOnYardButton(player), "the finger goes once a name is given; seen " + string.Join(", ", player.Visible()));
    }

    /// <summary>
    /// Follows the question through one visit: it shows at the start, stays away on every page of
    /// the help, shows again when the help closes and then stays away.
    /// </summary>
    [Fact]
    public void A_player_who_leaves_the_house_name_empty_is_asked_at_the_yards_start_once_more_after_its_help_and_no_more()
    {
        // The checks for the question's presence and absence share this text. If the game's
        // wording changes, the checks for its presence fail, and those for its absence cannot pass
        // unnoticed.
        const string Asked = "Please enter house name";
        using var player = Player.StartOn(data, "US");
        player.Host("Lumbra.Tests.Cats.YardHost", nameof(YardHost.BuildUnnamed));
        player.Wait(30);
        player.Click("button_close");
        player.Click("START", settle: 240);
        Map.MapHost.CloseCalendar(player);
        Map.MapHost.DismissArrival(player);
        player.Click("go_home", settle: 120);
        player.Wait(30);
        Assert.True(player.Sees(Asked), "the yard asks at its start");
        player.Press("Escape");
        Assert.False(player.Sees(Asked), "closed without a name, it stays closed while the help is read");
        for (var page = 0; page < 8 && !player.Sees("Close"); page++)
        {
            player.Click("arrow_right", settle: 30);
            Assert.False(player.Sees(Asked));
        }
        player.Click("Close");
        Assert.True(player.Sees(Asked), "the end of the help asks once more");
        player.Press("Escape");
        // The tutorial goes on without a name, and nothing else in the visit asks again.
        player.Click("icon_dog");
        player.Press("Escape");
        player.Click("icon_more");
        player.Press("Escape");
        // Waits a second before the last check, so that a question opened late by one of the
        // windows above would be seen.
        player.Wait(60);
        Assert.False(player.Sees(Asked), "seen " + string.Join(", ", player.Visible()));
        Assert.True(player.Sees("tutorial_finger"));
    }

    /// <summary>
    /// StrokeUntil taps at most four times, so the builder has to leave the dog within a few
    /// strokes of its 500th.
    /// </summary>
    [Fact]
    public void The_500th_stroke_costs_a_life_and_says_the_dog_is_tired()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildTired");
            StrokeUntil(player, () => player.Sees("Dog was tired."));
            // StrokeUntil ends quietly when its taps run out, so the window has to be asserted
            // here.
            Assert.True(player.Sees("Dog was tired."));
            // A tap on the window's dim over a dog does not reach the dog.
            var dog = DogAt(player);
            // A stroke that got through the window would raise state01, which must be exactly 1
            // below.
            player.ClickAt(dog.X, dog.Y, settle: 80);
            player.Click("OK");
            player.CloseWindow();
        }
        Assert.Equal(4, Scalar($"SELECT Data FROM Tbl_Data_Int WHERE Id = {LivesRow}"));
        Assert.Equal(1, Scalar("SELECT state01 FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND state03 = 0"));
    }

    /// <summary>
    /// The first stroke opens the window and the second does not. The stored count in state01 must
    /// still be 0 after both.
    /// </summary>
    [Fact]
    public void Without_lives_a_stroke_counts_nothing_and_says_so_only_the_first_time()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildNoLives");
            StrokeUntil(player, () => player.Sees("Let's stroked"));
            Assert.True(player.Sees("Let's stroked"));
            player.Press("Escape");
            // The dog may have moved while the window was up, so its place is read again before
            // the tap.
            var dog = DogAt(player);
            player.ClickAt(dog.X, dog.Y, settle: 80);
            Assert.False(player.Sees("Let's stroked"), "the window opens once a run");
            player.CloseWindow();
        }
        Assert.Equal(0, Scalar("SELECT state01 FROM Tbl_User_Item WHERE category_id = 1 AND item_id = 1 AND state03 = 0"));
    }

    [Fact]
    public void A_full_yard_of_twelve_takes_no_thirteenth_dog_and_says_so()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildFull");
        player.Click("icon_dog");
        var starter = player.FindAll("dog_1_").Single();
        player.ClickAt(starter.X, starter.Y);
        Assert.True(player.Sees("Dog is full!"));
        player.Press("Escape");
        // The first Escape closes the message and the second the list. The list's icons also start
        // with dog_, so the yard's dogs can be counted only once it is gone.
        player.Press("Escape");
        Assert.Equal(YardHost.Dogs, player.FindAll("dog_").Length);
    }

    [Fact]
    public void A_full_first_yard_offers_one_more_place_for_ten_diamonds_and_then_takes_the_second_dog()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildSmall");
        player.Click("icon_dog");
        var second = player.FindAll("dog_2_").Single();
        player.ClickAt(second.X, second.Y);
        Assert.True(player.Sees("Dog Plus +1"));
        player.Click("Yes", settle: 120);
        player.ClickWhileSeen("OK");
        // The icon is found again after the purchase, as its old place need not hold once the
        // windows have changed.
        second = player.FindAll("dog_2_").Single();
        player.ClickAt(second.X, second.Y);
        player.Click("button_close");
        Assert.Single(player.FindAll("dog_1_"));
        Assert.Single(player.FindAll("dog_2_"));
        Assert.True(player.Sees("2/2"), "the header counts two dogs in a yard of two");
    }

    [Fact]
    public void A_bed_bought_in_the_goods_shop_and_put_to_use_stands_in_the_yard_where_the_old_one_stood()
    {
        using var player = Player.StartOn(data, "US");
        Open(player, "BuildShopping");
        var old = player.Find("bed_1")!.Value;
        // The shop's button lies at (206, 92) in the yard's units, which is (446, 308) on the
        // screen.
        player.ClickAt(240 + 206, 400 - 92);
        player.Click("300 Coin");
        player.Click("Yes", settle: 120);
        player.ClickWhileSeen("OK");
        player.Click("Select");
        // Closes the shop before looking for the beds, so that only the yard's own furniture is
        // searched.
        player.Press("Escape");
        Assert.False(player.Sees("bed_1"));
        var bed = player.Find("bed_2")!.Value;
        Assert.Equal(old.X, bed.X, 2f);
        Assert.Equal(old.Y, bed.Y, 2f);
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
        // Each time the banner comes up counts once; a dog on the bowl eats at half of its chances.
        var announced = 0;
        var seen = false;
        // Counts only the change from hidden to shown: readings of no, yes, yes, no, yes make two.
        // It returns false each time so that CarryUntil uses up its waits and goes on watching
        // after the banner has come.
        bool Announced()
        {
            var now = player.Sees("Love Max!");
            if (now && !seen) announced++;
            seen = now;
            return false;
        }
        for (var tries = 0; tries < 12 && announced == 0; tries++) CarryUntil(player, YardHost.LovingDog, bowl, Announced, waits: 10);
        Assert.Equal(1, announced);
        player.ClickAt(bowl.X, bowl.Y, settle: 20);
        // Three more carries to the bowl give the banner the chance to come up wrongly a second
        // time.
        for (var tries = 0; tries < 3; tries++) CarryUntil(player, YardHost.LovingDog, bowl, Announced, waits: 10);
        Assert.Equal(1, announced);
    }

    /// <summary>
    /// Nothing is dragged here, so the rows can only come from opening the yard. Places are in the
    /// yard's units from the centre: the pool at (130, 70) stands at (370, 330) on the screen. A
    /// count of exactly 1 also rules out a piece stored twice.
    /// </summary>
    [Fact]
    public void Opening_the_yard_stores_each_piece_that_can_be_moved_in_use_where_it_stands()
    {
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildFurnished");
            player.CloseWindow();
        }
        // Bed, bowl, pool, toy and hurdle, each at the place a new player finds it.
        foreach (var (category, x, y) in new[] { (2, -130, 70), (3, -140, -230), (4, 130, 70), (6, 90, -30), (10, -40, -130) })
            Assert.Equal(1, Scalar($"SELECT COUNT(*) FROM Tbl_User_Item WHERE category_id = {category} AND use_flag = 0 AND state05 = 1 AND state01 = {x} AND state02 = {y}"));
    }

    [Fact]
    public void A_dragged_bed_stays_where_it_was_put_over_a_restart()
    {
        (float X, float Y) put;
        using (var player = Player.StartOn(data, "US"))
        {
            Open(player, "BuildFurnished");
            var bed = player.Find("bed_1")!.Value;
            // Screen y grows downwards, so the bed goes 120 to the right and 150 down.
            put = (bed.X + 120, bed.Y + 150);
            player.Drag(bed.X, bed.Y, put.X, put.Y, holdSteps: 50);
            var moved = player.Find("bed_1")!.Value;
            Assert.Equal(put.X, moved.X, 2f);
            Assert.Equal(put.Y, moved.Y, 2f);
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, "US"))
        {
            // The same builder runs again over the stored yard, so it must leave the places of
            // existing furniture alone for this test to hold.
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
        // Half of the times a dog's standing pose ends on the bed it lies down; so it is at the pool.
        var slept = false;
        // Ten tries make up for the even chance: at one chance a try, all of them would miss about
        // once in 1024 runs.
        for (var tries = 0; tries < 10 && !slept; tries++) slept = CarryUntil(player, 1, player.Find("bed_1")!.Value, () => Shows(player, 1, 10, 11));
        Assert.True(slept, "the dog lay down in the bed");
        var drank = false;
        for (var tries = 0; tries < 10 && !drank; tries++) drank = CarryUntil(player, 1, player.Find("pool_1")!.Value, () => Shows(player, 1, 15, 16));
        Assert.True(drank, "the dog drank at the pool");

        var hurdle = player.Find("hurdle_1")!.Value;
        // Drops the dog 40 to the right of the hurdle's middle and starts watching at once, as the
        // jump may follow quickly.
        Carry(player, 1, (hurdle.X + 40, hurdle.Y), settle: 0);
        var jumped = false;
        for (var wait = 0; wait < 20 && !jumped; wait++)
        {
            player.Wait(30);
            // Being more than 40 left of the middle means the dog has crossed at least 80 units
            // from where it was dropped. It has up to 20 half-seconds for that.
            jumped = DogAt(player).X < hurdle.X - 40;
        }
        Assert.True(jumped, "the dog went over the hurdle to its left side");
        player.Wait(120);
        // Grips the hurdle 55 to the right of its middle, on the side away from where the dog
        // landed, and moves it up by 100 to show that it can still be dragged.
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
        // Sets the dog down 120 to the left of the toy, on the side to which the toy will be
        // flicked.
        player.Drag(dog.X, dog.Y, toy.X - 120, toy.Y, holdSteps: 45, settle: 10);
        player.Hold(toy.X, toy.Y, 50);
        Assert.True(player.Sees("!"), "the dog looks up at the lifted toy");
        // The button has been down since the Hold above. Covering this way in only 4 steps and
        // letting go at its end makes the move a flick and not a slow drop.
        player.MoveTo(toy.X - 160, toy.Y + 60, steps: 4);
        player.Release(settle: 180);
        var landed = player.Find("toy_1")!.Value;
        Assert.True(landed.X < toy.X - 100, "the flicked toy flew off to the left");
        var near = DogAt(player);
        // The dog need not stand on the toy: up to 70 sideways and 90 up or down counts as having
        // chased it.
        Assert.InRange(Math.Abs(near.X - landed.X), 0, 70);
        Assert.InRange(Math.Abs(near.Y - landed.Y), 0, 90);
    }

    /// <summary>
    /// Looks at the yard 60 times, every ten seconds of play, and does not see what happens in
    /// between. The count is checked each time too, so a dog that vanished fails the test as well.
    /// </summary>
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
                // With one unit of slack, x may run from 54 to 426 and y from 84 to 646.
                Assert.InRange(y, 155 - 70 - 1, 645 + 1);
            }
        }
    }
}
