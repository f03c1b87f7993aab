using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.cats;

/// <summary>Small pieces the yard's windows share: labels that code fills, dog pictures, hidden parts, a gauge.</summary>
public static class YardParts
{
    /// <summary>Controls that stand in the yard draw over the lawn, its dogs and furniture, and under every window.</summary>
    public const int ControlsDepth = Look.WindowDepth - 150;

    /// <summary>Makes a node of the yard's controls draw over the yard.</summary>
    public static Node OverYard(Node node)
    {
        node.GameObject.AddComponent<Panel>().Depth = ControlsDepth;
        return node;
    }

    /// <summary>A label whose text the code sets (a name, a number); it does not follow a language caption.</summary>
    public static Label Value(Node parent, (float x, float y) at, (float w, float h) size, float fontSize = Look.BodyText,
        TextLook look = TextLook.OnPaper)
    {
        var label = parent.Label("", at, size, look, fontSize);
        if (label.GetComponent<Caption>() is { } caption) EngineObject.DestroyImmediate(caption);
        return label;
    }

    /// <summary>A dog's picture in a square of the given side.</summary>
    public static SpriteView Dog(Node parent, (float x, float y) at, float side, int catNo = 1)
    {
        var view = parent.Sprite(CatIcon.Picture(catNo), at, (side, side));
        view.Type = SpriteDrawType.Simple;
        return view;
    }

    public static T Hidden<T>(T component) where T : Component
    {
        component.GameObject.SetActive(false);
        return component;
    }

    public static GameObject Hidden(Node node)
    {
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    /// <summary>A bar on its groove, filled from the left; returns the fill.</summary>
    public static SpriteView Gauge(Node parent, (float x, float y) at, float width, float height = 24f)
    {
        parent.Sprite("progress_back", at, (width, height)).Depth = 1;
        var fill = parent.Sprite("progress_fill", at, (width - 6, height - 6));
        fill.Depth = 2;
        fill.Type = SpriteDrawType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>A touch area of a size that sends taps (OnClick) to the components on its object.</summary>
    public static void Touchable(GameObject go, (float w, float h) size)
    {
        go.AddComponent<BoxCollider>().Size = new Vector2(size.w, size.h);
    }
}
