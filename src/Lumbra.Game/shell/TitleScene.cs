using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>The title screen.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#5ec4f7");
        framework.camera.Letterbox.Follow(camera);
    }
}
