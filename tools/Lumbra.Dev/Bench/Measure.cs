using System.Diagnostics;
using System.Globalization;

namespace Lumbra.Dev.Bench;

/// <summary>What a bench process reads about itself, and how it hands its figures to the command that started it.</summary>
static class Measure
{
    /// <summary>Milliseconds since this process was started.</summary>
    public static double SinceStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The most resident memory this process has held, in bytes (Linux; 0 where unknown).</summary>
    public static long PeakResidentBytes() => StatusField("/proc/self/status", "VmHWM:");

    /// <summary>Where the memory stands now: resident and its peak, and the managed heap's committed and live bytes.</summary>
    public static string MemoryNow()
    {
        var gc = GC.GetGCMemoryInfo();
        return $"resident {StatusField("/proc/self/status", "VmRSS:") / 1e6:0} MB (peak {PeakResidentBytes() / 1e6:0}), " +
            $"heap {GC.GetTotalMemory(false) / 1e6:0} MB of {gc.TotalCommittedBytes / 1e6:0} committed";
    }

    public static long StatusField(string path, string field)
    {
        if (!File.Exists(path)) return 0;
        var line = File.ReadLines(path).FirstOrDefault(l => l.StartsWith(field, StringComparison.Ordinal));
        var kb = line?[field.Length..].Trim().Split(' ')[0];
        return long.TryParse(kb, out var k) ? k * 1024 : 0;
    }

    /// <summary>The managed heap once everything unreachable is gone.</summary>
    public static long SettledHeap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    /// <summary>A figure for the parent process: one "key value" line on standard output.</summary>
    public static void Report(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value:0.####}"));
}
