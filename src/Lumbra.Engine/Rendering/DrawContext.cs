using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Handed to each renderer in draw order; adds triangles to the current camera pass. The batches of a pass stay open
/// until it ends: triangles of a texture join the latest batch of that texture (and scissor) unless something they
/// overlap was drawn after it, so a screen of texts and sprites from a few textures draws in a few calls and looks
/// the same as drawn one by one.
/// </summary>
public sealed class DrawContext
{
    /// <summary>What a pass's batches have covered is kept as a grid of this many cells each way over the viewport.</summary>
    const int Cells = 128;
    const int Words = Cells / 64;
    /// <summary>Room around a triangle's bounds, in pixels, for the smoothed edges a rasteriser draws past them.</summary>
    const float EdgePixels = 2;

    readonly DrawList list;
    readonly List<OpenBatch> open = [];
    // Batches are handed out in the same order every pass, so that each keeps the size its place needs and a still
    // screen allocates nothing.
    readonly List<OpenBatch> pool = [];
    int pooled;
    PixelRect scissor;
    PixelRect viewport;
    Matrix4x4 projection;
    Vector2 edge;

    internal DrawContext(DrawList list) => this.list = list;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Off, a batch is only ever joined by the triangles drawn right after it.</summary>
    internal bool MergeBatches { get; set; } = true;

    internal void BeginPass(Camera camera, PixelRect viewport, Matrix4x4 projection)
    {
        Camera = camera;
        this.viewport = viewport;
        this.projection = projection;
        scissor = viewport;
        pooled = 0;
        edge = new Vector2(2 * EdgePixels / Math.Max(1, viewport.Width), 2 * EdgePixels / Math.Max(1, viewport.Height));
        list.Passes.Add(new CameraPass
        {
            Viewport = viewport,
            Projection = projection,
            ClearColor = camera.ClearFlags == CameraClearFlags.SolidColor,
            Background = camera.BackgroundColor,
            FirstBatch = list.Batches.Count,
        });
    }

    /// <summary>Writes the pass's batches, in order, each with its indices in one run.</summary>
    internal void EndPass()
    {
        if (MergeBatches) MergeForward();
        foreach (var b in open)
        {
            list.EnsureRoom(0, b.Count);
            Array.Copy(b.Indices, 0, list.Indices, list.IndexCount, b.Count);
            list.Batches.Add(new DrawBatch { TextureId = b.Texture, FirstIndex = list.IndexCount, IndexCount = b.Count, Scissor = b.Scissor });
            list.IndexCount += b.Count;
        }
        open.Clear();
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
        scissor = next;
    }

    /// <summary>A quad given by its four corners in world units (lower left, lower right, upper right, upper left).</summary>
    public void AddQuad(Texture tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (scissor.Width <= 0 || scissor.Height <= 0) return;
        list.EnsureRoom(4, 0);
        var c = color.ToPremultipliedPacked();
        var v = list.VertexCount;
        list.Vertices[v] = new Vertex(p0.X, p0.Y, uv0.X, uv0.Y, c);
        list.Vertices[v + 1] = new Vertex(p1.X, p1.Y, uv1.X, uv1.Y, c);
        list.Vertices[v + 2] = new Vertex(p2.X, p2.Y, uv2.X, uv2.Y, c);
        list.Vertices[v + 3] = new Vertex(p3.X, p3.Y, uv3.X, uv3.Y, c);
        list.VertexCount += 4;
        var area = Covered(list.Vertices.AsSpan(v, 4));
        var b = BatchFor(tex, area);
        if (b.Texture != tex.Id) Whiten(v, 4, b.White);
        var i = Grow(b, 6);
        b.Indices[i] = v;
        b.Indices[i + 1] = v + 1;
        b.Indices[i + 2] = v + 2;
        b.Indices[i + 3] = v;
        b.Indices[i + 4] = v + 2;
        b.Indices[i + 5] = v + 3;
        b.Cover(area);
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
        list.EnsureRoom(vertices.Length, 0);
        var v = list.VertexCount;
        vertices.CopyTo(list.Vertices.AsSpan(v));
        list.VertexCount += vertices.Length;
        var area = Covered(vertices);
        var b = BatchFor(tex, area);
        if (b.Texture != tex.Id) Whiten(v, vertices.Length, b.White);
        var at = Grow(b, indices.Length);
        for (var k = 0; k < indices.Length; k++) b.Indices[at + k] = v + indices[k];
        b.Cover(area);
    }

    /// <summary>
    /// The batch new triangles join: the latest open one of their texture and scissor, unless a batch after it
    /// covers part of what they cover (it was drawn first and must stay under them); else a new one. A plain fill
    /// (the white texture) may also join a batch of a picture with a white block.
    /// </summary>
    OpenBatch BatchFor(Texture texture, CellArea area)
    {
        var plain = texture.Id == TextureStore.WhiteId;
        for (var j = open.Count - 1; j >= 0; j--)
        {
            var b = open[j];
            if (b.Scissor == scissor && (b.Texture == texture.Id || (plain && MergeBatches && b.White is not null))) return b;
            if (!MergeBatches || b.Overlaps(area)) break;
        }
        if (pooled == pool.Count) pool.Add(new OpenBatch());
        var fresh = pool[pooled++];
        fresh.Reset(texture.Id, texture.WhiteUv, scissor);
        open.Add(fresh);
        return fresh;
    }

    /// <summary>
    /// The other way round, once the pass is whole: a batch moves later into the next batch it may join when it
    /// covers nothing of the batches between (they were drawn after it and stay so where it matters). Its triangles
    /// go first in the joined batch, as they came first.
    /// </summary>
    void MergeForward()
    {
        for (var i = 0; i < open.Count - 1; i++)
        {
            var b = open[i];
            for (var j = i + 1; j < open.Count; j++)
            {
                var later = open[j];
                if (later.Scissor == b.Scissor && (later.Texture == b.Texture || (b.Texture == TextureStore.WhiteId && later.White is not null)))
                {
                    if (later.Texture != b.Texture)
                        for (var k = 0; k < b.Count; k++) Whiten(b.Indices[k], 1, later.White);
                    if (later.Count + b.Count > later.Indices.Length) TakeRoom(later, later.Count + b.Count);
                    later.Prepend(b);
                    open.RemoveAt(i);
                    i--;
                    break;
                }
                if (later.Overlaps(b)) break;
            }
        }
    }

    /// <summary>Makes room for <paramref name="n"/> more indices in a batch and returns where they go.</summary>
    int Grow(OpenBatch batch, int n)
    {
        if (batch.Count + n > batch.Indices.Length) TakeRoom(batch, batch.Count + n);
        return batch.Grow(n);
    }

    /// <summary>
    /// Gives a batch that has outgrown its indices a larger array held by a batch of the pool that this pass has not
    /// handed out, in exchange for its own: as the batches of a moving screen split and join in other places, their
    /// arrays change hands instead of being made anew.
    /// </summary>
    void TakeRoom(OpenBatch batch, int need)
    {
        for (var k = pooled; k < pool.Count; k++)
        {
            var idle = pool[k];
            if (idle.Indices.Length < need) continue;
            Array.Copy(batch.Indices, idle.Indices, batch.Count);
            (batch.Indices, idle.Indices) = (idle.Indices, batch.Indices);
            return;
        }
    }

    /// <summary>Points a plain fill's vertices at the white block of the batch it joined; the colour stays the same.</summary>
    void Whiten(int first, int count, Vector2? white)
    {
        var uv = white.GetValueOrDefault();
        for (var i = first; i < first + count; i++)
        {
            list.Vertices[i].U = uv.X;
            list.Vertices[i].V = uv.Y;
        }
    }

    /// <summary>The grid cells that the bounds of some vertices touch, with room for smoothed edges.</summary>
    CellArea Covered(ReadOnlySpan<Vertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in vertices)
        {
            var p = Vector2.Transform(new Vector2(vertex.X, vertex.Y), projection);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        min -= edge;
        max += edge;
        return new CellArea(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
    }

    /// <summary>A clip-space coordinate (-1 to 1) as a cell; whatever lies outside the view counts as its edge cells.</summary>
    static int Cell(float clip) => float.IsNaN(clip) ? 0 : Math.Clamp((int)MathF.Floor((clip + 1) / 2 * Cells), 0, Cells - 1);

    readonly record struct CellArea(int X0, int Y0, int X1, int Y1)
    {
        /// <summary>The area's columns within one 64-column word of a grid row.</summary>
        public ulong Columns(int word)
        {
            var from = Math.Max(X0, word * 64) - word * 64;
            var to = Math.Min(X1, word * 64 + 63) - word * 64;
            if (to < from) return 0;
            var width = to - from + 1;
            return (width >= 64 ? ulong.MaxValue : (1ul << width) - 1) << from;
        }
    }

    /// <summary>
    /// A batch being filled: its triangles' indices and the cells they cover, one row of bits per grid row. Only the
    /// rows from the lowest to the highest it covers can hold a bit, and only those are looked at or cleared.
    /// </summary>
    sealed class OpenBatch
    {
        public int Texture;
        public Vector2? White;
        public PixelRect Scissor;
        public int[] Indices = new int[96];
        public int Count;
        readonly ulong[] rows = new ulong[Cells * Words];
        int lowest = Cells, highest = -1;

        public void Reset(int texture, Vector2? white, PixelRect scissor)
        {
            Texture = texture;
            White = white;
            Scissor = scissor;
            Count = 0;
            if (highest >= lowest) Array.Clear(rows, lowest * Words, (highest - lowest + 1) * Words);
            (lowest, highest) = (Cells, -1);
        }

        /// <summary>Makes room for <paramref name="n"/> more indices and returns where they go.</summary>
        public int Grow(int n)
        {
            if (Count + n > Indices.Length) Array.Resize(ref Indices, Math.Max(Indices.Length * 2, Count + n));
            var at = Count;
            Count += n;
            return at;
        }

        /// <summary>Puts another batch's triangles before this one's, and what they cover into this one's cells.</summary>
        public void Prepend(OpenBatch first)
        {
            var n = first.Count;
            Grow(n);
            Array.Copy(Indices, 0, Indices, n, Count - n);
            Array.Copy(first.Indices, 0, Indices, 0, n);
            for (var k = first.lowest * Words; k < (first.highest + 1) * Words; k++) rows[k] |= first.rows[k];
            (lowest, highest) = (Math.Min(lowest, first.lowest), Math.Max(highest, first.highest));
        }

        /// <summary>Whether two batches cover a cell in common.</summary>
        public bool Overlaps(OpenBatch other)
        {
            var to = (Math.Min(highest, other.highest) + 1) * Words;
            for (var k = Math.Max(lowest, other.lowest) * Words; k < to; k++)
                if ((rows[k] & other.rows[k]) != 0) return true;
            return false;
        }

        public bool Overlaps(CellArea area)
        {
            var (from, to) = (Math.Max(area.Y0, lowest), Math.Min(area.Y1, highest));
            if (to < from) return false;
            for (var w = 0; w < Words; w++)
            {
                var columns = area.Columns(w);
                if (columns == 0) continue;
                for (var y = from; y <= to; y++)
                    if ((rows[y * Words + w] & columns) != 0) return true;
            }
            return false;
        }

        public void Cover(CellArea area)
        {
            (lowest, highest) = (Math.Min(lowest, area.Y0), Math.Max(highest, area.Y1));
            for (var w = 0; w < Words; w++)
            {
                var columns = area.Columns(w);
                if (columns == 0) continue;
                for (var y = area.Y0; y <= area.Y1; y++) rows[y * Words + w] |= columns;
            }
        }
    }
}
