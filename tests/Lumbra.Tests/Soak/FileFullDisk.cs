using System.Diagnostics;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Soak;

/// <summary>
/// A game on a disk with no space left: a small memory disk mounted for the run, holding a copy of the good save
/// and a filler that takes every free byte. The game starts, skips its first stage (a save) and quits; the save must
/// still read as it was, and the settings must still be there.
/// </summary>
public static class FileFullDisk
{
    /// <summary>Room beyond the save itself, taken up at once by the filler.</summary>
    const long SpareBytes = 256 * 1024;

    public static string Run(string good, string mount, List<string> faults)
    {
        Directory.CreateDirectory(mount);
        var size = Directory.EnumerateFiles(good, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) + SpareBytes;
        var (code, output) = Shell("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", mount);
        if (code != 0) return $"skipped: no small disk could be mounted ({output.Trim()})";
        try
        {
            FileSave.Copy(good, mount);
            var settings = File.ReadAllText(Path.Combine(mount, Lumbra.Engine.SettingsFile.FileName));
            Fill(Path.Combine(mount, "filler"));
            string scene;
            string[] gameFaults;
            try
            {
                using var player = Player.StartOn(mount, "US", failOnFaults: false, name: "full disk");
                // The server's welcome dialog first; the skip of the guided first stage saves its stars.
                player.AwaitReplies();
                player.ClickWhileSeen("OK");
                player.Click("START", settle: 240);
                if (player.Sees("Skip")) player.Click("Skip", settle: 240);
                scene = player.Scene;
                gameFaults = player.Faults;
            }
            catch (Exception e)
            {
                faults.Add($"full disk: the game did not run: {e.GetType().Name}: {e.Message}");
                return "did not run";
            }
            foreach (var fault in gameFaults.Where(f => f.Contains("threw", StringComparison.OrdinalIgnoreCase) || f.Contains("Exception", StringComparison.Ordinal)))
                faults.Add("full disk: " + fault);
            var marks = FileSave.Marks(mount);
            if (marks != FileSave.Expected) faults.Add($"full disk: the save reads \"{marks}\", not \"{FileSave.Expected}\"");
            var settingsPath = Path.Combine(mount, Lumbra.Engine.SettingsFile.FileName);
            var settingsNow = File.Exists(settingsPath) ? File.ReadAllText(settingsPath) : null;
            if (settingsNow is null || settingsNow.Length < settings.Length / 2)
                faults.Add($"full disk: the settings file went from {settings.Length} to {settingsNow?.Length ?? 0} characters");
            return $"started and played into {scene}; the save reads \"{marks}\"; {gameFaults.Length} faults logged";
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Unmount(mount);
        }
    }

    /// <summary>
    /// A file the ended game still holds (its handles go with the collected load context) keeps the disk busy: after
    /// a collection the disk is detached at once and freed by the system when the last handle closes.
    /// </summary>
    static void Unmount(string mount)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (Shell("umount", mount).Code != 0) Shell("umount", "--lazy", mount);
    }

    /// <summary>Writes until the disk says it is full.</summary>
    static void Fill(string path)
    {
        var block = new byte[4096];
        using var filler = new FileStream(path, FileMode.Create, FileAccess.Write);
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // No space left: exactly what the run needs.
        }
        try
        {
            filler.Flush();
        }
        catch (IOException)
        {
        }
    }

    static (int Code, string Output) Shell(string program, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
