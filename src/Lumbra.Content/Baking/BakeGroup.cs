using System.Security.Cryptography;
using System.Text;

namespace Lumbra.Content.Baking;

/// <summary>What a group adds to the manifest, and which files under the baked folder are its own.</summary>
public sealed class GroupOutput
{
    public List<string> Files { get; set; } = [];
    public Dictionary<string, List<string>> Atlases { get; set; } = [];
    public Dictionary<string, float> Sounds { get; set; } = [];
}

/// <summary>
/// A part of the baked folder rebuilt as a whole when its inputs change: one atlas, one sound, the master database.
/// Its inputs are named texts and files; their hash decides whether it must bake again.
/// </summary>
public sealed class BakeGroup(string key, Func<GroupOutput> bake)
{
    /// <summary>Raised whenever the baker's output for the same input changes, so every group bakes once more.</summary>
    public const int FormatVersion = 2;

    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public string Key { get; } = key;

    public BakeGroup AddText(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public BakeGroup AddFile(string name, string path) => Add(name, File.ReadAllBytes(path));

    BakeGroup Add(string name, byte[] bytes)
    {
        if (finished is not null) throw new InvalidOperationException("The group's hash is already taken.");
        hash.AppendData(Encoding.UTF8.GetBytes(name));
        hash.AppendData(BitConverter.GetBytes(bytes.Length));
        hash.AppendData(bytes);
        return this;
    }

    string? finished;

    /// <summary>The hash of everything added; nothing may be added after it is read.</summary>
    public string Hash => finished ??= Finish();

    string Finish()
    {
        hash.AppendData(BitConverter.GetBytes(FormatVersion));
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    public GroupOutput Bake() => bake();
}
