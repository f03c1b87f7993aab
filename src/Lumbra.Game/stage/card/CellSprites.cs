/*
 * Keeps the sprite names of the card's cells in one place, so that the building, layout and
 * drawing code agree on them. Most are full names; those ending in Prefix are completed with a
 * number through Digit or Numbered, and Glass picks a picture by the life left.
 */
namespace Lumbra.Game.stage.card;

/// <summary>The sprite names a card cell shows.</summary>
public static class CellSprites
{
    public const string Card = "n_bingo_card";
    public const string CardClear = "n_bingo_card_clear";
    public const string Free = "n_bingo_free";
    public const string Hole = "n_hole";
    /// <summary>
    /// For an opened clear cell; once it is part of a line, LineClear takes its place. Hole and
    /// Line do the same for other cells.
    /// </summary>
    public const string HoleClear = "n_hole_clear";
    public const string Line = "n_bingo_color";
    public const string LineClear = "n_bingo_color_clear";
    public const string DoubleFrame = "n_gimmick_1_1";
    public const string DoubleFirstOpen = "n_gimmick_1_2";
    public const string DoubleSecondOpen = "n_gimmick_1_3";
    public const string Skill = "n_gimmick_2_1";
    public const string MoveOpened = "n_gimmick_3_2";
    public const string MoveCountPrefix = "n_gimmick_3_3_";
    public const string Unbreakable = "n_gimmick_4";
    public const string VerticalPlate = "n_gimmick_5_1";
    public const string VerticalPlateClear = "n_gimmick_5_2";
    /// <summary>
    /// The default cover in CardRules; the challenge's rules use MemoryCover instead, so a change
    /// to that name reaches them too.
    /// </summary>
    public const string CloseCover = "n_gimmick_6";
    public const string Turn = "n_gimmick_8";
    public const string Bomb = "n_gimmick_9";
    public const string ReversPlate = "n_gimmick_10_1";
    public const string ReversPlateClear = "n_gimmick_10_2";
    public const string BeePlate = "n_gimmick_11";
    public const string BeePlateClear = "n_gimmick_11_2";
    public const string BeeFramePrefix = "n_gimmick_11_anime_";
    public const string MemoryCover = "n_gimmick_12";
    public const string ShufflePlate = "n_gimmick_13_1";
    public const string ShufflePlateClear = "n_gimmick_13_2";
    public const string TimeShutterPrefix = "n_gimmick_14_";
    public const string TurnShutterPrefix = "n_gimmick_15_";
    public const string SkillTarget = "skill_target";
    public const string SkillSearch = "skill_search";
    public const string ChangeChosen = "frame_29";
    public const string DigitPrefix = "n_num_";
    /// <summary>
    /// Worm cells draw their number with this set in place of DigitPrefix.
    /// </summary>
    public const string WormDigitPrefix = "w_num_";

    /// <summary>Glass by the taps it has left: 5 or more, 4, 3, then 2 and 1.</summary>
    public static string Glass(int life) => life switch
    {
        >= 5 => "n_gimmick_7_1",
        4 => "n_gimmick_7_2",
        3 => "n_gimmick_7_3",
        _ => "n_gimmick_7_4",
    };

    /// <summary>
    /// Takes a single digit: callers split the number first, so 47 arrives as 7 and then 4.
    /// Numbered takes a count as it is.
    /// </summary>
    public static string Digit(string prefix, int digit) => Numerals.Of(prefix, digit);

    public static string Numbered(string prefix, int n) => Numerals.Of(prefix, n);
}
