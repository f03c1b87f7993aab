using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The sparks of the heart row: a trail behind a flying heart, and a burst where a heart lands.</summary>
public static class HeartSparks
{
    const string Spark = "fx_sparkle";
    const int SparkDepth = 31;
    static readonly Color Pink = Color.FromHex("#ff7fa8");

    /// <summary>Rides on the flying heart and leaves sparks behind it in the world.</summary>
    public static ParticleSystem Trail(Node parent)
    {
        var fx = Make(parent, "Heart trail");
        fx.Looping = true;
        fx.Duration = 1f;
        fx.EmissionRate = 40f;
        fx.MaxParticles = 40;
        fx.StartLifetime = new FloatRange(0.3f, 0.6f);
        fx.StartSpeed = new FloatRange(10f, 30f);
        fx.StartSize = new FloatRange(6f, 12f);
        fx.SimulationSpace = SimulationSpace.World;
        return fx;
    }

    /// <summary>One burst of sparks where a heart lands.</summary>
    public static ParticleSystem Landing(Node parent)
    {
        var fx = Make(parent, "Heart burst");
        fx.Looping = false;
        fx.Duration = 0.6f;
        fx.EmissionRate = 0f;
        fx.Bursts.Add(new Burst(0f, 14));
        fx.MaxParticles = 14;
        fx.StartLifetime = new FloatRange(0.35f, 0.6f);
        fx.StartSpeed = new FloatRange(60f, 140f);
        fx.StartSize = new FloatRange(8f, 16f);
        return fx;
    }

    static ParticleSystem Make(Node parent, string name)
    {
        var fx = parent.Child(name).GameObject.AddComponent<ParticleSystem>();
        fx.SpriteName = Spark;
        fx.PlayOnAwake = false;
        fx.Shape = ParticleShape.Circle;
        fx.Radius = 6f;
        fx.StartRotation = new FloatRange(-180f, 180f);
        fx.StartColor = Pink;
        fx.ColorOverLifeTo = Color.White with { A = 0 };
        fx.Depth = SparkDepth;
        return fx;
    }
}
