namespace Lumbra.Engine;

/// <summary>
/// The base of everything that lives in a scene. A destroyed object counts as missing:
/// test with <see cref="IsAlive"/> rather than against null.
/// </summary>
public abstract class EngineObject
{
    string name = "";

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the engine has removed this object (at the end of the frame of its destroy call).</summary>
    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            WorldCache.Invalidate();
            TreeVersion.Changed();
        }
    }

    bool destroyed;

    /// <summary>True between a destroy call and the removal at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Whether the object is present and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object or a component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!IsAlive(obj)) return;
        Runtime.Current.DestroyQueue.Enqueue(obj!, delaySeconds);
    }

    /// <summary>Removes an object now, with its destroy calls. For tests and tools; scenes use <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        Runtime.Current.DestroyQueue.RemoveNow(obj!);
    }

    /// <summary>Grows with every removal of an object or a component: while it stands still, nothing has gone.</summary>
    public static long Removals => Runtime.Current.DestroyQueue.Removals;

    /// <summary>Keeps a scene object (or the object of a component) over scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (go is null || !IsAlive(go)) return;
        go.Transform.Root.GameObject.MoveToScene(Runtime.Current.Scenes.Persistent);
    }

    /// <summary>A deep copy whose references to parts of the copied tree point into the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
    {
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only scene objects and components can be copied.", nameof(original)),
        };
        var copy = Cloner.Clone(sourceObject, parent);
        if (original is GameObject) return (T)(EngineObject)copy;
        var index = Array.IndexOf(sourceObject.ComponentsArray(), original);
        return (T)(EngineObject)copy.ComponentsArray()[index];
    }

    /// <summary>The first live component of exactly or derived type T among the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindComponents<T>(includeInactive).FirstOrDefault();

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindComponents<T>(includeInactive).ToList();

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
