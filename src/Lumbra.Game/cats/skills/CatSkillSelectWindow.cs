using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.cats;

/// <summary>
/// The dog skill button and its list: the button shows the skill dog, a dog of the yard whose love is full (the
/// one chosen before, else one whose skill is unlocked); the list offers every such dog with its two skills, to
/// choose or to unlock for coins. The choice is kept in the settings; nothing in play reads it.
/// </summary>
public sealed class CatSkillSelectWindow : Behaviour
{
    public const float DistanceY = 140f;
    public const string SaveSkillCatNoKey = "SaveSkillCatNoKey", SaveSkillCatIdentityKey = "SaveSkillCatIdentityKey";
    /// <summary>The button shows once the player has more stage results than this.</summary>
    public const int StarEntriesNeeded = 9;
    const int CatNumberMax = 18;

    static readonly RunScoped<Tbl_User_Item?> useCat = new(() => null);

    /// <summary>The skill dog's row, or none.</summary>
    public static Tbl_User_Item? UseCat { get => useCat.Value; set => useCat.Value = value; }

    public static int SaveSkillCatNo { get => Prefs.GetInt(SaveSkillCatNoKey, -1); set => Prefs.SetInt(SaveSkillCatNoKey, value); }
    public static int SaveSkillCatIdentity { get => Prefs.GetInt(SaveSkillCatIdentityKey, -1); set => Prefs.SetInt(SaveSkillCatIdentityKey, value); }

    public MessageWindow? catSelectWindow;
    public GameObject? catSkillObject;
    public SpriteView? catSkillButton;
    public Label? restTimeLabel;
    public CatSkillUnlockWindow? unlockWindow;
    public Func<Vector2, CatIcon>? iconFactory;
    public float iconStartY;
    public bool create, loveMaxOnly = true, coolTime;
    /// <summary>The yard whose dogs are offered; 0 is the player's own.</summary>
    public int cageNo;
    public readonly List<CatIcon> catIconList = [];

    static SaveData? State => SaveData.instance;

    /// <summary>The dogs on offer: the yard's dogs, with full love unless every dog is offered.</summary>
    List<Tbl_User_Item> Candidates()
    {
        if (State is not { } s) return [];
        return s.tbl_user_catList.Where(r => r.use_flag == cageNo && r.use_flag != (int)Use.Sell)
            .Take(12).Where(r => !loveMaxOnly || LoveFull(s, r)).ToList();
    }

    static bool LoveFull(SaveData s, Tbl_User_Item r) => s.SearchCat(r.item_id) is { } m
        ? CageCounts.CheckLoveMax(r.state01, r.state02, r.item_id, r.state03, m.need_stroke, m.need_eat)
        : r.item_id == 1 && r.state03 == 0;

    /// <summary>The skill dog: the stored choice while it qualifies, else the first unlocked one, else the first; stored.</summary>
    public Tbl_User_Item? CheckLoveMax()
    {
        var candidates = Candidates();
        if (candidates.Count == 0) return null;
        if (SaveSkillCatNo != -1 && SaveSkillCatIdentity != -1
            && candidates.FirstOrDefault(c => c.item_id == SaveSkillCatNo && c.state03 == SaveSkillCatIdentity) is { } kept)
            return kept;
        var chosen = candidates.FirstOrDefault(c => c.state07 >= 1) ?? candidates[0];
        SaveSkillCatNo = chosen.item_id;
        SaveSkillCatIdentity = chosen.state03;
        return chosen;
    }

    protected override void Start()
    {
        UseCat = null;
        // A friend's yard shows the friend's dogs; the player's skill dog stays at home.
        if (!VisitManager.VisitMode && State is { } s && s.data.stageStars.Count > StarEntriesNeeded && CheckLoveMax() is { } cat)
        {
            UseCat = cat;
            ShowOnButton(cat);
            return;
        }
        catSkillButton?.GameObject.SetActive(false);
        catSkillObject?.SetActive(false);
    }

    public void ShowOnButton(Tbl_User_Item cat)
    {
        if (catSkillButton is null) return;
        catSkillButton.SpriteName = CatIcon.Picture(cat.item_id);
        var scale = cat.state04 > 0 ? cat.state04 / 100f : 1f;
        catSkillButton.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void Update()
    {
        if (UseCat is not { } cat || State is not { } s || catSkillButton is null) return;
        if (catSelectWindow is not null) catSelectWindow.text = new Text("お部屋にいると使えるよ", "Can be used when the pet is in the house.").Current;
        var cool = s.GetSkillCoolTime(cat.item_id, cat.state03);
        coolTime = cool > 0;
        catSkillButton.Alpha = coolTime || cat.state07 <= 0 ? 0.5f : 1f;
        if (restTimeLabel is not null) restTimeLabel.Text = coolTime ? CouplingCheckWindow.RestText(cool) : "";
    }

    /// <summary>The skill button: the list, built the first time.</summary>
    public void Open()
    {
        if (!create) CreateCatIcon();
        catSelectWindow?.Open();
    }

    void CreateCatIcon()
    {
        create = true;
        catIconList.Clear();
        if (iconFactory is null || State is not { } s) return;
        var rows = s.tbl_user_catList.Where(r => r.use_flag == cageNo).Take(12).ToList();
        for (var number = 1; number <= CatNumberMax; number++)
            foreach (var row in rows.Where(r => r.item_id == number))
            {
                if (row.use_flag == (int)Use.Sell || (loveMaxOnly && !LoveFull(s, row))) continue;
                var icon = iconFactory(new Vector2(0, iconStartY - catIconList.Count * DistanceY));
                icon.GameObject.Name = "CatIcon" + number + "_" + row.state03;
                icon.skill = true;
                icon.catSkillSelectWindow = this;
                icon.catSkillUnlockWindow = unlockWindow;
                icon.catNo = number;
                icon.identityNo = row.state03;
                icon.item = row;
                icon.mstCat = s.SearchCat(number);
                if (row.state04 > 0) icon.Scale = row.state04 / 100f;
                icon.useFlag = row.use_flag == (int)Use.Waiting ? (int)Use.Get : row.use_flag;
                if (icon.nameLabel is not null) icon.nameLabel.Text = row.name ?? "";
                icon.babySprite?.GameObject.SetActive(row.state04 is > 0 and < 100);
                var love = LoveGauge.Fill(row.state01, row.state02, number, row.state03, icon.mstCat?.need_stroke ?? 0, icon.mstCat?.need_eat ?? 0);
                icon.loveSprite?.GameObject.SetActive(love >= 1f);
                icon.loveMaxLabel?.GameObject.SetActive(love >= 1f);
                if (icon.loveMeterSprite is not null) icon.loveMeterSprite.FillAmount = love;
                icon.lockSprite?.GameObject.SetActive(false);
                icon.SetPicture();
                catIconList.Add(icon);
            }
    }

    /// <summary>The tapped dog becomes the skill dog; the list closes.</summary>
    public void Choose(CatIcon icon)
    {
        if (icon.item is not { } row) return;
        ShowOnButton(row);
        catSelectWindow?.Close();
        SaveSkillCatNo = row.item_id;
        SaveSkillCatIdentity = row.state03;
        UseCat = row;
    }
}
