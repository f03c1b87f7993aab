/*
 * Adds swap, fall and release state to the cell, together with two tweened motions and a settable
 * position. Start fills the tween tables, and ReleaseTweenStart later draws a fresh angle into the
 * rotation table before it turns the face. The motions act on the sprite's object and leave the
 * stored blockPos alone. Writing blockPos, or one axis of it, moves the face and also updates pos,
 * which all cells share and which therefore holds the last position written by any of them.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.classic;

/// <summary>
/// The cell's extras for swap-and-release boards: swap and fall state, release motions, a colour number and a
/// position that moves the face. The classic card itself uses none of them.
/// </summary>
public sealed partial class Block
{
    public enum Status { Wait, Swap, Fall }

    /// <summary>The rules of a swap-and-release cell; nothing makes one yet.</summary>
    public sealed class Attribute
    {
        /// <summary>
        /// By default a cell may swap, be released and fall, and sameCheckFlag is on; the other
        /// flags start off. The lists start empty, not null, so they can be filled straight away.
        /// </summary>
        public List<string> spriteNames = [];
        public string explosionMaterial = "";
        public bool clearBlockFlag, emptyFlag, sideReleaseFlag;
        public bool swapPossible = true, releasePossible = true;
        public bool lineXReleaseFlag, lineYReleaseFlag, sameColorReleaseFlag, nineReleaseFlag;
        public bool sameCheckFlag = true;
        public int specialCreateSameX = 100, specialCreateSameY = 100, specialCreateCross;
        public int autoCreateProbability;
        public int releaseChangeType = -1;
        public bool fallFlag = true;
        public string onSpriteName = "";
        public bool throughFlag, autoRelease;
        public List<int> swapPossibleTypeList = [], swapReleaseTypeCrossReleaseList = [], swapReleaseTypeNineCrossReleaseList = [],
            swapReleaseTypeNineBombList = [], swapReleaseTypeSameColorList = [], swapReleaseTypeSameColorLineReleaseList = [],
            swapReleaseTypeDoubleSameColorReleaseList = [], swapReleaseTypeAllReleaseList = [];
        public List<string> particleMaterialList = [], bonusParticleMaterialList = [];
        public List<Action> releaseTweenStartMethodList = [], releaseFinishMethodList = [];
    }

    const float ReleaseScale = 0.5f;
    const float ClearScaleTime = 0.6f, ClearMoveTime = 1f, ReleaseTime = 1f;
    static readonly Vector3 ClearGoal = new(-300, 300, -100);
    /// <summary>The mark of a cell's position stands this much in front of the face.</summary>
    const float MarkInFront = 2f;

    /// <summary>
    /// A one-element array serves as a writable box: the setters of pos and muteFlag change the
    /// element and never replace Value itself.
    /// </summary>
    static readonly state.RunScoped<Vector3[]> mark = new(() => new Vector3[1]);
    static readonly state.RunScoped<bool[]> mute = new(() => new bool[1]);

    public static Vector3 pos { get => mark.Value[0]; set => mark.Value[0] = value; }
    public static bool muteFlag { get => mute.Value[0]; set => mute.Value[0] = value; }

    public Status status;
    public bool swapSuccess;
    public float swapTimer;
    public Block? swapBlock;
    public float posMoveY;
    public float timeGauge;
    public bool xReleaseFlag;
    public int type;
    public int blockColor;
    public SpriteView? background;
    public GameObject? bonusParticle;
    public bool releaseFlag;
    public Dictionary<string, object> tweenSwapTable = [], tweenScaletable = [], tweenRotatetable = [];
    Vector3 blockPosValue;

    /// <summary>
    /// Start belongs to the whole class, so classic cells run it too, and each takes one number
    /// from the shared random generator.
    /// </summary>
    protected override void Start()
    {
        tweenSwapTable = new() { ["x"] = 0f, ["y"] = 0f, ["islocal"] = true, ["easetype"] = EaseType.EaseInOutCubic };
        tweenScaletable = new() { ["x"] = ReleaseScale, ["y"] = ReleaseScale, ["islocal"] = true, ["easetype"] = EaseType.EaseInOutCubic };
        tweenRotatetable = new() { ["z"] = (float)RandomAngle(), ["easetype"] = EaseType.EaseInOutCubic, ["islocal"] = true };
    }

    /// <summary>
    /// The upper bound is excluded, so the angle runs from -180 to 179 whole degrees.
    /// </summary>
    static int RandomAngle() => Runtime.Current.Random.Next(-180, 180);

    // The motions below name no completion: nothing on the cell answers one.
    public void ReleaseTweenStart()
    {
        // releaseFlag makes a repeated call do nothing until something clears it. A cell without a
        // sprite leaves before the flag is set, so it can still be released later.
        if (releaseFlag || sprite is null) return;
        releaseFlag = true;
        Tween.ScaleTo(sprite.GameObject, new Vector3(ReleaseScale, ReleaseScale, 1), ReleaseTime).Local().Ease(EaseType.EaseInOutCubic);
        // The table holds objects, and the next line unboxes this one as a float. Storing the int
        // without the cast would compile but throw there.
        tweenRotatetable["z"] = (float)RandomAngle();
        Tween.RotateTo(sprite.GameObject, (float)tweenRotatetable["z"], ReleaseTime).Local().Ease(EaseType.EaseInOutCubic);
    }

    /// <summary>
    /// Unlike the release, this neither checks nor sets releaseFlag, so each call starts the
    /// motions again. The goal is a local position, reached after 1 second.
    /// </summary>
    public void ClearBlockTweenStart()
    {
        if (sprite is null) return;
        Tween.ScaleTo(sprite.GameObject, sprite.Transform.LocalScale, ClearScaleTime).Local().Ease(EaseType.Linear);
        Tween.MoveTo(sprite.GameObject, ClearGoal, ClearMoveTime).Local().Ease(EaseType.EaseInBack);
    }

    public void ChangeBlockColor(int color) => blockColor = color;

    /// <summary>Writing moves the face there and marks the position, a little in front, for the whole board.</summary>
    public Vector3 blockPos
    {
        // Gives the value last written, not where the face is now, so a running move tween does
        // not show here.
        get => blockPosValue;
        set
        {
            blockPosValue = value;
            if (sprite is not null) sprite.Transform.LocalPosition = value;
            // Writing (10, 20, 0) puts the face there and pos at (10, 20, -2). The mark is set
            // even when the cell has no sprite.
            pos = value with { Z = value.Z - MarkInFront };
        }
    }

    /// <summary>
    /// Each axis setter goes through blockPos and keeps the other two stored values, so setting X
    /// and then Y moves the face and the mark twice.
    /// </summary>
    public float blockPosX { set => blockPos = blockPosValue with { X = value }; }
    public float blockPosY { set => blockPos = blockPosValue with { Y = value }; }
    public float blockPosZ { set => blockPos = blockPosValue with { Z = value }; }
}
