using System.Reflection;
using System.Runtime.Loader;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// A load context of its own for one journey: the engine, the game and this assembly are loaded afresh, so every
/// static starts new; third-party and framework assemblies are shared with the default context.
/// </summary>
sealed class JourneyContext : AssemblyLoadContext
{
    // "Lumbra" is the desktop program, whose window a journey may run in.
    static readonly string[] Fresh = ["Lumbra.Engine", "Lumbra.Game", "Lumbra", "Lumbra.Tests"];

    // Libraries that keep process-wide caches of the types they have seen: a shared copy would hold every
    // journey's game in memory after it ends, so each journey gets copies of its own that go with it.
    static readonly string[] FreshCaching = ["Dapper", "System.Text.Json"];
    static readonly string RuntimeFolder = System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory();
    readonly string folder;

    public JourneyContext(string name) : base("journey " + name, isCollectible: true) =>
        folder = Path.GetDirectoryName(typeof(JourneyContext).Assembly.Location)!;

    protected override Assembly? Load(AssemblyName name)
    {
        var caching = Array.IndexOf(FreshCaching, name.Name) >= 0;
        if (!caching && Array.IndexOf(Fresh, name.Name) < 0) return null;
        var path = Path.Combine(folder, name.Name + ".dll");
        if (caching && !File.Exists(path)) path = Path.Combine(RuntimeFolder, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>Makes the driver inside this context.</summary>
    public object CreateDriver(params object?[] args)
    {
        var tests = LoadFromAssemblyName(new AssemblyName("Lumbra.Tests"));
        var type = tests.GetType(typeof(JourneyDriver).FullName!, throwOnError: true)!;
        return Activator.CreateInstance(type, args)!;
    }
}
