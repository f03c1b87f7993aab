/*
 * Tests MeshMerger, which joins the meshes of several MeshFilter sources into one skinned mesh.
 * Regist builds the mesh and gives each source its own bone, the source's Transform, so a source
 * moved later still carries its part along. The tests read the result from the SkinnedMeshRenderer
 * on the merger's object, and one also renders a frame to check the drawn positions.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.meshes;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class MeshMergerTests
{
    /// <summary>
    /// A source without a material gets no renderer and so draws nothing by itself; it shows up
    /// only through the joined mesh.
    /// </summary>
    static MeshFilter Source(string name, Vector3 at, Material? material = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        var filter = go.AddComponent<MeshFilter>();
        filter.Mesh = Mesh.Quad(10, 10);
        if (material is not null) go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return filter;
    }

    [Fact]
    public void Two_quads_join_into_one_mesh_whose_second_part_is_raised_and_follows_its_own_bone()
    {
        var engine = new EngineFixture();
        var tiles = new Material("tiles");
        var a = Source("a", new Vector3(-100, 0, 0), tiles);
        var b = Source("b", new Vector3(100, 0, 0));
        var merger = new GameObject("joined").AddComponent<MeshMerger>();
        merger.Regist(a, b);

        var skinned = merger.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = skinned.SharedMesh!;
        Assert.Equal(("joined", 8, 12), (mesh.Name, mesh.VertexCount, mesh.Triangles.Length));
        // The second quad's indices are raised by 4, the vertex count of the first, so that they
        // point at its own vertices.
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.Triangles[6..]);
        // Vertices 4 to 7 hang wholly on bone 1, which is b, because the bones keep the order of
        // the arguments.
        Assert.All(mesh.BoneWeights[4..], w => Assert.Equal((1, 1f), (w.BoneIndex0, w.Weight0)));
        Assert.Equal([a.Transform, b.Transform], skinned.Bones);
        // Only a has a material, and the joined mesh takes it over.
        Assert.Same(tiles, skinned.SharedMaterial);

        new GameObject("camera").AddComponent<Camera>();
        engine.Step();
        // Moved after the merge, so the vertices can follow only through the bone.
        b.Transform.LocalPosition = new Vector3(200, 0, 0);
        var list = engine.Runtime.Render();
        // Only the joined mesh draws b, which has no renderer of its own: its part has followed b.
        var xs = list.Vertices[..list.VertexCount].Select(v => v.X).ToArray();
        // Four vertices come from a's own renderer and eight from the joined mesh.
        Assert.Equal(4 + 8, xs.Length);
        // Quads are 10 wide, so a at -100 reaches -105 and b at 200 reaches 205.
        Assert.Equal(-105, xs.Min());
        Assert.Equal(205, xs.Max());
    }

    [Fact]
    public void Sources_and_material_set_in_the_scene_win_over_the_argument_and_the_sources_materials()
    {
        _ = new EngineFixture();
        var set = Source("set", Vector3.Zero, new Material("source's"));
        var given = Source("given", Vector3.Zero);
        var merger = new GameObject("joined").AddComponent<MeshMerger>();
        var chosen = new Material("chosen");
        merger.meshFilters = [set];
        merger.material = chosen;
        merger.Regist(given);

        var skinned = merger.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        // Four vertices are a single quad: the filter passed to Regist was left out because
        // meshFilters was already set.
        Assert.Equal(4, skinned.SharedMesh!.VertexCount);
        Assert.Equal([set.Transform], skinned.Bones);
        Assert.Same(chosen, skinned.SharedMaterial);
    }
}
