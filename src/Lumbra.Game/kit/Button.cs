using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.kit;

/// <summary>
/// A button of the kit: a sprite in its tone, a caption, a collider of at least 44 units and the standard tap
/// (<see cref="TouchMessage"/>). It squashes and shows its pressed sprite while held.
/// </summary>
public sealed class Button : Behaviour
{
    public static readonly (float w, float h) DefaultSize = (220, 72);
    const float CaptionPerHeight = 0.5f;
    const float PressedScale = 0.94f;
    const float PressTime = 0.06f;
    /// <summary>The caption sits lower on the pressed sprite, whose lip is gone.</summary>
    const float PressedDrop = 4f;

    public Tone Tone { get; private set; }
    public SpriteView Face { get; private set; } = null!;
    public Label? CaptionLabel { get; private set; }
    public TouchMessage Tap { get; private set; } = null!;
    Vector3 captionAt;

    public static Button Make(Node parent, Tone tone, Text? caption, (float x, float y) at, (float w, float h)? size)
    {
        var (w, h) = size ?? DefaultSize;
        var root = parent.Child("Button " + (caption?.English ?? tone.ToString()), at).GameObject;
        var face = root.AddComponent<SpriteView>();
        face.Type = SpriteDrawType.Sliced;
        face.Size = new Vector2(w, h);
        root.AddComponent<BoxCollider>().Size = new Vector2(MathF.Max(w, Look.SmallestTarget), MathF.Max(h, Look.SmallestTarget));
        var button = root.AddComponent<Button>();
        button.Face = face;
        button.Tap = root.AddComponent<TouchMessage>();
        if (caption is { IsEmpty: false } text)
        {
            // Buttons of one height share one caption size; only a long caption shrinks further to its width.
            var fontSize = MathF.Min(Look.CaptionText, h * CaptionPerHeight);
            button.CaptionLabel = new Node(root).Label(text, (0, 3), (w - 24, h - 16), TextLook.OnColour, fontSize,
                Tones.Shade(tone), button: true);
            button.captionAt = button.CaptionLabel.Transform.LocalPosition;
        }
        button.SetTone(tone);
        return button;
    }

    /// <summary>Changes the colour; a disabled button ignores taps.</summary>
    public Button SetTone(Tone tone)
    {
        Tone = tone;
        Face.SpriteName = Tones.Sprite(tone);
        if (CaptionLabel is not null) CaptionLabel.OutlineColor = Tones.Shade(tone);
        Tap.onClickFlag = tone != Tone.Disabled;
        return this;
    }

    /// <summary>Binds the tap to a method of the target by name; a name the target lacks is a fault.</summary>
    public Button Sends(Behaviour target, string methodName, string parameter = "")
    {
        if (!Messages.HasMethod(target.GetType(), methodName))
            Diagnostics.Fault($"{GameObject.Name} sends {methodName}, which {target.GetType().Name} does not have.");
        Tap.sendObjects.Add(new TouchMessage.SendObject(target.GameObject, methodName, parameter));
        return this;
    }

    /// <summary>Binds the tap to a change of scene.</summary>
    public Button Opens(string sceneName)
    {
        if (!Runtime.Current.Scenes.IsRegistered(sceneName))
            Diagnostics.Fault($"{GameObject.Name} opens the scene '{sceneName}', which is not registered.");
        Tap.nextSceneName = sceneName;
        return this;
    }

    /// <summary>Moves the caption sideways, to make room for an icon beside it; it still drops from there when pressed.</summary>
    public Button ShiftCaption(float x)
    {
        if (CaptionLabel is null) return this;
        captionAt = captionAt with { X = x };
        CaptionLabel.Transform.LocalPosition = captionAt;
        return this;
    }

    /// <summary>Without the tap sound, for buttons whose action sounds of its own.</summary>
    public Button Quiet()
    {
        Tap.playSound = false;
        return this;
    }

    public void OnPress(bool down)
    {
        if (Tone == Tone.Disabled) return;
        Face.SpriteName = down ? Tones.PressedSprite(Tone) : Tones.Sprite(Tone);
        if (CaptionLabel is not null)
            CaptionLabel.Transform.LocalPosition = down ? captionAt - new Vector3(0, PressedDrop, 0) : captionAt;
        var scale = down ? new Vector3(1f / PressedScale, PressedScale, 1) : Vector3.One;
        Tween.ScaleTo(GameObject, scale, PressTime).Ease(down ? EaseType.EaseOutQuad : EaseType.EaseOutBack);
    }
}
