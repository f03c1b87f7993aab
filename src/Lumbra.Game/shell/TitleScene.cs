using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The title screen: a sunny park with the logo, the balls and three dogs, and the start button.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    /// <summary>The picture in layers, back to front: sprite and centre in view units (y up).</summary>
    static readonly (string sprite, float x, float y)[] Layers =
    [
        ("title_sky", 0, 0),
        ("title_hills", 0, -250),
        ("title_logo", 0, 255),
        ("title_balls", 0, 100),
        ("title_dogs", 0, -100),
        ("title_sparkle", -200, 100),
        ("title_sparkle", 206, 132),
        ("title_sparkle", 10, 322),
    ];

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject("Title");
        foreach (var (sprite, x, y) in Layers) root.Sprite(sprite, (x, y));
        var title = root.GameObject.AddComponent<TitleManager>();
        title.welcome = TitleWindows.Welcome(root, title);
        title.startButton = root.Button(Tone.Play, new("スタート", "START"), at: (0, -306), size: (250, 76))
            .Sends(title, nameof(TitleManager.OnStart));
    }
}

/// <summary>The title's controller: the start button opens the welcome window, whose OK leads to the map.</summary>
public sealed class TitleManager : Behaviour
{
    public MessageWindow? welcome;
    public kit.Button? startButton;

    protected override void Start() => MainManager.InitPrefs();

    public void OnStart() => welcome?.Open();

    public void CloseWelcome()
    {
        welcome?.Close();
        SceneManager2.instance?.Load(state.WorldManager.MapSceneName);
    }
}
