/*
 * Defines the command line, runs the baker over the two folders and turns the outcome into an exit
 * code. Main builds the options and the bake command, then Invoke parses the arguments and runs
 * the action. The action returns 0 for success, 1 for a failed bake and 2 for a missing source
 * folder.
 */
using System.CommandLine;
using Lumbra.Content.Baking;

namespace Lumbra.Content;

/// <summary>The content baker: lumbra-content bake --source DIR --out DIR.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var source = new Option<DirectoryInfo>("--source") { Description = "The content sources: art/, Sound/, master/", Required = true };
        var output = new Option<DirectoryInfo>("--out") { Description = "The baked folder the game reads", Required = true };
        var quiet = new Option<bool>("--quiet") { Description = "Say nothing when nothing changed" };
        var bake = new Command("bake", "Bakes art, sound and master tables whose sources changed") { source, output, quiet };
        bake.SetAction(parsed =>
        {
            // Both folder options are required, so the action doesn't run without them and the
            // values aren't null here.
            var from = parsed.GetValue(source)!;
            if (!from.Exists)
            {
                Console.Error.WriteLine($"bake: no source folder {from.FullName}");
                return 2;
            }
            try
            {
                var report = new Baker(from.FullName, parsed.GetValue(output)!.FullName) { Log = Console.WriteLine }.Run();
                // Quiet drops this summary only when nothing was baked or removed; a single
                // removal still prints it.
                if (report.Baked.Count > 0 || report.Removed.Count > 0 || !parsed.GetValue(quiet))
                    Console.WriteLine($"bake: {report.Baked.Count} baked, {report.Removed.Count} removed in {report.Took.TotalMilliseconds:0} ms");
                return 0;
            }
            catch (BakeException e)
            {
                // MSBuild shows a line in this shape as an error of the build.
                Console.Error.WriteLine($"error : {e.Message}");
                return 1;
            }
        });
        var root = new RootCommand("Bakes Lumbra's content") { bake };
        return root.Parse(args).Invoke();
    }
}
