/*
 * Checks a Transform's world matrix against one composed by hand, and its lookup of descendants by
 * path. Each test creates an EngineFixture before its objects, then builds a small tree by passing
 * parents to the GameObject constructor.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// A child's world matrix is its scale, then its turn, then its move, then its parent's: the very numbers of those
    /// matrices multiplied, for mirrored, squashed and turned objects alike.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 0f)]
    [InlineData(2f, 0.5f, 45f, 120f, -33.5f)]
    [InlineData(-1f, 1f, 90f, -7f, 3f)]
    [InlineData(1f, -3f, 180f, 0.25f, 400f)]
    [InlineData(0.75f, 0.75f, -33.3f, 1e-3f, -1e4f)]
    [InlineData(0f, 1f, 270f, 5f, 5f)]
    public void A_world_matrix_is_scale_turn_and_move_then_the_parents(float sx, float sy, float degrees, float x, float y)
    {
        _ = new EngineFixture();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(-40, 25, 0);
        parent.LocalScale = new Vector3(1.5f, -2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(x, y, 0);
        child.LocalScale = new Vector3(sx, sy, 1);
        child.LocalEulerAngles = new Vector3(0, 0, degrees);

        // System.Numerics treats points as rows, so the leftmost factor applies first: scale,
        // turn, move, and then the parent's matrix on the right. Swapping factors would, for one,
        // scale the move as well.
        static Matrix4x4 Composed(Vector3 scale, float degrees, Vector3 at) =>
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
        var expected = Composed(new(sx, sy, 1), degrees, new(x, y, 0)) * Composed(new(1.5f, -2, 1), 30, new(-40, 25, 0));
        // Compared without tolerance, so a change to the matrix arithmetic that only rounds
        // differently fails here too.
        Assert.Equal(expected, child.LocalToWorld);
        Assert.Equal(Vector3.Transform(new Vector3(3, -4, 0), expected), child.TransformPoint(new Vector3(3, -4, 0)));
    }

    /// <summary>
    /// The tree is root, a, then b and b2 under a, and c under b. Names must match whole, so b does
    /// not answer for b2. An empty path, a trailing slash or a step past the last child finds null.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b/c", "c")]
    [InlineData("a/b2", "b2")]
    [InlineData("a/x", null)]
    [InlineData("a/b/c/d", null)]
    [InlineData("", null)]
    [InlineData("a/", null)]
    public void Find_follows_a_path_of_names_and_allocates_nothing(string path, string? found)
    {
        _ = new EngineFixture();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        new GameObject("c", new GameObject("b", a.Transform).Transform);
        new GameObject("b2", a.Transform);
        Assert.Equal(found, root.Transform.Find(path)?.GameObject.Name);
        // Counting starts after the first lookup above, so what that first call may set up is left
        // out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) root.Transform.Find(path);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
