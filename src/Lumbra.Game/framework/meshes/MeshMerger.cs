using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.framework.meshes;

/// <summary>
/// Joins the meshes of several sources into one skinned mesh on its own object, drawn in one batch with one
/// material: every source is one bone, so its part still follows the source's transform. The sources and their
/// own renderers are left as they are.
/// </summary>
public sealed class MeshMerger : Behaviour
{
    public MeshFilter[] meshFilters = [];
    public Material? material;

    /// <summary>Joins the sources; the given components (mesh holders) are used only when none are set.</summary>
    public void Regist(params Component[] components)
    {
        if (meshFilters.Length == 0) meshFilters = [.. components.Cast<MeshFilter>()];
        int vertexTotal = 0, normalTotal = 0, indexTotal = 0, uvTotal = 0;
        foreach (var source in meshFilters)
        {
            var mesh = source.Mesh ?? new Mesh();
            vertexTotal += mesh.Vertices.Length;
            normalTotal += mesh.Normals.Length;
            indexTotal += mesh.Triangles.Length;
            uvTotal += mesh.Uv.Length;
            material ??= source.GameObject.GetComponent<MaterialRenderer>()?.SharedMaterial;
        }

        var vertices = new List<Vector3>(vertexTotal);
        var weights = new List<BoneWeight>(vertexTotal);
        var normals = new List<Vector3>(normalTotal);
        var triangles = new List<int>(indexTotal);
        var uvs = new List<Vector2>(uvTotal);
        var bones = new Transform[meshFilters.Length];
        var bindPoses = new Matrix4x4[meshFilters.Length];
        for (var j = 0; j < meshFilters.Length; j++)
        {
            var mesh = meshFilters[j].Mesh ?? new Mesh();
            var before = vertices.Count;
            triangles.AddRange(mesh.Triangles.Select(i => i + before));
            bones[j] = meshFilters[j].Transform;
            bindPoses[j] = Matrix4x4.Identity;
            vertices.AddRange(mesh.Vertices);
            weights.AddRange(mesh.Vertices.Select(_ => new BoneWeight { BoneIndex0 = j, Weight0 = 1 }));
            normals.AddRange(mesh.Normals);
            uvs.AddRange(mesh.Uv);
        }

        var joined = new Mesh
        {
            Name = GameObject.Name,
            Vertices = [.. vertices],
            Normals = [.. normals],
            BoneWeights = [.. weights],
            Uv = [.. uvs],
            Triangles = [.. triangles],
            BindPoses = bindPoses,
        };
        var renderer = GameObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = joined;
        renderer.Bones = bones;
        renderer.SharedMaterial = material;
    }
}
