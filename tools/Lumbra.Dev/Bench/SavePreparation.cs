using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Desktop;
using Kind = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Dev.Bench;

/// <summary>
/// Makes a save to start on: a new player's (the first stage played) or a late one (700 stages with three stars
/// and 300 dogs owned). The game is run once without a window to make its files, then the record is written.
/// </summary>
static class SavePreparation
{
    public const int LateDogs = 300;
    const int DogKinds = 52;
    const int MostSteps = 3000;

    public static int Run(string data, string serverPath, bool late)
    {
        using var server = ServerChild.Start(serverPath, BenchCommand.ProgramPath()) ?? throw new InvalidOperationException("The game server did not start.");
        var runtime = GameWindow.Engine(data);
        GameWindow.StartGame(runtime, server.Address.ToString().TrimEnd('/'));
        for (var i = 0; i < MostSteps && runtime.Scenes.ActiveScene.Name != TitleScene.Name; i++) Step(runtime);
        for (var i = 0; i < 120; i++) Step(runtime);
        var state = SaveData.instance ?? throw new InvalidOperationException("The game made no record.");
        var stages = late ? HeavyScenes.PlayedStages : 1;
        state.data.stageStars.Clear();
        // The game reads the stars back from the stage rows, not from the record: each stage gets its row.
        for (var s = 0; s < stages; s++)
        {
            state.data.stageStars.Add(3);
            state.StageSave((int)WorldManager.Mode.Normal, s + 1, 3);
        }
        // A player this far on has opened every gate on the way.
        while (state.data.playLockStage <= stages) state.data.playLockStage = NextGate(state.data.playLockStage);
        if (late && state.oRMAccess is { } db)
        {
            // A player this far on has the yard at its largest, full of dogs; the rest wait in the list.
            state.data.catCapacityCurrent = SaveData.catCapacityMax;
            for (var dog = 0; dog < LateDogs; dog++)
            {
                var (item, identity) = (dog % DogKinds + 1, dog / DogKinds);
                var place = dog < SaveData.catCapacityMax ? ORMAccess.UseFlagType.Cage1 : ORMAccess.UseFlagType.Get;
                if (db.GetDataItemOne((int)Kind.Cat, item, identity) is null)
                    db.InsertDataItem((int)Kind.Cat, item, 0, 0, identity, 0, 0, 0, 0, 0, 0, 0, (int)place);
            }
        }
        state.Save();
        runtime.Quit();
        Prefs.Save();
        Measure.Report("stages", state.data.stageStars.Count);
        return 0;
    }

    /// <summary>The gate after a gate: 35, 60, then every 15th stage.</summary>
    static int NextGate(int gate) => gate == SaveData.playLockStageStart ? SaveData.playLockStageSecond : gate + SaveData.playLockStageSpan;

    static void Step(Runtime runtime)
    {
        runtime.Step(new InputSnapshot { PointerX = 240, PointerY = 400 });
        runtime.Render();
        runtime.Audio.TakeInto([]);
        Thread.Sleep(1);
    }
}
