namespace Lumbra.Engine;

/// <summary>A named state of an animator: a clip, its speed, and the state that follows when it completes.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? Next = null);

/// <summary>A set of named states that animators can share; the first state added is where an animator starts.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public string? DefaultState { get; set; }
    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        states[name] = new AnimatorState(name, clip, speed, next);
        DefaultState ??= name;
        return this;
    }
}

/// <summary>
/// Plays the clips of named states on its object. <see cref="NormalizedTime"/> counts clip lengths since the state
/// began (1.5 is half way through the second round of a looping clip; a clip that does not loop holds its last
/// frame past 1). A state with a next state moves on when its clip completes. Clip events send messages by
/// method name to the object. Animators step after the behaviours' Update, as tweens do.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? controller;
    AnimatorState? state;
    GameObject?[] bound = [];
    float time;
    bool fresh;
    // A copy of an animator steps itself, not the animator it was copied from.
    [NotCloned] Action? stepper;
    Runtime? hookedOn;

    /// <summary>Setting a controller starts its default state; setting none stops the animator where it is.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            if (value?.DefaultState is { } first) Play(first);
        }
    }

    public float Speed { get; set; } = 1f;
    public string? CurrentState => state?.Name;
    public float NormalizedTime => state is null ? 0f : state.Clip.Length > 0f ? time / state.Clip.Length : 1f;

    public Animator AddState(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        var first = controller is null;
        controller ??= new AnimatorController();
        controller.AddState(name, clip, speed, next);
        if (first && state is null) Play(name);
        return this;
    }

    public bool HasState(string name) => controller?.States.ContainsKey(name) == true;

    /// <summary>Switches to a state at a point of its clip (0 its start, 1 its end) and shows that frame at once.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller is null || !controller.States.TryGetValue(stateName, out var next))
        {
            Diagnostics.Fault($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        state = next;
        time = normalizedTime * next.Clip.Length;
        fresh = true;
        Bind(next.Clip);
        Sample();
    }

    // Each track's object, found again at every start of a state; a state played again keeps its array.
    void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (bound.Length != tracks.Count) bound = new GameObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
            bound[i] = tracks[i].Path.Length == 0 ? GameObject : Transform.Find(tracks[i].Path)?.GameObject;
    }

    protected override void OnEnable()
    {
        stepper ??= Step;
        hookedOn = Runtime.Current;
        hookedOn.AfterUpdate += stepper;
    }

    protected override void OnDisable()
    {
        if (hookedOn is not null) hookedOn.AfterUpdate -= stepper;
        hookedOn = null;
    }

    void Step()
    {
        if (state is null || !IsActiveAndEnabled) return;
        var clip = state.Clip;
        var before = time;
        time += Time.DeltaTime * Speed * state.Speed;
        FireEvents(clip, before, time);
        if (state is null || clip != state.Clip) return;
        if (!clip.Loop && time >= clip.Length && state.Next is { } next)
        {
            Play(next);
            return;
        }
        Sample();
    }

    void Sample()
    {
        if (state is null) return;
        var clip = state.Clip;
        var at = clip.Loop && clip.Length > 0f ? time - MathF.Floor(time / clip.Length) * clip.Length : Math.Clamp(time, 0f, clip.Length);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (bound[i] is { } go && IsAlive(go)) tracks[i].Apply(go, at);
    }

    // Events in (before, now], each round of a looping clip; the very first step also takes an event at its start.
    void FireEvents(AnimationClip clip, float before, float now)
    {
        if (clip.Events.Count == 0 || now <= before && !fresh) return;
        var length = clip.Length;
        var includeStart = fresh;
        fresh = false;
        var firstRound = length > 0f && clip.Loop ? MathF.Floor(before / length) : 0f;
        var lastRound = length > 0f && clip.Loop ? MathF.Floor(now / length) : 0f;
        for (var round = firstRound; round <= lastRound; round++)
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var e = clip.Events[i];
                var at = round * length + e.Time;
                if ((at > before || includeStart && at == before) && at <= now) Messages.Send(GameObject, e.MethodName, e.Parameter);
                if (state?.Clip != clip) return;
            }
    }
}
