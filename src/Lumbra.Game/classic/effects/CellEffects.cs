using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.classic.effects;

/// <summary>A cell bursting: it pops to twice its size at a random angle and rides the scene's curve up and away.</summary>
public sealed class EnemyExplosion : CellEffect
{
    const float Rise = 800f;

    static readonly state.RunScoped<List<EnemyExplosion>> copies = new(() => []);
    static readonly state.RunScoped<EnemyExplosion?[]> template = new(() => new EnemyExplosion?[1]);

    public static List<EnemyExplosion> effectList => copies.Value;

    public Vector2 goalScale = new(2, 2);
    public GameObject? particle;
    public AnimationCurve? positionYCurve;
    public float timer;

    protected override float StartAlpha => 5;
    protected override float FadePerSecond => 1;

    /// <summary>Found at the first call: the first loaded burst.</summary>
    static EnemyExplosion? Template => template.Value[0] ??= FindObjectOfType<EnemyExplosion>(includeInactive: true);

    public static EnemyExplosion? Create(Block cell)
    {
        if (Template is not { } t) return null;
        return Take(effectList, t, cell, cell.Transform.Parent, restartOnDestroyed: true, copy => copy.ShowFace(cell, withScale: true));
    }

    protected override void Started(SpriteView face)
    {
        timer = 0;
        var s = face.Transform.LocalScale;
        Tween.ScaleTo(face.GameObject, new Vector3(s.X * goalScale.X, s.Y * goalScale.Y, s.Z), PopTime).Local().Ease(EaseType.EaseOutBounce).OnComplete(GameObject, nameof(ScaleTweenComplete));
        Tween.RotateTo(face.GameObject, Runtime.Current.Random.Next(-180, 180), PopTime).Local().Ease(EaseType.EaseOutBack);
    }

    protected override void Stepped(SpriteView face)
    {
        timer += Time.DeltaTime;
        face.Transform.LocalPosition = new Vector3(0, Rise * (positionYCurve?.Evaluate(timer) ?? 0), 0);
    }
}

/// <summary>The pieces that the flower and the rainbow share: a spin while they grow and drop away.</summary>
public abstract class SpinningEffect : CellEffect
{
    const float SpinPerSecond = 720f;
    const float GrowTime = 1.5f, DropTime = 1f;
    static readonly Vector3 Drop = new(0, -500, -1);

    public Vector3 goalScale = new(2.6f, 2.6f, 2.6f);
    public List<SpinningEffect> effectList = [];

    protected override float StartAlpha => 3;
    protected override float FadePerSecond => 3;

    protected override void Started(SpriteView face)
    {
        face.Transform.LocalScale = Vector3.One;
        Tween.ScaleTo(face.GameObject, goalScale, GrowTime).Local().Ease(EaseType.EaseInCirc).OnComplete(GameObject, nameof(ScaleTweenComplete));
        Tween.MoveBy(face.GameObject, Drop, DropTime).Local().Ease(EaseType.EaseInBack);
    }

    protected override void Stepped(SpriteView face) =>
        face.Transform.LocalEulerAngles += new Vector3(0, 0, SpinPerSecond * Time.DeltaTime);
}

/// <summary>Two cells flowering together: shows the second cell's face and keeps its place as the goal.</summary>
public sealed class FlowerEffect : SpinningEffect
{
    public Vector3 goalPos;

    public FlowerEffect Create(Block first, Block second)
    {
        var copy = (FlowerEffect)Take(effectList, (SpinningEffect)this, first, Transform.Parent, restartOnDestroyed: false, c =>
        {
            var flower = (FlowerEffect)c;
            flower.goalPos = second.Transform.LocalPosition;
            flower.ShowFace(second);
        });
        copy.Begin();
        return copy;
    }

    // The flower starts from its Create; its activation shows nothing by itself.
    protected override void OnEnable() { }

    protected override void Start() => sprite?.GameObject.SetActive(false);
}

/// <summary>A cell of one colour going off in a rainbow.</summary>
public sealed class RainbowBlockEffect : SpinningEffect
{
    public RainbowBlockEffect Create(Block cell) =>
        (RainbowBlockEffect)Take(effectList, (SpinningEffect)this, cell, Transform.Parent, restartOnDestroyed: false, c => c.ShowFace(cell));
}

/// <summary>A line clearing: a bar that stretches sideways ever faster.</summary>
public sealed class LineReleaseEffect : CellEffect
{
    const float Growth = 10f;
    const float Thin = 0.0001f;

    public float scaleX = 0.01f;
    public float scaleMoveX;
    public List<LineReleaseEffect> effectList = [];

    protected override float StartAlpha => 2;
    protected override float FadePerSecond => 3;

    public LineReleaseEffect Create(Block cell) => Take(effectList, this, cell, Transform.Parent, restartOnDestroyed: true);

    protected override void Started(SpriteView face)
    {
        face.Transform.LocalScale = Vector3.One;
        scaleX = Thin;
        scaleMoveX = 0;
        Transform.LocalScale = new Vector3(Thin, 1, 1);
    }

    protected override void Stepped(SpriteView face)
    {
        scaleMoveX += Growth * Time.DeltaTime;
        scaleX += scaleMoveX;
        Transform.LocalScale = new Vector3(scaleX, 1, 1);
    }
}

/// <summary>Nine cells clearing at once: the face bounces up to three times its size.</summary>
public sealed class NineReleaseEffect : CellEffect
{
    public Vector3 goalScale = new(3, 3, 3);
    public List<NineReleaseEffect> effectList = [];

    protected override float StartAlpha => 5;
    protected override float FadePerSecond => 10;

    public NineReleaseEffect Create(Block cell) => Take(effectList, this, cell, Transform.Parent, restartOnDestroyed: true, c => c.ShowFace(cell));

    protected override void Started(SpriteView face)
    {
        face.Transform.LocalScale = Vector3.One;
        Tween.ScaleTo(face.GameObject, goalScale, PopTime).Local().Ease(EaseType.EaseOutBounce).OnComplete(GameObject, nameof(ScaleTweenComplete));
    }
}

/// <summary>A cell taking a hit: squashed wide and flat, it bounces back to its size.</summary>
public sealed class DamageEffect : CellEffect
{
    public Vector2 goalScale = new(1.4f, 0.6f);
    public List<DamageEffect> effectList = [];

    protected override float StartAlpha => 2;
    protected override float FadePerSecond => 6;

    public DamageEffect Create(Block cell) =>
        Take(effectList, this, cell, Transform.Parent, restartOnDestroyed: true, c => c.ShowFace(cell, withScale: true));

    protected override void Started(SpriteView face)
    {
        var s = face.Transform.LocalScale;
        face.Transform.LocalScale = new Vector3(s.X * goalScale.X, s.Y * goalScale.Y, s.Z);
        Tween.ScaleTo(face.GameObject, s, PopTime).Local().Ease(EaseType.EaseOutBounce).OnComplete(GameObject, nameof(ScaleTweenComplete));
    }
}
