using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Sprites born, moved and faded in numbers: sparkles, confetti, puffs. It emits at a rate and in bursts over a
/// cycle of <see cref="Duration"/> seconds (round again when <see cref="Looping"/>), never more than
/// <see cref="MaxParticles"/> at a time. Its buffers are made once for the largest count, so a running system
/// allocates nothing per frame. Under a panel it takes the panel's depth and clipping like a widget.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    Particle[] particles = [];
    Vertex[] vertices = [];
    int[] indices = [];
    Sprite? sprite;
    string spriteName = "";
    bool spriteLooked;
    float cycleTime, emitDebt;
    bool emitting;

    public string SpriteName
    {
        get => spriteName;
        set { if (value != spriteName) { spriteName = value ?? ""; spriteLooked = false; } }
    }

    public bool PlayOnAwake { get; set; } = true;
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    /// <summary>Particles born a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<Burst> Bursts { get; } = [];
    public int MaxParticles { get; set; } = 100;
    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>Units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;
    /// <summary>Width and height in units.</summary>
    public FloatRange StartSize { get; set; } = 16f;
    /// <summary>Degrees, anticlockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Units a second squared, pulling down.</summary>
    public float Gravity { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float Radius { get; set; }
    /// <summary>Half the opening of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>The tint from birth to death, multiplied with the start colour.</summary>
    public Color ColorOverLifeFrom { get; set; } = Color.White;
    public Color ColorOverLifeTo { get; set; } = Color.White;
    /// <summary>A factor on the size over life (0 at birth, 1 at death); none keeps the size.</summary>
    public AnimationCurve? SizeOverLife { get; set; }
    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>Emitting, or particles still alive after the emitting ended.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsEmitting => emitting;
    public int ParticleCount { get; private set; }
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public override int SortingOrder
    {
        get => GameObject.GetComponentInParent<Panel>()?.Depth ?? base.SortingOrder;
        set => base.SortingOrder = value;
    }

    public override Rect? ClipRect => GameObject.GetComponentInParent<Panel>()?.WorldClip;

    protected override void Start()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    /// <summary>Starts emitting from the start of a cycle; particles already alive live on.</summary>
    public void Play()
    {
        IsPlaying = emitting = true;
        cycleTime = emitDebt = 0f;
        FireBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; the particles alive finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
        IsPlaying = ParticleCount > 0;
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Gives birth to this many particles now, playing or not, as room allows.</summary>
    public void Emit(int count)
    {
        EnsureRoom();
        for (var i = 0; i < count && ParticleCount < particles.Length; i++) Spawn();
        if (ParticleCount > 0) IsPlaying = true;
    }

    protected override void Update()
    {
        var dt = Lumbra.Engine.Time.DeltaTime;
        Age(dt);
        if (emitting) EmitOverTime(dt);
        if (!emitting && ParticleCount == 0) IsPlaying = false;
    }

    void EmitOverTime(float dt)
    {
        var before = cycleTime;
        cycleTime += dt;
        emitDebt += EmissionRate * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        FireBursts(before, Math.Min(cycleTime, Duration));
        if (cycleTime < Duration) return;
        if (!Looping)
        {
            emitting = false;
            return;
        }
        cycleTime -= Duration;
        FireBursts(-1f, cycleTime);
    }

    void FireBursts(float after, float upTo)
    {
        foreach (var b in Bursts)
            if (b.Time > after && b.Time <= upTo) Emit(b.Count);
    }

    void Age(float dt)
    {
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--ParticleCount];
                continue;
            }
            p.VelocityY -= Gravity * dt;
            p.X += p.VelocityX * dt;
            p.Y += p.VelocityY * dt;
        }
    }

    void EnsureRoom()
    {
        var max = Math.Max(0, MaxParticles);
        if (particles.Length == max) return;
        Array.Resize(ref particles, max);
        vertices = new Vertex[max * 4];
        indices = new int[max * 6];
        for (var i = 0; i < max; i++)
        {
            var v = i * 4;
            var k = i * 6;
            (indices[k], indices[k + 1], indices[k + 2]) = (v, v + 1, v + 2);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (v, v + 2, v + 3);
        }
        ParticleCount = Math.Min(ParticleCount, max);
    }

    void Spawn()
    {
        var random = Runtime.Current.Random;
        var (x, y, angle) = ParticleShapes.Birth(Shape, Radius, ConeAngle, random);
        var speed = StartSpeed.Pick(random);
        var vx = MathF.Cos(angle) * speed;
        var vy = MathF.Sin(angle) * speed;
        var size = StartSize.Pick(random);
        var rotation = StartRotation.Pick(random);
        if (SimulationSpace == SimulationSpace.World)
        {
            var m = Transform.LocalToWorld;
            var at = Vector2.Transform(new Vector2(x, y), m);
            var way = Vector2.TransformNormal(new Vector2(vx, vy), m);
            (x, y, vx, vy) = (at.X, at.Y, way.X, way.Y);
            size *= MathF.Abs(Transform.LossyScale.X);
            rotation += Transform.WorldRotationZ;
        }
        particles[ParticleCount++] = new Particle
        {
            X = x,
            Y = y,
            VelocityX = vx,
            VelocityY = vy,
            Lifetime = Math.Max(StartLifetime.Pick(random), 1e-3f),
            Size = size,
            Rotation = rotation,
            Color = StartColor.Pick(random),
        };
    }

    public override void Draw(DrawContext context)
    {
        if (ParticleCount == 0) return;
        if (!spriteLooked)
        {
            spriteLooked = true;
            sprite = spriteName.Length > 0 ? Runtime.Current.Content.GetSprite(spriteName) : null;
        }
        if (spriteName.Length > 0 && sprite is null) return;
        var texture = sprite?.Atlas.Texture ?? Runtime.Current.Textures.White;
        var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var toWorld = SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (var i = 0; i < ParticleCount; i++)
            ParticleShapes.Quad(in particles[i], SizeOverLife, ColorOverLifeFrom, ColorOverLifeTo, toWorld, uv, vertices.AsSpan(i * 4, 4));
        context.AddMesh(texture, vertices.AsSpan(0, ParticleCount * 4), indices.AsSpan(0, ParticleCount * 6));
    }
}
