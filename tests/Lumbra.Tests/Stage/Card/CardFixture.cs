using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using Lumbra.Tests.Journeys;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage.Card;

/// <summary>
/// A screen with one stage card set over the real content, built from a layout string and stage texts, that a
/// test plays by pointer: a tap lands on a cell's centre in screen pixels as a player's click would.
/// </summary>
public sealed class CardFixture
{
    public const string Plain = "0000000000000000000000000";

    public CardFixture(string layout = Plain, int balls = 40, int seconds = 4, bool twoCards = false, int stage = 27,
        string[]? missions = null, Action<NewBlockManager>? setUp = null)
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Player.ContentRoot,
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-card-" + Guid.NewGuid().ToString("N")),
            Strict = true,
            Seed = 1,
            Clock = Clock,
        });
        Runtime.Scenes.Register("Card", _ =>
        {
            SystemObject.Ensure();
            ScreenCamera.Make();
            Node screen = new GameObject("Screen");
            screen.Sprite("bg_4_1", size: (480, 800)).Depth = -10;
            Controller = new GameObject("NewStageModeManager").AddComponent<NewStageModeManager>();
            Controller.stageNo = stage;
            NewStageModeManager.DoubleSheat = twoCards;
            NewStageModeManager.gameMode = Mode.Title;
            Cards = CardSetView.Make(screen, Controller, Controller.GameObject.AddComponent<Score>());
            string[] m = missions ?? ["1", "1", "1", "3", "2", "*"];
            Cards.definition = [seconds.ToString(), balls.ToString(), m[0], m[1], m[2], m[3], m[4], m[5], layout];
            setUp?.Invoke(Cards);
        });
        Runtime.Scenes.LoadScene("Card");
        // The system object's fade covers the screen for its first frames.
        Step(30);
    }

    public MovableClock Clock { get; } = new(new DateTimeOffset(2026, 4, 1, 9, 0, 0, TimeSpan.Zero));
    public Runtime Runtime { get; }
    public NewStageModeManager Controller { get; private set; } = null!;
    public NewBlockManager Cards { get; private set; } = null!;

    public NewBlock Cell(int row, int column, int card = 0) => Cards.blocksList[card][row, column]!;

    /// <summary>The play begins as the countdown ends: Ready, and the first ball.</summary>
    public void Begin()
    {
        // The guided first stage starts itself on the controller's first frame.
        if (Cards.tutorialFlg && Cards.pushNum > 0) return;
        NewStageModeManager.gameMode = Mode.Ready;
        Cards.Push();
        Step(2);
    }

    /// <summary>Makes the ball on show the given number, as if the pool had it next.</summary>
    public void Draw(int number)
    {
        var at = Array.IndexOf(Cards.ary2, number);
        (Cards.ary2[at], Cards.ary2[Cards.pushNum]) = (Cards.ary2[Cards.pushNum], Cards.ary2[at]);
        Cards.Push();
        Step();
    }

    InputSnapshot pointer = new() { PointerInside = true };

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    public void Tap(NewBlock cell) => Tap(new Vector2(cell.Transform.Position.X, cell.Transform.Position.Y));

    public void Tap(Vector2 at)
    {
        Move(at);
        Runtime.Step(pointer with { LeftHeld = true, LeftPresses = 1 });
        Runtime.Step(pointer with { LeftHeld = false, LeftReleases = 1 });
        Step(2);
    }

    /// <summary>A drag from one point to another, held across several steps.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Move(from);
        Runtime.Step(pointer with { LeftHeld = true, LeftPresses = 1 });
        for (var k = 1; k <= 6; k++)
        {
            Move(Vector2.Lerp(from, to, k / 6f));
            Runtime.Step(pointer with { LeftHeld = true });
        }
        Runtime.Step(pointer with { LeftHeld = false, LeftReleases = 1 });
        Step(20);
    }

    void Move(Vector2 at)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(at, 0));
        pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y };
    }

    public void Shot(string path) => SoftwareRenderer.SavePng(Runtime, path);

    public static string ShotFolder
    {
        get
        {
            var folder = Path.Combine(Path.GetTempPath(), "lumbra-card-shots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }
}
