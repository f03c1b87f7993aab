/*
 * Builds the rival panel and the small button on the ready window that opens it, storing their
 * changing parts in the StageSelectManager. SetFirstRivalRewardWindow later fills in avatar, name
 * and reward and shows the button; a tap on it then goes through OpenFirstRivalRewardWindow.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The first rival's panel: who waits on the stage and what beating it pays, opened from a button on the ready window.</summary>
public static class RivalWindowView
{
    public static void Make(Node root, StageSelectManager map)
    {
        map.firstRivalWindow = Kit.Window(root, new("ライバル", "Rival"), (420, 420), body =>
        {
            body.Sprite("avatar_frame", (0, 110), (112, 112)).Depth = 1;
            // The default face stands until the manager copies the sprite name from the stage
            // icon.
            map.userAvatar = body.Sprite(MapArt.DefaultAvatar, (0, 110), (96, 96));
            map.userAvatar.Depth = 2;
            map.username = body.Label("", (0, 36), (360, 34), TextLook.OnPaper, 22);
            body.Label(new("このステージをクリアすると\n報酬がもらえるよ！", "Clear this stage\nto get a reward!"), (0, -22), (360, 60), TextLook.OnPaper, 18);
            var prize = body.Child("Prize", (0, -88));
            prize.Sprite("counter_pill", size: (170, 50)).Depth = 1;
            map.itemSprite = prize.Sprite("diamond", (-46, 0), (40, 40));
            map.itemSprite.Depth = 2;
            map.itemno = prize.Label("x0", (20, 0), (90, 34), TextLook.OnPaper, 22);
            map.itemno.Depth = 2;
        });
        new Node(map.firstRivalWindow.window!).Child("Body", (0, -12)).Button(Tone.Confirm, "OK", (0, -160), (180, 60))
            .Sends(map.firstRivalWindow, nameof(MessageWindow.Close));
        // The ready window must be built before this runs; otherwise the panel exists but
        // firstRivalButton stays null and nothing on screen opens it.
        if (map.readyWindow?.window is not { } ready) return;
        var button = new Node(ready).Child("Rival", (172, 178));
        button.Sprite("map_rival_frame", size: (64, 64)).Depth = 5;
        var face = button.Sprite(MapArt.DefaultAvatar, size: (50, 50));
        face.Depth = 6;
        button.GameObject.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(64, 64);
        button.GameObject.AddComponent<PressSquash>();
        var tap = button.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, nameof(StageSelectManager.OpenFirstRivalRewardWindow), ""));
        map.firstRivalButton = button.GameObject;
        // Hidden at first, since only a stage with a rival should offer it.
        button.GameObject.SetActive(false);
    }
}
