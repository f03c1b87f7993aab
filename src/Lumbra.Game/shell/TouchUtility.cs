using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The click relay of the classic screens: counts down an optional click limit, then either switches the classic
/// screen or sends its messages with itself as the argument, so a receiver can read <see cref="index"/> and <see cref="name"/>.
/// </summary>
public sealed class TouchUtility : Behaviour
{
    public sealed class SendObject
    {
        public GameObject? target;
        public string methodName = "OnClick";
    }

    /// <summary>No switch of classic screen.</summary>
    public const int SceneNone = 0;

    /// <summary>
    /// The classic game's screen switcher, taking a classic screen number; the classic mode sets it when it starts.
    /// </summary>
    public static Action<int>? ClassicSceneChange { get; set; }

    public int index;
    public string name = "";
    /// <summary>Clicks still accepted; -1 for no limit.</summary>
    public int limit = -1;
    public SendObject[] sendObjects = [new SendObject()];
    public int scene = SceneNone;
    public bool isClick;

    protected override void Awake()
    {
        if (name.Length == 0) name = GameObject.Name;
    }

    public bool GetClick()
    {
        var clicked = isClick;
        isClick = false;
        return clicked;
    }

    public void OnClick()
    {
        if (limit == 0) return;
        if (limit > 0) limit--;
        isClick = true;
        if (scene != SceneNone)
        {
            ClassicSceneChange?.Invoke(scene);
            return;
        }
        foreach (var s in sendObjects)
            if (IsAlive(s.target) && s.methodName.Length > 0) s.target!.SendMessage(s.methodName, this);
    }
}
