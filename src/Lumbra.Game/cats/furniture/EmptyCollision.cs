/*
 * Turns two touches on the empty lawn into one call to CageManager.DoubleTouch. TouchEventDown
 * arms touchFlag on the first touch and makes the call on the second, while Update disarms the
 * flag once DoubleTouchForgiveTime has passed. The hold handlers only reset the counter, the flag
 * and the sprites' alpha, as this class does not set catchFlag to true.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.room;

namespace Lumbra.Game.cats.furniture;

/// <summary>The touch area behind everything in the yard: a double tap on the empty lawn calls a dog there.</summary>
public sealed class EmptyCollision : Behaviour
{
    public const float DoubleTouchForgiveTime = 0.5f;
    public const float Speed = 4.0f;
    public const float CatchLimit = 0.6f;
    const float TapDepth = 10f;

    public CageManager? cageManager;
    public Camera? camera;
    public List<GameObject> panelList = [];
    public List<Widget> stationarySpriteList = [];
    public bool touchFlag;
    public float noneTouchTime;
    public bool catchFlag;
    public float count;
    public Vector3 catchPos, touchPos, pos;
    public Touch touch;

    protected override void Start()
    {
        touchFlag = false;
        noneTouchTime = 0;
    }

    protected override void Update()
    {
        if (!touchFlag) return;
        noneTouchTime += Time.DeltaTime;
        if (noneTouchTime >= DoubleTouchForgiveTime) touchFlag = false;
    }

    public void Init(bool touchFlag)
    {
        this.touchFlag = touchFlag;
        noneTouchTime = 0;
    }

    public void InitStationary()
    {
        count = 0;
        catchFlag = false;
        foreach (var w in stationarySpriteList) w.Alpha = 1;
    }

    public void TouchEventDown()
    {
        if (cageManager is null || cageManager.CheckWindowOpen()) return;
        if (touchFlag)
        {
            var point = CageManager.TapPoint(camera, TapDepth);
            // The point is taken relative to the first panel: with the panel at X = -100, a tap at
            // X = 20 becomes 120. Without panels it stays as read.
            if (panelList.Count > 0) point -= panelList[0].Transform.LocalPosition;
            cageManager.DoubleTouch(point with { Z = 0 });
            touchFlag = false;
        }
        else touchFlag = true;
        // Restarts the clock for a first touch; after a second one touchFlag is off, so a third
        // touch starts a new pair.
        noneTouchTime = 0;
    }

    /// <summary>The lawn itself is never lifted.</summary>
    public void TouchEventStationary() => count = 0;

    public void TouchEventUp() => InitStationary();

    public void TouchEventMove() { }
}
