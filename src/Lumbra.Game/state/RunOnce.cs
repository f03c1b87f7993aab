using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// The "first copy stays" rule of the run-long objects: the first component of a kind made in a run keeps its
/// scene object across scene changes; a copy that a later scene brings removes its whole object.
/// </summary>
public static class RunOnce
{
    static readonly RunScoped<HashSet<string>> created = new(() => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>True for the first of its kind (now kept across scenes); false for a later copy (now removed).</summary>
    public static bool Claim(Component component, string kind)
    {
        if (!created.Value.Add(kind))
        {
            EngineObject.Destroy(component.GameObject);
            return false;
        }
        EngineObject.DontDestroyOnLoad(component.GameObject);
        return true;
    }

    public static bool Claimed(string kind) => created.Value.Contains(kind);
}
