/*
 * Make builds the sprite and label, then assigns Count, whose setter updates both visibility and
 * caption, so later changes need only that property.
 */
using System.Globalization;
using Lumbra.Engine;

namespace Lumbra.Game.kit;

/// <summary>The red dot with a number on a button that has something new; hidden at zero.</summary>
public sealed class Badge : Behaviour
{
    const float Diameter = 28f;
    const float BadgeText = 16f;
    Label? number;
    /// <summary>
    /// Starts at -1 so a first count of 0 passes the setter's equality check and hides the badge.
    /// </summary>
    int count = -1;

    public static Badge Make(Node parent, (float x, float y) at, int count)
    {
        var root = parent.Child("Badge", at);
        root.Sprite("badge", size: (Diameter, Diameter));
        var badge = root.GameObject.AddComponent<Badge>();
        badge.number = root.Label("", (0, 1), (Diameter + 8, Diameter - 6), TextLook.OnColour, BadgeText, Look.RibbonShade);
        // Must come after number is assigned, since the setter dereferences it.
        badge.Count = count;
        return badge;
    }

    public int Count
    {
        get => count;
        set
        {
            if (value == count) return;
            count = value;
            GameObject.SetActive(value > 0);
            var caption = number!.GetComponent<Caption>()!;
            // 99 shows as "99", 100 as "99+".
            caption.Text = value > 99 ? "99+" : value.ToString(CultureInfo.InvariantCulture);
            caption.Apply();
        }
    }
}
