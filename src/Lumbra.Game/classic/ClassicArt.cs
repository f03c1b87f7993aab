namespace Lumbra.Game.classic;

/// <summary>The sprites of the classic screens (atlas "classic").</summary>
public static class ClassicArt
{
    public const string Background = "classic_bg";
    public const string Logo = "classic_logo";
    public const string Board = "classic_board";
    public const string Cell = "classic_cell";
    public const string CellHit = "classic_cell_hit";
    /// <summary>A cell of a completed line.</summary>
    public const string CellLine = "classic_cell_free";
    /// <summary>Followed by 1 to 5, the column's colour.</summary>
    public const string Ball = "classic_ball_";
    public const string Coin = "classic_coin";
    public const string BetChip = "classic_bet_chip";
    public const string Banner = "bingo_banner_old";
    public const string Star = "classic_fx_star";
}
