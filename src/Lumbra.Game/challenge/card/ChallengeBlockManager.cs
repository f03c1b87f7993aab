using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.challenge.sheets;
using Lumbra.Game.stage.card;
using Col = Lumbra.Game.challenge.sheets.ChallengeData.DataOffset;
using Offset = Lumbra.Game.state.StageData.DataOffset;

namespace Lumbra.Game.challenge.card;

/// <summary>
/// The challenge's card: the stage's card under the challenge's rules, laid out sheet by sheet from the sheet
/// table. It picks which cells are free and which carry a gimmick, hands the stage card that layout with the
/// sheet's balls, seconds and lines, and throws the card away for a new one when a sheet is cleared.
/// </summary>
public sealed class ChallengeBlockManager : Behaviour
{
    const int TargetSeed = 1;
    const char FreeLetter = 'f', PlainLetter = '0';

    /// <summary>The gimmick letters a sheet draws from, each as likely as the others.</summary>
    public static readonly char[] GimmickLetters = ['d', 'm', 'r', 'g', 't', 'i', 'h', 'c', 'a', 'w', 'o', 'O'];

    public NewBlockManager? card;

    /// <summary>The sheet on the card, counted from 0.</summary>
    public int sheetNo;

    /// <summary>Cell indexes (row x 5 + column) in a new random order for every sheet; the first ones are chosen.</summary>
    public int[] gimickTarget = [.. Enumerable.Range(1, NewBlockManager.Cells - 1), 0];

    /// <summary>The engine's generator by default; a test may hand in a seeded one.</summary>
    public Random random = new();

    /// <summary>Lays out the sheet <see cref="sheetNo"/> for the card to build; runs before the card's first frame.</summary>
    public void Prepare()
    {
        if (card is null) return;
        card.rules = CardRules.Challenge;
        card.definition = Definition(sheetNo);
    }

    /// <summary>The next sheet: one more on the count and a new card in place of the old one.</summary>
    public void SheetChange()
    {
        sheetNo++;
        Prepare();
        card?.RebuildCards();
    }

    string[] Definition(int sheet)
    {
        var texts = new string[(int)Offset.Total];
        Array.Fill(texts, "0");
        texts[(int)Offset.Time] = ChallengeData.Get(sheet, Col.Time);
        texts[(int)Offset.TouchTotal] = ChallengeData.Get(sheet, Col.Ball);
        texts[(int)Offset.OneStarMission] = ((int)ChallengeModeManager.ClearTarget.Bingo).ToString(CultureInfo.InvariantCulture);
        texts[(int)Offset.OneStarValue] = ChallengeData.Get(sheet, Col.BingoValue);
        texts[(int)Offset.Blocks] = Layout(ChallengeData.Whole(sheet, Col.Free), ChallengeData.Whole(sheet, Col.Gimick));
        return texts;
    }

    /// <summary>
    /// The 25 layout letters of a sheet: the first chosen cells in reading order are free, the other chosen cells
    /// get a random gimmick, the rest are plain.
    /// </summary>
    public string Layout(int free, int gimmicks)
    {
        GimiCkShuffle();
        var chosen = new HashSet<int>(gimickTarget.Take(free + gimmicks));
        var letters = new char[NewBlockManager.Cells];
        var freeLeft = free;
        for (var i = 0; i < letters.Length; i++)
        {
            if (!chosen.Contains(i)) letters[i] = PlainLetter;
            else if (freeLeft-- > 0) letters[i] = FreeLetter;
            else letters[i] = GimmickLetters[random.Next(GimmickLetters.Length)];
        }
        return new string(letters);
    }

    void GimiCkShuffle()
    {
        var ticks = Runtime.Current.Clock.GetLocalNow().Ticks;
        var shuffle = new Random(unchecked((int)(ticks % int.MaxValue) + TargetSeed));
        for (var k = gimickTarget.Length - 1; k >= 1; k--)
        {
            var j = shuffle.Next(k + 1);
            (gimickTarget[j], gimickTarget[k]) = (gimickTarget[k], gimickTarget[j]);
        }
    }
}
