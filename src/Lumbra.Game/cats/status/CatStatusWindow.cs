using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.cats;

/// <summary>
/// The profile of one owned dog: breed, skills, name, strokes, meals and love, with the name's change and, for a
/// baby, its giving away: the baby walks from the player's house to another one, a heart rises, the row is marked
/// given away and the player gets a diamond.
/// </summary>
public sealed partial class CatStatusWindow : Behaviour
{
    public const int SellDiamond = 1;
    public const float UpdateTime = 1f;
    public const string SellActionCategory = "102";
    public const float Width = 440f, BabyHeight = 612f, GrownHeight = 574f;

    public ICageRoom? cageManager;
    public SpriteView? iconSprite, loveBarSprite, mixButtonSprite, babyIconSprite, background;
    public CatIcon? catIcon;
    public MessageWindow? catStatusWindow, checkWindow, goodByeWindow;
    public NameInputWindow? catNameInputWindow;
    public Label? catNameLabel, strokeNumLabel, eatNumLabel, noNameLabel, loveMaxLabel, breedLabel, skillLabel, desLabel, numLabel;
    public Label? titleLabel, catNameDesLabel, strokeNumDesLabel, eatNumDesLabel, loveDesLabel, nameButtonLabel;
    public GameObject? sellButton;
    public bool babyFlag;
    public Mst_Cat? catMst;
    public Tbl_User_Item? catData;
    public float updateTimer = UpdateTime;
    int catNo, identityNo;
    float scale = 1f;

    static SaveData? State => SaveData.instance;

    /// <summary>Shows the profile of that dog.</summary>
    /// <summary>The profile's fixed texts in the language of the moment.</summary>
    public void InitText()
    {
        Shown.Set(titleLabel, new Text("プロフィール", "・Profile"));
        Shown.Set(catNameDesLabel, new Text("・犬種", "・Breed"));
        Shown.Set(strokeNumDesLabel, new Text("・なで回数", "・Stroke"));
        Shown.Set(eatNumDesLabel, new Text("・えさ回数", "・Eat"));
        Shown.Set(loveDesLabel, new Text("・愛情度", "・Love"));
        Shown.Set(nameButtonLabel, new Text("変更", "Change"));
    }

    public void Open(int catNo, int identityNo, float scale, CatIcon? icon)
    {
        this.catNo = catNo;
        this.identityNo = identityNo;
        this.scale = scale;
        catIcon = icon;
        babyFlag = scale < 1f;
        InitText();
        if (iconSprite is not null)
        {
            iconSprite.SpriteName = CatIcon.Picture(catNo);
            iconSprite.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        if (background is not null)
        {
            background.Size = new Vector2(Width, babyFlag ? BabyHeight : GrownHeight);
            background.Transform.LocalPosition = new Vector3(0, babyFlag ? 0 : CatStatusView.GrownLift, 0);
        }
        sellButton?.SetActive(babyFlag);
        babyIconSprite?.GameObject.SetActive(babyFlag);
        Shown.Set(desLabel, new Text("お別れする", "Good bye"));
        if (numLabel is not null) numLabel.Text = "+" + SellDiamond.ToString(CultureInfo.InvariantCulture);
        UpdateStatus();
        catStatusWindow?.Open();
    }

    protected override void Update()
    {
        UpdateWalk();
        if (catStatusWindow is not { openFlag: true }) return;
        updateTimer -= Time.DeltaTime;
        if (updateTimer <= 0f) UpdateStatus();
    }

    /// <summary>Reads the dog's row again and shows it; a row that has gone leaves the fixed texts only.</summary>
    public void UpdateStatus()
    {
        updateTimer = UpdateTime;
        catData = State?.oRMAccess?.GetDataItemOne((int)ORMAccess.CategoryType.Cat, catNo, identityNo);
        if (catData is not { } row) return;
        catMst = State?.SearchCat(row.item_id);
        if (catMst is { } master)
        {
            Shown.Set(breedLabel, new Text(master.name, master.name_en));
            var normal = State!.GetSkillDescription(master.skill_id - 1);
            Shown.Set(skillLabel, (normal.Length > 0 ? normal + "\n\n" : "") + State.GetSkillDescription(master.skill_score_id - 1));
        }
        else
        {
            // A dog with no breed row must not keep the texts of the dog shown before it.
            Shown.Set(breedLabel, "");
            Shown.Set(skillLabel, "");
        }
        var name = row.name ?? "";
        if (catNameLabel is not null) catNameLabel.Text = name;
        if (catIcon?.nameLabel is { } iconName) iconName.Text = name;
        noNameLabel?.GameObject.SetActive(name.Length == 0);
        Shown.Set(noNameLabel, new Text("名前をつけよう！", "Input Name!"));
        if (strokeNumLabel is not null) strokeNumLabel.Text = Math.Max(row.state01, 0).ToString(CultureInfo.InvariantCulture);
        if (eatNumLabel is not null) eatNumLabel.Text = Math.Max(row.state02, 0).ToString(CultureInfo.InvariantCulture);
        var love = LoveGauge.Fill(row.state01, row.state02, row.item_id, row.state03, catMst?.need_stroke ?? 0, catMst?.need_eat ?? 0);
        loveMaxLabel?.GameObject.SetActive(love >= 1f);
        if (loveBarSprite is not null) loveBarSprite.FillAmount = love;
        if (mixButtonSprite is not null) mixButtonSprite.SpriteName = babyFlag || love < 1f ? "bt_mix_off" : "bt_mix_on";
    }

    /// <summary>The name button: the naming popup starts from the dog's name; a suggestion fills only its input.</summary>
    public void OpenCatNameInputWindow() => catNameInputWindow?.OpenCatName(catData?.name ?? "", catNo, identityNo);

    public void OpenCheckWindow()
    {
        if (checkWindow is null) return;
        checkWindow.text = new Text("本当によろしいですか？", "Are you sure?").Current;
        checkWindow.Open();
    }

    /// <summary>Gives the baby away: out of the yard, marked given away, one diamond, logged, and the yard reloads.</summary>
    public void BabySell()
    {
        if (State is not { } s || s.oRMAccess?.GetDataItemOne((int)ORMAccess.CategoryType.Cat, catNo, identityNo) is not { } row) return;
        if (row.use_flag == (int)Use.Cage1 && cageManager is { } cage) cage.catNum--;
        s.oRMAccess.UpdateDataItem((int)ORMAccess.CategoryType.Cat, catNo, identityNo, (int)Use.Sell);
        s.LoadUserCat();
        s.data.diamondPoint += SellDiamond;
        s.Save();
        StateLinks.Post(framework.server.URL.InsertUserAction,
        [
            ("device_id", StateLinks.DeviceId),
            ("action_state01", ((int)ORMAccess.CategoryType.Cat).ToString(CultureInfo.InvariantCulture)),
            ("action_state02", catNo.ToString(CultureInfo.InvariantCulture)),
            ("action_state03", identityNo.ToString(CultureInfo.InvariantCulture)),
            ("action_category", SellActionCategory),
            ("app_ver", SaveData.AppVer),
        ], null, null);
        SceneManager2.instance?.Load(Runtime.Current.Scenes.ActiveScene.Name);
    }
}
