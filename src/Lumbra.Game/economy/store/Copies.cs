using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>
/// Copies of template rows. A copy shares its taps' send lists with the template, so each copy gets lists of its
/// own whose targets inside the template point at the same place in the copy.
/// </summary>
public static class Copies
{
    public static T Make<T>(T template, Transform? parent) where T : Component
    {
        var copy = EngineObject.Instantiate(template, parent);
        foreach (var tap in copy.GameObject.GetComponentsInChildren<TouchMessage>(includeInactive: true))
            tap.sendObjects = [.. tap.sendObjects.Select(s => new TouchMessage.SendObject(Twin(s.sendObject, template.GameObject, copy.GameObject), s.methodName, s.stringParam))];
        return copy;
    }

    /// <summary>The object at the same place under the copy, for an object under the template; any other stays.</summary>
    static GameObject? Twin(GameObject? target, GameObject template, GameObject copy)
    {
        if (target is null) return null;
        var path = new List<int>();
        for (var t = target.Transform; t != template.Transform; t = t.Parent)
        {
            if (t.Parent is null) return target;
            path.Add(t.Parent.Children.ToList().IndexOf(t));
        }
        var at = copy.Transform;
        for (var i = path.Count - 1; i >= 0; i--) at = at.Children.ElementAt(path[i]);
        return at.GameObject;
    }
}
