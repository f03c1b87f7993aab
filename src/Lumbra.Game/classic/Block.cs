using Lumbra.Engine;

namespace Lumbra.Game.classic;

/// <summary>
/// One cell of the classic card: its number shows on a plate until the ball with that number opens it; then the
/// number disappears and the cell shows its open face once.
/// </summary>
public sealed partial class Block : Behaviour
{
    public int BlockNum;
    public bool hole;
    /// <summary>Marked by the scene: every marked cell must be open for a game to be won.</summary>
    public bool clearBlock;
    public bool effect;
    public SpriteView? sprite;
    /// <summary>The plate under the number, and the units and tens digits on it.</summary>
    public SpriteView? platesprite, num1, num10;
    public GameObject? particle;

    /// <summary>The digit sprites of a cell: "num" and the digit.</summary>
    public const string Digit = "num";

    // Made once: the cells ask for their digits every frame.
    static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(d => Digit + d)];

    protected override void Update()
    {
        Show(num10, Digits[BlockNum / 10 % 10]);
        Show(num1, Digits[BlockNum % 10]);
        if (!hole || effect) return;
        effect = true;
        foreach (var part in new[] { platesprite, num1, num10 })
            if (part is not null) part.Color = Color.White.WithAlpha(0f);
        if (sprite is not null && sprite.SpriteName == ClassicArt.Cell) sprite.SpriteName = ClassicArt.CellHit;
        particle?.SetActive(true);
    }

    static void Show(SpriteView? digit, string name)
    {
        if (digit is not null && digit.SpriteName != name) digit.SpriteName = name;
    }

    /// <summary>The face of a cell that belongs to a completed line.</summary>
    public void ShowLine()
    {
        if (sprite is not null) sprite.SpriteName = ClassicArt.CellLine;
    }
}
