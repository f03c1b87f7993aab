using Lumbra.Engine;

namespace Lumbra.Tests.Classic;

/// <summary>A bare scene holding the common web service's sample, which no screen of the game holds.</summary>
public static class SampleHost
{
    public static void Build(Scene scene) => new GameObject("Sample").AddComponent<Kest.WebService.KSSample>();
}
