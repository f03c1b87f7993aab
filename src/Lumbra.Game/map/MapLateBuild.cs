using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.map;

/// <summary>
/// Builds the map's later parts one a frame, from the frame after the map's first, while the scene changer still
/// fades the map in, so that the map's first frame waits only for what it shows and opens at once. When the last
/// part is in, the page's camera learns of the windows that came with them.
/// </summary>
public sealed class MapLateBuild : Behaviour
{
    readonly Queue<Action> parts = new();
    bool firstFrame = true;

    public bool Done => parts.Count == 0;

    public static MapLateBuild Queue(Node root, params Action[] parts)
    {
        var late = root.GameObject.AddComponent<MapLateBuild>();
        foreach (var part in parts) late.parts.Enqueue(part);
        return late;
    }

    /// <summary>Builds what is still waiting at once: for a caller that needs the whole map now.</summary>
    public void Finish()
    {
        while (parts.Count > 0) BuildNext();
    }

    protected override void Update()
    {
        if (firstFrame)
        {
            firstFrame = false;
            return;
        }
        if (parts.Count > 0) BuildNext();
    }

    void BuildNext()
    {
        var part = parts.Dequeue();
        try
        {
            part();
        }
        catch (Exception e)
        {
            Diagnostics.Fault("map: a part of the map could not be built: " + e.Message);
        }
        if (parts.Count == 0) StageMapManager.instance?.touchMove?.FindWindows();
    }
}
