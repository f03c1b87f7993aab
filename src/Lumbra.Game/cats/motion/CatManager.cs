using System.Globalization;
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.cats;

/// <summary>
/// One animated dog: in the yard it walks, runs, looks about, lies down, sleeps, eats, drinks, jumps the hurdle and
/// plays with the toy by its motion table; in the dog windows it only animates (icon mode) or stands as a preview.
/// </summary>
public sealed partial class CatManager : Behaviour
{
    public const int CatMax = 18;
    public const string ImageName = "dog_";
    public const float RandomMotionTimeRatio = 0.5f;
    public const float MaxSpeedX = 25f, MaxSpeedY = 25f, MinSpeedX = 25f, MinSpeedY = 25f;
    public const int LookNum = 4;
    public const float DepthMax = 100f;
    public const float WallX = 240f, WallY = 400f, WallYTopGap = 100f, WallYUnderGap = 100f;
    /// <summary>How much lower a baby's top limit is than a grown dog's of the same width.</summary>
    const float BabyTopGap = 16f;
    /// <summary>The height of the yard's walls, that depth counts across.</summary>
    const float DepthSpan = 800f;

    public room.CageManager? cageManager;
    public SpriteView? catSprite, heartSprite;
    public Widget? exclamationSprite;
    public BoxCollider? boxCollider;
    public Camera? camera;
    public GameObject? catScale;
    public Animator? hurdleAnimator;
    public bool iconFlag, moveIconFlag, posStopFlag, nonWall;
    public int catNo = 3;
    public int identityNo = 3;
    public float Scale = 1f;
    public MotionType motionType = MotionType.None;
    public int spriteIndex;
    public float changeTimer, motionTime, motionTimer, prevMotionTimer, motionDeltaTimer;
    public Vector3 velocity;
    public bool animeFlag = true;
    public float catPosZ, catDefaultScaleX, catScaleX, catScaleHalf;
    public float wallX, wallY, wallYTopGap, wallYUnderGap;
    public Vector3 pos, scl, beforePos;
    public bool catchFlag, bedSleepFlag, toyFlag, toySeeFlag, hurdleFlag, drinkWaterFlag;

    [NotCloned] readonly List<Motion> motions = BuildTable();

    public List<Motion> CatMotion => motions;
    Motion Current => motions[(int)motionType];

    /// <summary>The object that <see cref="Scale"/> sizes: the scene's scale object, else the dog's own.</summary>
    public GameObject CatScale => catScale ?? GameObject;

    public float scale
    {
        get => Scale;
        set
        {
            Scale = value;
            SetDefaultScale();
        }
    }

    public static string GetImageName(int catNo, int imageNo) =>
        imageNo is >= 1 and <= ImageCount ? NamesOf(catNo)[imageNo] : ImageName + catNo + "_" + imageNo;

    protected override void OnEnable()
    {
        if (iconFlag)
        {
            ChangeAtlas(catNo, identityNo);
            if (!moveIconFlag)
            {
                SetDefaultScale();
                ChangeMotionRandom();
            }
        }
        else if (!moveIconFlag) InitStationary();
        catPosZ = cageManager?.catBase is { } template && IsAlive(template) ? template.Transform.LocalPosition.Z : Transform.LocalPosition.Z;
    }

    protected override void OnDisable()
    {
        InitHurdle();
        InitStationary();
    }

    protected override void Start()
    {
        if (iconFlag) return;
        ChangeAtlas(catNo, identityNo);
        if (!moveIconFlag)
        {
            SetDefaultScale();
            motionType = MotionType.None;
            ChangeMotionRandom();
        }
        InitWall();
        CheckCollisionWall();
    }

    protected override void Update()
    {
        beforePos = Transform.LocalPosition;
        if (iconFlag)
        {
            Animate();
            return;
        }
        if (catchFlag)
        {
            DragHeld();
            return;
        }
        Animate();
        if (Current.MoveAction is { } action)
        {
            prevMotionTimer = motionTimer;
            motionTimer += Time.DeltaTime;
            action();
        }
        if (!moveIconFlag)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Z = catPosZ + (p.Y - WallY) / DepthSpan * DepthMax };
        }
        UpdateHeart();
        UpdateHurdle();
        if (posStopFlag) Transform.LocalPosition = beforePos;
    }

    void Animate()
    {
        if (!animeFlag) return;
        var motion = Current;
        if (changeTimer < motion.changeTime) changeTimer += Time.DeltaTime;
        if (changeTimer >= motion.changeTime)
        {
            changeTimer = 0;
            spriteIndex++;
            if (spriteIndex >= motion.spriteNameList.Count)
            {
                if (motion.loop) spriteIndex = 0;
                else
                {
                    spriteIndex = motion.spriteNameList.Count - 1;
                    changeTimer = motion.changeTime;
                }
            }
        }
        ChangeSprite();
    }

    /// <summary>The picture name last made and what it was made from: a dog asks every frame, the name changes seldom.</summary>
    (int catNo, string suffix, string name) shownSprite = (0, "", "");

    /// <summary>The images of one dog, "_1" to "_26".</summary>
    public const int ImageCount = 26;

    /// <summary>
    /// Every picture name of a dog, made all at once the first time the dog shows, so that neither a walk's two
    /// images alternating nor a pose seen for the first time makes new text while the yard plays.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string[]> spriteNames = new();

    static string[] NamesOf(int catNo) => spriteNames.GetOrAdd(catNo, static n =>
        [.. Enumerable.Range(0, ImageCount + 1).Select(i => ImageName + n + "_" + i)]);

    // A suffix is "_" and the image number.
    static string SpriteNameOf(int catNo, string suffix) =>
        suffix.Length > 1 && int.TryParse(suffix.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var image) && image is >= 1 and <= ImageCount
            ? NamesOf(catNo)[image]
            : ImageName + catNo + suffix;

    public void ChangeSprite()
    {
        if (catSprite is null) return;
        var list = Current.spriteNameList;
        var suffix = list[Math.Clamp(spriteIndex, 0, list.Count - 1)];
        if (shownSprite.catNo != catNo || !ReferenceEquals(shownSprite.suffix, suffix))
            shownSprite = (catNo, suffix, SpriteNameOf(catNo, suffix));
        if (catSprite.SpriteName != shownSprite.name) catSprite.SpriteName = shownSprite.name;
    }

    public void ChangeAtlas(int catNo, int identityNo)
    {
        this.catNo = catNo;
        this.identityNo = identityNo;
        // Every dog's images share one atlas here; the list still answers which atlas a number lives in.
        ChangeSprite();
    }
}
