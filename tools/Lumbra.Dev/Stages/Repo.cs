/*
 * Builds the paths of the stage tables from the repository root, which is searched for again on
 * each access.
 */
namespace Lumbra.Dev.Stages;

/// <summary>Where the repository and its stage tables are (./dev runs in the repository's root).</summary>
public static class Repo
{
    public static string Root
    {
        get
        {
            // Climbs from the working directory to the nearest folder holding the solution file,
            // so subfolders work too.
            for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lumbra.slnx"))) return dir.FullName;
            throw new InvalidOperationException("run inside the repository");
        }
    }

    public static string Master => Path.Combine(Root, "src", "Lumbra.Content", "master");
    public static string StageTable => Path.Combine(Master, "mst_stage.csv");
    public static string CoinTable => Path.Combine(Master, "mst_stage_coin.csv");
}
