namespace Lumbra.Engine;

/// <summary>A node of a scene: a name, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = [];
    Component[]? componentsCache;
    bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        components.Add(Transform);
        var runtime = Runtime.Current;
        Scene = parent?.GameObject.Scene ?? runtime.Scenes.ActiveScene;
        if (parent is not null) Transform.SetParent(parent, false);
        else Scene.AddRoot(this);
    }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The drawing and picking layer (0 is the default layer).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            TreeVersion.Changed();
        }
    }

    int layer;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeChain && !IsDestroyed && Scene.IsLoaded;

    // Whether this object and every one above it are active: asked by every behaviour each frame, so it is kept up
    // to date as objects are switched and moved rather than worked out by walking to the root.
    bool activeChain = true;

    /// <summary>Takes the active state of the parent anew, and passes a change down.</summary>
    internal void RefreshActiveChain()
    {
        var chain = activeSelf && (Transform.Parent?.GameObject.activeChain ?? true);
        if (chain == activeChain) return;
        activeChain = chain;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveChain();
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        TreeVersion.Changed();
        RefreshActiveChain();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Current.Lifecycle.HierarchyActivationChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        componentsCache = null;
        WorldCache.Invalidate();
        TreeVersion.Changed();
        Runtime.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        componentsCache = null;
        WorldCache.Invalidate();
        TreeVersion.Changed();
    }

    internal Component[] ComponentsArray() => componentsCache ??= [.. components];

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentsArray())
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentsArray())
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class =>
        [.. ComponentsArray().Where(c => !c.IsDestroyed).OfType<T>()];

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first in the order of <see cref="GetComponentsInChildren{T}"/>; found without allocating, as picking asks every frame.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        foreach (var c in ComponentsArray())
            if (c is T t && !c.IsDestroyed) return t;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Transform.SelfAndDescendants())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentsArray())
                if (c is T t && !c.IsDestroyed) yield return t;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Sends a message by method name to every live component of this object; a missing receiver is no error.</summary>
    public bool SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>Sends a message to this object and all its active children.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var go in Transform.SelfAndDescendants().ToArray())
            if (go.ActiveInHierarchy) Messages.Send(go, methodName, argument);
    }

    /// <summary>Finds an object by name, or by a path "a/b/c" from a root, among the active objects of the loaded scenes.</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Scenes.FindObject(nameOrPath, includeInactive: false);

    public static GameObject? Find(string nameOrPath, bool includeInactive) => Runtime.Current.Scenes.FindObject(nameOrPath, includeInactive);

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        foreach (var go in Transform.SelfAndDescendants()) go.Scene = scene;
        if (Transform.Parent is null)
        {
            foreach (var s in Runtime.Current.Scenes.All) s.RemoveRoot(this);
            scene.AddRoot(this);
        }
    }
}
