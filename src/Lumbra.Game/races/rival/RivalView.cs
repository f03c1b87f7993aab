/*
 * Builds the rival event's widgets in code and ties them to one RivalEventManager. Make adds that
 * manager to the slot, creates the button, then gives Kit.Window a body builder for each of three
 * windows. The builders store widgets in the manager's fields, which is how the manager reaches
 * them later. Taps travel the other way, as messages that carry a method name and, for a chest,
 * its row number. No event state is kept here.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>The rival event's button beside the star total, its list of three rivals, a chest's rewards and the reward.</summary>
public static class RivalView
{
    /// <summary>
    /// RowHeight is the distance between rows; the row picture is drawn 10 shorter, which leaves
    /// the gap.
    /// </summary>
    const float ButtonSize = 60f, ChestSize = 92f, RowHeight = 128f;

    /// <summary>
    /// The windows hang under root and the button under slot, so the button's place follows the
    /// slot while the windows do not.
    /// </summary>
    public static RivalEventManager Make(Node root, Node slot)
    {
        var m = slot.GameObject.AddComponent<RivalEventManager>();
        var button = slot.Child("Rival button");
        m.rivalIcon = button.GameObject;
        RankingPanelView.Tap(button, "bt_rival", (0, 0), (ButtonSize, ButtonSize), m, nameof(RivalEventManager.OpenRivalList));
        var time = button.Child("Timer", (0, -36));
        time.Sprite("counter_pill", size: (96, 26)).Depth = 3;
        m.timer = time.Label("", (0, 0), (88, 20), TextLook.OnPaper, 14);
        m.timer.Depth = 4;
        m.noticeIcon = button.Badge((22, 22), 1).GameObject;
        // The button starts hidden and nothing here shows it, so it stays out of sight until
        // rivalIcon is activated.
        button.GameObject.SetActive(false);
        m.rivalListWindow = Kit.Window(root, new("ライバル", "Rivals"), (440, 620), body => List(body, m));
        m.confirmationWindow = Kit.Window(root, new("たからばこ", "Treasure chest"), (420, 520), body => Confirmation(body, m));
        m.getWindow = Kit.Window(root, new("ゲット！", "You got it!"), (420, 460), body => Got(body, m));
        // Close is sent to the window itself, and m.getWindow holds it only once Kit.Window has
        // returned, so this button is added here and not in Got.
        new Node(m.getWindow.window!).Child("Body", (0, -12)).Button(Tone.Confirm, "OK", (0, -130), (180, 64))
            .Sends(m.getWindow, nameof(MessageWindow.Close));
        return m;
    }

    static void List(Node body, RivalEventManager m)
    {
        body.Label(new("ライバルのステージまで進むと\nたからばこが開けられるよ！", "Reach your rivals' stages\nto open their chests!"), (0, 222), (400, 56), TextLook.OnPaper, 18);
        // The three assignments below read rows 0 to 2, so RivalEventManager.Rows must be at least
        // 3 or the indexing throws.
        var rows = new RivalIndex[RivalEventManager.Rows];
        // Rows run downwards from y 110: 110, -18 and -146 for the first three.
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(body.Child("Rival " + (i + 1).ToString(CultureInfo.InvariantCulture), (0, 110 - i * RowHeight)), m, i + 1);
        (m.rival_1Index, m.rival_2Index, m.rival_3Index) = (rows[0], rows[1], rows[2]);
    }

    /// <summary>
    /// The number counts from 1 and picks both the chest picture and the message argument; row 2
    /// shows "TreasureChest_2_1" and sends "2".
    /// </summary>
    static RivalIndex Row(Node node, RivalEventManager m, int number)
    {
        var row = node.GameObject.AddComponent<RivalIndex>();
        node.Sprite("list_row", size: (400, RowHeight - 10)).Depth = 1;
        node.Sprite("avatar_frame", (-150, 0), (84, 84)).Depth = 2;
        row.avatarsprite = node.Sprite(MyPage.AvatarSprite(MyPage.DefaultAvatar), (-150, 0), (70, 70));
        row.avatarsprite.Depth = 3;
        row.userName = node.Label("", (-30, 24), (150, 28), TextLook.OnPaper, 19);
        row.stageNum = node.Label("", (-30, -18), (150, 54), TextLook.OnPaper, 15);
        row.userName.Depth = row.stageNum.Depth = 3;
        var chest = node.Child("Chest", (130, 0));
        row.buttonsprite = chest.Sprite("TreasureChest_" + number.ToString(CultureInfo.InvariantCulture) + "_1", size: (ChestSize, ChestSize));
        row.buttonsprite.Depth = 3;
        row.collider = chest.GameObject.AddComponent<BoxCollider>();
        // The touch area has the size of the chest picture; change both together through
        // ChestSize.
        row.collider.Size = new Vector2(ChestSize, ChestSize);
        chest.GameObject.AddComponent<PressSquash>();
        var tap = chest.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(m.GameObject, nameof(RivalEventManager.OpenConfirmationWindow), number.ToString(CultureInfo.InvariantCulture)));
        return row;
    }

    static void Confirmation(Node body, RivalEventManager m)
    {
        m.boxImage = body.Sprite("TreasureChest_1_3", (0, 136), (140, 140));
        Slots(body.Child("Rewards", (0, 10)), m.slots);
        m.movieButton = body.Button(Tone.Play, new("動画を見て開ける", "Watch a video to open"), (0, -150), (320, 72))
            .Sends(m, nameof(RivalEventManager.PlayVideo)).GameObject;
        // Both buttons share one place and size, so code that shows one has to hide the other.
        m.noMovieButton = body.Button(Tone.Disabled, new("獲得済み", "Already earned"), (0, -150), (320, 72)).GameObject;
        m.noMovieButton.SetActive(false);
    }

    static void Got(Node body, RivalEventManager m)
    {
        m.boxImage2 = body.Sprite("TreasureChest_1_3", (0, 110), (130, 130));
        Slots(body.Child("Rewards", (0, -10)), m.copySlots);
    }

    /// <summary>
    /// Fills the caller's array in place, and its length sets the number of slots. Three slots
    /// stand at x -120, 0 and 120; a fourth would land at 240, outside the 420-wide windows.
    /// </summary>
    static void Slots(Node row, RivalEventManager.RewardSlot[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = row.Child("Slot " + (i + 1).ToString(CultureInfo.InvariantCulture), (-120 + i * 120, 0));
            slot.Sprite("list_row", size: (104, 104)).Depth = 1;
            var icon = slot.Sprite("coin", (0, 12), (56, 56));
            icon.Type = SpriteDrawType.Simple;
            icon.Depth = 2;
            var num = slot.Label("", (0, -34), (96, 26), TextLook.OnPaper, 20);
            num.Depth = 3;
            slots[i] = new RivalEventManager.RewardSlot { icon = icon, num = num };
        }
    }
}
