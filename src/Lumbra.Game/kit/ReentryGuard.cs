using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>
/// Keeps a sender from being entered again while it is still sending: a binding that leads back to its own sender
/// (a button bound to its own tap, a tab row whose handler chooses again) would otherwise recurse until the stack
/// runs out. The second entry is dropped and reported as a fault, once per sender.
/// </summary>
public sealed class ReentryGuard
{
    bool inside;
    bool reported;

    /// <summary>False, with the fault told once, when the sender is already sending.</summary>
    public bool Enter(Component sender, string what)
    {
        if (!inside)
        {
            inside = true;
            return true;
        }
        if (!reported)
        {
            reported = true;
            Diagnostics.Fault($"'{sender.GameObject.Name}' sends its {what} back to itself; the loop is cut.");
        }
        return false;
    }

    public void Leave() => inside = false;
}
