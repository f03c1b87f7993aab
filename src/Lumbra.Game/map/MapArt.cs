using Lumbra.Engine;

namespace Lumbra.Game.map;

/// <summary>
/// The sprite names of the map, and what stands in for each until the map's own drawings are in the content:
/// the kit's round button for an icon frame, its stars and lock, and the stage's own cell pictures for the card
/// preview of the ready window.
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
    public const string StarEmpty = "star_off";
    public const string DigitPrefix = "n_num_";
    public const string DefaultAvatar = "Avatar_1";
    public const string AvatarPrefix = "Avatar_";
    public const string ReadyStarWon = "result_star_1";
    public const string ReadyHardStarWon = "result_star_3";
    public const string ReadyStarEmpty = "result_star_2";
    public const string EnergyUpOn = "skill_7_on";
    public const string EnergyUpOff = "skill_7_off";
    public const string DoubleCard = "item_double_card";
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

    static readonly Dictionary<string, string> StandIns = new()
    {
        [Frame] = "button_round_blue",
        [HardFrame] = "button_round_blue",
        [HardCompleteFrame] = "button_round_blue",
        [GateFrame] = "button_gold",
        [GateLock] = "lock",
        [Star] = "star_on",
        [HardStar] = "star_on",
        [ReadyStarEmpty] = "result_star_off",
        [EnergyUpOn] = "skill_5_on",
        [EnergyUpOff] = "skill_5_off",
        [DoubleCard] = "n_bingo_card",
        ["ready_mass_1"] = "n_bingo_card",
        ["ready_mass_2"] = "n_bingo_card_clear",
        ["ready_mass_3"] = "n_bingo_free",
        ["ready_mass_4"] = "n_gimmick_1_1",
        ["ready_mass_4_2"] = "n_gimmick_1_1",
        ["ready_mass_5"] = "n_gimmick_2_1",
        ["ready_mass_6"] = "n_gimmick_3_2",
        ["ready_mass_6_2"] = "n_gimmick_3_2",
        ["ready_mass_7"] = "n_gimmick_4",
        ["ready_mass_8"] = "n_gimmick_5_1",
        ["ready_mass_8_2"] = "n_gimmick_5_2",
        ["ready_mass_9"] = "n_gimmick_6",
        ["ready_mass_9_2"] = "n_gimmick_6",
        ["ready_mass_10"] = "n_gimmick_7_1",
        ["ready_mass_10_2"] = "n_gimmick_7_1",
        ["ready_mass_11"] = "n_gimmick_8",
        ["ready_mass_12"] = "n_gimmick_9",
        ["ready_mass_13"] = "n_gimmick_12",
        ["ready_mass_13_2"] = "n_gimmick_12",
        ["ready_mass_14"] = "n_gimmick_10_1",
        ["ready_mass_14_2"] = "n_gimmick_10_2",
        ["ready_mass_15"] = "n_gimmick_11",
        ["ready_mass_15_2"] = "n_gimmick_11_2",
        ["ready_mass_16"] = "n_gimmick_13_1",
        ["ready_mass_16_2"] = "n_gimmick_13_2",
        ["ready_mass_17"] = "n_gimmick_14_1",
        ["ready_mass_18"] = "n_gimmick_15_1",
        ["ready_mass_19"] = "w_num_8",
        ["ready_mass_19_2"] = "w_num_8",
    };
}
