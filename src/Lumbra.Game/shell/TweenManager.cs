using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// Switches on the widget tweens, labels and particles of a subtree. The walks go depth first, children in order,
/// each child's subtree before the child itself; the own object is not part of a walk.
/// </summary>
public sealed class TweenManager : Behaviour
{
    public void OnActiveAll()
    {
        OnActivePosition();
        OnActiveScale();
        OnActiveLabel();
        OnActiveParticleAllPlay();
    }

    public void OnActivePosition() => EnableAll<TweenPosition>();
    public void OnActiveScale() => EnableAll<TweenScale>();
    public void OnActiveLabel() => EnableAll<Label>();

    public void OnActiveParticleAllPlay() => Walk(Transform, static go =>
    {
        foreach (var p in go.GetComponents<ParticleSystem>()) p.Play();
    });

    public void OnActiveTweenAll() => Walk(Transform, static go =>
    {
        foreach (var m in go.GetComponents<TweenManager>()) m.OnActiveAll();
    });

    /// <summary>Makes the first position and scale tween of every descendant finish at once.</summary>
    public static void TweenSkipAll(GameObject root) => Walk(root.Transform, static go =>
    {
        if (go.GetComponent<TweenPosition>() is { } p) p.Duration = 0f;
        if (go.GetComponent<TweenScale>() is { } s) s.Duration = 0f;
    });

    void EnableAll<T>() where T : Behaviour
    {
        foreach (var c in GameObject.GetComponents<T>()) c.Enabled = true;
    }

    static void Walk(Transform parent, Action<GameObject> visit)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Walk(child, visit);
            visit(child.GameObject);
        }
    }
}
