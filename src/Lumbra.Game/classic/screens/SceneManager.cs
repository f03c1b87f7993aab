using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic.screens;

/// <summary>
/// Shows one of a classic scene's screens at a time, without a scene load: a switch fades to black, swaps the
/// screens and fades back in. A second switch during a fade replaces the target; the screen shown is the one named
/// when the fade-out ends. Without an overlay a switch does nothing.
/// </summary>
public sealed class SceneManager : Behaviour
{
    public enum Scene { None, Main, Title, Game, Ranking }

    public const Scene INIT_SCENE = Scene.Title;

    public sealed class SceneObject(Scene scene, GameObject? gameObject)
    {
        public Scene scene = scene;
        public GameObject? gameObject = gameObject;

        public GameObject? IsChange(Scene wanted) => wanted == scene ? gameObject : null;
    }

    public sealed class Develop
    {
        public bool isDevelop;
        public Scene scene;
    }

    /// <summary>What a hidden screen is scaled to, so nothing of it can be hit while it waits.</summary>
    const float HiddenScale = 0.0001f;

    public SceneObject[] sceneObject = [];
    public Scene scene;
    public Develop? develop;
    public LoadManager? load;
    public GameObject? current;

    protected override void Awake()
    {
        Global.scene = this;
        TouchUtility.ClassicSceneChange = n => SceneChange((Scene)n);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Global.scene, this)) return;
        Global.scene = null;
        TouchUtility.ClassicSceneChange = null;
    }

    protected override void Start()
    {
        foreach (var s in sceneObject)
            if (IsAlive(s.gameObject)) Hide(s.gameObject!);
        if (develop is null) return;
        var first = develop.isDevelop ? develop.scene : scene;
        if (first == Scene.None)
        {
            first = INIT_SCENE;
            if (develop.isDevelop) develop.scene = first;
            else scene = first;
        }
        SceneChange(first);
    }

    public void SceneChange(Scene to)
    {
        if (load is null) return;
        load.GameObject.SetActive(true);
        load.StartFadeOut();
        scene = to;
    }

    /// <summary>The screen is black: the named screen takes the place of the one shown.</summary>
    public void FinishFadeOut()
    {
        var next = sceneObject.Select(s => s.IsChange(scene)).FirstOrDefault(IsAlive);
        if (next is not null)
        {
            if (IsAlive(current)) Hide(current!);
            next.Transform.SetParent(null);
            next.Transform.LocalScale = System.Numerics.Vector3.One;
            next.SetActive(true);
            current = next;
        }
        load?.StartFadeIn();
    }

    public void FinishFadeIn() => load?.GameObject.SetActive(false);

    void Hide(GameObject screen)
    {
        screen.Transform.SetParent(Transform);
        screen.Transform.LocalScale = new(HiddenScale, HiddenScale, HiddenScale);
        screen.SetActive(false);
    }
}
