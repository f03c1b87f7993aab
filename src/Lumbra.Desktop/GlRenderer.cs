using Lumbra.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using EngineTexture = Lumbra.Engine.Texture;

namespace Lumbra.Desktop;

/// <summary>
/// Draws the engine's draw list at the back buffer's real pixels: each camera pass in its viewport, each batch with
/// its texture and scissor, premultiplied alpha and linear filtering. Textures are uploaded when first drawn and
/// again when their version changes; released ones are freed. A fixed picture (an atlas) keeps no copy in memory
/// once it is on the card. Buffers grow and are reused, so a still frame allocates nothing.
/// </summary>
sealed class GlRenderer : IDisposable
{
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly Dictionary<int, (Texture2D Gpu, int Version)> uploaded = [];
    DynamicVertexBuffer? vertices;
    DynamicIndexBuffer? indices;
    byte[]? scratch;

    /// <summary>Draw calls the last frame made.</summary>
    public int DrawCalls { get; private set; }

    public GlRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
        };
    }

    public void Draw(DrawList list, TextureStore textures)
    {
        foreach (var id in textures.TakeReleased()) Free(id);
        DrawCalls = 0;
        device.Clear(XnaColor.Black); // the bars beside a letterboxed view
        if (list.Passes.Count == 0) return;
        if (list.IndexCount > 0) Upload(list);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
        device.BlendState = BlendState.AlphaBlend; // premultiplied: one, one minus source alpha
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = Scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var target = new XnaRectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            var viewport = XnaRectangle.Intersect(ToXna(pass.Viewport), target);
            if (viewport.Width <= 0 || viewport.Height <= 0) continue;
            device.Viewport = new Viewport(viewport);
            if (pass.ClearColor)
                device.Clear(new XnaColor(pass.Background.R, pass.Background.G, pass.Background.B, pass.Background.A));
            effect.Projection = ToXna(pass.Projection);
            for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++) DrawBatch(list.Batches[b], textures, target);
        }
    }

    void DrawBatch(in DrawBatch batch, TextureStore textures, XnaRectangle target)
    {
        var scissor = XnaRectangle.Intersect(ToXna(batch.Scissor), target);
        if (batch.IndexCount < 3 || vertices is null || scissor.Width <= 0 || scissor.Height <= 0) return;
        var texture = textures.Get(batch.TextureId) ?? textures.White;
        device.ScissorRectangle = scissor;
        effect.Texture = GpuTexture(texture);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        DrawCalls++;
    }

    void Upload(DrawList list)
    {
        if (vertices is null || vertices.VertexCount < list.VertexCount)
        {
            vertices?.Dispose();
            vertices = new DynamicVertexBuffer(device, Layout, Math.Max(list.Vertices.Length, list.VertexCount), BufferUsage.WriteOnly);
        }
        if (indices is null || indices.IndexCount < list.IndexCount)
        {
            indices?.Dispose();
            indices = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, Math.Max(list.Indices.Length, list.IndexCount), BufferUsage.WriteOnly);
        }
        vertices.SetData(list.Vertices, 0, list.VertexCount, SetDataOptions.Discard);
        indices.SetData(list.Indices, 0, list.IndexCount, SetDataOptions.Discard);
    }

    Texture2D GpuTexture(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture.Id, out var known) && known.Version == texture.Version) return known.Gpu;
        var gpu = known.Gpu;
        var (top, bottom) = texture.TakeChangedRows();
        if (gpu is not null && gpu.Width == texture.Width && gpu.Height == texture.Height && bottom - top < texture.Height && bottom > top)
        {
            // A glyph page drawn on in place: only its changed rows go to the card, whole rows being one run of pixels.
            var row = texture.Width * 4;
            gpu.SetData(0, new XnaRectangle(0, top, texture.Width, bottom - top), texture.Pixels, top * row, (bottom - top) * row);
            uploaded[texture.Id] = (gpu, texture.Version);
            return gpu;
        }
        if (gpu is null || gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            gpu?.Dispose();
            gpu = new Texture2D(device, Math.Max(1, texture.Width), Math.Max(1, texture.Height), false, SurfaceFormat.Color);
        }
        var size = texture.Width * texture.Height * 4;
        if (texture.Fixed && texture.Unread && size > 0)
        {
            // An atlas goes from its file through one buffer, reused for the next, onto the card.
            scratch = texture.ReadInto(scratch);
            gpu.SetData(scratch, 0, size);
        }
        else if (texture.Pixels.Length >= size && size > 0) gpu.SetData(texture.Pixels, 0, size);
        // An atlas is on the card for good now: its copy in memory would only double what it takes.
        texture.ForgetPixels();
        uploaded[texture.Id] = (gpu, texture.Version);
        return gpu;
    }

    void Free(int id)
    {
        if (!uploaded.Remove(id, out var known)) return;
        known.Gpu.Dispose();
    }

    static XnaRectangle ToXna(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    static XnaMatrix ToXna(in System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) gpu.Dispose();
        uploaded.Clear();
        vertices?.Dispose();
        indices?.Dispose();
        effect.Dispose();
    }
}
