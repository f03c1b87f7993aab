using Lumbra.Engine;
using Lumbra.Game.cats.room;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// Hangs the yard's windows into the "Cage" scene: the room manager's hooks reach the dog list, the profile and
/// the buy offers, and the room's links reach the visit (the friend's room, its meter) and the announcement.
/// </summary>
public sealed class YardHook : ICageRoom
{
    readonly CageManager cage;
    readonly BuyDiamondButton roomOffer;
    YardWindows? windows;

    YardHook(CageManager cage, BuyDiamondButton roomOffer)
    {
        this.cage = cage;
        this.roomOffer = roomOffer;
    }

    public static YardWindows Build(Node root, CageManager cage)
    {
        var offer = root.Child("Room offers").GameObject.AddComponent<BuyDiamondButton>();
        offer.onClickFlag = false;
        var hook = new YardHook(cage, offer);
        // The yard's own name input asks for the house's name; a dog's name has a window of its own.
        var windows = YardWindows.Build(root, hook, cage.header, NameInputLayout.Make(root, catName: true),
            NameInputLayout.Make(root, catName: true, babyCat: true));
        hook.windows = windows;
        var list = windows.List;
        cage.openCatSelectWindow = () =>
        {
            list.Open();
            cage.SetFinger(1);
        };
        cage.openCatStatusWindow = (catNo, identityNo, _) =>
        {
            if (list.GetCatIcon(catNo, identityNo) is { } icon) windows.OpenCatStatusWindow(icon);
        };
        cage.setIconLove = (catNo, identityNo) => list.GetCatIcon(catNo, identityNo) is { loveSprite: { } love } && Show(love.GameObject);
        cage.setIconCheck = (catNo, identityNo, on) => list.GetCatIcon(catNo, identityNo)?.checkSprite?.GameObject.SetActive(on);
        cage.catSelectWindowActive = () => list.catSelectWindow?.openFlag == true;
        cage.fingerWindow = list.catSelectWindow;
        cage.catDraggablePanel = list.catDraggablePanel;
        cage.catListScroll = on =>
        {
            // While the tutorial points at the first icon, the list stays still under the finger.
            if (cage.catDraggablePanel is { } scroll) scroll.Enabled = on;
        };
        cage.openCatMaxUp = () => MixRows.Offer(offer, (BuyDiamondButton.ItemType)CageManager.NextCapacityRow);
        list.diamondButton = root.Child("Dog offer").GameObject.AddComponent<BuyDiamondButton>();
        list.diamondButton.onClickFlag = false;
        list.catBuyButtonObject = cage.catBuyButtonObject;
        list.diamondValueLavel = cage.catBuyPriceLabel;
        cage.buyCat = () => MixRows.Offer(list.diamondButton, list.diamondButton.itemType);
        // The babies are full: the list, where a baby's profile gives it away.
        cage.goodBye = list.Open;
        // The yard's notices, the level note and the naming were made before the dog windows; they open over them.
        foreach (var notice in new[] { cage.catOverWindow, cage.header?.levelShortageWindow, windows.Status.catNameInputWindow?.window,
            windows.Mix.babyCatNameInputWindow?.window })
            if (notice is not null) notice.GameObject.AddComponent<OpensOnTop>().Watch(notice);
        Menu(cage, list);
        VisitLinks.Connect(windows);
        VisitButton(root, cage, windows.Visit);
        root.GameObject.AddComponent<RoomUpload>();
        if (VisitManager.VisitMode) FriendsYard(root, cage);
        return windows;
    }

    /// <summary>The yard's menu: how mixing works, and the babies against the room for them.</summary>
    static void Menu(CageManager cage, CatSelectWindow list)
    {
        if (cage.menuBody is not { } body) return;
        Node menu = body;
        menu.Sprite("icon_dog", (0, 110), (72, 72));
        list.menuCouplingTitle = cage.menuWindow?.titleLabel;
        list.menuCouplingDes = menu.Label("", (0, 30), (340, 70), TextLook.OnPaper, 20f);
        menu.Sprite("list_row", (0, -50), (300, 50));
        menu.Label(new("こども", "Puppies"), (-70, -50), (140, 30), TextLook.OnPaper, 20f);
        list.menuCouplingUpperLimit = menu.Label("", (80, -50), (120, 30), TextLook.OnPaper, 22f);
        // OK shares the bottom line with the care ranking's button.
        menu.Button(Tone.Confirm, "OK", (-90, -130), (160, 60)).Sends(cage, nameof(CageManager.CloseMenuWindow));
        // The list is closed while the menu is open, so the menu keeps its own texts up to date.
        body.AddComponent<MenuTexts>().list = list;
    }

    sealed class MenuTexts : Behaviour
    {
        public CatSelectWindow? list;

        protected override void Update() => list?.UpdateMenuTexts();
    }

    /// <summary>Where the way to friends' houses stands in the player's own yard.</summary>
    public static readonly (float x, float y) VisitButtonAt = (-186, -262);

    // The header shows it in the player's own yard while the server allows visits.
    static void VisitButton(Node root, CageManager cage, VisitManager visit)
    {
        var node = YardParts.OverYard(root.Child("Visit button", VisitButtonAt));
        node.Sprite(Shown.Art("bt_visit" + (MainManager.Japanese(true) ? "_jp" : "")), size: (84, 84));
        YardParts.Touchable(node.GameObject, (84, 84));
        node.GameObject.AddComponent<PressSquash>();
        var tap = node.GameObject.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(visit.GameObject, nameof(VisitManager.OpenVisitWindow), ""));
        node.GameObject.SetActive(false);
        if (cage.header is { } header)
        {
            header.visitButton = node.GameObject;
            header.visitReturnButton = visit.friendHeader;
        }
    }

    // In a friend's yard the player's own ways stay at home: the dog list, the way to the map and the mix's time.
    // The way home is the visit's return button.
    static void FriendsYard(Node root, CageManager cage)
    {
        cage.catListButton?.SetActive(false);
        root.Transform.Find("Controls")?.Find("Exit")?.GameObject.SetActive(false);
    }

    static bool Show(GameObject go)
    {
        go.SetActive(true);
        return true;
    }

    public bool ChangeCatAtlas(int catNo, int identityNo, float scale) => cage.ChangeCatAtlas(catNo, identityNo, scale);
    public void OpenCatOverWindow(string text) => cage.OpenCatOverWindow(text);
    public void DispCatOpenDescription(string text, bool buyButtons) => cage.DispCatOpenDescription(text, buyButtons);
    public void BabyCatMaxOpenDescription(string text) => cage.BabyCatMaxOpenDescription(text);
    public bool CatTutorialFlag => CageManager.CatTutorialFlag;
    public bool HelpSeen => cage.catHelpManager?.HelpFlag ?? false;
    public IEnumerable<(int catNo, int identityNo)> ShownCats => cage.ShownCats;
    public void HideCat(int catNo, int identityNo) => cage.HideCat(catNo, identityNo);
    public int catNum { get => CageManager.catNum; set => CageManager.catNum = value; }
    public bool MenuOpen => cage.menuWindow?.openFlag == true;
    public void CheckCatDisp() => cage.CheckCatDisp();
    public void OpenCatStatusWindow(CatIcon icon) => windows?.OpenCatStatusWindow(icon);
}
