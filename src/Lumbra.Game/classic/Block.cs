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
    public Label? number;
    public GameObject? particle;

    protected override void Update()
    {
        shell.Shown.Set(number, BlockNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!hole || effect) return;
        effect = true;
        if (number is not null) number.Alpha = 0f;
        if (sprite is not null && sprite.SpriteName == ClassicArt.Cell) sprite.SpriteName = ClassicArt.CellHit;
        particle?.SetActive(true);
    }

    /// <summary>The face of a cell that belongs to a completed line.</summary>
    public void ShowLine()
    {
        if (sprite is not null) sprite.SpriteName = ClassicArt.CellLine;
    }
}
