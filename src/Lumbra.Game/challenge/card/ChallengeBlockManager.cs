using System.Globalization;
using System.Numerics;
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

    /// <summary>The stage card's ball display as the challenge shows it.</summary>
    public ChallengeBallManager? ballManager1;

    /// <summary>Kept beside the card's last ball; nothing writes them.</summary>
    public int recordNum2, recordNum3;

    /// <summary>
    /// A second grid with the layout of the following sheet, for a scene that shows the next card: its cells are
    /// copies of <see cref="blockBase2"/>. Nothing in the run builds it.
    /// </summary>
    public ChallengeBlock?[,] blocks2 = new ChallengeBlock?[NewBlockManager.Side, NewBlockManager.Side];

    /// <summary>The second grid's cell template: a stage card's cell whose <see cref="ChallengeBlock"/> marks it as the second card's.</summary>
    public GameObject? blockBase2;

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
            else letters[i] = GimiCkGet();
        }
        return new string(letters);
    }

    /// <summary>One gimmick letter, each of the twelve as likely as the others.</summary>
    public char GimiCkGet() => GimmickLetters[random.Next(GimmickLetters.Length)];

    /// <summary>
    /// Lays the following sheet (never past the last row of the table) out on the second grid, as the card lays
    /// out its own: every cell is made plain and shut first, then takes its letter; a Double cell shows its frame.
    /// The run's balls, seconds and lines stay as they are.
    /// </summary>
    public void InitBlocks2()
    {
        if (card is null || blockBase2 is null) return;
        var next = Math.Min(sheetNo + 1, ChallengeData.Rows);
        var layout = Layout(ChallengeData.Whole(next, Col.Free), ChallengeData.Whole(next, Col.Gimick));
        // Whatever the template was copied from, its cells are the second card's.
        (blockBase2.GetComponent<ChallengeBlock>() ?? blockBase2.AddComponent<ChallengeBlock>()).subCardFlag = true;
        blockBase2.SetActive(true);
        var t = blockBase2.Transform;
        var rules = CardRules.Challenge;
        // A letter counts free and gimmick cells on the card in play; the second grid leaves those counts alone.
        var counts = (card.clearMathMax, card.deleteSkillBlockCount, card.holeCount);
        for (var i = 0; i < NewBlockManager.Side; i++)
            for (var j = 0; j < NewBlockManager.Side; j++)
            {
                if (blocks2[i, j] is null)
                {
                    var copy = EngineObject.Instantiate(blockBase2, t.Parent);
                    copy.Name = "Block" + i.ToString(CultureInfo.InvariantCulture) + "_" + j.ToString(CultureInfo.InvariantCulture);
                    blocks2[i, j] = copy.GetComponent<ChallengeBlock>();
                }
                if (blocks2[i, j]?.Cell is not { } cell) continue;
                (cell.hole, cell.free, cell.type) = (false, false, NewBlock.BlockType.Normal);
                cell.Transform.LocalPosition = new Vector3(t.LocalPosition.X + rules.PitchX * j, t.LocalPosition.Y - rules.PitchY * i, cell.Transform.LocalPosition.Z);
                cell.Transform.LocalScale = t.LocalScale;
                if (cell.sprite is not null) cell.sprite.Transform.LocalEulerAngles = Vector3.Zero;
                (cell.indexX, cell.indexY) = (j, i);
                cell.ApplyLetter(layout[i * NewBlockManager.Side + j], card);
                if (cell.type == NewBlock.BlockType.Double && cell.gimmickSprite is not null) cell.gimmickSprite.SpriteName = CellSprites.DoubleFrame;
            }
        (card.clearMathMax, card.deleteSkillBlockCount, card.holeCount) = counts;
        blockBase2.SetActive(false);
    }

    /// <summary>Numbers the second grid from the card's column orders, exactly as the card numbers its own.</summary>
    public void SetNumber2()
    {
        if (card is null) return;
        var grid = new NewBlock?[NewBlockManager.Side, NewBlockManager.Side];
        for (var i = 0; i < NewBlockManager.Side; i++)
            for (var j = 0; j < NewBlockManager.Side; j++)
                grid[i, j] = blocks2[i, j]?.Cell;
        // The card numbers the grid it holds; it lends its numbering to the second grid for one call.
        var own = card.blocks;
        card.blocks = grid;
        try
        {
            card.SetNumber();
        }
        finally
        {
            card.blocks = own;
        }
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
