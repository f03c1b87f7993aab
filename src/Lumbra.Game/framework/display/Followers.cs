using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Moves its renderer's shared material to the front queue. The material is shared, so every renderer using it
/// comes to the front with it.
/// </summary>
public sealed class WidgetRenderFront : Behaviour
{
    public const int RenderQueue = 10000;

    public MaterialRenderer? _renderer;

    protected override void OnEnable() => _renderer ??= GetComponent<MaterialRenderer>();

    protected override void Update()
    {
        if (IsAlive(_renderer) && _renderer!.SharedMaterial is { } material && material.RenderQueue != RenderQueue)
            material.RenderQueue = RenderQueue;
    }
}

/// <summary>Keeps its label on one line by removing every line break from its text.</summary>
public sealed class LabelEraseNewLine : Behaviour
{
    public Label? label;
    /// <summary>Nothing reads it.</summary>
    public string text = "";

    protected override void Start() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (label is null || !IsAlive(label)) return;
        var t = label.Text;
        if (t.Contains('\n') || t.Contains('\r')) label.Text = t.Replace("\r", "").Replace("\n", "");
    }
}

/// <summary>Shows <see cref="targetobject"/> exactly while <see cref="copyobject"/>'s own active flag is on.</summary>
public sealed class SyncleActive : Behaviour
{
    public GameObject? targetobject;
    public GameObject? copyobject;

    protected override void Update()
    {
        if (IsAlive(targetobject) && IsAlive(copyobject)) targetobject!.SetActive(copyobject!.ActiveSelf);
    }
}

/// <summary>Draws one sprite at the depth of another.</summary>
public sealed class DepthCopy : Behaviour
{
    public SpriteView? baseSprite;
    public SpriteView? copySprite;

    protected override void Update()
    {
        if (IsAlive(baseSprite) && IsAlive(copySprite)) copySprite!.Depth = baseSprite!.Depth;
    }
}
