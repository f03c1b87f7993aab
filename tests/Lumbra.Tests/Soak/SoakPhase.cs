namespace Lumbra.Tests.Soak;

/// <summary>
/// One kind of abuse that ./dev soak runs. Every public class with a parameterless constructor that implements this
/// is found and run, in the order of <see cref="Order"/>; a short run of each belongs in the tests.
/// </summary>
public interface ISoakPhase
{
    /// <summary>What --phase selects, e.g. "ui".</summary>
    string Name { get; }

    /// <summary>Where the phase runs among the others (smaller first).</summary>
    int Order { get; }

    /// <summary>
    /// Runs for about the given budget. Returns the faults found, empty when clean; each line says what was seen,
    /// and the command prints the seed that repeats it.
    /// </summary>
    IReadOnlyList<string> Run(SoakOptions options);
}

/// <summary>The seed every random choice of a phase comes from, the time it may take, and where progress goes.</summary>
public sealed record SoakOptions(int Seed, TimeSpan Budget, Action<string> Log);
