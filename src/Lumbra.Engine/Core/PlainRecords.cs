using System.Collections.Concurrent;
using System.Reflection;

namespace Lumbra.Engine;

/// <summary>
/// Plain records: classes of the game that hold only values, texts, engine objects, other plain records and lists
/// or arrays of these (a button's receivers, a row's rewards). A copy of a component gets its own of each, so a
/// change to one copy's receivers leaves the template and the other copies alone.
/// </summary>
internal static class PlainRecords
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, bool> Known = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    static readonly MethodInfo ShallowCopier =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static bool Is(Type t) => Known.TryGetValue(t, out var known) ? known : Judge(t, []);

    public static object ShallowCopy(object record) => ShallowCopier.Invoke(record, null)!;

    /// <summary>The fields that may hold a reference, through the base classes.</summary>
    public static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, static t =>
    {
        var found = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
            found.AddRange(c.GetFields(Flags).Where(f => !f.FieldType.IsValueType));
        return [.. found];
    });

    // A type met again while it is being judged (a record that holds a list of its own kind) counts as plain.
    static bool Judge(Type t, HashSet<Type> judging)
    {
        if (Known.TryGetValue(t, out var known)) return known;
        if (!judging.Add(t)) return true;
        var plain = IsCandidate(t) && AllFieldsPlain(t, judging);
        judging.Remove(t);
        if (judging.Count == 0 || !plain) Known[t] = plain;
        return plain;
    }

    static bool IsCandidate(Type t) =>
        t.IsClass && !t.IsAbstract && !t.IsArray && !t.IsGenericType && t != typeof(string)
        && !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t)
        && !IsPlatformType(t);

    // The platform's own classes (builders, streams, collections) have state that a field-by-field copy would break.
    static bool IsPlatformType(Type t) =>
        t.Assembly == typeof(object).Assembly || t.Namespace is { } ns && (ns.StartsWith("System", StringComparison.Ordinal) || ns.StartsWith("Microsoft", StringComparison.Ordinal));

    static bool AllFieldsPlain(Type t, HashSet<Type> judging)
    {
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
            foreach (var f in c.GetFields(Flags))
                if (!IsPlainMember(f.FieldType, judging)) return false;
        return true;
    }

    static bool IsPlainMember(Type t, HashSet<Type> judging)
    {
        if (t.IsValueType || t == typeof(string) || typeof(EngineObject).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsPlainMember(t.GetElementType()!, judging);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsPlainMember(t.GetGenericArguments()[0], judging);
        return Judge(t, judging);
    }
}
