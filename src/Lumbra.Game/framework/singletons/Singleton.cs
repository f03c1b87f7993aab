using Lumbra.Engine;
using Lumbra.Game.framework.singletons;

namespace Kest;

/// <summary>
/// A component of which one copy should exist: <see cref="Instance"/> is the stored copy, else the first found
/// in the loaded scenes. A later copy disables itself and destroys its scene object at its creation.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static readonly SingletonSlot<T> instance = new();

    public static T? Instance => instance.KnownOrSearch(SingletonTexts.NotExist);

    public static bool Exist => instance.Known is not null;

    protected sealed override void Awake() => Awaken();

    /// <summary>The creation call: true when this copy was a duplicate and removed itself.</summary>
    protected virtual bool Awaken()
    {
        var known = instance.Known;
        if (known is not null && known != this)
        {
            Enabled = false;
            Destroy(GameObject);
            return true;
        }
        instance.Store((T)this);
        return false;
    }
}

/// <summary>A <see cref="Singleton{T}"/> whose kept copy survives scene changes.</summary>
public abstract class SingletonDontDestroy<T> : Singleton<T> where T : SingletonDontDestroy<T>
{
    protected override bool Awaken()
    {
        var duplicate = base.Awaken();
        if (!duplicate) DontDestroyOnLoad(GameObject);
        return duplicate;
    }
}
