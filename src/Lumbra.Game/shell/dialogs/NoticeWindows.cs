using Lumbra.Engine;
using Lumbra.Game.framework.server;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The server's notices: the manager that fetches them and its big and small popup, made once per run on an
/// object that outlives scenes, so the name input and the map can show a notice wherever they are.
/// </summary>
public static class NoticeWindows
{
    const string Name = "Notices";
    static readonly (float w, float h) BigSize = (440, 520), SmallSize = (420, 360);
    const float ButtonHeight = 64f;
    const float ButtonMargin = 58f;
    /// <summary>A notice comes later than the popups a screen opens as it starts, so it stands above them (below the fade).</summary>
    const int NoticeDepth = SystemObject.TopDepth - 1000;

    public static InfomationManager Make()
    {
        var root = new GameObject(Name);
        EngineObject.DontDestroyOnLoad(root);
        var notices = root.AddComponent<InfomationManager>();
        notices.bigWindow = Popup(root, BigSize, NoticeDepth);
        notices.smallWindow = Popup(root, SmallSize, NoticeDepth + Look.WindowDepthStep);
        return notices;
    }

    static MessageWindow Popup(Node root, (float w, float h) size, int depth)
    {
        var (w, h) = size;
        var window = Kit.Window(root, new("おしらせ", "Notice"), size, _ => { });
        if (window.GetComponent<Panel>() is { } panel) panel.Depth = depth;
        Node frame = window.window!;
        var textHeight = h - 2 * ButtonMargin - ButtonHeight - 60;
        window.textMesh = frame.Label("", (0, ButtonHeight / 2 - 10), (w - 60, textHeight), TextLook.OnPaper, Look.BodyText);
        // The server's title and text, already in the player's language, replace the window's own and must stay.
        window.titleJp = window.titleEn = "";
        KeepServerText(window.titleLabel);
        KeepServerText(window.textMesh);
        frame.Button(Tone.Confirm, "OK", (0, -h / 2 + ButtonMargin), (180, ButtonHeight)).Sends(window, nameof(MessageWindow.Close));
        return window;
    }

    static void KeepServerText(Label? label)
    {
        if (label?.GetComponent<Caption>() is { } caption) EngineObject.Destroy(caption);
    }
}
