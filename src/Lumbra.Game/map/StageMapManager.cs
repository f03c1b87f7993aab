using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.widgets;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// A map page: numbers its 50 icons for the current page, puts the view on the current stage, and after a first
/// clear plays the unlock of the next stage (its lock spins away, a burst, and the icon bounces in) before the
/// ready window of that stage opens.
/// </summary>
public sealed partial class StageMapManager : Behaviour
{
    public enum Mode { Normal = 0, Difficult = 1 }

    /// <summary>The geometry of one map mode.</summary>
    public sealed record StageMap(Mode mode, string bgName, int mapMax, int frameMax, int stageMax, int imageMax);

    public const float CopyOffsetY = 560f;
    public const float UpperOffsetY = 200f;

    public static readonly IReadOnlyList<StageMap> StageMapList =
    [
        new(Mode.Normal, "bg_s_", 4, 8, 50, 50),
        new(Mode.Difficult, "bg_d_", 4, 8, 50, 50),
    ];

    sealed class Statics
    {
        public StageMapManager? instance;
        public StageSelectManager? stageSelectManager;
        public Mode CurrentMode = Mode.Normal;
    }

    static readonly RunScoped<Statics> statics = new(() => new Statics());

    public static StageMapManager? instance => IsAlive(statics.Value.instance) ? statics.Value.instance : null;
    public static StageSelectManager? stageSelectManager { get => statics.Value.stageSelectManager; set => statics.Value.stageSelectManager = value; }
    public static Mode CurrentMode { get => statics.Value.CurrentMode; set => statics.Value.CurrentMode = value; }

    /// <summary>Play the unlock motion at the next page start (a first clear came back).</summary>
    public static bool autoNextStageOpen { get => StageReturn.NextStageMotion; set => StageReturn.NextStageMotion = value; }

    public static StageMap? CurrentStageMap => (int)CurrentMode < StageMapList.Count ? StageMapList[(int)CurrentMode] : null;

    public static void SetNextStageMotion() => autoNextStageOpen = true;

    /// <summary>The guided first stage points here on the page after its return.</summary>
    public static readonly Vector3 TutorialFingerAt = new(-567, -339, 0);

    const float LockSpin = 720f, LockDelay = 0.5f, LockSpinTime = 1f, LockShrinkTime = 1.5f, BounceTime = 1.5f, ParticleZ = -100f;
    static readonly Vector3 BreathRadius = new(0.08f, 0.2f, 0), BreathSpeed = new(3, 4, 0);

    public TouchMove? touchMove;
    /// <summary>The older scrolling layout: its clipping panel and the mark of its top.</summary>
    public Panel? oldDraggablePanel;
    public GameObject? oldDragUpper;
    /// <summary>The page's picture, loaded by its number at the page start.</summary>
    public framework.display.BackgroundLoader? backgroundLoader;
    /// <summary>The icons that the scrolling layout copies from its templates.</summary>
    public readonly List<StageIcon> oldStageIconList = [];
    public StageIconManager? stageIconManager;
    public ParticleSystem? stageParticle, lastStageParticle;
    public SpriteView? finger;
    public MapDog? catIcon;
    public int mapNo;
    public float catScale;
    StageIcon? opening;
    Vector3 openingScale;

    static int PlayedNormal => WorldManager.GetStageStarsCount(WorldManager.Mode.Normal);
    IReadOnlyList<StageIcon> Icons => stageIconManager?.stageIconList ?? [];
    float ListScale => stageIconManager?.Transform.LocalScale.X ?? 1f;

    protected override void Start()
    {
        statics.Value.instance = this;
        mapNo = 1;
        if (backgroundLoader is not null && CurrentStageMap is { } geometry)
        {
            (backgroundLoader.bgNo, backgroundLoader.bgName) = (mapNo, geometry.bgName);
            backgroundLoader.Set();
        }
        if (touchMove is not null)
        {
            InitStageIcon();
            MarkRivals();
        }
        else OldInitStageIcon();
        InitTouchMovePos();
        InitNextStageMotion();
        InitCatIcon();
    }

    void InitStageIcon()
    {
        var perPage = CurrentStageMap?.stageMax ?? MapPath.Icons;
        var world = Math.Max(0, WorldManager.GetWorldNumber());
        for (var i = 0; i < Icons.Count; i++)
        {
            var icon = Icons[i];
            icon.stageIndex = perPage * world + i + 1;
            icon.stageSelectManager = stageSelectManager;
            icon.Init();
            if (lastStageParticle is not null && icon.stageIndex == StageData.stageTotal && icon.unlockFlag) MarkLastStage(icon);
        }
        if (finger is null) return;
        if (PlayedNormal == 0) Shown.Active(finger, true);
        else if (PlayedNormal == 1 && DiamondShop.TitletoTutorial == 1)
        {
            finger.Transform.LocalPosition = TutorialFingerAt;
            Shown.Active(finger, true);
        }
        // One guide at a time: while the page points at the next stage, the header's pointer at the yard waits
        // for a later visit.
        if (finger.GameObject.ActiveSelf) Shown.Active(stageSelectManager?.header?.fingerSprite, false);
    }

    /// <summary>
    /// The scrolling layout: the page's icons are templates, copied block over block (each 560 units above the last)
    /// for as many stages of the page as the table holds; the copies replace the templates in the icon list.
    /// </summary>
    void OldInitStageIcon()
    {
        if (stageIconManager is null) return;
        var templates = stageIconManager.stageIconList.ToList();
        if (templates.Count == 0) return;
        var perPage = CurrentStageMap?.stageMax ?? MapPath.Icons;
        var world = Math.Max(0, WorldManager.GetWorldNumber());
        var total = WorldManager.GetStageTotal();
        var blocks = (Math.Min(total, perPage) - 1) / templates.Count + 1;
        for (var b = 0; b < blocks; b++)
            for (var i = 0; i < templates.Count; i++)
            {
                var s = b * templates.Count + perPage * world + i + 1;
                if (s > total) continue;
                var template = templates[i];
                var copy = Instantiate(template.GameObject, template.Transform.Parent);
                copy.Transform.LocalScale = template.Transform.LocalScale;
                copy.Transform.LocalPosition = template.Transform.LocalPosition + new Vector3(0, b * CopyOffsetY, 0);
                copy.Name = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var icon = copy.GetComponent<StageIcon>()!;
                icon.stageIndex = s;
                icon.stageSelectManager = stageSelectManager;
                icon.Init();
                oldStageIconList.Add(icon);
            }
        if (oldDragUpper is not null && oldStageIconList.Count > 0)
            oldDragUpper.Transform.LocalPosition = new Vector3(0, oldStageIconList[^1].Transform.LocalPosition.Y + UpperOffsetY, 0);
        foreach (var template in templates) template.GameObject.SetActive(false);
        stageIconManager.stageIconList.Clear();
        stageIconManager.stageIconList.AddRange(oldStageIconList);
    }

    void MarkLastStage(StageIcon icon)
    {
        lastStageParticle!.Transform.LocalPosition = icon.Transform.LocalPosition;
        lastStageParticle.GameObject.SetActive(true);
        if (icon.sprite is not { } face) return;
        var breath = face.GameObject.AddComponent<BreathMove>();
        breath.sclMoveRadius = BreathRadius;
        breath.sclMoveSpeed = BreathSpeed;
        breath.sclDef = face.Transform.LocalScale;
    }

    void InitTouchMovePos()
    {
        if (stageSelectManager is not null) stageSelectManager.targetStageIcon = null;
        var n = WorldManager.GetStageNumber();
        var total = WorldManager.GetStageTotal();
        var played = WorldManager.GetStageStarsCount();
        var lastPage = WorldManager.GetWorldNumber() == (total - 1) / MapPath.Icons;
        if (total == played && n > total && lastPage) n--;
        // Played past the table's end: the newest stage has no icon, so the camera looks at the last one.
        else if (played > total && n > total && lastPage) n = total;
        var target = Icons.FirstOrDefault(i => i.stageIndex == n) ?? Icons.FirstOrDefault();
        if (target is null) return;
        if (stageSelectManager is not null) stageSelectManager.targetStageIcon = target;
        var at = target.Transform.LocalPosition * ListScale;
        if (touchMove is not null) touchMove.Focus(new Vector2(at.X, at.Y));
        else if (oldDraggablePanel is not null)
        {
            // The scrolling layout slides its panel up to the icon, never below its start, and clips round the view.
            var y = Math.Min(-at.Y, 0);
            oldDraggablePanel.Transform.LocalPosition = new Vector3(0, y, at.Z);
            oldDraggablePanel.ClipOffset = oldDraggablePanel.ClipOffset with { Y = -y };
        }
    }

    void InitNextStageMotion()
    {
        if (!autoNextStageOpen) return;
        autoNextStageOpen = false;
        if (StageSelectManager.TutorialReturn) return;
        var n = WorldManager.GetStageNumber();
        var index = ((n - 1) % MapPath.Icons + MapPath.Icons) % MapPath.Icons;
        if (index >= Icons.Count) return;
        var icon = Icons[index];
        opening = icon;
        if (icon.lockIcon is not { } lockPicture) return;
        lockPicture.GameObject.SetActive(true);
        Shown.Active(icon.sprite, false);
        Tween.RotateTo(lockPicture.GameObject, LockSpin, LockSpinTime).Local().Delay(LockDelay).OnComplete(GameObject, nameof(PlayStageParticle));
        Tween.ScaleTo(lockPicture.GameObject, Vector3.Zero, LockShrinkTime).Delay(LockDelay);
    }

    /// <summary>The lock has spun away: a burst and a sound, and the icon bounces in; then its ready window opens.</summary>
    public void PlayStageParticle()
    {
        if (opening is not { } icon) return;
        if (stageParticle is not null)
        {
            var at = icon.Transform.LocalPosition;
            var s = stageIconManager?.Transform.LocalScale ?? Vector3.One;
            stageParticle.Transform.LocalPosition = new Vector3(at.X * s.X, at.Y * s.Y, ParticleZ);
            stageParticle.Play();
        }
        MainManager.instance?.PlaySound(MainManager.SoundType.StageOpen);
        if (stageSelectManager is not null) stageSelectManager.stageIcon = icon;
        if (icon.sprite is not { } face)
        {
            stageSelectManager?.SetNextStageReadyWindow();
            return;
        }
        face.GameObject.SetActive(true);
        openingScale = face.Transform.LocalScale;
        face.Transform.LocalScale = Vector3.Zero;
        var tween = Tween.ScaleTo(face.GameObject, openingScale, BounceTime).Ease(EaseType.EaseOutBounce);
        if (stageSelectManager is not null) tween.OnComplete(stageSelectManager.GameObject, nameof(StageSelectManager.SetNextStageReadyWindow));
    }

    void InitCatIcon()
    {
        if (catIcon is null) return;
        if (PlayedNormal == 0 || stageSelectManager?.targetStageIcon is not { } target)
        {
            catIcon.GameObject.SetActive(false);
            return;
        }
        catScale = ListScale * catIcon.Width;
        var l = 3 * catScale;
        var random = Runtime.Current.Random;
        var at = target.Transform.LocalPosition;
        var x = at.X + 0.5f * l * random.NextSingle() - l;
        var y = at.Y + 0.5f * l * random.NextSingle() - l;
        // The dog stays on the lawn, inside the page's edges.
        var (halfW, halfH) = (MapPath.PageWidth / 2 - catScale, MapPath.PageHeight / 2 - catScale);
        catIcon.Transform.LocalPosition = new Vector3(Math.Clamp(x, -halfW, halfW), Math.Clamp(y, -halfH, halfH), catIcon.Transform.LocalPosition.Z);
    }

    /// <summary>The map's dog walks to beside an icon, on the side that faces it.</summary>
    public void MoveCatIconPoint(Vector3 position)
    {
        if (catIcon is null || !catIcon.GameObject.ActiveSelf) return;
        var x = position.X > catIcon.Transform.LocalPosition.X ? position.X - catScale : position.X + catScale;
        catIcon.WalkTo(new Vector3(x, position.Y, catIcon.Transform.LocalPosition.Z));
    }
}
