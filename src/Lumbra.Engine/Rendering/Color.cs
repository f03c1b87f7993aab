using System.Globalization;

namespace Lumbra.Engine;

/// <summary>A colour with straight (not premultiplied) components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>"#RRGGBB", "RRGGBB" or with alpha "RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"'{hex}' is not a colour.");
        if (h.Length == 6) v = (v << 8) | 0xff;
        return new((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
    }

    public static bool TryFromHex(string hex, out Color color)
    {
        try
        {
            color = FromHex(hex);
            return true;
        }
        catch (FormatException)
        {
            color = White;
            return false;
        }
    }

    /// <summary>Premultiplied RGBA8 packed with red in the lowest byte, as the renderer's vertices want it.</summary>
    public uint ToPremultipliedPacked()
    {
        var a = Math.Clamp(A, 0f, 1f);
        static uint B8(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return B8(R * a) | B8(G * a) << 8 | B8(B * a) << 16 | B8(a) << 24;
    }
}

/// <summary>An axis-aligned rectangle; in view units y points up and (X, Y) is the lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(float x, float y) => x >= X && x < XMax && y >= Y && y < YMax;
    public static Rect FromCenter(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, w, h);

    public bool Overlaps(Rect o) => X <= o.XMax && o.X <= XMax && Y <= o.YMax && o.Y <= YMax;

    public Rect Expanded(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public Rect Intersect(Rect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var w = Math.Min(XMax, o.XMax) - x;
        var h = Math.Min(YMax, o.YMax) - y;
        return new Rect(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}

/// <summary>A rectangle in whole pixels with the origin at the top left, as the host's screen has it.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
