namespace Lumbra.Game.races.core;

/// <summary>
/// The counters a race's controller owns and the sheets move: balls, daubs, calls, places and the in-play skills.
/// The mode lives in the controller's class-wide field; <see cref="RaceState"/> reads and writes it through the two
/// delegates it is made with.
/// </summary>
public sealed class RaceState(Func<GameMode> getMode, Action<GameMode> setMode)
{
    /// <summary>A state with a mode of its own (for tests and bots).</summary>
    public RaceState() : this(new Box()) { }

    RaceState(Box box) : this(() => box.Mode, m => box.Mode = m) { }

    sealed class Box { public GameMode Mode = GameMode.Title; }

    public GameMode Mode { get => getMode(); set => setMode(value); }

    /// <summary>Balls left to draw, and the allowance (drawn plus left).</summary>
    public int zanki, maxball;
    /// <summary>Balls and continues added in this race.</summary>
    public int addball, continueCount;
    /// <summary>Draws made (also the one that found none left); cells daubed from drawn numbers.</summary>
    public int drawball, point;

    /// <summary>The player's successful and failed calls.</summary>
    public int bingoNum, missNum;
    /// <summary>Finishes so far, the computer's and the player's together; a finish's place is this count.</summary>
    public int currentBingoNumber;
    /// <summary>The finishes that end the race.</summary>
    public int totalBingoNumber;
    /// <summary>Computer players and computer cards in the race (shown on the header).</summary>
    public int totalPepole, totalBingoCard;

    /// <summary>Skills held for this race, and which are active.</summary>
    public int freeNum, searchNum, timeNum;
    public bool freeSkillFlag, searchSkillFlag, timeSkillFlag;
    /// <summary>Search marks left of the running Search.</summary>
    public int searchSkilCount;
    /// <summary>The skill gauge: shown fill, its target and its speed per frame.</summary>
    public float ratio, ratioPlus, ratioSpeed = 1f / 120;

    /// <summary>Counts one finish and gives its place.</summary>
    public int TakePlace() => ++currentBingoNumber;

    /// <summary>Places left before the race ends, never below 0.</summary>
    public int PlacesLeft => Math.Max(0, totalBingoNumber - currentBingoNumber);

    /// <summary>Ends the Search skill once its marks are used up.</summary>
    public void EndSpentSearch()
    {
        if (searchSkilCount <= 0) searchSkillFlag = false;
    }
}
