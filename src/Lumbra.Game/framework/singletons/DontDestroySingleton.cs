using Lumbra.Engine;

namespace Lumbra.Game.framework.singletons;

/// <summary>
/// A manager of which one copy lives for the whole run: the instance survives scene changes, and a copy that a
/// later scene brings destroys its scene object and itself at its creation.
/// </summary>
public abstract class DontDestroySingleton<T> : Behaviour where T : DontDestroySingleton<T>
{
    static readonly SingletonSlot<T> instance = new();

    public static T? Instance => instance.KnownOrSearch(SingletonTexts.NotExistJa);

    /// <summary>True when this copy is the instance; otherwise removes this copy and its object and gives false.</summary>
    public bool CheckExistInstance()
    {
        if (Instance == this) return true;
        Destroy(GameObject);
        Destroy(this);
        return false;
    }

    protected override void Awake()
    {
        if (CheckExistInstance()) DontDestroyOnLoad(GameObject);
    }
}

/// <summary>
/// A component of which one copy should exist, without keeping it over scene changes; a duplicate removes only
/// itself, leaving its scene object and other components in place.
/// </summary>
public abstract class ComponentSingleton<T> : Behaviour where T : ComponentSingleton<T>
{
    static readonly SingletonSlot<T> instance = new();

    public static T? Instance => instance.KnownOrSearch(SingletonTexts.NotExistJa);

    public bool CheckExistInstance()
    {
        if (Instance == this) return true;
        Destroy(this);
        return false;
    }

    protected override void Awake() => CheckExistInstance();
}
