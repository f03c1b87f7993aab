using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// A value that lives for one engine run: it starts at its initial value and starts again whenever a new runtime
/// is made, so a second run in the same process (a test) never sees the first run's objects or flags.
/// </summary>
public sealed class RunScoped<T>(Func<T> initial)
{
    public RunScoped(T initial) : this(() => initial) { }

    T value = initial();
    Runtime? owner;

    public T Value
    {
        get
        {
            Sync();
            return value;
        }
        set
        {
            Sync();
            this.value = value;
        }
    }

    void Sync()
    {
        var current = Runtime.Exists ? Runtime.Current : null;
        if (ReferenceEquals(owner, current)) return;
        owner = current;
        value = initial();
    }
}
