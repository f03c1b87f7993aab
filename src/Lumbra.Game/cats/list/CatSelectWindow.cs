using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Use = Lumbra.Game.state.ORMAccess.UseFlagType;

namespace Lumbra.Game.cats;

/// <summary>
/// The dog list of the yard: one icon for every owned dog of the numbers 1 to 18, or a dark, locked icon for a
/// number the player has none of. A tap places a dog or takes it out, a long press opens its profile, a tap on a
/// locked one tells how it is got. The same window chooses the two parents of a mix (the coupling half).
/// </summary>
public sealed partial class CatSelectWindow : Behaviour
{
    public const int Row = 3;
    public const float DistanceX = 130f, DistanceY = 130f;
    /// <summary>The width and height, in units, an icon of the list is drawn at.</summary>
    public const int ScaleX = 100, ScaleY = 100;
    public const int DesLimit = 3;
    public const int CatNumberMax = 18;
    public const string CatSelectDesKey = "CatSelectDesKey";
    const float IconStartX = -DistanceX;
    /// <summary>How much room the mix selection takes above the grid for the chosen pair.</summary>
    public const float specialDistance = 150f;
    const int ReopenFrames = 2;
    /// <summary>The hearts of the chosen parents pulse together by this much over this many seconds.</summary>
    const float heartTime = 4f, sclAmplitude = 0.1f;

    static readonly RunScoped<bool> openOnArrival = new(false);

    /// <summary>Set by screens that lead to the yard with the list open; the list's first frame takes it.</summary>
    public static bool CatSelectOpenFlag { get => openOnArrival.Value; set => openOnArrival.Value = value; }

    /// <summary>True until the player has long-pressed three icons; setting it true counts one more press, up to three.</summary>
    public static bool CatSelectDesFlag
    {
        get => Prefs.GetInt(CatSelectDesKey) < DesLimit;
        set
        {
            var count = Prefs.GetInt(CatSelectDesKey);
            if (value && count <= DesLimit - 1) Prefs.SetInt(CatSelectDesKey, count + 1);
        }
    }

    public ICageRoom? cageManager;
    public Header? header;
    public MessageWindow? catSelectWindow;
    public CatStatusWindow? catStatusWindow;
    public GameObject? newFilterBuff, babyButton, babyBackButton, catBuyButtonObject;
    public Label? titleLabel, desLabel, menuCouplingTitle, menuCouplingDes, menuCouplingUpperLimit, diamondValueLavel;
    /// <summary>The clipped scroll view of the icons, and the area under them that drags it.</summary>
    public ScrollView? catDraggablePanel;
    public GameObject? dragFillter;
    /// <summary>The scroll view's clip (offset x and y, width, height) as the normal layout has it, taken when the icons are built.</summary>
    public Vector4 defaultClipRange;
    /// <summary>Makes one icon under the list's content at a place; the layout provides it.</summary>
    public Func<Vector2, CatIcon>? iconFactory;
    public float iconStartY;
    /// <summary>Moves the list between its normal layout and the mix layout (true), which leaves room for the pair.</summary>
    public Action<bool>? mixLayout;

    public readonly List<CatIcon> catIconList = [];
    public bool normalOpen = true;
    public bool catselectOpenInit = true;
    public int openCouplingReserve, openNormalReserve;
    public float heartTimer;
    public Vector3 heartScale;
    /// <summary>The for-sale dog the notice offers; none when its dog has no catalogue row.</summary>
    public int saleCatNo = -1;

    static SaveData? State => SaveData.instance;

    public bool StatusOpen => catStatusWindow?.catStatusWindow?.openFlag == true;

    protected override void Update()
    {
        if (catselectOpenInit) FirstFrame();
        heartTimer += Time.DeltaTime;
        heartScale = Vector3.One * (MathF.Sin(2 * MathF.PI * heartTimer / heartTime) * sclAmplitude);
        if (heartTimer >= heartTime) heartTimer -= heartTime;
        UpdateCouplingButton();
        UpdateReserves();
        UpdateSalePrice();
        if (cageManager?.MenuOpen == true) UpdateMenuTexts();
    }

    void FirstFrame()
    {
        catselectOpenInit = false;
        CreateCatIcon();
        if (!CatSelectOpenFlag) return;
        CatSelectOpenFlag = false;
        if (cageManager is { HelpSeen: true, CatTutorialFlag: true }) Open();
    }

    /// <summary>Builds the icons once: every owned dog of each number in row order, else one locked icon.</summary>
    public void CreateCatIcon()
    {
        foreach (var icon in catIconList) Destroy(icon.GameObject);
        catIconList.Clear();
        ClearPair();
        if (catDraggablePanel?.GetComponent<Panel>() is { } panel)
            defaultClipRange = new Vector4(panel.ClipOffset.X, panel.ClipOffset.Y, panel.ClipSize.X, panel.ClipSize.Y);
        var rows = State?.oRMAccess?.GetDataItemList((int)ORMAccess.CategoryType.Cat) ?? [];
        for (var number = 1; number <= CatNumberMax; number++)
        {
            var owned = rows.Where(r => r.item_id == number).ToList();
            if (owned.Count == 0) CheckAddCatIconList(null, number);
            foreach (var row in owned) CheckAddCatIconList(row, number);
        }
    }

    void CheckAddCatIconList(Tbl_User_Item? row, int number)
    {
        if (row is { use_flag: (int)Use.Sell }) return;
        var master = State?.mst_catList.FirstOrDefault(m => m.id == number);
        if (row is null && master?.stage_no == (int)ORMAccessMst.SpecialStageNo.EventOnly) return;
        if (iconFactory is null) return;
        var n = catIconList.Count;
        var icon = iconFactory(new Vector2(n % Row * DistanceX + IconStartX, iconStartY - n / Row * DistanceY));
        icon.GameObject.Name = "CatIcon" + number + (row is null ? "" : "_" + row.state03);
        icon.catSelectWindow = this;
        icon.cageManager = cageManager;
        icon.catNo = number;
        icon.mstCat = master;
        if (row is not null) FillOwned(icon, row);
        else LockMark.Apply(icon, master);
        icon.SetPicture();
        catIconList.Add(icon);
    }

    static void FillOwned(CatIcon icon, Tbl_User_Item row)
    {
        icon.item = row;
        icon.identityNo = row.state03;
        if (row.state04 > 0) icon.Scale = row.state04 / 100f;
        // A dog still awaiting the server's word is listed, placed and mixed like any owned dog.
        icon.useFlag = row.use_flag == (int)Use.Waiting ? (int)Use.Get : row.use_flag;
        if (icon.nameLabel is not null) icon.nameLabel.Text = row.name ?? "";
        Show(icon.babySprite, row.state04 is > 0 and < 100);
        Show(icon.loveSprite, icon.LoveFull);
        Show(icon.lockSprite, false);
    }

    static void Show(Widget? widget, bool on) => widget?.GameObject.SetActive(on);

    public CatIcon? GetCatIcon(int catNo, int identityNo) =>
        catIconList.FirstOrDefault(i => i.Owned && i.catNo == catNo && i.identityNo == identityNo);

    /// <summary>Opens the list in normal mode.</summary>
    public void Open()
    {
        if (catSelectWindow is not { } popup) return;
        popup.closeFinishMethodList.Clear();
        popup.closeFinishMethodList.Add(new Kest.CallMethod(GameObject, nameof(CheckCatDisp)));
        Active(babyButton, cageManager?.CatTutorialFlag == true);
        Active(babyBackButton, false);
        if (!normalOpen)
        {
            normalOpen = true;
            mixLayout?.Invoke(false);
        }
        SetCouplingFlag(false);
        Shown.Set(titleLabel, new Text("わんこ選択", "Dog Select"));
        Active(desLabel?.GameObject, CatSelectDesFlag);
        Shown.Set(desLabel, new Text("わんこ長押しで名前をつけよう！", "Long press to appear \nname input screen"));
        Active(coupleInfo, false);
        SetCheckMark();
        popup.Open();
    }

    static void Active(GameObject? go, bool on)
    {
        if (go is not null && go.ActiveSelf != on) go.SetActive(on);
    }

    /// <summary>Marks the dogs shown in the yard, the parents of a mix, and the names when the setting shows them.</summary>
    public void SetCheckMark()
    {
        var shown = cageManager?.ShownCats.ToHashSet() ?? [];
        foreach (var icon in catIconList)
        {
            Show(icon.checkSprite, icon.Owned && shown.Contains((icon.catNo, icon.identityNo)) && !icon.Mixing);
            if (icon.Mixing) Show(icon.heartSprite, true);
            Show(icon.nameLabel, Setting.SettingNameDispFlag);
        }
    }

    /// <summary>One more long press counted; the hint goes once three were made.</summary>
    public void SetDesLabel()
    {
        CatSelectDesFlag = true;
        if (!CatSelectDesFlag) Active(desLabel?.GameObject, false);
    }

    /// <summary>The list's close-finish call: the yard refreshes its dogs.</summary>
    public void CheckCatDisp() => cageManager?.CheckCatDisp();

    public void OpenCouplingReserve() => Reserve(ref openCouplingReserve);

    public void OpenNormalReserve() => Reserve(ref openNormalReserve);

    void Reserve(ref int counter)
    {
        counter = ReopenFrames;
        if (catSelectWindow is { fillterFlag: false }) Active(newFilterBuff, true);
    }

    // Touches stay blocked between a close and the reopen.
    void UpdateReserves()
    {
        var waiting = openCouplingReserve > 0 || openNormalReserve > 0;
        if (openCouplingReserve > 0 && --openCouplingReserve == 0) OpenCoupling();
        if (openNormalReserve > 0 && --openNormalReserve == 0) Open();
        Active(newFilterBuff, waiting && (openCouplingReserve > 0 || openNormalReserve > 0) && catSelectWindow is { fillterFlag: false });
    }

    /// <summary>Reloads the yard with the list open again.</summary>
    public void ReloadScene()
    {
        CatSelectOpenFlag = true;
        SceneManager2.instance?.Load(Runtime.Current.Scenes.ActiveScene.Name);
    }

    public void UpdateMenuTexts()
    {
        Shown.Set(menuCouplingDes, new Text("わんこを組み合わせると\nこどもが生まれるよ！", "Combining two Dogs will produce a puppy!"));
        if (menuCouplingUpperLimit is not null && State is { } s)
            menuCouplingUpperLimit.Text = Shown.OutOf(s.GetBabyCatNum(), s.data.babyCatCapacityCurrent);
    }
}
