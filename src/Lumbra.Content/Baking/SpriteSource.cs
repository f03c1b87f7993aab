namespace Lumbra.Content.Baking;

/// <summary>An SVG picture that becomes sprite <paramref name="Name"/> of atlas <paramref name="Atlas"/>.</summary>
/// <param name="Origin">Where it came from (a file or a family), for error messages.</param>
public sealed record SpriteSource(string Atlas, string Name, string Svg, string Origin);
