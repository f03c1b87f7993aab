using System.Collections.Concurrent;
using SkiaSharp;

namespace Lumbra.Engine;

/// <summary>
/// The game's typeface, M PLUS 1 ExtraBold, and a glyph-by-glyph fallback to whatever installed font has a character
/// it lacks (it has no ※★→【】～￥＄♪). The font is installed, not shipped: it is found through the system's font
/// manager, else by its file name in the usual font folders.
/// </summary>
public static class Fonts
{
    public const string PrimaryFamily = "M PLUS 1";
    public const string PrimaryFileName = "Mplus1-ExtraBold.otf";
    static readonly SKFontStyle PrimaryStyle = new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    static readonly Lazy<SKTypeface?> primary = new(FindPrimary);
    // Null values are kept too: a character no font has is looked up once.
    static readonly ConcurrentDictionary<int, SKTypeface?> chosen = new();

    /// <summary>The game's typeface, or null when it is not installed.</summary>
    public static SKTypeface? Primary => primary.Value;

    public static bool IsUsable => Primary is not null;

    /// <summary>Why text cannot be drawn, in one sentence for the player; null when it can.</summary>
    public static string? Problem => IsUsable
        ? null
        : $"The font \"{PrimaryFamily} ExtraBold\" ({PrimaryFileName}) is not installed; install the M PLUS fonts and start again.";

    /// <summary>The typeface that draws a character: the game's own when it has it, else any installed one; null if none has it.</summary>
    public static SKTypeface? For(int codePoint) => chosen.GetOrAdd(codePoint, static c =>
    {
        if (Primary is { } p && Has(p, c)) return p;
        var match = SKFontManager.Default.MatchCharacter(PrimaryFamily, PrimaryStyle, null, c);
        return match is not null && Has(match, c) ? match : null;
    });

    static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    static SKTypeface? FindPrimary()
    {
        var byFamily = SKFontManager.Default.MatchFamily(PrimaryFamily, PrimaryStyle);
        if (byFamily is not null && byFamily.FamilyName == PrimaryFamily && byFamily.FontStyle.Weight >= (int)SKFontStyleWeight.Bold)
            return byFamily;
        foreach (var folder in FontFolders())
        {
            var path = FindFile(folder);
            if (path is not null && SKTypeface.FromFile(path) is { } face) return face;
        }
        return null;
    }

    static IEnumerable<string> FontFolders()
    {
        yield return Path.Combine(AppContext.BaseDirectory, "fonts");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (system.Length > 0) yield return system;
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return Path.Combine(home, "Library", "Fonts");
        yield return "/Library/Fonts";
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
    }

    static string? FindFile(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        try
        {
            return Directory.EnumerateFiles(folder, PrimaryFileName, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
