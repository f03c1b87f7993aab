using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Game.stage.card;

/// <summary>
/// The card set of one stage play: builds one or two 5 x 5 cards from the stage's layout letters, numbers them,
/// shuffles the pool of 75 balls, hands the stage's balls, missions and seconds per ball to the controller, draws
/// balls on the timer and checks lines. Two-card slides and the first-stage tutorial are carried here too.
/// </summary>
public sealed partial class NewBlockManager : Behaviour
{
    public const int Side = 5;
    public const int Cells = Side * Side;
    public const int Balls = 75;
    const int ColumnSize = 15;

    public CardHost? stageModeManager;
    public Score? score;
    public int pushNum;
    public NewBallManager? ballManager1;
    public AudioSource? bingo, ball, hole;
    public readonly List<GameObject> cardList = [];
    public NewBlock?[,] blocks = new NewBlock?[Side, Side];
    public readonly List<NewBlock?[,]> blocksList = [];
    public int[] aryB = Column(1), aryI = Column(16), aryN = Column(31), aryG = Column(46), aryO = Column(61);
    public int[] ary2 = [.. Enumerable.Range(1, Balls)];
    public int[] clearline = [.. Enumerable.Range(1, 12)];
    public float timer;
    public float pushTime = 20f;
    public float timetimer;
    public float timeTime = 10f;
    public SpriteView? timerMetar;
    public SpriteView? nextButton;
    public float buttonAnimationTimer;
    public bool timerStop;
    public int clearMathMax;
    public int deleteSkillBlockCount;
    public int holeCount;
    public GameObject? blockBase, cardBase;
    public float blockOffsetX = 46.1f, blockOffsetY = 46f;
    public shell.MessageWindow? bombWindow;
    public NewBlock? changeBlock;

    /// <summary>What differs from the stage's card in another mode.</summary>
    public CardRules rules = CardRules.Stage;

    /// <summary>
    /// The nine texts of a stage definition in the order of <see cref="StageData.DataOffset"/>, when a caller (a
    /// test scene, another mode) gives them itself; otherwise they come from the world registry.
    /// </summary>
    public string[]? definition;

    // Lines found on each card, so that no line counts twice whichever cell completes it.
    readonly List<HashSet<int>> foundLines = [];

    static int[] Column(int first) => [.. Enumerable.Range(first, ColumnSize)];

    /// <summary>The ball on show, or 0 before the first.</summary>
    public int CurrentBall => pushNum > 0 && pushNum <= Balls ? ary2[pushNum - 1] : 0;

    public IEnumerable<NewBlock> AllCells()
    {
        foreach (var grid in blocksList)
            for (var r = 0; r < Side; r++)
                for (var c = 0; c < Side; c++)
                    if (grid[r, c] is { } cell) yield return cell;
    }

    static bool Muted => SaveData.instance?.data.muteFlag == true;

    protected override void Start()
    {
        Shuffle();
        Shuffle2();
        InitBlocks();
        TutorialInitialize();
    }

    protected override void Update()
    {
        if (NewStageModeManager.gameMode is not (Mode.Ready or Mode.Miss)) return;
        BallTimer();
        if (NewStageModeManager.gameMode == Mode.Ready) SwipeCheck();
    }

    public void PlayHole()
    {
        if (!Muted) hole?.Play();
    }

}
