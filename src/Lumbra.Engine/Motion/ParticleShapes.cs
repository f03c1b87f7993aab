using System.Numerics;

namespace Lumbra.Engine;

/// <summary>The geometry of particles: where a shape gives birth, and the four corners a particle draws.</summary>
internal static class ParticleShapes
{
    const float Degrees = MathF.PI / 180f;

    /// <summary>A birth place in the system's units and a flying angle in radians (0 is to the right).</summary>
    public static (float X, float Y, float Angle) Birth(ParticleShape shape, float radius, float coneAngle, Random random)
    {
        switch (shape)
        {
            case ParticleShape.Circle:
                var a = random.NextSingle() * MathF.Tau;
                var r = radius * MathF.Sqrt(random.NextSingle());
                return (MathF.Cos(a) * r, MathF.Sin(a) * r, a);
            case ParticleShape.Cone:
                var across = random.NextSingle() * 2f - 1f;
                var tilt = random.NextSingle() * 2f - 1f;
                return (across * radius, 0f, MathF.PI / 2f - tilt * coneAngle * Degrees);
            default:
                return (0f, 0f, random.NextSingle() * MathF.Tau);
        }
    }

    public static void Quad(in Particle p, AnimationCurve? sizeOverLife, Color lifeFrom, Color lifeTo, in Matrix4x4 toWorld, Rect uv, Span<Vertex> corners)
    {
        var life = p.Age / p.Lifetime;
        var half = p.Size * 0.5f * (sizeOverLife?.Evaluate(life) ?? 1f);
        var colour = (p.Color * Color.Lerp(lifeFrom, lifeTo, life)).ToPremultipliedPacked();
        var cos = MathF.Cos(p.Rotation * Degrees) * half;
        var sin = MathF.Sin(p.Rotation * Degrees) * half;
        // Corners in the order lower left, lower right, upper right, upper left; the texture's v runs down.
        Corner(corners, 0, p.X - cos + sin, p.Y - sin - cos, uv.X, uv.YMax, colour, toWorld);
        Corner(corners, 1, p.X + cos + sin, p.Y + sin - cos, uv.XMax, uv.YMax, colour, toWorld);
        Corner(corners, 2, p.X + cos - sin, p.Y + sin + cos, uv.XMax, uv.Y, colour, toWorld);
        Corner(corners, 3, p.X - cos - sin, p.Y - sin + cos, uv.X, uv.Y, colour, toWorld);
    }

    static void Corner(Span<Vertex> corners, int i, float x, float y, float u, float v, uint colour, in Matrix4x4 toWorld)
    {
        var w = Vector2.Transform(new Vector2(x, y), toWorld);
        corners[i] = new Vertex(w.X, w.Y, u, v, colour);
    }
}
