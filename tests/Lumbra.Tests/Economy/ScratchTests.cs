/*
 * Scratches cards and opens the seal shelf on a running app, then checks coins, windows and stored
 * seals. Tapping a card takes the price and stores the seal at once, while the cover peels for a
 * while after that. Seals are stored as collection rows, where item_id is the seal, state02 its
 * colour and state01 the number owned. Starting the app again shows what was really saved.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Economy;

/// <summary>The scratch cards and the shelf on the real user database: what a card costs, what it gives, and where the seal is kept.</summary>
public sealed class ScratchTests : IDisposable
{
    readonly AppFixture app = new();
    ScratchManager scratch = null!;
    CollectionManager shelf = null!;

    /// <summary>
    /// The dealer is replaced by a fixed one, so that two cards give the same seal. A draw from 1
    /// to MaxColor + 1 is taken as the colour draw, the upper bound being exclusive; other draws
    /// give 4.
    /// </summary>
    public ScratchTests()
    {
        app.Start();
        var root = new GameObject("Map");
        scratch = ScratchView.Make(root, new Node(root).Child("Controls"));
        // Passing true also searches inactive objects, so the shelf is found while it is closed.
        shelf = scratch.GetComponentInChildren<CollectionManager>(true)!;
        // Every card is dealt seal 4 in colour 2.
        scratch.random = (min, max) => min == 1 && max == CollectionManager.MaxColor + 1 ? 2 : 4;
        app.Step();
        scratch.Open();
        app.Step();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// One and a half seconds let the cover finish, after which the result window and the peeled
    /// mark can be checked.
    /// </summary>
    void Peel(ScratchObject card)
    {
        card.Tap();
        app.Seconds(1.5f);
    }

    /// <summary>
    /// Two quick taps on the first card take 300 of the 600 coins, not 600, and a tap on the peeled
    /// card takes nothing. The second card brings the coins to 0.
    /// </summary>
    [Fact]
    public void A_card_costs_300_coins_once_gives_its_seal_and_a_second_of_the_same_seal_counts_up_without_the_new_mark()
    {
        app.Data.coinNum = 600;
        var first = scratch.scratchList[0];
        first.Tap();
        first.Tap();
        Assert.Equal(300, app.Data.coinNum);
        app.Seconds(1.5f);
        Assert.True(scratch.getWindow!.openFlag);
        Assert.True(scratch.newLabel!.ActiveSelf);
        Assert.True(first.peeled);
        first.Tap();
        Assert.Equal(300, app.Data.coinNum);

        Peel(scratch.scratchList[1]);
        Assert.Equal(0, app.Data.coinNum);
        Assert.False(scratch.newLabel.ActiveSelf);
        var rows = app.State.oRMAccess!.GetCollection().Where(r => r.item_id == 4 && r.state02 == 2).ToList();
        // The same seal in the same colour raises the count of its one row to 2 and adds no second
        // row.
        Assert.Equal(2, Assert.Single(rows).state01);
        Assert.Equal(ORMAccess.SealCategory, rows[0].category_id);

        // The coins and the seals are kept together: a restart finds both.
        app.Start();
        Assert.Equal(0, app.Data.coinNum);
        // Seals share the item numbers of other goods, so the list of owned dogs must leave them
        // out, or seal 4 would turn up there.
        app.State.LoadUserCat();
        Assert.DoesNotContain(app.State.tbl_user_catList, c => c.item_id == 4 && c.state02 == 2);
    }

    /// <summary>
    /// After a single step the cover is still peeling. The save in between stores the reduced
    /// coins, so the seal must already be recorded at the tap, or the player would have paid for
    /// nothing.
    /// </summary>
    [Fact]
    public void A_paid_seal_is_kept_with_its_coins_when_the_run_ends_while_its_cover_still_peels()
    {
        app.Data.coinNum = 300;
        scratch.scratchList[0].Tap();
        app.Step();
        // Something else saves meanwhile (a purchase in another window, the pause save), then the run ends.
        app.State.Save();
        app.Start();
        Assert.Equal(0, app.Data.coinNum);
        var seal = Assert.Single(app.State.oRMAccess!.GetCollection(), r => r.category_id == ORMAccess.SealCategory);
        Assert.Equal((4, 2, 1), (seal.item_id, seal.state02, seal.state01));
    }

    /// <summary>
    /// One coin short. The wait is as long as for a real peel, so a late charge or a late peeled
    /// mark would be noticed.
    /// </summary>
    [Fact]
    public void Short_of_300_coins_a_card_opens_the_shortage_window_and_takes_nothing()
    {
        app.Data.coinNum = 299;
        scratch.scratchList[0].Tap();
        app.Seconds(1.5f);
        Assert.True(scratch.errorWindow!.openFlag);
        Assert.Equal(299, app.Data.coinNum);
        Assert.False(scratch.scratchList[0].peeled);
    }

    /// <summary>
    /// The shelf has a place for every seal in every colour, owned or not. Owning seal 4 in colour
    /// 2 leaves its place in colour 1 black, with no count.
    /// </summary>
    [Fact]
    public void The_shelf_shows_owned_seals_with_their_count_and_the_others_black_and_empty()
    {
        app.Data.coinNum = 300;
        Peel(scratch.scratchList[0]);
        shelf.Open();
        app.Step();
        Assert.Equal(CollectionManager.MaxCollection * CollectionManager.MaxColor, shelf.collectionList.Count);
        var owned = shelf.collectionList.Single(c => c.itemId == 4 && c.itemColor == 2);
        Assert.Equal(("X1", Color.White), (owned.numLabel!.Text, owned.sprite!.Color));
        var other = shelf.collectionList.Single(c => c.itemId == 4 && c.itemColor == 1);
        Assert.Equal(("", Color.Black), (other.numLabel!.Text, other.sprite!.Color));
    }
}
