using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Lumbra.Tests;

/// <summary>
/// Everything a run of the tests writes to the temporary folder (data folders, baked content, servers' files,
/// pictures) goes into one folder of that run, removed when the run ends, so that runs do not pile up in the
/// machine's temporary folder. Children started by a test inherit it. A run that was killed leaves its folder
/// behind; the next run removes the folders of runs that are no longer alive.
/// </summary>
static class RunTempFolder
{
    const string Prefix = "lumbra-run-", Marker = "LUMBRA_RUN_TEMP";

    [ModuleInitializer]
    internal static void Begin()
    {
        // Journeys load this assembly again in load contexts of their own: the folder is made once a process.
        if (Environment.GetEnvironmentVariable(Marker) is { } made && Path.GetFileName(made) == Prefix + Environment.ProcessId) return;
        var machine = Path.GetTempPath();
        foreach (var left in Directory.GetDirectories(machine, Prefix + "*"))
            if (!Alive(left)) Remove(left);
        var own = Path.Combine(machine, Prefix + Environment.ProcessId);
        Directory.CreateDirectory(own);
        Environment.SetEnvironmentVariable("TMPDIR", own);
        Environment.SetEnvironmentVariable(Marker, own);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(own);
    }

    static bool Alive(string folder)
    {
        if (!int.TryParse(Path.GetFileName(folder)[Prefix.Length..], out var id)) return true;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
