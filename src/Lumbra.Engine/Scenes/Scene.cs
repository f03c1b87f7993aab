namespace Lumbra.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];

    internal Scene(string name, bool isLoaded = true)
    {
        Name = name;
        IsLoaded = isLoaded;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (roots.Contains(go)) return;
        roots.Add(go);
        TreeVersion.Changed();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (roots.Remove(go)) TreeVersion.Changed();
    }
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    public override string ToString() => Name;
}

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// A scene load in progress. Building happens over frames; with <see cref="AllowSceneActivation"/> false the
/// load holds at progress 0.9 until it is allowed, and the scene switches in at the next frame after that.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, LoadSceneMode mode)
    {
        SceneName = name;
        Mode = mode;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    internal int FramesWaited { get; set; }
    public event Action<SceneLoadOperation>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}
