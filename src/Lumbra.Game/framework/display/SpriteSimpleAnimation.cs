using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>Steps a sprite through a list of pictures, each shown for its own time; without repeat it rests on the last.</summary>
public sealed class SpriteSimpleAnimation : Behaviour
{
    /// <summary>One picture and how long it shows.</summary>
    public sealed class Status
    {
        /// <summary>Seconds to show.</summary>
        public float time;
        public string spriteName = "";
        /// <summary>Seconds shown so far.</summary>
        public float _time;

        public void Init() => _time = 0f;

        /// <summary>Counts this frame's time and tells whether the picture has shown long enough.</summary>
        public bool TimeLimit()
        {
            _time += Lumbra.Engine.Time.DeltaTime;
            return _time >= time;
        }
    }

    public bool play;
    public bool roop;
    public bool makePixelPerfect;
    public SpriteView? sprite;
    public List<Status?> statusList = [];
    public int currentIndex;

    protected override void OnEnable() => Init();
    protected override void Start() => Init();

    /// <summary>Back to the first picture of the list.</summary>
    public void Init()
    {
        var first = statusList.FindIndex(s => s is not null);
        if (first < 0) return;
        currentIndex = first;
        statusList[first]!.Init();
        Reset();
    }

    /// <summary>Shows the current picture from the start of its time.</summary>
    public void Reset()
    {
        if (currentIndex < 0 || currentIndex >= statusList.Count || statusList[currentIndex] is not { } status) return;
        status.Init();
        if (!IsAlive(sprite)) return;
        var name = sprite!.SpriteName;
        sprite.SpriteName = "";
        sprite.SpriteName = name;
        sprite.SpriteName = status.spriteName;
        if (makePixelPerfect) sprite.MakePixelPerfect();
    }

    protected override void Update()
    {
        if (!play || !IsAlive(sprite) || statusList.Count == 0) return;
        if (currentIndex < 0 || currentIndex >= statusList.Count || statusList[currentIndex] is not { } status) return;
        if (!status.TimeLimit()) return;
        currentIndex = Next();
        Reset();
    }

    // The next present entry; past the end, the first again with repeat, else the current one stays.
    int Next()
    {
        var next = currentIndex + 1;
        for (var tries = 0; tries <= statusList.Count; tries++, next++)
        {
            if (next >= statusList.Count)
            {
                if (!roop) return currentIndex;
                next = 0;
            }
            if (statusList[next] is not null) return next;
        }
        return currentIndex;
    }
}
