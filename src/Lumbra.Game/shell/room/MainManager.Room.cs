using System.Globalization;
using Lumbra.Game.state;
using Category = Lumbra.Game.state.ORMAccess.CategoryType;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.shell;

/// <summary>
/// Room items: dogs and furniture that the player receives become owned-item rows numbered by copy and are
/// reported to the server; the player's own room (dogs in the yard and placed furniture) can be published for
/// friends' visits.
/// </summary>
public sealed partial class MainManager
{
    public static string UpdateUserOuchiInfoUrl => framework.server.URL.UpdateUserOuchiInfo;
    /// <summary>The own-room upload always names this many dogs, unused places as "-1_-1".</summary>
    public const int RoomCatPlaces = 15;
    const string NoPosition = "_-9999_-9999";
    const string NoItem = "-1";

    /// <summary>The prefixes of the room fields per furniture category.</summary>
    static readonly Dictionary<Category, string> RoomPost = new()
    {
        [Category.Cat] = "c",
        [Category.Bed] = "h",
        [Category.Bowl] = "b",
        [Category.Pool] = "t",
        [Category.Ground] = "f",
        [Category.Toy] = "d",
        [Category.Food] = "fd",
        [Category.BackGround] = "w",
        [Category.Fence] = "wd",
        [Category.Hurdle] = "m",
    };

    /// <summary>The furniture fields of the own-room upload in order: field, category, with position.</summary>
    static readonly (string field, Category category, bool position)[] RoomFields =
    [
        ("bowl", Category.Bowl, true), ("curtain", Category.BackGround, false), ("dangle", Category.Toy, true),
        ("floor", Category.Ground, false), ("food", Category.Food, false), ("house", Category.Bed, true),
        ("mat", Category.Hurdle, true), ("toy", Category.BackGround, false), ("trimmer", Category.Pool, true),
        ("wall", Category.BackGround, false), ("window", Category.Fence, false),
    ];

    static ORMAccess? Items => SaveData.instance?.oRMAccess is { IsOpen: true } access ? access : null;

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int CatalogueSize(int category) => category == (int)Category.Cat ? CatNumberMax
        : category > (int)Category.Cat && category < (int)Category.Max ? FurnitureCatalogueSize : 0;

    /// <summary>The identity the next copy of the item gets: one past the highest, 0 for the first; 0 when out of range.</summary>
    public int GetIdentityNo(int category, int itemNo)
    {
        if (itemNo < 1 || itemNo > CatalogueSize(category)) return 0;
        var rows = Items?.GetDataItemList(category, itemNo);
        return rows is { Count: > 0 } ? rows.Max(r => r.state03) + 1 : 0;
    }

    /// <summary>Adds one dog or furniture piece as a row waiting for the server's confirmation, and reports it.</summary>
    public void GetCatGift(int category, int itemNo, int scale)
    {
        if (itemNo < 1 || itemNo > CatalogueSize(category) || SaveData.instance is not { } state || Items is not { } items) return;
        var identity = GetIdentityNo(category, itemNo);
        items.InsertDataItem(category, itemNo, 0, 0, identity, scale, 0, 0, 0, 0, 0, 0, (int)Use.Waiting);
        // The first copy is reported with scale 0, as the server counts a first dog at its own size.
        state.SendGetCatData(itemNo, identity, identity == 0 ? 0 : scale, category);
    }

    /// <summary>One furniture field of the own-room upload: the placed piece, with its position when asked.</summary>
    public string SetUseFurnitureData(int category, bool posSave)
    {
        var row = Items?.GetDataItemOne(category, Use.Cage1);
        if (row is null) return posSave ? NoItem + NoPosition : NoItem;
        if (!posSave) return Num(row.item_id);
        if (row.state05 == (int)ORMAccess.State05Type.NotUse) return Num(row.item_id) + NoPosition;
        return string.Join("_", Num(row.item_id), Num(row.state01), Num(row.state02));
    }

    /// <summary>Publishes the dogs in the yard and the placed furniture, once the room changed.</summary>
    public void UpdateUserOuchiInfo()
    {
        if (!updateUserOuchiInfo || SaveData.instance is not { } state) return;
        updateUserOuchiInfo = false;
        state.LoadUserCat();
        StateLinks.Post(UpdateUserOuchiInfoUrl, RoomForm(state), null, null);
    }

    List<(string field, string value)> RoomForm(SaveData state)
    {
        var pairs = state.tbl_user_catList.Where(r => r.use_flag == (int)Use.Cage1)
            .Select(r => Num(r.item_id) + "_" + Num(r.state04)).ToList();
        while (pairs.Count < RoomCatPlaces) pairs.Add("-1_-1");
        var form = new List<(string, string)> { ("device_id", StateLinks.DeviceId), ("cats", string.Join("_", pairs)) };
        foreach (var (field, category, position) in RoomFields) form.Add((field, SetUseFurnitureData((int)category, position)));
        return form;
    }

    /// <summary>Posts which pieces of one furniture category the player owns and places; nothing when none.</summary>
    public void UpdateItemStatus(int category, string url, bool posUpdate)
    {
        if (Items is not { } items || items.GetDataItemList(category) is not { Count: > 0 } rows) return;
        var form = new List<(string, string)> { ("device_id", StateLinks.DeviceId) };
        if (posUpdate)
        {
            var shown = rows.FirstOrDefault(r => r.use_flag == (int)Use.Cage1)
                ?? rows.FirstOrDefault(r => r.state05 == (int)ORMAccess.State05Type.LastUse);
            form.Add(("x", Num(shown?.state01 ?? 0)));
            form.Add(("y", Num(shown?.state02 ?? 0)));
            form.Add(("f", Num(shown?.state05 ?? 0)));
        }
        var prefix = RoomPost.GetValueOrDefault((Category)category, "");
        for (var n = 1; n <= CatalogueSize(category); n++)
        {
            var row = rows.FirstOrDefault(r => r.item_id == n && r.state03 == 0);
            form.Add((prefix + Num(n) + "_1", row is null ? NoItem : Num(row.use_flag + 1)));
        }
        StateLinks.Post(url, form, null, null);
    }
}
