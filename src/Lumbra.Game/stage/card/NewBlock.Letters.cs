using Lumbra.Engine;

namespace Lumbra.Game.stage.card;

public sealed partial class NewBlock
{
    /// <summary>What one layout letter makes: the kind, whether it is a clear cell, and its plate.</summary>
    readonly record struct Letter(BlockType Kind, bool Clear, string? Plate = null);

    // Upper case puts the lower-case letter's gimmick on a clear cell, except "B" (Bomb) and "O" (TurnShutter).
    static readonly Dictionary<char, Letter> Letters = new()
    {
        ['1'] = new(BlockType.Normal, true, CellSprites.CardClear),
        ['f'] = new(BlockType.Free, false),
        ['d'] = new(BlockType.Double, false),
        ['D'] = new(BlockType.Double, true, CellSprites.CardClear),
        ['s'] = new(BlockType.Skill, false),
        ['m'] = new(BlockType.Move, false),
        ['M'] = new(BlockType.Move, true, CellSprites.CardClear),
        ['g'] = new(BlockType.Glass, false),
        ['G'] = new(BlockType.Glass, true, CellSprites.CardClear),
        ['c'] = new(BlockType.Close, false),
        ['C'] = new(BlockType.Close, true, CellSprites.CardClear),
        ['r'] = new(BlockType.Vertical, false, CellSprites.VerticalPlate),
        ['R'] = new(BlockType.Vertical, true, CellSprites.VerticalPlateClear),
        ['b'] = new(BlockType.Unbreakable, false),
        ['t'] = new(BlockType.Turn, false),
        ['B'] = new(BlockType.Bomb, false, CellSprites.Bomb),
        ['i'] = new(BlockType.Revers, false, CellSprites.ReversPlate),
        ['I'] = new(BlockType.Revers, true, CellSprites.ReversPlateClear),
        ['h'] = new(BlockType.Bee, false, CellSprites.BeePlate),
        ['H'] = new(BlockType.Bee, true, CellSprites.BeePlateClear),
        ['l'] = new(BlockType.Memory, false),
        ['L'] = new(BlockType.Memory, true, CellSprites.CardClear),
        ['w'] = new(BlockType.Worm, false),
        ['W'] = new(BlockType.Worm, true, CellSprites.CardClear),
        ['a'] = new(BlockType.AllShuffle, false, CellSprites.ShufflePlate),
        ['A'] = new(BlockType.AllShuffle, true, CellSprites.ShufflePlateClear),
        ['o'] = new(BlockType.TimeShutter, false),
        ['O'] = new(BlockType.TurnShutter, false),
    };

    /// <summary>
    /// Sets the cell up from its layout letter and counts it on the card set: clear cells of the first card, gimmick
    /// cells and opened cells of every card. A letter not in the table makes a plain cell.
    /// </summary>
    public void ApplyLetter(char letter, NewBlockManager counters)
    {
        var made = Letters.TryGetValue(letter, out var l) ? l : new Letter(BlockType.Normal, false);
        type = made.Kind;
        clearBlock = made.Clear;
        if (made.Plate is { } plate && platesprite is not null) platesprite.SpriteName = plate;
        if (clearBlock && cardNum == 0) counters.clearMathMax++;
        if (IsGimmick) counters.deleteSkillBlockCount++;
        switch (type)
        {
            case BlockType.Free:
                hole = free = true;
                counters.holeCount++;
                if (sprite is not null) sprite.SpriteName = CellSprites.Free;
                if (counters.rules.FreeIsPlain) type = BlockType.Normal;
                break;
            case BlockType.Vertical when verticalObj is not null:
                verticalObj.Transform.LocalEulerAngles = new(0, 0, 180);
                break;
            case BlockType.Revers when verticalObj is not null:
                verticalObj.Transform.LocalScale = new(-1, 1, 1);
                break;
            case BlockType.Turn when turnSprite is not null:
                turnSprite.Enabled = true;
                turnSprite.SpriteName = CellSprites.Turn;
                break;
        }
    }
}
