using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Plays numbered frames on a sprite («walk1», «walk2» ...) by named pattern, optionally the patterns of the list
/// one after the other with a message as each one ends and when the list ends. A pattern that neither repeats nor
/// plays in a list holds its last frame.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    /// <summary>One run of numbered frames: <see cref="spriteName"/> followed by 1, 2 ... up to <see cref="animationCount"/>.</summary>
    public sealed class Pattern
    {
        public string patternName = "";
        public string spriteName = "";
        /// <summary>Number of frames.</summary>
        public int animationCount;
        /// <summary>Seconds per frame.</summary>
        public float animationSpeed;
        public bool roop;
        /// <summary>Told with <see cref="finishSendMessage"/> when the list moves on from this pattern.</summary>
        public GameObject? finishObject;
        public string finishSendMessage = "";
        /// <summary>Nothing calls it.</summary>
        public Action? finish;
    }

    /// <summary>Nothing reads it.</summary>
    public string animationName = "";
    public string initAnimation = "";
    public bool play;
    public bool order;
    public bool roop;
    public List<Pattern?> patternList = [];
    public SpriteView? sprite;
    public GameObject? finishObject;
    public string finishSendMessage = "";
    public Action? finish;
    /// <summary>The frame shown, from 0.</summary>
    public int animationCount;
    /// <summary>Seconds spent on the frame shown.</summary>
    public float animationSpeed;
    public bool stop;
    public bool pause;
    public Pattern? currentPattern;
    public int orderCount;

    protected override void Start() => orderCount = ChangeAnimation(initAnimation);

    /// <summary>Switches to the first pattern of that name and gives its index; with none, changes nothing and gives 0.</summary>
    public int ChangeAnimation(string name)
    {
        for (var i = 0; i < patternList.Count; i++)
            if (patternList[i] is { } p && p.patternName == name)
            {
                ChangeAnimation(i);
                return i;
            }
        return 0;
    }

    public void ChangeAnimation(int index)
    {
        if (index < 0 || index >= patternList.Count || patternList[index] is not { } pattern) return;
        animationCount = 0;
        animationSpeed = 0f;
        currentPattern = pattern;
        Show();
    }

    public void Play()
    {
        play = true;
        stop = false;
        pause = false;
    }

    public void Pause() => pause = true;

    /// <summary>Back to the first frame, halted; the sprite changes at the next frame shown.</summary>
    public void Stop()
    {
        animationCount = 0;
        animationSpeed = 0f;
        stop = true;
    }

    /// <summary>Starts part-way into the current frame, so that copies side by side do not all change at once.</summary>
    public void SetRandomAnimationSpeed()
    {
        if (currentPattern is null) return;
        animationSpeed = Runtime.Current.Random.NextSingle() * currentPattern.animationSpeed;
    }

    protected override void Update()
    {
        if (!play || pause || stop || currentPattern is not { } pattern) return;
        animationSpeed += Time.DeltaTime;
        if (animationSpeed < pattern.animationSpeed) return;
        animationCount++;
        animationSpeed = 0f;
        if (animationCount >= pattern.animationCount) PatternEnded(pattern);
        Show();
    }

    void PatternEnded(Pattern pattern)
    {
        if (pattern.roop)
        {
            animationCount = 0;
        }
        else if (order && orderCount + 1 < patternList.Count)
        {
            orderCount++;
            if (pattern.finishObject is not null) Messages.Send(pattern.finishObject, pattern.finishSendMessage, null);
            ChangeAnimation(orderCount);
        }
        else if (order && roop)
        {
            orderCount = 0;
            ChangeAnimation(0);
        }
        else if (order)
        {
            play = false;
            animationCount = LastFrame(pattern);
            finish?.Invoke();
            if (finishObject is not null && !string.IsNullOrEmpty(finishSendMessage)) Messages.Send(finishObject, finishSendMessage, null);
        }
        else
        {
            // A lone pattern that does not repeat would ask for frames it does not have; it rests on its last one.
            animationCount = LastFrame(pattern);
        }
    }

    static int LastFrame(Pattern pattern) => Math.Max(0, pattern.animationCount - 1);

    void Show()
    {
        if (currentPattern is not null && IsAlive(sprite)) sprite!.SpriteName = currentPattern.spriteName + (animationCount + 1);
    }
}
