using Dapper;
using Microsoft.Data.Sqlite;

namespace Lumbra.Server.Accounts;

/// <summary>
/// The restore record. The upload carries no dogs or furniture and a restore deletes the local rows, so they are
/// rebuilt from what the server saw: the confirmations of new items, the give-aways, the starter dog and the
/// default furniture every room begins with.
/// </summary>
static class Backup
{
    public const int CategoryDog = 1;

    /// <summary>The starter dog: number 1, identity 0, full size, in the room.</summary>
    static readonly object StarterDog = Dog(1, 0, 100, inRoom: true);

    /// <summary>Furniture arrays by owned-item category, in the order the client reads them.</summary>
    static readonly (string array, int category)[] FurnitureArrays =
    [
        ("h1Array", 2), ("b1Array", 3), ("t1Array", 4), ("f1Array", 5), ("fd1Array", 7),
        ("w1Array", 8), ("wd1Array", 9), ("m1Array", 10), ("d1Array", 6),
    ];

    /// <summary>Categories whose item 1 every room has from the start: bed, bowl, ground and food.</summary>
    static readonly int[] DefaultFurniture = [2, 3, 5, 7];

    /// <summary>Server use values of a furniture item.</summary>
    const int NotOwned = -1, Owned = 0, Placed = 1;

    public static Dictionary<string, object?> Build(SqliteConnection c, SqliteTransaction t, long userId)
    {
        var fields = AccountStore.Fields(c, t, userId);
        string Text(string name) => fields.TryGetValue(name, out var v) ? v : "";
        int Number(string name) => int.TryParse(Text(name), out var n) ? n : 0;

        var items = c.Query<(long category, long item_id, long identity, long scale)>(
            "SELECT category, item_id, identity, scale FROM owned_item WHERE user_id = @userId AND given_away = 0 ORDER BY category, item_id, identity",
            new { userId }, t).ToList();

        var record = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["status"] = true,
            ["eof"] = true,
            ["userAchieve"] = Text("user_achieve"),
            ["userEvent"] = Text("user_event"),
            ["userDifficult"] = Text("hard_star_data"),
            ["userDifficult2"] = Text("hard_star_data2"),
            ["userItems"] = Text("user_items"),
            ["userCats"] = Dogs(items),
            ["profile"] = Text("profile"),
            ["battle_count"] = Number("battle_count"),
            ["battle_card_count"] = Number("battle_card_count"),
            ["battle_bingo_count"] = Number("battle_bingo_count"),
            ["battle_bingo_rate"] = Number("battle_bingo_rate"),
            ["battle_open_time_ave"] = Number("battle_open_time_ave"),
            ["party_ranking_rate"] = Number("party_ranking_rate"),
            ["party_open_time_ave"] = Number("party_open_time_ave"),
        };
        foreach (var (array, category) in FurnitureArrays) record[array] = Furniture(items, category);
        PlaceBed((int[])record["h1Array"]!, Number("user_level"));
        // Placed items stand where a new room puts them; bed and bowl are placed from the start.
        foreach (var prefix in new[] { "h1", "b1", "t1", "m1", "d1" })
        {
            record[prefix + "x"] = 0;
            record[prefix + "y"] = 0;
            record[prefix + "f"] = prefix is "h1" or "b1" ? 1 : 0;
        }
        foreach (var unused in new[] { "c1Array", "c2Array", "c3Array", "ct1Array", "to1Array" }) record[unused] = Array.Empty<int>();
        return record;
    }

    static List<object> Dogs(List<(long category, long item_id, long identity, long scale)> items)
    {
        var dogs = new List<object> { StarterDog };
        foreach (var item in items.Where(i => i.category == CategoryDog && !(i.item_id == 1 && i.identity == 0)))
            dogs.Add(Dog(item.item_id, item.identity, item.scale, inRoom: false));
        return dogs;
    }

    static object Dog(long number, long identity, long scale, bool inRoom) => new
    {
        name = "",
        st01 = 0,
        st02 = 0,
        st03 = identity,
        st04 = scale,
        st05 = 0,
        st06 = 0,
        st07 = 0,
        no = number,
        useFlag = inRoom ? 0 : -1,
    };

    /// <summary>The upload names the bed in the room once the room has changed; that bed stands there instead of the first.</summary>
    static void PlaceBed(int[] beds, int bed)
    {
        if (bed < 1 || bed > beds.Length || beds[bed - 1] == NotOwned) return;
        for (var i = 0; i < beds.Length; i++) if (beds[i] == Placed) beds[i] = Owned;
        beds[bed - 1] = Placed;
    }

    static int[] Furniture(List<(long category, long item_id, long identity, long scale)> items, int category)
    {
        var owned = items.Where(i => i.category == category).Select(i => (int)i.item_id).ToHashSet();
        var isDefault = DefaultFurniture.Contains(category);
        var length = Math.Max(owned.Count == 0 ? 0 : owned.Max(), isDefault ? 1 : 0);
        var uses = Enumerable.Repeat(NotOwned, length).ToArray();
        foreach (var number in owned) uses[number - 1] = Owned;
        if (isDefault) uses[0] = Placed;
        return uses;
    }
}
