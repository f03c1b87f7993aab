using Lumbra.Engine;
using Lumbra.Game.races;
using Lumbra.Game.races.battle;
using Lumbra.Game.races.core;
using Lumbra.Game.state;

namespace Lumbra.Tests.Races;

/// <summary>
/// Battles entered straight from the host: two sheets on a fresh record, and a scripted two-sheet race whose
/// computer cards finish only when the script says (two before the player's first call, six more before the second).
/// </summary>
public static class BattleHost
{
    public const string Name = "Lumbra.Tests.Races.BattleHost";

    public static void BuildTwoSheets(Scene scene)
    {
        Prepare();
        BattleBlockManager.BingoCardNum = 2;
        BattleScene.Build(scene);
    }

    /// <summary>Places 3 and 9 for the player's two sheets, in a crowd of 40 players holding 2.9 cards each.</summary>
    public static void BuildScripted(Scene scene)
    {
        Prepare();
        BattleBlockManager.BingoCardNum = 2;
        BattleScene.Build(scene);
        new GameObject("Script").AddComponent<ScriptedCrowd>();
    }

    /// <summary>One sheet with a single ball left, so the continue offer comes at once.</summary>
    public static void BuildLastBall(Scene scene)
    {
        Prepare();
        BattleBlockManager.BingoCardNum = 1;
        BattleScene.Build(scene);
        new GameObject("Script").AddComponent<LastBall>();
    }

    static void Prepare()
    {
        StateObject.Ensure();
        if (SaveData.instance is not { } state) return;
        while (state.data.stageStars.Count < 3) state.data.stageStars.Add(3);
        WorldManager.worldMode = WorldManager.Mode.Normal;
    }
}

/// <summary>
/// The script of a race: the smallest crowd, whose cards wait until the script hands them a line, and the balls
/// of each sheet's top row drawn first, sheet 1's then sheet 2's.
/// </summary>
public sealed class ScriptedCrowd : Behaviour
{
    const float Never = 1e9f;
    static readonly int[] FinishesBeforeCall = [2, 8];

    BattleModeManager? controller;

    protected override void Start()
    {
        controller = EngineObject.FindObjectOfType<BattleModeManager>();
        if (controller?.blockManager?.board is not { } board) return;
        var race = controller.race;
        race.currentBingoNumber = 0;
        controller.crowd = Crowd.Battle(race, BattleBlockManager.BingoCardNum, new Lowest(), BattleModeManager.Ticks, 30, 30);
        foreach (var enemy in controller.crowd.enemyList) enemy.bingotime = Never;
        controller.headerManager?.SetCrowd(race.totalPepole, race.totalBingoCard);
        var first = board.bingoCardList.SelectMany(s => Enumerable.Range(0, 5).Select(c => s.blocks[0, c].BlockNum)).Distinct().ToList();
        first.Concat(board.pool.ary2.Except(first)).ToArray().CopyTo(board.pool.ary2, 0);
    }

    protected override void Update()
    {
        if (controller is null) return;
        var race = controller.race;
        if (race.bingoNum >= FinishesBeforeCall.Length || race.currentBingoNumber >= FinishesBeforeCall[race.bingoNum]) return;
        // One more computer card makes its line and finishes on the next frame.
        var next = controller.crowd.enemyList.First(e => !e.bingoflag);
        next.bingoflag = true;
        next.bingotime = 0;
    }

    /// <summary>Always the low end of every range.</summary>
    sealed class Lowest : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;
        public override int Next(int maxValue) => 0;
        public override double NextDouble() => 0;
    }
}

/// <summary>Leaves the race a single ball.</summary>
public sealed class LastBall : Behaviour
{
    protected override void Start()
    {
        if (EngineObject.FindObjectOfType<BattleModeManager>() is { } controller) controller.race.zanki = 1;
    }
}
