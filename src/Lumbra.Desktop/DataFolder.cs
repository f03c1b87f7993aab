namespace Lumbra.Desktop;

/// <summary>
/// Where the game keeps its saves, settings and log: the user's standard data folder, or the one given with
/// --data-dir. One game at a time may use a folder; <see cref="Claim"/> takes an exclusive lock on a file in it.
/// </summary>
public static class DataFolder
{
    public const string AppName = "Lumbra";
    public const string LockFileName = "lumbra.lock";

    /// <summary>The user's standard data folder: XDG data home on Linux, AppData on Windows, Application Support on macOS.</summary>
    public static string Standard()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppName);
    }

    /// <summary>Creates the folder and proves it can be written; gives the reason when it cannot.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>The lock held for as long as the stream stays open, or null when another game holds it.</summary>
    public static FileStream? Claim(string folder)
    {
        try
        {
            // On Unix .NET backs FileShare.None with an advisory lock that a second process cannot take.
            var stream = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return stream;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
