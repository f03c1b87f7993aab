namespace Lumbra.Game.races.core;

/// <summary>
/// What the three races do differently on the sheets (the full list is in docs/races.md). The battle's rules are
/// the defaults; the coin party and the party event start from <see cref="Battle"/> with a few changed.
/// </summary>
public sealed record RaceRules
{
    public static readonly RaceRules Battle = new();

    /// <summary>Seconds per ball.</summary>
    public float PushTime { get; init; } = 5f;
    /// <summary>Seconds the Time skill halves the ball timer.</summary>
    public float TimeSkillLength { get; init; } = 10f;
    /// <summary>Modes in which the ball timer runs.</summary>
    public IReadOnlySet<GameMode> TimerModes { get; init; } = new HashSet<GameMode> { GameMode.Redy, GameMode.Miss, GameMode.Stop };
    /// <summary>Modes in which a due ball is drawn (elsewhere the timer passes the ball time and waits).</summary>
    public IReadOnlySet<GameMode> DrawModes { get; init; } = new HashSet<GameMode> { GameMode.Redy, GameMode.Stop };
    /// <summary>Free, Search and Time exist, and daubs feed the gauge.</summary>
    public bool Skills { get; init; } = true;
    /// <summary>A daub from a drawn number counts a point at once (the party event counts it when the cell redraws).</summary>
    public bool PointPerDaub { get; init; } = true;
    /// <summary>The place a false call gives the sheet (the coin party: last); null leaves the place as it was.</summary>
    public int? FalseCallPlace { get; init; }
    /// <summary>The miss stamp opens once per false call and clears the flag when it closes (the party event).</summary>
    public bool MissStampCloses { get; init; }
    /// <summary>The gauge's gain for each daub from a drawn number.</summary>
    public float GaugePerDaub { get; init; } = 0.1f;
}
