/*
 * Checks how beds, dogs and other room items are stored in the item table and how they are
 * reported to the server. Tests write rows through Db or GetCatGift, call a MainManager method,
 * and then read the row back or inspect the form fields captured in game.Posts. A row is found by
 * category, item and identity, where the identity tells copies of the same item apart. The
 * constructor starts the state before MainManager is added.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.State;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Tests.Shell;

public sealed class RoomItemTests : IDisposable
{
    /// <summary>
    /// The enum values are cast to int constants because the item methods take ints and InlineData
    /// accepts only constants.
    /// </summary>
    const int Cat = (int)ORMAccess.CategoryType.Cat;
    const int Bed = (int)ORMAccess.CategoryType.Bed;
    const int Bowl = (int)ORMAccess.CategoryType.Bowl;
    const int Toy = (int)ORMAccess.CategoryType.Toy;
    readonly StateFixture game = new();
    readonly MainManager main;

    public RoomItemTests()
    {
        game.Start();
        main = new GameObject("Main").AddComponent<MainManager>();
    }

    public void Dispose() => game.Dispose();

    ORMAccess Db => game.State.oRMAccess!;

    /// <summary>
    /// Turns the newest form sent to the url into a lookup by field name. It throws when nothing
    /// was sent there or when a field name occurs twice.
    /// </summary>
    Dictionary<string, string> LastPost(string url) =>
        game.Posts.Last(p => p.url == url).fields.ToDictionary(f => f.field, f => f.value);

    [Fact]
    public void A_first_bed_is_reported_at_scale_0_and_a_second_copy_at_its_own_scale()
    {
        main.GetCatGift(Bed, 2, 1);
        var first = Db.GetDataItemOne(Bed, 2, 0)!;
        // The row itself stores scale 1, although the report for a first copy sends 0 as the
        // scale.
        Assert.Equal((1, (int)Use.Waiting), (first.state04, first.use_flag));
        var report = LastPost(SaveData.ConfirmUrl);
        Assert.Equal(("0", "0", "2", "2"), (report["action_state03"], report["user_state01"], report["action_state02"], report["action_state01"]));

        main.GetCatGift(Bed, 2, 1);
        // The second copy gets identity 1, and this time the report carries the real scale.
        Assert.NotNull(Db.GetDataItemOne(Bed, 2, 1));
        report = LastPost(SaveData.ConfirmUrl);
        Assert.Equal(("1", "1"), (report["action_state03"], report["user_state01"]));
    }

    /// <summary>
    /// Dog 18 is accepted and 19 is not; toys 0 and 5 are both refused. A refused gift must neither
    /// create a row nor send a post.
    /// </summary>
    [Theory]
    [InlineData(Toy, 5, false)]
    [InlineData(Toy, 0, false)]
    [InlineData(Cat, 19, false)]
    [InlineData(Cat, 18, true)]
    public void Gifts_outside_the_catalogue_are_ignored(int category, int item, bool added)
    {
        var posts = game.Posts.Count;
        main.GetCatGift(category, item, 100);
        Assert.Equal(added, Db.GetDataItemOne(category, item, 0) is not null);
        Assert.Equal(added, game.Posts.Count > posts);
    }

    [Fact]
    public void A_new_copy_takes_one_past_the_highest_identity_even_across_a_gap()
    {
        // The copies have identities 0 and 2, so the next is 3; filling the gap at 1 or counting
        // rows would give 1 or 2. An item without rows starts at 0.
        Db.InsertDataItem(Cat, 7, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        Db.InsertDataItem(Cat, 7, 0, 0, 2, 100, 0, 0, 0, 0, 0, 0, (int)Use.Get);
        Assert.Equal(3, main.GetIdentityNo(Cat, 7));
        Assert.Equal(0, main.GetIdentityNo(Cat, 8));
        Assert.Equal(0, main.GetIdentityNo(Cat, 40));
    }

    [Fact]
    public void The_own_room_names_the_dogs_in_the_yard_and_fills_up_to_fifteen_places()
    {
        foreach (var (dog, scale) in new[] { (3, 80), (5, 100) })
            Db.InsertDataItem(Cat, dog, 0, 0, 0, scale, 0, 0, 0, 0, 0, 0, (int)Use.Cage1);
        // With dog 1 moved into the yard, three dogs are there. Bowl 1 is taken out of use so that
        // bowl 3 is the one reported.
        Db.UpdateDataItem(Cat, 1, 0, (int)Use.Cage1);
        Db.UpdateDataItem(Bowl, 1, 0, (int)Use.Get);
        Db.InsertDataItem(Bowl, 3, 120, -40, 0, 0, (int)ORMAccess.State05Type.Use, 0, 0, 0, 0, 0, (int)Use.Cage1);

        main.UpdateUserOuchiInfo();
        // Nothing is sent until updateUserOuchiInfo is set, and a successful call clears it again.
        Assert.DoesNotContain(game.Posts, p => p.url == MainManager.UpdateUserOuchiInfoUrl);

        main.updateUserOuchiInfo = true;
        main.UpdateUserOuchiInfo();
        var room = LastPost(MainManager.UpdateUserOuchiInfoUrl);
        // The field is one flat run of numbers joined by underscores, two per place. Three places
        // are taken here and the other twelve are padded with -1_-1.
        var pairs = room["cats"].Split('_').Chunk(2).Select(p => p[0] + "_" + p[1]).ToList();
        Assert.Equal(15, pairs.Count);
        Assert.Equal(3, pairs.Count(p => p != "-1_-1"));
        Assert.Equal("3_120_-40", room["bowl"]);
        // With nothing hung up, the item is -1 and both coordinates hold -9999, the marker for no
        // position.
        Assert.Equal("-1_-9999_-9999", room["dangle"]);
        Assert.Equal(room["curtain"], room["wall"]);
        Assert.False(main.updateUserOuchiInfo);
    }

    [Fact]
    public void A_placed_piece_that_was_never_moved_has_no_position()
    {
        // NotUse in state05 means the stored coordinates don't count, so -9999 is sent for both.
        // Without posSave only the item number is returned, or -1 when nothing is placed.
        Db.UpdateDataItem(Bed, 1, 0, (int)Use.Cage1, (int)ORMAccess.State05Type.NotUse);
        Assert.Equal("1_-9999_-9999", main.SetUseFurnitureData(Bed, posSave: true));
        Assert.Equal("1", main.SetUseFurnitureData(Bed, posSave: false));
        Assert.Equal("-1", main.SetUseFurnitureData(Toy, posSave: false));
    }

    [Fact]
    public void The_ownership_post_lists_every_variant_of_a_category()
    {
        main.UpdateItemStatus(Toy, "friend/items", posUpdate: true);
        Assert.DoesNotContain(game.Posts, p => p.url == "friend/items");

        Db.UpdateDataItem(Bed, 1, 0, (int)Use.Cage1, 12, 34, (int)ORMAccess.State05Type.Use);
        main.UpdateItemStatus(Bed, "friend/items", posUpdate: true);
        var form = LastPost("friend/items");
        Assert.Equal(("12", "34", "1"), (form["x"], form["y"], form["f"]));
        // Variants the player does not own are still listed, as -1, so the form has the same
        // fields whatever is owned.
        Assert.Equal(("1", "-1", "-1", "-1"), (form["h1_1"], form["h2_1"], form["h3_1"], form["h4_1"]));
    }
}
