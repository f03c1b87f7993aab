namespace Lumbra.Desktop;

/// <summary>Why the program may refuse to start, each with its exit code.</summary>
public enum Refusal
{
    BadOption = 2,
    NoDisplay = 3,
    NoFont = 4,
    DataFolderUnwritable = 5,
    AlreadyRunning = 6,
    NoWindow = 7,
}

/// <summary>What must be there before a window opens; each failed check is one sentence for the player.</summary>
public static class StartupChecks
{
    /// <summary>The game's font file; the text renderer finds it by the same name.</summary>
    public const string FontFile = "Mplus1-ExtraBold.otf";

    /// <summary>Null when a display can be reached, else why not. Only Linux and the BSDs can lack one.</summary>
    public static string? DisplayProblem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "Lumbra needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set.";
    }

    /// <summary>Null when the game's font is installed, else what to do about it.</summary>
    public static string? FontProblem() => FindFont() is null
        ? $"Lumbra needs the M PLUS 1 font ({FontFile}), which is not installed; on Debian install the package fonts-mplus."
        : null;

    public static string? FindFont()
    {
        foreach (var folder in FontFolders())
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var found = Directory.EnumerateFiles(folder, FontFile, SearchOption.AllDirectories).FirstOrDefault();
                if (found is not null) return found;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder among the font folders is no reason to refuse.
            }
        }
        return null;
    }

    static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts";
            yield break;
        }
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
    }
}
