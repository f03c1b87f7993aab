namespace Lumbra.Engine;

/// <summary>A number picked at random between two ends each time a particle is born; one number for a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }
    public static implicit operator FloatRange(float value) => new(value);
    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>A colour picked at random between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public ColorRange(Color value) : this(value, value) { }
    public static implicit operator ColorRange(Color value) => new(value);
    public Color Pick(Random random) => Min == Max ? Min : Color.Lerp(Min, Max, random.NextSingle());
}

/// <summary>A number of particles born at once, this many seconds into each cycle.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, flying every way.</summary>
    Point,
    /// <summary>Anywhere inside <see cref="ParticleSystem.Radius"/>, flying outward.</summary>
    Circle,
    /// <summary>Along a base <see cref="ParticleSystem.Radius"/> to each side, flying up within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
}

/// <summary>Whether living particles move with the system's object or stay where they were born in the world.</summary>
public enum SimulationSpace { Local, World }

/// <summary>One living particle; positions are in the system's space.</summary>
internal struct Particle
{
    public float X, Y, VelocityX, VelocityY;
    public float Age, Lifetime, Size, Rotation;
    public Color Color;
}
