/*
 * Keeps the player's items as rows of Tbl_User_Item, where the category decides what the numbered
 * state columns mean. Most single-row methods address a row by category, item and the identity in
 * state03; seals go by category, prize and the colour in state02. Statements run through the
 * inherited Execute, Query and First, so they join a transaction that is already open. With the
 * database closed, writes change nothing and reads give an empty list, null or -1.
 */
namespace Lumbra.Game.state;

/// <summary>The owned items: dogs, furniture pieces and scratch seals, addressed by category, item and identity.</summary>
public sealed partial class ORMAccess
{
    /// <summary>
    /// These numbers are stored in category_id, so inserting a member in the middle would give
    /// saved rows another meaning. Max comes out as 11, a bound just below SealCategory.
    /// </summary>
    public enum CategoryType { Cat = 1, Bed, Bowl, Pool, Ground, Toy, Food, BackGround, Fence, Hurdle, Max }

    /// <summary>
    /// Scratch seals keep a category of their own, outside the dogs' and the furniture's, so that a seal is never
    /// read as a dog nor a dog counted as a seal.
    /// </summary>
    public const int SealCategory = 12;

    /// <summary>
    /// Zero and above is the number of the cage a dog is placed in, which is why the other
    /// conditions are negative.
    /// </summary>
    public enum UseFlagType { Cage1 = 0, Get = -1, Waiting = -2, Coupling = -3, CouplingEnd = -4, Sell = -5 }

    /// <summary>The state columns of a dog row by number.</summary>
    public enum StateType { Stroke = 1, Eat = 2, IdentityNo = 3, Scale = 4, CoupleTime = 5, SkillTime = 6 }

    /// <summary>
    /// Values for state05 where it is a use mark; UpdateRestTime stores seconds in the same column.
    /// </summary>
    public enum State05Type { NotUse = 0, Use = 1, LastUse = 2 }

    /// <summary>
    /// Needs parameters named exactly category, item and identity in the argument object.
    /// </summary>
    const string Thing = "category_id = @category AND item_id = @item AND state03 = @identity";

    /// <summary>The column "state0N"; N is checked, so the name can never carry anything else into a statement.</summary>
    static string State(int n) =>
        n is >= 1 and <= 9 ? "state0" + n : throw new ArgumentOutOfRangeException(nameof(n), n, "a state column is 1 to 9");

    /// <summary>
    /// Returns the item number, not a row id; -1 means the database is closed. No check is made for
    /// an existing row.
    /// </summary>
    public int InsertDataItem(int category, int item, int state01, int state02, int identity, int state04, int state05,
        int state06, int state07, int state08, int state09, int state10, int useFlag)
    {
        if (!IsOpen) return -1;
        // Without a column list the values follow the table's own order: the use flag stands third
        // and the name fourth, before state01 to state10.
        Execute("INSERT INTO Tbl_User_Item VALUES (@category, @item, @useFlag, '', @state01, @state02, @identity, " +
            "@state04, @state05, @state06, @state07, @state08, @state09, @state10)",
            new { category, item, useFlag, state01, state02, identity, state04, state05, state06, state07, state08, state09, state10 });
        return item;
    }

    public void UpdateDataItem(int category, int item, int identity, int useFlag) =>
        Execute($"UPDATE Tbl_User_Item SET use_flag = @useFlag WHERE {Thing}", new { category, item, identity, useFlag });

    public void UpdateDataItem(int category, int item, int identity, int useFlag, int state05) =>
        Execute($"UPDATE Tbl_User_Item SET use_flag = @useFlag, state05 = @state05 WHERE {Thing}",
            new { category, item, identity, useFlag, state05 });

    /// <summary>
    /// x and y go into state01 and state02, the columns that hold strokes and meals on a dog row.
    /// </summary>
    public void UpdateDataItem(int category, int item, int identity, int useFlag, int x, int y, int state05) =>
        Execute($"UPDATE Tbl_User_Item SET use_flag = @useFlag, state01 = @x, state02 = @y, state05 = @state05 WHERE {Thing}",
            new { category, item, identity, useFlag, x, y, state05 });

    /// <summary>
    /// Adds inside the database and reads the result back: 4 with an amount of 3 returns 7. A
    /// missing row gives -1.
    /// </summary>
    public int AddDataState(int category, int item, int identity, int n, int amount)
    {
        if (!IsOpen) return -1;
        var column = State(n);
        var args = new { category, item, identity, amount };
        Execute($"UPDATE Tbl_User_Item SET {column} = {column} + @amount WHERE {Thing}", args);
        // The alias id lets the column, whichever it is, land in the id property of Tbl_Utility.
        return First<Tbl_Utility>($"SELECT {column} AS id FROM Tbl_User_Item WHERE {Thing}", args)?.id ?? -1;
    }

    public void UpdateDataState(int category, int item, int identity, int n, int value) =>
        Execute($"UPDATE Tbl_User_Item SET {State(n)} = @value WHERE {Thing}", new { category, item, identity, value });

    public void UpdateName(int category, int item, int identity, string? name) =>
        Execute($"UPDATE Tbl_User_Item SET name = @name WHERE {Thing}", new { category, item, identity, name });

    /// <summary>
    /// The casts drop the fraction toward zero: 12.9 is stored as 12 and -3.7 as -3.
    /// </summary>
    public void UpdatePosition(int category, int item, int identity, float x, float y, int state05) =>
        Execute($"UPDATE Tbl_User_Item SET state01 = @x, state02 = @y, state05 = @state05 WHERE {Thing}",
            new { category, item, identity, x = (int)x, y = (int)y, state05 });

    /// <summary>
    /// Seconds and flag change in one statement, so neither is stored without the other.
    /// </summary>
    public void UpdateRestTime(int category, int item, int identity, int seconds, int useFlag) =>
        Execute($"UPDATE Tbl_User_Item SET state05 = @seconds, use_flag = @useFlag WHERE {Thing}",
            new { category, item, identity, seconds, useFlag });

    public void UpdateSkillRestTime(int category, int item, int identity, int seconds) =>
        Execute($"UPDATE Tbl_User_Item SET state06 = @seconds WHERE {Thing}", new { category, item, identity, seconds });

    public void UnlockSkill(int category, int item, int identity) =>
        Execute($"UPDATE Tbl_User_Item SET state07 = 1 WHERE {Thing}", new { category, item, identity });

    public List<Tbl_User_Item> GetDataItemList(int category) =>
        Query<Tbl_User_Item>("SELECT * FROM Tbl_User_Item WHERE category_id = @category ORDER BY item_id", new { category });

    public List<Tbl_User_Item> GetDataItemList(int category, UseFlagType useFlag) =>
        Query<Tbl_User_Item>("SELECT * FROM Tbl_User_Item WHERE category_id = @category AND use_flag = @flag ORDER BY category_id, item_id",
            new { category, flag = (int)useFlag });

    /// <summary>The rows of one category and item; null (not an empty list) when there is none.</summary>
    public List<Tbl_User_Item>? GetDataItemList(int category, int item)
    {
        var rows = Query<Tbl_User_Item>("SELECT * FROM Tbl_User_Item WHERE category_id = @category AND item_id = @item ORDER BY category_id, item_id",
            new { category, item });
        return rows.Count == 0 ? null : rows;
    }

    /// <summary>
    /// The list is sorted by item number, so this is the lowest one that matches.
    /// </summary>
    public int GetDataItemOneId(int category, UseFlagType useFlag) =>
        GetDataItemList(category, useFlag) is [var first, ..] ? first.item_id : -1;

    /// <summary>
    /// Draws among rows, not distinct items: with rows for items 3, 3 and 7, item 3 comes up two
    /// times in three.
    /// </summary>
    public int GetDataItemRandomOneId(int category, UseFlagType useFlag)
    {
        var rows = GetDataItemList(category, useFlag);
        return rows.Count == 0 ? -1 : rows[Lumbra.Engine.Runtime.Current.Random.Next(rows.Count)].item_id;
    }

    public Tbl_User_Item? GetDataItemOne(int category, UseFlagType useFlag) =>
        GetDataItemList(category, useFlag) is [var first, ..] ? first : null;

    public Tbl_User_Item? GetDataItemOne(int category, int item, int identity) =>
        First<Tbl_User_Item>($"SELECT * FROM Tbl_User_Item WHERE {Thing} ORDER BY category_id, item_id", new { category, item, identity });

    /// <summary>
    /// Empties the table across categories, seals included.
    /// </summary>
    public void DeleteUserItem() => Execute("DELETE FROM Tbl_User_Item");

    /// <summary>Records a won seal: 1 for a new seal (a new row), 0 when its count went up (or nothing is open).</summary>
    public int UpdateCollection(int prize, int colour)
    {
        if (!IsOpen) return 0;
        var args = new { category = SealCategory, prize, colour };
        const string Seal = "category_id = @category AND item_id = @prize AND state02 = @colour";
        if (Query<Tbl_User_Item>($"SELECT * FROM Tbl_User_Item WHERE {Seal}", args).Count == 0)
        {
            // state01 is the seal's count and starts at 1 for this win; a second win of the same
            // prize and colour makes it 2 and returns 0.
            Execute("INSERT INTO Tbl_User_Item VALUES (@category, @prize, 0, '', 1, @colour, 0, 0, 0, 0, 0, 0, 0, 0)", args);
            return 1;
        }
        Execute($"UPDATE Tbl_User_Item SET state01 = state01 + 1 WHERE {Seal}", args);
        return 0;
    }

    /// <summary>
    /// Has no category filter, so dogs and furniture come back too, ahead of the seals with their
    /// higher category number.
    /// </summary>
    public List<Tbl_User_Item> GetCollection() => Query<Tbl_User_Item>("SELECT * FROM Tbl_User_Item ORDER BY category_id");
}
