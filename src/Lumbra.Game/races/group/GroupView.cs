/*
 * Builds the map button and member list of the group event and hands their pieces to a
 * GroupManager, which fills them once the server's reply arrives. Make lays out the button and the
 * window, Body fills the window and stores its scroll view on the manager, and Row then hangs one
 * template member under that scroll view. GroupManager copies the template for the members it
 * lists, so a change in Row shows in the whole list.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>The group event's button beside the star total and its list window.</summary>
public static class GroupView
{
    const float ButtonSize = 60f;
    static readonly (float w, float h) Size = (440, 720);
    const float ListWidth = 390f, ListHeight = 480f, ListY = -30f, RowHeight = 64f;

    public static GroupManager Make(Node root, Node slot, GameObject? saleObj)
    {
        var manager = slot.GameObject.AddComponent<GroupManager>();
        manager.saleObj = saleObj;
        var button = slot.Child("Group button");
        manager.buttonObj = button.GameObject;
        RankingPanelView.Tap(button, "bt_group", (0, 0), (ButtonSize, ButtonSize), manager, nameof(GroupManager.OpenList));
        button.Label(new("グループ", "Group"), (0, -36), (96, 20), TextLook.OnColour, 14);
        manager.listWindow = Kit.Window(root, new("グループ", "Group"), Size, body => Body(body, manager));
        // Has to follow the window's creation: Row reads the dragPanel that Body stores, and fails
        // if it is still null.
        manager.rankingbase = Row(root, manager);
        return manager;
    }

    static void Body(Node body, GroupManager m)
    {
        body.Label(new("ステージをクリアしてポイントをためよう！\nハードステージは2倍！", "Clear new stages to earn points!\nHard stages count double!"),
            (0, 268), (400, 56), TextLook.OnPaper, 17);
        var time = body.Child("Time", (0, 222));
        time.Sprite("counter_pill", size: (220, 40)).Depth = 1;
        m.timeLimit = time.Label("", (0, 0), (200, 28), TextLook.OnPaper, 18);
        m.timeLimit.Depth = 2;
        // Shows from the start; GroupManager.Build hides it once an active event's list has been
        // laid out.
        m.notparticipathong = body.Label(new("まだ参加していません", "Not taking part yet"), (0, ListY), (380, 30), TextLook.OnPaper, 18).GameObject;
        var list = body.Child("List", (0, ListY));
        var clip = list.GameObject.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth + 10, ListHeight);
        // The clip takes the depth of the panel around it, or 0 where there is none.
        clip.Depth = body.GameObject.GetComponentInParent<Panel>()?.Depth ?? 0;
        m.dragPanel = list.GameObject.AddComponent<ScrollView>();
        var area = list.Child("Drag area").GameObject;
        // As large as the clip, so a drag can also begin in the gaps between rows.
        area.AddComponent<BoxCollider>().Size = new Vector2(ListWidth + 10, ListHeight);
        area.AddComponent<ScrollDragArea>().Target = m.dragPanel;
        m.timeLimit2 = body.Label("", (0, -300), (300, 26), TextLook.OnPaper, 16);
    }

    static GroupRankingIndex Row(Node root, GroupManager m)
    {
        // The first row's centre lies 480 / 2 - 64 / 2 = 208 above the list's middle. Copies step
        // down by GroupManager.blockOffsetY, so slot 1 lies at 208 - 70 = 138; changing RowHeight
        // means checking that offset too.
        var holder = new Node(m.dragPanel!.GameObject).Child("Member", (0, ListHeight / 2 - RowHeight / 2));
        var row = holder.GameObject.AddComponent<GroupRankingIndex>();
        holder.Sprite("list_row", size: (ListWidth, RowHeight - 6)).Depth = 1;
        var frame = holder.Child("Own");
        var glow = frame.GameObject.AddComponent<Fill>();
        glow.Size = new Vector2(ListWidth - 12, RowHeight - 16);
        glow.Color = Color.FromHex("#ffd34d").WithAlpha(0.45f);
        // Between the plate at 1 and the texts at 3, so the glow tints the row without covering
        // them; Fill shows it only on the player's own row.
        glow.Depth = 2;
        row.myFrame = frame.GameObject;
        row.rankingLabel = holder.Label("", (-148, 0), (84, 28), TextLook.OnPaper, 16);
        row.rankingLabel.Depth = 3;
        row.avatarIcon = holder.Sprite(MyPage.AvatarSprite(MyPage.DefaultAvatar), (-82, 0), (46, 46));
        row.avatarIcon.Depth = 3;
        row.countryIcon = holder.Sprite("flag_world", (-82, -18), (20, 14));
        row.nameLabel = holder.Label("", (32, 0), (156, 28), TextLook.OnPaper, 18);
        row.nameLabel.Alignment = TextAlignment.Left;
        row.nameLabel.Depth = 3;
        row.sheetLabel = holder.Label("", (150, 0), (80, 28), TextLook.OnPaper, 18);
        row.sheetLabel.Alignment = TextAlignment.Right;
        row.sheetLabel.Depth = 3;
        row.timeLabel = holder.Label("", (150, -20), (80, 16), TextLook.OnPaper, 14);
        holder.GameObject.AddComponent<BoxCollider>().Size = new Vector2(ListWidth, RowHeight - 6);
        var tap = holder.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(holder.GameObject, nameof(GroupRankingIndex.LoadProfile), ""));
        // Built once from the root, not under the row, so copying the template does not build the
        // profile windows again.
        row.profileWindow = MyPageLayout.MakeOther(root, out var page);
        row.profile = page;
        row.errorWindow = map.MapWindows.Notice(root, new("プロフィール", "Profile"), new("このプレイヤーの情報は\nありません。", "This player has\nno profile."));
        return row;
    }
}
