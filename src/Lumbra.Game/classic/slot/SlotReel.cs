using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic.slot;

/// <summary>
/// One reel: it turns at 300 degrees a second, and once asked to stop it settles at the next stop angle of its
/// target symbol that it reaches. Its angle is one number from 0 to 360; the symbols it shows follow the angle while
/// it turns and the strip position it was asked for once it stops, so it always shows what is judged.
/// </summary>
public abstract class Reel : Behaviour
{
    public enum Mode { Stay, Roll, Stop }

    public const float DegreesPerSecond = 300f;
    public const int Positions = 64;

    public Mode mode = Mode.Stay;
    public int stopNumeber;
    public int stopPosition;
    public bool stopFlag;
    public float angle;
    /// <summary>The symbols on show, top to bottom; the middle one is the judged symbol once stopped.</summary>
    public SpriteView?[] faces = [];
    public float symbolStep = 90f;

    protected abstract int[] Strip { get; }

    /// <summary>By symbol 1 to 7: the windows in the order they are tested, each (from, to, stop angle).</summary>
    protected abstract (float from, float to, float stop)[][] Windows { get; }

    public int Sorting(int position) => position is >= 0 and < Positions ? Strip[position] : 0;

    public int GetNumber() => stopNumeber;

    public void Stop(int position)
    {
        stopPosition = position;
        stopNumeber = Sorting(position);
        stopFlag = true;
    }

    protected override void Update()
    {
        if (mode == Mode.Stop) stopFlag = false;
        if (mode == Mode.Roll) Turn(DegreesPerSecond * Time.DeltaTime);
        ShowFaces();
    }

    /// <summary>Turns by a step and, when a stop is asked, settles in a window that the step reached or crossed.</summary>
    public void Turn(float degrees)
    {
        var from = angle;
        angle = (angle + degrees) % 360f;
        if (!stopFlag || stopNumeber is < 1 or > 7) return;
        foreach (var (lo, hi, stop) in Windows[stopNumeber - 1])
        {
            if (!Swept(from, degrees, lo, hi)) continue;
            angle = stop;
            mode = Mode.Stop;
            MainManager.instance?.PlaySound(MainManager.SoundType.HinderCrush);
            return;
        }
    }

    /// <summary>Whether turning from an angle by a step touches a window; a window from 350 to 10 wraps past 0.</summary>
    static bool Swept(float from, float degrees, float lo, float hi)
    {
        if (degrees >= 360f) return true;
        var start = from;
        var end = from + degrees;
        bool Overlaps(float a, float b) => end >= a && start <= b || end >= a + 360f && start <= b + 360f;
        return lo <= hi ? Overlaps(lo, hi) : Overlaps(lo, 360f) || Overlaps(0f, hi);
    }

    /// <summary>The strip position on show: the one asked for once stopped, else where the angle has turned to.</summary>
    public float ShownPosition => mode == Mode.Stop ? stopPosition : angle / 360f * Positions;

    void ShowFaces()
    {
        if (faces.Length == 0) return;
        var shown = ShownPosition;
        var whole = (int)MathF.Floor(shown);
        var fraction = shown - whole;
        var middle = faces.Length / 2;
        for (var i = 0; i < faces.Length; i++)
        {
            if (faces[i] is not { } face) continue;
            var position = ((whole + i - middle) % Positions + Positions) % Positions;
            face.SpriteName = SlotArt.Symbol(Sorting(position));
            face.Transform.LocalPosition = new System.Numerics.Vector3(0, (middle - i + fraction) * symbolStep, 0);
        }
    }
}
