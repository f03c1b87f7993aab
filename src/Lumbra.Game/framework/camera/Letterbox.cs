using Lumbra.Engine;

namespace Lumbra.Game.framework.camera;

/// <summary>
/// The largest viewport of a target ratio that fits the screen, centred, with bars left and right or above
/// and below. The game's view of 480 x 800 units keeps its shape on any window this way.
/// </summary>
public static class Letterbox
{
    public const float Width = 9f;
    public const float Height = 16f;
    /// <summary>The game's view in units: what the main camera keeps on any window.</summary>
    public const float ViewWidth = 480f;
    public const float ViewHeight = 800f;

    public const string NoCamera = "cameraが設定されていません。";
    public const string NoCameraComponent = "sceneObjectにCameraのComponentが付いていません。";

    /// <summary>The viewport (0 to 1, origin bottom left) for a target of tw : th on a screen of sw x sh pixels.</summary>
    public static Rect Viewport(float sw, float sh, float tw, float th)
    {
        var targetShape = tw > th ? th / tw : tw / th;
        var screenShape = sw > sh ? sh / sw : sw / sh;
        var fullHeightWidth = sh / th * tw / sw;
        var fullWidthHeight = sw / tw * th / sh;
        var (w, h) = targetShape > screenShape
            ? (sw > sh ? (fullHeightWidth, 1f) : (1f, fullWidthHeight))
            : tw > th ? (1f, fullWidthHeight)
            : tw < th ? (fullHeightWidth, 1f)
            : (1f, 1f);
        return new Rect((1 - w) * 0.5f, (1 - h) * 0.5f, w, h);
    }

    /// <summary>Keeps the camera letterboxed to the game's view from now on, following every change of the window.</summary>
    public static Aspect Follow(Camera camera)
    {
        var aspect = camera.GameObject.AddComponent<Aspect>();
        aspect.target = camera;
        aspect.width = ViewWidth;
        aspect.height = ViewHeight;
        Kestrune.Basic.Camera.Aspect.AdjustAspect(camera, ViewWidth, ViewHeight);
        return aspect;
    }

    public static void AdjustAspect(Camera? camera, float width, float height)
    {
        if (!EngineObject.IsAlive(camera))
        {
            FrameworkLog.Info(NoCamera);
            return;
        }
        camera!.Rect = Viewport(Screen.Width, Screen.Height, width, height);
    }

    public static void AdjustAspect(GameObject? sceneObject, float width, float height)
    {
        if (!EngineObject.IsAlive(sceneObject))
        {
            FrameworkLog.Info(NoCamera);
            return;
        }
        if (sceneObject!.GetComponent<Camera>() is not { } camera)
        {
            FrameworkLog.Info(NoCameraComponent);
            return;
        }
        AdjustAspect(camera, width, height);
    }
}

/// <summary>Follows the screen every frame: on creation and each frame the target camera gets the letterbox viewport.</summary>
public sealed class Aspect : Behaviour
{
    public Camera? target;
    public float width = Letterbox.Width;
    public float height = Letterbox.Height;

    protected override void Awake() => Kestrune.Basic.Camera.Aspect.AdjustAspect(target, width, height);

    protected override void Update() => Kestrune.Basic.Camera.Aspect.AdjustAspect(target, width, height);
}
