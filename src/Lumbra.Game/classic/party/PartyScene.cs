/*
 * Builds the ball caller's screen in one pass and wires its pieces to two components on the root:
 * PartyBlockManager, which draws, and PartytModeManager, which counts and closes. The draw button
 * sends Push to the first; it lowers the second's count and at zero sets the mode that opens the
 * closing panel.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.classic.party;

/// <summary>The ball caller's screen: the last three balls, the number board, the draw button and the closing panel.</summary>
public static class PartyScene
{
    static readonly (float x, float y) BoardAt = (0, -40);

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(PartytModeManager.SceneName);
        var manager = root.GameObject.AddComponent<PartytModeManager>();
        var caller = root.GameObject.AddComponent<PartyBlockManager>();
        // Push does nothing without this link, since it reads the mode from the manager and writes
        // the count back to it.
        caller.stageModeManager = manager;
        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(manager, nameof(PartytModeManager.Title));

        root.Sprite("caller_cage", (-150, 230), (150, 150));
        (caller.ballManager1, caller.ballManager2, caller.ballManager3) = (Ball(root, -30, 96), Ball(root, 70, 70), Ball(root, 150, 56));
        root.Label(new("のこり", "Balls left"), (140, 338), (150, 26), TextLook.OnColour, 18);
        manager.lastBalls = root.Label("75", (140, 306), (120, 40), TextLook.OnColour, 34);

        var board = root.Child("Board", BoardAt);
        board.Sprite("caller_board", size: (460, 420));
        string[] letters = ["B", "I", "N", "G", "O"];
        for (var c = 0; c < letters.Length; c++)
            board.Label(letters[c], ((c - 2) * PartyBlockManager.ColumnStep, 168), (40, 30), TextLook.OnColour, 26);
        // The template for the number grid, at its top left cell. PartyBlockManager.Start copies
        // it 75 times and then hides it, so its place, size and font decide those of each number:
        // 16 has index 15, hence column 1, row 0, right under the I.
        caller.numbase = board.Label("0", (-2 * PartyBlockManager.ColumnStep, 136), (60, 22), TextLook.OnColour, 20);

        root.Button(Tone.Play, new("ボールをひく", "Draw"), (0, -330), (240, 76)).Sends(caller, nameof(PartyBlockManager.Push));
        manager.resultWindow = Kit.Window(root, new("おしまい", "All called"), (420, 320), body =>
        {
            body.Label(new("75こ ぜんぶ ひいたよ！", "All 75 balls are out!"), (0, 50), (360, 40), TextLook.OnPaper, 26);
            body.Button(Tone.Play, new("もういちど", "Again"), (80, -80), (200, 70)).Sends(manager, nameof(PartytModeManager.Again));
            body.Button(Tone.Second, ClassicScreen.Leave, (-110, -80), (140, 60)).Sends(manager, nameof(PartytModeManager.Title));
        }, closeButton: false);
    }

    static BallManager Ball(Node root, float x, float size) => BallManager.Make(root, (x, 230), size);
}
