namespace Lumbra.Game.classic.slot;

/// <summary>How three symbols are judged, and what each outcome pays on a bet of one coin.</summary>
public static class SlotPay
{
    /// <summary>By outcome 0 to 9, the pay on a bet of one; a bet of two or three pays that many times more.</summary>
    public static readonly int[] PerCoin = [0, 5000, 500, 40, 25, 10, 5, 10, 5, 2];

    public const int MaxBet = 3;

    public static int Judge(int l, int c, int r)
    {
        if (l == c && c == r && l is >= 1 and <= 5) return l;
        if (IsFruit(l) && IsFruit(c) && IsFruit(r)) return 6;
        if (l == 6 && c == 6 && r == 6) return 7;
        var sixes = (l == 6 ? 1 : 0) + (c == 6 ? 1 : 0) + (r == 6 ? 1 : 0);
        return sixes switch { 2 => 8, 1 => 9, _ => 0 };
    }

    static bool IsFruit(int symbol) => symbol is 3 or 4 or 5;

    public static int Pay(int outcome, int bet) =>
        outcome is >= 0 and <= 9 && bet is >= 1 and <= MaxBet ? PerCoin[outcome] * bet : 0;
}
