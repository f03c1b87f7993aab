using Lumbra.Engine;

namespace Lumbra.Game.framework.objects;

/// <summary>
/// The scene-object operations as extensions. Its clones are attached without keeping their world placement:
/// the copy keeps, relative to its new parent, the placement it was made with (the source's world placement).
/// </summary>
public static class SceneObjectExtensions
{
    public static GameObject? CreateFromResources(string path) => SceneObjects.CreateFromResources(path);

    public static void Destroy(this GameObject? sceneObject) => SceneObjects.SafeDestroy(sceneObject, 0, clearMaterial: true);

    public static void Destroy(this GameObject? sceneObject, float delay) => SceneObjects.SafeDestroy(sceneObject, delay, clearMaterial: true);

    public static GameObject? Clone(this GameObject? sceneObject) => sceneObject.Clone(null);

    public static GameObject? Clone(this GameObject? sceneObject, Transform? parent)
    {
        if (!EngineObject.IsAlive(sceneObject)) return null;
        var source = sceneObject!;
        var made = (Position: source.Transform.Position, Angles: source.Transform.GetEulerAngles(), Scale: source.Transform.LocalScale);
        var copy = EngineObject.Instantiate(source, parent ?? source.Transform.Parent);
        copy.Name = source.Name;
        copy.Transform.LocalPosition = made.Position;
        copy.Transform.LocalEulerAngles = made.Angles;
        copy.Transform.LocalScale = made.Scale;
        return copy;
    }

    /// <summary>The copy's component of type T, or none when it has none.</summary>
    public static T? Clone<T>(this GameObject? sceneObject) where T : class => sceneObject.Clone(null)?.GetComponent<T>();

    public static T? Clone<T>(this GameObject? sceneObject, Transform? parent) where T : class => sceneObject.Clone(parent)?.GetComponent<T>();
}
