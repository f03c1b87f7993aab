using Lumbra.Engine;

namespace Kest.Android;

/// <summary>
/// Watches one key once a frame and runs <see cref="Execute"/> when it goes down, at most once a second. A forced
/// press counts as the key. The guard is cleared on resume, so the first press after it is never swallowed.
/// </summary>
public abstract class AndroidButton : Behaviour
{
    public const float Span = 1.0f;

    public KeyCode keyCode = KeyCode.F10;
    public float span;
    public bool execute;

    public KeyCode KeyCode { get => keyCode; set => keyCode = value; }

    public abstract void Execute();

    public void ForceExecute() => execute = true;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) span = 0;
    }

    protected override void LateUpdate()
    {
        if (span > 0) span -= Time.DeltaTime;
        if (span > 0 || !(execute || Input.GetKeyDown(keyCode))) return;
        execute = false;
        span = Span;
        Execute();
    }
}

/// <summary>
/// Watches the back key (Escape) the same way. A window that is open takes the key first and closes; only a
/// press that no window took reaches this.
/// </summary>
public abstract class AndroidBackButton : Behaviour
{
    public const float Span = 1.0f;

    public float span;
    bool pressed;

    public abstract void Execute();

    protected override void OnEnable() => BackKey.Listen(this, () => pressed = true);

    protected override void OnDisable() => BackKey.Unlisten(this);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) span = 0;
    }

    protected override void LateUpdate()
    {
        if (span > 0) span -= Time.DeltaTime;
        var down = pressed;
        pressed = false;
        if (span > 0 || !down) return;
        span = Span;
        Execute();
    }
}
