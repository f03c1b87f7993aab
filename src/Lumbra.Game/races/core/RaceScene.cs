using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races.core;

/// <summary>How every race's scene begins: the game's standing objects, the screen's camera, and a root named after
/// the scene with the race's controller on it, over the race's backdrop.</summary>
public static class RaceScene
{
    const int BackdropDepth = -10;
    static readonly (float w, float h) Screen = (480, 800);

    public static Node Root<T>(string sceneName, string backdrop, out T controller) where T : Behaviour, new()
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(sceneName);
        controller = root.GameObject.AddComponent<T>();
        root.Sprite(backdrop, size: Screen).Depth = BackdropDepth;
        return root;
    }
}
