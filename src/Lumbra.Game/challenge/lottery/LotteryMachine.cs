using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.challenge;

/// <summary>
/// The lottery machine's motion: the drum turns and its balls tumble, then one ball rolls down the chute into
/// the tray and the bonus pops out of it. "Skip" jumps to the end; "Retry" starts again.
/// </summary>
public sealed class LotteryMachine : Behaviour
{
    public const string Skip = "Skip", Retry = "Retry";
    public const string ResultState = "Result";

    const float TumbleSeconds = 2.6f, DropSeconds = 0.9f;
    const float DrumRadius = 78f, DrumTurn = 5.5f, BounceHeight = 14f;
    const float PopSeconds = 0.35f;
    const float DrumDegrees = 90f, HandleDegrees = 300f, RollDegrees = 520f;

    public Transform? drum, handle, prizeBall, bonus;
    public readonly List<Transform> balls = [];

    /// <summary>Where the prize ball leaves the drum, where the chute bends and where it rests in the tray.</summary>
    public Vector3 exit, bend, tray;

    float time;
    bool done;
    float popTime;

    public string State => done ? ResultState : ChallengeRoulette.MachineState;

    /// <summary>How far the draw has played, from 0 to 1 (1 once it has played through).</summary>
    public float NormalizedTime => done ? 1f : Math.Min(1f, time / (TumbleSeconds + DropSeconds));

    public void Play()
    {
        time = 0;
        done = false;
        Pose();
    }

    public void SetTrigger(string trigger)
    {
        if (trigger == Skip)
        {
            done = true;
            popTime = 0;
        }
        else if (trigger == Retry) Play();
        Pose();
    }

    protected override void Update()
    {
        if (done) popTime += Time.DeltaTime;
        else time += Time.DeltaTime;
        Pose();
    }

    void Pose()
    {
        var turning = done ? TumbleSeconds : Math.Min(time, TumbleSeconds);
        if (drum is not null) drum.LocalEulerAngles = new Vector3(0, 0, -turning * DrumDegrees);
        if (handle is not null) handle.LocalEulerAngles = new Vector3(0, 0, -turning * HandleDegrees);
        for (var i = 0; i < balls.Count; i++) balls[i].LocalPosition = Tumble(i, turning, done || time >= TumbleSeconds);
        PosePrize();
    }

    // Each ball rides the drum's wall up and falls back through the middle: a circle, a bounce and a settle.
    Vector3 Tumble(int i, float t, bool settled)
    {
        var phase = i * 2.399f;
        var speed = 1.6f + i % 3 * 0.45f;
        if (settled)
        {
            var x = (i - (balls.Count - 1) / 2f) * 17f;
            return new Vector3(x, -DrumRadius + 18 + i % 2 * 14, 0);
        }
        var radius = DrumRadius * (0.45f + 0.5f * (0.5f + 0.5f * MathF.Sin(t * 2.3f + phase)));
        var angle = phase + t * speed * DrumTurn * 0.4f;
        var bounce = MathF.Abs(MathF.Sin(t * (5f + i % 4) + phase)) * BounceHeight;
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle) * 0.8f + bounce, 0);
    }

    void PosePrize()
    {
        if (prizeBall is null) return;
        var drop = done ? 1f : Math.Clamp((time - TumbleSeconds) / DropSeconds, 0, 1);
        prizeBall.GameObject.SetActive(drop > 0);
        // Down the chute in two legs, easing into the tray.
        var eased = 1 - (1 - drop) * (1 - drop);
        prizeBall.LocalPosition = eased < 0.5f ? Vector3.Lerp(exit, bend, eased * 2) : Vector3.Lerp(bend, tray, eased * 2 - 1);
        prizeBall.LocalEulerAngles = new Vector3(0, 0, -eased * RollDegrees);
        if (bonus is null) return;
        bonus.GameObject.SetActive(done);
        var pop = Math.Clamp(popTime / PopSeconds, 0, 1);
        // A little overshoot, as if it sprang out of the ball.
        var scale = pop < 1 ? 0.2f + 1.1f * pop - 0.3f * pop * pop + 0.2f * MathF.Sin(pop * MathF.PI) : 1f;
        bonus.LocalScale = new Vector3(scale, scale, 1);
    }
}
