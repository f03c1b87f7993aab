namespace Lumbra.Game.stage.card;

/// <summary>
/// The few points where another mode's card differs from the stage's: the challenge's Free skill draws the next
/// ball, its cards are a little wider apart and its Close cover is another picture. A stage card uses the defaults.
/// </summary>
public sealed record CardRules
{
    public static readonly CardRules Stage = new();

    /// <summary>
    /// The challenge's sheets: one card whatever the stage's hand-over says, columns shuffled once, free cells as
    /// opened plain cells, a Search mark shown once per cell and ball, no tutorial and no VIP balls.
    /// </summary>
    public static readonly CardRules Challenge = new()
    {
        PitchX = 47.5f,
        PitchY = 47f,
        PushOnFree = true,
        CloseCover = CellSprites.MemoryCover,
        SingleCard = true,
        ColumnShuffles = 1,
        FreeIsPlain = true,
        SearchOncePerBall = true,
        Tutorial = false,
        VipBalls = false,
    };

    public float PitchX { get; init; } = 46.1f;
    public float PitchY { get; init; } = 46f;

    /// <summary>A cell opened with the Free skill draws the next ball.</summary>
    public bool PushOnFree { get; init; }

    public string CloseCover { get; init; } = CellSprites.CloseCover;

    /// <summary>Always one card, so a hit on the ball on show always draws the next.</summary>
    public bool SingleCard { get; init; }

    /// <summary>How many times the column arrays are shuffled for a card.</summary>
    public int ColumnShuffles { get; init; } = 3;

    /// <summary>A free cell is a plain cell that starts opened.</summary>
    public bool FreeIsPlain { get; init; }

    /// <summary>A Search mark stays once shown, so each cell uses one mark per ball and not one a frame.</summary>
    public bool SearchOncePerBall { get; init; }

    public bool Tutorial { get; init; } = true;

    /// <summary>A VIP rank adds its extra balls to the card's balls.</summary>
    public bool VipBalls { get; init; } = true;
}
