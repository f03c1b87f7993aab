using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// The view over a map page. One finger (the held mouse) drags the page, a pinch (the wheel) zooms out, or
/// briefly in, and the view never shows past the page's edge. The view is a camera over the page: its centre in
/// page units and its size, 1 showing 480 x 800 units; the page itself is moved and scaled so that the screen
/// shows exactly that. While a popup or the prize wheel is up the view only keeps in bounds.
/// A drag that starts on an icon moves the page and taps nothing.
/// </summary>
public sealed class TouchMove : Behaviour
{
    public const float FirstSize = 1.0f;
    public const float InitSize = 1.3f;
    public const float MinSize = 1.0f;
    public const float MinSizeMinus = -0.35f;
    /// <summary>How far a zoom-in springs back to size 1 each frame.</summary>
    public const float Ineritia = 0.2f;
    public const float DisplaySizeX = 480f;
    public const float DisplaySizeY = 800f;
    /// <summary>How much the view size changes for each unit the fingers move together.</summary>
    public const float PinchSpeed = 0.0075f;
    /// <summary>The finger distance, in pixels, that a wheel pinch starts from.</summary>
    public const float WheelFingerGap = 100f;
    const float SnapStep = 0.00001f;

    /// <summary>Set by the prize wheel while it spins: the map stands still.</summary>
    public static bool rouletOpen;

    /// <summary>The size of the page background in units.</summary>
    public Vector2 pageSize = new(MapPath.PageWidth, MapPath.PageHeight);
    public bool prevMessageFlag;
    /// <summary>
    /// Screen pixels at each side that fixed buttons cover, and the farthest page x (either way) of something the
    /// player must be able to tap: the view may travel past the page's side edges as far as it takes to bring that
    /// clear of the buttons, at every zoom. Zero keeps the view inside the page.
    /// </summary>
    public float coveredSide, reachX;
    /// <summary>Off on a page that the wheel scrolls instead of zooming.</summary>
    public bool pinchEnabled = true;
    public List<MessageWindow> messageWindowList = [];

    Vector2 centre;
    float size = FirstSize;
    /// <summary>A pinch (the wheel standing in for two fingers) ran in the last frame: the view does not spring back.</summary>
    public bool pinchFlag;

    /// <summary>The largest view size: the page just covers the view.</summary>
    public float MaxSize { get; private set; } = FirstSize;

    /// <summary>The view size: 1 shows 480 x 800 units, 2 twice as much each way.</summary>
    public float ViewSize
    {
        get => size;
        set
        {
            size = Math.Clamp(value, MinSize + MinSizeMinus, Math.Max(MaxSize, MinSize));
            Apply();
        }
    }

    /// <summary>The point of the page at the centre of the screen.</summary>
    public Vector2 Centre => centre;

    /// <summary>Puts a point of the page in the centre of the screen, as near as the page's edges allow.</summary>
    public void Focus(Vector2 point)
    {
        centre = point;
        Clamp();
    }

    protected override void Awake()
    {
        var m = Math.Max(DisplaySizeX / pageSize.X, DisplaySizeY / pageSize.Y);
        if (m > 0) MaxSize = 1 / m;
    }

    protected override void Start()
    {
        FindWindows();
        // A new player's first map is shown at full size; later the view starts a little zoomed out.
        ViewSize = WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) > 0 ? InitSize : FirstSize;
        Clamp();
    }

    protected override void Update()
    {
        if (AnyWindowUp())
        {
            prevMessageFlag = true;
            Bounds();
            return;
        }
        if (rouletOpen) return;
        prevMessageFlag = false;
        Pinch();
        Bounds();
    }

    /// <summary>Learns every popup of the loaded scenes, shown or not: while one is up the map stands still.</summary>
    public void FindWindows() => messageWindowList = FindObjectsOfType<MessageWindow>(includeInactive: true);

    bool AnyWindowUp()
    {
        foreach (var w in messageWindowList)
            if (EngineObject.IsAlive(w) && w.GetWindowActiveInHierarchy()) return true;
        return false;
    }

    // The wheel stands in for two fingers a fixed gap apart that spread or close by the wheel's factor. Each notch
    // carries its own change, so there is no stale finger distance to wait out after a popup.
    void Pinch()
    {
        pinchFlag = pinchEnabled && Gestures.IsPinching;
        if (!pinchFlag) return;
        var change = WheelFingerGap - WheelFingerGap * Gestures.PinchDelta;
        if (change != 0) ViewSize = size + change * PinchSpeed;
    }

    void Bounds()
    {
        if (!pinchFlag && size < MinSize)
        {
            var step = (MinSize - size) * Ineritia;
            size = step < SnapStep ? MinSize : size + step;
        }
        Clamp();
    }

    void Clamp()
    {
        var half = new Vector2(Math.Max(0, (pageSize.X - DisplaySizeX * size) / 2) + SideMargin(), Math.Max(0, (pageSize.Y - DisplaySizeY * size) / 2));
        centre = Vector2.Clamp(centre, -half, half);
        Apply();
    }

    /// <summary>How far past a side edge of the page the view may go.</summary>
    public float SideMargin() => coveredSide <= 0 ? 0 : Math.Max(0, reachX - pageSize.X / 2 + coveredSide * size);

    void Apply()
    {
        var z = Transform.LocalPosition.Z;
        Transform.LocalScale = new Vector3(1 / size, 1 / size, 1);
        Transform.LocalPosition = new Vector3(-centre.X / size, -centre.Y / size, z);
    }

    void OnDragStart() { }

    // The finger's travel on the screen, scaled by the view, so the page stays under the finger at every zoom.
    void OnDrag(Vector2 screenDelta)
    {
        if (rouletOpen || prevMessageFlag) return;
        Focus(centre - screenDelta * size);
    }

    void OnDragEnd() { }
}
