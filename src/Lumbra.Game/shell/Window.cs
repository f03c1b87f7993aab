/*
 * Opens and closes a window by stretching its own object vertically, and tells others when each
 * move is done. Init sets the flat start state with the listed objects hidden. Open and Close flip
 * openFlag, clear tweenFinish and start a tween whose end calls the matching finish method by
 * name. That method sets tweenFinish again; until then further requests are dropped, not queued.
 */
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// A lighter window that opens and closes by a vertical stretch of its own object; the result panels use it.
/// Requests are taken only while no stretch runs, and only towards the other state.
/// </summary>
public sealed class Window : Behaviour
{
    public sealed class SendObject
    {
        public GameObject? target;
        public string openCompleteSendMethod = "";
        public string closeCompleteSendMethod = "";
    }

    const float Flat = 0.00001f;

    public float openCloseTime = 0.25f;
    public List<GameObject?> tweenInvisibleObjects = [];
    public List<SendObject> sendObjects = [];
    public Action? openFinish;
    public bool openFlag;
    public bool tweenFinish = true;

    protected override void Awake() => Init();

    public void Init()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        Transform.LocalScale = new(1, 0, 1);
        Show(false);
    }

    public void Open()
    {
        if (openFlag || !tweenFinish) return;
        openFlag = true;
        tweenFinish = false;
        Transform.LocalScale = new(1, Flat, 1);
        Tween.ScaleTo(GameObject, openCloseTime, y: 1f).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(OpenTweenFinish));
    }

    public void OpenTweenFinish()
    {
        Show(true);
        openFinish?.Invoke();
        foreach (var s in sendObjects)
            if (s.openCompleteSendMethod.Length > 0 && IsAlive(s.target)) s.target!.SendMessage(s.openCompleteSendMethod);
        // Set last, so an Open or Close called from openFinish or from a sent message is still
        // dropped; a handler that wants the window shut again must ask after this method has
        // returned.
        tweenFinish = true;
    }

    public void Close()
    {
        if (!openFlag || !tweenFinish) return;
        openFlag = false;
        tweenFinish = false;
        Tween.ScaleTo(GameObject, openCloseTime, y: Flat).Local().Ease(EaseType.Linear).OnComplete(GameObject, nameof(CloseTweenFinish));
        // Hidden as the shrink starts, while Open shows them only after its stretch, so these
        // objects are not seen squashed.
        Show(false);
    }

    public void CloseTweenFinish()
    {
        Show(false);
        foreach (var s in sendObjects)
            if (s.closeCompleteSendMethod.Length > 0 && IsAlive(s.target)) s.target!.SendMessage(s.closeCompleteSendMethod);
        tweenFinish = true;
    }

    void Show(bool active)
    {
        foreach (var o in tweenInvisibleObjects)
            if (IsAlive(o)) o!.SetActive(active);
    }
}
