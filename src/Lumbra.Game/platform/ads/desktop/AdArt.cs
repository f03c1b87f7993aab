using Lumbra.Engine;

namespace Lumbra.Game.platform.ads.desktop;

/// <summary>The pictures of our adverts, each with a kit picture that stands in while the advert art is missing.</summary>
public static class AdArt
{
    public static string Of(string wanted, string standIn) =>
        Runtime.Current.Content.HasSprite(wanted) ? wanted : standIn;
}
