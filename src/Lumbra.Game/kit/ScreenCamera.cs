using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>
/// Fits the game's 480 x 800 view into whatever shape the screen has, with bars beside or above it.
/// Stands in until the framework's letterbox component is on every screen.
/// </summary>
public sealed class ScreenCamera : Behaviour
{
    public const float ViewWidth = 480f;
    public const float ViewHeight = 800f;

    Camera? camera;

    public static Camera Make(string name = "Main Camera")
    {
        var go = new GameObject(name) { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = ViewHeight / 2;
        camera.BackgroundColor = Color.Black;
        go.AddComponent<ScreenCamera>().Fit();
        return camera;
    }

    protected override void Update() => Fit();

    public void Fit()
    {
        camera ??= GetComponent<Camera>();
        if (camera is null) return;
        var screen = Screen.Width / (float)Screen.Height;
        var view = ViewWidth / ViewHeight;
        camera.Rect = screen > view
            ? new Rect((1 - view / screen) / 2, 0, view / screen, 1)
            : new Rect(0, (1 - screen / view) / 2, 1, screen / view);
    }
}
