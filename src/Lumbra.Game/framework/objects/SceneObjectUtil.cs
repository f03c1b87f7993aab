using Lumbra.Engine;

namespace Lumbra.Game.framework.objects;

/// <summary>The newer scene-object family: the safe destroy leaves materials alone.</summary>
public static class SceneObjectUtil
{
    public const string NoList = "sceneObjectListが未設定です。";

    public static GameObject? CreateFromResources(string path) => SceneObjects.CreateFromResources(path);

    /// <summary>The safe destroy with no delay: the object is out of sight at once and gone at the end of the frame.</summary>
    public static void Destroy(GameObject? sceneObject) => SceneObjects.SafeDestroy(sceneObject, 0, clearMaterial: false);

    public static void Destroy(GameObject? sceneObject, float delay) => SceneObjects.SafeDestroy(sceneObject, delay, clearMaterial: false);

    public static GameObject Clone(GameObject sceneObject) => SceneObjects.CloneInPlace(sceneObject, null);

    /// <summary>A copy under the given parent, or the source's parent when it is missing.</summary>
    public static GameObject Clone(GameObject sceneObject, GameObject? parent) =>
        SceneObjects.CloneInPlace(sceneObject, EngineObject.IsAlive(parent) ? parent!.Transform : null);

    /// <summary>
    /// Replaces every live element of the caller's list by its clone under the parent, and gives the components of
    /// type T found on the clones in list order (null when none carries one).
    /// </summary>
    public static List<T>? GetCloneBaseList<T>(List<GameObject?>? sceneObjectList, GameObject? parent) where T : class
    {
        if (sceneObjectList is null || sceneObjectList.Count == 0)
        {
            FrameworkLog.Info(NoList);
            return null;
        }
        for (var i = 0; i < sceneObjectList.Count; i++)
            if (EngineObject.IsAlive(sceneObjectList[i])) sceneObjectList[i] = Clone(sceneObjectList[i]!, parent);
        return Kestrune.Basic.Cast.GetUpCastList<T>([.. sceneObjectList]);
    }
}
