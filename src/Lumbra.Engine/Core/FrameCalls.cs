using System.Reflection;

namespace Lumbra.Engine;

/// <summary>Which of the per-frame calls a kind of behaviour has a body for; looked up once a type.</summary>
internal readonly record struct FrameCalls(bool Update, bool LateUpdate)
{
    static readonly Dictionary<Type, FrameCalls> Known = [];

    public static FrameCalls Of(Type type)
    {
        lock (Known)
        {
            if (!Known.TryGetValue(type, out var calls))
                Known[type] = calls = new FrameCalls(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            return calls;
        }
    }

    /// <summary>Whether a class between the type and <see cref="Behaviour"/> overrides the engine's method of that name.</summary>
    static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(declared))
                if (m.Name == name && m.GetParameters().Length == 0 && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    return true;
        return false;
    }
}
