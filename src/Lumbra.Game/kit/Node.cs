using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>
/// A place in a screen to build on: each call adds a child at a position (units from this node's centre, y up)
/// and gives back what it made. Screens are written as a few of these calls.
/// </summary>
public readonly partial struct Node(GameObject gameObject)
{
    public GameObject GameObject { get; } = gameObject;
    public Transform Transform => GameObject.Transform;

    public static implicit operator Node(GameObject go) => new(go);
    public static implicit operator Node(Component c) => new(c.GameObject);

    /// <summary>An empty child to group others.</summary>
    public Node Child(string name, (float x, float y) at = default)
    {
        var go = new GameObject(name, Transform);
        go.Transform.LocalPosition = new Vector3(at.x, at.y, 0);
        return go;
    }

    /// <summary>A sprite at its own size, or stretched (nine-sliced when it has borders) to a size.</summary>
    public SpriteView Sprite(string name, (float x, float y) at = default, (float w, float h)? size = null)
    {
        var view = Child(name, at).GameObject.AddComponent<SpriteView>();
        view.SpriteName = name;
        if (size is { } s)
        {
            view.Size = new Vector2(s.w, s.h);
            view.Type = SpriteDrawType.Sliced;
        }
        else view.MakePixelPerfect();
        return view;
    }

    /// <summary>A text in the look's style; it follows the language setting while it shows.</summary>
    public Label Label(Text text, (float x, float y) at = default, (float w, float h)? size = null,
        TextLook look = TextLook.OnPaper, float fontSize = Look.BodyText, Color? shade = null, bool button = false)
    {
        var go = Child("Label " + text.English, at).GameObject;
        var label = go.AddComponent<Label>();
        var (w, h) = size ?? (400f, fontSize * 1.6f);
        label.Size = new Vector2(w, h);
        label.FontSize = fontSize;
        Style(label, look, shade);
        if (fontSize < Look.SmallestText)
            Diagnostics.Fault($"Label \"{text.English}\" is {fontSize} units tall; readable text is {Look.SmallestText} or more.");
        var caption = go.AddComponent<Caption>();
        caption.Text = text;
        caption.ForButton = button;
        caption.Apply();
        return label;
    }

    public static void Style(Label label, TextLook look, Color? shade = null)
    {
        if (look == TextLook.OnPaper)
        {
            label.Color = Look.Ink;
            label.OutlineWidth = 0;
            return;
        }
        label.Color = Color.White;
        label.OutlineColor = shade ?? Look.Ink;
        label.OutlineWidth = Look.OutlineWidth;
    }
}

/// <summary>Keeps a label's text in the chosen language, so a change of language shows at once.</summary>
public sealed class Caption : Behaviour
{
    public Text Text;
    public bool ForButton;
    Label? label;
    // What the last look saw: the settings as they stood, the text and what the label was given.
    [NotCloned] SettingsFile? seenSettings;
    [NotCloned] int seenVersion;
    [NotCloned] Text seenText;
    [NotCloned] string? shownText;

    public void Apply()
    {
        label ??= GetComponent<Label>();
        var shown = ForButton ? Text.ForButton : Text.Current;
        if (label is not null && !ReferenceEquals(label.Text, shown) && label.Text != shown) label.Text = shown;
        var settings = Prefs.File;
        (seenSettings, seenVersion, seenText, shownText) = (settings, settings.Version, Text, label?.Text);
    }

    /// <summary>Looks the language up again only when a setting, the text or the label's text has changed since the last look.</summary>
    protected override void Update()
    {
        var settings = Prefs.File;
        if (ReferenceEquals(settings, seenSettings) && settings.Version == seenVersion && Text == seenText
            && label is not null && ReferenceEquals(label.Text, shownText)) return;
        Apply();
    }
}

public readonly partial struct Node
{
    /// <summary>A button in a tone with a caption; bind it with <see cref="kit.Button.Sends"/>.</summary>
    public Button Button(Tone tone, Text? caption = null, (float x, float y) at = default, (float w, float h)? size = null) =>
        kit.Button.Make(this, tone, caption ?? DefaultCaption(tone), at, size);

    static Text? DefaultCaption(Tone tone) => tone == Tone.Confirm ? new Text("OK", "OK") : (Text?)null;
}

public readonly partial struct Node
{
    /// <summary>A row of tabs across a width; the first is chosen.</summary>
    public Tabs Tabs((float x, float y) at, float width, params Text[] names) => kit.Tabs.Make(this, at, width, names);

    /// <summary>A scrolling list of rows, each filled by <paramref name="row"/> with its index.</summary>
    public ScrollView List((float x, float y) at, (float w, float h) size, float rowHeight, int rows, Action<Node, int> row) =>
        ListView.Make(this, at, size, rowHeight, rows, row);

    /// <summary>An icon, a number and, when <paramref name="plus"/>, a plus button to top it up.</summary>
    public Counter Counter(string icon, (float x, float y) at, int value, bool plus = true) => kit.Counter.Make(this, icon, at, value, plus);

    public Badge Badge((float x, float y) at, int count) => kit.Badge.Make(this, at, count);
}
