namespace Lumbra.Content.Baking;

/// <summary>A bake that cannot go on; the message says which source is wrong and how.</summary>
public sealed class BakeException(string message) : Exception(message);
