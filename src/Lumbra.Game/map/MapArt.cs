using Lumbra.Engine;

namespace Lumbra.Game.map;

/// <summary>
/// The sprite names of the map, and what stands in for each until the map's own drawings are in the content:
/// the kit's round button for an icon frame, and the kit's stars.
/// </summary>
public static class MapArt
{
    public const string Frame = "frame_6_1";
    public const string HardFrame = "frame_6_2";
    public const string HardCompleteFrame = "frame_6_3";
    public const string GateFrame = "frame_6_stage_lock";
    public const string GateLock = "frame_6_stage_lock_off";
    public const string Star = "star_1";
    public const string HardStar = "star_3";
    public const string StarEmpty = "map_star_off";
    public const string LockedFrame = "frame_6_locked";
    public const string LockedHardFrame = "frame_6_locked_dusk";
    public const string EventFrame = "frame_6_event";
    public const string LockedEventFrame = "frame_6_locked_event";
    public const string HardGateFrame = "frame_6_stage_lock_dusk";
    public const string Lock = "map_icon_lock";
    public const string Dog = "dog_1";
    public const string ParkTile = "map_park_";
    public const string DuskTile = "map_dusk_";
    public const string DigitPrefix = "n_num_";
    public const string DefaultAvatar = "Avatar_1";
    public const string AvatarPrefix = "Avatar_";
    public const string ReadyStarWon = "result_star_1";
    public const string ReadyHardStarWon = "result_star_3";
    public const string ReadyStarEmpty = "result_star_2";
    public const string EnergyUpOn = "skill_7_on";
    public const string EnergyUpOff = "skill_7_off";
    public const string DoubleCard = "card_icon";
    public const string Finger = "tutorial_finger";

    /// <summary>The sprite when the content has it, else its stand-in.</summary>
    public static string Art(string wanted)
    {
        if (!Runtime.Exists || Runtime.Current.Content.HasSprite(wanted)) return wanted;
        return StandIns.TryGetValue(wanted, out var other) ? other : wanted;
    }

    /// <summary>The picture of a cat stage's frame: the dog that the stage gives.</summary>
    public static string CatPicture(int catNo)
    {
        var name = AvatarPrefix + catNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return !Runtime.Exists || Runtime.Current.Content.HasSprite(name) ? name : DefaultAvatar;
    }

    public static void Set(SpriteView? view, string wanted)
    {
        if (view is null) return;
        var name = Art(wanted);
        if (view.SpriteName != name) view.SpriteName = name;
    }

    // What stands in while a drawing is missing from the content.
    static readonly Dictionary<string, string> StandIns = new()
    {
        [Frame] = "button_round_blue",
        [LockedFrame] = "button_round_blue",
        [Star] = "star_on",
        [StarEmpty] = "star_off",
        [DoubleCard] = "n_bingo_card",
    };
}
