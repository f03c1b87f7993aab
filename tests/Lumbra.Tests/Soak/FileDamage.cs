using System.Text;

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
        new("wrong JSON", (_, random) => Encoding.UTF8.GetBytes(random.Next(3) switch
        {
            0 => "[1, 2, 3]",
            1 => "{\"ints\": \"seven\", \"floats\": [], \"strings\": {\"a\": 1}}",
            _ => "{\"unclosed\": ",
        })),
        new("empty", (_, _) => []),
    ];
}
