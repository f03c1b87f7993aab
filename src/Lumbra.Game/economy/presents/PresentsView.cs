/*
 * Builds the present box once for the map and wires it to GiftWinodw, which does the fetching, tab
 * switching and granting. Make creates the window with two tabs, a list holding a single row, and
 * the map button that opens it. That row becomes indexOriginal, the template GiftWinodw hides at
 * its start and clones for each present in a reply. Taps reach the box as method names sent to its
 * object.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>The present box of the map: its round button with the badge of waiting presents, and the window with its two tabs.</summary>
public static class PresentsView
{
    /// <summary>
    /// GiftWinodw places the cloned rows by its own RowSpacing of 105, so the third row sits 210
    /// below the template whatever RowHeight says.
    /// </summary>
    const float ListWidth = 400f, ListHeight = 430f, RowHeight = 96f;

    public static GiftWinodw Make(Node root, Node controls)
    {
        var holder = root.Child("Presents");
        var box = holder.GameObject.AddComponent<GiftWinodw>();
        box.messageWindow = Kit.Window(holder, new("プレゼントボックス", "Present Box"), (450, 620), body =>
        {
            box.giftTabSprite = Tab(body, (-100, 230), new("プレゼント", "GIFT"), out box.giftTabLabel);
            box.recordTabSprite = Tab(body, (100, 230), new("りれき", "RECORD"), out box.recordTabLabel);
            Bind(box.giftTabSprite, box, nameof(GiftWinodw.GetList));
            Bind(box.recordTabSprite, box, nameof(GiftWinodw.GetHistory));
            box.newLabel2 = body.Badge((-30, 252), 1).GameObject;
            box.draggablePanel = body.List((0, -20), (ListWidth, ListHeight), RowHeight, 1, (row, _) => box.indexOriginal = Row(row, box));
        });
        MapButton(MapEntries.Slot(controls, MapEntry.Presents), box);
        return box;
    }

    static SpriteView Tab(Node body, (float x, float y) at, Text name, out Label? label)
    {
        var tab = body.Sprite("tab_on", at, (180, 56));
        label = new Node(tab.GameObject).Label(name, (0, 2), (160, 34), TextLook.OnColour, 22, button: true);
        // One step above the tab's picture, so the picture does not cover the name.
        label.Depth = tab.Depth + 1;
        tab.GameObject.AddComponent<BoxCollider>().Size = new Vector2(180, 56);
        return tab;
    }

    /// <summary>
    /// GetList and GetHistory return at once when their tab is already showing, so repeated taps
    /// fetch nothing.
    /// </summary>
    static void Bind(SpriteView tab, GiftWinodw box, string method) =>
        tab.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(box.GameObject, method, ""));

    /// <summary>
    /// Clones inherit this layout; Build then fills in the texts, ids and icon, and removes the
    /// button for an unsupported kind.
    /// </summary>
    static GiftIndex Row(Node row, GiftWinodw box)
    {
        var index = row.GameObject.AddComponent<GiftIndex>();
        index.background = row.GameObject.GetComponent<SpriteView>();
        index.icon = row.Sprite("coin", (-150, 6), (60, 60));
        index.icon.Depth = 2;
        index.getCountLabel = row.Label("", (-150, -32), (80, 24), fontSize: 18);
        index.textLabel = row.Label("", (-10, 22), (200, 30), fontSize: 20);
        index.textLabel.Alignment = TextAlignment.Left;
        index.insertTimeLabel = row.Label("", (-10, -12), (200, 24), fontSize: 15);
        index.insertTimeLabel.Alignment = TextAlignment.Left;
        index.getTimeLabel = row.Label("", (-10, -34), (200, 24), fontSize: 15);
        index.getTimeLabel.Alignment = TextAlignment.Left;
        index.getButton = row.Button(Tone.Confirm, new("受け取る", "Get"), (136, 0), (104, 56)).Sends(index, nameof(GiftIndex.Get));
        index.window = box;
        return index;
    }

    static void MapButton(Node slot, GiftWinodw box)
    {
        MapRoundButton.Make(slot, "bt_present", box, nameof(GiftWinodw.ClickOpenButton));
        box.newLabel = slot.Badge((22, 22), 1).GameObject;
        // Hidden until a fetched list gives a count above zero.
        box.newLabel.SetActive(false);
    }
}
