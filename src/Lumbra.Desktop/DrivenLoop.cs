namespace Lumbra.Desktop;

/// <summary>What a driven window does in its next frame.</summary>
enum OrderKind
{
    /// <summary>One engine step with what the window took in, then a drawn frame.</summary>
    Step,
    /// <summary>A frame with no step and no drawing: the window only takes in its events.</summary>
    Idle,
    /// <summary>A piece of work on the window's thread, between frames.</summary>
    Job,
    /// <summary>A drawn frame with no step, whose back buffer is saved as a picture.</summary>
    Shot,
    Quit,
}

sealed class Order(OrderKind kind)
{
    public OrderKind Kind { get; } = kind;
    public Func<object?>? Job { get; init; }
    public string? Path { get; init; }
    public object? Result { get; set; }
    public Exception? Error { get; set; }
}

/// <summary>
/// The handoff between a driven window's loop and the caller outside. The loop waits at the top of each frame for
/// the next order; an order counts as done only when its frame has been drawn, shown and the window has taken in
/// its events, so the caller always meets the game standing still.
/// </summary>
sealed class DrivenLoop
{
    /// <summary>How long a caller waits for one frame before it calls the window stuck.</summary>
    static readonly TimeSpan FrameTimeout = TimeSpan.FromSeconds(60);

    readonly SemaphoreSlim given = new(0), finished = new(0);
    Order? order;
    Exception? closedBy;
    bool closed;

    /// <summary>Caller side: hands the loop an order and waits until its frame is over.</summary>
    public Order Do(Order next)
    {
        if (closed) throw new InvalidOperationException("The window is closed.", closedBy);
        order = next;
        given.Release();
        if (!finished.Wait(FrameTimeout)) throw new TimeoutException($"The window did not finish a {next.Kind} frame in time.");
        if (next.Error is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(next.Error);
        if (closed && next.Kind != OrderKind.Quit) throw new InvalidOperationException("The window closed.", closedBy);
        return next;
    }

    /// <summary>
    /// Loop side, at the top of a frame: the previous order is done (the first time: the window is open); waits
    /// for the next.
    /// </summary>
    public Order Next()
    {
        finished.Release();
        given.Wait();
        return order!;
    }

    /// <summary>Loop side: the loop has ended, for good or because it failed.</summary>
    public void Closed(Exception? error)
    {
        closedBy = error;
        closed = true;
        if (order is not null && error is not null) order.Error ??= error;
        finished.Release();
    }

    public void WaitReady()
    {
        if (!finished.Wait(FrameTimeout)) throw new TimeoutException("The window did not open in time.");
        if (closed) throw new InvalidOperationException("The window could not open: " + closedBy?.Message, closedBy);
    }
}
