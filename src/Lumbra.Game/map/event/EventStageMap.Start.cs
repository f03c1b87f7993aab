/*
 * Brings the event map to life once its scene is built. Start numbers the icons, centres the view
 * on the current stage, runs the unlock motion if one was asked for, and fills in the rewards,
 * dates and stars. The icons come first, because the later steps look them up by number or
 * position. The unlock motion is a chain of tweens that call the next public method by name:
 * PlayStageParticle, then SetNextStageReadyWindow, which opens the ready window.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>The event map's first frame: the icons, the view, the unlock motion after a first clear, the thresholds and the times.</summary>
public sealed partial class EventStageMap
{
    const float LockSpin = 720f, LockDelay = 0.5f, LockSpinTime = 1f, LockShrinkTime = 1.5f, BounceTime = 1.5f, ParticleZ = -100f;
    /// <summary>
    /// The row template is 66 units tall, so a step of 75 leaves a gap of 9 between rows.
    /// </summary>
    const float RowStep = 75f;
    static readonly Vector3 BreathRadius = new(0.08f, 0.2f, 0), BreathSpeed = new(3, 4, 0);
    static readonly Vector3 DiamondIconAt = new(-14, 15, 0), VipIconAt = new(0, 15, 0);
    static readonly Vector2 VipIconSize = new(46, 46);

    public StageIconManager? iconManager;
    public TouchMove? camera;
    public ParticleSystem? stageParticle, lastStageParticle;
    public MessageWindow? readyWindow, eventEndWindow, rewardWindow;
    public readonly List<SpriteView?> readyStars = [];
    public Label? stageNumLabel, starLabel, periodOfHoldingLabel, targetStar, rewardNum;
    public SpriteView? massSpriteBase, rewardIcon;
    public readonly List<SpriteView> massSpriteList = [];
    public RewardBase? rewardBase;
    public GameObject? rewardObj, rewardClearObj, animeFilter, playButton, lifePointBuyButton;
    public Heart? heart;
    public StageIcon? stageIcon, targetStageIcon;

    /// <summary>
    /// Empty without a manager, so the loops and lookups below simply find nothing.
    /// </summary>
    IReadOnlyList<StageIcon> Icons => iconManager?.stageIconList ?? [];

    protected override void Start()
    {
        // Set before the other steps; the static getter returns null once this map is no longer
        // alive.
        statics.Value.instance = this;
        InitIcons();
        InitCamera();
        InitNextStageMotion();
        InitRewards();
        Shown.Set(periodOfHoldingLabel, EventTimes.Until(eventjson?.event_info?.eventEndDatetime ?? ""));
        Shown.Set(starLabel, Number(Math.Max(0, WorldManager.getStageStarsNum())));
        StageSelectManager.ReadyActive = false;
        if (eventEndFlag) eventEndWindow?.Open();
    }

    void InitIcons()
    {
        // Stage numbers count from 1, so the icon at index 0 is stage 1. The number and the owner
        // are set before Init, and unlockFlag is read after it.
        for (var i = 0; i < Icons.Count; i++)
        {
            var icon = Icons[i];
            icon.stageIndex = i + 1;
            icon.eventStageMapManager = this;
            icon.Init();
            if (lastStageParticle is not null && icon.unlockFlag && icon.stageIndex == StageData.stageTotal) MarkLastStage(icon);
        }
    }

    void MarkLastStage(StageIcon icon)
    {
        // The caller has already checked the particle for null, which is why it is not checked
        // again here.
        lastStageParticle!.Transform.LocalPosition = icon.Transform.LocalPosition;
        lastStageParticle.GameObject.SetActive(true);
        if (icon.sprite is not { } face) return;
        var breath = face.GameObject.AddComponent<stage.widgets.BreathMove>();
        breath.sclMoveRadius = BreathRadius;
        breath.sclMoveSpeed = BreathSpeed;
        // The breathing swings around the scale the picture has now, not around a fixed 1.
        breath.sclDef = face.Transform.LocalScale;
    }

    void InitCamera()
    {
        var n = WorldManager.GetStageNumber();
        // A stage number that has no icon here falls back to the first icon; with no icons at all
        // the view stays where it is.
        targetStageIcon = Icons.FirstOrDefault(i => i.stageIndex == n) ?? Icons.FirstOrDefault();
        if (targetStageIcon is null || camera is null) return;
        var at = targetStageIcon.Transform.LocalPosition;
        // Only the height follows the icon, and Focus keeps the view on the page: at view size 1
        // the limit is (3320 - 800) / 2 = 1260, so stage 1 at y -1460 gives a centre of -1260.
        camera.Focus(new Vector2(camera.Centre.X, at.Y));
    }

    void InitNextStageMotion()
    {
        if (!autoNextStageOpen) return;
        // Cleared before anything can return, so one request plays at most one motion, even if the
        // stage number has no icon.
        autoNextStageOpen = false;
        var index = WorldManager.GetStageNumber() - 1;
        if (index < 0 || index >= Icons.Count) return;
        stageIcon = Icons[index];
        // Stays up through the whole motion. With or without a lock picture, the path ends in
        // SetNextStageReadyWindow, which takes it down.
        Shown.Active(animeFilter, true);
        if (stageIcon.lockIcon is not { } lockPicture)
        {
            PlayStageParticle();
            return;
        }
        // Makes the icon look locked until the spin ends; PlayStageParticle turns the picture back
        // on.
        lockPicture.GameObject.SetActive(true);
        Shown.Active(stageIcon.sprite, false);
        // The spin ends at 0.5 + 1 = 1.5 and calls the burst, while the shrinking runs on to 0.5 +
        // 1.5 = 2. Changing the delay or the spin time moves the burst as well.
        Tween.RotateTo(lockPicture.GameObject, LockSpin, LockSpinTime).Local().Delay(LockDelay).OnComplete(GameObject, nameof(PlayStageParticle));
        Tween.ScaleTo(lockPicture.GameObject, Vector3.Zero, LockShrinkTime).Delay(LockDelay);
    }

    /// <summary>The lock has spun away: a burst, a sound, and the icon bounces in before its ready window opens.</summary>
    public void PlayStageParticle()
    {
        if (stageIcon is not { } icon) return;
        if (stageParticle is not null)
        {
            // The burst is not a child of the icon list, so the list's own scale has to be applied
            // to the icon's position by hand.
            var at = icon.Transform.LocalPosition;
            var s = iconManager?.Transform.LocalScale ?? Vector3.One;
            stageParticle.Transform.LocalPosition = new Vector3(at.X * s.X, at.Y * s.Y, ParticleZ);
            stageParticle.Play();
        }
        MainManager.instance?.PlaySound(MainManager.SoundType.StageOpen);
        // Without a picture there is no bounce to wait for, so the next step is called directly;
        // otherwise the filter would stay up.
        if (icon.sprite is not { } face)
        {
            SetNextStageReadyWindow();
            return;
        }
        face.GameObject.SetActive(true);
        // Read before the scale is set to zero, because it is the size the bounce must end at.
        var scale = face.Transform.LocalScale;
        face.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(face.GameObject, scale, BounceTime).Ease(EaseType.EaseOutBounce).OnComplete(GameObject, nameof(SetNextStageReadyWindow));
    }

    public void SetNextStageReadyWindow()
    {
        Shown.Active(animeFilter, false);
        OpenReadyWindow(stageIcon);
    }

    /// <summary>The thresholds in the server's order, and the next one above the player's stars.</summary>
    void InitRewards()
    {
        var list = eventjson?.eventRewardList ?? [];
        var stars = Math.Max(0, WorldManager.getStageStarsNum());
        if (rewardBase is not null)
        {
            var at = rewardBase.Transform.LocalPosition;
            for (var i = 0; i < list.Count; i++)
            {
                var copy = Instantiate(rewardBase.GameObject, rewardBase.Transform.Parent);
                copy.Transform.LocalScale = Vector3.One;
                // With the template at y 140 the rows stand at 140, 65, -10 and so on. The first
                // copy lies exactly over the template, which is why the template is hidden at the
                // end.
                copy.Transform.LocalPosition = at - new Vector3(0, RowStep * i, 0);
                copy.SetActive(true);
                copy.GetComponent<RewardBase>()!.Init(list[i].get_star, list[i].reward_type, list[i].reward_value);
            }
        }
        // Takes the first match in list order without sorting, so it is the nearest threshold only
        // if the list ascends. A threshold equal to the stars counts as reached: with 20 stars and
        // thresholds 10, 20, 30 the next is 30.
        var next = list.FirstOrDefault(r => r.get_star > stars);
        Shown.Active(rewardClearObj, next is null);
        Shown.Active(rewardObj, next is not null);
        if (next is not null) ShowNext(next, stars);
        Shown.Active(rewardBase, false);
    }

    void ShowNext(EventRewardinfoJson.NewEventRewardDto next, int stars)
    {
        // At least 1, since the caller passes only a threshold above the stars: 30 - 20 shows 10
        // more.
        var more = Number(next.get_star - stars);
        Shown.Set(targetStar, MainManager.Japanese(false) ? "あと " + more : more + "more");
        // A reward type with no picture leaves the icon and the amount as they were built.
        if (RewardBase.IconOf(next.reward_type) is not { } icon || rewardIcon is null) return;
        rewardIcon.GameObject.SetActive(true);
        Shown.Sprite(rewardIcon, icon);
        if (next.reward_type == (int)EventRewardType.Diamond)
        {
            Shown.Set(rewardNum, "x" + Number(next.reward_value));
            rewardIcon.Transform.LocalPosition = DiamondIconAt;
            return;
        }
        // A VIP reward shows no amount, so its picture moves to the middle of the group and grows
        // from 34 to 46.
        Shown.Set(rewardNum, "");
        rewardIcon.Transform.LocalPosition = VipIconAt;
        rewardIcon.Size = VipIconSize;
    }

    static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
