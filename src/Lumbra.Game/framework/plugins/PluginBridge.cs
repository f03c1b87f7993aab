using System.Reflection;
using System.Runtime.CompilerServices;
using Lumbra.Engine;

namespace Lumbra.Game.framework.plugins;

/// <summary>A plug-in call that could not be made: no such class, no method that takes the arguments, or the method threw.</summary>
public sealed class PluginException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// A plug-in class found by name. Its methods are called by name with an argument array; the first public
/// method of that name whose parameters take the arguments is used.
/// </summary>
public sealed class PluginClass
{
    readonly object target;

    internal PluginClass(string name, object target)
    {
        Name = name;
        this.target = target;
    }

    public string Name { get; }

    /// <summary>Calls the method and gives its result (null for none); raises <see cref="PluginException"/> on any failure.</summary>
    public object? CallStatic(string methodName, params object?[]? args)
    {
        args ??= [];
        var (type, instance, flags) = target is Type t
            ? (t, null, BindingFlags.Public | BindingFlags.Static)
            : (target.GetType(), target, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == methodName && Takes(m.GetParameters(), args))
            ?? throw new PluginException($"{Name} has no method {methodName} for {args.Length} arguments.");
        try
        {
            return method.Invoke(method.IsStatic ? null : instance, args);
        }
        catch (TargetInvocationException e)
        {
            throw new PluginException($"{Name}.{methodName} failed.", e.InnerException);
        }
    }

    /// <summary>Calls the method and gives its result as R; a missing result is R's default.</summary>
    public R CallStatic<R>(string methodName, params object?[]? args) => CallStatic(methodName, args) switch
    {
        null => default!,
        R r => r,
        var other => throw new PluginException($"{Name}.{methodName} gave {other.GetType().Name}, not {typeof(R).Name}."),
    };

    static bool Takes(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
        {
            var p = parameters[i].ParameterType;
            if (args[i] is null ? p.IsValueType && Nullable.GetUnderlyingType(p) is null : !p.IsInstanceOfType(args[i])) return false;
        }
        return true;
    }
}

/// <summary>
/// The desktop's plug-in objects by class name, standing where a phone reaches its native plug-ins. A plug-in is
/// an object whose public methods are the class's calls, or a type whose public static methods are. Each engine
/// runtime has its own registry.
/// </summary>
public static class PluginBridge
{
    /// <summary>The package of the game's own plug-in classes; a bridge named like the class reaches "package.Name".</summary>
    public const string PluginPackage = "com.kestrune.lumbra";

    static readonly ConditionalWeakTable<Runtime, Dictionary<string, object>> Registries = new();

    static Dictionary<string, object> Registry => Registries.GetValue(Runtime.Current, static _ => new(StringComparer.Ordinal));

    public static void Register(string className, object plugin) => Registry[className] = plugin;

    public static bool Unregister(string className) => Registry.Remove(className);

    public static bool IsRegistered(string className) => Registry.ContainsKey(className);

    /// <summary>
    /// A new object of the class of that name: a registered type is constructed with no arguments, a registered
    /// object stands for its own instance. Raises <see cref="PluginException"/> when neither can be had.
    /// </summary>
    public static PluginClass NewObject(string className)
    {
        if (!Registry.TryGetValue(className, out var plugin)) throw new PluginException($"No plug-in class {className}.");
        if (plugin is not Type type) return new PluginClass(className, plugin);
        try
        {
            return new PluginClass(className, Activator.CreateInstance(type)!);
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or TargetInvocationException or ArgumentException)
        {
            throw new PluginException($"{className} cannot be made without arguments.", e);
        }
    }

    /// <summary>The class of that name; raises <see cref="PluginException"/> when none is registered.</summary>
    public static PluginClass FindClass(string className) =>
        Registry.TryGetValue(className, out var plugin)
            ? new PluginClass(className, plugin)
            : throw new PluginException($"No plug-in class {className}.");
}
