/*
 * Checks how SceneObjectUtil, SceneObjectCustom and the extension methods destroy, clone and
 * create scene objects. Each test makes an EngineFixture before its first object, even where the
 * engine is not used again. Destruction is observed by stepping frames, while cloning and creation
 * are checked at once. Failed lookups are judged by a null result together with the logged
 * message.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.objects;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class SceneObjectTests
{
    /// <summary>
    /// An empty marker component, so that a test can tell which clones carry one.
    /// </summary>
    sealed class Row : Behaviour;

    [Fact]
    public void A_safe_destroy_hides_renames_detaches_and_zeroes_the_object_for_its_whole_delay()
    {
        var engine = new EngineFixture();
        var list = new GameObject("list");
        var row = new GameObject("row", list.Transform);
        row.Transform.LocalPosition = new Vector3(10, 20, 0);
        var renderer = row.AddComponent<MeshRenderer>();
        var material = new Material { MainTexture = engine.Runtime.Textures.White };
        renderer.SharedMaterial = material;

        SceneObjectUtil.Destroy(row, 2f);
        // Two seconds are 120 frames at sixty a second. The object has to stay alive for 110 of
        // them and be gone after 20 more. The first pass runs before any step, so hiding, renaming
        // and detaching must happen within the call itself.
        for (var step = 0; step < 110; step++)
        {
            Assert.True(EngineObject.IsAlive(row));
            Assert.False(row.ActiveSelf);
            Assert.Equal("__DestroySceneObject", row.Name);
            Assert.Null(row.Transform.Parent);
            Assert.Equal((Vector3.Zero, Vector3.Zero), (row.Transform.LocalPosition, row.Transform.LocalScale));
            Assert.Null(list.Transform.Find("row"));
            // The material stays in place here, whereas SceneObjectCustom with a delay clears it.
            Assert.Same(material, renderer.SharedMaterial);
            engine.Step();
        }
        engine.Step(20);
        Assert.False(EngineObject.IsAlive(row));
        // Both helpers must accept an object that is already destroyed and leave its name as it
        // was.
        SceneObjectUtil.Destroy(row);
        SceneObjectCustom.Destroy(row, 1f);
        Assert.Equal("__DestroySceneObject", row.Name);
    }

    [Fact]
    public void The_older_safe_destroy_clears_the_material_and_the_plain_one_only_removes()
    {
        var engine = new EngineFixture();
        var a = new GameObject("a");
        var renderer = a.AddComponent<MeshRenderer>();
        var material = new Material { MainTexture = engine.Runtime.Textures.White };
        renderer.SharedMaterial = material;
        // Passing a delay, even 0, selects the clearing variant. It empties the material's own
        // texture as well as the renderer's slot, so anything else using that material would lose
        // the texture too.
        SceneObjectCustom.Destroy(a, 0f);
        Assert.Null(material.MainTexture);
        Assert.Null(renderer.SharedMaterial);

        var b = new GameObject("b");
        // Without a delay the object stays active and keeps its name until the next step removes
        // it.
        SceneObjectCustom.Destroy(b);
        Assert.True(b.ActiveSelf);
        Assert.Equal("b", b.Name);
        engine.Step();
        Assert.False(EngineObject.IsAlive(a) || EngineObject.IsAlive(b));
    }

    [Fact]
    public void A_clone_keeps_the_source_name_parent_position_and_scale()
    {
        _ = new EngineFixture();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var source = new GameObject("icon", parent.Transform);
        source.Transform.LocalPosition = new Vector3(10, 0, 0);
        source.Transform.LocalScale = new Vector3(2, 2, 2);

        // A null parent means the source's own parent. The casts pick between the Transform and
        // GameObject overloads, which must agree with the call that names no parent.
        foreach (var copy in new[] { SceneObjectUtil.Clone(source), SceneObjectCustom.Clone(source, (Transform?)null), SceneObjectUtil.Clone(source, (GameObject?)null) })
        {
            Assert.Equal("icon", copy.Name);
            Assert.Same(parent.Transform, copy.Transform.Parent);
            Assert.Equal(new Vector3(10, 0, 0), copy.Transform.LocalPosition);
            Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        }

        var other = new GameObject("other");
        var moved = source.Clone(other.Transform)!;
        Assert.Same(other.Transform, moved.Transform.Parent);
        // An explicit parent keeps the world position: 100 from the old parent plus 10 local gives
        // 110 under a parent at the origin.
        Assert.Equal(new Vector3(110, 0, 0), moved.Transform.LocalPosition);
        Assert.Null(((GameObject?)null).Clone());
        Assert.NotNull(source.Clone<Transform>());
    }

    [Fact]
    public void Cloning_a_list_replaces_its_live_elements_and_gives_the_components_found_on_the_clones()
    {
        _ = new EngineFixture();
        using var log = new LogCapture();
        var parent = new GameObject("content");
        var plain = new GameObject("plain");
        var withRow = new GameObject("with row");
        withRow.AddComponent<Row>();
        List<GameObject?> list = [plain, null, withRow];

        // The list is changed in place: live entries are swapped for their clones and the null
        // entry keeps its slot. The result holds just the components found, so the plain object
        // adds nothing to it.
        var rows = SceneObjectUtil.GetCloneBaseList<Row>(list, parent)!;

        Assert.NotSame(plain, list[0]);
        Assert.Null(list[1]);
        Assert.NotSame(withRow, list[2]);
        Assert.Same(list[2]!.GetComponent<Row>(), Assert.Single(rows));
        Assert.All([list[0], list[2]], c => Assert.Same(parent.Transform, c!.Transform.Parent));
        // An empty list gives null rather than an empty result, and logs a message.
        Assert.Null(SceneObjectUtil.GetCloneBaseList<Row>([], parent));
        Assert.Contains("sceneObjectListが未設定です。", log.Lines);
    }

    [Fact]
    public void A_template_path_makes_a_named_object_and_other_paths_log_and_give_none()
    {
        var engine = new EngineFixture();
        using var log = new LogCapture();
        // The template is a factory, so each creation gives a separate object. Its root is called
        // "built" to show that the final name comes from the last part of the path.
        Resources.Register("Prefabs/RankingRow", () =>
        {
            var root = new GameObject("built");
            new GameObject("label", root.Transform);
            return root;
        });
        // This path exists but holds a texture, which gives a different message from a path with
        // nothing registered.
        Resources.Register("Textures/icon", engine.Runtime.Textures.White);

        var made = SceneObjectUtil.CreateFromResources("Prefabs/RankingRow")!;
        Assert.Equal("RankingRow", made.Name);
        Assert.Null(made.Transform.Parent);
        Assert.NotNull(made.Transform.Find("label"));
        Assert.NotSame(made, SceneObjectCustom.CreateFromResources("Prefabs/RankingRow"));

        Assert.Null(SceneObjectExtensions.CreateFromResources("Textures/icon"));
        Assert.Contains("指定されたTemplateはSceneObjectではありません。", log.Lines);
        Assert.Null(SceneObjectUtil.CreateFromResources("Prefabs/Nothing"));
        Assert.Contains("Templateが存在しないか、Pathが間違っています。\nPath : Prefabs/Nothing", log.Lines);
    }
}
