using Lumbra.Engine;
using Lumbra.Game.state;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.State;

/// <summary>
/// The game's state in a data folder of its own, over the baked content (the real master tables). Each
/// <see cref="Start"/> is a new run on the same folder: a restart of the game.
/// </summary>
public sealed class StateFixture : IDisposable
{
    public static readonly string BakedContent = Path.Combine(AppContext.BaseDirectory, "Content");

    public StateFixture(string? contentRoot = null)
    {
        ContentRoot = contentRoot ?? BakedContent;
        DataPath = Path.Combine(Path.GetTempPath(), "lumbra-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
    }

    public string ContentRoot { get; }
    public string DataPath { get; }
    public Runtime? Runtime { get; private set; }
    public List<(string url, IReadOnlyList<(string field, string value)> fields)> Posts { get; } = [];
    public DateTimeOffset Now { get; set; } = new(2026, 4, 1, 12, 0, 0, TimeSpan.Zero);

    public SaveData State => SaveData.instance!;
    public SaveData.Data Data => State.data;
    public string DbFolder => Path.Combine(DataPath, DatabaseManager.FolderName);
    public string UserFile => Path.Combine(DbFolder, PreparedDatabases.UserName + DatabaseManager.FileUnit);
    public string MasterFile => Path.Combine(DbFolder, PreparedDatabases.MasterName + DatabaseManager.FileUnit);

    /// <summary>A new run: a fresh engine on the same folder, with the state objects made as the first scene makes them.</summary>
    public SaveData Start(Action? beforeState = null) => Start(server: null, beforeState);

    /// <summary>A new run that talks to a real game server at that address through the main request layer.</summary>
    public SaveData Start(string? server, Action? beforeState = null)
    {
        End();
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = ContentRoot,
            DataPath = DataPath,
            Strict = true,
            Seed = 1,
            Clock = new FixedClock(() => Now),
        });
        StateLinks.Post = (url, fields, _, _) => Posts.Add((url, fields));
        if (server is not null)
        {
            StateLinks.Post = StateLinks.Send;
            Lumbra.Game.framework.requests.ServerAddress.Base = server;
            new GameObject("Json").AddComponent<Lumbra.Game.framework.requests.JsonManager>();
        }
        beforeState?.Invoke();
        StateObject.Create();
        return SaveData.instance!;
    }

    /// <summary>Steps frames (sleeping a little between them) until the condition holds or the seconds pass.</summary>
    public void StepUntil(Func<bool> done, double seconds = 5)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
            Runtime!.Step(default);
        }
    }

    /// <summary>Ends the run as the game does: the settings are written and every database is closed.</summary>
    public void End()
    {
        if (Runtime is null) return;
        Prefs.Save();
        foreach (var m in EngineObject.FindObjectsOfType<DatabaseManager>(includeInactive: true)) m.Close();
        Lumbra.Game.framework.server.Service.PlayerRecord = null;
        Lumbra.Game.state.settings.DiamondShop.Player = null;
        Runtime = null;
    }

    /// <summary>Opens a database file of the folder directly, as a look from outside the game.</summary>
    public SqliteConnection Open(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public long Scalar(string path, string sql)
    {
        using var c = Open(path);
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar());
    }

    public void Exec(string path, string sql)
    {
        using var c = Open(path);
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        End();
        try
        {
            MakeWritable(DataPath);
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Makes a file or folder unwritable, even for the superuser (who writes through any mode).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void ReadOnly(string path, bool on)
    {
        if (Environment.UserName == "root")
        {
            using var chattr = System.Diagnostics.Process.Start("chattr", [on ? "+i" : "-i", path]);
            chattr.WaitForExit();
            Assert.Equal(0, chattr.ExitCode);
        }
        else if (Directory.Exists(path))
            File.SetUnixFileMode(path, on ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else
            File.SetUnixFileMode(path, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public static void MakeWritable(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder)) return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var d in Directory.GetDirectories(folder)) MakeWritable(d);
    }

    sealed class FixedClock(Func<DateTimeOffset> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now();
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
