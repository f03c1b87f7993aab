using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.economy;

/// <summary>What the store, the shops and the sale window share of their layout.</summary>
public static class ShopLayout
{
    public const float RowWidth = 384f;
    public const float RowHeight = 84f;
    public const float IconSize = 60f;
    public const float SmallText = 16f;
    public static readonly (float w, float h) PriceButton = (136, 56);

    /// <summary>A clipped area that scrolls its content; rows go under the returned node.</summary>
    public static Node ScrollArea(Node parent, string name, (float x, float y) at, (float w, float h) size)
    {
        var root = parent.Child(name, at);
        var above = root.Transform.Parent?.GameObject.GetComponentInParent<Panel>();
        var panel = root.GameObject.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(size.w, size.h);
        panel.Depth = above?.Depth ?? 0;
        var scroll = root.GameObject.AddComponent<ScrollView>();
        var area = root.Child("Drag area").GameObject;
        area.AddComponent<BoxCollider>().Size = new Vector2(size.w, size.h);
        area.AddComponent<ScrollDragArea>().Target = scroll;
        return root;
    }

    /// <summary>A paper row with its icon on the left.</summary>
    public static Node Row(Node parent, string name, (float x, float y) at, string icon, out SpriteView iconView, float height = RowHeight)
    {
        var row = parent.Child(name, at);
        row.Sprite("list_row", size: (RowWidth, height)).Depth = 1;
        iconView = row.Sprite(icon, (-150, 0), (IconSize, IconSize));
        iconView.Depth = 2;
        return row;
    }

    public static Label Text(Node row, Text text, (float x, float y) at, (float w, float h) size, float fontSize, int depth = 2)
    {
        var label = row.Label(text, at, size, TextLook.OnPaper, fontSize);
        label.Depth = depth;
        return label;
    }

    /// <summary>
    /// The offer wall's entry of a shop, under its rows: free diamonds for offers done. Hidden until the screen
    /// shows it for a place the server has switched on.
    /// </summary>
    public static GameObject OffersRow(Node body, float y, DiamondShop.TapjoyPlace place)
    {
        const float height = 64f;
        var row = body.Child("Offers " + place, (0, y));
        row.Sprite("list_row", size: (RowWidth, height)).Depth = 1;
        Text(row, new("むりょうでダイヤがもらえます", "Free diamonds for offers"), (-56, 0), (250, 28), SmallText);
        var offers = row.Button(Tone.Second, new("オファー", "Offers"), (122, 0), (128, 50));
        offers.Face.Depth = 2;
        if (offers.CaptionLabel is { } caption) caption.Depth = 3;
        // The pointer's tap message reaches the component on the button itself.
        offers.GameObject.AddComponent<TapjoyShowOfferButton>().tapjoyPlace = place;
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>A price button whose caption is set later (the price follows the country).</summary>
    public static Button Price(Node row, Behaviour target, string method, (float x, float y) at, Tone tone = Tone.Gold)
    {
        var button = row.Button(tone, " ", at, PriceButton).Sends(target, method);
        if (button.CaptionLabel is { } caption) caption.FontSize = 22f;
        button.Face.Depth = 2;
        if (button.CaptionLabel is not null) button.CaptionLabel.Depth = 3;
        return button;
    }
}
