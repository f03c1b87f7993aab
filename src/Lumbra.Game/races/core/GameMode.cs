namespace Lumbra.Game.races.core;

/// <summary>
/// The mode of a race. Every race keeps its own in a class-wide field of its controller; the cells and the ball
/// timer read it through <see cref="RaceState.Mode"/>.
/// </summary>
public enum GameMode
{
    /// <summary>Not entered.</summary>
    Init = 0,
    /// <summary>The 3-2-1 countdown; no draws.</summary>
    Title = 1,
    /// <summary>Playing: the ball timer runs, taps open cells.</summary>
    Redy = 2,
    /// <summary>The bingo banner (no step of a race enters it).</summary>
    Bingo = 3,
    /// <summary>The result is being shown.</summary>
    Clear = 4,
    /// <summary>The race is over and the prizes are counted.</summary>
    Result = 5,
    /// <summary>Not entered.</summary>
    GameOver = 6,
    /// <summary>The miss window: the timer runs but no ball is drawn.</summary>
    Miss = 7,
    /// <summary>A menu or the buy window is up: the sheets are blank, the timer runs and balls are still drawn.</summary>
    Stop = 8,
    /// <summary>Not entered.</summary>
    Maching = 9,
    /// <summary>The balls are used up (the continue offer).</summary>
    End = 10,
}
