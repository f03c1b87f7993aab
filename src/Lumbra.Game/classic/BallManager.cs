using Lumbra.Engine;

namespace Lumbra.Game.classic;

/// <summary>One of the small ball displays: a ball in its column's colour with the drawn number on it.</summary>
public sealed class BallManager : Behaviour
{
    public int num;
    public Label? number;
    public SpriteView? backGround;

    /// <summary>The ball's colour by the column of its number: B, I, N, G, O.</summary>
    public static string BallSprite(int n) => ClassicArt.Ball + Math.Clamp((n - 1) / ClassicCard.ColumnSpan + 1, 1, 5);

    protected override void Start()
    {
        if (num <= 0) GameObject.SetActive(false);
        else ChangeSprite();
    }

    public void ChangeSprite()
    {
        if (num <= 0) return;
        GameObject.SetActive(true);
        shell.Shown.Set(number, num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (backGround is not null) backGround.SpriteName = BallSprite(num);
    }
}
