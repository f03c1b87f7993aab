using System.Collections;
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.classic.effects;

/// <summary>
/// A pooled picture over a cell that fades from its start alpha and puts itself away once its alpha reaches -10,
/// to wait inactive in its pool for the next call. Each kind adds its own motion.
/// </summary>
public abstract class CellEffect : Behaviour
{
    /// <summary>The alpha at which a faded copy puts itself away.</summary>
    public const float GoneAlpha = -10f;
    /// <summary>A copy stands this far towards the viewer from its cell.</summary>
    public const float InFront = 10f;

    /// <summary>Where a scale tween of the effect reports its end; nothing follows it.</summary>
    public void ScaleTweenComplete() { }
    protected const float PopTime = 0.3f;

    public SpriteView? sprite;
    public float alpha;
    /// <summary>The pool this copy belongs to; it leaves it when destroyed.</summary>
    internal IList? pool;

    protected abstract float StartAlpha { get; }
    protected abstract float FadePerSecond { get; }

    protected override void OnEnable() => Begin();

    /// <summary>The start of a showing: full alpha, the picture back at the centre, unturned, then the kind's motion.</summary>
    protected void Begin()
    {
        alpha = StartAlpha;
        if (sprite is null) return;
        sprite.Transform.LocalPosition = Vector3.Zero;
        sprite.Transform.LocalEulerAngles = Vector3.Zero;
        Started(sprite);
    }

    protected virtual void Started(SpriteView face) { }

    protected override void Update()
    {
        if (alpha <= GoneAlpha) GameObject.SetActive(false);
        alpha -= FadePerSecond * Time.DeltaTime;
        if (sprite is not null)
        {
            sprite.Alpha = alpha;
            Stepped(sprite);
        }
    }

    protected virtual void Stepped(SpriteView face) { }

    protected override void OnDestroy() => pool?.Remove(this);

    /// <summary>
    /// Takes the first copy of the pool that is put away, or makes a new one from the template under the given
    /// parent; places it over the cell and shows it. With <paramref name="restartOnDestroyed"/> a destroyed copy in
    /// the pool empties the pool; otherwise destroyed copies are passed over.
    /// </summary>
    internal static T Take<T>(List<T> pool, T template, Block cell, Transform? parent, bool restartOnDestroyed, Action<T>? dress = null)
        where T : CellEffect
    {
        T? copy = null;
        foreach (var p in pool)
        {
            if (!IsAlive(p))
            {
                if (!restartOnDestroyed) continue;
                pool.Clear();
                break;
            }
            if (!p.GameObject.ActiveSelf)
            {
                copy = p;
                break;
            }
        }
        if (copy is null)
        {
            copy = Instantiate(template.GameObject, parent).GetComponent<T>()!;
            copy.GameObject.SetActive(false);
            copy.pool = pool;
            pool.Add(copy);
        }
        copy.Transform.SetParent(parent);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.Position = cell.Transform.Position;
        copy.Transform.LocalPosition -= new Vector3(0, 0, InFront);
        dress?.Invoke(copy);
        copy.GameObject.SetActive(true);
        return copy;
    }

    /// <summary>Shows the cell's face on the copy.</summary>
    internal void ShowFace(Block cell, bool withScale = false)
    {
        if (sprite is null || cell.sprite is null) return;
        sprite.SpriteName = cell.sprite.SpriteName;
        if (withScale) sprite.Transform.LocalScale = cell.sprite.Transform.LocalScale;
    }
}
