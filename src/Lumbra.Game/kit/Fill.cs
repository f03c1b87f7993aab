using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>A plain rectangle of colour: the fade, the touch filters and the dim behind a window.</summary>
public sealed class Fill : Widget
{
    public override void Draw(DrawContext context)
    {
        var c = FinalColor;
        if (c.A <= 0f) return;
        context.AddQuad(Runtime.Current.Textures.White, Transform.LocalToWorld, LocalRect, new Rect(0, 0, 1, 1), c);
    }
}
