using Lumbra.Engine;
using Lumbra.Game.framework.camera;

namespace Lumbra.Game.kit;

/// <summary>The main camera of a screen: the game's 480 x 800 view, letterboxed into whatever shape the window has.</summary>
public static class ScreenCamera
{
    public static Camera Make(string name = "Main Camera")
    {
        var camera = new GameObject(name) { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = Letterbox.ViewHeight / 2;
        camera.BackgroundColor = Color.Black;
        Letterbox.Follow(camera);
        return camera;
    }
}
