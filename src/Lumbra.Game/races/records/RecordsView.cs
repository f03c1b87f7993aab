/*
 * Builds the window that RecordManager runs: two tab buttons and, for each tab, a clipped scroll
 * list holding one template row. Make passes the content to Kit.Window and keeps the manager's
 * object inactive until the window is first opened. Build wires the created nodes into the
 * manager's fields, which have to be set before its Start copies the templates into the real rows.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>The records window: the Record and Trophy tabs, each a scrolling list of rows.</summary>
public static class RecordsView
{
    static readonly (float w, float h) Size = (440, 700);
    const float ListWidth = 390f, ListHeight = 500f, ListY = -40f;
    /// <summary>
    /// Distance from one row to the next, also given to the manager as its copying step; the row
    /// pictures are drawn 8 and 6 lower, which leaves the gaps.
    /// </summary>
    const float RecordRow = 76f, TrophyRow = 62f;

    public static MessageWindow Make(Node root)
    {
        // Kit.Window has to run the body callback before it returns, because made is read straight
        // afterwards.
        RecordManager? made = null;
        var window = Kit.Window(root, new("きろく", "Records"), Size, body => made = Build(body));
        // The lists build themselves the first time the window opens.
        made!.GameObject.SetActive(false);
        var panel = made;
        // Closing does nothing here: the panel keeps its active flag, so reopening does not build
        // the rows a second time.
        window.Requested += open =>
        {
            if (open) panel.GameObject.SetActive(true);
        };
        return window;
    }

    static RecordManager Build(Node body)
    {
        var holder = body.Child("Records");
        var m = holder.GameObject.AddComponent<RecordManager>();
        var record = holder.Button(Tone.Confirm, new("きろく", "Record"), (-100, 272), (190, 60)).Sends(m, nameof(RecordManager.SwitchTab), RecordManager.RecordTab);
        var trophy = holder.Button(Tone.Confirm, new("トロフィー", "Trophy"), (100, 272), (190, 60)).Sends(m, nameof(RecordManager.SwitchTab), RecordManager.TrophyTab);
        // A cover pales the button of the tab that is not showing; SwitchTab turns one on and the
        // other off.
        m.recordTabFilter = Cover(record.GameObject);
        m.trophyTabFilter = Cover(trophy.GameObject);
        var (recordWindow, recordList) = List(holder, "Record list");
        var (trophyWindow, trophyList) = List(holder, "Trophy list");
        m.recordWindow = recordWindow;
        m.trophyWindow = trophyWindow;
        m.draggableCamera = recordList;
        m.recordIndexHeight = RecordRow;
        m.trophyIndexHeight = TrophyRow;
        m.recordIndexOriginal = RecordRowTemplate(recordList);
        m.trophyIndexOriginal = TrophyRowTemplate(trophyList);
        return m;
    }

    static GameObject Cover(Node over)
    {
        var cover = over.Child("Cover").GameObject;
        var fill = cover.AddComponent<Fill>();
        fill.Size = new Vector2(182, 50);
        fill.Color = Color.FromHex("#fff6e4").WithAlpha(0.6f);
        fill.Depth = 20;
        // Hidden until SwitchTab, called from the manager's Start, picks the cover to show.
        cover.SetActive(false);
        return cover;
    }

    static (GameObject window, ScrollView list) List(Node body, string name)
    {
        var window = body.Child(name);
        var list = window.Child("List", (0, ListY));
        var above = body.GameObject.GetComponentInParent<Panel>();
        var clip = list.GameObject.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth + 10, ListHeight);
        clip.Depth = above?.Depth ?? 0;
        var scroll = list.GameObject.AddComponent<ScrollView>();
        var area = list.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = new Vector2(ListWidth + 10, ListHeight);
        area.AddComponent<ScrollDragArea>().Target = scroll;
        return (window.GameObject, scroll);
    }

    static RecordIndex RecordRowTemplate(ScrollView list)
    {
        // The first row's centre is 500 / 2 - 76 / 2 = 212, so its top edge meets the top of the
        // clip at 250. The copies go down from here in steps of 76: 212, 136, 60, -16.
        var row = new Node(list.GameObject).Child("Record row", (0, ListHeight / 2 - RecordRow / 2));
        var index = row.GameObject.AddComponent<RecordIndex>();
        row.Sprite("list_row", size: (ListWidth, RecordRow - 8)).Depth = 1;
        index.titleText = row.Label("", (-80, 0), (200, 30), TextLook.OnPaper, 20);
        index.titleText.Alignment = TextAlignment.Left;
        index.valueText = row.Label("", (100, 0), (170, 30), TextLook.OnPaper, 22);
        index.valueText.Alignment = TextAlignment.Right;
        index.titleText.Depth = index.valueText.Depth = 3;
        return index;
    }

    static TrophyIndex TrophyRowTemplate(ScrollView list)
    {
        // The same sum for the lower rows: 250 - 31 = 219, then 157 and so on.
        var row = new Node(list.GameObject).Child("Trophy row", (0, ListHeight / 2 - TrophyRow / 2));
        var index = row.GameObject.AddComponent<TrophyIndex>();
        row.Sprite("list_row", size: (ListWidth, TrophyRow - 6)).Depth = 1;
        index.trophy = row.Sprite("trophy_gold", (-150, 0), (44, 44));
        index.trophy.Type = SpriteDrawType.Simple;
        index.trophy.Depth = 2;
        index.titleText = row.Label("", (30, 0), (280, 30), TextLook.OnPaper, 20);
        index.titleText.Alignment = TextAlignment.Left;
        index.titleText.Depth = 3;
        return index;
    }
}
