using System.Diagnostics;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Damaged files and a full disk. Every file a game leaves in its data folder, and the server's database and
/// configuration, are damaged in each of the ways of <see cref="FileDamage"/>; each next start must reach its
/// title (or, for the server, start or refuse in a sentence), keep the damaged bytes (in place or aside), keep the
/// record of the files it did not damage, and tell the player when the save itself could not be opened.
/// </summary>
public sealed class FileSoakPhase : ISoakPhase
{
    /// <summary>How many damaged files a run tries at most (in a random order); the budget may end it sooner.</summary>
    public int Cases { get; init; } = int.MaxValue;

    /// <summary>Which files a run damages, by their path in the data folder; all by default.</summary>
    public Func<string, bool> Files { get; init; } = _ => true;

    /// <summary>Whether the run also fills a small disk under a game.</summary>
    public bool FullDisk { get; init; } = true;

    public string Name => "files";
    public int Order => 40;

    /// <summary>Words of the game's notices about its files (the save could not be opened or was put back, data missing).</summary>
    static readonly string[] NoticeWords = ["could", "missing", "damaged"];

    /// <summary>Files that are the program's own and no save: the lock and the logs.</summary>
    static readonly string[] NotSaves = ["lumbra.lock", "lumbra.log", "lumbra.previous.log"];

    public IReadOnlyList<string> Run(SoakOptions options)
    {
        var faults = new List<string>();
        var random = new Random(options.Seed);
        var clock = Stopwatch.StartNew();
        var root = Path.Combine(Path.GetTempPath(), "lumbra-soak-files-" + Guid.NewGuid().ToString("N"));
        try
        {
            var good = Path.Combine(root, "good");
            FileSave.Make(good);
            var server = Path.Combine(root, "server");
            var device = FileServerCases.MakeGood(server);
            var cases = Directory.EnumerateFiles(good, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(good, f).Replace('\\', '/'))
                .Where(f => !NotSaves.Contains(f) && !f.EndsWith(".tmp", StringComparison.Ordinal))
                .SelectMany(f => FileDamage.Kinds.Select(k => (Server: false, File: f, Kind: k)))
                .Concat(FileServerCases.Files.SelectMany(f => FileDamage.Kinds.Select(k => (Server: true, File: f, Kind: k))))
                .Where(c => Files(c.File)).OrderBy(_ => random.Next()).Take(Cases).ToList();
            options.Log($"{cases.Count} damaged files to try; the good save reads {FileSave.Marks(good)}");
            var done = 0;
            foreach (var (isServer, file, kind) in cases)
            {
                if (clock.Elapsed > options.Budget) break;
                var folder = Path.Combine(root, "case-" + done++);
                var seen = isServer
                    ? FileServerCases.Run(server, device, folder, file, kind, random, faults)
                    : RunGame(good, folder, file, kind, random, faults);
                options.Log($"{file} {kind.Name}: {seen}");
                TryDelete(folder);
            }
            options.Log($"{done} of {cases.Count} damaged files tried in {clock.Elapsed.TotalSeconds:0} s");
            if (FullDisk) options.Log("full disk: " + FileFullDisk.Run(good, Path.Combine(root, "full"), faults));
        }
        finally
        {
            TryDelete(root);
        }
        return faults;
    }

    /// <summary>One start of the game on a copy of the good save with one file damaged; returns what it did.</summary>
    static string RunGame(string good, string folder, string file, FileDamage.Kind kind, Random random, List<string> faults)
    {
        FileSave.Copy(good, folder);
        var path = Path.Combine(folder, file);
        var damaged = kind.Damage(File.ReadAllBytes(path), random);
        File.WriteAllBytes(path, damaged);
        var what = $"{file} {kind.Name}";
        string[] notices;
        string scene;
        string[] gameFaults;
        try
        {
            using var player = Player.StartOn(folder, "US", failOnFaults: false, name: "damaged " + file);
            player.AwaitReplies();
            scene = player.Scene;
            notices = [.. player.Visible().Where(t => NoticeWords.Any(w => t.Contains(w, StringComparison.Ordinal)))];
            gameFaults = player.Faults;
        }
        catch (Exception e)
        {
            faults.Add($"{what}: the game did not start: {e.GetType().Name}: {e.Message}");
            return "did not start";
        }
        if (scene != "Title") faults.Add($"{what}: the start ended on {scene}, not the title");
        foreach (var fault in gameFaults.Where(f => f.Contains("threw", StringComparison.OrdinalIgnoreCase) || f.Contains("Exception", StringComparison.Ordinal)))
            faults.Add($"{what}: {Shorten(fault)}");

        // A damaged copy of a save that still reads holds nothing of its own: the next good start writes it again.
        var copy = file.EndsWith(".backup", StringComparison.Ordinal);
        var kept = damaged.Length == 0 || copy || Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Any(f => new FileInfo(f).Length == damaged.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
        if (!kept) faults.Add($"{what}: the damaged file was neither kept nor put aside");

        var marks = FileSave.Marks(folder);
        var userDamaged = file == FileSave.UserDatabase;
        if (!userDamaged && marks != FileSave.Expected) faults.Add($"{what}: the record reads \"{marks}\", not \"{FileSave.Expected}\"");
        if (userDamaged && notices.Length == 0) faults.Add($"{what}: the save was damaged and the player was not told");
        var record = marks == FileSave.Expected ? "record whole" : marks is null ? "record unreadable" : $"record \"{marks}\"";
        return $"{scene}, {(notices.Length == 0 ? "no notice" : "told \"" + string.Join(" ", notices) + "\"")}, " +
            $"{(copy ? "the copy written again" : kept ? "damaged bytes kept" : "damaged bytes lost")}, {record}, {gameFaults.Length} faults logged";
    }

    static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "…";

    internal static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
