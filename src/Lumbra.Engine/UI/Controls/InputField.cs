using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// A text box: a click gives it the focus and a blinking caret; typed and pasted text goes in at the caret up to
/// <see cref="CharacterLimit"/>; text still being composed by an input method shows underlined at the caret until it
/// is committed. Enter submits and lets the focus go. Needs a collider on its object for the click, and a
/// <see cref="Label"/> (its own or a child's) that shows the text.
/// </summary>
public sealed class InputField : Behaviour
{
    /// <summary>The caret shows for this long, then hides for as long.</summary>
    const float BlinkSeconds = 0.5f;
    const float CaretWidth = 2f;
    const float UnderlineHeight = 2f;

    readonly TextBuffer buffer = new();
    RoundedBox? caret;
    RoundedBox? underline;
    Color textColor;
    string composition = "";
    bool composedLastStep;
    float lastEdit;
    bool notifying;
    bool dirty = true;

    /// <summary>The field whose handlers are running, or else the one with the focus.</summary>
    public static InputField? Current { get; private set; }

    internal static void Forget() => Current = null;

    public Label? Label { get; set; }
    /// <summary>Shown, greyed, while the field is empty and has no focus.</summary>
    public string DefaultText { get; set; } = "";
    public Color DefaultColor { get; set; } = Color.FromHex("8a8074");
    /// <summary>Gets the text with each change: (text).</summary>
    public MessageCall OnChange { get; set; }
    /// <summary>Gets the text when Enter is pressed: (text).</summary>
    public MessageCall OnSubmit { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => buffer.Limit;
        set
        {
            buffer.Limit = value;
            Value = buffer.Text;
        }
    }

    /// <summary>The text. Setting it cuts it to the limit, puts the caret at its end and tells <see cref="OnChange"/>.</summary>
    public string Value
    {
        get => buffer.Text;
        set
        {
            var old = buffer.Text;
            buffer.Text = value;
            if (buffer.Text != old) Changed();
        }
    }

    public int CaretIndex => buffer.Caret;
    /// <summary>Text composed by the input method and not yet committed.</summary>
    public string Composition => composition;
    public bool IsFocused { get; private set; }

    protected override void Awake()
    {
        Label ??= GetComponent<Label>() ?? GetComponentInChildren<Label>(includeInactive: true);
        if (Label is null)
        {
            Diagnostics.Fault($"Input field '{GameObject.Name}' has no label to show its text.");
            return;
        }
        // What the player types is shown as typed: brackets are not colour codes here.
        Label.SupportMarkup = false;
        textColor = Label.Color;
        caret = Part("Caret", CaretWidth);
        underline = Part("Composition underline", UnderlineHeight);
    }

    protected override void Start() => Refresh();

    RoundedBox Part(string name, float size)
    {
        var go = new GameObject(name, Label!.Transform) { Layer = Label.GameObject.Layer };
        var box = go.AddComponent<RoundedBox>();
        box.Radius = 0;
        box.Size = new Vector2(size, size);
        box.Depth = Label.Depth + 1;
        go.SetActive(false);
        return box;
    }

    /// <summary>Gives this field the focus, as a click on it does.</summary>
    public void Focus() => PointerEvents.Current.Select(GameObject);

    protected override void OnDisable()
    {
        if (IsFocused) PointerEvents.Current.Select(null);
    }

    void OnSelect(bool selected)
    {
        if (IsFocused == selected) return;
        IsFocused = selected;
        composition = "";
        composedLastStep = false;
        if (selected)
        {
            Current = this;
            buffer.End();
            lastEdit = Time.UnscaledTime;
        }
        else
        {
            if (Current == this) Current = null;
            TextEntry.Set(false, default);
        }
        dirty = true;
        Refresh();
    }

    void OnPress(bool down)
    {
        // A click into the text puts the caret there.
        if (!down || !IsFocused || Label is null || buffer.Text.Length == 0) return;
        var local = Label.Transform.InverseTransformPoint(PointerEvents.Current.HitPoint);
        buffer.MoveTo(Label.CharIndexAt(new Vector2(local.X, local.Y)));
        lastEdit = Time.UnscaledTime;
        dirty = true;
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        Current = this;
        var changed = buffer.Insert(Drawable(Input.InputString)) | buffer.Insert(Drawable(Input.PasteString));
        var composing = Drawable(Input.CompositionString);
        if (composing != composition)
        {
            composition = composing;
            dirty = true;
        }
        // While an input method composes, and in the step it commits, the editing keys are its own.
        var keysAreOurs = composition.Length == 0 && !composedLastStep;
        composedLastStep = composition.Length > 0;
        if (keysAreOurs)
            foreach (var key in Input.KeysDown)
            {
                if (key == KeyCode.Return)
                {
                    Submit();
                    return;
                }
                changed |= Edit(key);
            }
        if (changed) Changed();
        Refresh();
    }

    bool Edit(KeyCode key)
    {
        var before = buffer.Caret;
        var changed = key switch
        {
            KeyCode.Backspace => buffer.Backspace(),
            KeyCode.Delete => buffer.Delete(),
            _ => false,
        };
        switch (key)
        {
            case KeyCode.Left: buffer.Left(); break;
            case KeyCode.Right: buffer.Right(); break;
            case KeyCode.Home: buffer.Home(); break;
            case KeyCode.End: buffer.End(); break;
        }
        if (changed || buffer.Caret != before)
        {
            lastEdit = Time.UnscaledTime;
            dirty = true;
        }
        return changed;
    }

    /// <summary>
    /// The text without the characters that no installed font can draw: a field takes only what its label can show,
    /// so that a name or a message never holds letters that read as nothing. Control characters are left for the
    /// buffer, which drops them itself.
    /// </summary>
    static string Drawable(string s)
    {
        if (s.Length == 0) return s;
        var kept = new System.Text.StringBuilder(s.Length);
        foreach (var r in s.EnumerateRunes())
            if (System.Text.Rune.IsControl(r) || Fonts.For(r.Value) is not null) kept.Append(r.ToString());
        return kept.Length == s.Length ? s : kept.ToString();
    }

    void Submit()
    {
        Notify(OnSubmit);
        PointerEvents.Current.Select(null);
    }

    void Changed()
    {
        lastEdit = Time.UnscaledTime;
        dirty = true;
        Notify(OnChange);
        Refresh();
    }

    void Notify(MessageCall call)
    {
        // A handler may set the value again (a filter of unwanted characters); that does not call it once more.
        if (notifying) return;
        notifying = true;
        var previous = Current;
        Current = this;
        try
        {
            call.Send(buffer.Text);
        }
        finally
        {
            notifying = false;
            Current = previous ?? this;
        }
    }

    /// <summary>Shows the text, the composition and the caret; the label is laid out again only after a change.</summary>
    void Refresh()
    {
        if (Label is null) return;
        if (dirty)
        {
            dirty = false;
            var empty = buffer.Text.Length == 0 && composition.Length == 0;
            var placeholder = empty && !IsFocused;
            Label.Text = placeholder ? DefaultText : composition.Length == 0 ? buffer.Text : buffer.Text.Insert(buffer.Caret, composition);
            Label.Color = placeholder ? DefaultColor : textColor;
            PlaceMarks();
        }
        if (caret is null) return;
        var blinkOn = (Time.UnscaledTime - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds;
        caret.GameObject.SetActive(IsFocused && blinkOn);
        if (IsFocused) TextEntry.Set(true, ScreenRect(caret));
    }

    void PlaceMarks()
    {
        if (caret is null || underline is null || Label is null) return;
        var end = buffer.Caret + composition.Length;
        var at = Label.CaretPosition(end);
        var line = Label.LineHeight;
        caret.Transform.LocalPosition = new Vector3(at, 0);
        caret.Size = new Vector2(CaretWidth, line);
        caret.Color = caret.BottomColor = textColor;
        var hasComposition = IsFocused && composition.Length > 0;
        underline.GameObject.SetActive(hasComposition);
        if (!hasComposition) return;
        var start = Label.CaretPosition(buffer.Caret);
        underline.Transform.LocalPosition = new Vector3((start.X + at.X) / 2, at.Y - line / 2, 0);
        underline.Size = new Vector2(MathF.Abs(at.X - start.X), UnderlineHeight);
        underline.Color = underline.BottomColor = textColor;
    }

    /// <summary>The caret on the host's screen, in pixels from the top left, for the input method's window.</summary>
    static PixelRect ScreenRect(Widget mark)
    {
        Camera? camera = null;
        foreach (var c in Camera.AllCameras)
            if (c.IsActiveAndEnabled && c.Sees(mark.GameObject) && (camera is null || c.Depth > camera.Depth)) camera = c;
        if (camera is null) return default;
        var (a, _, c2, _) = mark.WorldCorners;
        var low = camera.WorldToScreenPoint(a);
        var high = camera.WorldToScreenPoint(c2);
        var x = (int)MathF.Floor(MathF.Min(low.X, high.X));
        var top = (int)MathF.Floor(Screen.Height - MathF.Max(low.Y, high.Y));
        return new PixelRect(x, top, Math.Max(1, (int)MathF.Ceiling(MathF.Abs(high.X - low.X))), (int)MathF.Ceiling(MathF.Abs(high.Y - low.Y)));
    }
}
