/*
 * Rebuilds the content folder step by step, with Run as the way in. Run takes the folder lock,
 * collects the groups, compares each hash with its stamp and bakes the stale ones side by side.
 * Only then does it write their stamps, remove what belongs to groups that are gone and compose
 * the manifest. A stamp keeps the group's output as well as its hash, so the manifest can list
 * unchanged groups without baking them.
 */
using System.Diagnostics;
using System.Text.Json;
using Lumbra.Content.Families;
using Lumbra.Content.Sound;
using Lumbra.Engine;

namespace Lumbra.Content.Baking;

/// <summary>What a bake did: the groups it baked again, the ones it removed and how long it took.</summary>
public sealed record BakeReport(IReadOnlyList<string> Baked, IReadOnlyList<string> Removed, TimeSpan Took);

/// <summary>
/// Bakes a source folder (art/, Sound/, master/, resources/) into a content folder the game reads. Each group keeps a stamp in
/// ".stamps/" with the hash of its inputs and what it wrote; a group whose inputs are unchanged is not touched, and
/// with nothing changed the bake writes no file at all.
/// </summary>
public sealed class Baker(string source, string output, IReadOnlyList<ISpriteFamily>? families = null)
{
    const string StampFolder = ".stamps";
    /// <summary>
    /// The open handle is the lock, not the file's existence; the file stays behind after a bake.
    /// </summary>
    const string LockFile = ".lock";
    public const int IconSize = 256;

    readonly IReadOnlyList<ISpriteFamily> families = families ?? ISpriteFamily.All();

    /// <summary>
    /// Called from several threads at once while groups bake, so a handler must cope with that.
    /// </summary>
    public Action<string> Log { get; init; } = _ => { };

    public BakeReport Run()
    {
        var clock = Stopwatch.StartNew();
        // Must come before HoldLock: a missing folder also raises an IOException, which the lock
        // would keep retrying.
        Directory.CreateDirectory(output);
        using var hold = HoldLock();
        var groups = new List<BakeGroup>();
        groups.AddRange(ArtGroups.Collect(source, output, families));
        groups.AddRange(SoundGroups());
        groups.AddRange(MasterGroups());
        groups.AddRange(ResourceGroups());

        var stampDir = Path.Combine(output, StampFolder);
        var stamps = new Dictionary<string, Stamp>(StringComparer.Ordinal);
        // Only stamps of collected groups are loaded, which keeps the output of vanished groups
        // out of the manifest.
        foreach (var g in groups) if (ReadStamp(stampDir, g.Key) is { } s) stamps[g.Key] = s;
        // A group is stale without a readable stamp, with another hash, or when a file it wrote is
        // missing. Reading Hash also closes the group to further inputs.
        var stale = groups.Select(g => (Group: g, Old: stamps.GetValueOrDefault(g.Key)))
            .Where(x => x.Old is null || x.Old.Hash != x.Group.Hash || x.Old.Output.Files.Any(f => !File.Exists(Path.Combine(output, f))))
            .ToList();

        // Each task fills only its own slot, so the array needs no lock and keeps the order of the
        // groups.
        var fresh = new Stamp[stale.Count];
        Fanout.For(stale.Count, i =>
        {
            var (group, old) = stale[i];
            Log($"bake {group.Key}");
            var result = group.Bake();
            // Deletes what the group wrote last time but not now: an atlas "ui" shrinking from two
            // pages to one loses ui_2.png and ui_2.json.
            foreach (var file in old?.Output.Files.Except(result.Files) ?? []) BakeFiles.Delete(Path.Combine(output, file));
            fresh[i] = new Stamp { Key = group.Key, Hash = group.Hash, Output = result };
        });
        // Reached only when every stale group has baked; a failure in one leaves all stamps as
        // they were.
        foreach (var s in fresh)
        {
            WriteStamp(stampDir, s);
            stamps[s.Key] = s;
        }

        var removed = RemoveGone(stampDir, groups.Select(g => g.Key).ToHashSet(StringComparer.Ordinal));
        WriteManifest(stamps.Values);
        return new BakeReport([.. fresh.Select(s => s.Key)], removed, clock.Elapsed);
    }

    IEnumerable<BakeGroup> SoundGroups()
    {
        var dir = Path.Combine(source, "Sound");
        if (!Directory.Exists(dir)) yield break;
        foreach (var path in Directory.GetFiles(dir, "*.score").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            // The instrument version is hashed beside the score, so raising it bakes every sound
            // again.
            yield return new BakeGroup("sound-" + name, () =>
            {
                var score = ScoreParser.Parse(File.ReadAllText(path), "Sound/" + Path.GetFileName(path));
                var samples = Mixdown.Render(score);
                var file = $"sound/{name}.wav";
                BakeFiles.Write(Path.Combine(output, file), WaveFile.Encode(samples, Instrument.SampleRate));
                // The cast applies before the division, so the length keeps its fraction of a
                // second.
                return new GroupOutput { Files = [file], Sounds = { [name] = (float)samples.Length / Instrument.SampleRate } };
            }).AddFile(name, path).AddText("instruments", Instrument.Version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    IEnumerable<BakeGroup> MasterGroups()
    {
        var dir = Path.Combine(source, "master");
        if (!Directory.Exists(dir)) yield break;
        var files = Directory.GetFiles(dir, "*.csv").Order(StringComparer.Ordinal).ToArray();
        // With no tables there is no group, and RemoveGone then deletes a database baked earlier.
        if (files.Length == 0) yield break;
        // All tables share one database file, so they form one group and a change in any of them
        // rebuilds the whole.
        var group = new BakeGroup("master", () =>
        {
            MasterBake.Bake(files, output);
            return new GroupOutput { Files = [Path.GetRelativePath(output, MasterBake.OutputPath(output)).Replace('\\', '/')] };
        });
        foreach (var f in files) group.AddFile(Path.GetFileName(f), f);
        yield return group;
    }

    /// <summary>The files of resources/ go out unchanged, as one group; the game finds them by name without extension.</summary>
    IEnumerable<BakeGroup> ResourceGroups()
    {
        var dir = Path.Combine(source, Resources.FolderName);
        if (!Directory.Exists(dir)) yield break;
        // Forward slashes and ordinal order give the same names, and so the same hash, on every
        // platform.
        var files = Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        if (files.Length == 0) yield break;
        var group = new BakeGroup("resources", () =>
        {
            var written = new List<string>();
            foreach (var f in files)
            {
                var file = Resources.FolderName + "/" + f;
                BakeFiles.Write(Path.Combine(output, file), File.ReadAllBytes(Path.Combine(dir, f)));
                written.Add(file);
            }
            return new GroupOutput { Files = written };
        });
        // The relative path is hashed with the content, so a renamed or moved file also makes the
        // group stale.
        foreach (var f in files) group.AddFile(f, Path.Combine(dir, f));
        yield return group;
    }

    /// <summary>
    /// Finds groups that no longer exist by their leftover stamps, since a stamp's file name is its
    /// group's key.
    /// </summary>
    List<string> RemoveGone(string stampDir, HashSet<string> keys)
    {
        var removed = new List<string>();
        if (!Directory.Exists(stampDir)) return removed;
        foreach (var path in Directory.GetFiles(stampDir, "*.json"))
        {
            var key = Path.GetFileNameWithoutExtension(path);
            if (keys.Contains(key)) continue;
            // The files go before the stamp that lists them, so a removal cut short is taken up
            // again by the next run.
            if (ReadStamp(stampDir, key) is { } old)
                foreach (var f in old.Output.Files) BakeFiles.Delete(Path.Combine(output, f));
            File.Delete(path);
            removed.Add(key);
            Log($"remove {key}");
        }
        return removed;
    }

    /// <summary>Rewrites manifest.json only when its text would change.</summary>
    void WriteManifest(IEnumerable<Stamp> stamps)
    {
        var manifest = new ContentManifest();
        // A fixed order makes the same content serialize to the same text, which the comparison
        // below relies on.
        foreach (var s in stamps.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            // The keys are page names, so an atlas split over two pages has two entries.
            foreach (var (atlas, sprites) in s.Output.Atlases) manifest.Atlases[atlas] = sprites;
            foreach (var (sound, length) in s.Output.Sounds) manifest.Sounds[sound] = length;
        }
        manifest.Atlases = manifest.Atlases.OrderBy(a => a.Key, StringComparer.Ordinal).ToDictionary();
        manifest.Sounds = manifest.Sounds.OrderBy(a => a.Key, StringComparer.Ordinal).ToDictionary();
        var text = JsonSerializer.Serialize(manifest, ContentJson.Default.ContentManifest);
        var path = Path.Combine(output, "manifest.json");
        if (File.Exists(path) && File.ReadAllText(path) == text) return;
        BakeFiles.WriteText(path, text);
    }

    /// <summary>Several projects of one build bake at once; the first holds the folder, the others wait their turn.</summary>
    FileStream HoldLock()
    {
        var path = Path.Combine(output, LockFile);
        var waited = Stopwatch.StartNew();
        // FileShare.None makes opening fail while another bake holds the file. It is tried again
        // every 100 ms; after five minutes the filter no longer matches and the IOException
        // reaches the caller.
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(5))
            {
                Thread.Sleep(100);
            }
        }
    }

    sealed class Stamp
    {
        public string Key { get; set; } = "";
        public string Hash { get; set; } = "";
        public GroupOutput Output { get; set; } = new();
    }

    /// <summary>
    /// Reading and writing must share these options: with another naming policy the properties
    /// would not be found and would keep their defaults.
    /// </summary>
    static readonly JsonSerializerOptions StampJson = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// Returns null for a missing stamp and for malformed JSON alike, so a damaged stamp only makes
    /// its group bake again.
    /// </summary>
    static Stamp? ReadStamp(string dir, string key)
    {
        var path = Path.Combine(dir, key + ".json");
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<Stamp>(File.ReadAllText(path), StampJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void WriteStamp(string dir, Stamp stamp) =>
        BakeFiles.WriteText(Path.Combine(dir, stamp.Key + ".json"), JsonSerializer.Serialize(stamp, StampJson));
}
