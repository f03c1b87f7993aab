using Lumbra.Engine;

namespace Lumbra.Game.platform.ads.video;

/// <summary>
/// The older reward-video manager: a lasting object whose time limit sets how long the loading popup of the older
/// video networks stays up. The application manager switches it on while reward videos are allowed.
/// </summary>
public sealed class RewardVideoManager : Behaviour
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, RewardVideoManager> Live = new();

    public string appId = "";
    public float timeLimit = 3.0f;
    public bool testMode;
    public Action? onShow;
    public float time;

    public static RewardVideoManager? Instance => Live.TryGetValue(Runtime.Current, out var m) && IsAlive(m) ? m : null;
    public static float TimeLimit => Instance?.timeLimit ?? 0f;
    public static bool IsExist => Instance is not null;

    public static void ShowCancel()
    {
        if (Instance is { } m) m.onShow = null;
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.SetActive(false);
            GameObject.Name = "Destroyed RewardVideoManager";
            GameObject.Transform.SetParent(null);
            GameObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            GameObject.Transform.LocalScale = System.Numerics.Vector3.One;
            GameObject.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            Destroy(GameObject);
            return;
        }
        Live.AddOrUpdate(Runtime.Current, this);
        if (GameObject.Transform.Parent is null) DontDestroyOnLoad(GameObject);
        onShow = null;
    }

    public void Initialize() { }
}
