using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>
/// A list of rows in a scroll view: paper rows one under the other, dragged or wheeled, clipped to the list's box.
/// Each row is built by the caller on a node whose (0, 0) is the row's centre.
/// </summary>
public static class ListView
{
    const float Gap = 8f;

    public static ScrollView Make(Node parent, (float x, float y) at, (float w, float h) size, float rowHeight, int rows, Action<Node, int> row)
    {
        var (w, h) = size;
        var root = parent.Child("List", at);
        var above = root.Transform.Parent?.GameObject.GetComponentInParent<Panel>();
        var panel = root.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(w, h);
        // Drawn with the window or screen it sits in, not under it.
        panel.Depth = above?.Depth ?? 0;
        var scroll = root.GameObject.AddComponent<ScrollView>();
        // Drags that begin between the rows still move the list.
        var area = root.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = new Vector2(w, h);
        area.AddComponent<ScrollDragArea>().Target = scroll;
        for (var i = 0; i < rows; i++)
        {
            var y = h / 2 - rowHeight / 2 - i * (rowHeight + Gap);
            var face = root.Sprite("list_row", (0, y), (w - 8, rowHeight));
            face.GameObject.Name = "Row " + i;
            row(face.GameObject, i);
        }
        return scroll;
    }
}
