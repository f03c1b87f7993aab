using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.framework.singletons;

/// <summary>
/// A kept manager that also speaks to the plug-in class named like itself in the game's plug-in package
/// (so <c>AppExitDialog</c> reaches "package.AppExitDialog"). Every call gives false or its default instead of raising.
/// </summary>
public abstract class DontDestroyAndroidSingleton<T> : DontDestroySingleton<T> where T : DontDestroyAndroidSingleton<T>
{
    public const string CallFailed = "GetPlugin().CallStatic(methodName, args)の実行に失敗しました。";
    public const string CallFuncFailed = "GetPlugin().CallStatic<T>(methodName, args)の実行に失敗しました。";

    protected static PluginClass? plugin;
    protected static string className = "";

    /// <summary>The plug-in class named like T, made once; none (with a log line) while it cannot be reached.</summary>
    public static PluginClass? GetPlugin()
    {
        if (plugin is not null) return plugin;
        var name = PluginBridge.PluginPackage + "." + typeof(T).Name;
        try
        {
            plugin = PluginBridge.FindClass(name);
        }
        catch (PluginException)
        {
            FrameworkLog.Warning(name + SingletonTexts.NotExistJa);
        }
        return plugin;
    }

    /// <summary>The plug-in class of that name; when it cannot be reached, whatever was held before.</summary>
    public static PluginClass? GetPlugin(string name)
    {
        if (plugin is not null && className == name) return plugin;
        className = name;
        try
        {
            plugin = PluginBridge.FindClass(name);
        }
        catch (PluginException)
        {
            FrameworkLog.Warning(className + SingletonTexts.NotExistJa);
        }
        return plugin;
    }

    public static bool CallStaticAction(string methodName, params object?[] args)
    {
        if (GetPlugin() is not { } p) return false;
        try
        {
            p.CallStatic(methodName, args);
            return true;
        }
        catch (PluginException)
        {
            FrameworkLog.Warning(CallFailed);
            return false;
        }
    }

    public static R CallStaticFunc<R>(string methodName, R defaultValue, params object?[] args)
    {
        if (GetPlugin() is not { } p) return defaultValue;
        try
        {
            return p.CallStatic<R>(methodName, args);
        }
        catch (PluginException)
        {
            FrameworkLog.Warning(CallFuncFailed);
            return defaultValue;
        }
    }
}
