using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>The desktop's three advert screens, above every window and below the scene fade.</summary>
public sealed class AdScreens : Behaviour
{
    public const int Depth = 9000;

    public VideoScreen video = null!;
    public CardScreen card = null!;
    public BannerStrip banner = null!;

    public static AdScreens Make(GameObject root)
    {
        root.AddComponent<Panel>().Depth = Depth;
        var screens = root.AddComponent<AdScreens>();
        screens.banner = BannerStrip.Make(root);
        screens.card = CardScreen.Make(root);
        screens.video = VideoScreen.Make(root);
        return screens;
    }

    /// <summary>A full-screen shade that swallows every tap behind an advert.</summary>
    public static void Shade(Node node, Color color)
    {
        var shade = node.Child("Shade").GameObject;
        var fill = shade.AddComponent<Fill>();
        fill.Size = new Vector2(Look.Everywhere, Look.Everywhere);
        fill.Color = color;
        fill.Depth = -10;
        shade.AddComponent<BoxCollider>().Size = fill.Size;
    }

    /// <summary>The round close mark of an advert, sending one message to its screen.</summary>
    public static GameObject CloseMark(Node parent, (float x, float y) at, Behaviour target, string method)
    {
        var node = parent.Child("Close", at);
        var face = node.Sprite(AdArt.Of("ad_close", "button_close"), size: (56, 56));
        face.Depth = 20;
        node.GameObject.AddComponent<BoxCollider>().Size = new Vector2(56, 56);
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<shell.TouchMessage>();
        tap.sendObjects.Add(new shell.TouchMessage.SendObject(target.GameObject, method, ""));
        return node.GameObject;
    }
}
