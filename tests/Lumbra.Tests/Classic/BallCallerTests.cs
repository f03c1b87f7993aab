/*
 * Draws a whole party game with the number caller and checks the balls, the counters and the
 * number board. The manager, the ball display and the label template are joined by hand before the
 * first step, because the caller builds its 75 labels from them as it starts.
 */
using Lumbra.Engine;
using Lumbra.Game.classic;
using Lumbra.Game.classic.party;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Classic;

public sealed class BallCallerTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_caller_draws_all_75_numbers_once_each_lights_each_on_its_column_and_then_draws_nothing()
    {
        app.Start();
        var root = new GameObject("Party");
        var manager = root.AddComponent<PartytModeManager>();
        var caller = root.AddComponent<PartyBlockManager>();
        caller.stageModeManager = manager;
        caller.ballManager1 = new GameObject("Ball", root.Transform).AddComponent<BallManager>();
        caller.numbase = new GameObject("Template", root.Transform).AddComponent<Label>();
        app.Step();

        var drawn = new List<int>();
        // Five pushes more than there are numbers. pushNum rises only when a ball is drawn, so the
        // extra pushes add nothing to the list.
        for (var i = 0; i < 80; i++)
        {
            caller.Push();
            if (caller.pushNum > drawn.Count) drawn.Add(caller.recordNum1);
            app.Step(2);
        }
        // Sorted and compared with 1 to 75, the list can hide neither a repeat nor a gap.
        Assert.Equal(Enumerable.Range(1, 75), drawn.Order());
        Assert.Equal(PartytModeManager.GameMode.End, manager.gameMode);
        Assert.Equal((0, 75), (manager.zanki, manager.drawball));
        Assert.All(caller.numsSprite, label => Assert.Equal(Color.White, label.Color));
        // Labels lie in number order, 15 to a column, so index 15 is number 16: one column to the
        // right of 1, at the same height.
        var (one, sixteen) = (caller.numsSprite[0].Transform.LocalPosition, caller.numsSprite[15].Transform.LocalPosition);
        Assert.Equal((one.X + PartyBlockManager.ColumnStep, one.Y), (sixteen.X, sixteen.Y));
        Assert.Equal("16", caller.numsSprite[15].Text);
    }
}
