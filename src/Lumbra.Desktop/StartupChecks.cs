namespace Lumbra.Desktop;

/// <summary>Why the program may refuse to start, each with its exit code.</summary>
public enum Refusal
{
    NoDisplay = 3,
    NoFont = 4,
    DataFolderUnwritable = 5,
    AlreadyRunning = 6,
    NoWindow = 7,
    ServerFailed = 8,
}

/// <summary>What must be there before a window opens; each failed check is one sentence for the player.</summary>
public static class StartupChecks
{
    /// <summary>Null when a display can be reached, else why not. Only Linux and the BSDs can lack one.</summary>
    public static string? DisplayProblem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "Lumbra needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set.";
    }

    /// <summary>Null when the game's font is installed, else what to do about it.</summary>
    public static string? FontProblem() => Lumbra.Engine.Fonts.Problem;
}
