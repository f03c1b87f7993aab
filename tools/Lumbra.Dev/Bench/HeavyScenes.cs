using Lumbra.Engine;
using Lumbra.Game.state.settings;
using Lumbra.Game.races;
using Lumbra.Game.races.battle;
using Lumbra.Game.races.core;
using Lumbra.Game.state;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The screens that cost the most to draw and step: a full map page, a yard of twelve dogs, a battle of four sheets
/// against the largest crowd (99 players holding 3.5 cards each: 346 cards), and a card full of gimmicks.
/// </summary>
public static class HeavyScenes
{
    public const string Map = "Bench.FullMap", Yard = "Bench.Yard", Battle = "Bench.Battle", Gimmicks = "Bench.Gimmicks";
    const int BattleSheets = 4;
    public const int PlayedStages = 700;

    public static readonly string[] Names = [Map, Yard, Battle, Gimmicks];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Map, BuildMap);
        scenes.Register(Yard, Lumbra.Tests.Cats.YardHost.BuildPlayed);
        scenes.Register(Battle, BuildBattle);
        scenes.Register(Gimmicks, Lumbra.Tests.Stage.StageHost.BuildEveryGimmick);
    }

    /// <summary>The map of a player who has played 700 stages with three stars each.</summary>
    static void BuildMap(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } state)
            while (state.data.stageStars.Count < PlayedStages) state.data.stageStars.Add(3);
        WorldManager.worldMode = WorldManager.Mode.Normal;
        Lumbra.Game.map.MapScene.Build(scene);
    }

    static void BuildBattle(Scene scene)
    {
        StateObject.Ensure();
        if (SaveData.instance is { } state)
            while (state.data.stageStars.Count < 3) state.data.stageStars.Add(3);
        WorldManager.worldMode = WorldManager.Mode.Normal;
        BattleBlockManager.BingoCardNum = BattleSheets;
        BattleScene.Build(scene);
        new GameObject("Largest crowd").AddComponent<LargestCrowd>();
    }

    /// <summary>Swaps the race's crowd for the largest one the rules allow, its cards as slow as they come.</summary>
    sealed class LargestCrowd : Behaviour
    {
        protected override void Start()
        {
            if (EngineObject.FindObjectOfType<BattleModeManager>() is not { } controller) return;
            controller.crowd = Crowd.Battle(controller.race, BattleBlockManager.BingoCardNum, new Highest(), BattleModeManager.Ticks,
                DiamondShop.BingoSecondMIN, DiamondShop.BingoSecondMAX);
            controller.headerManager?.SetCrowd(controller.race.totalPepole, controller.race.totalBingoCard);
        }
    }

    sealed class Highest : Random
    {
        public override int Next(int minValue, int maxValue) => maxValue - 1;
        public override int Next(int maxValue) => maxValue - 1;
        public override double NextDouble() => 1;
    }
}
