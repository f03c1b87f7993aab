using System.Reflection;
using Lumbra.Tests.Desktop;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// A player at the front door: starts a whole game with fresh statics in its own load context, a temp data
/// folder and the real content, and acts only by pointer, keys and the clock. Any fault the game reports in
/// strict mode fails the journey at the next action. Without a window it runs fast and draws in software; in the
/// game's real window (on an X display) each step is drawn by the graphics card and clicks and keys arrive as the
/// window's own input. One journey at a time has a window; another waits for its turn.
/// </summary>
public sealed partial class Player : IDisposable
{
    public const int ScreenWidth = 480;
    public const int ScreenHeight = 800;
    /// <summary>Steps to let a change of screen or a popup motion settle after an action.</summary>
    public const int SettleSteps = 90;

    readonly JourneyContext context;
    readonly GameThread game;
    readonly object? driver;
    readonly string dataPath;
    readonly JourneyServer? ownServer;
    readonly bool ownsData;
    readonly bool hasWindowTurn;

    Player(string name, string country, bool failOnFaults, JourneyServer? server, string? existingData, XDisplay? window,
        TimeSpan later = default)
    {
        PoolThreads.Ensure();
        Country = country;
        FailOnFaults = failOnFaults;
        if (server is null) ownServer = server = new JourneyServer(new MovableClock(FirstMorning));
        Server = server;
        Clock = server.Clock;
        Clock.Advance(later);
        ownsData = existingData is null;
        dataPath = existingData ?? Path.Combine(Path.GetTempPath(), "lumbra-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        context = new JourneyContext(name);
        game = new GameThread(name);
        if (window is not null)
        {
            WindowThread.Turn.Wait();
            hasWindowTurn = true;
        }
        try
        {
            driver = game.Run(() => context.CreateDriver(ContentRoot, dataPath, country, Clock, ScreenWidth, ScreenHeight, server.Address,
                window?.Name, window is null ? null : WindowThread.On(window.Name)));
        }
        catch
        {
            Dispose();
            throw;
        }
        Check();
    }

    /// <summary>Starts the game as a fresh install in a country ("JP" speaks Japanese, others English).</summary>
    /// <param name="failOnFaults">Off only for pictures: the faults are then kept in <see cref="Faults"/>.</param>
    /// <param name="server">A server shared with other players; by default the player gets one of its own.</param>
    /// <param name="dataPath">A data folder to start on (a restart); the caller keeps and removes it.</param>
    /// <param name="later">How long the clock moves on before the game starts (a return after a while).</param>
    /// <param name="window">The display to open the game's real window on; none runs without a window.</param>
    public static Player Start(string country = "JP", bool failOnFaults = true, JourneyServer? server = null,
        string? dataPath = null, TimeSpan later = default, [System.Runtime.CompilerServices.CallerMemberName] string name = "",
        XDisplay? window = null) =>
        Begin(name, country, failOnFaults, server, dataPath, window, later);

    /// <summary>Starts the game on a data folder that outlives the player (a restart); the caller removes it.</summary>
    /// <param name="later">How long the clock moves on before the game starts (a return after a while).</param>
    public static Player StartOn(string dataPath, string country = "JP", JourneyServer? server = null,
        [System.Runtime.CompilerServices.CallerMemberName] string name = "", bool failOnFaults = true, TimeSpan later = default) =>
        Begin(name, country, failOnFaults, server, dataPath, null, later);

    static Player Begin(string name, string country, bool failOnFaults, JourneyServer? server, string? dataPath, XDisplay? window,
        TimeSpan later = default)
    {
        var player = new Player(name, country, failOnFaults, server, dataPath, window, later);
        player.Wait(SettleSteps);
        player.AwaitAccount();
        return player;
    }

    public bool InWindow => Get<bool>("InWindow");

    public string Country { get; }
    public bool Japanese => Country == "JP";

    /// <summary>When a journey's clock starts, unless it shares a server that has its own.</summary>
    public static readonly DateTimeOffset FirstMorning = new(2026, 4, 1, 9, 0, 0, TimeSpan.FromHours(9));

    /// <summary>The wall clock the game and its server see; a journey moves it.</summary>
    public MovableClock Clock { get; }

    /// <summary>The real server this game talks to.</summary>
    public JourneyServer Server { get; }

    public string Scene => Get<string>("ActiveScene");
    /// <summary>The country the game's requests carry.</summary>
    public string RequestCountry => Get<string>("Country");
    /// <summary>Frames the engine has stepped since this start.</summary>
    public int Frame => Get<int>("Frame");
    public int RuntimeIdentity => Get<int>("RuntimeIdentity");
    public Assembly EngineAssembly => context.Assemblies.First(a => a.GetName().Name == "Lumbra.Engine");

    /// <summary>Clip names played since the last call.</summary>
    public string[] TakeSounds() => Call<string[]>("TakeSounds");

    /// <summary>Bytes the game allocates over still steps, each followed by a drawing.</summary>
    public long AllocatedWhileStill(int steps) => Call<long>("AllocatedWhileStill", steps);

    /// <summary>Bytes the game allocates in each of a number of still steps, each followed by a drawing.</summary>
    public long[] AllocatedEachStillStep(int steps) => Call<long[]>("AllocatedEachStillStep", steps);

    public void Wait(int steps = SettleSteps)
    {
        Call<object>("Step", steps);
        Check();
    }

    public void Wait(TimeSpan time) => Wait((int)Math.Ceiling(time.TotalSeconds * 60));

    /// <summary>Lets steps pass drawing only the last one (many frames fast), then checks for faults.</summary>
    public void WaitUndrawn(int steps)
    {
        Call<object>("StepUndrawn", steps);
        Check();
    }

    /// <summary>
    /// Steps until the game has had no transfer under way for a moment, so that the replies it was waiting for
    /// have landed and shown what they show, however loaded the machine (a minute at most, or the seconds given).
    /// </summary>
    public void AwaitReplies(int quietSteps = 20, double seconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var quiet = 0; quiet < quietSteps && clock.Elapsed < TimeSpan.FromSeconds(seconds);)
        {
            Wait(2);
            quiet = Get<int>("PendingTransfers") == 0 ? quiet + 2 : 0;
        }
    }

    /// <summary>
    /// Steps while a first start's account is being opened on the server: until then every request of the game
    /// carries no id and is refused, so a screen opened before the reply (the map's event button, say) would show
    /// a connection error. The wait ends as soon as the id is known or no transfer is under way any more (no
    /// server), after a minute at most however loaded the machine.
    /// </summary>
    public void AwaitAccount(double seconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A reply lands in the frames after its transfer ends, so a stretch without transfers counts as the end.
        for (var quiet = 0; quiet < 20 && !Get<bool>("HasAccount") && clock.Elapsed < TimeSpan.FromSeconds(seconds);)
        {
            // A pause between the looks keeps the game from running minutes of its own time while it waits.
            Thread.Sleep(2);
            Wait(2);
            quiet = Get<int>("PendingTransfers") == 0 ? quiet + 2 : 0;
        }
    }

    /// <summary>Opens a stand-in scene of the tests (screens not yet in the game host what they show).</summary>
    public void Host(string typeName, string builder = "Build")
    {
        Call<object>("Host", typeName, builder);
        Wait();
    }

    /// <summary>Whether the game has asked to end.</summary>
    public bool Quit => Get<bool>("QuitRequested");

    public bool FailOnFaults { get; }

    /// <summary>The web and mail links the game handed to the system so far, oldest first.</summary>
    public string[] OpenedLinks => Get<string[]>("OpenedLinks");

    /// <summary>Every fault the game has reported so far.</summary>
    public string[] Faults => Get<string[]>("Faults");

    /// <summary>Real time a journey may take: one that runs longer is stuck, and fails at its next action.</summary>
    public static readonly TimeSpan DefaultBudget = TimeSpan.FromMinutes(10);

    /// <summary>This journey's real-time budget; a long journey (a month of play) sets a larger one.</summary>
    public TimeSpan Budget { get; set; } = DefaultBudget;
    readonly System.Diagnostics.Stopwatch alive = System.Diagnostics.Stopwatch.StartNew();

    void Check()
    {
        if (alive.Elapsed > Budget)
            throw new Xunit.Sdk.XunitException($"The journey has run for over {Budget.TotalMinutes} minutes; seen: {string.Join(", ", Visible())}");
        var faults = Faults;
        if (faults.Length > 0 && FailOnFaults) throw new Xunit.Sdk.XunitException("The game reported faults:\n" + string.Join("\n", faults));
    }

    T Get<T>(string property)
    {
        try
        {
            return game.Run(() => (T)driver!.GetType().GetProperty(property)!.GetValue(driver)!);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    T Call<T>(string method, params object?[] args)
    {
        try
        {
            return game.Run(() => (T)driver!.GetType().GetMethod(method)!.Invoke(driver, args)!);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    /// <summary>
    /// Posts a form to the server through the game's own request layer and waits until it is answered; gives the
    /// outcome ("Success" or "Failure") and the reply.
    /// </summary>
    public (string Mode, string Reply) Post(string path, params string[] fields)
    {
        var answer = Call<string[]>("Post", path, fields);
        Check();
        return (answer[0], answer[1]);
    }

    /// <summary>The load context the game runs in, to check that it goes once the player has ended.</summary>
    internal object LoadContext => context;

    public void Dispose()
    {
        try
        {
            if (driver is not null) Call<object>("Close");
        }
        finally
        {
            if (hasWindowTurn) WindowThread.Turn.Release();
            game.Dispose();
        }
        context.Unload();
        ownServer?.Dispose();
        if (!ownsData) return;
        try
        {
            Directory.Delete(dataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temp clean-up.
        }
    }

    /// <summary>
    /// The baked content: the folder named by LUMBRA_CONTENT, else the "Content" folder beside the build, else the
    /// repository's baked folder.
    /// </summary>
    public static string ContentRoot
    {
        get
        {
            if (Environment.GetEnvironmentVariable("LUMBRA_CONTENT") is { Length: > 0 } named) return named;
            var beside = Path.Combine(AppContext.BaseDirectory, "Content");
            if (File.Exists(Path.Combine(beside, "manifest.json"))) return beside;
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lumbra.slnx"))) return Path.Combine(dir.FullName, "artifacts", "content");
            return beside;
        }
    }
}
