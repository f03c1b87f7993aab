using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;
using Lumbra.Game.stage.widgets;

namespace Lumbra.Game.economy;

/// <summary>
/// The daily prize wheel of the map: its round button (shown while today's spin is due), the wheel over a dim
/// that holds the map still, the video offer that may double a prize, and the prize window.
/// </summary>
public static class WheelView
{
    const float BoardSize = 400f, SectorSize = 340f, IconRadius = 112f, IconSize = 54f, HubSize = 96f;
    const float BoardY = 20f, PointerY = BoardY + 196f, BalloonY = -210f, TitleY = 300f;
    /// <summary>On the tilted board the pointer stands a little above the far rim; the hint stands below the start button.</summary>
    const float PointerRise = 24f, BalloonDrop = 94f;
    static readonly (float x, float y) ViewButtonAt = (150, -300);

    public static RouletteManager Make(Node root, Node controls) => Build(root, MapEntries.Slot(controls, MapEntry.Wheel), tickets: false);

    /// <summary>The party-ticket wheel, its button in the given place (shown while the day's ticket spin is due).</summary>
    public static RouletteManager MakeTickets(Node root, Node buttonSlot) => Build(root, buttonSlot, tickets: true);

    static RouletteManager Build(Node root, Node buttonSlot, bool tickets)
    {
        var holder = root.Child(tickets ? "Ticket wheel" : "Wheel");
        var wheel = holder.GameObject.AddComponent<RouletteManager>();
        wheel.ticketFlag = tickets;
        wheel.distance = IconRadius;
        // Above every window made before it (the map's own), below its offer and prize windows made after.
        var depth = Look.WindowDepth + Look.WindowDepthStep * EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).Count;
        Blocker(holder, wheel, depth + 1);
        Panel(holder, wheel, depth + 2);
        Offer(holder, wheel);
        Prize(holder, wheel);
        if (!tickets) Login(holder, wheel);
        // The two windows open over the wheel's own panel, which stands above the windows made before it.
        foreach (var window in new[] { wheel.getItemWindowfirst, wheel.getItemWindow })
            window!.GameObject.AddComponent<OpensOnTop>().Watch(window);
        MapButton(buttonSlot, wheel);
        return wheel;
    }

    static void Blocker(Node holder, RouletteManager wheel, int depth)
    {
        var node = holder.Child("Blocker");
        node.GameObject.AddComponent<Panel>().Depth = depth;
        var fill = node.GameObject.AddComponent<Fill>();
        fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        fill.Color = Look.Dim;
        node.GameObject.AddComponent<BoxCollider>().Size = fill.Size;
        node.GameObject.SetActive(false);
        wheel.fillterPanelObject = node.GameObject;
    }

    static void Panel(Node holder, RouletteManager wheel, int depth)
    {
        var panel = holder.Child("WheelPanel");
        panel.GameObject.AddComponent<Panel>().Depth = depth;
        var ribbon = panel.Sprite("window_ribbon", (0, TitleY), (380, 72));
        new Node(ribbon.GameObject).Label(new("ルーレット", "Prize Wheel"), (0, 6), (250, 44), TextLook.OnColour, Look.TitleText, Look.RibbonShade).Depth = 2;

        var tilt = panel.Child("Tilt", (0, BoardY));
        wheel.tilt = tilt.GameObject;
        var board = tilt.Child("Board");
        board.Sprite("roulette_board", size: (BoardSize, BoardSize)).Depth = 1;
        wheel.board = board.GameObject;
        wheel.targetBase = Segment(board, wheel);

        var hub = panel.Child("Hub", (0, BoardY));
        wheel.cat = hub.GameObject;
        hub.Sprite("roulette_hub", size: (HubSize, HubSize)).Depth = 60;
        var collider = hub.GameObject.AddComponent<BoxCollider>();
        collider.Size = new Vector2(HubSize, HubSize);
        hub.GameObject.AddComponent<PressSquash>();
        hub.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(wheel.GameObject, nameof(RouletteManager.CatStart), ""));
        wheel.startButtonCollider = collider;

        var pointer = panel.Sprite("roulette_pointer", (0, PointerY), (56, 72));
        pointer.Depth = 61;
        wheel.finger = pointer.GameObject;

        var balloon = panel.Child("Balloon", (0, BalloonY));
        balloon.Sprite("roulette_balloon", size: (150, 64)).Depth = 62;
        wheel.baloonLabel = balloon.Label("", (0, -4), (130, 34), TextLook.OnColour, 24, Look.RibbonShade);
        wheel.baloonLabel.Depth = 63;
        wheel.baloon = balloon.GameObject;
        Views(panel, wheel);

        panel.GameObject.SetActive(false);
        wheel.activeFalseObject = panel.GameObject;
    }

    // The template segment: a sector filled from the top, anticlockwise, by the segment's end, and its prize.
    /// <summary>Where the pointer, the hint and the start button stand in each view, and the button between the views.</summary>
    static void Views(Node panel, RouletteManager wheel)
    {
        var lean = MathF.Cos(wheel.board3DRot.X * MathF.PI / 180f);
        wheel.finger2DPos = new Vector3(0, PointerY, 0);
        wheel.finger3DPos = new Vector3(0, BoardY + (PointerY - BoardY) * lean + PointerRise, 0);
        wheel.baloon2DPos = new Vector3(0, BalloonY, 0);
        // Tilted, the start button stands just below the board's near rim, clear of the prize at the front, with the
        // hint below it.
        wheel.cat2DPos = new Vector3(0, BoardY, 0);
        wheel.cat3DPos = new Vector3(0, BoardY - BoardSize / 2 * lean - HubSize / 2, 0);
        wheel.baloon3DPos = wheel.cat3DPos - new Vector3(0, BalloonDrop, 0);
        var button = panel.Button(Tone.Second, new("見え方", "View"), ViewButtonAt, (130, 56)).Sends(wheel, nameof(RouletteManager.Change3D));
        button.Face.Depth = 64;
        if (button.CaptionLabel is { } caption) caption.Depth = 65;
    }

    static RouletteTarget Segment(Node board, RouletteManager wheel)
    {
        var node = board.Child("Segment");
        var target = node.GameObject.AddComponent<RouletteTarget>();
        var sector = node.Sprite("roulette_sector", size: (SectorSize, SectorSize));
        sector.Type = SpriteDrawType.Filled;
        sector.FillMethod = FillMethod.Radial360;
        sector.FillOrigin = 2;
        sector.Flip = SpriteFlip.Horizontally;
        sector.Color = Color.FromHex("#ffe6a8");
        sector.Depth = 30;
        target.frameSprite = sector;
        var item = node.Child("Item");
        target.itemObject = item.GameObject;
        var stand = item.Child("Stand");
        (target.stand, target.wheel) = (stand.GameObject, wheel);
        item = stand;
        target.itemSprite = item.Sprite("coin", (0, 8), (IconSize, IconSize));
        target.itemSprite.Depth = RouletteManager.PrizeDepth;
        target.itemNum = item.Label("", (0, -26), (80, 26), TextLook.OnColour, 18);
        target.itemNum.Depth = RouletteManager.PrizeDepth + 1;
        return target;
    }

    static void Offer(Node holder, RouletteManager wheel)
    {
        Button? video = null, close = null;
        Label? text = null;
        wheel.getItemWindowfirst = Kit.Window(holder, new("チャンス！", "Chance!"), (420, 440), body =>
        {
            wheel.getItemSpritefirst = body.Sprite("coin", (0, 110), (90, 90));
            var count = body.Label("", (0, 36), (200, 44), fontSize: 34);
            wheel.countUpLabel = count.GameObject.AddComponent<AnimationCountUp>();
            wheel.countUpLabel.label = count;
            wheel.countUpLabel.frontString = "x";
            wheel.countUpLabel.intFlag = true;
            text = body.Label("", (0, -28), (380, 60), fontSize: 18);
            video = body.Button(Tone.Gold, new("動画を見る", "Watch video"), (-95, -150), (170, 60));
            close = body.Button(Tone.Second, new("とじる", "Close"), (95, -150), (170, 60));
        });
        var window = wheel.getItemWindowfirst;
        window.textMesh = text;
        // Removing the caption's hold lets the window's text stand as set.
        if (text?.GetComponent<Caption>() is { } caption) EngineObject.Destroy(caption);
        var doubling = video!.GameObject.AddComponent<RewardVideoButtonRoulet>();
        doubling.rouletteManager = wheel.GameObject;
        video.Sends(doubling, nameof(RewardVideoButtonRoulet.OnClick));
        wheel.video_Button = video.GameObject;
        close!.Sends(window, nameof(MessageWindow.Close));
        wheel.close_Button = close.GameObject;
        window.closeFinishMethodList.Add(new Kest.CallMethod(wheel.GameObject, nameof(RouletteManager.EnterItem)));
    }

    static void Prize(Node holder, RouletteManager wheel)
    {
        Button? ok = null;
        wheel.getItemWindow = Kit.Window(holder, new("ゲット！", "You got it!"), (400, 380), body =>
        {
            body.Sprite("login_bonus_frame_2", (0, 60), (120, 136)).Depth = 1;
            wheel.getItemSprite = body.Sprite("coin", (0, 50), (90, 90));
            wheel.getItemSprite.Depth = 2;
            wheel.getItemNumLabel = body.Label("", (0, -40), (200, 44), fontSize: 34);
            ok = body.Button(Tone.Confirm, "OK", (0, -120), (180, 60));
        });
        ok!.Sends(wheel.getItemWindow, nameof(MessageWindow.Close));
        wheel.getItemWindow.closeFinishMethodList.Add(new Kest.CallMethod(wheel.GameObject, nameof(RouletteManager.EndAnime)));
    }

    /// <summary>The daily wheel's sign-in note; the wheel keeps its text in the current language.</summary>
    static void Login(Node holder, RouletteManager wheel)
    {
        Button? ok = null;
        Label? text = null;
        wheel.loginWindow = Kit.Window(holder, "Facebook", (420, 300), body =>
        {
            text = body.Label("", (0, 30), (380, 80), TextLook.OnPaper, Look.BodyText);
            ok = body.Button(Tone.Confirm, "OK", (0, -80), (180, 60));
        });
        wheel.loginWindow.textMesh = text;
        ok!.Sends(wheel.loginWindow, nameof(MessageWindow.Close));
    }

    static void MapButton(Node slot, RouletteManager wheel)
    {
        MapRoundButton.Make(slot, "bt_roulette", wheel, nameof(RouletteManager.TouchStart));
        wheel.rouletteButtonLabel = slot.Label("", (12, -26), (76, 20), TextLook.OnColour, 14, Look.RibbonShade);
        wheel.rouletteButtonLabel.Depth = 2;
        wheel.rouletteButtonObject = slot.GameObject;
    }
}
