/*
 * Checks that a repeated bake redoes only the work whose source or output has changed. Each test
 * bakes the same four small sources into its own BakeFolder, disturbs one thing or nothing, bakes
 * again, and compares the report with the files on disk.
 */
namespace Lumbra.Tests.Content;

public sealed class IncrementalBakeTests
{
    /// <summary>
    /// Each source forms a group of its own, named after its path: art/kit becomes art-kit and is
    /// written to atlases/kit.png.
    /// </summary>
    static BakeFolder Sources() => new BakeFolder()
        .Write("art/kit/star.svg", BakeFolder.Svg(20, 20, """<circle cx="10" cy="10" r="8" fill="#ffb92e"/>"""))
        .Write("art/map/tree.svg", BakeFolder.Svg(30, 40, """<rect x="10" y="5" width="10" height="30" fill="#52b93a"/>"""))
        .Write("Sound/se_tap.score", "voice p pop\ng5:1/4")
        .Write("master/stage.csv", "id,balls\n1,30\n");

    /// <summary>
    /// Maps each output path to its write time and length, so a rewrite with identical bytes still
    /// shows as a change.
    /// </summary>
    static Dictionary<string, (DateTime, long)> Snapshot(string dir) =>
        Directory.GetFiles(dir, "*", SearchOption.AllDirectories).ToDictionary(f => f, f => (File.GetLastWriteTimeUtc(f), new FileInfo(f).Length));

    [Fact]
    public void Baking_again_with_nothing_changed_writes_nothing_and_takes_well_under_a_second()
    {
        using var bake = Sources();
        Assert.Equal(["art-kit", "art-map", "master", "sound-se_tap"], bake.Bake().Baked.Order());
        var before = Snapshot(bake.Out);

        var again = bake.Bake();

        Assert.Empty(again.Baked);
        Assert.Equal(before, Snapshot(bake.Out));
        Assert.True(again.Took < TimeSpan.FromSeconds(0.5), $"a bake with nothing to do took {again.Took.TotalMilliseconds} ms");
    }

    [Fact]
    public void A_changed_source_rebakes_only_its_group_and_a_removed_atlas_leaves_no_files_behind()
    {
        using var bake = Sources();
        bake.Bake();
        var mapPage = Path.Combine(bake.Out, "atlases", "map.png");
        // Taken before the edit, to show that the neighbouring atlas is not rewritten.
        var kitStamp = File.GetLastWriteTimeUtc(Path.Combine(bake.Out, "atlases", "kit.png"));

        bake.Write("art/map/tree.svg", BakeFolder.Svg(30, 40, """<rect x="5" y="5" width="20" height="30" fill="#52b93a"/>"""));
        Assert.Equal(["art-map"], bake.Bake().Baked);
        Assert.Equal(kitStamp, File.GetLastWriteTimeUtc(Path.Combine(bake.Out, "atlases", "kit.png")));
        // The first tree was 10 units wide and the new one is 20, so this passes only if the new
        // drawing reached the atlas.
        Assert.Equal(20f, bake.Load().GetSprite("tree")!.TrimmedWidth);

        bake.Delete("art/map");
        var report = bake.Bake();
        Assert.Equal(["art-map"], report.Removed);
        Assert.False(File.Exists(mapPage));
        Assert.False(bake.Load().HasSprite("tree"));
        Assert.True(bake.Load().HasSprite("star"));
    }

    [Fact]
    public void A_baked_file_deleted_by_hand_is_baked_again()
    {
        using var bake = Sources();
        bake.Bake();
        // The source is untouched here, so only the absence of the output can trigger the rebake.
        File.Delete(Path.Combine(bake.Out, "sound", "se_tap.wav"));
        Assert.Equal(["sound-se_tap"], bake.Bake().Baked);
        Assert.True(File.Exists(Path.Combine(bake.Out, "sound", "se_tap.wav")));
    }
}
