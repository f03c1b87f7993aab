namespace Lumbra.Engine;

/// <summary>The shape of a tween's progress. Names follow the usual easing vocabulary, so a scene can say "easeOutBack".</summary>
public enum EaseType
{
    Linear,
    Spring,
    /// <summary>A shake that dies away and ends where it began: the value at the end is the start value.</summary>
    Punch,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
}

/// <summary>
/// Easing functions: each maps progress 0..1 to a fraction of the way, 0 at the start and 1 at the end (except
/// <see cref="EaseType.Punch"/>, which returns to 0). Back, elastic and spring overshoot on purpose.
/// </summary>
public static class Ease
{
    /// <summary>How far a back ease pulls behind its start; 1.70158 gives the familiar 10% overshoot.</summary>
    public const float BackOvershoot = 1.70158f;
    const float BackInOut = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    const float Tau = MathF.PI * 2f;

    public static float Evaluate(EaseType type, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return type switch
        {
            EaseType.Linear => t,
            EaseType.Spring => Spring(t),
            EaseType.Punch => Punch(t),
            EaseType.EaseInQuad => t * t,
            EaseType.EaseOutQuad => Out(t, static x => x * x),
            EaseType.EaseInOutQuad => InOut(t, static x => x * x),
            EaseType.EaseInCubic => t * t * t,
            EaseType.EaseOutCubic => Out(t, static x => x * x * x),
            EaseType.EaseInOutCubic => InOut(t, static x => x * x * x),
            EaseType.EaseInQuart => t * t * t * t,
            EaseType.EaseOutQuart => Out(t, static x => x * x * x * x),
            EaseType.EaseInOutQuart => InOut(t, static x => x * x * x * x),
            EaseType.EaseInQuint => t * t * t * t * t,
            EaseType.EaseOutQuint => Out(t, static x => x * x * x * x * x),
            EaseType.EaseInOutQuint => InOut(t, static x => x * x * x * x * x),
            EaseType.EaseInSine => SineIn(t),
            EaseType.EaseOutSine => Out(t, SineIn),
            EaseType.EaseInOutSine => InOut(t, SineIn),
            EaseType.EaseInExpo => ExpoIn(t),
            EaseType.EaseOutExpo => Out(t, ExpoIn),
            EaseType.EaseInOutExpo => InOut(t, ExpoIn),
            EaseType.EaseInCirc => CircIn(t),
            EaseType.EaseOutCirc => Out(t, CircIn),
            EaseType.EaseInOutCirc => InOut(t, CircIn),
            EaseType.EaseInBack => BackIn(t, BackOvershoot),
            EaseType.EaseOutBack => Out(t, static x => BackIn(x, BackOvershoot)),
            EaseType.EaseInOutBack => InOut(t, static x => BackIn(x, BackInOut)),
            EaseType.EaseInBounce => 1f - BounceOut(1f - t),
            EaseType.EaseOutBounce => BounceOut(t),
            EaseType.EaseInOutBounce => InOut(t, static x => 1f - BounceOut(1f - x)),
            EaseType.EaseInElastic => ElasticIn(t),
            EaseType.EaseOutElastic => Out(t, ElasticIn),
            EaseType.EaseInOutElastic => InOut(t, ElasticIn),
            _ => t,
        };
    }

    /// <summary>The value between two numbers at progress t.</summary>
    public static float Lerp(EaseType type, float from, float to, float t) => from + (to - from) * Evaluate(type, t);

    // Every "out" curve is its "in" curve turned half round; every "in-out" is the "in" curve, then the "out" curve.
    static float Out(float t, Func<float, float> inCurve) => 1f - inCurve(1f - t);

    static float InOut(float t, Func<float, float> inCurve) =>
        t < 0.5f ? inCurve(t * 2f) / 2f : 1f - inCurve((1f - t) * 2f) / 2f;

    static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
    static float CircIn(float t) => 1f - MathF.Sqrt(1f - t * t);
    static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    static float ElasticIn(float t)
    {
        if (t <= 0f || t >= 1f) return t;
        var s = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * Tau / ElasticPeriod);
    }

    static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // Rushes past the end, swings back and settles on it.
    static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    // A shake that fades out; zero at both ends.
    static float Punch(float t) =>
        t <= 0f || t >= 1f ? 0f : MathF.Pow(2f, -10f * t) * MathF.Sin(t * Tau / ElasticPeriod);

    /// <summary>Reads a name such as "easeOutBack", "EaseOutBack" or "linear"; unknown names give linear.</summary>
    public static EaseType Parse(string name)
    {
        if (Enum.TryParse<EaseType>(name, ignoreCase: true, out var t)) return t;
        return Enum.TryParse("Ease" + name, ignoreCase: true, out t) ? t : EaseType.Linear;
    }
}
