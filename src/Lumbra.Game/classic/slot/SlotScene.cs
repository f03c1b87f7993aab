/*
 * Builds the slot screen and wires it to its logic. Build puts the controller and the machine on
 * the root object, then stores the labels, reels and buttons it makes in their fields. From then
 * on the machine's Update writes to those labels and button tones, and presses reach the handlers
 * named in Sends.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.classic.slot;

/// <summary>The slot machine's screen: the cabinet with its three reels, the coins, the bet, the pay table and the buttons.</summary>
public static class SlotScene
{
    static readonly (float x, float y) CabinetAt = (0, 150);
    static readonly float[] ReelX = [-140, 0, 140];
    const float ReelY = -17;
    static readonly (float w, float h) ReelWindow = (112, 264);

    public static void Build(Scene scene)
    {
        var root = ClassicScreen.Begin(SlotModeManager.SceneName);
        var manager = root.GameObject.AddComponent<SlotModeManager>();
        var machine = root.GameObject.AddComponent<GameSystem>();
        // Title settles the machine through this link before it reports the coins; left null, the
        // report would miss a bet not spun or a pay not yet credited.
        manager.gameSystem = machine;
        (machine.rng1, machine.rng2, machine.rng3) = (Rng(root), Rng(root), Rng(root));

        root.Button(Tone.Second, ClassicScreen.Back, ClassicScreen.BackAt, ClassicScreen.BackSize)
            .Sends(manager, nameof(SlotModeManager.Title));
        machine.creditLabel = ClassicScreen.Count(root, ClassicArt.Coin, (60, 362), 190);

        var cabinet = root.Child("Cabinet", CabinetAt);
        cabinet.Sprite(SlotArt.Frame);
        machine.reelLeft = Reel<ReelLeft>(cabinet, 0);
        machine.reelCenter = Reel<ReelCenter>(cabinet, 1);
        machine.reelRight = Reel<ReelRight>(cabinet, 2);

        root.Label(new("かけ", "Bet"), (-150, -48), (100, 30), TextLook.OnColour, 22);
        machine.betLabel = root.Label("0", (-80, -48), (60, 40), TextLook.OnColour, 30);
        root.Label(new("かち", "Win"), (60, -48), (100, 30), TextLook.OnColour, 22);
        machine.wonLabel = root.Label("", (150, -48), (120, 40), TextLook.OnColour, 30);

        SlotPayTable.Make(root, (0, -184));

        // The buttons are made before the tuple below, which reads their Face.
        machine.betButton = root.Button(Tone.Second, new("ベット", "BET"), (-150, -338), (130, 64)).Sends(machine, nameof(GameSystem.Bet));
        machine.maxBetButton = root.Button(Tone.Gold, new("マックス", "MAX"), (0, -338), (130, 64)).Sends(machine, nameof(GameSystem.MaxBetSpin));
        machine.spinButton = root.Button(Tone.Play, new("スピン", "SPIN"), (150, -338), (130, 64)).Sends(machine, nameof(GameSystem.Spin));

        (machine.betButtonSprite, machine.spinButtonSprite, machine.maxBetSpinuttonSprite) =
            (machine.betButton.Face, machine.spinButton.Face, machine.maxBetButton.Face);

        // The manager's Awake opens this window through the field when no coins are left, and
        // skips it if the field is null.
        manager.messageWindow = RefillWindow.Make<UpdateTimer2>(root, manager, nameof(SlotModeManager.ClassicTitle));
    }

    /// <summary>
    /// Each call adds a component on its own child, so the three reels draw from separate numbers.
    /// </summary>
    static Rng Rng(Node root) => root.Child("Rng").GameObject.AddComponent<Rng>();

    /// <summary>
    /// The type argument picks the strip and windows; index picks the name and the place in ReelX,
    /// so it must be 0 to 2.
    /// </summary>
    static T Reel<T>(Node cabinet, int index) where T : Reel, new()
    {
        var window = cabinet.Child("Reel" + (index + 1), (ReelX[index], ReelY));
        window.Sprite(SlotArt.ReelBack, size: ReelWindow);
        var clip = window.GameObject.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = new System.Numerics.Vector2(ReelWindow.w, ReelWindow.h - 8);
        var reel = window.GameObject.AddComponent<T>();
        // With four faces the middle index is 4 / 2 = 2. A stopped reel has them at 184, 92, 0 and
        // -92, and the one at 0 shows the judged symbol. symbolStep equals the face height, so
        // they meet without gaps.
        reel.faces = [.. Enumerable.Range(0, 4).Select(i => window.Sprite(SlotArt.Symbol(7), (0, 0), (92, 92)))];
        reel.symbolStep = 92f;
        return reel;
    }
}
