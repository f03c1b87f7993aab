using Lumbra.Server.Config;
using Lumbra.Server.Hosting;

namespace Lumbra.Server.Promotion;

/// <summary>
/// The promotion icon's slots: the game picks one of ten and fetches its link text and its picture. Each slot's link
/// comes from the configuration file (our own policy page out of the box); the picture is the server's own icon.
/// A slot without a link answers 404, so the game keeps its default picture and link.
/// </summary>
public static class PromotionEndpoints
{
    public const int Slots = 10;
    const string Folder = "/promotion/Icon/Icon_";

    static readonly Lazy<byte[]> Picture = new(() =>
    {
        using var stream = typeof(PromotionEndpoints).Assembly.GetManifestResourceStream("Lumbra.Server.Promotion.icon.png")
            ?? throw new InvalidOperationException("the promotion icon is not built into the server");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    });

    public static void Map(Routes routes, ServerConfig config)
    {
        var links = config.PromotionLinks;
        for (var slot = 1; slot <= Slots; slot++)
        {
            var link = slot <= links.Count ? links[slot - 1] : "";
            if (link.Length == 0) continue;
            routes.Add($"{Folder}{slot}/url.txt", _ => Reply.Link(link));
            routes.Add($"{Folder}{slot}/icon.png", _ => Reply.Png(Picture.Value));
        }
    }
}
