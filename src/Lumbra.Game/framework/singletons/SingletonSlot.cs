using Lumbra.Engine;

namespace Lumbra.Game.framework.singletons;

/// <summary>The log endings of a lookup that finds nothing, after the type's simple name.</summary>
public static class SingletonTexts
{
    public const string NotExist = " is not exist.";
    public const string NotExistJa = "は存在しません。";
}

/// <summary>
/// The stored reference to the one copy of a component. A destroyed component, or one left from an earlier
/// engine runtime, counts as none, so the next lookup searches again.
/// </summary>
public sealed class SingletonSlot<T> where T : Component
{
    T? value;
    Runtime? owner;

    public T? Known => value is not null && owner == CurrentRuntime && EngineObject.IsAlive(value) ? value : null;

    public void Store(T? component)
    {
        value = component;
        owner = CurrentRuntime;
    }

    /// <summary>
    /// The first live component of exactly type T among the loaded scenes; copies already on their way out
    /// (destroyed this frame) are passed over.
    /// </summary>
    public static T? Search()
    {
        foreach (var c in EngineObject.FindObjectsOfType<T>())
            if (c.GetType() == typeof(T) && !c.IsDestroyPending && !c.GameObject.IsDestroyPending) return c;
        return null;
    }

    /// <summary>The known copy, else the search result stored; a miss logs the type name and the given ending.</summary>
    public T? KnownOrSearch(string missingEnding)
    {
        if (Known is null)
        {
            Store(Search());
            if (Known is null) FrameworkLog.Warning(typeof(T).Name + missingEnding);
        }
        return Known;
    }

    static Runtime? CurrentRuntime => Runtime.Exists ? Runtime.Current : null;
}
