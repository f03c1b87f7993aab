using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// Keyframes over time for the properties of an object and its named children, written in code:
/// <code>new AnimationClip(0.3f).Scale("", (0, 1f), (0.1f, 0.9f), (0.3f, 1f)).Sprite("Face", (0, "dog_1"), (0.2f, "dog_2")).Event(0.3f, "TapEnd")</code>
/// A path is "" for the animated object itself or a child path such as "Body/Face". Numbers run in straight lines
/// between keys; sprite names and active flags switch at their keys.
/// </summary>
public sealed class AnimationClip(float length, bool loop = false)
{
    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];

    public float Length { get; } = Math.Max(0f, length);
    public bool Loop { get; } = loop;
    public IReadOnlyList<ClipEvent> Events => events;
    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => Add(path, ClipProperty.Position, keys);
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Add(path, ClipProperty.Scale, keys);
    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) =>
        Add(path, ClipProperty.Scale, [.. keys.Select(k => (k.Time, new Vector3(k.Value)))]);
    /// <summary>Degrees about the view axis.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Add(path, ClipProperty.Rotation, [.. keys.Select(k => (k.Time, new Vector3(0, 0, k.Degrees)))]);
    /// <summary>The panel's alpha, or the widget's when the object has no panel.</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Add(path, ClipProperty.Alpha, [.. keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0, 0)))]);
    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) =>
        Add(path, ClipProperty.Color, [.. keys.Select(k => (k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A)))]);

    public AnimationClip Sprite(string path, params (float Time, string Name)[] keys)
    {
        tracks.Add(new ClipTrack(path, ClipProperty.Sprite, [], [.. keys.OrderBy(k => k.Time).Select(k => (k.Time, (object)k.Name))]));
        return this;
    }

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys)
    {
        tracks.Add(new ClipTrack(path, ClipProperty.Active, [], [.. keys.OrderBy(k => k.Time).Select(k => (k.Time, (object)k.Active))]));
        return this;
    }

    /// <summary>Sends a message by method name to the animated object when the clip passes this time.</summary>
    public AnimationClip Event(float time, string methodName, object? parameter = null)
    {
        events.Add(new ClipEvent(time, methodName, parameter));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    AnimationClip Add(string path, ClipProperty property, (float Time, Vector3 Value)[] keys) =>
        Add(path, property, [.. keys.Select(k => (k.Time, new Vector4(k.Value, 0)))]);

    AnimationClip Add(string path, ClipProperty property, (float Time, Vector4 Value)[] keys)
    {
        var curves = new AnimationCurve[4];
        for (var c = 0; c < 4; c++)
            curves[c] = AnimationCurve.Through([.. keys.Select(k => (k.Time, c switch { 0 => k.Value.X, 1 => k.Value.Y, 2 => k.Value.Z, _ => k.Value.W }))]);
        tracks.Add(new ClipTrack(path, property, curves, []));
        return this;
    }
}

public readonly record struct ClipEvent(float Time, string MethodName, object? Parameter);

internal enum ClipProperty { Position, Scale, Rotation, Alpha, Color, Sprite, Active }

/// <summary>One animated property of one object: four curves for numbers, or switching keys for names and flags.</summary>
internal sealed class ClipTrack(string path, ClipProperty property, AnimationCurve[] curves, (float Time, object Value)[] steps)
{
    public string Path { get; } = path;

    public void Apply(GameObject go, float time)
    {
        var t = go.Transform;
        switch (property)
        {
            case ClipProperty.Position: t.LocalPosition = Vector(time); break;
            case ClipProperty.Scale: t.LocalScale = Vector(time); break;
            case ClipProperty.Rotation: t.LocalEulerAngles = t.LocalEulerAngles with { Z = curves[2].Evaluate(time) }; break;
            case ClipProperty.Alpha:
                var a = curves[0].Evaluate(time);
                if (go.GetComponent<Panel>() is { } panel) panel.Alpha = a;
                else if (go.GetComponent<Widget>() is { } w) w.Alpha = a;
                break;
            case ClipProperty.Color:
                if (go.GetComponent<Widget>() is { } widget)
                    widget.Color = new Color(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time), curves[3].Evaluate(time));
                break;
            case ClipProperty.Sprite:
                if (Step(time) is string name && go.GetComponent<SpriteView>() is { } view) view.SpriteName = name;
                break;
            case ClipProperty.Active:
                if (Step(time) is bool active) go.SetActive(active);
                break;
        }
    }

    Vector3 Vector(float time) => new(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time));

    // The key in force: the last at or before the time, or the first before any key.
    object? Step(float time)
    {
        if (steps.Length == 0) return null;
        var value = steps[0].Value;
        foreach (var (at, v) in steps)
            if (at <= time) value = v;
        return value;
    }
}
