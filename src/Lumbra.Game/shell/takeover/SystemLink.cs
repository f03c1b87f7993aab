using System.Diagnostics;
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// Hands a web or mail link to the system. Only http and https links and mail to the game's own support go out; a
/// test keeps them instead, so that a run never opens a browser.
/// </summary>
public static class SystemLink
{
    static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>The links handed out in this process, newest last.</summary>
    public static List<string> Opened { get; } = [];

    public static bool Open(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme) || (uri.Scheme == Uri.UriSchemeMailto && !IsOwnMail(link)))
        {
            Log.Warning("A link that is not a web or mail address was not opened.");
            return false;
        }
        Opened.Add(link);
        if (Diagnostics.Strict) return true;
        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("The system could not open a link: " + e.Message);
        }
        return true;
    }

    /// <summary>A mail link goes only to the game's own support address: a link from a server cannot address anyone else.</summary>
    static bool IsOwnMail(string link)
    {
        var own = "mailto:" + ContactManager.MAIL_ADRESS;
        return link.StartsWith(own, StringComparison.OrdinalIgnoreCase) && (link.Length == own.Length || link[own.Length] == '?');
    }
}
