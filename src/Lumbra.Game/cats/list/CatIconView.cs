/*
 * Builds the node tree of one dog icon and wires its widgets into a CatIcon. The marks start
 * hidden; CatSelectWindow fills in the dog's data afterwards and shows the marks that apply.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.cats;

/// <summary>One dog icon: the dog on a paper tile with its marks in the corners and its name underneath.</summary>
public static class CatIconView
{
    const float Side = CatListView.IconSide;

    public static CatIcon Make(Node parent, (float x, float y) at, CatSelectWindow? list, ICageRoom? cage)
    {
        var node = parent.Child("CatIcon", at);
        var icon = node.GameObject.AddComponent<CatIcon>();
        icon.catSelectWindow = list;
        icon.cageManager = cage;
        node.Sprite("list_row", size: (Side, Side));
        icon.iconSprite = YardParts.Dog(node, (0, 8), 86);
        icon.checkSprite = YardParts.Hidden(node.Sprite("checkmark", (34, 34), (34, 34)));
        icon.heartSprite = YardParts.Hidden(node.Sprite("heart_full", (-34, 34), (32, 32)));
        icon.lockSprite = YardParts.Hidden(node.Sprite(LockMark.Lock, (0, 4)));
        icon.babySprite = YardParts.Hidden(node.Sprite("baby_mark", (-36, -26), (30, 30)));
        icon.loveSprite = YardParts.Hidden(node.Sprite("love_mark", (36, -26), (30, 30)));
        icon.nameLabel = YardParts.Value(node, (0, -40), (Side - 8, 20), 14);
        // Must follow the creation of the widgets above: raising them together by one keeps their
        // order among themselves.
        foreach (var widget in node.GameObject.GetComponentsInChildren<Widget>()) widget.Depth += 1;
        YardParts.Touchable(node.GameObject, (Side, Side));
        // The list's scroll view must be assigned before icons are made, or they get no drag area;
        // CatIcon accepts a null dragContents and skips it.
        if (list?.catDraggablePanel is { } scroll)
        {
            icon.dragContents = node.GameObject.AddComponent<ScrollDragArea>();
            icon.dragContents.Target = scroll;
        }
        return icon;
    }
}
