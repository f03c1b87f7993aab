using Lumbra.Engine;

namespace Lumbra.Game.framework.objects;

/// <summary>The older scene-object family.</summary>
public static class SceneObjectCustom
{
    public static GameObject? CreateFromResources(string path) => SceneObjects.CreateFromResources(path);

    /// <summary>The engine's plain destroy at the end of the frame, without the safe steps.</summary>
    public static void Destroy(GameObject? sceneObject) => EngineObject.Destroy(sceneObject);

    /// <summary>The safe destroy, clearing the renderer's material.</summary>
    public static void Destroy(GameObject? sceneObject, float delay) => SceneObjects.SafeDestroy(sceneObject, delay, clearMaterial: true);

    public static GameObject Clone(GameObject sceneObject) => SceneObjects.CloneInPlace(sceneObject, null);

    public static GameObject Clone(GameObject sceneObject, GameObject? parent) => SceneObjects.CloneInPlace(sceneObject, parent?.Transform);

    public static GameObject Clone(GameObject sceneObject, Transform? parent) => SceneObjects.CloneInPlace(sceneObject, parent);
}
