using Lumbra.Engine;

namespace Lumbra.Game.classic.effects;

/// <summary>A record of a locked field of cells: what opens it, its shape and the cells it covers. It holds data only.</summary>
public sealed class LockDoor : Behaviour
{
    public enum LockType { Key, Score }

    public enum FieldType { Square2, Square3, Cross3, Cross4 }

    public static readonly int[,] square2Field = { { 1, 1 }, { 1, 1 } };
    public static readonly int[,] square3Field = { { 1, 1, 1 }, { 1, 1, 1 }, { 1, 1, 1 } };
    public static readonly int[,] cross3Field = { { 0, 1, 0 }, { 1, 1, 1 }, { 0, 1, 0 } };
    public static readonly int[,] cross4Field =
    {
        { 1, 0, 1, 0, 1 }, { 0, 1, 1, 1, 0 }, { 1, 1, 1, 1, 1 }, { 0, 1, 1, 1, 0 }, { 1, 0, 1, 0, 1 },
    };

    /// <summary>The shapes by <see cref="FieldType"/>; 1 is a covered cell.</summary>
    public static readonly int[][,] fieldList = [square2Field, square3Field, cross3Field, cross4Field];

    public LockType lockType;
    public FieldType fieldType;
    public int x, y;
    public Block? startBlock;
    public int needScore;
    public string lockFieldSpriteBase = "";
    public List<string> lockFieldSpriteList = [];
    public List<Block> effectBlockList = [];
    public List<Block> doorBlockList = [];
}
