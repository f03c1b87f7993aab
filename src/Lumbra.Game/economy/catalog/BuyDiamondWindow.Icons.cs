using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>The icon of every reward kind and the lookups of the dog and furniture kinds.</summary>
public partial class BuyDiamondWindow
{
    /// <summary>The settings key of the last party event; above 3 party tickets are free tickets.</summary>
    public const string PartyEventIdKey = "NewPartyBattleEventIdKey";
    const int LastPaidTicketEvent = 3;
    const float IconDepthStep = 10f;
    /// <summary>Furniture shop icons are wider than high.</summary>
    const float ShopIconAspect = 0.761f;
    const int FirstPieceNumber = 1;
    const int LastPieceNumber = 4;

    static readonly Dictionary<Category, string> FixedIcons = new()
    {
        [Category.Coin] = "coin",
        [Category.ContinueTicket] = "moves_up",
        [Category.LifeUp] = "life",
        [Category.Hammer] = "skill_1_on",
        [Category.Rainbow] = "skill_3_on",
        [Category.LifeLimitPlus] = "add_life",
        [Category.Bomb] = "skill_2_on",
        [Category.Cross] = "block_14_1",
        [Category.Diamond] = "diamond",
        [Category.StageUnlock] = "icon_key",
        [Category.DifficultStageUnlock] = "frame_6_6",
        [Category.EventContinueTicket] = "continue_event",
        [Category.Badge] = "event_badge",
        [Category.MovePlus] = "move_plus",
        [Category.Shuffle] = "shuffle",
        [Category.GoldTrophy] = "Trophy_3",
        [Category.SilverTrophy] = "Trophy_2",
        [Category.BronseTrophy] = "Trophy_1",
        [Category.Vip1] = "sale_vip_1",
        [Category.Vip2] = "sale_vip_2",
        [Category.Vip3] = "sale_vip_3",
        [Category.Vip4] = "sale_vip_4",
        [Category.buyticket] = "Ticket_2",
        [Category.Change] = "skill_5_on",
        [Category.Delete] = "skill_6_on",
        [Category.EnergyUp] = "skill_7_on",
    };

    /// <summary>What the shop, the room and the visits know of each dog and furniture kind.</summary>
    sealed record OwnedKind(int firstRow, string post, string tabSprite, Text tabLabel, Text name, string stem);

    static readonly Dictionary<Category, OwnedKind> OwnedKinds = new()
    {
        [Category.Cat] = new(33, "c", "s_bt_dog", new("わんこ", "Dog"), new("わんこ", "Dog"), ""),
        [Category.Bed] = new(37, "h", "s_bt_bed", new("ベッド", "Bed"), new("ベッド", "Bed"), "bed_"),
        [Category.Bowl] = new(41, "b", "s_bt_bowl", new("ボウル", "Bowl"), new("ボウル", "Bowl"), "bowl_"),
        [Category.Pool] = new(45, "t", "s_bt_pool", new("水飲み場", "Water"), new("水飲み場", "Pool"), "pool_"),
        [Category.Ground] = new(49, "f", "s_bt_garden", new("環境", "Environment"), new("お庭", "Garden"), "ground_"),
        [Category.Toy] = new(69, "d", "s_bt_toy", new("おもちゃ", "Toy"), new("オモチャ", "Toy"), "toy_"),
        [Category.Food] = new(53, "fd", "s_bt_food", new("ごはん", "Food"), new("ごはん", "Dog Food"), "food_"),
        [Category.BackGround] = new(57, "w", "s_bt_garden", new("環境", "Environment"), new("お庭", "Garden"), "back_ground_"),
        [Category.Fence] = new(61, "wd", "s_bt_fence", new("柵", "Fence"), new("フェンス", "Fence"), "fence_"),
        [Category.Hurdle] = new(65, "m", "s_bt_hurdle", new("ハードル", "Hurdle"), new("ハードル", "Hurdle"), "hurdle_"),
    };

    static bool ButtonJapanese => MainManager.Japanese(true);

    static int PartyEventId => Prefs.GetInt(PartyEventIdKey, 0);

    /// <summary>The sprite name of a kind's icon, without a sprite to put it on; "" for a kind without one.</summary>
    public static string IconName(Category kind, int itemId) => kind switch
    {
        Category.ticket => PartyEventId > LastPaidTicketEvent ? "Ticket_free_2" : "Ticket_2",
        Category.Cat => itemId >= 1 && itemId <= MasterCatCount ? "dog_" + itemId + "_1" : "",
        _ when IsFurniture(kind) => itemId is >= FirstPieceNumber and <= LastPieceNumber ? GetShopItemSpriteName(kind, itemId) : "",
        _ => FixedIcons.GetValueOrDefault(kind, ""),
    };

    static int MasterCatCount => SaveData.instance?.mst_catList.Count ?? 0;

    /// <summary>Puts the kind's icon on the sprite and gives its name. Dogs and furniture move one step forward.</summary>
    public static string SetSpriteName(SpriteView? sprite, Category kind, int itemId)
    {
        if (IsFurniture(kind)) return GetItemSpriteName(sprite, itemId, kind);
        var name = IconName(kind, itemId);
        if (sprite is null) return name;
        if (kind == Category.Cat && name.Length > 0) StepForward(sprite);
        sprite.SpriteName = name;
        return name;
    }

    /// <summary>The furniture sprite stem and piece ("bed_3"); "" for other kinds.</summary>
    public static string GetItemSpriteName(Category kind, int itemId) =>
        OwnedKinds.TryGetValue(kind, out var k) && k.stem.Length > 0 ? k.stem + itemId : "";

    public static string GetShopItemSpriteName(Category kind, int itemId) => "shop_icon_" + GetItemSpriteName(kind, itemId);

    /// <summary>The furniture shop icon on the sprite; a piece number out of range leaves the sprite alone.</summary>
    public static string GetItemSpriteName(SpriteView? sprite, int itemId, Category kind)
    {
        if (itemId < FirstPieceNumber || itemId > LastPieceNumber || !IsFurniture(kind)) return "";
        var name = GetShopItemSpriteName(kind, itemId);
        if (sprite is null) return name;
        StepForward(sprite);
        var scale = sprite.Transform.LocalScale;
        sprite.Transform.LocalScale = new Vector3(scale.X, scale.X * ShopIconAspect, scale.Z);
        sprite.SpriteName = name;
        return name;
    }

    static void StepForward(SpriteView sprite)
    {
        var at = sprite.Transform.LocalPosition;
        sprite.Transform.LocalPosition = at with { Z = at.Z - IconDepthStep };
    }

    public static int GetItemType(Category kind) =>
        OwnedKinds.TryGetValue(kind, out var k) ? k.firstRow : (int)BuyDiamondButton.ItemType.Max;

    public static int GetItemNum(Category kind) => OwnedKinds.ContainsKey(kind) ? BuyCatMax : 0;

    /// <summary>The letters of the kind in the own-room upload.</summary>
    public static string GetItemPost(Category kind) => OwnedKinds.TryGetValue(kind, out var k) ? k.post : "";

    public static string GetItemName(Category kind) =>
        OwnedKinds.TryGetValue(kind, out var k) ? (ButtonJapanese ? k.name.Japanese : k.name.English) : "";

    public static string SetTabSprite(SpriteView? sprite, Category kind)
    {
        var name = OwnedKinds.TryGetValue(kind, out var k) ? k.tabSprite : "";
        if (sprite is not null) sprite.SpriteName = name;
        return name;
    }

    public static string SetTabLabel(Label? label, Category kind)
    {
        var text = OwnedKinds.TryGetValue(kind, out var k) ? (ButtonJapanese ? k.tabLabel.Japanese : k.tabLabel.English) : "";
        Shown.Set(label, text);
        return text;
    }

    /// <summary>Shows a reward kind that this version does not know.</summary>
    public static void NotSupport(SpriteView? icon, Label? name)
    {
        Shown.Set(name, new Text("バージョン未対応", "Version not supported"));
        if (icon is not null) icon.SpriteName = "block_24_1";
    }
}
