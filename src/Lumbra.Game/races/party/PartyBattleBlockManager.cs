using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.party;

/// <summary>
/// The coin party's sheet engine over the shared race board: one sheet, the newest ball only, the timer running
/// (and balls drawn) also behind the result table, each ball handed to the seven opponents, and the party's own
/// statistics of the player's opens. A false call gives the player the last place.
/// </summary>
public sealed class PartyBattleBlockManager : Behaviour
{
    /// <summary>Kept for the scene's readers; the party always plays one sheet.</summary>
    public static int BingoCardNum = 3;

    public const float blockOffsetX = 47f, blockOffsetY = 47f;
    public const int Balls = BallPool.Balls;

    public static readonly RaceRules Rules = RaceRules.Battle with
    {
        TimerModes = new HashSet<GameMode> { GameMode.Redy, GameMode.Clear, GameMode.Miss, GameMode.Stop },
        DrawModes = new HashSet<GameMode> { GameMode.Redy, GameMode.Clear, GameMode.Stop },
        PointPerDaub = false,
        FalseCallPlace = PartyBattleModeManager.Places,
    };

    public PartyBattleModeManager? stageModeManager;
    public PartyBingoCard? bingoCard;
    public GameObject? blockBase;
    public readonly PartyBattleBlock?[,] blocks = new PartyBattleBlock?[RaceSheet.Size, RaceSheet.Size];
    public PartyBattleBallManager? ballManager1;
    public AudioSource? bingo, ball, hole;
    public SpriteView? timerMetar;
    public RaceBoard? board;

    public RaceSheet? Sheet => board?.bingoCardList[0];
    static SaveData.Data? Record => SaveData.instance?.data;

    protected override void Start()
    {
        var mode = stageModeManager!;
        board = new RaceBoard(mode.state, Rules, 1, () => Runtime.Current.Clock.GetLocalNow().Ticks, Global.deviceId);
        board.BallDrawn += Drawn;
        board.Daubed += Opened;
        board.Called += Called;
        board.Sound += Play;
        BuildCells();
        Shown.Active(blockBase, false);
        bingoCard?.Bind(Sheet!);
    }

    void BuildCells()
    {
        if (blockBase is null || bingoCard is null) return;
        var at = blockBase.Transform.LocalPosition;
        for (var r = 0; r < RaceSheet.Size; r++)
            for (var c = 0; c < RaceSheet.Size; c++)
            {
                var copy = Instantiate(blockBase, bingoCard.Transform);
                copy.Name = $"Block_0_{r}_{c}";
                copy.SetActive(true);
                copy.Transform.LocalPosition = at + new System.Numerics.Vector3(blockOffsetX * c, -blockOffsetY * r, 0);
                copy.Transform.LocalScale = blockBase.Transform.LocalScale;
                var cell = copy.GetComponent<PartyBattleBlock>()!;
                cell.blockmanager = this;
                cell.Bind(Sheet!.blocks[r, c]);
                blocks[r, c] = cell;
            }
    }

    protected override void Update()
    {
        if (board is null) return;
        board.Update(Time.DeltaTime);
        if (timerMetar is null) return;
        // The meter changes colour while the Time skill slows the balls, as in the battle.
        timerMetar.SpriteName = board.state.timeSkillFlag ? "meter_4" : "meter_2";
        timerMetar.FillAmount = board.MeterFill;
    }

    public void Push() => board?.Push();

    public void Tap(RaceCell cell)
    {
        if (board is not null && Sheet is { } sheet) board.Tap(sheet, cell);
    }

    /// <summary>
    /// The bingo button. The player's race ends with the first call, so a later call is not taken: a second call
    /// after a line would otherwise count as a false one and turn a won place into the last.
    /// </summary>
    public void Bingo()
    {
        if (board is null || stageModeManager is not { } mode || mode.state.bingoNum + mode.state.missNum > 0) return;
        board.Bingo();
    }

    void Drawn(int number)
    {
        ballManager1?.Show(number);
        foreach (var enemy in stageModeManager!.enemyList)
            enemy?.Checkhole(number);
    }

    void Opened(RaceSheet sheet, RaceCell cell, float seconds, bool free)
    {
        if (free)
        {
            stageModeManager!.freeSkillUseCount++;
            return;
        }
        if (Record is not { } d) return;
        d.my_PartyOpenCountNum++;
        d.my_PartyCountTime += seconds;
    }

    void Called(RaceSheet sheet, bool line)
    {
        if (!line || Record is not { } d) return;
        d.my_BattleBingoNum++;
        d.my_BattleBingoCountNum += board!.pushNum;
    }

    void Play(RaceSound sound)
    {
        if (Record?.muteFlag == true) return;
        (sound switch { RaceSound.Ball => ball, RaceSound.Hole => hole, _ => bingo })?.Play();
    }
}
