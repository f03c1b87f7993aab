namespace Lumbra.Engine;

sealed partial class SpriteMesh
{
    /// <summary>More tiles than this are not drawn: a tiny sprite over a huge widget is a mistake, not a pattern.</summary>
    const int MaxTiles = 4096;

    /// <summary>
    /// Nine-slice: the borders keep their size in units (shrunk together only when the widget is smaller than
    /// both borders), the edges stretch along and the centre both ways.
    /// </summary>
    public void Sliced(Sprite s, bool fillCenter)
    {
        var (left, bottom, right, top) = s.Border;
        var w = rect.Width;
        var h = rect.Height;
        var sx = left + right > w ? w / (left + right) : 1f;
        var sy = top + bottom > h ? h / (top + bottom) : 1f;
        // Breaks across from the left and down from the top, in the sprite's units and in the widget's.
        Span<float> srcX = [0, left, s.Width - right, s.Width];
        Span<float> dstX = [0, left * sx, w - right * sx, w];
        Span<float> srcY = [0, top, s.Height - bottom, s.Height];
        Span<float> dstY = [0, top * sy, h - bottom * sy, h];
        var uv = s.Uv;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1) continue;
                if (!Cut(srcX[col], srcX[col + 1], s.TrimX, s.TrimmedWidth, out var a0, out var a1)) continue;
                if (!Cut(srcY[row], srcY[row + 1], s.TrimY, s.TrimmedHeight, out var b0, out var b1)) continue;
                var x0 = rect.X + Map(a0, srcX[col], srcX[col + 1], dstX[col], dstX[col + 1]);
                var x1 = rect.X + Map(a1, srcX[col], srcX[col + 1], dstX[col], dstX[col + 1]);
                var yTop = rect.YMax - Map(b0, srcY[row], srcY[row + 1], dstY[row], dstY[row + 1]);
                var yBottom = rect.YMax - Map(b1, srcY[row], srcY[row + 1], dstY[row], dstY[row + 1]);
                Quad(x0, yBottom, x1, yTop,
                    uv.X + (a0 - s.TrimX) / s.TrimmedWidth * uv.Width, uv.Y + (b1 - s.TrimY) / s.TrimmedHeight * uv.Height,
                    uv.X + (a1 - s.TrimX) / s.TrimmedWidth * uv.Width, uv.Y + (b0 - s.TrimY) / s.TrimmedHeight * uv.Height);
            }
    }

    /// <summary>The sprite repeated at its full size from the lower left, the last row and column cut.</summary>
    public void Tiled(Sprite s)
    {
        if (s.Width <= 0 || s.Height <= 0) return;
        var across = (int)MathF.Ceiling(rect.Width / s.Width);
        var up = (int)MathF.Ceiling(rect.Height / s.Height);
        if ((long)across * up > MaxTiles) return;
        var uv = s.Uv;
        for (var j = 0; j < up; j++)
            for (var i = 0; i < across; i++)
            {
                // The kept part of this tile, measured across from the tile's left and down from its top.
                var left = rect.X + i * s.Width;
                var top = rect.Y + (j + 1) * s.Height;
                if (!Cut(s.TrimX, s.TrimX + s.TrimmedWidth, 0, rect.XMax - left, out var a0, out var a1)) continue;
                if (!Cut(s.TrimY, s.TrimY + s.TrimmedHeight, top - rect.YMax, float.MaxValue, out var b0, out var b1)) continue;
                Quad(left + a0, top - b1, left + a1, top - b0,
                    uv.X + (a0 - s.TrimX) / s.TrimmedWidth * uv.Width, uv.Y + (b1 - s.TrimY) / s.TrimmedHeight * uv.Height,
                    uv.X + (a1 - s.TrimX) / s.TrimmedWidth * uv.Width, uv.Y + (b0 - s.TrimY) / s.TrimmedHeight * uv.Height);
            }
    }

    /// <summary>The overlap of [a, b] with [start, start + length].</summary>
    static bool Cut(float a, float b, float start, float length, out float from, out float to)
    {
        from = MathF.Max(a, start);
        to = MathF.Min(b, start + length);
        return to > from;
    }

    static float Map(float v, float s0, float s1, float d0, float d1) => s1 > s0 ? d0 + (v - s0) / (s1 - s0) * (d1 - d0) : d0;
}
