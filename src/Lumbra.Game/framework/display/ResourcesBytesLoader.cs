using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Shows the byte asset at a resource path, drawn just before the widgets of its panel: with the panel at a
/// starting render queue other than 3000, its material's queue becomes that queue minus one, every frame.
/// </summary>
public sealed class ResourcesBytesLoader : ByteImageDisplay
{
    public bool init;
    public string assetName = "";
    public Material? material;
    public Panel? uiPanel;
    MaterialRenderer? _renderer;

    protected override void Start()
    {
        if (!init) return;
        init = false;
        Set(assetName);
    }

    public void Set(string name)
    {
        assetName = name;
        Show(name, material);
    }

    protected override void Update()
    {
        _renderer ??= GameObject.GetComponent<MaterialRenderer>();
        if (_renderer?.SharedMaterial is not { } shared || !IsAlive(uiPanel)) return;
        var start = uiPanel!.StartingRenderQueue();
        if (start != Material.DefaultRenderQueue) shared.RenderQueue = start - 1;
    }
}

/// <summary>Shows the background numbered <see cref="bgNo"/>: the byte asset named <see cref="bgName"/> followed by the number.</summary>
public sealed class BackgroundLoader : ByteImageDisplay
{
    public bool init;
    public int bgNo;
    public string bgName = "";
    public Material? material;

    protected override void Start()
    {
        if (!init) return;
        init = false;
        Set();
    }

    public void Set() => Show(bgName + bgNo, material);

    public void Set(int number)
    {
        bgNo = number;
        Set();
    }
}
