using Lumbra.Game.framework.plugins;

namespace Lumbra.Game.framework.identity;

/// <summary>
/// The base of every bridge to a device plug-in: the scene's one copy makes, on first use, one plug-in object and
/// one class handle of the class its subclass names. No call raises: a missing plug-in, one that cannot be made or
/// a call that fails gives the failure value, and the next call tries to make the handle again.
/// </summary>
public abstract class AndroidBase<T> : Kest.Singleton<T> where T : AndroidBase<T>
{
    protected PluginClass? ajo;
    protected PluginClass? ajc;

    /// <summary>The full class name of the plug-in.</summary>
    protected abstract string ClassName { get; }

    public static PluginClass? AJO => Instance?.ajo;
    public static PluginClass? AJC => Instance?.ajc;

    public static bool ExistJavaObject
    {
        get
        {
            if (Instance is not { } self) return false;
            if (self.ajo is null)
            {
                try
                {
                    self.ajo = PluginBridge.NewObject(self.ClassName);
                }
                catch (PluginException)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public static bool ExistJavaClass
    {
        get
        {
            if (Instance is not { } self) return false;
            if (self.ajc is null)
            {
                try
                {
                    self.ajc = PluginBridge.FindClass(self.ClassName);
                }
                catch (PluginException)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>A switch for bridges that must not call out; this one never skips.</summary>
    public static bool Skip => false;

    public static void Call(string methodName, params object?[] args)
    {
        if (!ExistJavaObject) return;
        Swallow(() => AJO!.CallStatic(methodName, args), (object?)null);
    }

    public static R? Call<R>(string methodName, params object?[] args) =>
        ExistJavaObject ? Swallow(() => AJO!.CallStatic<R>(methodName, args), default(R)) : default;

    public static void CallStatic(string methodName, params object?[] args)
    {
        if (!ExistJavaClass) return;
        Swallow(() => AJC!.CallStatic(methodName, args), (object?)null);
    }

    /// <summary>The static call's result; false, 0 or none when the class is missing or the call fails.</summary>
    public static R? CallStatic<R>(string methodName, params object?[] args) =>
        ExistJavaClass ? Swallow(() => AJC!.CallStatic<R>(methodName, args), default(R)) : default;

    static R Swallow<R>(Func<R> call, R failure)
    {
        try
        {
            return call();
        }
        catch (PluginException)
        {
            return failure;
        }
    }
}
