using Lumbra.Engine;
using Lumbra.Game.framework;

namespace Kestrune.Basic;

public static class Cast
{
    public const string NoSceneObjects = "SceneObjectが設定されていません。";

    /// <summary>
    /// Every component of type T (a class, one of its bases or an interface) on the live objects, in array and
    /// component order; null when the array is missing or empty or when no object had one.
    /// </summary>
    public static List<T>? GetUpCastList<T>(GameObject?[]? sceneObjects) where T : class
    {
        if (Collection.IsNullOrEmpty(sceneObjects))
        {
            FrameworkLog.Info(NoSceneObjects);
            return null;
        }
        List<T>? list = null;
        foreach (var go in sceneObjects!)
            if (EngineObject.IsAlive(go)) list = Collection.AddCollection(list, go!.GetComponents<T>());
        return Collection.IsNullOrEmpty(list) ? null : list;
    }
}
