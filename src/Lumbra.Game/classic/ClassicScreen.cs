using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic;

/// <summary>What every classic screen starts with: the systems, the camera, the fairground and the game music.</summary>
public static class ClassicScreen
{
    public static readonly Text Back = new("もどる", "Back");
    /// <summary>The way out inside a window, apart from the screen's own back button behind it.</summary>
    public static readonly Text Leave = new("おわる", "Leave");
    public static readonly (float x, float y) BackAt = (-176, 362);
    public static readonly (float w, float h) BackSize = (112, 52);

    public static Node Begin(string name)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(name);
        root.Sprite(ClassicArt.Background).Depth = -10;
        root.GameObject.AddComponent<PlayOldGameBGM>();
        return root;
    }

    /// <summary>A number with an icon before it, on a dark plate so it reads over the fairground.</summary>
    public static Label Count(Node parent, string icon, (float x, float y) at, float width = 150)
    {
        var plate = parent.Child("Count " + icon, at);
        plate.Sprite("counter_pill", size: (width, 50));
        plate.Sprite(icon, (-width / 2 + 26, 0), (40, 40));
        return plate.Label("0", (18, 0), (width - 56, 40), TextLook.OnPaper, Look.CaptionText);
    }
}

/// <summary>Starts the game music at the first frame of a classic screen.</summary>
public sealed class PlayOldGameBGM : Behaviour
{
    protected override void Start() => MainManager.instance?.SetBGM(MainManager.BgmType.BgmGame);
}
