using Lumbra.Engine;

namespace Lumbra.Game.framework.singletons;

/// <summary>
/// A singleton that makes itself when none is in the scenes: <see cref="instance"/> is the stored copy, else the
/// first found, else a new object "Temp Instance of " + T's full name. A second copy is left alone.
/// Its two lines go to the engine's log in every build.
/// </summary>
public abstract class AutoSingleton<T> : Behaviour where T : AutoSingleton<T>, new()
{
    public const string STR_TempInstanceOf = "Temp Instance of ";
    public const string STR_ProblemDuringTheCreationOf = "Problem during the creation of {0}";

    static readonly SingletonSlot<T> m_Instance = new();

    public static T? instance
    {
        get
        {
            if (m_Instance.Known is null)
            {
                m_Instance.Store(SingletonSlot<T>.Search());
                if (m_Instance.Known is null)
                    m_Instance.Store(new GameObject(STR_TempInstanceOf + typeof(T).FullName).AddComponent<T>());
                if (m_Instance.Known is null)
                    Log.Error(string.Format(STR_ProblemDuringTheCreationOf, typeof(T).FullName));
                m_Instance.Known?.Init();
            }
            return m_Instance.Known;
        }
    }

    /// <summary>Called when this copy becomes the instance.</summary>
    public virtual void Init() { }

    protected override void Awake()
    {
        if (m_Instance.Known is null)
        {
            m_Instance.Store((T)this);
            Init();
        }
        Log.Info($"Awaking: {GameObject.Name}");
    }

    protected override void OnApplicationQuit() => m_Instance.Store(null);
}

/// <summary>Remembers the last copy created; nothing is removed.</summary>
public abstract class SceneObjectSingleton<T> : Behaviour where T : SceneObjectSingleton<T>
{
    static readonly SingletonSlot<T> instance = new();

    public static T? GetInstance() => instance.Known;

    protected override void Awake() => instance.Store((T)this);
}
