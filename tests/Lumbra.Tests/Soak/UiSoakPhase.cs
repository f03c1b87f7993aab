using System.Diagnostics;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Soak;

/// <summary>
/// Random clicks, drags, keys and text through every scene on a real server, with restarts, minimising and clock
/// jumps both ways; after each batch of moves the save's currencies, the login ledger and a way back are checked.
/// </summary>
public sealed class UiSoakPhase : ISoakPhase
{
    public string Name => "ui";
    public int Order => 10;

    /// <summary>Moves between two looks at the save.</summary>
    const int Batch = 10;
    /// <summary>Batches between two tries of leaving the screen the monkey stands on.</summary>
    const int LeaveEvery = 4;
    /// <summary>Batches between two stages the map bot plays to their end, so that the monkey finds more of the game open.</summary>
    public const int StageEvery = 9;

    public IReadOnlyList<string> Run(SoakOptions options)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using var monkey = new UiMonkey(options.Seed, server, options.Log);
        return Soak(monkey, options, (batch, checks) =>
        {
            if (batch % StageEvery != StageEvery - 1) return;
            if (StagePlay.PlayOne(monkey, checks) is not { } wrong) return;
            monkey.Fault("a stage could not be played through: " + wrong);
            monkey.Shot("stage");
        });
    }

    /// <summary>
    /// The monkey's run until the budget is spent; <paramref name="round"/> runs between batches (the bad server's
    /// changes of mood and its stage plays). Gives the faults found.
    /// </summary>
    public static IReadOnlyList<string> Soak(UiMonkey monkey, SoakOptions options, Action<int, UiChecks> round)
    {
        var watch = Stopwatch.StartNew();
        var checks = new UiChecks(monkey);
        var routes = new SceneRoutes(monkey, checks);
        var lastReport = TimeSpan.Zero;
        for (var batch = 0; watch.Elapsed < options.Budget; batch++)
        {
            for (var i = 0; i < Batch; i++) monkey.Act();
            Guard(monkey, checks.AfterBatch);
            if (batch % LeaveEvery == LeaveEvery - 1) Guard(monkey, () => checks.Leave());
            if (watch.Elapsed > options.Budget * SceneRoutes.ShareBeforeRoutes) Guard(monkey, routes.VisitOneMissing);
            Guard(monkey, () => round(batch, checks));
            monkey.TakeFaults();
            if (watch.Elapsed - lastReport > TimeSpan.FromMinutes(1))
            {
                lastReport = watch.Elapsed;
                options.Log(Progress(monkey, watch.Elapsed));
            }
        }
        Guard(monkey, checks.AfterBatch);
        Guard(monkey, () => checks.Leave());
        options.Log(Progress(monkey, watch.Elapsed));
        options.Log("scenes: " + string.Join(", ", monkey.Scenes.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value}")));
        var missing = SceneRoutes.All.Where(s => !monkey.Scenes.ContainsKey(s)).ToArray();
        options.Log(missing.Length == 0 ? "every scene reached" : "scenes not reached: " + string.Join(", ", missing));
        return [.. monkey.Faults];
    }

    static string Progress(UiMonkey monkey, TimeSpan elapsed) =>
        $"{elapsed.TotalMinutes:0.0} min: {monkey.Frames:N0} frames ({monkey.Frames / Math.Max(elapsed.TotalMinutes, 0.01):N0} a minute), " +
        $"{monkey.Actions} moves, {monkey.Restarts} restarts, {monkey.Scenes.Count} scenes, {monkey.Faults.Count} faults ({monkey.Repeats} repeats)";

    /// <summary>A check that meets a game that threw counts that as a fault, and the run goes on from a fresh start.</summary>
    static void Guard(UiMonkey monkey, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            monkey.Fault($"a check met {e.GetType().Name}: {e.Message}");
            try
            {
                monkey.Restart();
            }
            catch (Exception again) when (again is not OutOfMemoryException)
            {
                monkey.Fault($"the game did not start again: {again.Message}");
                throw;
            }
        }
    }
}
