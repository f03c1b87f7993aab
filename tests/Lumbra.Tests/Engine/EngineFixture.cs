/*
 * Starts a Runtime for engine tests, with a data folder of its own so that saved data can't pass
 * between them.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine;

/// <summary>A fresh engine with no content, strict about faults.</summary>
public sealed class EngineFixture
{
    public EngineFixture(bool strict = true)
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-test-data-" + Guid.NewGuid().ToString("N")),
            Strict = strict,
            Seed = 1,
        });
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// Feeds the same snapshot to every step, so presses in it repeat when steps exceeds one.
    /// </summary>
    public void Step(int steps = 1, InputSnapshot input = default)
    {
        for (var i = 0; i < steps; i++) Runtime.Step(input);
    }
}
