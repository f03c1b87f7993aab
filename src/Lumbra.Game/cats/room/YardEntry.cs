/*
 * Fills the yard's slot among the map's entries with its picture, a square touch box, a squash on
 * press and a TouchMessage that names the yard's scene.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats.room;

/// <summary>The map's way into the yard: the first entry of the map's bottom bar.</summary>
public static class YardEntry
{
    const float Side = 76f;

    public static GameObject Make(Node mapControls)
    {
        var slot = MapEntries.Slot(mapControls, MapEntry.Yard);
        // The art is go_home_jp when Japanese(true) holds, else go_home.
        slot.Sprite(Shown.Art("go_home" + (MainManager.Japanese(true) ? "_jp" : "")), size: (Side, Side + 2)).Depth = 1;
        slot.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Side, Side);
        slot.GameObject.AddComponent<PressSquash>();
        slot.GameObject.AddComponent<TouchMessage>().nextSceneName = CageManager.SceneName;
        return slot.GameObject;
    }
}
