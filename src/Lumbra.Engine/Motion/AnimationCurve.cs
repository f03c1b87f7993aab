namespace Lumbra.Engine;

/// <summary>A point of a curve with the slopes of the curve arriving at it and leaving it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,
    /// <summary>Starts again from the first key.</summary>
    Loop,
    /// <summary>Runs back and forth between the end keys.</summary>
    PingPong,
}

/// <summary>
/// A curve through keys, cubic (Hermite) between neighbours and shaped by their tangents. An infinite tangent holds
/// a key's value until the next key, for steps. With no keys it is 0; with one key, that key's value.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public CurveWrap PreWrap { get; set; }
    public CurveWrap PostWrap { get; set; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Count;

    /// <summary>Adds a key in time order; a key at the same time as another replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        var i = keys.FindIndex(k => k.Time >= key.Time);
        if (i < 0) keys.Add(key);
        else if (keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
    }

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (keys.Count == 1) return keys[0].Value;
        var first = keys[0].Time;
        var last = keys[^1].Time;
        if (time < first) time = Wrap(time, first, last, PreWrap);
        else if (time > last) time = Wrap(time, first, last, PostWrap);
        var i = 1;
        while (i < keys.Count - 1 && keys[i].Time < time) i++;
        return Hermite(keys[i - 1], keys[i], time);
    }

    static float Wrap(float time, float first, float last, CurveWrap wrap)
    {
        var span = last - first;
        if (wrap == CurveWrap.Clamp || span <= 0f) return Math.Clamp(time, first, last);
        var offset = time - first;
        if (wrap == CurveWrap.Loop) return first + (offset - MathF.Floor(offset / span) * span);
        var doubled = offset - MathF.Floor(offset / (2 * span)) * 2 * span;
        return first + (doubled <= span ? doubled : 2 * span - doubled);
    }

    static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return time < b.Time ? a.Value : b.Value;
        var s = Math.Clamp((time - a.Time) / dt, 0f, 1f);
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutTangent
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Starts and ends flat: slow out of the first key, slow into the last.</summary>
    public static AnimationCurve EaseInOut(float t0 = 0f, float v0 = 0f, float t1 = 1f, float v1 = 1f) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Straight lines through the given points, for keyframes written in code.</summary>
    public static AnimationCurve Through(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope));
        }
        return curve;

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
