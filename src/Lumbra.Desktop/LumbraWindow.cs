using System.Diagnostics;
using Lumbra.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;

namespace Lumbra.Desktop;

/// <summary>
/// The game's window and loop. Real time is turned into exactly 60 engine steps a second; the screen is drawn as
/// often as the game's frame rate asks. Minimising pauses (no steps run); losing focus only tells the game.
/// Closing the window, a quit signal and the game's own quit all leave through <see cref="OnExiting"/>.
/// Driven from outside (<see cref="WindowDriver"/>), it steps only when told and saves its back buffer on request.
/// </summary>
sealed partial class LumbraWindow : Microsoft.Xna.Framework.Game
{
    const int ViewWidth = 480, ViewHeight = 800;
    /// <summary>The first window takes this share of the monitor's usable height.</summary>
    const double FirstHeightShare = 0.9;
    const int IdleSleepMilliseconds = 50;
    /// <summary>Steps after start before the loop's allocations are counted: first frames load and warm up.</summary>
    const int WarmUpSteps = 120;

    readonly Runtime runtime;
    readonly HostOptions options;
    readonly DrivenLoop? driven;
    readonly GraphicsDeviceManager graphics;
    readonly StepClock clock = new();
    readonly Stopwatch watch = new();
    GlRenderer? renderer;
    InputCollector? input;
    SoundPlayer? sound;
    TimeSpan last;
    long steps;
    long allocatedAtWarmUp = -1;

    /// <summary>What the thread had allocated after each of the last steps, to tell what a still stretch costs.</summary>
    readonly long[] allocatedAfterStep = new long[StillStretchSteps + 1];
    const int StillStretchSteps = 240;
    CursorShape cursor = CursorShape.Arrow;
    bool minimized, drawNow = true, quitDone, resizing;
    volatile bool signalled;

    // Before the first window opens and the game's first atlases are read.
    static LumbraWindow() => NativeHeap.ReturnLargeBlocks();

    /// <param name="booting">
    /// The game's start on the engine, running beside the window's opening (<see cref="Boot"/>); the window waits
    /// for it before it first touches the engine, and an error in it ends the window's start.
    /// </param>
    public LumbraWindow(Runtime runtime, HostOptions options, DrivenLoop? driven = null, Task? booting = null)
    {
        this.booting = booting;
        this.runtime = runtime;
        this.options = options;
        this.driven = driven;
        graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef, // 32-bit indices
            PreferredBackBufferWidth = ViewWidth,
            PreferredBackBufferHeight = ViewHeight,
            // A driven window draws when told, as fast as it can.
            SynchronizeWithVerticalRetrace = driven is null,
        };
        if (driven is not null) InactiveSleepTime = TimeSpan.Zero;
        IsFixedTimeStep = false; // the loop keeps its own fixed step
        IsMouseVisible = true;
        Window.Title = "Lumbra";
        Window.AllowUserResizing = true;
        Activated += (_, _) => Focus(true);
        Deactivated += (_, _) => Focus(false);
        booted = booting is null;
    }

    readonly Task? booting;
    bool booted;
    bool? focusWhileBooting;

    /// <summary>
    /// The window gains focus as it opens, while the game may still be booting on its own thread: the engine hears
    /// of it once the boot is done, never beside it.
    /// </summary>
    void Focus(bool focused)
    {
        if (booted) runtime.Focus(focused);
        else focusWhileBooting = focused;
    }

    /// <summary>
    /// Starts the game on a thread of its own, to run while the window opens: nothing else may use the engine
    /// until the window has waited for it.
    /// </summary>
    public static Task Boot(Action start) =>
        Task.Factory.StartNew(start, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Heard once per turn of the loop, minimised (true) or not: the desktop's device services count on it.</summary>
    public event Action<bool>? HostTick;

    /// <summary>Asks the loop to quit the game's way; safe to call from a signal handler.</summary>
    public void RequestQuit() => signalled = true;

    public long StepsRun => steps;

    /// <summary>What the last frame cost, for the benchmark.</summary>
    public FrameMeter Meter { get; } = new();

    protected override void Initialize()
    {
        base.Initialize();
        FitToMonitor();
        SetIcon();
        Window.ClientSizeChanged += (_, _) => MatchBackBuffer();
        MatchBackBuffer();
        // From here on the window uses the engine, and the game must have started on it.
        booting?.GetAwaiter().GetResult();
        booted = true;
        if (focusWhileBooting is { } focused) runtime.Focus(focused);
        input = new InputCollector(Window);
        sound = new SoundPlayer(runtime.Content);
        renderer = new GlRenderer(GraphicsDevice);
        watch.Start();
    }

    void FitToMonitor()
    {
        if (options.WindowSize is { } fixedSize)
        {
            Resize(fixedSize.Width, fixedSize.Height);
            return;
        }
        if (Sdl.UsableBounds(Window.Handle) is not { } usable) return;
        var height = (int)(usable.H * FirstHeightShare);
        var width = height * ViewWidth / ViewHeight;
        Resize(width, height);
        Window.Position = new Point(usable.X + (usable.W - width) / 2, usable.Y + (usable.H - height) / 2);
    }

    void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = Math.Max(1, width);
        graphics.PreferredBackBufferHeight = Math.Max(1, height);
        graphics.ApplyChanges();
    }

    /// <summary>Keeps the back buffer at the window's real pixels, so the picture stays sharp at any size and density.</summary>
    void MatchBackBuffer()
    {
        if (resizing) return;
        resizing = true;
        var (w, h) = Sdl.DrawableSize(Window.Handle);
        if (w > 0 && h > 0 && (w != graphics.PreferredBackBufferWidth || h != graphics.PreferredBackBufferHeight)) Resize(w, h);
        resizing = false;
        drawNow = true;
    }

    void SetIcon()
    {
        var path = Path.Combine(runtime.Content.Root, "icon.png");
        if (!File.Exists(path)) return;
        using var bitmap = SKBitmap.Decode(path);
        if (bitmap is null) return;
        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!bitmap.CopyTo(straight, SKColorType.Rgba8888)) return;
        Sdl.SetIcon(Window.Handle, straight.Bytes, straight.Width, straight.Height);
    }

    protected override void Update(GameTime gameTime)
    {
        if (driven is not null)
        {
            Serve(driven);
            return;
        }
        var now = watch.Elapsed;
        var elapsed = (now - last).TotalSeconds;
        last = now;
        if (signalled || runtime.QuitRequested || options.Limit.Reached(steps, now))
        {
            Exit();
            return;
        }
        var wasMinimized = minimized;
        minimized = Sdl.IsMinimized(Window.Handle);
        if (minimized != wasMinimized) runtime.Pause(minimized);
        HostTick?.Invoke(minimized);
        if (minimized)
        {
            clock.Reset();
            SuppressDraw();
            Thread.Sleep(IdleSleepMilliseconds);
            return;
        }
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        for (var n = clock.Advance(elapsed); n > 0; n--) StepOnce(width, height);
        ShowCursor();
        if (clock.TakeDraw(Time.TargetFrameRate) || drawNow) return;
        SuppressDraw();
        // Nothing to draw: wait for the next step rather than spin.
        var wait = (int)(clock.UntilNextStep * 1000);
        if (wait > 0) Thread.Sleep(wait);
    }

    /// <summary>One engine step with what the player did since the last one.</summary>
    void StepOnce(int width, int height)
    {
        runtime.SetScreenSize(width, height);
        try
        {
            var taken = input!.Take(width, height);
            Meter.StepBegins();
            runtime.Step(taken);
            Meter.StepEnds();
        }
        catch (Exception e)
        {
            // Forgiving in play: the step is lost, the game goes on.
            Diagnostics.Fault($"A step failed: {e}");
        }
        sound!.Step(runtime.Audio);
        steps++;
        var now = GC.GetAllocatedBytesForCurrentThread();
        allocatedAfterStep[steps % allocatedAfterStep.Length] = now;
        if (steps == WarmUpSteps) allocatedAtWarmUp = now;
    }

    /// <summary>A hand over anything that can be clicked, as the game says.</summary>
    void ShowCursor()
    {
        if (Cursor.Shape == cursor) return;
        cursor = Cursor.Shape;
        Mouse.SetCursor(cursor == CursorShape.Hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    protected override void Draw(GameTime gameTime)
    {
        drawNow = false;
        runtime.SetScreenSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        Meter.ListBegins();
        var list = runtime.Render();
        Meter.ListEnds();
        renderer!.Draw(list, runtime.Textures);
        if (shotPath is not null) SaveBackBuffer();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Meter.Shown(renderer!.DrawCalls);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!quitDone)
        {
            quitDone = true;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
            // The last stretch of steps before the quit, where a screen left alone should allocate nothing.
            var still = steps >= WarmUpSteps + StillStretchSteps
                ? allocatedAfterStep[steps % allocatedAfterStep.Length] - allocatedAfterStep[(steps + 1) % allocatedAfterStep.Length]
                : -1;
            runtime.Quit();
            Prefs.Save();
            LastPosts.Land();
            Log.Info($"Quit after {steps} steps.");
            if (allocatedAtWarmUp >= 0)
                Log.Info($"Loop allocated {allocated} bytes in {steps - WarmUpSteps} steps after warm-up.");
            if (still >= 0) Log.Info($"Still loop allocated {still} bytes in {StillStretchSteps} steps before the quit.");
        }
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            input?.Dispose();
            sound?.Dispose();
            renderer?.Dispose();
            if (driven is not null) ReleaseGraphicsNow();
        }
        base.Dispose(disposing);
    }
}
