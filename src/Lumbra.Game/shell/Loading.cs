using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The loading overlay of a scene: shown on top of everything when forced, with an optional picture and background.
/// No screen shows it today; the scene changer has its own mark.
/// </summary>
public sealed class Loading : Kest.Singleton<Loading>
{
    /// <summary>Above every panel of the scene when the overlay is forced.</summary>
    public const int ForcedDepth = 99999;

    public GameObject? root;
    public WidgetTweener? tweener;
    public SpriteView? loadingSprite;
    public string loadingSpriteName = "";
    public Panel? panel;
    public int depth;
    public SpriteView? backgroundSprite;

    public static void On(bool force, bool background, string spriteName)
    {
        if (Instance is not { root: not null } l) return;
        l.root.SetActive(true);
        l.tweener?.PlayForward();
        if (l.loadingSprite is not null)
        {
            l.loadingSpriteName = l.loadingSprite.SpriteName;
            if (spriteName.Length > 0) l.loadingSprite.SpriteName = spriteName;
        }
        if (l.panel is not null)
        {
            l.depth = l.panel.Depth;
            if (force) l.panel.Depth = ForcedDepth;
        }
        l.backgroundSprite?.GameObject.SetActive(background);
    }

    public static void Off()
    {
        if (Instance is not { root: not null } l) return;
        l.root.SetActive(false);
        if (l.loadingSprite is not null) l.loadingSprite.SpriteName = l.loadingSpriteName;
        if (l.panel is not null) l.panel.Depth = l.depth;
        l.backgroundSprite?.GameObject.SetActive(false);
    }
}
