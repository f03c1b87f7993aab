using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The dog list's layout in the yard (units from the screen's centre): the window with its close button at
/// (201, 190), the hint, the scrolling grid of icons whose first stands at (-130, 46), the way into mixing below,
/// and in mix selection the chosen pair above a shorter grid.
/// </summary>
public static class CatListView
{
    public const float WindowY = -76f;
    static readonly (float w, float h) Size = (430, 560);
    /// <summary>The grid's visible box: from just above the first row down to above the buttons.</summary>
    const float GridTop = 98f, GridBottom = -275f, GridWidth = 410f;
    const float FirstRowY = 46f, MixDrop = CatSelectWindow.specialDistance;
    const float HintY = 134f, ButtonY = -312f, PairY = 36f;
    public const float IconSide = 104f;

    public static CatSelectWindow Make(Node root, ICageRoom cage)
    {
        var holder = root.Child("Dog list");
        var list = holder.GameObject.AddComponent<CatSelectWindow>();
        list.cageManager = cage;
        var window = Kit.Window(holder, new("わんこ選択", "Dog Select"), Size, _ => { });
        window.Transform.LocalPosition = new Vector3(0, WindowY, 0);
        var body = new Node(window.window!);
        // Positions below are the screen's, less where the window stands.
        (float, float) At(float x, float y) => (x, y - WindowY);
        list.catSelectWindow = window;
        list.titleLabel = window.titleLabel;
        list.desLabel = body.Label(new("わんこ長押しで名前をつけよう！", "Long press to appear \nname input screen"), At(0, HintY), (380, 40), fontSize: 18);

        var gridHeight = GridTop - GridBottom;
        var gridCentre = (GridTop + GridBottom) / 2;
        var grid = body.Child("Dogs", At(0, gridCentre));
        var panel = grid.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(GridWidth, gridHeight);
        panel.Depth = window.GetComponent<Panel>()!.Depth + 1;
        var scroll = grid.GameObject.AddComponent<ScrollView>();
        var area = grid.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = new Vector2(GridWidth, gridHeight);
        area.AddComponent<ScrollDragArea>().Target = scroll;
        (list.catDraggablePanel, list.dragFillter) = (scroll, area);
        list.iconStartY = FirstRowY - gridCentre;
        list.iconFactory = at => CatIconView.Make(grid, (at.X, at.Y), list, cage);
        var home = grid.Transform.LocalPosition;
        list.mixLayout = mix =>
        {
            scroll.ResetPosition();
            // The mix layout is the normal clip less the room for the pair at its top.
            var clip = list.defaultClipRange;
            grid.Transform.LocalPosition = mix ? home - new Vector3(0, MixDrop, 0) : home;
            panel.ClipOffset = new Vector2(clip.X, clip.Y + (mix ? MixDrop / 2 : 0));
            panel.ClipSize = new Vector2(clip.Z, clip.W - (mix ? MixDrop : 0));
            area.Transform.LocalPosition = mix ? new Vector3(0, MixDrop / 2, 0) : Vector3.Zero;
            area.GetComponent<BoxCollider>()!.Size = panel.ClipSize;
        };

        list.babyButton = body.Button(Tone.Second, new("ミックス", "Mix"), At(0, ButtonY), (200, 56))
            .Sends(list, nameof(CatSelectWindow.CloseNormalAndOpenCoupling)).GameObject;
        list.babyBackButton = body.Button(Tone.Second, new("もどる", "Back"), At(-110, ButtonY), (170, 56))
            .Sends(list, nameof(CatSelectWindow.CloseCouplingAndOpenNormal)).GameObject;
        var mixButton = body.Button(Tone.Confirm, new("ミックス", "OK"), At(110, ButtonY), (170, 56)).Sends(list, nameof(CatSelectWindow.OpenCouplingDes));
        list.couplingButton = mixButton.GameObject;
        list.couplingLabel = mixButton.CaptionLabel;
        Pair(body.Child("Pair", At(0, PairY)), list);
        list.newFilterBuff = Blocker(root);
        return list;
    }

    static void Pair(Node pair, CatSelectWindow list)
    {
        list.coupleInfo = pair.GameObject;
        pair.Sprite("list_row", size: (390, 132));
        pair.Sprite("heart_full", (0, 8), (44, 44));
        (GameObject, SpriteView, Label) Side(float x)
        {
            var side = pair.Child("Parent", (x, 0));
            var picture = YardParts.Dog(side, (0, 10), 96);
            var name = YardParts.Value(side, (0, -50), (150, 26), 18);
            return (YardParts.Hidden(side), picture, name);
        }
        (list.catLeftObject, list.catLeftIcon, list.catLeftName) = Side(-110);
        (list.catRightObject, list.catRightIcon, list.catRightName) = Side(110);
        pair.GameObject.SetActive(false);
    }

    // Between a close and the reopen nothing may be tapped.
    static GameObject Blocker(Node root)
    {
        var node = root.Child("Blocker");
        var fill = node.GameObject.AddComponent<Fill>();
        fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        fill.Color = Color.Clear;
        fill.Depth = Look.WindowDepth * 10;
        node.GameObject.AddComponent<BoxCollider>().Size = fill.Size;
        return YardParts.Hidden(node);
    }
}
