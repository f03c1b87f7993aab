using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>Switches its sprites off and on again so that they are drawn afresh: every frame, or every tenth.</summary>
public sealed class SpriteActiveForce : Behaviour
{
    const int EveryFrames = 10;

    public bool fast;
    public SpriteView? sprite;
    public Widget? sprite2D;
    int counter;

    protected override void Update()
    {
        if (!fast)
        {
            counter++;
            if (counter < EveryFrames) return;
            counter = 0;
        }
        Refresh(sprite);
        Refresh(sprite2D);
    }

    static void Refresh(Behaviour? b)
    {
        if (b is null) return;
        b.Enabled = false;
        b.Enabled = true;
    }
}

/// <summary>The spinning wait mark: one clockwise turn a second while started.</summary>
public sealed class ProgressBar : Behaviour
{
    const float DegreesPerSecond = 360f;
    public bool start;

    protected override void Start() => start = true;

    protected override void Update()
    {
        if (!start) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z - DegreesPerSecond * Time.DeltaTime };
    }

    public void Stop() => start = false;
    public void Finish() => start = false;
    public void ReStart() => start = true;
    public void InitStart() => start = true;
}

/// <summary>A promotion picture of a dog that switches between two frames every 0.75 seconds.</summary>
public sealed class ChangeCat : Behaviour
{
    const float FrameTime = 0.75f;
    const int Dogs = 5;

    public SpriteView? sprite;
    public int catnum;
    public float timer;
    string first = "", second = "";

    protected override void Start()
    {
        catnum = Runtime.Current.Random.Next(1, Dogs + 1);
        first = "ad_cat" + catnum + "_4";
        second = "ad_cat" + catnum + "_5";
    }

    protected override void Update()
    {
        if (sprite is null) return;
        timer += Time.DeltaTime;
        sprite.SpriteName = timer <= FrameTime ? first : second;
        if (timer > FrameTime * 2) timer = 0f;
    }
}
