using System.Numerics;

namespace Lumbra.Engine;

/// <summary>Up to two bones that move a vertex, with their weights.</summary>
public struct BoneWeight
{
    public int BoneIndex0;
    public float Weight0;
    public int BoneIndex1;
    public float Weight1;
}

/// <summary>
/// Triangles in the owner's local units. Texture coordinates run from 0 to 1 with v down, as the draw list has
/// them. Bone weights and bind poses are only read by a <see cref="SkinnedMeshRenderer"/>.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    public int[] Triangles { get; set; } = [];
    public BoneWeight[] BoneWeights { get; set; } = [];
    public Matrix4x4[] BindPoses { get; set; } = [];

    public int VertexCount => Vertices.Length;

    /// <summary>A rectangle of the given size centred on the origin, showing the whole texture.</summary>
    public static Mesh Quad(float width, float height, string name = "Quad")
    {
        var (w, h) = (width / 2, height / 2);
        return new Mesh
        {
            Name = name,
            Vertices = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
