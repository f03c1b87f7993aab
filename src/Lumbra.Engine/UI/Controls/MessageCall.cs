namespace Lumbra.Engine;

/// <summary>
/// A handler named by target object and method, as a screen binds a control's events. A call with no target or
/// method does nothing; a target without such a method is a wiring fault (logged in play, failing a test).
/// </summary>
public readonly record struct MessageCall(GameObject? Target, string? Method)
{
    public bool IsSet => Target is not null && !string.IsNullOrEmpty(Method);

    public void Send(object? argument)
    {
        if (!IsSet || !EngineObject.IsAlive(Target)) return;
        if (!Messages.Send(Target!, Method!, argument))
            Diagnostics.Fault($"Nothing on '{Target!.Name}' receives '{Method}'.");
    }
}
