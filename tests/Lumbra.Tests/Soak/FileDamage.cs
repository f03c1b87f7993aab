using System.Text;
using System.Text.Json.Nodes;

namespace Lumbra.Tests.Soak;

/// <summary>The ways a file gets damaged: cut short by a crash, zeroed by a disk, overwritten by junk or by a stranger's JSON, or emptied.</summary>
public static class FileDamage
{
    public sealed record Kind(string Name, Func<byte[], Random, byte[]> Damage);

    public static readonly Kind[] Kinds =
    [
        new("truncated", (good, random) => good[..(good.Length == 0 ? 0 : random.Next(1, Math.Max(2, good.Length / 2)))]),
        new("zeroed", (good, _) => new byte[good.Length]),
        new("random bytes", (good, random) =>
        {
            var junk = new byte[Math.Max(16, good.Length)];
            random.NextBytes(junk);
            return junk;
        }),
        new("a JSON array", (_, _) => "[1, 2, 3]"u8.ToArray()),
        new("JSON of the wrong kinds", WrongKinds),
        new("cut-off JSON", (_, _) => "{\"unclosed\": [1, "u8.ToArray()),
        new("empty", (_, _) => []),
    ];

    /// <summary>
    /// The file's own JSON with every value swapped for one of another kind or out of range (a number for a text,
    /// a negative or huge number, null, an empty list); a file that is no JSON gets a stranger's JSON instead.
    /// </summary>
    static byte[] WrongKinds(byte[] good, Random random)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(good);
        }
        catch (System.Text.Json.JsonException)
        {
            root = null;
        }
        if (root is not JsonObject) return "{\"ints\": \"seven\", \"floats\": [], \"strings\": {\"a\": 1}}"u8.ToArray();
        return Encoding.UTF8.GetBytes(Swap(root, random)!.ToJsonString());
    }

    static readonly Func<JsonNode?>[] Strangers = [() => "text", () => -1, () => -99999999999L, () => 99999999999999L, () => null, () => new JsonArray(), () => new JsonObject(), () => 1e300];

    static JsonNode? Swap(JsonNode? node, Random random) => node switch
    {
        JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, Swap(p.Value, random)))),
        JsonArray a when random.Next(4) > 0 => new JsonArray([.. a.Select(e => Swap(e, random))]),
        _ => Strangers[random.Next(Strangers.Length)](),
    };
}
