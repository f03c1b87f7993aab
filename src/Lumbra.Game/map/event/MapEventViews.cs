/*
 * Builds the map's event, daily mission and battle entries and their popups, and hands the parts
 * that change later to the StageSelectManager. Make runs once over the finished slots: Round puts
 * a tappable picture in each, and the window builders return popups that go into the manager's
 * fields. Nothing here decides prices, texts of the running event or visibility; the manager's
 * ApplyEvent, UpdateBattle and PlayBattle do that through the stored references. Taps travel the
 * other way, as method names sent to the manager's GameObject.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// The map's own entries and their windows: the event button with its time balloon, the event's information and
/// error popups, the daily mission, and the battle entry with its card prices and the connecting popup.
/// </summary>
public static class MapEventViews
{
    const float EntrySize = 64f;
    static readonly (float w, float h) BattleSize = (440, 560);

    /// <summary>
    /// Until this has run, the manager's window fields are null and its opening calls, such as
    /// battleWindow?.Open(), do nothing without a sign.
    /// </summary>
    public static void Make(Node root, Node controls, StageSelectManager map)
    {
        EventEntry(MapEntries.Slot(controls, MapEntry.Event), map);
        Round(MapEntries.Slot(controls, MapEntry.DailyMission), "bt_daily", map, nameof(StageSelectManager.DailyMissionPlay));
        var battle = MapEntries.Slot(controls, MapEntry.Battle);
        Round(battle, "bt_battle", map, nameof(StageSelectManager.OpenBattle), y: 8);
        races.battle.BattleButton.Attach(battle);
        battle.Label(new("バトル", "Battle"), (0, -30), (90, 22), TextLook.OnColour, 16);
        map.eventInfoWindow = Popup(root, new("イベント", "Event"),
            new("イベントの情報を読み込んでいます。", "Loading the event information."));
        // The body starts empty because the manager writes title and text before use: a connection
        // error, or the stage the player must reach first.
        map.eventErrorWindow = Popup(root, new("イベント", "Event"), "");
        map.battleWindow = BattleWindow(root, map);
        map.connectWindow = ConnectWindow(root, map);
    }

    static void EventEntry(Node slot, StageSelectManager map)
    {
        Round(slot, "bt_event_2", map, nameof(StageSelectManager.TouchEvent));
        // Round has just created this sprite, so the lookup must come after it. ShowEventButtons
        // swaps the picture through this list.
        map.eventButton.Add(slot.GameObject.GetComponentInChildren<SpriteView>()!);
        // The time left hangs under the button like the wheel's "once a day", not in a bubble over the park's road.
        var balloon = slot.Child("Balloon", (12, -27));
        var left = balloon.Label("", (0, 0), (90, 20), TextLook.OnColour, 14, Look.RibbonShade);
        left.Depth = 2;
        map.eventLabel.Add(left);
        map.eventBalloon.Add(balloon.GameObject);
        // Hidden until ApplyEvent reports a running event; a failed request passes a null balloon
        // state and leaves this as it is.
        balloon.GameObject.SetActive(false);
    }

    /// <summary>
    /// The picture name also names the child node, and the method is called on the map by name, so
    /// callers pass nameof to let a rename follow.
    /// </summary>
    static void Round(Node slot, string picture, StageSelectManager map, string method, float y = 0)
    {
        var node = slot.Child(picture, (0, y));
        node.Sprite(picture, size: (EntrySize, EntrySize)).Depth = 1;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(EntrySize, EntrySize);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, method, ""));
    }

    /// <summary>A popup with a title line and a body under the ribbon, and an OK.</summary>
    static MessageWindow Popup(Node root, Text ribbon, Text body)
    {
        // The popup does not exist yet while its builder runs, so the labels are caught here and
        // assigned to it once Kit.Window has returned.
        Label? title = null, text = null;
        var popup = Kit.Window(root, ribbon, (440, 380), node =>
        {
            title = node.Label("", (0, 84), (404, 70), TextLook.OnPaper, 16);
            text = node.Label(body, (0, 0), (404, 90), TextLook.OnPaper, 17);
        });
        // Added after the window is built, because the button needs the popup itself as its
        // target.
        var ok = new Node(popup.window!).Child("Body", (0, -12)).Button(Tone.Confirm, "OK", (0, -110), (180, 64));
        ok.Sends(popup, nameof(MessageWindow.Close));
        popup.titleLabel = title;
        popup.textMesh = text;
        return popup;
    }

    static MessageWindow BattleWindow(Node root, StageSelectManager map) => Kit.Window(root, new("バトル", "Battle"), BattleSize, body =>
    {
        body.Label(new("カードの枚数を選んでね！\n枚数が多いほど勝ちやすくなるよ。", "Choose how many cards to play!\nMore cards make winning easier."),
            (0, 200), (400, 70), TextLook.OnPaper, 19);
        for (var n = 1; n <= 4; n++)
        {
            // Rows step down by 96: one card stands at 130, two at 34, three at -62 and four at
            // -158.
            var row = body.Child("Cards " + n, (0, 130 - 96 * (n - 1)));
            row.Sprite("list_row", size: (390, 84)).Depth = 1;
            // Cards are 40 wide but only 22 apart, so they overlap; the rising depth puts each one
            // over the card to its left.
            for (var c = 0; c < n; c++) row.Sprite("battle_card", (-160 + 22 * c, 0), (40, 48)).Depth = 2 + c;
            var price = row.Child("Price", (10, 0));
            price.Sprite("coin", (-34, 0), (30, 30)).Depth = 2;
            // Holds its place until UpdateBattle writes the real price, which also turns the VIP
            // mark on or off.
            var label = price.Label("x0", (14, 0), (70, 30), TextLook.OnPaper, 20);
            label.Depth = 2;
            var vip = price.Sprite("bt_vip", (12, 26), (48, 20));
            vip.Depth = 3;
            vip.GameObject.SetActive(false);
            // Each row has its own pair of fields in the manager, and default is the row of four.
            // Another row would need new fields, a case here and a wider range in PlayBattle.
            switch (n)
            {
                case 1: (map.bingocard1Label, map.vipPriceLabel1) = (label, vip.GameObject); break;
                case 2: (map.bingocard2Label, map.vipPriceLabel2) = (label, vip.GameObject); break;
                case 3: (map.bingocard3Label, map.vipPriceLabel3) = (label, vip.GameObject); break;
                default: (map.bingocard4Label, map.vipPriceLabel4) = (label, vip.GameObject); break;
            }
            // The count travels as text, "1" to "4", which PlayBattle parses and checks before it
            // takes the coins.
            var play = row.Button(Tone.Play, new("あそぶ", "Play"), (120, 0), (130, 60))
                .Sends(map, nameof(StageSelectManager.PlayBattle), n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            play.Face.Depth = 3;
            if (play.CaptionLabel is { } caption) caption.Depth = 4;
        }
    });

    // Stands while the rivals are found, then closes by itself and starts the race.
    static MessageWindow ConnectWindow(Node root, StageSelectManager map)
    {
        var popup = Kit.Window(root, new("バトル", "Battle"), (400, 300), body =>
        {
            body.Label(new("対戦相手をさがしています…", "Looking for rivals…"), (0, 30), (360, 40), TextLook.OnPaper, 21);
            body.Sprite("bt_battle", (0, -50), (84, 84));
        }, closeButton: false);
        // Closing is what starts the race. PlayBattle sets autoCloseTime between 3 and 8 just
        // before opening, with the coins already paid, and the window is built without a close
        // button.
        popup.closeFinishMethodList.Add(new Kest.CallMethod(map.GameObject, nameof(StageSelectManager.SceneBattle), ""));
        return popup;
    }
}
