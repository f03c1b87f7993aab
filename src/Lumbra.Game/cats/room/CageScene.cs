using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.input;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.room;

/// <summary>
/// The scene "Cage", the yard: the lawn with its furniture and dogs under the header, the dog list button and the
/// way back to the map where the finger tutorial points, the stroke counter and the love-max banner, and the
/// yard's popups. The dog windows join through the room manager's fields.
/// </summary>
public static class CageScene
{
    const int YardDepth = 0;
    const int ControlsDepth = Look.WindowDepth - 200;
    const int FingerDepth = Look.WindowDepth + 500;
    static readonly (float x, float y) StrokeCounterAt = (-150, 230);
    static readonly (float x, float y) BannerAt = (0, 170);
    /// <summary>
    /// Where the finger's picture (turned to point down) lies from the finger's place: its tip then touches what
    /// stands 30 units below that place (above it once the finger is turned round for the last step).
    /// </summary>
    static readonly (float x, float y) FingerPicture = (21, 6);
    /// <summary>
    /// The way out stands with its foot where the turned finger's tip ends, so the hand lies below its caption.
    /// </summary>
    const float ListBelowFinger = 72f, ExitAboveFinger = 66f, MenuBesideList = 72f;

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        var camera = ScreenCamera.Make();
        camera.GameObject.AddComponent<TouchEventCamera>();
        Node root = new GameObject(CageManager.SceneName);
        var cage = root.GameObject.AddComponent<CageManager>();
        cage.catCamera = camera;

        var yard = root.Child("Yard");
        yard.GameObject.AddComponent<Panel>().Depth = YardDepth;
        YardLayout.Make(yard, cage, camera);

        var controls = root.Child("Controls");
        controls.GameObject.AddComponent<Panel>().Depth = ControlsDepth;
        Buttons(controls, cage);
        StrokeCounter(controls, cage);
        Banner(controls, cage);

        cage.header = HeaderView.Make(root);
        CageWindows.Make(root, cage);
        economy.AchievementsView.Make(root, cage);
        // The achievements button is the header's: it shows once the yard's tutorial is done, and not in a friend's yard.
        if (cage.header is { } header) header.achieveButton = cage.achieveButton;
        YardHook.Build(root, cage);
        races.RankingWiring.Yard(root, cage.menuBody);
        Finger(root, cage);
    }

    // The list button and the way out stand where the tutorial's finger points: just under its first point (below
    // the header) and just over its last.
    static void Buttons(Node controls, CageManager cage)
    {
        var list = CageManager.fingerPos[0];
        cage.catListButton = Round(controls, "icon_dog", new("わんこ", "Dogs"), (list.X, list.Y - ListBelowFinger), cage, nameof(CageManager.OpenCatSelectWindow));
        Round(controls, "icon_more", new("メニュー", "Menu"), (list.X - MenuBesideList, list.Y - ListBelowFinger), cage, nameof(CageManager.OpenMenuWindow));
        var exit = CageManager.fingerPos[3];
        var way = controls.Child("Exit", (exit.X, exit.Y + ExitAboveFinger));
        way.Sprite(Shown.Art("go_out" + (MainManager.Japanese(true) ? "_jp" : "")), size: (76, 78));
        way.GameObject.AddComponent<BoxCollider>().Size = new Vector2(76, 78);
        way.GameObject.AddComponent<PressSquash>();
        way.GameObject.AddComponent<TouchMessage>().nextSceneName = map.StageSelectManager.SceneName;
    }

    static GameObject Round(Node parent, string icon, Text caption, (float x, float y) at, CageManager cage, string method)
    {
        var node = parent.Child("Button " + caption.English, at);
        node.Sprite("button_round_blue", size: (64, 64)).Depth = 1;
        node.Sprite(icon, (0, 4), (40, 40)).Depth = 2;
        node.Label(caption, (0, -26), (80, 24), TextLook.OnColour, 16f).Depth = 3;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(64, 64);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(cage.GameObject, method, ""));
        return node.GameObject;
    }

    static void StrokeCounter(Node controls, CageManager cage)
    {
        var node = controls.Child("Strokes", StrokeCounterAt);
        cage.strokeNumPanel = node.GameObject.AddComponent<Panel>();
        cage.strokeNumPanel.Depth = ControlsDepth + 1;
        cage.strokeNumPanel.Alpha = 0;
        cage.strokeNumSprite = node.Sprite("counter_pill", size: (140, 44));
        node.Sprite("paw", (-50, 0), (28, 28)).Depth = 1;
        cage.strokeNumLabel = node.Label("0", (14, 0), (90, 30), TextLook.OnPaper, 22f);
        cage.strokeNumLabel.Alignment = TextAlignment.Right;
        cage.strokeNumLabel.Depth = 2;
    }

    static void Banner(Node controls, CageManager cage)
    {
        var holder = controls.Child("Love max");
        cage.loveMaxPanel = holder.GameObject.AddComponent<Panel>();
        cage.loveMaxPanel.Depth = ControlsDepth + 2;
        var banner = holder.Sprite("window_ribbon", BannerAt, (360, 96));
        cage.loveMaxSprite = banner;
        var inside = new Node(banner.GameObject);
        cage.loveMaxDogSprite = inside.Sprite(CatManager.GetImageName(1, 13), (-104, 22), (150, 150));
        cage.loveMaxDogSprite.Type = SpriteDrawType.Simple;
        cage.loveMaxDogSprite.Depth = 2;
        cage.loveMaxLabel = inside.Label(CageManager.LoveMax, (40, 12), (220, 40), TextLook.OnColour, Look.TitleText, Look.RibbonShade);
        cage.loveMaxLabel.Depth = 2;
        cage.loveMaxDogNameLabel = inside.Label("", (40, -22), (220, 28), TextLook.OnColour, 18f, Look.RibbonShade);
        cage.loveMaxDogNameLabel.Depth = 2;
    }

    static void Finger(Node root, CageManager cage)
    {
        var holder = root.Child("Finger");
        holder.GameObject.AddComponent<Panel>().Depth = FingerDepth;
        var finger = holder.Child("Pointer");
        finger.Sprite("tutorial_finger", FingerPicture).Flip = SpriteFlip.Vertically;
        cage.finger = finger.GameObject;
        finger.GameObject.SetActive(false);
    }
}
