using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.races;
using Lumbra.Game.races.battle;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The battle scene over the real content, strict about faults, played by pointer where it matters.</summary>
public sealed class BattleFixture
{
    public BattleFixture(int sheets = 1)
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Player.ContentRoot,
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-battle-" + Guid.NewGuid().ToString("N")),
            Strict = true,
            Seed = 1,
            Clock = new MovableClock(new DateTimeOffset(2026, 4, 1, 9, 0, 0, TimeSpan.Zero)),
        });
        Runtime.Scenes.Register("Battle", scene =>
        {
            BattleBlockManager.BingoCardNum = sheets;
            BattleScene.Build(scene);
        });
        Runtime.Scenes.LoadScene("Battle");
        Step(2);
        Controller = EngineObject.FindObjectOfType<BattleModeManager>()!;
    }

    public Runtime Runtime { get; }
    public BattleModeManager Controller { get; }
    public RaceState Race => Controller.race;
    public RaceBoard Board => Controller.blockManager!.board!;
    public SaveData.Data Record => SaveData.instance!.data;

    /// <summary>Past the countdown: playing, the first ball out.</summary>
    public void Begin()
    {
        Step(4 * 60);
        Assert.Equal(GameMode.Redy, BattleModeManager.gameMode);
    }

    InputSnapshot pointer = new() { PointerInside = true };

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>A click where a widget of the scene stands.</summary>
    public void Tap(GameObject target)
    {
        var screen = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y };
        Runtime.Step(pointer with { LeftHeld = true, LeftPresses = 1 });
        Runtime.Step(pointer with { LeftHeld = false, LeftReleases = 1 });
        Step(2);
    }

    /// <summary>The cell view of a sheet's cell.</summary>
    public BattleBlock Cell(RaceCell cell) =>
        EngineObject.FindObjectsOfType<BattleBlock>(includeInactive: true).First(b => b.model == cell);

    /// <summary>Uses the balls up, so that the next draw finds none.</summary>
    public void RunOutOfBalls()
    {
        Race.zanki = 0;
        Board.Push();
        Assert.Equal(GameMode.End, BattleModeManager.gameMode);
        Step(3);
    }
}
