using Lumbra.Engine;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// What the game shows, as a player's eye takes it in: widgets that are switched on in an active branch, not
/// faded out and under a camera, found by their text or sprite name.
/// </summary>
public sealed partial class JourneyDriver
{
    /// <summary>
    /// The screen pixel (origin top left) at the centre of the first visible widget that shows this text or
    /// sprite, or null. Texts match whole, sprites by name.
    /// </summary>
    public float[]? Locate(string textOrSprite) => On(() => LocateHere(textOrSprite));

    float[]? LocateHere(string textOrSprite)
    {
        foreach (var w in EngineObject.FindObjectsOfType<Widget>())
        {
            if (!Drawn(w) || !Shows(w, textOrSprite)) continue;
            var camera = CameraOf(w);
            if (camera is null) continue;
            var (a, _, c, _) = w.WorldCorners;
            var centre = camera.WorldToScreenPoint((a + c) / 2);
            return [centre.X, Screen.Height - centre.Y];
        }
        return null;
    }

    /// <summary>
    /// Everything on screen as the eye takes it in: text or sprite name, centre x and y in screen pixels (origin top
    /// left), and the direction its own x axis points on screen (turned or mirrored pictures read the other way).
    /// </summary>
    public float[][] Spots(string[] names) => On(() =>
    {
        var spots = new List<float[]>();
        foreach (var w in EngineObject.FindObjectsOfType<Widget>())
        {
            if (!Drawn(w) || CameraOf(w) is not { } camera) continue;
            var name = Array.IndexOf(names, Describe(w));
            if (name < 0) name = Array.IndexOf(names, ShownText(w));
            if (name < 0) continue;
            var (a, b, c, _) = w.WorldCorners;
            var centre = camera.WorldToScreenPoint((a + c) / 2);
            var axis = camera.WorldToScreenPoint(b) - camera.WorldToScreenPoint(a);
            spots.Add([name, centre.X, Screen.Height - centre.Y, axis.X, -axis.Y]);
        }
        return spots.ToArray();
    });

    /// <summary>Every visible text and sprite name, for a failure message.</summary>
    public string[] Visible() => On(() =>
        EngineObject.FindObjectsOfType<Widget>().Where(Drawn).Select(Describe).Where(s => s.Length > 0).Distinct().ToArray());

    /// <summary>What a player could see: switched on, in an active branch, and not fully faded out.</summary>
    static bool Drawn(Widget w) => w.IsActiveAndEnabled && w.FinalColor.A > 0f;

    static bool Shows(Widget w, string what) => Describe(w) == what || ShownText(w) == what;

    // Texts and sprite names are read by property name, so the harness does not tie itself to widget classes.
    static string ShownText(Widget w) => w.GetType().GetProperty("Text")?.GetValue(w) as string ?? "";

    static string Describe(Widget w) =>
        w.GetType().GetProperty("SpriteName")?.GetValue(w) as string is { Length: > 0 } s ? s : ShownText(w);

    static Camera? CameraOf(Widget w)
    {
        Camera? best = null;
        foreach (var c in Camera.AllCameras)
            if (c.IsActiveAndEnabled && c.Sees(w.GameObject) && (best is null || c.Depth > best.Depth)) best = c;
        return best;
    }

    /// <summary>The screen pixels (origin top left) of every visible sprite whose name starts so.</summary>
    public float[][] LocateAll(string spritePrefix) => On(() => EngineObject.FindObjectsOfType<Widget>()
        .Where(w => Drawn(w) && Describe(w).StartsWith(spritePrefix, StringComparison.Ordinal) && CameraOf(w) is not null)
        .Select(w =>
        {
            var (a, _, c, _) = w.WorldCorners;
            var centre = CameraOf(w)!.WorldToScreenPoint((a + c) / 2);
            return new[] { centre.X, Screen.Height - centre.Y };
        }).ToArray());
}
