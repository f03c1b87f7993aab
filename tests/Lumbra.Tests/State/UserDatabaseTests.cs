/*
 * Exercises the user tables behind ORMAccess: stage rows, owned items and won seals. Db goes
 * through game.State, so each test calls game.Start() before touching it. xUnit creates a new
 * instance of the class for each test, so the fixture is built and disposed once per test and rows
 * do not carry over through it.
 */
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Tests.State;

public sealed class UserDatabaseTests : IDisposable
{
    readonly StateFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again on each use, so it follows whatever state the fixture holds; valid only
    /// after game.Start().
    /// </summary>
    ORMAccess Db => game.State.oRMAccess!;

    [Fact]
    public void A_stage_row_is_added_once_and_then_only_its_stars_change()
    {
        game.Start();
        Db.UpdateStage(0, 7, 2);
        Db.UpdateStage(0, 7, 3);
        var row = Assert.Single(Db.GetStageList(0));
        Assert.Equal((0, 7, 3), (row.Game_Mode, row.Stage_Id, row.Stage_Data));
        // Mode 9 is the one ResetDifficult2Stage acts on: the single star stored here must read 0
        // afterwards.
        Db.UpdateStage(9, 1, 1);
        Db.ResetDifficult2Stage();
        Assert.Equal(0, Db.GetStage(9, 1).Stage_Data);
        Db.DeleteStageType(0);
        Assert.Empty(Db.GetStageList(0));
    }

    [Fact]
    public void Owned_things_are_addressed_by_category_item_and_identity()
    {
        game.Start();
        Assert.Null(Db.GetDataItemList(6, 1));
        Assert.Empty(Db.GetDataItemList(6));
        // Stored with -1 as the identity, yet the calls below find the row under identity 0. Its 4
        // plus the added 1 gives 5, while item 9, which is not owned, answers -1.
        Db.InsertDataItem(1, 3, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1);
        Assert.Equal(5, Db.AddDataState(1, 3, 0, 1, 1));
        Assert.Equal(-1, Db.AddDataState(1, 9, 0, 1, 1));
        // Moving a toy that has no row yet must pass quietly; the same call is repeated once the
        // row exists.
        Db.UpdatePosition(6, 1, 0, -3.7f, 2.9f, 1);
        Db.InsertDataItem(6, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Db.UpdatePosition(6, 1, 0, -3.7f, 2.9f, 1);
        var toy = Db.GetDataItemOne(6, 1, 0)!;
        // Positions are cut towards zero: -3.7 becomes -3 and 2.9 becomes 2, where rounding would
        // give -4 and 3.
        Assert.Equal((-3, 2, 1), (toy.state01, toy.state02, toy.state05));
        Db.UpdateName(1, 3, 0, "Pochi");
        Assert.Equal("Pochi", Db.GetDataItemOne(1, 3, 0)!.name);
        Assert.Equal(1, Db.GetDataItemOneId(1, ORMAccess.UseFlagType.Get)); // the starter dog comes first by number
        Assert.Throws<ArgumentOutOfRangeException>(() => Db.UpdateDataState(1, 3, 0, 10, 1));
    }

    [Fact]
    public void A_won_seal_is_kept_apart_from_the_dogs_and_counted_up_when_won_again()
    {
        game.Start();
        // Tuple parts run left to right, so 1 answers the first win and 0 the repeat;
        // Assert.Single then shows that the repeat added no second row.
        Assert.Equal((1, 0), (Db.UpdateCollection(7, 2), Db.UpdateCollection(7, 2)));
        var seal = Assert.Single(Db.GetCollection(), r => r.category_id == ORMAccess.SealCategory);
        Assert.Equal((7, 0, "", 2, 2, 0), (seal.item_id, seal.use_flag, seal.name, seal.state01, seal.state02, seal.state03));
        Assert.DoesNotContain(Db.GetDataItemList(1), r => r.item_id == 7);
        Assert.DoesNotContain(game.State.tbl_user_catList, r => r.item_id == 7);
    }

    [Fact]
    public void Every_read_of_a_closed_database_gives_its_fallback_and_writes_do_nothing()
    {
        game.Start();
        var closed = new GameObject("closed").AddComponent<ORMAccess>();
        Assert.Equal((0, 0, 0), (closed.GetStage(0, 1).Stage_Id, closed.GetDataInt(5).Id, closed.GetDataStr(5).Id));
        Assert.Null(closed.GetDataStr(5).Data);
        Assert.Empty(closed.GetStageList(0));
        Assert.Empty(closed.GetDataInt());
        Assert.Empty(closed.GetCollection());
        Assert.Empty(closed.GetDataScore());
        Assert.Null(closed.GetDataItemList(1, 1));
        Assert.Null(closed.GetDataItemOne(1, 1, 0));
        // The first four fall back to -1, but UpdateCollection falls back to 0, the same answer as
        // for a repeated win.
        Assert.Equal((-1, -1, -1, -1, 0), (closed.InsertDataItem(1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0), closed.AddDataState(1, 1, 0, 1, 1),
            closed.GetDataItemOneId(1, ORMAccess.UseFlagType.Get), closed.GetDataItemRandomOneId(1, ORMAccess.UseFlagType.Get),
            closed.UpdateCollection(1, 1)));
        // Nothing is asserted here: the test passes if the write returns without throwing.
        closed.UpdateStage(0, 1, 3);
    }
}
