using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Kest.Android;

/// <summary>
/// The game's back key: by the scene on screen it goes one step back (the yard to the map, the map to the title,
/// the classic screens to the classic title); everywhere else, a stage included, it does nothing. The map stays
/// while one of its rankings is shown, and the yard while a friend's is visited.
/// </summary>
public sealed class AndroidBackButtonCustom : AndroidBackButton
{
    static readonly RunScoped<bool[]> flags = new(() => new bool[3]);

    /// <summary>Set every frame by the ranking panel while it is shown.</summary>
    public static bool NormalRankingFlag { get => flags.Value[0]; set => flags.Value[0] = value; }
    public static bool EventRankingFlag { get => flags.Value[1]; set => flags.Value[1] = value; }
    public static bool WeeklyEventRankingFlag { get => flags.Value[2]; set => flags.Value[2] = value; }

    /// <summary>Where the back key leads from each scene, and what holds it there.</summary>
    static readonly Dictionary<string, (string to, Func<bool> stay)> Route = new(StringComparer.Ordinal)
    {
        ["Cage"] = (WorldManager.MapSceneName, () => HeaderLinks.Current.Visiting()),
        ["Stage"] = ("Title_old", static () => false),
        ["Party"] = ("Title_old", static () => false),
        ["Ranking"] = ("Title_old", static () => false),
        ["Slot"] = ("Title_old", static () => false),
        ["Title_old"] = (TitleScene.Name, static () => false),
        [WorldManager.MapSceneName] = (TitleScene.Name, static () => NormalRankingFlag || EventRankingFlag || WeeklyEventRankingFlag),
    };

    public override void Execute() => ModeBack();

    public static void ModeBack()
    {
        // The heart filling up to a life holds the screen until it is granted.
        if (Lumbra.Game.platform.ads.video.RewardVideoButton.AnimationFlag) return;
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (!Route.TryGetValue(scene, out var step) || step.stay()) return;
        SceneManager2.instance?.Load(step.to);
    }
}
