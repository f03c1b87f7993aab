using System.Diagnostics;

namespace Lumbra.Desktop;

/// <summary>
/// What the last frame cost the window: the engine step, building the draw list, handing it to the graphics card
/// (with the wait for the buffer swap), and how many draw calls that made. Read between frames.
/// </summary>
public sealed class FrameMeter
{
    long started;

    /// <summary>Ticks of <see cref="Stopwatch"/> spent in the last engine step.</summary>
    public long StepTicks { get; private set; }
    /// <summary>Ticks spent building the last draw list.</summary>
    public long ListTicks { get; private set; }
    /// <summary>Ticks from handing the last draw list to the card until the frame was shown.</summary>
    public long DrawTicks { get; private set; }
    public int DrawCalls { get; private set; }
    public long FramesDrawn { get; private set; }

    internal void StepBegins() => started = Stopwatch.GetTimestamp();
    internal void StepEnds() => StepTicks = Stopwatch.GetTimestamp() - started;
    internal void ListBegins() => started = Stopwatch.GetTimestamp();
    internal void ListEnds()
    {
        var now = Stopwatch.GetTimestamp();
        ListTicks = now - started;
        started = now;
    }

    internal void Shown(int drawCalls)
    {
        DrawTicks = Stopwatch.GetTimestamp() - started;
        DrawCalls = drawCalls;
        FramesDrawn++;
    }
}
