using Lumbra.Engine;

namespace Kest;

/// <summary>
/// The framework's stored call: a target object, a method name and a text argument. A call with a missing
/// target or an empty method name is nothing; so is a target without such a method.
/// </summary>
public sealed class CallMethod
{
    public GameObject? target;
    public string methodName = "";
    public string stringParam = "";

    public CallMethod() { }

    public CallMethod(GameObject? target, string methodName) : this(target, methodName, "") { }

    public CallMethod(GameObject? target, string methodName, string stringParam) => Set(target, methodName, stringParam);

    public void Set(GameObject? target, string methodName, string stringParam)
    {
        this.target = target;
        this.methodName = methodName;
        this.stringParam = stringParam;
    }

    public void Call() => Call((object?)stringParam);

    public void Call(string argument) => Call((object?)argument);

    /// <summary>Delivers with any value as the argument.</summary>
    public void Call(object? value)
    {
        if (EngineObject.IsAlive(target) && !string.IsNullOrEmpty(methodName)) Messages.Send(target!, methodName, value);
    }
}
