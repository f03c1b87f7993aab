using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// The mascot shiba. On the main map it trots to the icon of the stage the player is on and sits beside it,
/// bouncing a little; elsewhere it stands and bounces, and in a stage it hides until a combo sends it leaping in.
/// No code makes it: it lives where a scene holds it.
/// </summary>
public sealed class Dog : Behaviour
{
    public enum ActionType { None = 0, Neutral = 1, StageSelectNeutral = 2, Walk = 3, ComboAction = 4 }

    public const string MapScene = WorldManager.MapSceneName;
    static readonly string[] HiddenScenes = ["Stage", "Endress", "Classic"];
    public const string Standing = "dog_1", Sitting = "frame_6_9", StepA = "dog_7", StepB = "dog_3";
    const int Frames = 7;
    /// <summary>Where the dog sits from its icon, up and to the right, in page units.</summary>
    public static readonly Vector3 SeatOffset = new(60, 60, 0);
    /// <summary>The longest step of one frame, and how near counts as there, in page units.</summary>
    const float MaxStep = 40f, Near = 4f, Follow = 0.1f;
    const float Invisible = 0.00001f, Bounce = 0.05f, NeutralBeats = 3f, FadeAfter = 2f, FadeSpeed = 2f;
    const float ComboMoveTime = 0.7f, ComboScaleTime = 0.3f, ComboScaleFrom = 1.1f;
    static readonly Vector3 ComboEntry = new(200, -200, 0);

    public static Dog? instance;

    public SpriteView? sprite;
    public GameObject? animationLayer;
    /// <summary>The page's icons, where the dog looks for the current stage's icon.</summary>
    public StageIconManager? icons;
    /// <summary>The page's view: the dog starts in the middle of it.</summary>
    public TouchMove? stageIconCamera;
    public float animationTimer;
    public int currentStage = -1;
    public GameObject? currentStageIcon;
    public Vector3 movePosition;

    ActionType actionTypeValue = ActionType.Neutral;
    Action? sceneUpdate;
    readonly List<Action> actionRunList = [];
    readonly List<Action> actionUpdateList = [];

    public ActionType actionType
    {
        get => actionTypeValue;
        set => SetActionType(value);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        actionRunList.AddRange([RunNone, RunNeutral, RunStageSelectNeutral, RunWalk, RunComboAction]);
        actionUpdateList.AddRange([() => { }, UpdateNeutral, UpdateStageSelectNeutral, UpdateWalk, UpdateComboAction]);
        var scene = Runtime.Current.Scenes.ActiveScene.Name;
        if (scene == MapScene)
        {
            sceneUpdate = FollowStage;
            SetActionType(ActionType.StageSelectNeutral);
            if (stageIconCamera is { } view) Transform.LocalPosition = new Vector3(view.Centre, 0);
        }
        else if (HiddenScenes.Contains(scene)) SetActionType(ActionType.None);
    }

    protected override void Update()
    {
        sceneUpdate?.Invoke();
        if (actionUpdateList.Count > (int)actionTypeValue) actionUpdateList[(int)actionTypeValue]();
    }

    public void SetActionType(ActionType type)
    {
        actionTypeValue = type;
        if (sprite is not null) sprite.Alpha = 1f;
        if (animationLayer is not null) animationLayer.Transform.LocalScale = Vector3.One;
        if (actionRunList.Count > (int)type) actionRunList[(int)type]();
    }

    void Show(string name)
    {
        if (sprite is not null && sprite.SpriteName != name) sprite.SpriteName = name;
    }

    void Layer(float height)
    {
        if (animationLayer is not null) animationLayer.Transform.LocalScale = new Vector3(1, height, 1);
    }

    void RunNone()
    {
        Show(Standing);
        if (animationLayer is not null) animationLayer.Transform.LocalScale = new Vector3(Invisible, Invisible, Invisible);
    }

    void RunNeutral()
    {
        animationTimer = 0;
        Show(Standing);
    }

    void UpdateNeutral()
    {
        animationTimer += Time.DeltaTime;
        Layer(1 + Bounce * MathF.Abs(MathF.Sin(animationTimer * 2 * MathF.PI * NeutralBeats)));
    }

    void RunStageSelectNeutral()
    {
        animationTimer = 0;
        Show(Sitting);
    }

    void UpdateStageSelectNeutral()
    {
        animationTimer = (animationTimer + Time.DeltaTime) % 1f;
        Layer(1 + Bounce * MathF.Abs(MathF.Sin(animationTimer * 2 * MathF.PI)));
    }

    void RunWalk()
    {
        animationTimer = 0;
        Show(StepA);
    }

    void UpdateWalk()
    {
        animationTimer = (animationTimer + 2 * Time.DeltaTime) % 1f;
        Show(animationTimer > 0.5f ? StepB : StepA);
    }

    // A combo shows the next pose of a small chain (bounding in first), then a random one, and fades after a while.
    void RunComboAction()
    {
        animationTimer = 0;
        var next = sprite?.SpriteName switch
        {
            "dog_1" => "dog_2",
            "dog_2" => "dog_4",
            "dog_4" => "dog_6",
            _ => "dog_" + Runtime.Current.Random.Next(1, Frames + 1).ToString(CultureInfo.InvariantCulture),
        };
        if (next == "dog_2")
        {
            var home = Transform.LocalPosition;
            Transform.LocalPosition = home + ComboEntry;
            Tween.MoveTo(GameObject, home, ComboMoveTime).Local().Ease(EaseType.EaseInOutBack);
        }
        Show(next);
        Transform.LocalScale = new Vector3(ComboScaleFrom, ComboScaleFrom, 1);
        Tween.ScaleTo(GameObject, Vector3.One, ComboScaleTime).Local().Ease(EaseType.EaseInOutBack);
    }

    void UpdateComboAction()
    {
        animationTimer += Time.DeltaTime;
        if (animationTimer <= FadeAfter || sprite is null) return;
        sprite.Alpha -= FadeSpeed * Time.DeltaTime;
        if (sprite.Alpha <= 0) SetActionType(ActionType.None);
    }

    // A loop, not a query: a lambda over the stage would be made anew in every frame of the walk.
    GameObject? IconOf(int stage)
    {
        foreach (var icon in icons?.stageIconList ?? [])
            if (icon.stageIndex == stage) return icon.GameObject;
        return null;
    }

    // On the main map: walk towards the current stage's icon, sit when there.
    void FollowStage()
    {
        var stage = WorldManager.GetStageNumber();
        if (stage != currentStage)
        {
            currentStage = stage;
            currentStageIcon = IconOf(stage);
        }
        if (!EngineObject.IsAlive(currentStageIcon)) return;
        var icon = currentStageIcon!.Transform.Position;
        var target = (Transform.Parent?.InverseTransformPoint(icon) ?? icon) + SeatOffset;
        var here = Transform.LocalPosition;
        var step = Follow * (target - here);
        step.Z = 0;
        if (step.Length() > MaxStep) step = Vector3.Normalize(step) * MaxStep;
        movePosition = step;
        Transform.LocalPosition = here + step;
        var far = Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y)) > Near;
        if (far && actionTypeValue == ActionType.StageSelectNeutral) SetActionType(ActionType.Walk);
        else if (!far && actionTypeValue == ActionType.Walk) SetActionType(ActionType.StageSelectNeutral);
    }
}
