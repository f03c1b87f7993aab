using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The one thread a journey's game runs on, from its start to its end, after which the thread ends too. A
/// journey's load context is dropped when the journey ends; a thread that went on to run the next journey's game
/// would carry the runtime's per-thread state of the dropped one, which the runtime does not always clear.
/// </summary>
sealed class GameThread : IDisposable
{
    readonly BlockingCollection<Action> work = [];
    readonly Thread thread;

    public GameThread(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = "game " + name };
        thread.Start();
    }

    /// <summary>Runs the call on the game's thread and waits for it; what it throws is thrown here.</summary>
    public T Run<T>(Func<T> call)
    {
        if (Thread.CurrentThread == thread) return call();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                result = call();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    void Run()
    {
        foreach (var item in work.GetConsumingEnumerable()) item();
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }
}
