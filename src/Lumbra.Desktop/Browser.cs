using System.ComponentModel;
using System.Diagnostics;
using Lumbra.Engine;

namespace Lumbra.Desktop;

/// <summary>
/// Opens a web address in the desktop's browser. The address goes to the system's opener as one argument of a
/// program started directly, never through a shell, so no character in it can become a command.
/// </summary>
public static class Browser
{
    public static void Open(Uri uri)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be started for {uri.GetLeftPart(UriPartial.Authority)}: {e.Message}");
        }
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
