using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>How many windows exist: a new window is stacked above all of them.</summary>
public sealed partial class MessageWindow
{
    static long made;
    static (Runtime? runtime, long made, long removals, int count) lastCount;

    public MessageWindow() => made++;

    /// <summary>
    /// The windows that exist, open or closed, in every loaded scene. Finding them walks every object; a screen
    /// makes its windows one after another, so each next count goes on from the last one, as long as no window
    /// came into being in between but the one counted and nothing was removed.
    /// </summary>
    public static int Existing()
    {
        var c = lastCount;
        if (c.runtime == Runtime.Current && c.made == made && c.removals == EngineObject.Removals) return c.count;
        return EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).Count;
    }

    /// <summary>Adds a window to the holder, which <paramref name="existing"/> windows stood before.</summary>
    public static MessageWindow AddCounted(GameObject holder, int existing)
    {
        var window = holder.AddComponent<MessageWindow>();
        lastCount = (Runtime.Current, made, EngineObject.Removals, existing + 1);
        return window;
    }
}
