namespace Lumbra.Server.Wall;

/// <summary>
/// The titles the install-reward wall lists: small games of our own, each with its icon built into the server,
/// its store page on this server and its reward class (1 pays 3 diamonds, 2 pays 5).
/// </summary>
public static class WallApps
{
    public sealed record App(int Id, string Package, string NameJp, string NameEn, string DescJp, string DescEn, string Icon, int PushType);

    public static readonly IReadOnlyList<App> All =
    [
        new(1, "lumbra.games.sweetdrop", "おかしドロップ", "Sweet Drop",
            "おかしをそろえて消すパズル", "Match sweets in threes", "candy", 1),
        new(2, "lumbra.games.kerojump", "ケロケロジャンプ", "Kero Jump",
            "カエルがはっぱをぴょんぴょん", "Hop a frog across the pond", "frog", 2),
        new(3, "lumbra.games.starfisher", "ほしつり", "Star Fisher",
            "夜空の星をつりあげよう", "Fish stars from the night sky", "star", 1),
    ];

    public static App? ById(int id) => All.FirstOrDefault(a => a.Id == id);

    public static App? ByPackage(string package) => All.FirstOrDefault(a => a.Package == package);

    static readonly Dictionary<string, Lazy<byte[]>> Icons = All.ToDictionary(a => a.Icon, a => new Lazy<byte[]>(() => Read(a.Icon)));

    public static byte[] IconPicture(App app) => Icons[app.Icon].Value;

    static byte[] Read(string icon)
    {
        using var stream = typeof(WallApps).Assembly.GetManifestResourceStream($"Lumbra.Server.Wall.{icon}.png")
            ?? throw new InvalidOperationException($"the wall icon {icon} is not built into the server");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
