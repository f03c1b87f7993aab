using System.Numerics;

namespace Lumbra.Engine;

public enum CameraClearFlags { SolidColor, Nothing }

/// <summary>
/// An orthographic camera. It shows <see cref="OrthographicSize"/> units above and below its position, in the part
/// of the screen given by <see cref="Rect"/> (0 to 1, origin bottom left). Cameras draw in order of depth.
/// </summary>
public sealed class Camera : Behaviour
{
    static readonly List<Camera> all = [];

    /// <summary>Half the view height in units; 400 shows the game's 800-unit-tall view.</summary>
    public float OrthographicSize { get; set; } = 400f;
    public float Depth { get; set; }
    public Rect Rect { get; set; } = new(0, 0, 1, 1);
    /// <summary>Bit n set: objects on layer n are drawn and picked.</summary>
    public int CullingMask { get; set; } = -1;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.36f, 0.21f, 0.13f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => all;

    /// <summary>What this camera drew last frame, kept for the next; see <see cref="Runtime"/>.</summary>
    [NotCloned] internal readonly GatheredRenderers Gathered = new();

    protected override void OnEnable()
    {
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void OnDisable()
    {
        all.Remove(this);
        // A camera switched off draws nothing and gathers nothing: it holds on to none of the objects it last drew,
        // which may be on their way out with their screen.
        Gathered.Forget();
    }

    internal static void ResetAll() => all.Clear();

    public PixelRect PixelRect
    {
        get
        {
            var w = Screen.Width;
            var h = Screen.Height;
            var x0 = (int)MathF.Round(Math.Clamp(Rect.X, 0, 1) * w);
            var x1 = (int)MathF.Round(Math.Clamp(Rect.XMax, 0, 1) * w);
            var y0 = (int)MathF.Round(Math.Clamp(Rect.Y, 0, 1) * h);
            var y1 = (int)MathF.Round(Math.Clamp(Rect.YMax, 0, 1) * h);
            return new PixelRect(x0, h - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.Height == 0 ? 1f : p.Width / (float)p.Height;
        }
    }

    /// <summary>Half the view width in units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    public Matrix4x4 Projection
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateTranslation(-pos.X, -pos.Y, 0) * Matrix4x4.CreateScale(1f / HalfWidth, 1f / OrthographicSize, 1f);
        }
    }

    /// <summary>Screen pixels (origin bottom left) to world units.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = PixelRect;
        var bottom = Screen.Height - (p.Y + p.Height);
        var nx = p.Width == 0 ? 0 : (screen.X - p.X) / p.Width * 2 - 1;
        var ny = p.Height == 0 ? 0 : (screen.Y - bottom) / p.Height * 2 - 1;
        var pos = Transform.Position;
        return new Vector3(pos.X + nx * HalfWidth, pos.Y + ny * OrthographicSize, screen.Z);
    }

    /// <summary>World units to screen pixels (origin bottom left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = PixelRect;
        var bottom = Screen.Height - (p.Y + p.Height);
        var pos = Transform.Position;
        var nx = (world.X - pos.X) / HalfWidth;
        var ny = (world.Y - pos.Y) / OrthographicSize;
        return new Vector3(p.X + (nx + 1) / 2 * p.Width, bottom + (ny + 1) / 2 * p.Height, world.Z);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var p = PixelRect;
        var bottom = Screen.Height - (p.Y + p.Height);
        return screen.X >= p.X && screen.X < p.X + p.Width && screen.Y >= bottom && screen.Y < bottom + p.Height;
    }

    public bool Sees(GameObject go) => (CullingMask & (1 << (go.Layer & 31))) != 0;
}

/// <summary>The renderers a camera sees, as gathered from the trees and in drawing order, with what they were sorted by.</summary>
internal sealed class GatheredRenderers
{
    /// <summary>The <see cref="TreeVersion"/> and culling mask they were gathered at; 0 before the first gathering.</summary>
    public long Version;
    public int Mask;
    public readonly List<Renderer> InTreeOrder = [];
    public readonly List<Renderer> Sorted = [];
    /// <summary>The sorting order and depth of each renderer in tree order when last sorted.</summary>
    public (int Order, int Depth)[] Keys = [];

    public void Forget()
    {
        Version = 0;
        InTreeOrder.Clear();
        Sorted.Clear();
    }
}

/// <summary>The host's drawing surface in pixels.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 480;
    public static int Height { get; internal set; } = 800;
}
