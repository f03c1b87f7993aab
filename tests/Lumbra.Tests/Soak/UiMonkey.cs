using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Soak;

/// <summary>
/// A seeded monkey at the front door: clicks what the screen shows (buttons and texts more often than the rest),
/// random pixels, drags, keys and text, waits, restarts on the same data folder, minimising and clock jumps both
/// ways. It keeps a tally of the scenes it stood in and of the frames the engine stepped; every choice comes from
/// the seed, so a run repeats as far as the server's real-time answers let it.
/// </summary>
public sealed class UiMonkey : IDisposable
{
    /// <summary>Real time a game may run before the monkey restarts it, well inside a player's own limit.</summary>
    static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(6);
    /// <summary>Real seconds the monkey gives the server's replies before it goes on: a slow server is no reason to stop.</summary>
    public const double ReplyWait = 8;
    const int ScreenWidth = Player.ScreenWidth, ScreenHeight = Player.ScreenHeight;

    static readonly string[] Keys = ["Escape", "Escape", "F10", "Return", "Backspace", "Space", "Left", "Right", "Up", "Down", "Tab", "A", "C", "V", "X"];

    static readonly string[] Texts =
    [
        "Hana", "ハナ", "0", "-1", "99999999999", "'); DROP TABLE account;--", "<b>x</b>", "ﾃｽﾄ", "🐶🐱", "%s%n{0}",
        "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "a\"b'c\\d",
    ];

    /// <summary>Clock jumps in minutes; the sign is drawn apart.</summary>
    static readonly int[] JumpMinutes = [5, 30, 60 * 3, 60 * 13, 60 * 24, 60 * 24 * 3, 60 * 24 * 8];

    /// <summary>How far behind the start the clock may be put: further back, the next jump goes forward.</summary>
    static readonly TimeSpan FurthestBack = TimeSpan.FromDays(4);

    readonly Random random;
    readonly string dataPath;
    readonly System.Diagnostics.Stopwatch life = new();
    long framesBefore;
    int faultsSeen;
    TimeSpan clockOffset;

    public UiMonkey(int seed, JourneyServer server, Action<string> log, string? country = null)
    {
        random = new Random(seed);
        Server = server;
        Log = log;
        Country = country ?? (random.Next(2) == 0 ? "JP" : "US");
        dataPath = Path.Combine(Path.GetTempPath(), "lumbra-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        Save = new SaveReader(dataPath);
        Player = Begin(TimeSpan.Zero);
    }

    public JourneyServer Server { get; }
    public Player Player { get; private set; }
    public string Country { get; }
    public Random Random => random;
    public SaveReader Save { get; }
    public Action<string> Log { get; }

    /// <summary>Frames stepped by every game this monkey started.</summary>
    public long Frames => framesBefore + Player.Frame;
    public int Actions { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>Every scene the monkey stood in after an action, and how often.</summary>
    public Dictionary<string, int> Scenes { get; } = [];

    /// <summary>Faults found so far, each with the action that led to it.</summary>
    public List<string> Faults { get; } = [];

    readonly HashSet<string> seenFaults = [];

    /// <summary>Faults met again after their first report.</summary>
    public int Repeats { get; private set; }

    const int RecentKept = 24;

    /// <summary>The actions of the last few moves, for a fault's message.</summary>
    readonly Queue<string> recent = new();

    Player Begin(TimeSpan later)
    {
        life.Restart();
        faultsSeen = 0;
        return Player.StartOn(dataPath, Country, Server, name: "soak", failOnFaults: false, later: later);
    }

    /// <summary>Ends the game as a player would leave it and starts it again on the same data folder.</summary>
    public void Restart(TimeSpan later = default)
    {
        Note($"restart (+{later})");
        if (later != TimeSpan.Zero) BeforeClockMoves();
        framesBefore += Player.Frame;
        Player.Dispose();
        clockOffset += later;
        Restarts++;
        Player = Begin(later);
    }

    /// <summary>One random move, then the checks of what it may have broken; a crash of the game is a fault and a restart.</summary>
    public void Act()
    {
        Actions++;
        try
        {
            if (Player.Quit || life.Elapsed > LongestLife) Restart();
            else Move();
            Tally();
            TakeFaults();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fault($"the game threw {e.GetType().Name}: {e.Message}");
            Recover();
        }
    }

    void Move()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 46: ClickSomething(); break;
            case < 54: ClickAnywhere(); break;
            case < 61: DragSomewhere(); break;
            case < 73: PressKey(); break;
            case < 77: TypeText(); break;
            case < 90: WaitAWhile(); break;
            case < 94: Minimise(); break;
            case < 99: JumpClock(); break;
            default: Restart(random.Next(3) == 0 ? TimeSpan.FromMinutes(JumpMinutes[random.Next(JumpMinutes.Length)]) : default); break;
        }
    }

    /// <summary>A spot of what shows now, buttons and texts weighing three times the rest.</summary>
    public (string Name, float X, float Y)? PickSpot()
    {
        var names = Player.Visible();
        var spots = Player.Spots(names).Where(s => s.X >= 0 && s.X < ScreenWidth && s.Y >= 0 && s.Y < ScreenHeight).ToArray();
        if (spots.Length == 0) return null;
        var weights = spots.Select(s => LooksPressable(s.Name) ? 3 : 1).ToArray();
        var pick = random.Next(weights.Sum());
        for (var i = 0; i < spots.Length; i++)
        {
            pick -= weights[i];
            if (pick < 0) return (spots[i].Name, spots[i].X, spots[i].Y);
        }
        return null;
    }

    static bool LooksPressable(string name) =>
        !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ||
        name.Contains("button", StringComparison.Ordinal) || name.StartsWith("bt_", StringComparison.Ordinal) ||
        name.StartsWith("icon", StringComparison.Ordinal) || name.Contains("close", StringComparison.Ordinal) ||
        name.Contains("arrow", StringComparison.Ordinal) || name.Contains("tab", StringComparison.Ordinal) ||
        name.StartsWith("n_num_", StringComparison.Ordinal);

    void ClickSomething()
    {
        if (PickSpot() is not { } spot)
        {
            ClickAnywhere();
            return;
        }
        Note($"click '{spot.Name}' at {spot.X:0},{spot.Y:0}");
        Player.ClickAt(spot.X, spot.Y, settle: Settle());
    }

    void ClickAnywhere()
    {
        var (x, y) = (random.Next(ScreenWidth), random.Next(ScreenHeight));
        Note($"click at {x},{y}");
        Player.ClickAt(x, y, settle: Settle());
    }

    void DragSomewhere()
    {
        var from = PickSpot() ?? ("", random.Next(ScreenWidth), random.Next(ScreenHeight));
        var (toX, toY) = (random.Next(ScreenWidth), random.Next(ScreenHeight));
        var hold = random.Next(1, 80);
        Note($"drag from '{from.Name}' {from.X:0},{from.Y:0} to {toX},{toY}, held {hold}");
        Player.Drag(from.X, from.Y, toX, toY, holdSteps: hold, moveSteps: random.Next(2, 30), settle: Settle());
    }

    void PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        Note($"key {key}");
        Player.Press(key, settle: Settle());
    }

    void TypeText()
    {
        var text = Texts[random.Next(Texts.Length)];
        Note($"type '{text}'");
        Player.Type(text);
    }

    void WaitAWhile()
    {
        var steps = random.Next(4) == 0 ? random.Next(600, 3600) : random.Next(1, 300);
        Note($"wait {steps}");
        Player.WaitUndrawn(steps);
    }

    void Minimise()
    {
        var away = TimeSpan.FromMinutes(JumpMinutes[random.Next(JumpMinutes.Length)]);
        Note($"minimise for {away}");
        BeforeClockMoves();
        Player.Minimise(away);
        clockOffset += away;
        Player.Wait(Settle());
    }

    void JumpClock()
    {
        var by = TimeSpan.FromMinutes(JumpMinutes[random.Next(JumpMinutes.Length)]);
        if (random.Next(10) < 3 && clockOffset - by > -FurthestBack) by = -by;
        JumpClock(by);
    }

    /// <summary>Moves the game's and the server's clock, the ledger having counted the day it leaves.</summary>
    public void JumpClock(TimeSpan by)
    {
        Note($"clock {(by < TimeSpan.Zero ? "" : "+")}{by}");
        BeforeClockMoves();
        Player.Clock.Advance(by);
        clockOffset += by;
        Player.Wait(Settle());
    }

    /// <summary>Called before the clock moves, so that what the day paid is counted for that day.</summary>
    public Action BeforeClockMoves { get; set; } = () => { };

    int Settle() => random.Next(3) == 0 ? random.Next(0, 6) : random.Next(6, 120);

    void Tally()
    {
        var scene = Player.Scene;
        Scenes[scene] = Scenes.GetValueOrDefault(scene) + 1;
    }

    /// <summary>Moves the fault list on with what the game reported since the last look.</summary>
    public void TakeFaults()
    {
        var faults = Player.Faults;
        for (; faultsSeen < faults.Length; faultsSeen++) Fault("the game reported: " + faults[faultsSeen]);
    }

    public void Fault(string what)
    {
        // The same fault met again is counted, not repeated: the first one says where it came from.
        var key = what.Length > 100 ? what[..100] : what;
        if (!seenFaults.Add(key))
        {
            Repeats++;
            return;
        }
        var line = $"{what} (in {SafeScene()}, after: {string.Join(" | ", recent)})";
        Faults.Add(line);
        Log("FAULT " + line);
    }

    string SafeScene()
    {
        try
        {
            return Player.Scene;
        }
        catch (Exception)
        {
            return "a game that no longer answers";
        }
    }

    /// <summary>Where pictures of faults go: the folder named by LUMBRA_SOAK_SHOTS, or nowhere.</summary>
    static readonly string? ShotFolder = Environment.GetEnvironmentVariable("LUMBRA_SOAK_SHOTS");

    /// <summary>A picture of the screen beside a fault, when a folder for them is named.</summary>
    public void Shot(string what)
    {
        if (ShotFolder is null) return;
        Directory.CreateDirectory(ShotFolder);
        Player.Shot(Path.Combine(ShotFolder, $"{what}-{Actions}.png"));
    }

    public void Note(string action)
    {
        recent.Enqueue(action);
        while (recent.Count > RecentKept) recent.Dequeue();
    }

    /// <summary>After a crash the game is started again; one that does not start is the end of the run.</summary>
    void Recover()
    {
        try
        {
            framesBefore += Player.Frame;
        }
        catch (Exception)
        {
            // A game that threw may not answer; its frames are lost to the count.
        }
        try
        {
            Player.Dispose();
        }
        catch (Exception)
        {
            // What is left of it goes with the load context.
        }
        Restarts++;
        Player = Begin(TimeSpan.Zero);
    }

    public void Dispose()
    {
        Player.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(dataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temp clean-up.
        }
    }
}
