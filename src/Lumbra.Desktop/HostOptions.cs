/*
 * Defines the command line and turns a parsed one into a HostOptions record. Command registers the
 * static options and hands the record to the caller's run function, while custom parsers and
 * validators report bad values as parse errors beforehand. RunLimit carries the two optional end
 * conditions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lumbra.Desktop;

/// <summary>When a run ends by itself: after a number of steps or seconds (for tests); by default never.</summary>
public readonly record struct RunLimit(long? Steps, double? Seconds)
{
    /// <summary>
    /// Whichever limit is met first ends the run. A null limit never matches, so the default value
    /// runs on; with Steps 100 and no Seconds, step 99 gives false and step 100 true.
    /// </summary>
    public bool Reached(long steps, TimeSpan elapsed) =>
        (Steps is { } s && steps >= s) || (Seconds is { } t && elapsed.TotalSeconds >= t);
}

/// <summary>The program's command line.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public Uri? Server { get; init; }
    public string? Country { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public RunLimit Limit { get; init; }
    /// <summary>Runs only the game server, as the child the game starts beside itself.</summary>
    public bool ServeOnly { get; init; }
    /// <summary>The loopback port of the server mode; 0 for any free one.</summary>
    public int ServePort { get; init; }

    /// <summary>
    /// Each option object is both registered in Command and used as the key in From, so a new
    /// option has to be added in both places.
    /// </summary>
    static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for saves, settings and the log (default: the user's data folder)." };
    static readonly Option<Uri?> ServerOption = new("--server")
    {
        Description = "Base address of the game server, http or https (default: the server started beside the game).",
        CustomParser = ParseServer,
    };
    static readonly Option<string?> CountryOption = new("--country")
    {
        Description = "Two-letter country code the game sees, such as JP or US (default: from the system's locale).",
        CustomParser = ParseCountry,
    };
    /// <summary>
    /// Hidden options stay out of the help text but are still parsed.
    /// </summary>
    static readonly Option<long?> StepsOption = new("--steps") { Hidden = true, Description = "Quit after this many steps." };
    static readonly Option<double?> SecondsOption = new("--exit-after-seconds") { Hidden = true, Description = "Quit after this many seconds." };
    static readonly Option<bool> ServeOnlyOption = new(ServerChild.ServeOnlyOption)
    {
        Hidden = true,
        Description = "Run only the game server on a loopback port, until standard input ends.",
    };
    static readonly Option<int> PortOption = new(ServerChild.PortOption)
    {
        Hidden = true,
        Description = "The loopback port of the server mode (default: a free one).",
        Validators = { ValidatePort },
    };
    static readonly Option<string?> WindowOption = new("--window")
    {
        Hidden = true,
        Description = "First window size in pixels, WIDTHxHEIGHT.",
        Validators = { ValidateWindow },
    };

    public static RootCommand Command(Func<HostOptions, int> run)
    {
        var root = new RootCommand("Lumbra, a bingo puzzle game.")
        {
            DataDirOption, ServerOption, CountryOption, StepsOption, SecondsOption, WindowOption, ServeOnlyOption, PortOption,
        };
        // The action runs only when parsing found no errors, so From sees values that passed their
        // checks. The number run returns becomes the exit code.
        root.SetAction(result => run(From(result)));
        return root;
    }

    static HostOptions From(ParseResult r) => new()
    {
        DataDir = r.GetValue(DataDirOption),
        Server = r.GetValue(ServerOption),
        Country = r.GetValue(CountryOption),
        WindowSize = r.GetValue(WindowOption) is { } w ? ParseSize(w) : null,
        Limit = new RunLimit(r.GetValue(StepsOption), r.GetValue(SecondsOption)),
        ServeOnly = r.GetValue(ServeOnlyOption),
        ServePort = r.GetValue(PortOption),
    };

    /// <summary>
    /// The scheme is checked as well because an absolute address can also be ftp or file. The null
    /// returned after AddError is only a placeholder, since the error stops the run.
    /// </summary>
    static Uri? ParseServer(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri;
        a.AddError($"--server needs an http or https address, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Checks only the shape and unifies the case: jp becomes JP, while JPN and J1 are refused. ZZ
    /// passes, as no list of countries is consulted.
    /// </summary>
    static string? ParseCountry(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        if (text.Length == 2 && text.All(char.IsAsciiLetter)) return text.ToUpperInvariant();
        a.AddError($"--country needs a two-letter country code such as JP, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Accepts 0 to 65535; 0 stays valid because it asks for a free port.
    /// </summary>
    static void ValidatePort(OptionResult r)
    {
        if (r.GetValueOrDefault<int>() is < 0 or > System.Net.IPEndPoint.MaxPort) r.AddError("--port needs a port number.");
    }

    /// <summary>
    /// Uses the same ParseSize as From, so a text accepted here also yields a size there.
    /// </summary>
    static void ValidateWindow(OptionResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (ParseSize(text) is null) r.AddError($"--window needs WIDTHxHEIGHT, not '{text}'.");
    }

    /// <summary>
    /// Gives null unless there are exactly two numbers from 1 to 16384 around a lowercase x.
    /// NumberStyles.None allows digits only, so signs and spaces fail: 1280x720 gives (1280, 720),
    /// but 0x720, 1280X720 and -1280x720 give null.
    /// </summary>
    static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w is > 0 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is > 0 and <= 16384
            ? (w, h) : null;
    }
}
