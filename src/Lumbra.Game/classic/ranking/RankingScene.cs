/*
 * Builds the ranking screen and hands its tabs, labels, boxes and name field to RankingManagerOld,
 * which from then on switches them on and off. A tab sends its name to SwitchTab, the manager asks
 * the server, and its reply comes back through the showRows callback set here, which rebuilds the
 * rows. The screen buttons take another path: a relay asks the classic SceneManager, which works
 * with LoadManager's fade to change between the lists and the name card.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.classic.screens;
using SceneManager = Lumbra.Game.classic.screens.SceneManager;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic.ranking;

/// <summary>
/// The classic ranking's scene: two screens behind one fade, the lists (view tabs, period tabs, own place, rows,
/// message box) and the name card, and the one-time name window over both.
/// </summary>
public static class RankingScene
{
    /// <summary>
    /// 90 * 0.75 = 67.5 from one row to the next.
    /// </summary>
    const float RowStep = RankingManagerOld.indexHeight * 0.75f;
    static readonly Color Shade = new(0.16f, 0.08f, 0.02f, 0.45f);
    static readonly (float x, float y) BoardAt = (0, -60);
    /// <summary>The board's ribbon stands this far above its centre; the period tabs sit on the paper below it.</summary>
    const float RibbonAbove = 271, BarY = 150;

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(RankingManagerOld.SceneName);
        var ranking = root.GameObject.AddComponent<RankingManagerOld>();
        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(ranking, nameof(RankingManagerOld.TouchBackButton));

        var lists = root.Child("Lists");
        var card = root.Child("Name card");
        // Both calls fill in fields of the manager, which null-checks them when it uses them: a
        // reference forgotten here raises no error, its part of the screen just stops reacting.
        Lists(lists, ranking);
        NameCard(card, ranking);
        Switcher(root, lists.GameObject, card.GameObject);
        NameInputWindowOld.Make(root);
    }

    static void Lists(Node screen, RankingManagerOld ranking)
    {
        ScreenButton(screen, new("なまえ", "Name"), (176, 362), SceneManager.Scene.Main);
        var board = screen.Child("Board", BoardAt);
        board.Sprite("ranking_bg_old");
        // Measured from the board's centre: -60 + 271 puts the ribbon at 211 on the screen, 61
        // above the period bar, whose BarY is counted from the screen instead.
        board.Label(new("ランキング", "Ranking"), (0, RibbonAbove), (300, 40), TextLook.OnColour, 28);
        // The filter fields hold the shades, not the tabs: Refresh turns worldFilter on while the
        // stars are chosen and starFilter on while they are not.
        ranking.worldFilter = Tab(screen, ranking, new("コイン", "Coins"), "World", (-146, 290));
        ranking.starFilter = Tab(screen, ranking, new("スター", "Stars"), "Star", (0, 290));
        ranking.localFilter = Tab(screen, ranking, new("じぶん", "Mine"), "Local", (146, 290));

        var bar = screen.Child("Periods", (0, BarY));
        ranking.todayFilter = Tab(bar, ranking, new("きょう", "Today"), "Today", (-140, 0), (124, 50));
        ranking.yesterdayFilter = Tab(bar, ranking, new("きのう", "Yesterday"), "Yesterday", (0, 0), (140, 50));
        ranking.allFillter = Tab(bar, ranking, new("ぜんぶ", "All time"), "All", (140, 0), (124, 50));
        ranking.periodBar = bar.GameObject;

        // Shares its place with the period bar. The two never show together, because Refresh hides
        // the bar in the star view and hides this box outside it.
        var own = screen.Child("Own place", (0, BarY));
        own.Sprite("counter_pill", size: (400, 50));
        ranking.selfRankLabel = ProfileParts.Plain(own, (0, 0), (370, 36), 24);
        ranking.selfRankBox = own.GameObject;
        // Stays hidden until a star reply arrives, as only then is there a rank to write in it.
        own.GameObject.SetActive(false);

        var rows = screen.Child("Rows", (0, -110));
        var empty = screen.Label(new("まだ だれも いません", "No scores yet"), (0, -60), (360, 40), TextLook.OnPaper, 24).GameObject;
        empty.SetActive(false);
        // Called for each reply that is drawn, with the entries and whether they count stars. In
        // the local view the entries are the scores kept on the device, but they too are drawn
        // only after a server reply.
        ranking.showRows = (list, stars) =>
        {
            Fill(rows, list, stars);
            // Uses the same test as Fill, which leaves entries of zero points blank: a list of
            // nothing but zeros would look empty, so it gets the notice just like a list without
            // entries.
            empty.SetActive(!list.Any(e => e.point != 0));
        };

        var box = screen.Child("Message", (0, -60));
        box.Sprite("window_frame", size: (320, 120));
        ranking.messageText = box.Label("", (0, 0), (280, 40), TextLook.OnPaper, 24);
        ranking.messageWindow = box.GameObject;
        // While it shows, a tap anywhere cannot reach the tabs behind.
        var touch = box.Child("Touch filter").GameObject;
        touch.AddComponent<BoxCollider>().Size = new Vector2(Look.Everywhere, Look.Everywhere);
        // On while a list loads. After an error the manager turns it off, and its Update takes
        // that as leave to close the box at the next tap, so the filter is also the mark of
        // whether a tap closes.
        ranking.touchFillter = touch;
    }

    /// <summary>A tab and the shade that covers it while another tab is chosen.</summary>
    static GameObject Tab(Node parent, RankingManagerOld ranking, Text caption, string tab, (float x, float y) at,
        (float w, float h)? size = null)
    {
        var (w, h) = size ?? (138, 56);
        // The tab name has to match a case of SwitchTab. A name that matches none changes no view
        // and only sends the current request again.
        var button = parent.Button(Tone.Gold, caption, at, (w, h)).Sends(ranking, nameof(RankingManagerOld.SwitchTab), tab);
        // The button's own face, darkened, so the shade keeps its rounded corners.
        var shade = new Node(button.GameObject).Child("Shade").GameObject.AddComponent<SpriteView>();
        (shade.SpriteName, shade.Type, shade.Size) = (button.Face.SpriteName, SpriteDrawType.Sliced, button.Face.Size);
        shade.Color = Shade;
        shade.Depth = 50;
        return shade.GameObject;
    }

    static void NameCard(Node screen, RankingManagerOld ranking)
    {
        ScreenButton(screen, new("ランキング", "Ranking"), (150, 362), SceneManager.Scene.Ranking, 160);
        var plate = screen.Child("Plate", (0, 60));
        plate.Sprite("window_frame", size: (420, 360));
        plate.Label(new("ランキングに出るなまえ", "Your name in the rankings"), (0, 110), (360, 40), TextLook.OnPaper, 26);
        var field = ProfileParts.TextBox(plate, (0, 20), (330, 64), NameInputWindow.PlayerNameLimit);
        field.DefaultText = "";
        // One field with two writers: the manager's Start puts the saved name in it, and the
        // one-time name window copies a newly typed name here, so that a later save on this card
        // does not bring back the old one.
        ranking.uiInput = field;
        plate.Button(Tone.Confirm, new("ほぞん", "Save"), (0, -90), (200, 68)).Sends(ranking, nameof(RankingManagerOld.SaveUserName));
    }

    /// <summary>A button that switches the scene's screen through the fade.</summary>
    static void ScreenButton(Node parent, Text caption, (float x, float y) at, SceneManager.Scene to, float width = 112)
    {
        var button = parent.Button(Tone.Second, caption, at, (width, ClassicScreen.BackSize.h));
        // On a child of its own: the button's tap sends "OnClick" to the relay's object, which the tap also answers.
        var relay = new Node(button.GameObject).Child("Screen relay").GameObject.AddComponent<TouchUtility>();
        relay.scene = (int)to;
        button.Sends(relay, nameof(TouchUtility.OnClick));
    }

    /// <summary>
    /// Sets up the screen switcher and its fade, which need each other: the switcher holds the
    /// overlay in load, and the overlay reports the end of each fade through scene. Without that
    /// second link the screen could go black with nobody told to change it.
    /// </summary>
    static void Switcher(Node root, GameObject lists, GameObject card)
    {
        var holder = root.Child("Screens");
        var switcher = holder.GameObject.AddComponent<SceneManager>();
        switcher.sceneObject = [new(SceneManager.Scene.Ranking, lists), new(SceneManager.Scene.Main, card)];
        switcher.develop = new SceneManager.Develop { scene = SceneManager.Scene.Ranking, isDevelop = true };

        // Has no parent and a panel of its own, so it belongs to neither of the screens it covers.
        var overlay = new GameObject("Fade");
        overlay.AddComponent<Panel>().Depth = SystemObject.TopDepth - 1;
        var black = overlay.AddComponent<kit.Fill>();
        black.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        black.Color = Color.Clear;
        // LoadManager enables the black when a fade begins and disables it after the fade back to
        // clear, so it starts out the way a finished fade leaves it.
        black.Enabled = false;
        overlay.AddComponent<BoxCollider>().Size = black.Size;
        var load = overlay.AddComponent<LoadManager>();
        (load.background, load.scene, load.mode) = (black, switcher, LoadManager.Mode.None);
        switcher.load = load;
        overlay.SetActive(false);
    }

    static void Fill(Node rows, IReadOnlyList<RankingManagerOld.RankList.Rank> list, bool stars)
    {
        // Rows of the previous reply go first, or the new ones would be laid over them. The loop
        // runs over a copy, since destroying a row may change the list of children.
        foreach (var child in rows.Transform.Children.ToList()) EngineObject.Destroy(child.GameObject);
        rows.List((0, 0), (416, 440), RowStep, list.Count, (row, i) =>
        {
            var entry = list[i];
            // An entry without points keeps its place, empty.
            if (entry.point == 0) return;
            if (i < 3) row.Sprite("crown_" + (i + 1), (-182, 4), (36, 36));
            // The place comes from the position in the list, not from rankNo, and blank entries
            // count: points of 50, 0 and 30 show places 1 and 3 with a gap between them.
            row.Label((i + 1).ToString(CultureInfo.InvariantCulture) + "th", (-140, 0), (56, 30), TextLook.OnPaper, 20);
            // Upper case lets a code such as "jp" find the sprite "JP"; a missing code becomes
            // empty and draws neither flag nor text.
            var flag = (entry.countryCode ?? "").ToUpperInvariant();
            // The country by its flag, or by its code where no flag is drawn for it.
            if (flag.Length > 0 && Runtime.Current.Content.HasSprite(flag)) row.Sprite(flag, (-92, 0), (30, 20));
            else if (flag.Length > 0) row.Label(flag, (-92, 0), (40, 24), TextLook.OnPaper, 16);
            row.Label(entry.userName ?? "", (10, 10), (150, 28), TextLook.OnPaper, 20);
            row.Label(entry.insertTime ?? "", (10, -14), (150, 22), TextLook.OnPaper, 14);
            var point = entry.point.ToString("N0", CultureInfo.InvariantCulture);
            // 12500 reads "★12,500" in the star view and "12,500pt" in the others.
            row.Label(stars ? "★" + point : point + "pt", (142, 0), (120, 32), TextLook.OnPaper, 22);
        });
    }
}
