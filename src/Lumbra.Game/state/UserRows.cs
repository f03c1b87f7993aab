namespace Lumbra.Game.state;

// The row shapes of the user database; the classic game's database reuses the first four. Property names are the
// column names, which the mapper matches.

/// <summary>One numbered integer of a record.</summary>
public sealed class Tbl_Data_Int
{
    public int Id { get; set; }
    public int Data { get; set; }
}

/// <summary>One numbered text of a record; Data may be absent.</summary>
public sealed class Tbl_Data_Str
{
    public int Id { get; set; }
    public string? Data { get; set; }
}

/// <summary>The stars (or hard flag) of one stage of one game mode.</summary>
public sealed class Tbl_Stage
{
    public int Game_Mode { get; set; }
    public int Stage_Id { get; set; }
    public int Stage_Data { get; set; }
}

/// <summary>One local score; InsertTime is "yyyy-MM-dd HH:mm:ss" in local time.</summary>
public sealed class Tbl_Score
{
    public int Score { get; set; }
    public string? Name { get; set; }
    public string? CountryCode { get; set; }
    public string? InsertTime { get; set; }
}

/// <summary>
/// An owned thing: a dog, a furniture piece or a scratch seal, told apart by category, item number and identity
/// number (state03). The meaning of the states depends on the category (see <see cref="ORMAccess.StateType"/>).
/// </summary>
public sealed class Tbl_User_Item
{
    public int category_id { get; set; }
    public int item_id { get; set; }
    public int use_flag { get; set; }
    public int state01 { get; set; }
    public int state02 { get; set; }
    public int state03 { get; set; }
    public int state04 { get; set; }
    public int state05 { get; set; }
    public int state06 { get; set; }
    public int state07 { get; set; }
    public int state08 { get; set; }
    public int state09 { get; set; }
    public int state10 { get; set; }
    public string? name { get; set; }
}

/// <summary>The shape of a single integer read back under the name "id".</summary>
public sealed class Tbl_Utility
{
    public int id { get; set; }
}
