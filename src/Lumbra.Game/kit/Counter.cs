using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>A counter of the header: an icon, a number in a pill and, when it can be topped up, a plus button.</summary>
public sealed class Counter : Behaviour
{
    public static readonly (float w, float h) Size = (140, 40);
    int shown = int.MinValue;

    public Label Number { get; private set; } = null!;
    public SpriteView Icon { get; private set; } = null!;
    public GameObject? Plus { get; private set; }

    public static Counter Make(Node parent, string icon, (float x, float y) at, int value, bool plus)
    {
        var root = parent.Child("Counter " + icon, at);
        root.Sprite("counter_pill", size: Size);
        var counter = root.GameObject.AddComponent<Counter>();
        counter.Icon = root.Sprite(icon, (-Size.w / 2 + 8, 0));
        counter.Icon.Size = new System.Numerics.Vector2(40, 40);
        counter.Number = root.Label("", (8, 0), (Size.w - 70, Size.h - 8), TextLook.OnPaper, Look.BodyText);
        counter.Number.Alignment = TextAlignment.Right;
        if (plus)
        {
            var p = root.Child("Plus", (Size.w / 2 - 4, 0)).GameObject;
            var face = p.AddComponent<SpriteView>();
            face.SpriteName = "plus_small";
            face.MakePixelPerfect();
            p.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(Look.SmallestTarget, Look.SmallestTarget);
            p.AddComponent<Lumbra.Game.shell.TouchMessage>();
            p.AddComponent<PressSquash>();
            counter.Plus = p;
        }
        counter.Value = value;
        return counter;
    }

    /// <summary>The number shown, with thousands separated as the look has it ("4,820").</summary>
    public int Value
    {
        get => shown;
        set
        {
            if (value == shown) return;
            shown = value;
            var caption = Number.GetComponent<Caption>()!;
            caption.Text = value.ToString("#,0", CultureInfo.InvariantCulture);
            caption.Apply();
        }
    }

    /// <summary>Binds the plus button to a method by name; a name the target lacks is a fault.</summary>
    public Counter Sends(Behaviour target, string methodName)
    {
        if (Plus?.GetComponent<Lumbra.Game.shell.TouchMessage>() is not { } tap) return this;
        if (!Messages.HasMethod(target.GetType(), methodName))
            Diagnostics.Fault($"{GameObject.Name} sends {methodName}, which {target.GetType().Name} does not have.");
        tap.sendObjects.Add(new(target.GameObject, methodName, ""));
        return this;
    }
}
