using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumbra.Engine;

/// <summary>One corner of a triangle: a position in view units, a texture coordinate and a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Vertex
{
    public float X, Y;
    public float U, V;
    public uint Color;

    public Vertex(float x, float y, float u, float v, uint color)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
        Color = color;
    }
}

/// <summary>A run of triangles with one texture and one scissor rectangle, inside one camera pass.</summary>
public struct DrawBatch
{
    public int TextureId;
    public int FirstIndex;
    public int IndexCount;
    /// <summary>Screen pixels, origin top left; the whole viewport when nothing clips.</summary>
    public PixelRect Scissor;
}

/// <summary>What one camera draws: its viewport, its view of the world and its batches.</summary>
public struct CameraPass
{
    public PixelRect Viewport;
    /// <summary>Maps view units to clip space (-1 to 1, y up).</summary>
    public Matrix4x4 Projection;
    public bool ClearColor;
    public Color Background;
    public int FirstBatch;
    public int BatchCount;
}

/// <summary>
/// Everything to draw this frame. The arrays grow and are reused, so a still screen allocates nothing.
/// Only the first <see cref="VertexCount"/> vertices and <see cref="IndexCount"/> indices are valid.
/// </summary>
public sealed class DrawList
{
    public Vertex[] Vertices = new Vertex[4096];
    public int[] Indices = new int[6144];
    public int VertexCount;
    public int IndexCount;
    public readonly List<DrawBatch> Batches = [];
    public readonly List<CameraPass> Passes = [];

    public void Clear()
    {
        VertexCount = IndexCount = 0;
        Batches.Clear();
        Passes.Clear();
    }

    internal void EnsureRoom(int vertices, int indices)
    {
        if (VertexCount + vertices > Vertices.Length) Array.Resize(ref Vertices, Math.Max(Vertices.Length * 2, VertexCount + vertices));
        if (IndexCount + indices > Indices.Length) Array.Resize(ref Indices, Math.Max(Indices.Length * 2, IndexCount + indices));
    }
}
