using Lumbra.Engine;

namespace Lumbra.Game.framework.objects;

/// <summary>What the three scene-object families share: making from a template, the safe destroy, clones.</summary>
public static class SceneObjects
{
    public const string DestroyedName = "__DestroySceneObject";
    public const string NoTemplate = "Templateが存在しないか、Pathが間違っています。\nPath : ";
    public const string NotASceneObject = "指定されたTemplateはSceneObjectではありません。";

    /// <summary>A new object from the template at a resource path, named like the template, at the top of the scene.</summary>
    public static GameObject? CreateFromResources(string path)
    {
        var loaded = Resources.Load(path);
        if (loaded is null)
        {
            FrameworkLog.Info(NoTemplate + path);
            return null;
        }
        if (loaded is not Template template)
        {
            FrameworkLog.Info(NotASceneObject);
            return null;
        }
        var copy = template.Instantiate();
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>
    /// Takes the object out of sight at once (inactive, renamed, detached, zero scale at the origin) and hands it
    /// to the engine for removal after the delay; lookups under its former parent no longer find it.
    /// </summary>
    public static void SafeDestroy(GameObject? target, float delay, bool clearMaterial)
    {
        if (!EngineObject.IsAlive(target)) return;
        var go = target!;
        go.SetActive(false);
        go.Name = DestroyedName;
        go.Transform.SetParent(null);
        Kestrune.Basic.Transform.ScaleZero(go.Transform);
        Kestrune.Basic.Transform.SetPositionZero(go.Transform);
        if (clearMaterial && go.GetComponent<MaterialRenderer>() is { SharedMaterial: { } material } renderer)
        {
            material.MainTexture = null;
            renderer.SharedMaterial = null;
        }
        EngineObject.Destroy(go, delay);
    }

    /// <summary>A copy named like the source under the parent (the source's own parent when none), lying over the source.</summary>
    public static GameObject CloneInPlace(GameObject source, Transform? parent)
    {
        var copy = EngineObject.Instantiate(source, parent ?? source.Transform.Parent);
        copy.Name = source.Name;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        return copy;
    }
}
