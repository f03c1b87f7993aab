/*
 * Builds the stage's cards and reads its settings. InitBlocks copies the card and cell templates,
 * gives each cell its letter, numbers the card from the shuffled column arrays, and then has
 * ReadStage hand the ball count, star missions and time per ball to the controller and the timer.
 * All settings come through Text, which picks the source: the definition, the daily mission table
 * or the world's stage data. RebuildCards empties the shared lists and counters before it runs the
 * same path again.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Offset = Lumbra.Game.state.StageData.DataOffset;
using Target = Lumbra.Game.stage.NewStageModeManager.ClearTarget;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlockManager
{
    const float SecondCardX = 300f;
    const float LongestTwoCardBall = 10f;
    const string EveryClearCell = "*";
    const int BallSeed = 1;
    static readonly int[] ColumnSeeds = [0, 10, 11, 12, 13];

    int CardCount => NewStageModeManager.DoubleSheat && !rules.SingleCard ? 2 : 1;

    /// <summary>Builds the cards from the layout, then reads the stage's balls, missions and seconds per ball.</summary>
    public void InitBlocks()
    {
        if (blockBase is null || cardBase is null) return;
        backCardButton?.SetActive(false);
        nextCardButton?.SetActive(CardCount == 2);
        var layout = Text(Offset.Blocks);
        blockOffsetX = rules.PitchX;
        blockOffsetY = rules.PitchY;
        for (var i = 0; i < CardCount; i++)
        {
            var card = EngineObject.Instantiate(cardBase, cardBase.Transform.Parent);
            card.Name = "BingoCard_" + i.ToString(CultureInfo.InvariantCulture);
            card.Transform.LocalScale = cardBase.Transform.LocalScale;
            card.Transform.LocalPosition = i == 0 ? cardBase.Transform.LocalPosition : new Vector3(SecondCardX, 0, 0);
            card.SetActive(true);
            cardList.Add(card);
            // blocks is the card being built: MakeCell's results go into it, and SetNumber reads
            // it. The same array is then stored in blocksList, so a later swap there shows in
            // both.
            blocks = new NewBlock?[Side, Side];
            foundLines.Add([]);
            // The layout is read row by row: row 2, column 3 takes letter 13. A layout that is too
            // short gives '0' for the rest.
            for (var r = 0; r < Side; r++)
                for (var c = 0; c < Side; c++)
                    blocks[r, c] = MakeCell(card, i, r, c, 5 * r + c < layout.Length ? layout[5 * r + c] : '0');
            // Must come before SetNumber, which deals from the arrays as they stand. A second card
            // shuffles on from the order the first one left.
            for (var k = 0; k < rules.ColumnShuffles; k++) Shuffle();
            SetNumber();
            blocksList.Add(blocks);
        }
        // The templates are hidden after the copying; a rebuild copies them while inactive, which
        // is why each copy is switched on explicitly.
        blockBase.SetActive(false);
        cardBase.SetActive(false);
        ReadStage();
    }

    NewBlock MakeCell(GameObject card, int cardIndex, int r, int c, char letter)
    {
        var go = EngineObject.Instantiate(blockBase!, card.Transform);
        go.Name = $"Block{r}_{c}";
        go.SetActive(true);
        var t = blockBase!.Transform;
        // Rows run downwards, so the row pitch is subtracted from Y while the column pitch is
        // added to X.
        go.Transform.LocalPosition = new Vector3(t.LocalPosition.X + blockOffsetX * c, t.LocalPosition.Y - blockOffsetY * r, go.Transform.LocalPosition.Z);
        go.Transform.LocalScale = t.LocalScale;
        var cell = go.GetComponent<NewBlock>()!;
        cell.blockmanager = this;
        if (cell.sprite is not null) cell.sprite.Transform.LocalEulerAngles = Vector3.Zero;
        cell.cardNum = cardIndex;
        cell.indexX = c;
        cell.indexY = r;
        cell.ApplyLetter(letter, this);
        return cell;
    }

    void ReadStage()
    {
        var c = stageModeManager;
        if (c is null) return;
        // A definition takes precedence over the daily mission here, as it does in Text.
        var daily = definition is null && NewStageModeManager.dailyMission;
        c.zanki = Number(Offset.TouchTotal) + (daily || !rules.VipBalls ? 0 : VipExtraBalls());
        (c.star1Target, c.star1Num) = Mission(Offset.OneStarMission, Offset.OneStarValue, allowEvery: !daily);
        (c.star2Target, c.star2Num) = Mission(Offset.TwoStarMission, Offset.TwoStarValue, allowEvery: !daily);
        (c.star3Target, c.star3Num) = Mission(Offset.ThreeStarMission, Offset.ThreeStarValue, allowEvery: true);
        pushTime = Seconds(Offset.Time);
        // Two cards get double time with a ceiling: 4 seconds become 8, but 7 become 10 rather
        // than 14.
        if (CardCount == 2) pushTime = Math.Min(pushTime * 2, LongestTwoCardBall);
        c.InitClearLabel(clearMathMax);
        c.maxball = c.zanki;
        // Two digits are shown: 45 gives 4 and 5, and a hundreds digit would be dropped.
        if (c.maxNum10 is not null) c.maxNum10.SpriteName = CellSprites.Digit(CellSprites.DigitPrefix, c.zanki / 10 % 10);
        if (c.maxNum1 is not null) c.maxNum1.SpriteName = CellSprites.Digit(CellSprites.DigitPrefix, c.zanki % 10);
    }

    (Target, int) Mission(Offset kind, Offset value, bool allowEvery)
    {
        var target = (Target)Number(kind);
        // Kind Clear with the value "*" becomes ClearALL with 0. Where that is not allowed, "*"
        // fails to parse as a number and the mission stays Clear with 0.
        if (allowEvery && target == Target.Clear && Text(value) == EveryClearCell) return (Target.ClearALL, 0);
        return (target, Number(value));
    }

    /// <summary>
    /// With no save data the switch sees null and falls to the last case, no extra balls.
    /// </summary>
    static int VipExtraBalls() => SaveData.instance?.data.vip_id switch
    {
        1 => DiamondShop.VipBronzePlusBall,
        2 => DiamondShop.VipSilverPlusBall,
        3 => DiamondShop.VipGoldPlusBall,
        4 => DiamondShop.VipPlatinumPlusBall,
        _ => 0,
    };

    string Text(Offset offset)
    {
        if (definition is not null) return (int)offset < definition.Length ? definition[(int)offset] : "";
        if (NewStageModeManager.dailyMission)
        {
            // Stage numbers count from 1, so stage 1 starts at index 0 and stage 2 at Total. An
            // index outside the table reads as empty text.
            var index = (int)Offset.Total * NewStageModeManager.dailyMissionStageNo - (int)Offset.Total + (int)offset;
            return index >= 0 && index < StageData.dailymissiondata.Length ? StageData.dailymissiondata[index] : "";
        }
        return WorldManager.GetStageData(WorldManager.GetStageNumber(), (int)offset);
    }

    /// <summary>
    /// The invariant culture keeps "2.5" readable on a device whose decimal sign is a comma; text
    /// that cannot be read gives 0.
    /// </summary>
    float Seconds(Offset offset) => float.TryParse(Text(offset), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;

    /// <summary>
    /// Throws the cards away and builds them again from <see cref="definition"/>, with a new draw order: the next
    /// sheet of a mode that plays card after card. The controller sets its ball values again itself.
    /// </summary>
    public void RebuildCards()
    {
        foreach (var card in cardList) EngineObject.Destroy(card);
        // InitBlocks appends to these lists, and cells find their grid by cardNum, so old entries
        // left here would send the new cells to the old card.
        cardList.Clear();
        blocksList.Clear();
        foundLines.Clear();
        blocks = new NewBlock?[Side, Side];
        pushNum = 0;
        timer = 0;
        clearMathMax = 0;
        deleteSkillBlockCount = 0;
        holeCount = 0;
        CurrentCard = 0;
        // The pool is shuffled after pushNum returns to 0, so the new order is drawn from its
        // first ball.
        Shuffle2();
        InitBlocks();
    }

    int Number(Offset offset) => int.TryParse(Text(offset), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Shuffles the five column arrays, each with a generator seeded from the clock.</summary>
    public void Shuffle()
    {
        int[][] columns = [aryB, aryI, aryN, aryG, aryO];
        // Each column adds its own seed offset, so shuffles within one clock tick do not all use
        // the same generator sequence.
        for (var k = 0; k < columns.Length; k++) ShuffleArray(columns[k], ColumnSeeds[k]);
    }

    /// <summary>Shuffles the ball pool.</summary>
    public void Shuffle2() => ShuffleArray(ary2, BallSeed);

    public void ShuffleClearLine() => ShuffleArray(clearline, BallSeed);

    // From the end: each place swaps with a place drawn at or before it. Shuffles within one clock tick repeat.
    static void ShuffleArray(int[] array, int seedAdd)
    {
        var ticks = Runtime.Current.Clock.GetLocalNow().Ticks;
        // The remainder fits an int, but adding the offset may overflow; unchecked lets it wrap to
        // a negative seed, which Random accepts.
        var random = new Random(unchecked((int)(ticks % int.MaxValue) + seedAdd));
        for (var p = array.Length - 1; p >= 1; p--)
        {
            var j = random.Next(p + 1);
            (array[j], array[p]) = (array[p], array[j]);
        }
    }

    /// <summary>Numbers the current card by column; a Double takes two numbers of its column, the smaller first.</summary>
    public void SetNumber()
    {
        int[][] columns = [aryB, aryI, aryN, aryG, aryO];
        // Counts the Doubles met so far in each column, since each one moves the numbers below it
        // on by one. With a Double in row 1, row 0 takes entry 0, row 1 entries 1 and 2, and row 2
        // entry 3. A column array therefore needs Side entries plus one for each Double in it.
        var doubles = new int[Side];
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
            {
                if (blocks[r, c] is not { } cell) continue;
                var column = columns[c];
                cell.BlockNum = column[r + doubles[c]];
                cell.BlockNum2 = 0;
                if (cell.type != NewBlock.BlockType.Double) continue;
                cell.BlockNum2 = column[r + doubles[c] + 1];
                doubles[c]++;
                // Match and OpenHalf treat BlockNum as the first half, so this order decides which
                // half each number opens.
                if (cell.BlockNum > cell.BlockNum2) (cell.BlockNum, cell.BlockNum2) = (cell.BlockNum2, cell.BlockNum);
            }
    }
}
