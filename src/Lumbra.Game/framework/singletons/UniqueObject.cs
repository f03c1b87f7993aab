using Lumbra.Game.framework.objects;

namespace Lumbra.Game.framework.singletons;

/// <summary>Marks a scene object that must be unique: the first copy stays; later copies and their objects go.</summary>
public class UniqueObject : Kest.Singleton<UniqueObject>
{
    protected override bool Awaken()
    {
        var duplicate = base.Awaken();
        if (duplicate && Instance?.GameObject != GameObject)
        {
            Destroy(this);
            SceneObjectCustom.Destroy(GameObject);
        }
        return duplicate;
    }
}

/// <summary>Keeps its scene object over scene changes; nothing else.</summary>
public class DontDestroyObject : Lumbra.Engine.Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
