using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>How a text sits on what lies under it.</summary>
public enum TextLook
{
    /// <summary>Dark brown on paper.</summary>
    OnPaper,
    /// <summary>White with a round outline in the shade of the colour under it.</summary>
    OnColour,
}

/// <summary>The look's numbers: colours, sizes and depths that every screen shares.</summary>
public static class Look
{
    public static readonly Color Ink = Color.FromHex("#5a3420");
    public static readonly Color Paper = Color.FromHex("#fffdf6");
    public static readonly Color RibbonShade = Color.FromHex("#b32a38");
    public static readonly Color Dim = Color.FromHex("#3b2410").WithAlpha(0.55f);

    /// <summary>Nothing that must be read is smaller.</summary>
    public const float SmallestText = 14f;
    public const float BodyText = 22f;
    public const float CaptionText = 28f;
    public const float TitleText = 28f;
    public const float OutlineWidth = 3f;

    /// <summary>Nothing that can be pressed is smaller, either way.</summary>
    public const float SmallestTarget = 44f;

    /// <summary>Windows stack above every screen; each new one above the last.</summary>
    public const int WindowDepth = 1000;
    public const int WindowDepthStep = 10;

    /// <summary>Covers any letterboxed screen shape.</summary>
    public const float Everywhere = 4000f;
}
