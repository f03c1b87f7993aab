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

    /// <summary>A sprite of each atlas the title draws: its park, the buttons, the profile corner and the avatars.</summary>
    static readonly string[] Atlases = ["title_sky", "icon_settings", "avatar_frame", MyPage.AvatarPrefix + "1"];

    /// <summary>Starts reading the title's pictures and font while the game starts, so its first frame need not wait for them.</summary>
    public static void ReadAhead()
    {
        Runtime.Current.Content.ReadAhead(Atlases);
        // The font is found and opened once per process; a worker does it while the game starts.
        _ = Task.Run(static () => Fonts.Primary);
    }

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        ScreenCamera.Make();
        Node root = new GameObject("Title");
        foreach (var (sprite, x, y) in Layers) root.Sprite(sprite, (x, y));
        var title = root.GameObject.AddComponent<TitleManager>();
        title.startButton = root.Button(Tone.Play, new("スタート", "START"), at: (0, -306), size: (250, 76))
            .Sends(title, nameof(TitleManager.TouchToStart));
        root.Button(Tone.Second, new("やめる", "Exit"), at: (176, -360), size: (116, 52))
            .Sends(title, nameof(TitleManager.OpenExitDialog));
        classic.OldGameEntry.Place(root, at: (-170, -360), size: (128, 52));
        title.notificationWindow = TitleWindows.Notice(root, title);
        title.stageUpdateWindow = TitleWindows.StageUpdate(root, title);
        title.exitWindow = TitleWindows.Exit(root, title);
        title.adExitDialog = title.exitWindow.GameObject;
        platform.DevicePlatform.PlaceOnTitle(root.GameObject);
        // The music starts as the title is made, before its first frame.
        MainManager.instance?.SetBGM(MainManager.BgmType.BgmMap);
        ProfileMenu.Attach(root, avatarAt: (-196, 360), settingsAt: (196, 360));
    }
}
