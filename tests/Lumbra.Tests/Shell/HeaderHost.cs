using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

/// <summary>A stand-in screen that hosts the header, as the map will, for journeys and pictures.</summary>
public static class HeaderHost
{
    public const string Name = "HeaderHost";
    static readonly Color Grass = Color.FromHex("#8fd35c");

    public static void Build(Scene scene) => Make();

    static Header Make()
    {
        SystemObject.Ensure();
        Lumbra.Game.state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        Node root = new GameObject(Name);
        var ground = root.Child("Grass").GameObject.AddComponent<Fill>();
        ground.Size = new System.Numerics.Vector2(Look.Everywhere, Look.Everywhere);
        ground.Color = Grass;
        return HeaderView.Make(root);
    }

    /// <summary>The screen at a level-up from level 4 to 5, as a result opens it: the popup, then what level 5 opens.</summary>
    public static void BuildLevelUp(Scene scene)
    {
        var levels = Make().GetComponent<LevelUpManager>()!;
        if (Lumbra.Game.state.SaveData.instance is not { } s) return;
        s.data.level = LevelBefore;
        s.data.stageStars.Clear();
        s.data.stageStars.AddRange(Enumerable.Repeat(3, StagesForLevelFive));
        s.LoadLevel();
        levels.LevelUp();
        levels.Open();
    }

    const int LevelBefore = 4;
    // Nine stages of three stars pass the 25 stars that level 5 needs.
    const int StagesForLevelFive = 9;

    /// <summary>The same screen for a player who has cleared a first stage (more buttons show).</summary>
    public static void BuildPlayed(Scene scene)
    {
        if (Lumbra.Game.state.SaveData.instance is { } s && s.data.stageStars.Count == 0) s.data.stageStars.Add(3);
        Build(scene);
        if (Lumbra.Game.state.SaveData.instance is { } loaded && loaded.data.stageStars.Count == 0) loaded.data.stageStars.Add(3);
    }

    /// <summary>The same screen for a player whose lives are spent.</summary>
    public static void BuildSpent(Scene scene)
    {
        Build(scene);
        if (Lumbra.Game.state.SaveData.instance is { } s)
        {
            s.data.chancePoint = 0;
            s.data.addChanceTimer = 1700f;
        }
    }
}
