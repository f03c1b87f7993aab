using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.furniture;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.cats.room;

/// <summary>
/// The yard: up to twelve of the player's dogs (or a friend's during a visit) among the furniture, their draw
/// order, the first visit's finger tutorial, the stroke counter, the love-max banner and the tired windows, and
/// the operations through which the dog list, the profile and the shop change what the yard shows.
/// </summary>
public sealed partial class CageManager : Behaviour
{
    public const string SceneName = "Cage";
    public const int CreateCatMax = 12;

    public CatManager? catBase;
    public BowlManager? bowl;
    public FurnitureManager? bed, pool, ground, fence, hurdle, toy;
    public EmptyCollision? emptyCollision;
    public GameObject? background;
    public Camera? catCamera;
    public Animator? hurdleAnimator;
    public MessageWindow? catOverWindow, menuWindow, userTiredWindow, userTiredMaxWindow;
    public Label? catOverLabel, buyLifeLabel, tiredLabel, tiredMaxLabel;
    /// <summary>The diamonds the dog on offer costs, on the message popup's buy button.</summary>
    public Label? catBuyPriceLabel;
    /// <summary>Where the menu's entries go (mixing, skills, visits, the list of houses).</summary>
    public GameObject? menuBody;
    public HelpManager? catHelpManager;
    public NameInputWindow? nameInputWindow;
    public GameObject? nameInputMessageWindowPanel;
    public Header? header;
    public GameObject? catListButton, menuButton, achieveButton, rouletteButton;
    public GameObject? catBuyButtonObject, selectButtonObject;
    public Label? selectButtonLabel;
    public SpriteView? strokeNumSprite, loveMaxSprite, loveMaxDogSprite;
    /// <summary>The counter's and the banner's panels, which fade them with everything on them.</summary>
    public Panel? strokeNumPanel, loveMaxPanel;
    public Label? strokeNumLabel, loveMaxLabel, loveMaxDogNameLabel;
    public GameObject? finger;
    public int cageNo;

    // Set by the dog list when it joins the yard: opening it, its icons, and a check whether it shows.
    public Action? openCatSelectWindow;
    public Func<int, int, bool>? setIconLove;
    public Action<int, int, bool>? setIconCheck;
    public Action<int, int, float>? openCatStatusWindow;
    public Action? openCatMaxUp;
    public Func<bool>? catSelectWindowActive;
    public Action? buyCat, goodBye;
    public Action<bool>? catListScroll;
    /// <summary>The dog list's scroll view, which the tutorial holds still while it points at the first icon.</summary>
    public ScrollView? catDraggablePanel;

    public readonly List<CatManager> catList = [];
    public MessageWindow[] messageWindowList = [];
    public readonly List<StationaryMove> moveItemList = [];
    public float catScaleHalf;
    public Vector3 pos;

    static readonly RunScoped<int> shownCats = new(0);
    static readonly RunScoped<bool> tiredFirst = new(true);

    /// <summary>How many dogs the yard shows now.</summary>
    public static int catNum { get => shownCats.Value; set => shownCats.Value = value; }

    /// <summary>True until the tired-max window has opened once in this run.</summary>
    public static bool TiredFirst { get => tiredFirst.Value; set => tiredFirst.Value = value; }

    /// <summary>Tells the header how many dogs the yard shows and whether its tutorial is done, also from the map.</summary>
    public static void Connect()
    {
        var links = HeaderLinks.Current;
        links.DogsInCage = () => Math.Min(CountCageCats(0), Capacity);
        links.CageTutorialDone = () => CatTutorialFlag;
        links.Visiting = () => YardLinks.Current.Visiting();
        // The goods shop places and takes out pieces while the yard shows.
        economy.ShopLinks.Current.ChangeFurnitureSprite = (category, itemId) =>
            FindObjectOfType<CageManager>()?.ChangeFurnitureSprite((int)category, itemId);
    }

    protected override void Awake() => MainManager.instance?.AllSpriteTranslationInit();

    protected override void Start()
    {
        EnsureStarterDog();
        SaveData.instance?.LoadUserCat();
        CreateCat();
        InitTutorial();
        InitItem();
        messageWindowList = [.. FindObjectsOfType<MessageWindow>(includeInactive: true)];
        InitLoveMax();
        PlaceFurniture();
    }

    /// <summary>
    /// The pieces take their places as they would at their own start, in the same order, but write those places to
    /// the save together: one commit to the disk instead of one for each piece.
    /// </summary>
    void PlaceFurniture()
    {
        if (SaveData.instance?.oRMAccess is not { IsOpen: true } db) return;
        FurnitureManager?[] pieces = [ground, fence, bed, pool, hurdle, toy, bowl];
        try
        {
            db.InTransaction(() =>
            {
                foreach (var piece in pieces)
                    if (piece is { IsActiveAndEnabled: true }) piece.TakePlace();
            });
        }
        catch (Microsoft.Data.Sqlite.SqliteException e) when (DatabaseAccess.IsDiskRefusal(e))
        {
            // Lost as a single write of a place is lost: the pieces show where they stand, and the next move writes again.
            Log.Error("The yard's furniture places were not written: " + e.Message);
            StateNotice.Tell(StateNotice.SaveFailed);
        }
    }

    protected override void Update()
    {
        UpdateDepth();
        UpdateFinger();
        UpdateStrokeNum();
        UpdateLoveMax();
    }

    /// <summary>Dog 1 comes with the game (its master row is won on stage 0): a player who has none is given it.</summary>
    static void EnsureStarterDog()
    {
        if (SaveData.instance?.oRMAccess is not { IsOpen: true } db) return;
        if (db.GetDataItemOne((int)ORMAccess.CategoryType.Cat, 1, 0) is not null) return;
        db.InsertDataItem((int)ORMAccess.CategoryType.Cat, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (int)ORMAccess.UseFlagType.Get);
    }

    /// <summary>How many dogs <see cref="GetCageCats"/> would give, without making the list (the header asks every frame).</summary>
    static int CountCageCats(int cageNo)
    {
        var count = 0;
        if (SaveData.instance?.tbl_user_catList is { } rows)
            foreach (var r in rows)
                if (r.use_flag == cageNo) count++;
        return Math.Min(count, CreateCatMax);
    }

    public static List<Tbl_User_Item> GetCageCats(int cageNo) =>
        [.. (SaveData.instance?.tbl_user_catList ?? []).Where(r => r.use_flag == cageNo).Take(CreateCatMax)];

    public bool CheckWindowOpen() => messageWindowList.Any(w => IsAlive(w) && w.GameObject.ActiveInHierarchy && w.openFlag)
        || (catSelectWindowActive?.Invoke() ?? false);

    public bool CheckEmptyCollisionCatch() => emptyCollision?.catchFlag ?? false;

    public bool CheckCatsCatch() => catList.Any(c => c.GameObject.ActiveSelf && c.catchFlag);

    public bool CheckItemCatch() => moveItemList.Any(m => IsAlive(m) && m.GameObject.ActiveInHierarchy && m.catchFlag);

    public void InitStationaryNotCat() => emptyCollision?.InitStationary();

    /// <summary>The finger's point in front of a camera, in that camera's own space (the yard's units).</summary>
    public static Vector3 TapPoint(Camera? camera, float depth)
    {
        var screen = Input.TouchCount > 0 ? new Vector3(Input.GetTouch(0).Position, depth) : new Vector3(0, 0, depth);
        if (camera is null) return Vector3.Zero;
        var local = Vector3.Transform(camera.ScreenToWorldPoint(screen), camera.Transform.WorldToLocal);
        return local with { Z = 0 };
    }

    public void OpenCatSelectWindow() => openCatSelectWindow?.Invoke();

    public void OpenMenuWindow() => menuWindow?.Open();

    public void CloseMenuWindow() => menuWindow?.Close();

    public void OpenCatStatusWindow(int catNo, int identityNo, float scale) => openCatStatusWindow?.Invoke(catNo, identityNo, scale);

    public void ShowLoveMark(int catNo, int identityNo) => setIconLove?.Invoke(catNo, identityNo);

    /// <summary>The achievement test button of the developers' build; it is left unbound in the yard.</summary>
    public void DebugAchieveButton() => YardLinks.Current.UnlockAchieve(21, 1, 1);

    public void DebugCatButton() { }

    public void CreateBackground() { }
}
