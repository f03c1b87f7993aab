using System.Numerics;

namespace Lumbra.Engine;

/// <summary>A renderer that paints triangles with a material; its material's render queue sets its sorting order.</summary>
public abstract class MaterialRenderer : Renderer
{
    Vertex[] vertexBuffer = [];

    public Material? SharedMaterial { get; set; }

    public override int SortingOrder
    {
        get => SharedMaterial is { } m ? MaterialQueues.SortingOrderOf(m.RenderQueue) + base.SortingOrder : base.SortingOrder;
        set => base.SortingOrder = value;
    }

    /// <summary>Draws a mesh whose vertex i lands at <paramref name="place"/>(i) in world units.</summary>
    protected void DrawMesh(DrawContext context, Mesh mesh, Func<int, Vector3, Vector3> place)
    {
        if (SharedMaterial is not { } material || mesh.Triangles.Length == 0) return;
        var texture = material.MainTexture ?? Runtime.Current.Textures.White;
        var color = material.Color.ToPremultipliedPacked();
        var count = mesh.Vertices.Length;
        if (vertexBuffer.Length < count) vertexBuffer = new Vertex[count];
        for (var i = 0; i < count; i++)
        {
            var world = place(i, mesh.Vertices[i]);
            var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            vertexBuffer[i] = new Vertex(world.X, world.Y, uv.X, uv.Y, color);
        }
        context.AddMesh(texture, vertexBuffer.AsSpan(0, count), mesh.Triangles);
    }
}

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> through the object's transform.</summary>
public sealed class MeshRenderer : MaterialRenderer
{
    Matrix4x4 toWorld;
    Func<int, Vector3, Vector3>? place;

    public override void Draw(DrawContext context)
    {
        if (GameObject.GetComponent<MeshFilter>()?.Mesh is not { } mesh) return;
        toWorld = Transform.LocalToWorld;
        place ??= (_, v) => Vector3.Transform(v, toWorld);
        DrawMesh(context, mesh, place);
    }
}

/// <summary>Draws a mesh whose vertices follow bones: each vertex is placed by its bones' transforms after their bind poses.</summary>
public sealed class SkinnedMeshRenderer : MaterialRenderer
{
    Func<int, Vector3, Vector3>? place;
    Mesh? drawing;

    public Mesh? SharedMesh { get; set; }
    public Transform[] Bones { get; set; } = [];

    public override void Draw(DrawContext context)
    {
        if (SharedMesh is not { } mesh) return;
        drawing = mesh;
        place ??= Place;
        DrawMesh(context, mesh, place);
    }

    Vector3 Place(int index, Vector3 vertex)
    {
        var mesh = drawing!;
        if (index >= mesh.BoneWeights.Length) return Vector3.Transform(vertex, Transform.LocalToWorld);
        var w = mesh.BoneWeights[index];
        var result = Bone(w.BoneIndex0, vertex) * w.Weight0;
        if (w.Weight1 != 0) result += Bone(w.BoneIndex1, vertex) * w.Weight1;
        return result;
    }

    Vector3 Bone(int bone, Vector3 vertex)
    {
        var bind = bone < drawing!.BindPoses.Length ? drawing.BindPoses[bone] : Matrix4x4.Identity;
        var toWorld = bone < Bones.Length && IsAlive(Bones[bone]) ? Bones[bone].LocalToWorld : Transform.LocalToWorld;
        return Vector3.Transform(vertex, bind * toWorld);
    }
}
