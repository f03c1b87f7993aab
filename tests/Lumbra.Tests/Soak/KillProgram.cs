using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumbra.Tests.Soak;

/// <summary>
/// The real program, started in a process group of its own so that one signal reaches it and the server child it
/// starts: killed as the system kills a hung or crashed program, with no chance to save.
/// </summary>
public sealed class KillProgram : IDisposable
{
    const int KillSignal = 9;
    const int TermSignal = 15;
    const int KeptLines = 20;
    readonly Process process;
    readonly Queue<string> errors = new();

    KillProgram(Process process) => this.process = process;

    /// <summary>The last lines the program wrote to its error stream: a program that ended by itself says why there.</summary>
    public string ErrorTail
    {
        get
        {
            lock (errors) return string.Join(" | ", errors);
        }
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>Starts the program with its data in the folder, on the display.</summary>
    public static KillProgram Start(string display, string dataDir)
    {
        var program = ProgramPath();
        // setsid makes the program the leader of a new group (it is no leader yet, so setsid runs it in place).
        var start = new ProcessStartInfo("setsid", program.EndsWith(".dll", StringComparison.Ordinal)
            ? ["dotnet", program, "--data-dir", dataDir]
            : [program, "--data-dir", dataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        var p = Process.Start(start)!;
        var started = new KillProgram(p);
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += (_, e) =>
        {
            if (string.IsNullOrWhiteSpace(e.Data)) return;
            lock (started.errors)
            {
                started.errors.Enqueue(e.Data.Trim());
                if (started.errors.Count > KeptLines) started.errors.Dequeue();
            }
        };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return started;
    }

    /// <summary>SIGKILL to the whole group, the server child included; returns once the program is gone.</summary>
    public void Kill()
    {
        SendSignal(-process.Id, KillSignal);
        process.WaitForExit(10_000);
    }

    /// <summary>The quit a player's system asks for: the program saves and ends by itself.</summary>
    public bool Quit(TimeSpan timeout)
    {
        SendSignal(process.Id, TermSignal);
        return process.WaitForExit((int)timeout.TotalMilliseconds);
    }

    /// <summary>Whether any process of the group still runs (a server child that outlived the kill).</summary>
    public bool GroupAlive() =>
        Directory.EnumerateDirectories("/proc").Select(Path.GetFileName).Where(n => n!.All(char.IsAsciiDigit)).Any(pid =>
        {
            try
            {
                var stat = File.ReadAllText($"/proc/{pid}/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // After the name: state, parent, group. A zombie waits only for its parent to reap it.
                return fields[0] != "Z" && fields[2] == process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                return false;
            }
        });

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    /// <summary>The program as built beside these tests, in the same configuration; LUMBRA_PROGRAM overrides it.</summary>
    static string ProgramPath()
    {
        if (Environment.GetEnvironmentVariable("LUMBRA_PROGRAM") is { Length: > 0 } given) return given;
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var folder = Path.Combine(RequestSoakPhase.RepositoryRoot(), "src", "Lumbra.Desktop", "bin", configuration, "net10.0");
        var host = Path.Combine(folder, "Lumbra");
        return File.Exists(host) ? host : Path.Combine(folder, "Lumbra.dll");
    }
}
