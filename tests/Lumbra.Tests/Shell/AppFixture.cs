using Lumbra.Engine;
using Lumbra.Game.framework.requests;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

/// <summary>
/// The first scene's lasting objects (game state, request factory, application manager) over the baked content
/// and a data folder of their own. Each <see cref="Start"/> is a new run on the same folder; the first step is
/// the manager's start-up. Requests go to a port where nothing listens, so each fails as it would offline.
/// </summary>
public sealed class AppFixture : IDisposable
{
    public AppFixture()
    {
        ServerAddress.Base = "http://127.0.0.1:9";
        Directory.CreateDirectory(DataPath);
    }

    public DateTimeOffset Now { get; set; } = new(2026, 4, 1, 12, 0, 0, TimeSpan.Zero);
    public string DataPath { get; } = Path.Combine(Path.GetTempPath(), "lumbra-app-" + Guid.NewGuid().ToString("N"));
    public Runtime? Runtime { get; private set; }
    public MainManager Main => MainManager.instance!;
    public SaveData State => SaveData.instance!;
    public SaveData.Data Data => State.data;
    public List<string> Played { get; } = [];

    /// <summary>A new run; <paramref name="before"/> sets up the loaded record before the manager's first frame.</summary>
    public MainManager Start(Action<SaveData>? before = null)
    {
        End();
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = StateFixture.BakedContent,
            DataPath = DataPath,
            Strict = true,
            Seed = 1,
            Clock = new Clock(() => Now),
        });
        Runtime.Scenes.Register("Start", _ => SystemObject.Ensure());
        Runtime.Scenes.LoadScene("Start");
        // As if the player left just now, unless the set-up says otherwise.
        State.data.logoutTime = Now.Ticks;
        before?.Invoke(State);
        Step();
        return Main;
    }

    /// <summary>The record as it was when the player last left, <paramref name="ago"/> before now.</summary>
    public void LeftAgo(SaveData s, TimeSpan ago) => s.data.logoutTime = (Now - ago).Ticks;

    public void Step(int steps = 1)
    {
        var commands = new List<SoundCommand>();
        for (var i = 0; i < steps; i++) Runtime!.Step(default);
        Runtime!.Audio.TakeInto(commands);
        Played.AddRange(commands.Where(c => c.Kind == SoundCommandKind.Play).Select(c => c.Clip));
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * Time.StepsPerSecond));

    public void End()
    {
        if (Runtime is null) return;
        Prefs.Save();
        foreach (var m in EngineObject.FindObjectsOfType<DatabaseManager>(includeInactive: true)) m.Close();
        Runtime = null;
    }

    public void Dispose()
    {
        End();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    sealed class Clock(Func<DateTimeOffset> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now();
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
