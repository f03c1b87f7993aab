using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// Sprites drawn by code rather than kept as files: many pictures from one rig (a breed of dog in every pose, say).
/// The baker finds every family in this assembly; each sprite it yields is baked exactly like a file
/// "art/ATLAS/NAME.svg", and a family is re-baked only when the SVG text it yields changes.
/// </summary>
public interface ISpriteFamily
{
    IEnumerable<SpriteSource> Sprites();

    /// <summary>Every family in this assembly (a class with a constructor taking nothing).</summary>
    static IReadOnlyList<ISpriteFamily> All() =>
        [.. typeof(ISpriteFamily).Assembly.GetTypes()
            .Where(t => typeof(ISpriteFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (ISpriteFamily)Activator.CreateInstance(t)!)];
}
