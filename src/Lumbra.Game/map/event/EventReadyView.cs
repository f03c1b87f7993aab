/*
 * Builds the ready window and stores its parts in the EventStageMap, which fills them when it
 * opens the window for a stage. Make leaves out the kit's own close button, and Close adds one
 * that goes through ChancelReady, since closing must also clear StageSelectManager.ReadyActive.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The event map's ready window: the stage's number and stars, the preview of its card, and Play; no boosters.</summary>
public static class EventReadyView
{
    static readonly (float w, float h) Size = (440, 620);
    const float StarsY = 190f, StarGap = 112f, CellSize = 46f;
    static readonly (float x, float y) FirstCell = (-96, 86), BoardAt = (0, -10), PlayAt = (0, -236);

    public static void Make(Node root, EventStageMap map)
    {
        var window = Kit.Window(root, "STAGE", Size, body =>
        {
            // The stars stand at x -112, 0 and 112, the middle one 12 units higher.
            for (var i = 0; i < 3; i++)
                map.readyStars.Add(body.Sprite(MapArt.Art(MapArt.ReadyStarEmpty), ((i - 1) * StarGap, StarsY + (i == 1 ? 12 : 0)), (100, 100)));
            body.Sprite("card_frame", BoardAt, (268, 268));
            // A hidden template: ShowPreview copies it into 5 x 5 cells, 48 apart, from (-96, 86)
            // to (96, -106). Their middle is (0, -10), which is BoardAt, so move the frame and the
            // first cell together.
            map.massSpriteBase = body.Sprite(MapArt.Art(ReadyCells.Sprite('0')), FirstCell, (CellSize, CellSize));
            map.massSpriteBase.Depth = 2;
            map.massSpriteBase.GameObject.SetActive(false);
            map.playButton = body.Button(Tone.Play, new("プレイ", "Play"), PlayAt, (240, 76)).Sends(map, nameof(EventStageMap.Play)).GameObject;
        }, closeButton: false);
        map.readyWindow = window;
        map.stageNumLabel = window.titleLabel;
        Close(window, map);
        // Spans the whole window and stays off until Play switches it on through endMyFillter.
        var blocker = new Node(window.window!).Child("Blocker");
        blocker.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Size.w, Size.h);
        blocker.GameObject.SetActive(false);
        window.endMyFillter = blocker.GameObject;
    }

    // The close button tells the map, so that an icon may open the window again.
    static void Close(MessageWindow window, EventStageMap map)
    {
        var node = new Node(window.window!).Child("Close", (Size.w / 2 - 14, Size.h / 2 - 14));
        node.Sprite("button_close", size: (56, 56)).Depth = 5;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(56, 56);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.playSound = false;
        tap.sendObjects.Add(new TouchMessage.SendObject(map.GameObject, nameof(EventStageMap.ChancelReady), ""));
    }
}
