using System.Collections;
using System.Reflection;

namespace Lumbra.Engine;

/// <summary>Marks a field that a copy of the component must not share, such as a cache of its own drawing.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Deep copies of object trees. References into the copied tree are remapped to the copy; others are kept.</summary>
internal static class Cloner
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject Clone(GameObject source, Transform? parent)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var runtime = Runtime.Current;
        runtime.Lifecycle.BeginBuild();
        var copy = CopyTree(source, parent ?? source.Transform.Parent, map, isRoot: true);
        if (parent is null && source.Transform.Parent is null && source.Scene != runtime.Scenes.ActiveScene && source.Scene != runtime.Scenes.Persistent)
            copy.MoveToScene(source.Scene);
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);
        runtime.Lifecycle.SceneBuilt(copy.Scene);
        return copy;
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, bool isRoot)
    {
        var copy = new GameObject(isRoot ? source.Name + "(Clone)" : source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.ComponentsArray())
        {
            if (c is Transform || c.IsDestroyed) continue;
            var added = copy.AddComponent(c.GetType());
            if (added is Behaviour ab && c is Behaviour sb && !sb.Enabled) ab.Enabled = false;
            map[c] = added;
        }
        foreach (var child in source.Transform.Children.ToArray())
            if (!child.IsDestroyed) CopyTree(child.GameObject, copy.Transform, map, isRoot: false);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        for (var t = from.GetType(); t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(Flags))
            {
                // [NotCloned] marks a cache of the instance (a label's texture), which the copy builds for itself.
                if ((f.IsInitOnly && f.FieldType.IsValueType) || f.IsDefined(typeof(NotClonedAttribute), false)) continue;
                var value = f.GetValue(from);
                f.SetValue(to, Remap(value, f.FieldType, map));
            }
        to.Name = from.Name;
    }

    static object? Remap(object? value, Type fieldType, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject e:
                return map.TryGetValue(e, out var mapped) ? mapped : e;
            case Array array when array.GetType().GetElementType() is { } et && IsCopiedElement(et):
                var copy = Array.CreateInstance(et, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(RemapElement(array.GetValue(i), et, map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var elementType = value.GetType().GetGenericArguments()[0];
                if (!IsCopiedElement(elementType)) return value;
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(RemapElement(item, elementType, map));
                return newList;
            default:
                return value;
        }
    }

    /// <summary>
    /// Lists and arrays of objects, values, texts and plain records are the copy's own. Others (of delegates,
    /// services, anything with state beyond plain fields) stay shared, as the template's builder made them.
    /// </summary>
    static bool IsCopiedElement(Type t) =>
        typeof(EngineObject).IsAssignableFrom(t) || t.IsValueType || t == typeof(string) || PlainRecords.Is(t);

    static object? RemapElement(object? item, Type elementType, Dictionary<EngineObject, EngineObject> map) =>
        item is not null && item is not EngineObject && PlainRecords.Is(item.GetType())
            ? CopyRecord(item, map)
            : Remap(item, elementType, map);

    /// <summary>A field-by-field copy of a plain record, its lists and records copied in turn.</summary>
    static object CopyRecord(object record, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = PlainRecords.ShallowCopy(record);
        foreach (var f in PlainRecords.FieldsOf(record.GetType()))
        {
            var value = f.GetValue(record);
            f.SetValue(copy, value is not null && value is not EngineObject && PlainRecords.Is(value.GetType())
                ? CopyRecord(value, map)
                : Remap(value, f.FieldType, map));
        }
        return copy;
    }
}
