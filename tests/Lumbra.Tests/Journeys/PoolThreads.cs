namespace Lumbra.Tests.Journeys;

/// <summary>
/// Each running journey holds a pool thread of the test runner while it waits on its game's own thread, and the
/// journeys' servers, transfers and replies run on the pool as well. With as many journeys running as the pool
/// starts with threads, every reply would wait for the pool to grow, which it does a thread at a time; on a loaded
/// machine a reply then took minutes. The pool starts wide enough for every journey that runs side by side.
/// </summary>
static class PoolThreads
{
    const int AtLeast = 96;

    static PoolThreads()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, AtLeast), Math.Max(ports, AtLeast));
    }

    /// <summary>Widens the pool once; later calls do nothing.</summary>
    public static void Ensure()
    {
    }
}
