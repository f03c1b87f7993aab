using System.Runtime.ExceptionServices;

namespace Lumbra.Content.Baking;

/// <summary>Runs independent pieces of a bake side by side, on a few cores only (the machine is shared with the build).</summary>
public static class Fanout
{
    const int MaxCores = 4;

    /// <summary>Like a parallel for; the first failure comes out as itself, so a bake error keeps its clear message.</summary>
    public static void For(int count, Action<int> body)
    {
        try
        {
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = MaxCores }, body);
        }
        catch (AggregateException e)
        {
            var first = e.Flatten().InnerExceptions.OfType<BakeException>().FirstOrDefault() ?? e.Flatten().InnerExceptions[0];
            ExceptionDispatchInfo.Capture(first).Throw();
        }
    }
}
