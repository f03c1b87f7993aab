/*
 * Runs a strict engine with a fixed seed and its own data path, and loads a one-off scene whose
 * builder makes the system object, the camera and the root. Tests hang widgets under Root and
 * drive them with Click, Press and Step, which share one stored pointer, so its place carries over
 * between calls.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Kit;

/// <summary>A fresh engine over the real content with the system object, a screen camera and a root to build on.</summary>
public sealed class KitFixture
{
    public KitFixture(bool japanese = false)
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Player.ContentRoot,
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-kit-" + Guid.NewGuid().ToString("N")),
            Strict = true,
            Seed = 1,
        });
        // Both language keys are written before the scene loads, so whatever is built in it
        // already finds them set.
        Prefs.SetInt(MainManager.settingLanguageKey, japanese ? MainManager.languageJapanese : MainManager.languageEnglish);
        Prefs.SetInt(MainManager.settingButtonLanguageKey, japanese ? MainManager.languageJapanese : MainManager.languageEnglish);
        Runtime.Scenes.Register("Kit", _ =>
        {
            SystemObject.Ensure();
            ScreenCamera.Make();
            Root = new GameObject("Screen");
        });
        Runtime.Scenes.LoadScene("Kit");
        Step(30);
    }

    public Runtime Runtime { get; }
    public Node Root { get; private set; }

    public void Step(int steps = 1)
    {
        // Press and release counts belong to a single step; zeroing them here keeps a long wait
        // from repeating a click.
        for (var i = 0; i < steps; i++) Runtime.Step(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    InputSnapshot pointer = new() { PointerInside = true };

    /// <summary>Presses at a point in view units (y up, origin at the centre), holds for a step, and releases.</summary>
    public void Click(Vector2 at)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(at, 0));
        // Screen points count y upwards and the pointer counts it downwards: a point at 500 of 800
        // becomes 300.
        pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y };
        Runtime.Step(pointer with { LeftHeld = true, LeftPresses = 1 });
        Runtime.Step(pointer with { LeftHeld = false, LeftReleases = 1 });
        Step(30);
    }

    public void Press(Vector2 at)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(at, 0));
        pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y, LeftHeld = true };
        // The stored pointer has the button held, so it stays down through the ten steps and after
        // the return.
        Runtime.Step(pointer with { LeftPresses = 1 });
        Step(10);
    }

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);
}
