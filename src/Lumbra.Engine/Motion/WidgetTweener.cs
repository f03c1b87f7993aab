using System.Numerics;

namespace Lumbra.Engine;

/// <summary>How a widget tween runs: once and stop, round again, or there and back.</summary>
public enum TweenStyle { Once, Loop, PingPong }

/// <summary>A receiver of a message by method name; a missing receiver is no error.</summary>
public readonly record struct MessageTarget(GameObject? Target, string MethodName)
{
    public void Send()
    {
        if (Target is null || string.IsNullOrEmpty(MethodName)) return;
        Messages.Send(Target, MethodName, null);
    }
}

/// <summary>
/// A tween that lives on a widget's object as a component, set up in the scene: from, to, duration, delay, style
/// and a curve over 0..1. Enabling it plays it from where its factor stands; a tween of style Once disables itself
/// when it reaches its end and then sends <see cref="OnFinished"/>. Subclasses say what the factor moves.
/// </summary>
public abstract class WidgetTweener : Behaviour
{
    // Steps of 1/60 s do not add up exactly in floats: a second is 60 steps, not 61.
    const float RoundingSlack = 1e-4f;

    float delayLeft;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public TweenStyle Style { get; set; }
    /// <summary>Maps time to progress; the default is a straight line from (0, 0) to (1, 1).</summary>
    public AnimationCurve Curve { get; set; } = AnimationCurve.Linear();
    public bool IgnoreTimeScale { get; set; }
    public List<MessageTarget> OnFinished { get; } = [];

    /// <summary>Progress from the start (0) to the end (1).</summary>
    public float Factor { get; private set; }
    /// <summary>1 when playing forward, -1 when playing in reverse.</summary>
    public int Direction { get; private set; } = 1;

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        Direction = forward ? 1 : -1;
        if (Enabled) return;
        Enabled = true;
    }

    /// <summary>Back to the end it starts from in its current direction, with its delay to wait again.</summary>
    public void ResetToBeginning()
    {
        Factor = Direction < 0 ? 1f : 0f;
        delayLeft = Delay;
        Sample(Factor);
    }

    /// <summary>Shows the tween at a factor without playing it.</summary>
    public void Sample(float factor) => Apply(Curve.Evaluate(Math.Clamp(factor, 0f, 1f)));

    protected abstract void Apply(float t);

    protected override void OnEnable() => delayLeft = Delay;

    protected override void Update()
    {
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > RoundingSlack) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var next = Duration > 0f ? Factor + dt / Duration * Direction : Direction > 0 ? 1f : 0f;
        var finished = false;
        if (Style == TweenStyle.Loop)
        {
            next -= MathF.Floor(next);
        }
        else if (Style == TweenStyle.PingPong)
        {
            if (next > 1f) { next = 2f - next; Direction = -1; }
            else if (next < 0f) { next = -next; Direction = 1; }
            next = Math.Clamp(next, 0f, 1f);
        }
        else if (Direction > 0 ? next >= 1f - RoundingSlack : next <= RoundingSlack)
        {
            next = Math.Clamp(next, 0f, 1f);
            finished = true;
        }
        Factor = next;
        Sample(Factor);
        if (!finished) return;
        Enabled = false;
        foreach (var f in OnFinished.ToArray()) f.Send();
    }
}

/// <summary>Moves its object between two positions (the parent's units unless <see cref="WorldSpace"/>).</summary>
public sealed class TweenPosition : WidgetTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public bool WorldSpace { get; set; }

    protected override void Apply(float t)
    {
        var p = Vector3.Lerp(From, To, t);
        if (WorldSpace) Transform.Position = p;
        else Transform.LocalPosition = p;
    }
}

public sealed class TweenScale : WidgetTweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;
    protected override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);
}

/// <summary>Turns its object between two sets of angles in degrees; z turns the drawing.</summary>
public sealed class TweenRotation : WidgetTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    protected override void Apply(float t) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, t);
}

/// <summary>Fades the panel on its object, or the widget when there is no panel.</summary>
public sealed class TweenAlpha : WidgetTweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void Apply(float t)
    {
        var a = From + (To - From) * t;
        if (GetComponent<Panel>() is { } panel) panel.Alpha = a;
        else if (GetComponent<Widget>() is { } widget) widget.Alpha = a;
    }
}

public sealed class TweenColor : WidgetTweener
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void Apply(float t)
    {
        if (GetComponent<Widget>() is { } widget) widget.Color = Color.Lerp(From, To, t);
    }
}

/// <summary>Resizes the widget on its object, in units.</summary>
public sealed class TweenSize : WidgetTweener
{
    public Vector2 From { get; set; } = new(100, 100);
    public Vector2 To { get; set; } = new(100, 100);

    protected override void Apply(float t)
    {
        if (GetComponent<Widget>() is { } widget) widget.Size = Vector2.Lerp(From, To, t);
    }
}
