using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>
/// The banner: a strip of our own that stands only where it covers no button. Each time it is shown, and again
/// whenever the screen may have changed, it looks for a free place from the bottom of the screen up; where there
/// is none it stays out of sight. A window's shade or any other screen-wide catcher does not count as a button; our
/// own advert icons count as one.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    public const float Width = 320f, Height = 50f;
    public const int Depth = Look.WindowDepth - 50;
    const float Step = 8f, ViewHalfHeight = 400f, ViewHalfWidth = 240f, Margin = 4f;
    const float ScreenWide = 1000f;
    const int RecheckFrames = 15;

    public const string Art = "ad_banner_";
    const int Banners = 3;
    public bool wanted;
    public SpriteView? picture;
    int shown;
    public GameObject strip = null!;
    int frames;

    public static BannerStrip Make(GameObject root)
    {
        Node node = new GameObject("Banner", root.Transform);
        // Under every window, so an open window and its shade cover the banner too.
        node.GameObject.AddComponent<Panel>().Depth = Depth;
        var banner = node.GameObject.AddComponent<BannerStrip>();
        var strip = node.Child("Strip");
        if (Runtime.Current.Content.HasSprite(Art + 1))
            banner.picture = strip.Sprite(Art + 1, size: (Width, Height));
        else
        {
            strip.Sprite("counter_pill", size: (Width, Height));
            strip.Sprite("icon_dog", (-150, 0), (44, 44)).Depth = 2;
            strip.Label(new("わんちゃんとビンゴ！", "Bingo with dogs!"), (24, 0), (260, 36), TextLook.OnPaper, 18f).Depth = 3;
        }
        banner.strip = strip.GameObject;
        banner.strip.SetActive(false);
        return banner;
    }

    public void Show(bool on)
    {
        // Each showing brings the next of our banners.
        if (on && !wanted && picture is not null) picture.SpriteName = Art + (shown++ % Banners + 1);
        wanted = on;
        Place();
    }

    public bool Visible => strip.ActiveSelf;

    protected override void LateUpdate()
    {
        if (wanted && ++frames % RecheckFrames == 0) Place();
    }

    void Place()
    {
        var spot = wanted ? FreePlace() : null;
        strip.SetActive(spot is not null);
        if (spot is { } at) strip.Transform.Position = new Vector3(at.X, at.Y, 0);
    }

    /// <summary>The lowest place on screen where the strip covers no button and no advert icon, or none.</summary>
    Vector2? FreePlace()
    {
        var buttons = Buttons();
        for (var y = -ViewHalfHeight + Height / 2 + Margin; y <= ViewHalfHeight - Height / 2; y += Step)
            foreach (var x in new[] { 0f, ViewHalfWidth - Width / 2 - Margin, -(ViewHalfWidth - Width / 2 - Margin) })
            {
                var box = Rect.FromCenter(x, y, Width + Margin * 2, Height + Margin * 2);
                if (!buttons.Any(b => Overlaps(box, b))) return new Vector2(x, y);
            }
        return null;
    }

    List<Rect> Buttons()
    {
        var found = new List<Rect>();
        foreach (var c in FindObjectsOfType<BoxCollider>())
        {
            if (!c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            // Our own screens' shades and marks are skipped, but our advert icons stand in the scene like buttons.
            if (c.Transform.Root == Transform.Root && c.GameObject.GetComponent<PlacementCards.IconTap>() is null) continue;
            var scale = c.GameObject.Transform.LossyScale;
            var size = new Vector2(c.Size.X * MathF.Abs(scale.X), c.Size.Y * MathF.Abs(scale.Y));
            if (size.X >= ScreenWide || size.Y >= ScreenWide) continue;
            var centre = c.GameObject.Transform.TransformPoint(new Vector3(c.Center, 0));
            found.Add(Rect.FromCenter(centre.X, centre.Y, size.X, size.Y));
        }
        return found;
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
