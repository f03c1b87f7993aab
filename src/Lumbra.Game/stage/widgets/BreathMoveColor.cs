using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>
/// A colour that pulses between the target's own colour and <see cref="aimColor"/>: it starts at its own, reaches
/// the aim half a pulse later and is back after 1 / <see cref="speed"/> seconds. The target is an image, a label or
/// both; with neither it does nothing.
/// </summary>
public sealed class BreathMoveColor : Behaviour
{
    /// <summary>The phase is wound back by 50 whole turns, so the colour does not jump.</summary>
    const float Wrap = 314.15927f;

    public Color aimColor = Color.White;
    public SpriteView? uiSpriteTarget;
    public Label? uiLabelTarget;
    /// <summary>Pulses per second.</summary>
    public float speed = 1f;
    public Color defaultColor = Color.White;
    public float animationCurve;

    protected override void Start()
    {
        if (IsAlive(uiSpriteTarget)) defaultColor = uiSpriteTarget!.Color;
        if (IsAlive(uiLabelTarget)) defaultColor = uiLabelTarget!.Color;
    }

    protected override void Update()
    {
        animationCurve += speed * Lumbra.Engine.Time.DeltaTime * 2 * MathF.PI;
        if (animationCurve > Wrap) animationCurve -= Wrap;
        var c = MathF.Cos(animationCurve) * 0.5f;
        var colour = Mix(defaultColor, 0.5f + c, aimColor, 0.5f - c);
        if (IsAlive(uiSpriteTarget)) uiSpriteTarget!.Color = colour;
        if (IsAlive(uiLabelTarget)) uiLabelTarget!.Color = colour;
    }

    static Color Mix(Color a, float wa, Color b, float wb) =>
        new(a.R * wa + b.R * wb, a.G * wa + b.G * wb, a.B * wa + b.B * wb, a.A * wa + b.A * wb);
}
