using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.kit;

/// <summary>
/// Windows in the look of the game: paper in a wooden frame under a ribbon title, over a dimmed screen that
/// swallows clicks, a close button in the top right corner, and a motion and a sound to open and to close.
/// </summary>
public static class Kit
{
    const float RibbonHeight = 72f;
    const float RibbonInset = 12f;
    const float CloseInset = 14f;
    const float CloseSize = 56f;

    /// <summary>
    /// A closed window under the parent; <paramref name="body"/> fills it, with (0, 0) at the centre of the paper.
    /// Open it with <see cref="MessageWindow.Open"/>.
    /// </summary>
    public static MessageWindow Window(Node parent, Text title, (float w, float h) size, Action<Node> body, bool closeButton = true)
    {
        var (w, h) = size;
        var holder = parent.Child("Window " + title.English).GameObject;
        var panel = holder.AddComponent<Panel>();
        var existing = MessageWindow.Existing();
        panel.Depth = Look.WindowDepth + Look.WindowDepthStep * existing;
        var popup = MessageWindow.AddCounted(holder, existing);

        var dim = new Node(holder).Child("Dim").GameObject;
        var shade = dim.AddComponent<Fill>();
        shade.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        shade.Color = Look.Dim;
        dim.AddComponent<BoxCollider>().Size = shade.Size;
        dim.SetActive(false);
        popup.fillter = dim;

        var frame = new Node(holder).Child("Frame");
        frame.Sprite("window_frame", size: (w, h));
        frame.GameObject.AddComponent<BoxCollider>().Size = new Vector2(w, h);
        var ribbon = frame.Sprite("window_ribbon", (0, h / 2 - RibbonInset), (Math.Min(w + 40, 460), RibbonHeight));
        popup.titleLabel = new Node(ribbon.GameObject).Label(title, (0, 6), (ribbon.Width - 130, RibbonHeight - 28), TextLook.OnColour,
            Look.TitleText, Look.RibbonShade);
        popup.titleJp = title.Japanese;
        popup.titleEn = title.English;
        body(frame.Child("Body", (0, -RibbonInset)));
        if (closeButton) CloseButton(frame, popup, (w / 2 - CloseInset, h / 2 - CloseInset));

        frame.GameObject.SetActive(false);
        popup.window = frame.GameObject;
        popup.openTweenType = popup.closeTweenType = MessageWindow.TweenType.Scale;
        popup.tweenTime = 0.3f;
        holder.AddComponent<WindowSounds>().Watch(popup);
        return popup;
    }

    static void CloseButton(Node frame, MessageWindow popup, (float x, float y) at)
    {
        var go = frame.Child("Close", at).GameObject;
        var face = go.AddComponent<SpriteView>();
        face.SpriteName = "button_close";
        face.Size = new Vector2(CloseSize, CloseSize);
        go.AddComponent<BoxCollider>().Size = face.Size;
        var tap = go.AddComponent<TouchMessage>();
        tap.playSound = false;
        tap.sendObjects.Add(new TouchMessage.SendObject(popup.GameObject, nameof(MessageWindow.Close), ""));
        go.AddComponent<PressSquash>();
    }
}

/// <summary>
/// Sounds a window's opening and closing, and lets the back key close it while it shows: the key is given up when
/// the window has closed, not when a close is asked for, since a close asked for while the window opens leaves it open.
/// </summary>
public sealed class WindowSounds : Behaviour
{
    MessageWindow? popup;

    public void Watch(MessageWindow window)
    {
        popup = window;
        window.Requested += Moved;
        window.Closed += () => BackKey.Release(this);
    }

    void Moved(bool opening)
    {
        if (opening)
        {
            MainManager.instance?.PlaySound(MainManager.SoundType.Dialog);
            BackKey.Claim(this, popup!.Close);
        }
        else KitSound.Play("se_close");
    }

    protected override void OnDestroy() => BackKey.Release(this);
}
