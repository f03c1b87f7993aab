/*
 * Finds the soak phases by reflection, runs the chosen ones one after another with the same seed
 * and an equal share of the time, and prints their faults. A phase with faults does not stop the
 * later ones; it only turns the exit code to 1.
 */
using System.Diagnostics;
using Lumbra.Tests.Soak;

namespace Lumbra.Dev.Soak;

/// <summary>./dev soak [--seed N] [--minutes N] [--phase NAME]: runs every abuse phase, the time split among them.</summary>
public static class SoakCommand
{
    public const string Help = "[--seed N] [--minutes N] [--phase NAME]  random abuse of the game and its server";
    const double DefaultMinutes = 10;

    public static int Run(string[] args)
    {
        // The mask clears the sign bit, as TickCount turns negative after about 25 days of uptime.
        var seed = Environment.TickCount & 0x7fffffff;
        var minutes = DefaultMinutes;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                // Parsed with the invariant culture, so 2.5 reads the same on every machine. Zero,
                // negative or unreadable values fall through to the usage message.
                case "--minutes" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0: minutes = m; i++; break;
                case "--phase" when i + 1 < args.Length: only = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: ./dev soak " + Help);
                    return 2;
            }
        }
        var phases = Phases().Where(p => only is null || p.Name == only).ToList();
        if (phases.Count == 0)
        {
            Console.Error.WriteLine($"soak: no phase named {only}; there are: {string.Join(", ", Phases().Select(p => p.Name))}");
            return 2;
        }
        // Ten minutes over four phases gives each 2.5; with --phase the one phase gets it all.
        var budget = TimeSpan.FromMinutes(minutes / phases.Count);
        var failed = 0;
        foreach (var phase in phases)
        {
            var watch = Stopwatch.StartNew();
            Console.WriteLine($"soak: {phase.Name}, seed {seed}, {budget.TotalMinutes:0.#} min");
            var faults = phase.Run(new SoakOptions(seed, budget, line => Console.WriteLine($"  {phase.Name}: {line}")));
            foreach (var fault in faults) Console.WriteLine($"  FAULT {phase.Name}: {fault}");
            Console.WriteLine($"soak: {phase.Name} {(faults.Count == 0 ? "clean" : $"{faults.Count} faults")} in {watch.Elapsed.TotalSeconds:0} s" +
                (faults.Count == 0 ? "" : $"; repeat with ./dev soak --seed {seed} --phase {phase.Name}"));
            if (faults.Count > 0) failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A new phase needs no registration: a public, concrete class with a public parameterless
    /// constructor is enough. Each enumeration creates fresh instances, and Name settles ties in
    /// Order.
    /// </summary>
    static IEnumerable<ISoakPhase> Phases() =>
        typeof(ISoakPhase).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && t.IsPublic && typeof(ISoakPhase).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (ISoakPhase)Activator.CreateInstance(t)!)
            .OrderBy(p => p.Order).ThenBy(p => p.Name);
}
