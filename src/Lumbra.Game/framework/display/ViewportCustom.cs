using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Makes this object's camera draw into the screen rectangle between two marker objects seen through another
/// camera, and shows as much of the world as that rectangle's share of the screen height times <see cref="fullSize"/>.
/// </summary>
public sealed class ViewportCustom : Behaviour
{
    public Camera? sourceCamera;
    public Transform? topLeft;
    public Transform? bottomRight;
    public float fullSize = 1f;
    public Camera? mCam;

    protected override void Start()
    {
        mCam = GetComponent<Camera>();
        if (!IsAlive(sourceCamera)) sourceCamera = Camera.Main;
    }

    protected override void LateUpdate()
    {
        if (!IsAlive(topLeft) || !IsAlive(bottomRight) || !IsAlive(sourceCamera) || !IsAlive(mCam)) return;
        var tl = sourceCamera!.WorldToScreenPoint(topLeft!.Position);
        var br = sourceCamera.WorldToScreenPoint(bottomRight!.Position);
        float w = Screen.Width, h = Screen.Height;
        var rect = new Rect(tl.X / w, br.Y / h, (br.X - tl.X) / w, (tl.Y - br.Y) / h);
        // The source camera's viewport as fractions of the screen: one that fills the height counts the whole screen,
        // a letterboxed one only its own share of it, so the inset keeps the source's scale in both.
        var own = sourceCamera.Rect;
        var reference = own.Height > own.Width ? h : own.Height * h;
        var size = fullSize * (tl.Y - br.Y) / reference;
        if (mCam!.Rect != rect) mCam.Rect = rect;
        if (mCam.OrthographicSize != size) mCam.OrthographicSize = size;
    }
}
