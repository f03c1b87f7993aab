/*
 * Builds three windows for one CatStatusWindow component: the profile, the good-bye check and the
 * good-bye scene. Make creates the component first, because the body callbacks store the labels,
 * sprites and objects they make in its fields. Buttons send it messages by method name: the sell
 * button asks for the check window, and the check's OK asks for the good-bye window. No dog's data
 * is read here; the layout only provides the places for it.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The profile's layout: the dog and its name at the top, breed, strokes and meals beside it, the love bar, the
/// skills on paper, and along the bottom the mix mark and, for a baby, the good-bye button; then the check and the
/// good-bye window with the two houses.
/// </summary>
public static class CatStatusView
{
    static readonly (float w, float h) Size = (440, 612);
    /// <summary>
    /// Titles span -80 to 40 and values 45 to 195, so a title and its value stay 5 apart; widening
    /// either one needs a shift of its centre as well.
    /// </summary>
    const float RowX = -20f, ValueX = 120f, LabelWidth = 120f, ValueWidth = 150f;
    // The bottom row sits high enough to stay on the paper of a grown dog's shorter profile.
    const float NameY = 218f, BreedY = 160f, StrokeY = 118f, EatY = 76f, LoveY = 26f, SkillY = -82f, BottomY = -200f;
    /// <summary>A grown dog's profile is shorter by the good-bye row; its paper keeps its top edge.</summary>
    public const float GrownLift = (CatStatusWindow.BabyHeight - CatStatusWindow.GrownHeight) / 2;

    public static CatStatusWindow Make(Node root, ICageRoom cage, NameInputWindow? naming)
    {
        var holder = root.Child("Profile");
        var status = holder.GameObject.AddComponent<CatStatusWindow>();
        status.cageManager = cage;
        status.catNameInputWindow = naming;
        var window = Kit.Window(holder, new("プロフィール", "・Profile"), Size, body =>
        {
            status.iconSprite = YardParts.Dog(body, (-120, 150), 150);
            status.babyIconSprite = YardParts.Hidden(body.Sprite("baby_mark", (-180, 210), (40, 40)));
            status.catNameLabel = YardParts.Value(body, (36, NameY), (168, 34), 26);
            // Takes exactly the place and size of the name label, so the two would overprint each
            // other if both were shown with text.
            status.noNameLabel = body.Label(new("名前をつけよう！", "Input Name!"), (36, NameY), (168, 34), fontSize: 22);
            status.noNameLabel.Color = Look.Ink.WithAlpha(0.55f);
            // Only the caption label is kept, not the button, so the field can change the wording
            // but is no handle on the button itself.
            status.nameButtonLabel = body.Button(Tone.Second, new("変更", "Change"), (160, NameY), (80, 44))
                .Sends(status, nameof(CatStatusWindow.OpenCatNameInputWindow)).CaptionLabel;
            // Each Row call fills two fields: the returned title, and the value label through the
            // callback.
            status.catNameDesLabel = Row(body, new("・犬種", "・Breed"), BreedY, l => status.breedLabel = l);
            status.strokeNumDesLabel = Row(body, new("・なで回数", "・Stroke"), StrokeY, l => status.strokeNumLabel = l);
            status.eatNumDesLabel = Row(body, new("・えさ回数", "・Eat"), EatY, l => status.eatNumLabel = l);

            status.loveDesLabel = body.Label(new("・愛情度", "・Love"), (-150, LoveY), (110, 30));
            status.loveDesLabel.Alignment = TextAlignment.Left;
            status.loveBarSprite = YardParts.Gauge(body, (60, LoveY), 260, 28);
            // Lies on the middle of the love bar, hidden at first; depth 3 is meant to keep it
            // over the gauge's fill.
            status.loveMaxLabel = YardParts.Hidden(body.Label("LOVE MAX!", (60, LoveY), (240, 26), TextLook.OnColour, 20));
            status.loveMaxLabel.Depth = 3;

            body.Sprite("list_row", (0, SkillY), (390, 160));
            status.skillLabel = body.Label("", (0, SkillY), (360, 146), fontSize: 18);
            status.skillLabel.Depth = 1;

            status.mixButtonSprite = body.Sprite("bt_mix_off", (-150, BottomY));
            // The button's own caption is empty because its face is laid out by hand below: text
            // from -89 to 41, the diamond from 46 to 74, then the count centred at 88, all within
            // the half width of 110.
            var sell = body.Button(Tone.Danger, "", (90, BottomY), (220, 60)).Sends(status, nameof(CatStatusWindow.OpenCheckWindow));
            status.sellButton = sell.GameObject;
            var face = new Node(sell.GameObject);
            status.desLabel = face.Label(new("お別れする", "Good bye"), (-24, 3), (130, 34), TextLook.OnColour, 22, button: true);
            face.Sprite("diamond", (60, 2), (28, 28)).Depth = 2;
            status.numLabel = YardParts.Value(face, (88, 2), (40, 28), 20, TextLook.OnColour);
            // Raises the widgets of the button to at least depth 2 and leaves higher ones alone: 0
            // becomes 2, 3 stays 3.
            foreach (var w in face.GameObject.GetComponentsInChildren<Widget>()) w.Depth = Math.Max(w.Depth, 2);
        });
        status.catStatusWindow = window;
        status.titleLabel = window.titleLabel;
        // Found by the child's name. If the frame were called anything else, background would be
        // null without an error at this point.
        status.background = window.window!.Transform.Find("window_frame")?.GameObject.GetComponent<SpriteView>();
        // Both windows hang from root beside the Profile node, not under it, so switching that
        // node off does not hide them.
        Check(root, status);
        GoodBye(root, status);
        return status;
    }

    /// <summary>
    /// Builds one line of the profile, with the title aligned left and the value aligned right, so
    /// values of different length end at the same edge. The title is returned and the value goes to
    /// keep.
    /// </summary>
    static Label Row(Node body, Text name, float y, Action<Label> keep)
    {
        var title = body.Label(name, (RowX, y), (LabelWidth, 30));
        title.Alignment = TextAlignment.Left;
        var value = YardParts.Value(body, (ValueX, y), (ValueWidth, 30), 22);
        value.Alignment = TextAlignment.Right;
        keep(value);
        return title;
    }

    static void Check(Node root, CatStatusWindow status)
    {
        var window = Kit.Window(root.Child("Good-bye check"), new("お別れ", "Good bye"), (400, 300), body =>
        {
            body.Button(Tone.Confirm, "OK", (0, -70), (200, 64)).Sends(status, nameof(CatStatusWindow.OepnGoodByeWindow));
        });
        // Starts as an empty label above the OK button; the window's text is shown through it.
        window.textMesh = YardParts.Value(window.window!, (0, 30), (340, 80), 24);
        status.checkWindow = window;
    }

    /// <summary>
    /// The window has no close button, so it stays until code closes it through goodByeWindow. The
    /// baby and the houses share the body's coordinates, which the positions at the end rely on.
    /// </summary>
    static void GoodBye(Node root, CatStatusWindow status)
    {
        var window = Kit.Window(root.Child("Good-bye"), new("またね！", "See you!"), (440, 400), body =>
        {
            status.myHouseSprite = body.Sprite("house_own", (-140, -30));
            status.otherHouseSprite = body.Sprite("house_other", (140, -30));
            var move = body.Child("Baby", (-140, -80));
            status.babyMove = move.GameObject;
            // Position and size sit on separate nodes, so each can be animated without touching
            // the other. The picture is 40 above the scaled node, so at half size its centre drops
            // to 20 and the baby shrinks towards its feet.
            var scale = move.Child("Scale");
            status.babyScale = scale.GameObject;
            status.babySprite = YardParts.Dog(scale, (0, 40), 130);
            status.babySprite.Depth = 3;
            status.heartObject = YardParts.Hidden(body.Sprite("heart_full", (140, 40), (56, 56))).GameObject;
        }, closeButton: false);
        status.goodByeWindow = window;
        // Two legs of a walk to the right: from the own house at x -140, 50 across and 20 down,
        // then from x 90, 50 across and 20 up to the other house at x 140.
        status.babyStartPosMy = new Vector3(-140, -90, 0);
        status.babyEndPosMy = new Vector3(-90, -110, 0);
        status.babyStartPosOther = new Vector3(90, -110, 0);
        status.babyEndPosOther = new Vector3(140, -90, 0);
        // The heart's path is straight up over the other house, 80 units from 30 to 110.
        status.heartStartPos = new Vector3(140, 30, 0);
        status.heartEndPos = new Vector3(140, 110, 0);
    }
}
