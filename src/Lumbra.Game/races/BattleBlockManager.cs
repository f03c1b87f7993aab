using Lumbra.Engine;
using Lumbra.Game.races.battle;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Game.races;

/// <summary>
/// The battle's sheets in the scene: builds one sheet object per sheet from the template, runs the shared
/// <see cref="RaceBoard"/> once a frame, and hands its draws to the history balls, the header board and the
/// computer cards. The map writes <see cref="BingoCardNum"/> before the race loads.
/// </summary>
public sealed class BattleBlockManager : Behaviour
{
    /// <summary>Cell pitch of a sheet, across and down.</summary>
    public const float blockOffsetX = 48, blockOffsetY = 47;

    static readonly RunScoped<int> bingoCardNum = new(3);

    /// <summary>The sheets of the next race, 1 to 4.</summary>
    public static int BingoCardNum { get => bingoCardNum.Value; set => bingoCardNum.Value = Math.Clamp(value, 1, 4); }

    public BattleModeManager? stageModeManager;
    public HeaderManager? headerManager;
    public GearManager? gearManager;
    public Score? score;
    public RaceBoard? board;
    /// <summary>The six history balls, the current ball first.</summary>
    public readonly BattleBallManager?[] ballManagers = new BattleBallManager?[BallPool.HistorySize];
    public BattleBallManager? ballManager1 { get => ballManagers[0]; set => ballManagers[0] = value; }
    public BattleBallManager? ballManager2 { get => ballManagers[1]; set => ballManagers[1] = value; }
    public BattleBallManager? ballManager3 { get => ballManagers[2]; set => ballManagers[2] = value; }
    public BattleBallManager? ballManager4 { get => ballManagers[3]; set => ballManagers[3] = value; }
    public BattleBallManager? ballManager5 { get => ballManagers[4]; set => ballManagers[4] = value; }
    public BattleBallManager? ballManager6 { get => ballManagers[5]; set => ballManagers[5] = value; }
    public AudioSource? bingo, ball, hole;
    public readonly List<BingoCardManager> bingoCardList = [];
    public BingoCardManager? blocksobjbase;
    public BattleBlock? blockBase;
    public SpriteView? timerMetar;

    static bool Mute => SaveData.instance?.data.muteFlag ?? false;

    public int selectBingoCardNum => board?.selectBingoCardNum ?? 1;

    protected override void Start()
    {
        if (stageModeManager is null || blocksobjbase is null || blockBase is null) return;
        board = new RaceBoard(stageModeManager.race, RaceRules.Battle, BingoCardNum, BattleModeManager.Ticks, framework.identity.Global.deviceId);
        board.BallDrawn += Drawn;
        board.Sound += Play;
        board.LinesFound += n => { if (score is not null) score.currentValue += n; };
        board.Called += stageModeManager.Called;
        board.Daubed += stageModeManager.Daubed;
        var origin = blockBase.Transform.LocalPosition;
        foreach (var sheet in board.bingoCardList)
        {
            var card = EngineObject.Instantiate(blocksobjbase, blocksobjbase.Transform.Parent);
            card.GameObject.Name = "BingoCard_" + (sheet.bingoCardNo - 1);
            card.sheet = sheet;
            card.blockManager = this;
            foreach (var model in sheet.Cells)
            {
                var cell = EngineObject.Instantiate(blockBase, card.Transform);
                cell.GameObject.Name = "Block_" + (sheet.bingoCardNo - 1) + "_" + model.indexY + "_" + model.indexX;
                cell.GameObject.SetActive(true);
                cell.Transform.LocalPosition = origin + new System.Numerics.Vector3(blockOffsetX * model.indexX, -blockOffsetY * model.indexY, 0);
                cell.model = model;
                cell.sheet = sheet;
                cell.blockmanager = this;
                card.cells.Add(cell);
            }
            bingoCardList.Add(card);
        }
        blocksobjbase.GameObject.SetActive(false);
        blockBase.GameObject.SetActive(false);
        SetBingoCard();
    }

    protected override void Update()
    {
        if (board is null) return;
        board.Update(Time.DeltaTime);
        if (timerMetar is not null)
        {
            timerMetar.SpriteName = board.state.timeSkillFlag ? "meter_4" : "meter_2";
            timerMetar.FillAmount = board.MeterFill;
        }
    }

    void Drawn(int number)
    {
        headerManager?.Light(number);
        for (var i = 0; i < ballManagers.Length; i++)
        {
            if (ballManagers[i] is not { } widget) continue;
            widget.num = board!.pool.record[i];
            widget.ChangeSprite();
        }
        ballManagers[0]?.PushAnimation();
        stageModeManager?.crowd.Checkhole(number);
    }

    void Play(RaceSound sound)
    {
        if (Mute) return;
        (sound switch { RaceSound.Ball => ball, RaceSound.Hole => hole, _ => bingo })?.Play();
    }

    /// <summary>Draws the next ball (the countdown's end and the Free skill's tap call it).</summary>
    public void Push() => board?.Push();

    /// <summary>The bingo button: the call for the sheet on show.</summary>
    public void Bingo() => board?.Bingo();

    /// <summary>Shows sheet <paramref name="k"/> when the race has it.</summary>
    public void ShowSheet(int k)
    {
        board?.SetBingoCard(k);
        SetBingoCard();
    }

    /// <summary>Shows the sheet chosen and paints the gear's buttons.</summary>
    public void SetBingoCard()
    {
        for (var i = 0; i < bingoCardList.Count; i++) bingoCardList[i].GameObject.SetActive(i + 1 == selectBingoCardNum);
        gearManager?.Paint(bingoCardList.Count, selectBingoCardNum);
    }
}
