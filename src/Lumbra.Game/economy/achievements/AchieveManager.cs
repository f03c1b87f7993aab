using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.economy;

/// <summary>
/// The achievement list of the yard: the claimable steps first, then the steps still to reach, then the claimed
/// ones, in at most twenty rows that are recycled as the list scrolls. A claim moves the kind's pointer on before
/// the grant saves the record, so a claimed step is stored claimed together with its reward.
/// </summary>
public sealed partial class AchieveManager : Behaviour
{
    public const int Limit = 20;
    public const float DistanceY = -95f;
    public const string CageSceneName = "Cage";
    static readonly Vector3 Offset = new(0, DistanceY, 0);

    public AchieveBase? achieveBase;
    public MessageWindow? achieveWindow, getItemWindow;
    public SpriteView? getItemSprite;
    /// <summary>The amount under the reward's icon in the reward window.</summary>
    public Label? getItemNum;
    public List<GameObject> achieveNumObjectList = [];
    public List<Label> achieveNumLabelList = [];
    public ScrollView? panel;
    public GameObject? limitTop, limitBottom;

    public readonly List<AchieveBase> achieveFrameList = [];
    public readonly List<Achieve> achieveAllDirect = [];
    public int clearNotGetNum, limit, frameListCount, topIndex;
    public Vector3 oldPnaelPosition;
    /// <summary>The list's clip range at start: its centre (x, y) and its size (z, w).</summary>
    public Vector4 clipRange;
    bool makeRows;

    static bool InCage => Runtime.Current.Scenes.ActiveScene.Name == CageSceneName;

    protected override void Start()
    {
        if (!InCage) return;
        achieveFrameList.Clear();
        if (panel is not null)
        {
            var clip = panel.Panel;
            clipRange = new Vector4(clip.ClipOffset, clip.ClipSize.X, clip.ClipSize.Y);
        }
        // The yard shows only the badge's count at first: the rows are made when the list first opens.
        CreateAchieve(rows: false);
    }

    /// <summary>Takes the steps in list order and counts the claimable ones for the badge; with rows, fills the list too.</summary>
    public void CreateAchieve(bool rows = true)
    {
        makeRows = rows;
        achieveAllDirect.Clear();
        clearNotGetNum = 0;
        frameListCount = achieveFrameList.Count;
        foreach (var pass in new[] { AchieveState.Clear, AchieveState.Visible, AchieveState.Get })
            for (var kind = AchieveType.Stroke; kind < AchieveType.Max; kind++)
            {
                Pass(pass, kind);
                foreach (var badge in achieveNumObjectList)
                {
                    Shown.Active(badge, clearNotGetNum > 0);
                    if (badge.GetComponent<Badge>() is { } count) count.Count = clearNotGetNum;
                }
                foreach (var label in achieveNumLabelList) Words.Say(label, clearNotGetNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        achieveBase?.GameObject.SetActive(false);
        frameListCount = achieveFrameList.Count;
        Switch(immediate: true);
    }

    void Pass(AchieveState pass, AchieveType kind)
    {
        var pointer = GetAchieveSaveId(kind);
        var progress = GetAchieveConditionNum(kind);
        foreach (var step in AchieveAll[(int)kind])
        {
            if (step.id > pointer) break;
            var reached = progress >= step.conditionNum;
            var taken = pass switch
            {
                AchieveState.Clear => step.id >= pointer && reached,
                AchieveState.Visible => !reached,
                _ => step.id < pointer && reached,
            };
            if (!taken) continue;
            if (pass == AchieveState.Clear) clearNotGetNum++;
            achieveAllDirect.Add(step);
            frameListCount--;
            if (makeRows && frameListCount < 0 && achieveFrameList.Count < Limit) NewRow();
        }
    }

    void NewRow()
    {
        if (achieveBase is null) return;
        var template = achieveBase.Transform;
        var row = Instantiate(achieveBase, template.Parent);
        row.GameObject.Name = "Achieve" + (achieveFrameList.Count + 1);
        row.Transform.LocalScale = template.LocalScale;
        row.Transform.LocalPosition = template.LocalPosition + Offset * achieveFrameList.Count;
        row.achieveManager = this;
        row.GameObject.SetActive(true);
        achieveFrameList.Add(row);
        limit = achieveFrameList.Count;
    }

    /// <summary>The achievements button: the rows refreshed, then the list.</summary>
    public void Open()
    {
        if (achieveWindow is null || achieveWindow.openFlag) return;
        // The steps are taken again, not only redrawn: what was reached since the yard opened shows among them.
        CreateAchieve();
        achieveWindow.Open();
    }

    public void InitPanel()
    {
        if (panel is not null) panel.Transform.LocalPosition = new Vector3(0, 0, -100);
        topIndex = 0;
        oldPnaelPosition = Vector3.Zero;
        if (panel is not null) (panel.Panel.ClipOffset, panel.Panel.ClipSize) = (new Vector2(clipRange.X, clipRange.Y), new Vector2(clipRange.Z, clipRange.W));
    }

    protected override void Update()
    {
        if (InCage) Switch(immediate: false);
        Words.Say(getItemWindow?.titleLabel, new Text("アイテムゲット！", "Get item!"));
    }

    /// <summary>Recycles the row that left the view to the other end, then fills the rows top down from the top step.</summary>
    public void Switch(bool immediate)
    {
        if (achieveFrameList.Count == 0 || panel is null || limitTop is null || limitBottom is null) return;
        var position = panel.Transform.LocalPosition;
        var d = position.Y - oldPnaelPosition.Y;
        oldPnaelPosition = position;
        if (d == 0 && !immediate) return;
        foreach (var _ in achieveFrameList)
        {
            var highest = achieveFrameList.MaxBy(r => r.Transform.LocalPosition.Y)!;
            var lowest = achieveFrameList.MinBy(r => r.Transform.LocalPosition.Y)!;
            if (d > 0 && achieveFrameList.Count + topIndex < achieveAllDirect.Count && highest.Transform.Position.Y > limitTop.Transform.Position.Y)
            {
                highest.Transform.LocalPosition = lowest.Transform.LocalPosition + Offset;
                topIndex++;
            }
            else if (d < 0 && topIndex > 0 && lowest.Transform.Position.Y < limitBottom.Transform.Position.Y)
            {
                lowest.Transform.LocalPosition = highest.Transform.LocalPosition - Offset;
                topIndex--;
            }
        }
        var ordered = achieveFrameList.OrderByDescending(r => r.Transform.LocalPosition.Y).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var index = topIndex + i;
            var shown = index < achieveAllDirect.Count;
            ordered[i].GameObject.SetActive(shown);
            if (shown) ordered[i].Fill(achieveAllDirect[index]);
        }
    }

    /// <summary>A row's claim: the pointer moves on, the grant gives and saves, and the list is built again.</summary>
    public void Claim(AchieveBase row, Achieve step)
    {
        SetAchieveSaveId(step.achieveType, step.id + 1);
        BuyDiamondWindow.GetItem(step.itemCategory, step.itemId, step.itemNum, 0, true);
        BuyDiamondWindow.SetSpriteName(getItemSprite, step.itemCategory, step.itemId);
        Words.Say(getItemNum, "x" + step.itemNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Shown.Active(row.clearLabel?.GameObject, true);
        Shown.Active(row.getButton, false);
        CreateAchieve();
        getItemWindow?.Open();
    }
}
