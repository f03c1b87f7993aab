using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game;
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The game inside a journey's own load context. Speaks to the <see cref="Player"/> outside only in framework
/// types (texts, numbers, arrays), since the engine's types differ from one context to the next.
/// </summary>
public sealed class JourneyDriver
{
    readonly Runtime runtime;
    InputSnapshot pointer;

    public JourneyDriver(string contentRoot, string dataPath, string country, TimeProvider clock, int width, int height,
        string serverAddress)
    {
        runtime = new Runtime(new EngineOptions
        {
            ContentRoot = contentRoot,
            DataPath = dataPath,
            Clock = clock,
            Seed = 1,
            Strict = true,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        pointer = new InputSnapshot { PointerX = width / 2f, PointerY = height / 2f, PointerInside = true };
        GameBoot.Start(runtime, new GameSettings { Country = country, ServerAddress = serverAddress });
    }

    public string[] Faults => Diagnostics.Faults.ToArray();
    public string ActiveScene => runtime.Scenes.ActiveScene.Name;
    public int Frame => Time.FrameCount;
    /// <summary>Which engine this is: two journeys must never answer the same.</summary>
    public int RuntimeIdentity => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Runtime.Current);

    public void Step(int steps)
    {
        for (var i = 0; i < steps; i++) StepOnce(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    // Each step is drawn, as the window does: picking goes by the order things were last drawn in.
    void StepOnce(InputSnapshot input)
    {
        runtime.Step(input);
        runtime.Render();
        runtime.Audio.TakeInto(sounds);
    }

    readonly List<SoundCommand> sounds = [];

    /// <summary>Clip names played since the last call.</summary>
    public string[] TakeSounds()
    {
        var played = sounds.Where(s => s.Kind == SoundCommandKind.Play).Select(s => s.Clip).ToArray();
        sounds.Clear();
        return played;
    }

    /// <summary>Presses and releases the pointer at a screen pixel (origin top left), one step each.</summary>
    public void ClickAt(float x, float y)
    {
        pointer = pointer with { PointerX = x, PointerY = y, PointerInside = true };
        StepOnce(pointer with { LeftHeld = true, LeftPresses = 1 });
        StepOnce(pointer with { LeftHeld = false, LeftReleases = 1 });
    }

    /// <summary>Minimising pauses the game; restoring resumes it.</summary>
    public void Minimise(bool minimised) => runtime.Pause(minimised);

    /// <summary>Closing the window: the game's quit path runs.</summary>
    public void CloseWindow() => runtime.Quit();

    public bool QuitRequested => runtime.QuitRequested;

    public void Key(string key)
    {
        var code = Enum.Parse<KeyCode>(key);
        StepOnce(pointer with { KeysPressed = [code] });
    }

    /// <summary>
    /// Types as an input method does: each step shows the text composed so far, then the last step commits it.
    /// Plain text (no composition steps) is committed at once.
    /// </summary>
    public void Type(string[] composing, string committed)
    {
        foreach (var c in composing) StepOnce(pointer with { Composition = c });
        StepOnce(pointer with { Text = committed });
    }

    /// <summary>
    /// The screen pixel (origin top left) at the centre of the first visible widget that shows this text or
    /// sprite, or null. Texts match whole, sprites by name.
    /// </summary>
    public float[]? Locate(string textOrSprite)
    {
        foreach (var w in EngineObject.FindObjectsOfType<Widget>())
        {
            if (w.FinalColor.A <= 0f || !Shows(w, textOrSprite)) continue;
            var camera = CameraOf(w);
            if (camera is null) continue;
            var (a, _, c, _) = w.WorldCorners;
            var centre = camera.WorldToScreenPoint((a + c) / 2);
            return [centre.X, Screen.Height - centre.Y];
        }
        return null;
    }

    /// <summary>Every visible text and sprite name, for a failure message.</summary>
    public string[] Visible() =>
        EngineObject.FindObjectsOfType<Widget>().Select(Describe).Where(s => s.Length > 0).Distinct().ToArray();

    static bool Shows(Widget w, string what) => Describe(w) == what || ShownText(w) == what;

    // Texts and sprite names are read by property name, so the harness does not tie itself to widget classes.
    static string ShownText(Widget w) => w.GetType().GetProperty("Text")?.GetValue(w) as string ?? "";

    static string Describe(Widget w) =>
        w.GetType().GetProperty("SpriteName")?.GetValue(w) as string is { Length: > 0 } s ? s : ShownText(w);

    static Camera? CameraOf(Widget w)
    {
        Camera? best = null;
        foreach (var c in Camera.AllCameras)
            if (c.IsActiveAndEnabled && c.Sees(w.GameObject) && (best is null || c.Depth > best.Depth)) best = c;
        return best;
    }

    /// <summary>Bytes this thread allocates over a number of still steps, each followed by a render.</summary>
    public long AllocatedWhileStill(int steps)
    {
        Step(1);
        runtime.Render();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            runtime.Step(pointer);
            runtime.Render();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Writes a PNG of the screen as it is now, drawn without a graphics card.</summary>
    public void Shot(string path) => SoftwareRenderer.SavePng(runtime, path);

    /// <summary>Real time a reply may take; the game's own limit counts steps, which run far faster here.</summary>
    static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(20);

    /// <summary>A form post through the game's request layer, stepped until it is answered: its mode and reply.</summary>
    public string[] Post(string path, string[] fields)
    {
        var op = JsonManager.Create(ServerAddress.Base + path, null, null, null, fields)
            ?? throw new InvalidOperationException("The game has no request layer to post with.");
        op.Start();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!op.isComplete && watch.Elapsed < ReplyWait)
        {
            Step(1);
            Thread.Sleep(1);
        }
        var reply = op.GetJson<System.Text.Json.Nodes.JsonObject>()?.ToJsonString() ?? "";
        return [op.mode.ToString(), reply];
    }

    public Vector2 ScreenSize => new(Screen.Width, Screen.Height);
}
