/*
 * Holds the state, walls and touch handlers of a movable yard item. TouchEventStationary adds up
 * the press until SetStationary sets catchFlag; from then on the per-frame Update drags the item,
 * and a throwable one flies after release. CheckCollisionWall keeps it inside the limits that
 * InitWall must have set beforehand. Separately, TouchEventDown pairs two quick touches into a dog
 * call.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.furniture;

/// <summary>
/// Lets the player lift an item of the yard with a long press and drag it inside the walls; the toy flies when it
/// is let go, bouncing off the walls and falling. A double tap on an item calls a dog to that spot.
/// </summary>
public sealed partial class StationaryMove : Behaviour
{
    /// <summary>
    /// One check can report a horizontal and a vertical wall together: the upper left corner gives
    /// Up | Left = 5.
    /// </summary>
    [Flags]
    public enum CollisionType { None = 0, Up = 1, Down = 2, Left = 4, Right = 8 }

    public const float DoubleTouchForgiveTime = 0.5f;
    public const float CatchLimit = 0.6f;
    public const float WallX = 240f, WallY = 400f;
    public const int DeltaPositionNum = 10;
    const float HeldAlpha = 0.5f;
    /// <summary>How far in front of the yard's camera a tap is read.</summary>
    const float TapDepth = 10f;

    public CageManager? cageManager;
    public FurnitureManager? furnitureManager;
    public Camera? camera;
    public BoxCollider? boxCollider;
    public List<Widget> stationarySpriteList = [];
    public bool throwFlag, nonWall;
    /// <summary>
    /// The vectors differ in meaning: catchAction gets the position for a throwable item but the
    /// frame's displacement for others, throwAction gets X, Y and the horizontal velocity in Z, and
    /// stopAction gets the final position.
    /// </summary>
    public Action<Vector3>? catchAction, throwAction, stopAction;
    public bool touchFlag;
    public float noneTouchTime;
    public bool catchFlag;
    public float count;
    public Vector3 catchPos, touchPos, pos;
    public Touch touch;
    public Vector3 velocity;
    public List<Vector3> deltaPositionList = [];
    public float throwTimer;
    public float ThrowTimeRatio = 5f, ThrowTimeMin = 0.2f, ThrowTimeMax = 2f;
    public float ThrowPower = 10f, ThrowInertia = 0.95f, ThrowGravity = 0.98f;
    public float ThrowVelocityMaxX = 100f, ThrowVelocityMaxY = 100f;
    /// <summary>
    /// These lower-case limits are the ones in use; the capitalised ones are defaults that InitWall
    /// copies in. Walls are half extents measured from the local origin.
    /// </summary>
    public float wallX, wallY;
    public float WallYTopGap = 100f, WallYUnderGap = 100f;
    public float wallYTopGap, wallYUnderGap, wallXLeftGap, wallXRightGap;
    public float scaleHalf;
    public bool init;

    bool WindowOpen => cageManager?.CheckWindowOpen() ?? false;

    protected override void Start()
    {
        touchFlag = false;
        noneTouchTime = 0;
        InitWall();
        cageManager?.moveItemList.Add(this);
    }

    public void Init(bool touchFlag)
    {
        this.touchFlag = touchFlag;
        noneTouchTime = 0;
    }

    public void InitWall()
    {
        // FurnitureManager.Init and Start both call this, in either order, so only the first call
        // counts. The flag is set before the scene test: in another scene the limits stay
        // unchanged until the four-argument form is called.
        if (init) return;
        init = true;
        if (Runtime.Current.Scenes.ActiveScene.Name == CageManager.SceneName) InitWall(WallX, WallY, WallYTopGap, WallYUnderGap);
    }

    public void InitWall(float wallX, float wallY, float wallYTopGap, float wallYUnderGap)
    {
        this.wallX = wallX;
        this.wallY = wallY;
        this.wallYTopGap = wallYTopGap;
        this.wallYUnderGap = wallYUnderGap;
        if (boxCollider is not null) scaleHalf = Math.Max(boxCollider.Size.X, boxCollider.Size.Y) * 0.5f;
    }

    public CollisionType CheckCollisionWall()
    {
        if (nonWall) return CollisionType.None;
        var hit = CollisionType.None;
        var p = Transform.LocalPosition;
        // With wallX 240, scaleHalf 40 and no side gaps, X stays within -200 to 200, so 230
        // becomes 200 and reports Right. With wallY 400 and gaps of 100, Y stays within -260 to
        // 260. Standing exactly on a limit also counts as a hit.
        if (p.X <= scaleHalf - wallX + wallXLeftGap) { p.X = scaleHalf - wallX + wallXLeftGap; hit |= CollisionType.Left; }
        else if (p.X >= wallX - scaleHalf - wallXRightGap) { p.X = wallX - scaleHalf - wallXRightGap; hit |= CollisionType.Right; }
        if (p.Y <= scaleHalf - wallY + wallYUnderGap) { p.Y = scaleHalf - wallY + wallYUnderGap; hit |= CollisionType.Down; }
        else if (p.Y >= wallY - scaleHalf - wallYTopGap) { p.Y = wallY - scaleHalf - wallYTopGap; hit |= CollisionType.Up; }
        Transform.LocalPosition = p;
        return hit;
    }

    /// <summary>Pieces of a friend's room stay where the friend put them; only the toy can be played with.</summary>
    public bool VisitMode() => YardLinks.Current.Visiting() && furnitureManager?.itemType != state.ORMAccess.CategoryType.Toy;

    public void SetStationary()
    {
        count = 0;
        catchFlag = true;
        foreach (var w in stationarySpriteList) w.Alpha = HeldAlpha;
        catchPos = touchPos = Input.TouchCount > 0 ? new Vector3(Input.GetTouch(0).Position, 0) : Vector3.Zero;
    }

    public void InitStationary()
    {
        count = 0;
        catchFlag = false;
        foreach (var w in stationarySpriteList) w.Alpha = 1;
    }

    public void TouchEventDown()
    {
        if (WindowOpen) return;
        if (touchFlag)
        {
            // Without a cageManager the pair is still used up, but no dog is called.
            cageManager?.DoubleTouch(CageManager.TapPoint(cageManager.catCamera, TapDepth));
            touchFlag = false;
        }
        else touchFlag = true;
        noneTouchTime = 0;
    }

    public void TouchEventStationary()
    {
        // Any of these blocks sets the count back to zero, so the full CatchLimit must be held
        // again once the block ends. The two catch checks refuse a lift while the cage manager
        // reports a dog or item as caught.
        if (catchFlag || WindowOpen || (cageManager?.CheckCatsCatch() ?? false) || (cageManager?.CheckItemCatch() ?? false) || VisitMode())
        {
            count = 0;
            return;
        }
        count += Time.DeltaTime;
        if (count >= CatchLimit) SetStationary();
    }

    public void TouchEventMove() { }

    /// <summary>
    /// Drag handles the release instead: it saves the place while catchFlag is still set, then ends
    /// the hold on a later frame without touches.
    /// </summary>
    public void TouchEventUp() { }
}
