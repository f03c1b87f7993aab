using System.Numerics;

namespace Lumbra.Engine;

/// <summary>
/// A button that shows its current choice and, when clicked, opens the list of <see cref="Items"/> above everything
/// else, below the button (or above it when there is no room). A click on an entry chooses it; a press anywhere
/// outside, or the back key, closes the list without a choice. Sits on the button's object, which needs a collider;
/// the button's label (its own or a child's) shows the choice.
/// </summary>
public sealed class PopupList : Behaviour
{
    /// <summary>The panel depth of an open list: above every window.</summary>
    public const int ListDepth = 5000;
    const float Padding = 6;
    const float TextMargin = 12;
    /// <summary>The blocker reaches this far around the list, far past any screen.</summary>
    const float BlockerSize = 20000;

    static readonly Color Paper = Color.FromHex("fffdf6");
    static readonly Color PaperShade = Color.FromHex("ffedc9");
    static readonly Color Ink = Color.FromHex("5a3420");
    static readonly Color Highlight = Color.FromHex("ffe581");
    static readonly Color Chosen = Color.FromHex("ffb92e") with { A = 0.35f };

    GameObject? list;
    string value = "";

    /// <summary>The texts to choose from; a screen may refill them at any time (the open list is not redrawn).</summary>
    public List<string> Items { get; } = [];
    public Label? Label { get; set; }
    /// <summary>Gets the chosen text: (text).</summary>
    public MessageCall OnChange { get; set; }
    /// <summary>Height of one entry, at least the size a finger needs.</summary>
    public float ItemHeight { get; set; } = 44;
    public float FontSize { get; set; } = 22;

    /// <summary>The list that is open now, if any.</summary>
    public static PopupList? Open { get; private set; }
    public bool IsOpen => list is not null;

    internal static void Forget() => Open = null;

    /// <summary>The shown choice. Setting it shows it on the button and tells <see cref="OnChange"/> when it differs.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (this.value == value) return;
            this.value = value;
            if (Label is not null) Label.Text = value;
            OnChange.Send(value);
        }
    }

    /// <summary>Where <see cref="Value"/> stands in <see cref="Items"/>; -1 when it is not there.</summary>
    public int Index
    {
        get => Items.IndexOf(value);
        set
        {
            if (value >= 0 && value < Items.Count) Value = Items[value];
        }
    }

    protected override void Awake() => Label ??= GetComponent<Label>() ?? GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnDisable() => Close();

    void OnClick()
    {
        if (IsOpen) Close();
        else Show();
    }

    public void Show()
    {
        if (IsOpen || Items.Count == 0 || !IsActiveAndEnabled) return;
        if (Open is { } other && IsAlive(other)) other.Close();
        Open = this;
        var (width, top, bottom) = ButtonEdges();
        var height = Items.Count * ItemHeight + 2 * Padding;
        var position = Transform.Position;
        var below = bottom - height >= ViewBottom();
        var y = below ? bottom - height / 2 : top + height / 2;

        list = new GameObject("Popup List");
        list.MoveToScene(GameObject.Scene);
        list.Layer = GameObject.Layer;
        list.Transform.Position = new Vector3(position.X, y, 0);
        list.AddComponent<Panel>().Depth = ListDepth;
        Part("Blocker", Vector2.Zero, new(BlockerSize, BlockerSize), Color.Clear, 0).AddComponent<Blocker>().List = this;
        var frame = Part("Frame", Vector2.Zero, new(width, height), Paper, 1, collider: false).GetComponent<RoundedBox>()!;
        frame.BottomColor = PaperShade;
        frame.OutlineWidth = 3;
        for (var i = 0; i < Items.Count; i++)
        {
            var rowY = height / 2 - Padding - ItemHeight * (i + 0.5f);
            var row = Part($"Item {i}", new(0, rowY), new(width - 2 * Padding, ItemHeight - 2), i == Index ? Chosen : Color.Clear, 2).AddComponent<Row>();
            row.List = this;
            row.Index = i;
            row.Normal = i == Index ? Chosen : Color.Clear;
            var label = new GameObject("Label", row.Transform) { Layer = GameObject.Layer }.AddComponent<Label>();
            label.Size = new(width - 2 * (Padding + TextMargin), ItemHeight - 4);
            label.FontSize = FontSize;
            label.Color = Ink;
            label.Alignment = TextAlignment.Left;
            label.SupportMarkup = false;
            label.Depth = 3;
            label.Text = Items[i];
        }
        BackKey.Claim(this, Close);
    }

    public void Close()
    {
        if (list is null) return;
        Destroy(list);
        list = null;
        if (Open == this) Open = null;
        BackKey.Release(this);
    }

    internal void Choose(int index)
    {
        Close();
        if (index >= 0 && index < Items.Count) Value = Items[index];
    }

    GameObject Part(string name, Vector2 at, Vector2 size, Color color, int depth, bool collider = true)
    {
        var go = new GameObject(name, list!.Transform) { Layer = GameObject.Layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        var box = go.AddComponent<RoundedBox>();
        box.Size = size;
        box.Color = box.BottomColor = color;
        box.Radius = 10;
        box.Depth = depth;
        if (collider) go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>The button's width and its top and bottom edges in world units.</summary>
    (float width, float top, float bottom) ButtonEdges()
    {
        var scale = Transform.LossyScale;
        var y = Transform.Position.Y;
        if (GetComponent<Widget>() is { } w)
        {
            var r = w.LocalRect;
            return (r.Width * scale.X, y + r.YMax * scale.Y, y + r.Y * scale.Y);
        }
        var size = GetComponent<BoxCollider>()?.Size ?? new Vector2(200, ItemHeight);
        return (size.X * scale.X, y + size.Y * scale.Y / 2, y - size.Y * scale.Y / 2);
    }

    float ViewBottom()
    {
        foreach (var c in Camera.AllCameras)
            if (c.IsActiveAndEnabled && c.Sees(GameObject)) return c.Transform.Position.Y - c.OrthographicSize;
        return float.NegativeInfinity;
    }

    /// <summary>Covers everything around an open list: a press there closes it and reaches nothing behind.</summary>
    sealed class Blocker : Behaviour
    {
        public PopupList? List;

        void OnPress(bool down)
        {
            if (down && IsAlive(List)) List!.Close();
        }
    }

    sealed class Row : Behaviour
    {
        public PopupList? List;
        public int Index;
        public Color Normal;

        void OnHover(bool over)
        {
            if (GetComponent<RoundedBox>() is { } box) box.Color = box.BottomColor = over ? Highlight : Normal;
        }

        void OnClick()
        {
            if (IsAlive(List)) List!.Choose(Index);
        }
    }
}
