using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.stage.card;

/// <summary>
/// One cell of a stage card: its number (two for a Double), its place on its card, whether it is opened, whether
/// the clear missions count it, and the gimmick it carries. Each frame it draws itself from that state, shows the
/// marks of an armed skill and runs its gimmick's timers; a tap on it is handled here too.
/// </summary>
public sealed partial class NewBlock : Behaviour
{
    /// <summary>The kinds of cell; the letter of a card layout chooses one.</summary>
    public enum BlockType
    {
        Free = -1, Normal = 0, Double = 1, Skill = 2, Move = 3, Glass = 4, Close = 5, Vertical = 6, Unbreakable = 7,
        Roll = 8, Turn = 9, Bomb = 10, Revers = 11, Bee = 12, Memory = 13, Worm = 14, AllShuffle = 15,
        TimeShutter = 16, TurnShutter = 17,
    }

    public const int GlassLifeNew = 5;
    public const int MoveCountNew = 5;

    public int cardNum;
    public int indexX;
    public int indexY;
    public int BlockNum;
    public int BlockNum2;
    public bool hole;
    public bool free;
    public bool clearBlock;
    public bool bingoflag;
    public bool effect;
    public int doubleholenum;
    public BlockType type = BlockType.Normal;
    public int glassLife = GlassLifeNew;
    public float closeTimer;
    public bool closeflag;
    public float animeTimer;
    public int animeNum;
    public bool animeflag;
    public bool clearMathAddFlag;
    public bool moveflag;
    public int moveCount = MoveCountNew;

    // The cell's pictures and objects, wired by the card's cell template.
    public SpriteView? gimmickSprite, num1, num10, num1_1, num10_1, num1_2, num10_2, skillsprite, turnSprite, sprite, platesprite;
    public GameObject? doubleobj, verticalObj, ballTarget;
    public ParticleSystem? ballParticle, glassParticle, particle;
    public NewBlockManager? blockmanager;

    sealed class Shared
    {
        public int turnNum;
        public bool openflagturn = true;
    }

    static readonly RunScoped<Shared> shared = new(() => new Shared());

    /// <summary>The turn counter of the ball-counted shutters, shared by every cell.</summary>
    public static int turnNum { get => shared.Value.turnNum; set => shared.Value.turnNum = value; }
    public static bool openflagturn { get => shared.Value.openflagturn; set => shared.Value.openflagturn = value; }

    /// <summary>A kind with a gimmick: every kind from Double on.</summary>
    public bool IsGimmick => (int)type >= 1;

    CardHost? Controller => blockmanager?.stageModeManager;

    static bool Stopped => NewStageModeManager.gameMode == NewStageModeManager.GameMode.Stop;

    protected override void Start()
    {
        turnNum = 0;
        openflagturn = true;
        PrepareTweens();
        if (gimmickSprite is null) return;
        switch (type)
        {
            case BlockType.Memory:
                gimmickSprite.SpriteName = CellSprites.MemoryCover;
                gimmickSprite.Alpha = 0;
                break;
            case BlockType.Close:
                gimmickSprite.SpriteName = blockmanager?.rules.CloseCover ?? CellSprites.CloseCover;
                gimmickSprite.Alpha = 0;
                break;
            case BlockType.Bee:
                gimmickSprite.SpriteName = CellSprites.Numbered(CellSprites.BeeFramePrefix, 1);
                gimmickSprite.Alpha = 0;
                break;
        }
    }

    protected override void Update()
    {
        OpenedLook();
        SkillMarks();
        GimmickVisibility();
        DrawKind();
    }
}
