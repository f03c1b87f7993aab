using System.Numerics;

namespace Lumbra.Engine;

/// <summary>Handed to each renderer in draw order; adds triangles to the current camera pass.</summary>
public sealed class DrawContext
{
    readonly DrawList list;
    PixelRect scissor;
    int texture = -1;

    internal DrawContext(DrawList list) => this.list = list;

    public Camera Camera { get; private set; } = null!;
    PixelRect viewport;

    internal void BeginPass(Camera camera, PixelRect viewport, Matrix4x4 projection)
    {
        Camera = camera;
        this.viewport = viewport;
        scissor = viewport;
        texture = -1;
        list.Passes.Add(new CameraPass
        {
            Viewport = viewport,
            Projection = projection,
            ClearColor = camera.ClearFlags == CameraClearFlags.SolidColor,
            Background = camera.BackgroundColor,
            FirstBatch = list.Batches.Count,
        });
    }

    internal void EndPass()
    {
        var i = list.Passes.Count - 1;
        var p = list.Passes[i];
        p.BatchCount = list.Batches.Count - p.FirstBatch;
        list.Passes[i] = p;
    }

    /// <summary>Clips what follows to a rectangle in world units (null for no clipping).</summary>
    public void SetClip(Rect? world)
    {
        var next = viewport;
        if (world is { } r)
        {
            var a = Camera.WorldToScreenPoint(new Vector3(r.X, r.Y, 0));
            var b = Camera.WorldToScreenPoint(new Vector3(r.XMax, r.YMax, 0));
            var screenH = Screen.Height;
            var x0 = (int)MathF.Floor(MathF.Min(a.X, b.X));
            var x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
            var y0 = (int)MathF.Floor(screenH - MathF.Max(a.Y, b.Y));
            var y1 = (int)MathF.Ceiling(screenH - MathF.Min(a.Y, b.Y));
            var cx0 = Math.Max(x0, viewport.X);
            var cy0 = Math.Max(y0, viewport.Y);
            var cx1 = Math.Min(x1, viewport.X + viewport.Width);
            var cy1 = Math.Min(y1, viewport.Y + viewport.Height);
            next = new PixelRect(cx0, cy0, Math.Max(0, cx1 - cx0), Math.Max(0, cy1 - cy0));
        }
        if (next != scissor)
        {
            scissor = next;
            texture = -1;
        }
    }

    void Begin(int textureId, int vertices, int indices)
    {
        list.EnsureRoom(vertices, indices);
        if (textureId != texture || list.Batches.Count == 0 || list.Batches.Count == list.Passes[^1].FirstBatch)
        {
            texture = textureId;
            list.Batches.Add(new DrawBatch { TextureId = textureId, FirstIndex = list.IndexCount, Scissor = scissor });
        }
    }

    void Grow(int indices)
    {
        var i = list.Batches.Count - 1;
        var b = list.Batches[i];
        b.IndexCount += indices;
        list.Batches[i] = b;
    }

    /// <summary>A quad given by its four corners in world units (lower left, lower right, upper right, upper left).</summary>
    public void AddQuad(Texture tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (scissor.Width <= 0 || scissor.Height <= 0) return;
        Begin(tex.Id, 4, 6);
        var c = color.ToPremultipliedPacked();
        var v = list.VertexCount;
        list.Vertices[v] = new Vertex(p0.X, p0.Y, uv0.X, uv0.Y, c);
        list.Vertices[v + 1] = new Vertex(p1.X, p1.Y, uv1.X, uv1.Y, c);
        list.Vertices[v + 2] = new Vertex(p2.X, p2.Y, uv2.X, uv2.Y, c);
        list.Vertices[v + 3] = new Vertex(p3.X, p3.Y, uv3.X, uv3.Y, c);
        var i = list.IndexCount;
        list.Indices[i] = v;
        list.Indices[i + 1] = v + 1;
        list.Indices[i + 2] = v + 2;
        list.Indices[i + 3] = v;
        list.Indices[i + 4] = v + 2;
        list.Indices[i + 5] = v + 3;
        list.VertexCount += 4;
        list.IndexCount += 6;
        Grow(6);
    }

    /// <summary>A quad from a local rectangle through a matrix, with a texture rectangle in 0..1 (v down).</summary>
    public void AddQuad(Texture tex, in Matrix4x4 toWorld, Rect local, Rect uv, Color color)
    {
        var p0 = Vector2.Transform(new Vector2(local.X, local.Y), toWorld);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.Y), toWorld);
        var p2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), toWorld);
        var p3 = Vector2.Transform(new Vector2(local.X, local.YMax), toWorld);
        AddQuad(tex, p0, p1, p2, p3,
            new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMax, uv.Y), new Vector2(uv.X, uv.Y), color);
    }

    /// <summary>Any triangles; indices count from the first of the given vertices.</summary>
    public void AddMesh(Texture tex, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (scissor.Width <= 0 || scissor.Height <= 0 || indices.Length == 0) return;
        Begin(tex.Id, vertices.Length, indices.Length);
        var v = list.VertexCount;
        vertices.CopyTo(list.Vertices.AsSpan(v));
        for (var k = 0; k < indices.Length; k++) list.Indices[list.IndexCount + k] = v + indices[k];
        list.VertexCount += vertices.Length;
        list.IndexCount += indices.Length;
        Grow(indices.Length);
    }
}
