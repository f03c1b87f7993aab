using System.Net.Http.Headers;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Makes malformed requests for a server: a path of its route table (now and then one bent out of shape), any
/// method, and a body of fields with odd values, of the wrong kind or of junk. The field names are every name
/// the server's own code spells out, so most requests reach the handlers' checks rather than stop at the door.
/// </summary>
public sealed partial class RequestFuzz(Random random, Uri server, IReadOnlyList<string> paths, IReadOnlyList<string> fieldNames, RequestFuzz.Ids ids)
{
    /// <summary>What a request may carry of the accounts: its own credentials, and the public ids of others.</summary>
    public sealed record Ids(string Device, string WebDevice, IReadOnlyList<string> OthersPublic);

    /// <summary>One request, and a line that tells it (without its whole body) for a fault report.</summary>
    public sealed record Made(HttpRequestMessage Message, string Path, string Told);

    static readonly HttpMethod[] OddMethods = [HttpMethod.Put, HttpMethod.Delete, HttpMethod.Patch, HttpMethod.Head, HttpMethod.Options, new("PROPFIND")];

    static readonly string[] OddValues =
    [
        "", " ", "0", "-1", "1", "2", "-0", "+5", "007", "9223372036854775807", "-9223372036854775808", "9223372036854775808",
        "2147483647", "2147483648", "-2147483649", "99999999999999999999999999", "1e309", "-1e309", "NaN", "Infinity", "1.5",
        "0x1F", "1_000", "true", "false", "null", "undefined", "[]", "{}", "{\"a\":1}", "[1,2", "' OR '1'='1", "1; DROP TABLE account; --",
        "\" OR \"\"=\"", "%' --", "1) OR (1=1", "../../../etc/passwd", "..\\..\\windows\\win.ini", "/etc/passwd", "C:\\boot.ini",
        "file:///etc/passwd", "%2e%2e%2f", "\0", "a\u0001b", "\r\n", "\t", "名前", "🐶🐶", "\uFFFF", "\uD800", "<script>alert(1)</script>",
        "1_2_3_4_5", "-1_-2_-3", "_____", "1,2,3", ",,,", "2026-13-45", "2026-04-01T09:00:00", "00000000-0000-0000-0000-000000000000",
        "http://127.0.0.1:1/", "/policy.html", "%s%s%s%n", "{{7*7}}", "$(id)", "`id`",
    ];

    /// <summary>The fields each path's refusals named ("user_id is missing"), so later requests there carry them.</summary>
    readonly Dictionary<string, List<string>> learned = new(StringComparer.Ordinal);

    /// <summary>Reads a refusal's sentence for the field it names.</summary>
    public void Learn(string path, string refusal)
    {
        var named = Named().Match(refusal);
        if (!named.Success) return;
        if (!learned.TryGetValue(path, out var fields)) learned[path] = fields = [];
        if (!fields.Contains(named.Groups[1].Value)) fields.Add(named.Groups[1].Value);
    }

    [GeneratedRegex(@"^([A-Za-z_][A-Za-z0-9_]*) (?:is|holds) ")]
    private static partial Regex Named();

    public Made Next()
    {
        var path = Path();
        var method = random.Next(100) switch { < 75 => HttpMethod.Post, < 90 => HttpMethod.Get, _ => OddMethods[random.Next(OddMethods.Length)] };
        var fields = Fields(path);
        var query = method == HttpMethod.Get || random.Next(10) == 0;
        var target = query ? path + "?" + Encode(fields) : path;
        // Sent as written: "//", "/../" and odd case reach the server instead of being tidied away first.
        var uri = new Uri(server.GetLeftPart(UriPartial.Authority) + target, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        var message = new HttpRequestMessage(method, uri);
        var kind = "query";
        if (!query || random.Next(4) == 0) (message.Content, kind) = Body(fields);
        return new Made(message, path, $"{method} {Shorten(target)} [{kind}: {Shorten(Encode(fields))}]");
    }

    string Path()
    {
        var path = paths[random.Next(paths.Count)];
        return random.Next(20) switch
        {
            0 => path.ToUpperInvariant(),
            1 => path + "/",
            2 => "/" + path,
            3 => path + "/../../etc/passwd",
            4 => path.Replace("/", "/%2e%2e/", StringComparison.Ordinal),
            _ => path,
        };
    }

    List<KeyValuePair<string, string>> Fields(string path)
    {
        var fields = new List<KeyValuePair<string, string>>();
        // Mostly with this account's own credentials, so that the request gets past the account check.
        if (random.Next(10) < 7) fields.Add(new("device_id", ids.Device));
        if (random.Next(10) < 4) fields.Add(new("deviceId", ids.WebDevice));
        // Mostly the fields the path asked for, often holding another account's public ids.
        if (learned.TryGetValue(path, out var wanted) && random.Next(10) < 7)
            foreach (var name in wanted.Where(_ => random.Next(10) < 8))
                fields.Add(new(name, random.Next(3) == 0 ? ids.OthersPublic[random.Next(ids.OthersPublic.Count)] : Value()));
        var count = random.Next(14);
        for (var i = 0; i < count; i++)
        {
            var name = random.Next(30) == 0 ? Junk(random.Next(1, 80)) : fieldNames[random.Next(fieldNames.Count)];
            fields.Add(new(name, Value()));
        }
        return fields;
    }

    string Value() => random.Next(12) switch
    {
        < 4 => OddValues[random.Next(OddValues.Length)],
        < 6 => random.Next(-3, 40).ToString(System.Globalization.CultureInfo.InvariantCulture),
        6 => ids.OthersPublic[random.Next(ids.OthersPublic.Count)],
        7 => new string((char)random.Next('0', '9' + 1), random.Next(1, 6000)),
        8 => Junk(random.Next(1, 300)),
        9 => string.Join("_", Enumerable.Range(0, random.Next(1, 200)).Select(_ => random.Next(-5, 1000))),
        10 => random.NextInt64(long.MinValue, long.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => ids.Device,
    };

    (HttpContent, string) Body(List<KeyValuePair<string, string>> fields)
    {
        switch (random.Next(20))
        {
            case 0:
                return (Typed(new ByteArrayContent(Bytes(random.Next(0, 3000))), "application/x-www-form-urlencoded"), "junk bytes as a form");
            case 1:
                return (Typed(new StringContent("{\"device_id\":" + Value().Length + ",\"x\":[" + Junk(40) + "}"), "application/json"), "json");
            case 2:
                var multipart = new MultipartFormDataContent();
                // The client sends only plain names in a part's header; the junk names go in the other bodies.
                foreach (var (name, value) in fields.Where(f => f.Key.All(c => c is > ' ' and < '\x7f' and not '"')))
                    multipart.Add(new StringContent(value), name);
                if (random.Next(2) == 0) multipart.Add(new ByteArrayContent(Bytes(500)), "file", "../../x.png");
                return (multipart, "multipart");
            case 3:
                return (Typed(new StringContent(""), "application/x-www-form-urlencoded"), "empty form");
            case 4:
                return (Typed(new StringContent(Encode(fields) + "&%zz=%&&=&" + Junk(30)), "application/x-www-form-urlencoded"), "broken form");
            case 5:
                return (Typed(new ByteArrayContent(Bytes(200)), "text/plain"), "plain bytes");
            default:
                return (new FormUrlEncodedContent(fields), "form");
        }
    }

    static HttpContent Typed(HttpContent content, string type)
    {
        content.Headers.ContentType = new MediaTypeHeaderValue(type);
        return content;
    }

    byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    string Junk(int length)
    {
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++) text.Append((char)random.Next(1, 0x3000));
        return text.ToString();
    }

    static string Encode(List<KeyValuePair<string, string>> fields) =>
        string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));

    static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "…";

    /// <summary>Every word in quotes in the server's code that could name a field.</summary>
    public static IReadOnlyList<string> FieldNamesOf(string serverSourceFolder) =>
        [.. Directory.EnumerateFiles(serverSourceFolder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Quoted().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];

    [GeneratedRegex("\"([A-Za-z][A-Za-z0-9_]{1,40})\"")]
    private static partial Regex Quoted();
}
