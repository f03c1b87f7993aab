using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumbra.Server.Config;

/// <summary>
/// Checks an operator's configuration against the built-in defaults before the server uses it: every value must
/// be of the kind its default is (a whole number where the default is one, a text, a list, a record), and the
/// server's own rules must lie in their ranges. A file that fails is refused with a sentence naming the value, so a
/// typing slip stops the start instead of breaking requests later.
/// </summary>
static class ConfigCheck
{
    /// <summary>The rules with a range; ids from 1000 are real accounts, so computer players end below.</summary>
    static readonly (string Key, double Min, double Max)[] Ranges =
    [
        ("timeZoneHours", -14, 14),
        ("changeCodeHours", 0, 24 * 366),
        ("takeoverTriesPerHour", 0, 1_000_000),
        ("logDays", 0, 36_600),
        ("logRowsMax", 0, int.MaxValue),
        ("computerPlayers", 0, 999),
    ];

    /// <summary>Notes for the reader that the server never reads: any kind will do.</summary>
    static readonly string[] Notes = ["about", "name"];

    public static void Check(JsonObject read, JsonObject defaults)
    {
        foreach (var (key, fallback) in defaults)
        {
            if (Notes.Contains(key) || !read.TryGetPropertyValue(key, out var value)) continue;
            // A rule with a range may be any number (a time zone of 5.5 hours); the range check below reads it.
            if (Ranges.Any(r => r.Key == key) && value?.GetValueKind() == JsonValueKind.Number) continue;
            Same(value, fallback, key);
            if (fallback is JsonArray { Count: > 0 } examples && examples[0] is JsonObject example && value is JsonArray list)
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is not JsonObject entry) throw Refuse($"{key}[{i}]", "a record");
                    foreach (var (field, fieldValue) in entry)
                        if (!Notes.Contains(field) && example.TryGetPropertyValue(field, out var fieldExample)) Same(fieldValue, fieldExample, $"{key}[{i}].{field}");
                }
        }
        foreach (var (key, min, max) in Ranges)
            if (read[key] is JsonValue v && v.TryGetValue<double>(out var n) && (n < min || n > max))
                throw new InvalidDataException($"{key} in {ServerConfig.FileName} must lie between {min} and {max}, not {n}.");
    }

    static void Same(JsonNode? value, JsonNode? example, string where)
    {
        if (example is null) return;
        var wanted = example.GetValueKind();
        if (wanted == JsonValueKind.Number && example.AsValue().TryGetValue<int>(out _))
        {
            if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue<int>(out _)) return;
            throw Refuse(where, "a whole number");
        }
        var kind = value?.GetValueKind() ?? JsonValueKind.Null;
        if (wanted is JsonValueKind.True or JsonValueKind.False ? kind is JsonValueKind.True or JsonValueKind.False : kind == wanted) return;
        throw Refuse(where, wanted switch
        {
            JsonValueKind.Array => "a list",
            JsonValueKind.Object => "a record",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            _ => "true or false",
        });
    }

    static InvalidDataException Refuse(string where, string kind) =>
        new($"{where} in {ServerConfig.FileName} should be {kind}.");
}
