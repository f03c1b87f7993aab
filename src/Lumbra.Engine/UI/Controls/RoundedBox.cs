using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// A rounded rectangle drawn without a sprite: a top-to-bottom gradient inside an outline, in the look's manner.
/// Controls that make their own parts at run time (a popup list's panel and rows, a caret) draw with it.
/// </summary>
public sealed class RoundedBox : Widget
{
    const int CornerSegments = 6;
    const int RimVertices = 4 * (CornerSegments + 1);

    readonly Vertex[] vertices = new Vertex[1 + RimVertices];
    readonly int[] indices = new int[RimVertices * 3];

    public RoundedBox()
    {
        for (var i = 0; i < RimVertices; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = 1 + i;
            indices[i * 3 + 2] = 1 + (i + 1) % RimVertices;
        }
    }

    /// <summary>Corner radius in units, at most half the shorter side.</summary>
    public float Radius { get; set; } = 12;
    /// <summary>The colour at the bottom; <see cref="Widget.Color"/> is the colour at the top.</summary>
    public Color BottomColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.FromHex("5a3420");

    /// <summary>The box and its outline, which lies outside it.</summary>
    public override Rect? WorldBounds => WorldRect(MathF.Max(0, OutlineWidth));

    public override void Draw(DrawContext context)
    {
        if (Width <= 0 || Height <= 0) return;
        var fade = PanelAlpha();
        var top = Color with { A = Color.A * fade };
        var bottom = BottomColor with { A = BottomColor.A * fade };
        var r = LocalRect;
        var world = Transform.LocalToWorld;
        var white = Runtime.Current.Textures.White;
        if (OutlineWidth > 0 && OutlineColor.A > 0)
        {
            var w = OutlineWidth;
            var outline = OutlineColor with { A = OutlineColor.A * fade };
            Fill(new Rect(r.X - w, r.Y - w, r.Width + 2 * w, r.Height + 2 * w), Radius + w, outline, outline, world);
            context.AddMesh(white, vertices, indices);
        }
        if (top.A <= 0 && bottom.A <= 0) return;
        Fill(r, Radius, top, bottom, world);
        context.AddMesh(white, vertices, indices);
    }

    float PanelAlpha()
    {
        var a = 1f;
        for (var p = Transform.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Panel>() is { } panel) a *= panel.Alpha;
        return a;
    }

    void Fill(Rect r, float radius, Color top, Color bottom, in Matrix4x4 world)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        Put(0, r.Center.X, r.Center.Y, r, top, bottom, world);
        // Corners counter-clockwise from the lower right.
        ReadOnlySpan<(float x, float y, float start)> corners =
        [
            (r.XMax - radius, r.Y + radius, -MathF.PI / 2),
            (r.XMax - radius, r.YMax - radius, 0),
            (r.X + radius, r.YMax - radius, MathF.PI / 2),
            (r.X + radius, r.Y + radius, MathF.PI),
        ];
        var v = 1;
        foreach (var (cx, cy, start) in corners)
            for (var s = 0; s <= CornerSegments; s++)
            {
                var a = start + MathF.PI / 2 * s / CornerSegments;
                Put(v++, cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, r, top, bottom, world);
            }
    }

    void Put(int i, float x, float y, Rect r, Color top, Color bottom, in Matrix4x4 world)
    {
        var t = r.Height <= 0 ? 0 : (r.YMax - y) / r.Height;
        var p = Vector2.Transform(new Vector2(x, y), world);
        vertices[i] = new Vertex(p.X, p.Y, 0.5f, 0.5f, Color.Lerp(top, bottom, t).ToPremultipliedPacked());
    }
}
