/*
 * Builds the node tree for visiting friends and hands its parts to a VisitManager, which does the
 * work at run time; nothing here keeps state. Make creates the manager on a "Visits" node, fills
 * the list window and the two notes, then passes the manager to Friend for the parts that hang
 * directly under the root. Houses are not built up front: Make leaves a factory that the manager
 * can call with a position for each house.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The visit's layout: the house list (two columns of houses, each a bed with a dog and the friend's name), the
/// error and first-visit notes, and in a friend's yard the banner with the friend's name, the friend meter with its
/// heart, the way home (outside the header, which a visit hides) and the popup of the life won.
/// </summary>
public static class VisitView
{
    static readonly (float w, float h) ListSize = (440, 660);
    /// <summary>
    /// Top and bottom edges of the scrolling area in the window's own coordinates, y upwards, and
    /// the side of one square house; two columns take 320 of the 400 clipped width.
    /// </summary>
    const float ListTop = 170f, ListBottom = -300f, HouseSide = 160f;
    /// <summary>
    /// All three are positions under the root, though the home button becomes a child of the banner
    /// and has to be converted.
    /// </summary>
    static readonly (float x, float y) BannerAt = (0, 350), MeterAt = (0, 290), HomeAt = (170, 350);

    public static VisitManager Make(Node root)
    {
        var holder = root.Child("Visits");
        var visit = holder.GameObject.AddComponent<VisitManager>();
        var window = Kit.Window(holder, new("お家選択", "House Select"), ListSize, _ => { });
        var body = new Node(window.window!);
        visit.visitWindowTitleLabel = window.titleLabel;
        visit.visitWindowNotesLabel = body.Label(new("1日3人までハートがもらえるよ！", "You can receive life from upto 3 people each day!"), (0, 250), (390, 30), fontSize: 18);
        window.textMesh = YardParts.Value(body, (0, 212), (390, 32), 22);
        var height = ListTop - ListBottom;
        // The grid sits midway between the edges: 170 and -300 give a height of 470 and a centre
        // at y -65, so the clip covers just that band.
        var grid = body.Child("Houses", (0, (ListTop + ListBottom) / 2));
        var panel = grid.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(400, height);
        // One above the window's own panel, so the houses draw over its background.
        panel.Depth = window.GetComponent<Panel>()!.Depth + 1;
        var scroll = grid.GameObject.AddComponent<ScrollView>();
        var area = grid.Child("Drag area").GameObject;
        // The drag area fills the whole clip, so a drag that starts in a gap between houses still
        // scrolls.
        area.AddComponent<BoxCollider>().Size = panel.ClipSize;
        area.AddComponent<ScrollDragArea>().Target = scroll;
        // Centre of the first row, measured from the grid's centre: 235 - 80 - 6 = 149, which
        // leaves 6 units between the clip's top edge and the house.
        visit.houseStartY = height / 2 - HouseSide / 2 - 6;
        visit.houseFactory = at => House(grid, at);
        visit.visitWindow = window;
        visit.visitErrorWindow = Note(holder, new("おしらせ", "Notice"));
        visit.visitDesWindow = Note(holder, new("おともだちのお家", "A friend's yard"));
        visit.visitDesWindowTitleLabel = visit.visitDesWindow.titleLabel;
        Friend(root, visit);
        return visit;
    }

    /// <summary>
    /// Depths 1 to 4 stack row, bed, dog and name. The caller must set visitManager on the result,
    /// since a tap does nothing while it is null, and call Set to replace the starting pictures.
    /// </summary>
    static VisitUserButton House(Node grid, (float x, float y) at)
    {
        var node = grid.Child("House", at);
        var house = node.GameObject.AddComponent<VisitUserButton>();
        node.Sprite("list_row", size: (HouseSide, HouseSide)).Depth = 1;
        house.bed = node.Sprite("shop_icon_bed_1", (0, 4), (120, 120));
        house.bed.Depth = 2;
        house.cat = YardParts.Dog(node, (0, 14), 92);
        house.cat.Depth = 3;
        house.userName = YardParts.Value(node, (0, -62), (HouseSide - 12, 26), 18);
        house.userName.Depth = 4;
        YardParts.Touchable(node.GameObject, (HouseSide, HouseSide));
        node.GameObject.AddComponent<PressSquash>();
        return house;
    }

    // Sparkles round the won heart, on its flight and then round the popup's picture.
    static ParticleSystem Sparkle(Node heart)
    {
        var fx = heart.Child("Sparkle").GameObject.AddComponent<ParticleSystem>();
        fx.SpriteName = "fx_sparkle";
        fx.Shape = ParticleShape.Circle;
        fx.Radius = 24f;
        // At 14 a second and at most 0.8 seconds of life, about 11 sparkles are alive at once,
        // under the cap of 20.
        fx.EmissionRate = 14f;
        fx.MaxParticles = 20;
        fx.StartLifetime = new FloatRange(0.4f, 0.8f);
        fx.StartSpeed = new FloatRange(30f, 70f);
        fx.StartSize = new FloatRange(8f, 16f);
        fx.StartRotation = new FloatRange(-180f, 180f);
        // Fades to transparent white, so sparkles die away instead of popping out.
        fx.ColorOverLifeTo = Color.White with { A = 0 };
        fx.Depth = 4;
        return fx;
    }

    static MessageWindow Note(Node holder, Text title)
    {
        // Filled by the body callback while Kit.Window runs; the button is wired only afterwards
        // because its target, the window, is not known until the call returns.
        Button? ok = null;
        var window = Kit.Window(holder.Child(title.English), title, (400, 300), body => ok = body.Button(Tone.Confirm, "OK", (0, -80), (180, 60)));
        ok!.Sends(window, nameof(MessageWindow.Close));
        window.textMesh = YardParts.Value(window.window!, (0, 30), (340, 100), 24);
        return window;
    }

    // In a friend's yard: whose yard it is, the way home, and the meter that pays a life.
    static void Friend(Node root, VisitManager visit)
    {
        var banner = YardParts.OverYard(root.Child("Friend banner", BannerAt));
        banner.Sprite("window_ribbon", size: (300, 64));
        visit.friendNameLabel = YardParts.Value(banner, (0, 6), (220, 34), 24, TextLook.OnColour);
        // Takes the banner's position off to keep the button at HomeAt: (170, 350) - (0, 350) =
        // (170, 0). As a child it also shows and hides with the banner.
        var home = banner.Child("Home", (HomeAt.x - BannerAt.x, HomeAt.y - BannerAt.y));
        home.Sprite(Shown.Art("go_home"), size: (96, 72));
        var tap = home.GameObject.AddComponent<TouchMessage>();
        // The target method is found by name, so nameof keeps this in step when SetVisitReturnCage
        // is renamed.
        tap.sendObjects.Add(new TouchMessage.SendObject(visit.GameObject, nameof(VisitManager.SetVisitReturnCage), ""));
        YardParts.Touchable(home.GameObject, (96, 72));
        home.GameObject.AddComponent<PressSquash>();
        visit.friendHeader = YardParts.Hidden(banner);

        var meter = YardParts.OverYard(root.Child("Friend meter", MeterAt));
        visit.fliendMeterAndHeartObject = meter.GameObject;
        var bar = meter.Child("Meter");
        visit.friendHeartMeterObject = bar.GameObject;
        visit.friendStrokeMeterSprite = YardParts.Gauge(bar, (20, 0), 220, 28);
        var heart = bar.Child("Heart", (-110, 0));
        visit.friendHeartSprite = heart.Sprite("heart_full", size: (48, 48));
        visit.friendHeartSprite.Depth = 3;
        visit.friendHeartScale = visit.friendHeartSprite.GameObject;
        // Hung on the heart sprite's own object, the one friendHeartScale also points to, so the
        // sparkles follow when the heart is moved or scaled.
        visit.friendHeartParticle = YardParts.Hidden(Sparkle(new Node(visit.friendHeartSprite.GameObject))).GameObject;
        meter.GameObject.SetActive(false);

        visit.getItemWindow = Kit.Window(root.Child("Life won"), new("ハートゲット", "Life"), (360, 300), body =>
        {
            visit.getItemSprite = body.Sprite("heart_full", (0, 30), (96, 96));
            visit.getItemName = body.Label(new("アイテムゲット！", "Get Item!"), (0, -70), (300, 40), fontSize: 26);
        });
        visit.getItemWindow.autoCloseTime = 1.5f;
    }
}
