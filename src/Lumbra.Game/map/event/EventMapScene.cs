/*
 * Builds the event map's object tree in one pass and hands the parts the running map needs to the
 * EventStageMap on the root node. Build adds that component first, because the helpers after it
 * fill its fields or point buttons at its methods. The scrolling page sits at depth 0, and the
 * bar's controls sit above it but below the windows. Live values are not written here: the labels
 * start empty or at 0, and the map's Start fills in the stars, the end date and the thresholds.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// The event map: the festival ground as one tall page that the finger drags and the wheel scrolls, the event's
/// stages along its road, and a wooden bar with the way back, the star total, the next threshold and the list.
/// </summary>
public static class EventMapScene
{
    public const string Name = StageSelectManager.EventStageSelectName;
    /// <summary>
    /// Lower than the windows' depth, so an open window covers the bar, while the page at depth 0
    /// stays beneath it.
    /// </summary>
    const int ControlsDepth = Look.WindowDepth - 200;
    const float BarY = -362f, BarHeight = 84f;

    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(Name);
        var map = root.GameObject.AddComponent<EventStageMap>();
        Page(root, map);
        var header = HeaderView.MakeBar<EventHeader>(root);
        // Play uses both: it runs the heart's motion before the stage loads, and with no lives
        // left it opens the purchase only while the buy button is showing.
        map.heart = header.GetComponentInChildren<Heart>();
        map.lifePointBuyButton = header.lifePointBuyButton;
        Node controls = root.Child("Controls");
        controls.GameObject.AddComponent<Panel>().Depth = ControlsDepth;
        Bar(controls, map);
        EventReadyView.Make(root, map);
        map.rewardWindow = Rewards(root, map);
        map.eventEndWindow = MapWindows.Notice(root, new("イベント終了", "Event end"),
            new("イベントは終了しました。\n次のイベントをお楽しみに！", "The event has ended.\nLook forward to the next one!"));
        // Switched on by the unlock motion and by Play; the unlock motion switches it off again
        // when it hands over to the ready window.
        map.animeFilter = MapScene.Filter(root);
    }

    static void Page(Node root, EventStageMap map)
    {
        Node page = root.Child("Page");
        page.GameObject.AddComponent<Panel>().Depth = 0;
        Node view = page.Child("View");
        var move = view.GameObject.AddComponent<TouchMove>();
        move.pageSize = new Vector2(EventPath.PageWidth, EventPath.PageHeight);
        // With pinching off, TouchMove ignores the wheel's zoom, which leaves the wheel to
        // WheelScroll.
        move.pinchEnabled = false;
        view.GameObject.AddComponent<WheelScroll>();
        map.camera = move;
        var ground = view.Child("Ground");
        // Tile 1 is at the top: its centre is 830 * (1.5 - 0) = 1245, and tile 4's is -1245. Each
        // tile is drawn one unit larger than its step, so neighbours overlap and no seam shows.
        for (var i = 0; i < EventPath.Tiles; i++)
            ground.Sprite("map_event_" + (i + 1).ToString(CultureInfo.InvariantCulture),
                (0, EventPath.TileHeight * ((EventPath.Tiles - 1) / 2f - i)), (EventPath.PageWidth + 1, EventPath.TileHeight + 1));
        ground.GameObject.AddComponent<BoxCollider>().Size = new Vector2(EventPath.PageWidth, EventPath.PageHeight);
        Node list = view.Child("Icons");
        map.iconManager = list.GameObject.AddComponent<StageIconManager>();
        // The order of the points is the stage order: InitIcons numbers the icons by their place
        // in this list.
        foreach (var at in EventPath.Points) map.iconManager.stageIconList.Add(StageIconView.Make(list, at, null));
        map.stageParticle = MapPageScene.Burst(view);
        // This burst loops and stays hidden until MarkLastStage moves it to the unlocked last
        // stage; the one above is played by the unlock motion.
        map.lastStageParticle = MapPageScene.Burst(view);
        map.lastStageParticle.Looping = true;
        map.lastStageParticle.GameObject.SetActive(false);
    }

    static void Bar(Node controls, EventStageMap map)
    {
        var wood = controls.Child("Bar", (0, BarY)).GameObject.AddComponent<Fill>();
        wood.Size = new Vector2(Look.Everywhere, BarHeight);
        wood.Color = Color.FromHex("#c98a4b");
        wood.GameObject.AddComponent<BoxCollider>().Size = wood.Size;
        controls.Button(Tone.Second, new("もどる", "Back"), (-180, BarY), (104, 56)).Sends(map, nameof(EventStageMap.TouchNormal));
        var stars = controls.Child("Stars", (-64, BarY));
        stars.Sprite("counter_pill", size: (110, 44)).Depth = 1;
        stars.Sprite("star_on", (-36, 0), (30, 30)).Depth = 2;
        map.starLabel = stars.Label("0", (12, 0), (60, 30), TextLook.OnPaper, 20);
        map.starLabel.Depth = 3;
        Next(controls.Child("Next", (64, BarY)), map);
        controls.Button(Tone.Gold, new("報酬", "Prizes"), (186, BarY), (96, 56)).Sends(map, nameof(EventStageMap.OpenRewards));
        var period = controls.Child("Period", (0, BarY + 74));
        period.Sprite("counter_pill", size: (360, 36)).Depth = 1;
        map.periodOfHoldingLabel = period.Label("", (0, 0), (340, 26), TextLook.OnPaper, 16);
        map.periodOfHoldingLabel.Depth = 2;
    }

    // The next threshold: the stars still to win, and what it pays; or a word that every one is reached.
    static void Next(Node node, EventStageMap map)
    {
        // A plain plate: the counter pill's round socket would sit under the words.
        node.Sprite("list_row", size: (140, 56)).Depth = 1;
        // Groups the stars still to win, the picture and the amount, so that InitRewards can swap
        // them all for the all-reached word with one switch.
        var target = node.Child("Target");
        map.targetStar = target.Label("", (-32, 0), (76, 28), TextLook.OnPaper, 17);
        map.targetStar.Depth = 2;
        // The offsets add up: the picture lands at 34 - 14 = 20 across and -15 + 15 = 0 up from
        // the plate's centre. DiamondIconAt repeats the (-14, 15), so change the two together.
        var reward = target.Child("Reward", (34, -15));
        map.rewardIcon = reward.Sprite("diamond", (-14, 15), (34, 34));
        map.rewardIcon.Depth = 2;
        map.rewardNum = reward.Label("", (22, 15), (40, 24), TextLook.OnPaper, 16);
        map.rewardNum.Depth = 3;
        map.rewardObj = target.GameObject;
        var clear = node.Label(new("ぜんぶ達成！", "All reached!"), (0, 0), (140, 28), TextLook.OnPaper, 17);
        clear.Depth = 2;
        map.rewardClearObj = clear.GameObject;
        clear.GameObject.SetActive(false);
    }

    // The thresholds, one row each; the rows are made from the template at the event map's start.
    static MessageWindow Rewards(Node root, EventStageMap map) => Kit.Window(root, new("イベント報酬", "Event rewards"), (420, 560), body =>
    {
        body.Label(new("★を集めると報酬がもらえるよ！", "Collect stars to earn rewards!"), (0, 200), (380, 30), TextLook.OnPaper, 18);
        // A template, not a threshold of its own: InitRewards copies it once per threshold and
        // then hides it.
        var row = body.Child("Row", (0, 140));
        var reward = row.GameObject.AddComponent<RewardBase>();
        row.Sprite("list_row", size: (360, 66)).Depth = 1;
        row.Sprite("star_on", (-140, 0), (34, 34)).Depth = 2;
        reward.rewardStarNum = row.Label("=0", (-80, 0), (80, 30), TextLook.OnPaper, 20);
        reward.rewardStarNum.Depth = 2;
        reward.rewardItem = row.Sprite("diamond", (50, 0), (40, 40));
        reward.rewardItem.Depth = 2;
        reward.rewardItemNum = row.Label("0", (110, 0), (70, 30), TextLook.OnPaper, 20);
        reward.rewardItemNum.Depth = 2;
        reward.rewardTicket = row.Sprite("icon_vipcard_1", (80, 0), (64, 46));
        reward.rewardTicket.Depth = 2;
        reward.rewardTicket.GameObject.SetActive(false);
        map.rewardBase = reward;
    });
}
