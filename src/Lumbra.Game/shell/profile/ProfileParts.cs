using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The small pressable pieces of the profile, settings and takeover windows that the kit does not make.</summary>
public static class ProfileParts
{
    const float FieldTextSize = 24f;
    const float FieldInset = 24f;

    /// <summary>A picture that sends a message to the target when tapped, and squashes while pressed.</summary>
    public static SpriteView Tappable(Node parent, string sprite, (float x, float y) at, (float w, float h) size,
        Behaviour target, string method, string parameter = "")
    {
        var view = parent.Sprite(sprite, at, size);
        view.Type = SpriteDrawType.Simple;
        var go = view.GameObject;
        go.AddComponent<BoxCollider>().Size = new Vector2(MathF.Max(size.w, Look.SmallestTarget), MathF.Max(size.h, Look.SmallestTarget));
        var tap = go.AddComponent<TouchMessage>();
        if (!Messages.HasMethod(target.GetType(), method))
            Diagnostics.Fault($"{go.Name} sends {method}, which {target.GetType().Name} does not have.");
        tap.sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, parameter));
        go.AddComponent<PressSquash>();
        return view;
    }

    /// <summary>A text that code sets (a name, a number, a code), in the look's ink; it follows no language by itself.</summary>
    public static Label Plain(Node parent, (float x, float y) at, (float w, float h) size, float fontSize = Look.BodyText,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = parent.Child("Text", at).GameObject.AddComponent<Label>();
        label.Size = new Vector2(size.w, size.h);
        label.FontSize = fontSize;
        label.Alignment = alignment;
        Node.Style(label, TextLook.OnPaper);
        return label;
    }

    /// <summary>The red "new" tag with its word.</summary>
    public static GameObject NewMark(Node parent, (float x, float y) at)
    {
        var tag = parent.Sprite("new_mark", at);
        new Node(tag.GameObject).Label("NEW", (0, 1), (40, 20), TextLook.OnColour, Look.SmallestText, Look.RibbonShade).Depth = tag.Depth + 1;
        return tag.GameObject;
    }

    /// <summary>A round blue button with an icon on it.</summary>
    public static SpriteView IconButton(Node parent, string icon, (float x, float y) at, float size, Behaviour target, string method)
    {
        var back = Tappable(parent, "button_round_blue", at, (size, size), target, method);
        new Node(back.GameObject).Sprite(icon, size: (size * 0.62f, size * 0.62f)).Type = SpriteDrawType.Simple;
        return back;
    }

    /// <summary>A text box on a field picture; what the player types shows as typed, in the dark ink of paper.</summary>
    public static InputField TextBox(Node parent, (float x, float y) at, (float w, float h) size, int limit)
    {
        var field = parent.Sprite("input_field", at, size);
        var go = field.GameObject;
        var text = new GameObject("Text", go.Transform).AddComponent<Label>();
        text.Size = new Vector2(size.w - FieldInset, size.h - 12);
        text.FontSize = FieldTextSize;
        text.Depth = field.Depth + 1;
        text.MaxLines = 1;
        Node.Style(text, TextLook.OnPaper);
        go.AddComponent<BoxCollider>().Size = new Vector2(size.w, MathF.Max(size.h, Look.SmallestTarget));
        var input = go.AddComponent<InputField>();
        input.Label = text;
        input.CharacterLimit = limit;
        return input;
    }

    /// <summary>A switch: the off picture, with the on picture above it as the check that shows while on.</summary>
    public static GameObject Switch(Node parent, (float x, float y) at, Behaviour target, string method)
    {
        var off = Tappable(parent, "toggle_off", at, (84, 44), target, method);
        var on = new Node(off.GameObject).Sprite("toggle_on", size: (84, 44));
        on.Type = SpriteDrawType.Simple;
        on.Depth = off.Depth + 1;
        return on.GameObject;
    }
}
