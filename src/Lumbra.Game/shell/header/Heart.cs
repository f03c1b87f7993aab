/*
 * Shows the saved lives as a row of hearts and plays two animations on it. Start copies the
 * templates into the row, and Update matches it to the save data each frame. A flight runs from
 * PlayAnimation through PlayParticle to a message for the receiver. A purchase raises
 * BuyHeartAnimeFlag, which Update turns into DropIn, and each landing calls PlaySound. The static
 * HeartAnimeNum links the row to the header, which subtracts it from the lives it shows.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The row of five life hearts: one per life, a marker when hard stages are free, the flight of a heart to the
/// Play button before a stage loads, and the drop-in of bought hearts. The flight only shows; the stage takes
/// the life when it starts.
/// </summary>
public sealed class Heart : Behaviour
{
    /// <summary>
    /// Lives above this number light no further heart; only the header's count shows them.
    /// </summary>
    public const int HeartCount = 5;
    const float FlightTime = 1.25f;
    const float FlightGrowth = 3f;
    const float SpinDegrees = 720f;
    const float SpinTime = 0.3f;
    const float ShrinkTime = 1.5f;
    const int FlightDepth = 30;
    const float DropTime = 0.5f;
    const float DropStagger = 0.2f;

    /// <summary>
    /// Static, so the header and the purchase can reach these values without holding a reference to
    /// the row.
    /// </summary>
    static readonly RunScoped<int> animeNum = new(0);
    static readonly RunScoped<bool> buyFlag = new(false);

    public GameObject? animeFilter;
    public SpriteView? heartBase, heartFrame, heartFree;
    /// <summary>The row's layout: each heart this far right of the one before (the parent's grid).</summary>
    public float spacing = 30f;
    public readonly List<SpriteView> heartList = [];
    public GameObject? fallTarget;
    public ParticleSystem? heartParticle, heartLoopParticle;
    public Vector3 pos;
    public SpriteView? heartFrameTemp;
    public SpriteView? moveHeart;
    public bool free;
    public GameObject? targetObject;
    public string targetFunc = "";
    public List<SpriteView> buyHeartList = [];
    public ParticleSystem? buyHeartParticle;

    /// <summary>Bought hearts still dropping in; the header leaves them out of the count until they land.</summary>
    public static int HeartAnimeNum { get => animeNum.Value; set => animeNum.Value = value; }

    /// <summary>A life purchase asks for the drop-in; only the map and the cage have a row to play it.</summary>
    public static bool BuyHeartAnimeFlag
    {
        get => buyFlag.Value;
        set
        {
            var scene = Runtime.Current.Scenes.ActiveScene.Name;
            // Raising the flag in another scene is ignored, or it would wait there and play when a
            // row next appeared. Lowering it works in any scene.
            if (!value || scene == Header.CageScene || scene == Header.MapScene) buyFlag.Value = value;
        }
    }

    /// <summary>
    /// Counts as zero while no save data is loaded.
    /// </summary>
    static int Lives => SaveData.instance?.data.chancePoint ?? 0;

    protected override void Start()
    {
        // Without both templates the list stays empty, and the code below has to cope with that.
        if (heartBase is null || heartFrame is null) return;
        for (var k = 1; k <= HeartCount; k++)
        {
            heartFrameTemp = CopyOf(heartFrame, "heart_frame_" + k, k);
            var heart = CopyOf(heartBase, "heart_" + k, k);
            heart.Depth = heartFrame.Depth + 1;
            heartList.Add(heart);
            if ((SaveData.instance?.data.freeLifeTimer ?? 0f) > 0f && Lives < k) heart.GameObject.SetActive(false);
        }
        heartBase.GameObject.SetActive(false);
        heartFrame.GameObject.SetActive(false);
        InitBuyHeart();
    }

    /// <summary>
    /// Copies a template beside itself for place k, counted from 1. With a spacing of 27 the third
    /// copy lies 54 to the right.
    /// </summary>
    SpriteView CopyOf(SpriteView template, string name, int k)
    {
        var copy = Instantiate(template.GameObject, template.Transform.Parent);
        copy.Name = name;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.LocalEulerAngles = template.Transform.LocalEulerAngles;
        copy.Transform.LocalPosition = template.Transform.LocalPosition + new Vector3((k - 1) * spacing, 0, 0);
        return copy.GetComponent<SpriteView>()!;
    }

    protected override void Update()
    {
        var lives = Lives;
        for (var k = 1; k <= heartList.Count; k++)
        {
            var heart = heartList[k - 1];
            if (lives < k)
            {
                Shown.Active(heart, false);
                continue;
            }
            Shown.Active(heart, true);
            heart.SpriteName = heartBase!.SpriteName;
            if (heartFree is not null)
            {
                var at = heartFree.Transform.LocalPosition;
                // Runs for each lit heart in turn, so the marker ends under the last one. With
                // three lives it stands at the third heart; with none it keeps its place.
                heartFree.Transform.LocalPosition = new Vector3(heart.Transform.LocalPosition.X, at.Y, at.Z);
            }
        }
        // A free stage can be played with no lives, so the first heart is shown even then, giving
        // the flight a heart to start from.
        if (free && heartList.Count > 0) Shown.Active(heartList[0], true);
        Shown.Active(heartFree, free);
        if (BuyHeartAnimeFlag)
        {
            // Lowered before the drop-in starts, so one purchase plays it once.
            BuyHeartAnimeFlag = false;
            DropIn();
        }
    }

    public void Free() => free = true;

    /// <summary>Flies the last heart to the target; when it lands and spins, the message goes to the receiver.</summary>
    public void PlayAnimation(GameObject target, string func, GameObject fall, bool isFree)
    {
        targetObject = target;
        targetFunc = func;
        fallTarget = fall;
        // Free play is only ever turned on here; a later flight that isn't free leaves it on.
        free = free || isFree;
        Shown.Active(animeFilter, true);
        // The message to the receiver comes only from a landing, so the row must have been built
        // before this is called.
        if (heartList.Count == 0) return;
        // Three lives give index 2, the last lit heart. No lives give 0, and eight lives give 4,
        // the end of the row.
        var i = Math.Clamp(Lives - 1, 0, heartList.Count - 1);
        var from = heartList[i];
        var copy = Instantiate(from.GameObject, from.Transform.Parent);
        copy.Name = "heart_" + (i + 1) + "_copy";
        copy.Transform.LocalScale = from.Transform.LocalScale;
        copy.Transform.LocalEulerAngles = from.Transform.LocalEulerAngles;
        copy.Transform.LocalPosition = from.Transform.LocalPosition;
        // The copied heart may be hidden, and its copy would be hidden too.
        copy.SetActive(true);
        moveHeart = copy.GetComponent<SpriteView>()!;
        if (isFree) moveHeart.SpriteName = Shown.Art("life_0");
        else from.Alpha = 0f;
        if (heartLoopParticle is not null)
        {
            // Hung on the copy so that the trail travels with it.
            heartLoopParticle.Transform.SetParent(copy.Transform);
            heartLoopParticle.Transform.LocalPosition = new Vector3(0, 0, -500);
            heartLoopParticle.Play();
        }
        moveHeart.Depth = FlightDepth;
        var to = fall.Transform.Position;
        // Keeps the copy's own depth in the world and moves it only across the screen. The growth
        // below takes equally long, so the heart lands at three times its size.
        Tween.MoveTo(copy, new Vector3(to.X, to.Y, copy.Transform.Position.Z), FlightTime).World()
            .Ease(EaseType.EaseInOutCubic).OnComplete(GameObject, nameof(PlayParticle));
        Tween.ScaleTo(copy, copy.Transform.LocalScale * FlightGrowth, FlightTime).Ease(EaseType.EaseInCubic);
    }

    /// <summary>The landing: a burst and the heart sound, a spin that ends in the message, and a shrink to nothing.</summary>
    public void PlayParticle()
    {
        if (moveHeart is null) return;
        var copy = moveHeart.GameObject;
        if (heartParticle is not null)
        {
            // Placed beside the copy, not in it, so the burst doesn't turn and shrink with the
            // heart.
            heartParticle.Transform.SetParent(copy.Transform.Parent);
            var at = copy.Transform.LocalPosition;
            heartParticle.Transform.LocalPosition = new Vector3(at.X, at.Y, -500);
            heartParticle.Play();
        }
        MainManager.instance?.PlaySound(MainManager.SoundType.HeartSound);
        // Held in locals so that another flight, which overwrites the fields, can't redirect this
        // message.
        var receiver = targetObject;
        var message = targetFunc;
        // Two full turns in 0.3 seconds, so the message goes out about 1.55 seconds after the
        // flight began, while the shrink is still running.
        Tween.RotateTo(copy, SpinDegrees, SpinTime).OnComplete(() =>
        {
            if (IsAlive(receiver) && message.Length > 0) receiver!.SendMessage(message);
        });
        Tween.ScaleTo(copy, Vector3.Zero, ShrinkTime);
    }

    void DropIn()
    {
        var n = HeaderLinks.Current.LivesPerPurchase();
        // Set before any heart moves, so the header doesn't show the new lives early. With 7 lives
        // of which 5 were just bought it shows 2, and each landing adds one.
        HeartAnimeNum = n;
        if (heartBase is null) return;
        var template = heartBase.Transform.LocalPosition;
        for (var k = 0; k < n && k < buyHeartList.Count; k++)
        {
            var heart = buyHeartList[k];
            heart.GameObject.SetActive(true);
            // Each heart starts one heart's height lower than the one before and leaves 0.2
            // seconds later: the third starts three heights down after 0.4 seconds.
            heart.Transform.LocalPosition = new Vector3(template.X, template.Y - (k + 1) * heartBase.Height, template.Z);
            Tween.MoveLocal(heart.GameObject, new Vector3(template.X, 0, template.Z), DropTime).Delay(DropStagger * k)
                .Ease(EaseType.EaseInCirc).OnComplete(GameObject, nameof(PlaySound));
        }
    }

    public void PlaySound()
    {
        MainManager.instance?.PlaySound(MainManager.SoundType.HeartSound);
        if (buyHeartParticle is not null)
        {
            // Landings can follow faster than a burst fades, so the old sparks are cleared before
            // the next burst.
            buyHeartParticle.Clear();
            buyHeartParticle.Play();
        }
        // Stops at zero, since a negative number would make the header show more lives than there
        // are.
        HeartAnimeNum = Math.Max(0, HeartAnimeNum - 1);
    }

    public void InitBuyHeart()
    {
        // The count is static and can outlast a row, so a new row clears what an unfinished
        // drop-in left behind.
        HeartAnimeNum = 0;
        foreach (var h in buyHeartList) h.GameObject.SetActive(false);
    }
}
