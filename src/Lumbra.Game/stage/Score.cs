using Lumbra.Engine;

namespace Lumbra.Game.stage;

/// <summary>
/// The line counter of a play: the card adds one for every line it finds, and the shown value runs after it,
/// halving the gap each frame.
/// </summary>
public sealed class Score : Behaviour
{
    const float Catch = 0.5f;

    public int currentValue;
    public float workValue;
    public Label? numberLabel;

    protected override void Update()
    {
        workValue += (currentValue - workValue) * Catch;
        if (workValue >= currentValue - 1) workValue = currentValue;
        if (numberLabel is null) return;
        var shown = Numerals.Of((int)workValue);
        if (numberLabel.Text != shown) numberLabel.Text = shown;
    }
}
