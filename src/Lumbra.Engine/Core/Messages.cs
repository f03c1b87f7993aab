using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lumbra.Engine;

/// <summary>
/// Calls methods by name on the components of an object, with at most one argument, through delegates made once
/// per type and name. A missing receiver is no error; a method that returns IEnumerator starts as a routine.
/// </summary>
public static class Messages
{
    delegate object? Invoker(object target, object? argument);

    /// <summary>
    /// A method found by name, compiled into a delegate at its first call: a screen binds many buttons that are
    /// never tapped, and finding a method costs far less than compiling a call to it.
    /// </summary>
    sealed class Receiver(Type declaring, MethodInfo method)
    {
        Invoker? compiled;

        public object? Invoke(object target, object? argument) => (compiled ??= Compile())(target, argument);

        Invoker Compile()
        {
            var target = Expression.Parameter(typeof(object));
            var argument = Expression.Parameter(typeof(object));
            var call = method.GetParameters() is [var p]
                ? Expression.Call(Expression.Convert(target, declaring), method, Convert(argument, p.ParameterType))
                : Expression.Call(Expression.Convert(target, declaring), method);
            Expression body = method.ReturnType == typeof(void)
                ? Expression.Block(call, Expression.Constant(null))
                : Expression.Convert(call, typeof(object));
            return Expression.Lambda<Invoker>(body, target, argument).Compile();
        }
    }

    static readonly ConcurrentDictionary<(Type, string), Receiver?> Cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    static Receiver? Make(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var methods = t.GetMethods(Flags | BindingFlags.DeclaredOnly).Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition).ToArray();
            var method = methods.OrderBy(m => m.GetParameters().Length).FirstOrDefault();
            if (method is not null) return new Receiver(t, method);
        }
        return null;
    }

    static Expression Convert(ParameterExpression argument, Type to)
    {
        if (to == typeof(object)) return argument;
        var convert = typeof(Messages).GetMethod(nameof(ConvertArgument), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(to);
        return Expression.Call(convert, argument);
    }

    static T ConvertArgument<T>(object? value)
    {
        if (value is null) return default!;
        if (value is T t) return t;
        if (typeof(T) == typeof(string)) return (T)(object)(value.ToString() ?? "");
        try
        {
            return (T)System.Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception) when (value is string)
        {
            return default!;
        }
    }

    /// <summary>Whether some live behaviour of the object has a method of that name.</summary>
    public static bool HasReceiver(GameObject go, string methodName)
    {
        foreach (var c in go.ComponentsArray())
            if (c is Behaviour b && !b.IsDestroyed && Cache.GetOrAdd((b.GetType(), methodName), k => Make(k.Item1, k.Item2)) is not null)
                return true;
        return false;
    }

    public static bool HasMethod(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), k => Make(k.Item1, k.Item2)) is not null;

    /// <summary>Sends to every live behaviour of the object; true when at least one had the method.</summary>
    public static bool Send(GameObject go, string methodName, object? argument)
    {
        if (!EngineObject.IsAlive(go)) return false;
        var any = false;
        foreach (var c in go.ComponentsArray())
            if (c is Behaviour b && !b.IsDestroyed && Send(b, methodName, argument)) any = true;
        return any;
    }

    /// <summary>Sends to one behaviour; true when it had the method.</summary>
    public static bool Send(Behaviour target, string methodName, object? argument)
    {
        var invoker = Cache.GetOrAdd((target.GetType(), methodName), k => Make(k.Item1, k.Item2));
        if (invoker is null) return false;
        try
        {
            if (invoker.Invoke(target, argument) is IEnumerator routine && target.IsActiveAndEnabled) target.StartCoroutine(routine);
        }
        catch (Exception e)
        {
            Diagnostics.Fault($"{target.GetType().Name}.{methodName} on '{target.GameObject.Name}' threw: {e}");
        }
        return true;
    }

    internal static IEnumerator? InvokeRoutine(Behaviour target, string methodName)
    {
        var invoker = Cache.GetOrAdd((target.GetType(), methodName), k => Make(k.Item1, k.Item2));
        return invoker?.Invoke(target, null) as IEnumerator;
    }
}
