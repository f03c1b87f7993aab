namespace Lumbra.Engine;

/// <summary>Draws a whole texture, such as a picture made or downloaded at run time, over the widget.</summary>
public sealed class TextureView : Widget
{
    /// <summary>The texture drawn; nothing is drawn while it is null or released.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, 0 to 1 with v down.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the widget to the texture at one pixel a unit.</summary>
    public void MakePixelPerfect()
    {
        if (Texture is not { } t) return;
        Width = t.Width * UvRect.Width;
        Height = t.Height * UvRect.Height;
    }

    public override Rect? WorldBounds => WorldRect(0);

    public override void Draw(DrawContext context)
    {
        if (Texture is not { Released: false } texture || Width <= 0 || Height <= 0) return;
        var colour = FinalColor;
        if (colour.A <= 0) return;
        context.AddQuad(texture, Transform.LocalToWorld, LocalRect, UvRect, colour);
    }
}
