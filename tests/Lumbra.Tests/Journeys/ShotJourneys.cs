using Lumbra.Tests.Desktop;

namespace Lumbra.Tests.Journeys;

/// <summary>
/// The journeys that picture the game: each walks through its screens and takes a shot of every scene and window
/// it reaches. <c>./dev shots</c> replays them in both languages; a test runs them strictly.
/// </summary>
public static class ShotJourneys
{
    public delegate void Journey(Player player, Action<string> shot);

    public static readonly (string name, Journey run)[] All =
    [
        ("title", static (player, shot) =>
        {
            shot("title");
            player.Click(player.Japanese ? "スタート" : "START");
            shot("title-welcome");
            player.Click("OK");
        }),
        ("header", static (player, shot) =>
        {
            player.Host("Lumbra.Tests.Shell.HeaderHost");
            shot("header");
            player.Click("icon_help");
            shot("header-help");
            player.Click("arrow_right");
            shot("header-help-2");
            player.Click(player.Japanese ? "ギミック" : "Gimmicks");
            shot("header-help-gimmicks");
            player.Press("Escape");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildPlayed");
            shot("header-played");
            player.Click("lock");
            shot("header-level-gate");
            player.Click("OK");
            player.Host("Lumbra.Tests.Shell.HeaderHost", "BuildSpent");
            player.Click("heart_empty");
            shot("header-no-life");
        }),
        ("map", static (player, shot) =>
        {
            player.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
            player.Click(player.Japanese ? "スタート" : "START");
            player.Click("OK");
            shot("map-new-items");
            player.Click("OK");
            shot("map");
            player.Click("n_num_1");
            shot("map-ready");
        }),
    ];

    /// <summary>
    /// Runs the journeys whose names contain the filter in both languages, writing NAME.LANG.png files: from the
    /// game's real window on the display given, or drawn in software without one.
    /// </summary>
    public static IReadOnlyList<string> Replay(string folder, string filter, bool failOnFaults, Action<string> report,
        XDisplay? window = null)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (name, run) in All)
        {
            if (!name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            foreach (var (country, language) in new[] { ("JP", "ja"), ("US", "en") })
            {
                using var player = Player.Start(country, failOnFaults, name: name, window: window);
                run(player, shot =>
                {
                    var path = Path.Combine(folder, $"{shot}.{language}.png");
                    player.Shot(path);
                    written.Add(path);
                    report(path);
                });
                foreach (var fault in player.Faults) report($"fault in {name} ({language}): {fault}");
            }
        }
        return written;
    }
}
