namespace Lumbra.Game.stage.card;

/// <summary>
/// The few points where another mode's card differs from the stage's: the challenge's Free skill draws the next
/// ball, its cards are a little wider apart and its Close cover is another picture. A stage card uses the defaults.
/// </summary>
public sealed record CardRules
{
    public static readonly CardRules Stage = new();

    public float PitchX { get; init; } = 46.1f;
    public float PitchY { get; init; } = 46f;

    /// <summary>A cell opened with the Free skill draws the next ball.</summary>
    public bool PushOnFree { get; init; }

    public string CloseCover { get; init; } = CellSprites.CloseCover;
}
