using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Builds the triangles of one sprite view into arrays that it keeps, so drawing a still sprite allocates nothing.
/// Simple and filled sprites are convex polygons in the sprite's own square (0 to 1 over its full size, y up),
/// cut to the part the atlas kept; sliced and tiled ones are quads in local units.
/// </summary>
sealed partial class SpriteMesh
{
    const int MaxPolygon = 16;

    Vertex[] vertices = new Vertex[64];
    int[] indices = new int[96];
    int vertexCount;
    int indexCount;
    Matrix4x4 toWorld;
    Rect rect;
    uint colour;
    SpriteFlip flip;
    readonly Vector2[] polyA = new Vector2[MaxPolygon];
    readonly Vector2[] polyB = new Vector2[MaxPolygon];
    readonly Vector2[] polyC = new Vector2[MaxPolygon];

    public void Begin(in Matrix4x4 localToWorld, Rect local, Color tint, SpriteFlip mirror)
    {
        toWorld = localToWorld;
        rect = local;
        colour = tint.ToPremultipliedPacked();
        flip = mirror;
        vertexCount = indexCount = 0;
    }

    public void Submit(DrawContext context, Texture texture)
    {
        if (indexCount > 0) context.AddMesh(texture, vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
    }

    public int TriangleCount => indexCount / 3;
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public void Simple(Sprite sprite)
    {
        var count = KeptSquare(sprite, polyA);
        Polygon(sprite, polyA, count);
    }

    /// <summary>The kept part of the sprite in its own square, y up.</summary>
    static Rect Kept(Sprite s)
    {
        var x0 = s.TrimX / s.Width;
        var y1 = 1 - s.TrimY / s.Height;
        return new Rect(x0, y1 - s.TrimmedHeight / s.Height, s.TrimmedWidth / s.Width, s.TrimmedHeight / s.Height);
    }

    static int KeptSquare(Sprite sprite, Vector2[] into)
    {
        var k = Kept(sprite);
        into[0] = new(k.X, k.Y);
        into[1] = new(k.XMax, k.Y);
        into[2] = new(k.XMax, k.YMax);
        into[3] = new(k.X, k.YMax);
        return 4;
    }

    /// <summary>Emits a convex polygon given in the sprite's square as a fan.</summary>
    void Polygon(Sprite sprite, Vector2[] points, int count)
    {
        if (count < 3) return;
        var k = Kept(sprite);
        var uv = sprite.Uv;
        Reserve(count, (count - 2) * 3);
        var first = vertexCount;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var u = uv.X + (k.Width > 0 ? (p.X - k.X) / k.Width : 0) * uv.Width;
            var v = uv.Y + (k.Height > 0 ? (k.YMax - p.Y) / k.Height : 0) * uv.Height;
            Add(new Vector2(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height), new Vector2(u, v));
        }
        for (var i = 1; i < count - 1; i++)
        {
            indices[indexCount++] = first;
            indices[indexCount++] = first + i;
            indices[indexCount++] = first + i + 1;
        }
    }

    /// <summary>A quad in local units, (x0, y0) lower left; v0 is the texture row at y0.</summary>
    void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Reserve(4, 6);
        var first = vertexCount;
        Add(new Vector2(x0, y0), new Vector2(u0, v0));
        Add(new Vector2(x1, y0), new Vector2(u1, v0));
        Add(new Vector2(x1, y1), new Vector2(u1, v1));
        Add(new Vector2(x0, y1), new Vector2(u0, v1));
        indices[indexCount++] = first;
        indices[indexCount++] = first + 1;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first + 3;
    }

    void Add(Vector2 local, Vector2 uv)
    {
        if ((flip & SpriteFlip.Horizontally) != 0) local.X = rect.X + rect.XMax - local.X;
        if ((flip & SpriteFlip.Vertically) != 0) local.Y = rect.Y + rect.YMax - local.Y;
        var w = Vector2.Transform(local, toWorld);
        vertices[vertexCount++] = new Vertex(w.X, w.Y, uv.X, uv.Y, colour);
    }

    void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        if (indexCount + moreIndices > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }

    /// <summary>Keeps the part of a polygon where dot(normal, p) + offset is at least zero.</summary>
    static int Clip(Vector2[] source, int count, Vector2[] into, Vector2 normal, float offset)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var a = source[i];
            var b = source[(i + 1) % count];
            var fa = Vector2.Dot(normal, a) + offset;
            var fb = Vector2.Dot(normal, b) + offset;
            if (fa >= 0) into[n++] = a;
            if ((fa >= 0) != (fb >= 0) && n < MaxPolygon) into[n++] = a + (b - a) * (fa / (fa - fb));
        }
        return n;
    }
}
