/*
 * Looks up the first argument in a table of commands and hands the remaining arguments to the one
 * it names, whose return value becomes the process exit code.
 */
namespace Lumbra.Dev;

/// <summary>The developer's commands: ./dev COMMAND ...</summary>
public static class Program
{
    static readonly Dictionary<string, (string help, Func<string[], int> run)> Commands = new()
    {
        ["shots"] = (Shots.ShotsCommand.Help, Shots.ShotsCommand.Run),
        ["sheets"] = ("DIR: a contact sheet PNG of every atlas, each sprite beside its silhouette", Sheets.ContactSheets.Run),
        ["serve"] = (Serve.Help, Serve.Run),
        ["stages"] = (Stages.StagesCommand.Help, Stages.StagesCommand.Run),
        ["balance"] = (Balance.BalanceCommand.Help, Balance.BalanceCommand.Run),
        ["soak"] = (Soak.SoakCommand.Help, Soak.SoakCommand.Run),
        ["bench"] = (Bench.BenchCommand.Help, Bench.BenchCommand.Run),
    };

    public static int Main(string[] args)
    {
        // The length test comes first, so args[0] is never read from an empty array. No arguments,
        // --help and -h exit 0; an unknown name prints the same list but exits 2.
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine("usage: ./dev COMMAND [options]");
            foreach (var (name, (help, _)) in Commands) Console.Error.WriteLine($"  {name,-8} {help}");
            return args.Length == 0 || args[0] is "--help" or "-h" ? 0 : 2;
        }
        return command.run(args[1..]);
    }
}
