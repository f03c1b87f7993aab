using System.Numerics;
using Lumbra.Desktop;
using Lumbra.Engine;
using Lumbra.Game;
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The game inside a journey's own load context. Speaks to the <see cref="Player"/> outside only in framework
/// types (texts, numbers, arrays), since the engine's types differ from one context to the next.
/// Without a window it steps the engine itself and draws with the software renderer; in the window
/// (<see cref="WindowDriver"/>) every step is the window's own, drawn by the graphics card, and input arrives as
/// the window's real mouse and keyboard events.
/// </summary>
public sealed partial class JourneyDriver
{
    Runtime runtime = null!;
    InputSnapshot pointer;
    readonly WindowDriver? window;
    readonly HostInput? host;

    /// <param name="display">The X display of the window; null runs without one.</param>
    /// <param name="windowThread">Runs the window's loop on the thread that owns the process's windows.</param>
    public JourneyDriver(string contentRoot, string dataPath, string country, TimeProvider clock, int width, int height,
        string serverAddress, string? display, Action<Action>? windowThread)
    {
        Runtime Start()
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
            GameBoot.Start(runtime, new GameSettings { Country = country, ServerAddress = serverAddress });
            return runtime;
        }
        pointer = new InputSnapshot { PointerX = width / 2f, PointerY = height / 2f, PointerInside = true };
        if (display is null)
        {
            Start();
            return;
        }
        window = WindowDriver.Open(Start, width, height, windowThread);
        host = new HostInput(display, window.SystemWindow);
    }

    public bool InWindow => window is not null;
    public string[] Faults => On(() => Diagnostics.Faults.ToArray());
    public string ActiveScene => On(() => runtime.Scenes.ActiveScene.Name);
    public int Frame => On(() => Time.FrameCount);
    /// <summary>Transfers to the server still under way.</summary>
    public int PendingTransfers => Lumbra.Game.framework.requests.WebTransport.Pending;
    /// <summary>Whether the game knows its account's id on the server.</summary>
    public bool HasAccount => On(() => !string.IsNullOrEmpty(Lumbra.Game.framework.identity.Global.deviceId));
    /// <summary>The run-wide country the game's requests carry.</summary>
    public string Country => On(() => Lumbra.Game.framework.identity.Global.country);
    /// <summary>Which engine this is: two journeys must never answer the same.</summary>
    public int RuntimeIdentity => On(() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Runtime.Current));

    /// <summary>Runs a look at the game where the game runs: on the window's thread, between its frames.</summary>
    T On<T>(Func<T> look) => window is null ? look() : window.Call(look);

    public void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            if (window is not null) window.Step();
            else StepOnce(pointer with { LeftPresses = 0, LeftReleases = 0 });
        }
    }

    /// <summary>
    /// Steps without drawing but for the last step, so that picking still goes by what was last drawn: a soak runs
    /// many frames this way. In the window every step is the window's own.
    /// </summary>
    public void StepUndrawn(int steps)
    {
        if (window is not null || steps <= 0)
        {
            Step(steps);
            return;
        }
        for (var i = 1; i < steps; i++)
        {
            runtime.Step(pointer with { LeftPresses = 0, LeftReleases = 0 });
            runtime.Audio.TakeInto(sounds);
        }
        StepOnce(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    // Each step is drawn, as the window does: picking goes by the order things were last drawn in.
    void StepOnce(InputSnapshot input)
    {
        runtime.Step(input);
        runtime.Render();
        runtime.Audio.TakeInto(sounds);
    }

    readonly List<SoundCommand> sounds = [];

    /// <summary>The web and mail links the game handed to the system so far, oldest first.</summary>
    public string[] OpenedLinks => [.. Lumbra.Game.shell.SystemLink.Opened];

    /// <summary>Clip names played since the last call.</summary>
    public string[] TakeSounds()
    {
        window?.TakeHeard(sounds);
        var played = sounds.Where(s => s.Kind == SoundCommandKind.Play).Select(s => s.Clip).ToArray();
        sounds.Clear();
        return played;
    }

    /// <summary>
    /// Steps while a window is in its opening or closing motion, a second at most: such a window takes no taps, and
    /// what it shows is still moving, so a player waits for it to settle before looking for what to tap.
    /// </summary>
    public void SettleMotion()
    {
        for (var i = 0; i < MotionWaitSteps && On(AnyWindowMoving); i++) Step(1);
    }

    /// <summary>Presses and releases the pointer at a screen pixel (origin top left), one step each.</summary>
    public void ClickAt(float x, float y)
    {
        if (window is not null)
        {
            host!.Press(x, y);
            StepOnceTaken(p => p.Presses > 0);
            host.Release();
            StepOnceTaken(p => p.Releases > 0);
            return;
        }
        pointer = pointer with { PointerX = x, PointerY = y, PointerInside = true };
        StepOnce(pointer with { LeftHeld = true, LeftPresses = 1 });
        StepOnce(pointer with { LeftHeld = false, LeftReleases = 1 });
    }

    const int MotionWaitSteps = 60;

    static bool AnyWindowMoving()
    {
        foreach (var w in EngineObject.FindObjectsOfType<Lumbra.Game.shell.MessageWindow>())
            if (w.window is { } frame && frame.ActiveInHierarchy && Tween.IsRunning(frame)) return true;
        return false;
    }

    /// <summary>Puts the finger down at a pixel and keeps it there; later steps hold it until <see cref="PointerUp"/>.</summary>
    public void PointerDown(float x, float y)
    {
        if (window is not null)
        {
            host!.Press(x, y);
            StepOnceTaken(p => p.Presses > 0);
            return;
        }
        pointer = pointer with { PointerX = x, PointerY = y, PointerInside = true, LeftHeld = true };
        StepOnce(pointer with { LeftPresses = 1 });
    }

    /// <summary>Moves the held (or hovering) finger to a pixel in one step.</summary>
    public void PointerMove(float x, float y)
    {
        if (window is not null)
        {
            host!.Move(x, y);
            window.Idle();
            window.Step();
            return;
        }
        pointer = pointer with { PointerX = x, PointerY = y, PointerInside = true };
        StepOnce(pointer);
    }

    public void PointerUp()
    {
        if (window is not null)
        {
            host!.Release();
            StepOnceTaken(p => p.Releases > 0);
            return;
        }
        pointer = pointer with { LeftHeld = false };
        StepOnce(pointer with { LeftReleases = 1 });
    }

    /// <summary>Registers a stand-in scene of the tests (a static builder by type and method name) and loads it.</summary>
    public void Host(string typeName, string builder)
    {
        var type = typeof(JourneyDriver).Assembly.GetType(typeName, throwOnError: true)!;
        var build = type.GetMethod(builder)!.CreateDelegate<Action<Scene>>();
        var name = type.Name + "." + builder;
        if (!runtime.Scenes.IsRegistered(name)) runtime.Scenes.Register(name, build);
        runtime.Scenes.LoadScene(name);
    }

    /// <summary>Minimising pauses the game; restoring resumes it.</summary>
    public void Minimise(bool minimised) => On(() =>
    {
        runtime.Pause(minimised);
        return true;
    });

    /// <summary>Closing the window: the game's quit path runs.</summary>
    public void CloseWindow() => On(() =>
    {
        runtime.Quit();
        return true;
    });

    public bool QuitRequested => On(() => runtime.QuitRequested);

    public void Key(string key)
    {
        var code = Enum.Parse<KeyCode>(key);
        if (window is not null)
        {
            host!.Key(code);
            StepOnceTaken(p => p.Keys > 0);
            return;
        }
        StepOnce(pointer with { KeysPressed = [code] });
    }

    /// <summary>Lets the window take in its events until it has what the player did, then steps once with it.</summary>
    void StepOnceTaken(Func<(int Presses, int Releases, int Keys), bool> arrived)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!arrived(window!.PendingInput))
        {
            if (waited.Elapsed > HostInput.Timeout) throw new TimeoutException("The window never saw the player's input.");
            window.Idle();
        }
        window.Step();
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

    /// <summary>Bytes this thread allocates over a number of still steps, each followed by a render.</summary>
    public long AllocatedWhileStill(int steps)
    {
        if (window is not null) throw new NotSupportedException("Allocations are counted without a window; the window test reads its own from the log.");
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

    /// <summary>Bytes this thread allocates in each of a number of still steps, each followed by a render.</summary>
    public long[] AllocatedEachStillStep(int steps)
    {
        if (window is not null) throw new NotSupportedException("Allocations are counted without a window; the window test reads its own from the log.");
        Step(1);
        runtime.Render();
        var bytes = new long[steps];
        for (var i = 0; i < steps; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Step(pointer);
            runtime.Render();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    /// <summary>Writes a PNG of the screen as it is now: the window's back buffer, or drawn without a graphics card.</summary>
    public void Shot(string path)
    {
        if (window is not null) window.Shot(path);
        else SoftwareRenderer.SavePng(runtime, path);
    }

    public Vector2 ScreenSize => On(() => new Vector2(Screen.Width, Screen.Height));

    /// <summary>Closes the window, if any, through the game's quit path.</summary>
    public void Close() => window?.Dispose();

    /// <summary>Real time a reply may take; the game's own limit counts steps, which run far faster here.</summary>
    static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(20);

    /// <summary>A form post through the game's request layer, stepped until it is answered: its mode and reply.</summary>
    public string[] Post(string path, string[] fields)
    {
        var op = On(() => JsonManager.Create(ServerAddress.Base + path, null, null, null, fields))
            ?? throw new InvalidOperationException("The game has no request layer to post with.");
        On(() =>
        {
            op.Start();
            return 0;
        });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!On(() => op.isComplete) && watch.Elapsed < ReplyWait)
        {
            Step(1);
            Thread.Sleep(1);
        }
        return On(() => new[] { op.mode.ToString(), op.GetJson<System.Text.Json.Nodes.JsonObject>()?.ToJsonString() ?? "" });
    }
}
