using System.Collections;

namespace Lumbra.Engine;

/// <summary>A part of a scene object. Plain components have no calls; <see cref="Behaviour"/> adds them.</summary>
public abstract class Component : EngineObject
{
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Name = owner.Name;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);
}

/// <summary>
/// A component with an enabled flag and the engine's calls, in this order for each object:
/// Awake and OnEnable when it becomes active, Start before its first frame, then Update and LateUpdate every frame;
/// OnDisable when it stops, OnDestroy when it goes; pause, focus and quit reach every live one.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (this is Renderer) TreeVersion.Changed();
            Runtime.Current.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    internal void RunAwake() => Awake();
    protected virtual void OnEnable() { }
    internal void RunOnEnable() => OnEnable();
    protected virtual void Start() { }
    internal void RunStart() => Start();
    protected virtual void Update() { }
    internal void RunUpdate() => Update();
    protected virtual void LateUpdate() { }
    internal void RunLateUpdate() => LateUpdate();
    protected virtual void OnDisable() { }
    internal void RunOnDisable() => OnDisable();
    protected virtual void OnDestroy() { }
    internal void RunOnDestroy() => OnDestroy();
    protected virtual void OnApplicationPause(bool paused) { }
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    protected virtual void OnApplicationFocus(bool focused) { }
    internal void RunOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    protected virtual void OnApplicationQuit() { }
    internal void RunOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a routine; its first step runs at once, later steps once a frame after Update.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Starts a routine by method name (a method without arguments returning IEnumerator).</summary>
    public Routine? StartCoroutine(string methodName) =>
        Messages.InvokeRoutine(this, methodName) is { } e ? StartCoroutine(e) : null;

    public void StopCoroutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls a method by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        StartCoroutine(InvokeLater(methodName, delaySeconds));

    IEnumerator InvokeLater(string methodName, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        Messages.Send(this, methodName, null);
    }
}
