using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.talk;

/// <summary>
/// The story told in speech rows before and after certain stages: one row per line, each sliding in from the
/// right, the newest keeping its OK button. While a talk runs the betting card rests. When the talk ends, or when
/// the stage has none, the finish actions run.
/// </summary>
public sealed class TalkEvent : Behaviour
{
    public sealed class EventData
    {
        public int stageNumber = -1;
        public bool clearEventFlag;
        public int[] faces = [];
        public Text[] talks = [];
    }

    public const float indexSpanY = 120;
    /// <summary>Our side's rows stand in from the left edge, the rivals' at it.</summary>
    const float OwnSideShift = 40;
    const float SlideFrom = 480;
    const float SlideTime = 1f;
    const int RowsInView = 4;
    const float FollowShare = 0.3f;

    static readonly RunScoped<List<EventData>> script = new(TalkScript.Build);

    public static List<EventData> eventDatas => script.Value;

    public static readonly string[] faceSpriteNames =
        ["chara_user", "chara_normal_1", "chara_normal2_1", "chara_1", "chara_2", "chara_3", "chara_4", "chara_5"];

    public StageModeManager? stageModeManager;
    public TalkEventIndex? indexOriginal;
    public List<TalkEventIndex> indexList = [];
    public EventData? eventData;
    public int currentIndex = -1;
    public List<Action> finishCallMethods = [];
    /// <summary>What shows and scrolls: the rows and the dim behind them.</summary>
    public GameObject? panel;

    /// <summary>The story button's handler: the talk before the current stage.</summary>
    public void OpenBefore() => Open(false);

    /// <summary>The won result's story button: the talk after the current stage.</summary>
    public void OpenAfter() => Open(true);

    /// <summary>Whether the current stage of the normal world has a talk, before or after it.</summary>
    public static bool Has(bool clearEventFlag) => WorldManager.worldMode == WorldManager.Mode.Normal
        && eventDatas.Any(e => e.stageNumber == StageNumber() && e.clearEventFlag == clearEventFlag);

    /// <summary>The current stage; before any stage is chosen the tale starts at its beginning.</summary>
    static int StageNumber() => Math.Max(1, WorldManager.GetStageNumber());

    public void Open(bool clearEventFlag)
    {
        indexOriginal?.GameObject.SetActive(false);
        SetCard(false);
        var stage = StageNumber();
        eventData = WorldManager.worldMode == WorldManager.Mode.Normal
            ? eventDatas.FirstOrDefault(e => e.stageNumber == stage && e.clearEventFlag == clearEventFlag)
            : null;
        if (eventData is not null)
        {
            panel?.SetActive(true);
            CreateIndex(0);
            return;
        }
        panel?.SetActive(false);
        Finish();
    }

    public void CreateIndex(int line)
    {
        if (eventData is null || indexOriginal is null) return;
        if (indexList.LastOrDefault() is { okButton: { } ok }) ok.SetActive(false);
        currentIndex = line;
        var face = eventData.faces[line];
        var row = Instantiate(indexOriginal.GameObject, indexOriginal.Transform.Parent).GetComponent<TalkEventIndex>()!;
        var template = indexOriginal.Transform;
        row.Transform.LocalScale = template.LocalScale;
        var place = template.LocalPosition + new Vector3(face == 0 ? OwnSideShift : 0, -indexSpanY * line, 0);
        row.Transform.LocalPosition = place + new Vector3(SlideFrom, 0, 0);
        if (row.faceSprite is not null) row.faceSprite.SpriteName = faceSpriteNames[face];
        Shown.Set(row.talkLabel, eventData.talks[line]);
        row.GameObject.SetActive(true);
        row.okButton?.SetActive(true);
        indexList.Add(row);
        Tween.MoveLocal(row.GameObject, place, SlideTime);
    }

    public void Next()
    {
        if (eventData is not null && currentIndex + 1 < eventData.talks.Length)
        {
            CreateIndex(currentIndex + 1);
            return;
        }
        foreach (var row in indexList) Destroy(row.GameObject);
        indexList.Clear();
        currentIndex = -1;
        panel?.SetActive(false);
        Finish();
    }

    void Finish()
    {
        foreach (var action in finishCallMethods) action();
        finishCallMethods.Clear();
        SetCard(true);
    }

    void SetCard(bool on)
    {
        if (stageModeManager?.blockManager is { } card) card.Enabled = on;
    }

    /// <summary>Keeps the newest rows in view: the panel follows them up once more than four show.</summary>
    protected override void Update()
    {
        var target = indexList.Count < RowsInView + 1 ? Vector3.Zero : new Vector3(0, indexSpanY * (indexList.Count - RowsInView), 0);
        if (panel is null) return;
        panel.Transform.LocalPosition = indexList.Count < RowsInView + 1
            ? Vector3.Zero
            : Vector3.Lerp(panel.Transform.LocalPosition, target, FollowShare);
    }
}

/// <summary>One row of the talk: the speaker's face, the line in a balloon, and the OK button of the newest row.</summary>
public sealed class TalkEventIndex : Behaviour
{
    public SpriteView? faceSprite;
    public Label? talkLabel;
    public GameObject? okButton;
}
