using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The standard button: on a tap it sends its named messages with their texts, in order, then may change scene,
/// then plays the tap sound. Most button handlers of the game are reached through it.
/// </summary>
public sealed class TouchMessage : Behaviour
{
    public sealed class SendObject
    {
        public GameObject? sendObject;
        public string methodName = "";
        public string stringParam = "";

        public SendObject() { }

        public SendObject(GameObject? sendObject, string methodName, string stringParam)
        {
            this.sendObject = sendObject;
            this.methodName = methodName;
            this.stringParam = stringParam;
        }
    }

    public List<SendObject> sendObjects = [];
    public string nextSceneName = "";
    public bool nextSceneSame;
    public bool sendObjectActivate = true;
    public bool playSound = true;
    public bool onClickFlag = true;

    /// <summary>
    /// Guards a binding that sends the tap back to this button (its own "OnClick"), which would never end. A copy of
    /// the button has a guard of its own, so a tap of one copy is never taken for a tap of another.
    /// </summary>
    [NotCloned]
    readonly ReentryGuard dispatch = new();

    /// <summary>The tap, as the event system delivers it.</summary>
    public void OnClick()
    {
        if (!onClickFlag) return;
        if (!dispatch.Enter(this, "tap")) return;
        try
        {
            // A handler may rewrite the list; the tap sends what was there when it began.
            foreach (var entry in sendObjects.ToArray())
            {
                var target = entry.sendObject;
                if (!IsAlive(target)) continue;
                if (sendObjectActivate && !target!.ActiveSelf) target.SetActive(true);
                target!.SendMessage(entry.methodName, entry.stringParam);
            }
        }
        finally
        {
            dispatch.Leave();
        }
        if (nextSceneSame) SceneManager2.instance?.Load(Runtime.Current.Scenes.ActiveScene.Name);
        else if (nextSceneName.Length > 0) SceneManager2.instance?.Load(nextSceneName);
        if (playSound) MainManager.instance?.PlaySound(MainManager.SoundType.TouchSound);
    }
}
