using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.kit;

/// <summary>A row of tabs; one is chosen at a time, and choosing one sends its index (as text) to the bound method.</summary>
public sealed class Tabs : Behaviour
{
    const float TabHeight = 52f;
    const float Gap = 4f;

    readonly List<(SpriteView face, Label label)> tabs = [];
    GameObject? target;
    string methodName = "";
    /// <summary>Cuts a choice made inside the handler of a choice; a copy of the row has a guard of its own.</summary>
    [NotCloned]
    readonly ReentryGuard dispatch = new();

    public int Selected { get; private set; }

    public static Tabs Make(Node parent, (float x, float y) at, float width, Text[] names)
    {
        var root = parent.Child("Tabs", at);
        var tabs = root.GameObject.AddComponent<Tabs>();
        var each = (width - Gap * (names.Length - 1)) / names.Length;
        for (var i = 0; i < names.Length; i++)
        {
            var x = -width / 2 + each / 2 + i * (each + Gap);
            var face = root.Sprite("tab_off", (x, 0), (each, TabHeight));
            face.GameObject.Name = "Tab " + names[i].English;
            face.GameObject.AddComponent<BoxCollider>().Size = new Vector2(each, MathF.Max(TabHeight, Look.SmallestTarget));
            face.GameObject.AddComponent<Tab>().Set(tabs, i);
            var label = new Node(face.GameObject).Label(names[i], (0, 4), (each - 16, TabHeight - 14), TextLook.OnPaper, Look.BodyText);
            tabs.tabs.Add((face, label));
        }
        tabs.Show();
        return tabs;
    }

    /// <summary>Binds a choice to a method that takes the index as text; a name the target lacks is a fault.</summary>
    public Tabs Sends(Behaviour to, string method)
    {
        if (!Messages.HasMethod(to.GetType(), method))
            Diagnostics.Fault($"Tabs send {method}, which {to.GetType().Name} does not have.");
        target = to.GameObject;
        methodName = method;
        return this;
    }

    public void Select(int index)
    {
        if (index == Selected || index < 0 || index >= tabs.Count) return;
        if (!dispatch.Enter(this, "choice")) return;
        try
        {
            Selected = index;
            Show();
            MainManager.instance?.PlaySound(MainManager.SoundType.TouchSound);
            if (IsAlive(target)) target!.SendMessage(methodName, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        finally
        {
            dispatch.Leave();
        }
    }

    void Show()
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var (face, label) = tabs[i];
            face.SpriteName = i == Selected ? "tab_on" : "tab_off";
            Node.Style(label, i == Selected ? TextLook.OnPaper : TextLook.OnColour, Look.Ink);
        }
    }
}

/// <summary>One tab of a row: a click chooses it.</summary>
public sealed class Tab : Behaviour
{
    Tabs? row;
    int index;

    public void Set(Tabs tabs, int i)
    {
        row = tabs;
        index = i;
    }

    public void OnClick() => row?.Select(index);
}
