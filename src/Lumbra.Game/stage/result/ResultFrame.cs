using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// What every mode's result panel stands on: a hidden holder over the play with a dim that swallows clicks, the
/// result logo above a wooden frame, and the frame's window that stretches open once the logo has faded in.
/// The modes fill <see cref="Made.Inner"/> with their own lines and buttons.
/// </summary>
public static class ResultFrame
{
    public const int PanelDepth = 900;
    const float LogoGap = 10f;

    public sealed record Made(GameObject Holder, ResultWindow Panel, Node Inner, Window Window);

    /// <param name="innerY">Where the frame's centre stands below the screen's.</param>
    public static Made Make(Node root, (float w, float h) frame, float innerY, string logo)
    {
        var holder = root.Child("Result").GameObject;
        holder.AddComponent<Panel>().Depth = PanelDepth;
        var panel = holder.AddComponent<ResultWindow>();

        var filter = new Node(holder).Child("Filter").GameObject;
        var dim = filter.AddComponent<Fill>();
        dim.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        dim.Color = Look.Dim;
        filter.AddComponent<BoxCollider>().Size = dim.Size;
        panel.Filter = filter;

        var inner = new Node(holder).Child("Inner", (0, innerY));
        var window = inner.GameObject.AddComponent<Window>();
        panel.window = window;
        inner.Sprite("window_frame", size: (frame.w, frame.h));
        inner.GameObject.AddComponent<BoxCollider>().Size = new Vector2(frame.w, frame.h);
        panel.resultLogo = new Node(holder).Sprite(logo, (0, frame.h / 2 + LogoGap));
        return new Made(holder, panel, inner, window);
    }
}
