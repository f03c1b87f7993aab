using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>A round entry of the map's side columns: its picture, a press that squashes it, and a tap that sends.</summary>
public static class MapRoundButton
{
    public static void Make(Node slot, string sprite, Behaviour target, string method)
    {
        slot.Sprite(sprite, size: (MapEntries.RoundSize, MapEntries.RoundSize)).Depth = 1;
        slot.GameObject.AddComponent<BoxCollider>().Size = new Vector2(MapEntries.RoundSize, MapEntries.RoundSize);
        slot.GameObject.AddComponent<PressSquash>();
        slot.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(target.GameObject, method, ""));
    }
}
