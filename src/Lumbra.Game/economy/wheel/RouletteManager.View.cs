using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.economy;

/// <summary>
/// The wheel's two views: tilted (the board laid back, its prizes standing up on it) and flat. The view button
/// switches between them; the choice holds for the whole run. The board lies back by being drawn squashed under
/// <see cref="tilt"/>, which is what a disc turned away about its horizontal axis looks like from straight ahead.
/// </summary>
public sealed partial class RouletteManager
{
    static readonly RunScoped<bool[]> view = new(() => [true]);

    /// <summary>The board is shown tilted; switched by <see cref="Change3D"/>.</summary>
    public static bool board3DFlag { get => view.Value[0]; set => view.Value[0] = value; }

    public Vector3 board3DRot = new(66, 0, 0);
    public Vector3 cat3DPos, cat2DPos, finger3DPos, finger2DPos, baloon3DPos, baloon2DPos;
    /// <summary>The start button's holder.</summary>
    public GameObject? cat;
    /// <summary>The board's holder, squashed to lay the board back.</summary>
    public GameObject? tilt;

    /// <summary>How much of its height the board keeps in the current view; the prizes stand up by its inverse.</summary>
    public static float Lean(float degrees) => board3DFlag ? MathF.Cos(degrees * MathF.PI / 180f) : 1f;

    public float CurrentLean => Lean(board3DRot.X);

    public void Change3D()
    {
        board3DFlag = !board3DFlag;
        ApplyView();
    }

    /// <summary>Lays the board back or flat and moves the pointer, the hint and the start button to the view's places.</summary>
    public void ApplyView()
    {
        var tilted = board3DFlag;
        if (board is not null) board.Transform.LocalEulerAngles = board.Transform.LocalEulerAngles with { X = tilted ? board3DRot.X : 0f };
        if (tilt is not null) tilt.Transform.LocalScale = new Vector3(1f, CurrentLean, 1f);
        Place(finger, tilted ? finger3DPos : finger2DPos);
        Place(baloon, tilted ? baloon3DPos : baloon2DPos);
        Place(cat, tilted ? cat3DPos : cat2DPos);
    }

    static void Place(GameObject? target, Vector3 at)
    {
        if (target is not null) target.Transform.LocalPosition = at;
    }
}
