using Lumbra.Engine;

namespace Lumbra.Game.framework.calls;

/// <summary>
/// What to call on an event, without a code reference to the receiver: a target object, a method name and a
/// text argument. Delivery is a message by name to every component of the target that has the method; a
/// missing target or receiver is silently nothing.
/// </summary>
public sealed class CallMethod
{
    public GameObject? target;
    public string methodName = "";
    public string stringParam = "";

    public CallMethod() { }

    public CallMethod(GameObject? target, string methodName, string stringParam)
    {
        this.target = target;
        this.methodName = methodName;
        this.stringParam = stringParam;
    }

    /// <summary>Delivers with the stored argument.</summary>
    public void Send() => Send(stringParam);

    /// <summary>Delivers with this argument instead of the stored one.</summary>
    public void Send(string argument)
    {
        if (EngineObject.IsAlive(target)) Messages.Send(target!, methodName, argument);
    }
}

/// <summary>Lists of stored calls are delivered in list order, one after the other, in the same frame.</summary>
public static class CallMethodLists
{
    public static void Send(this IEnumerable<CallMethod?>? calls)
    {
        if (calls is null) return;
        foreach (var call in calls.ToArray()) call?.Send();
    }

    public static void Call(this IEnumerable<Kest.CallMethod?>? calls)
    {
        if (calls is null) return;
        foreach (var call in calls.ToArray()) call?.Call();
    }
}
