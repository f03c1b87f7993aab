/*
 * Builds the mode select scene: shared objects and camera first, then the backdrop and a window
 * whose stage button calls the manager by method name. The manager hides the window at Start and
 * opens it about 0.2 seconds later.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>The mode select: the park behind a window that leads to the stages.</summary>
public static class ModeSelectScene
{
    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(ModeSelectManager.SceneName);
        var manager = root.GameObject.AddComponent<ModeSelectManager>();
        root.Sprite(MapArt.ParkTile + "4", size: (Look.Everywhere, Look.Everywhere)).Depth = -10;
        // It has no close button, since the manager's Update would open the window again once it
        // stopped showing.
        manager.window = Kit.Window(root, new("モードをえらぶ", "Choose a mode"), (420, 420), body =>
        {
            body.Label(new("どこで遊ぶ？", "Where do you want to play?"), (0, 110), (380, 40), TextLook.OnPaper, 22);
            manager.stageButton = body.Button(Tone.Play, new("ステージ", "Stages"), (0, -20), (260, 80))
                .Sends(manager, nameof(ModeSelectManager.FacebookLoginFinish)).GameObject;
            races.RankingWiring.ModeSelect(root, body.Child("Ranking", (0, -116)), manager);
        }, closeButton: false);
    }
}
