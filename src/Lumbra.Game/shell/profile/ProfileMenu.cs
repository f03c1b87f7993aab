using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The profile and settings corner of a screen: the avatar button opens my page, the gear opens the settings,
/// and the name input waits to ask for the player's name. My page, the settings (with the takeover and the help
/// behind them) and the support mail are made when first wanted, so the screen shows without waiting for them.
/// </summary>
public sealed class ProfileMenu : Behaviour
{
    Node? corner;
    GameObject? pageMark;
    MessageWindow? madePageWindow;
    MyPage? madePage;
    Setting? madeSetting;
    MessageWindow? madeContact;

    public NameInputWindow? nameInput;

    public MessageWindow? myPageWindow
    {
        get
        {
            MakePage();
            return madePageWindow;
        }
    }

    public MyPage? myPage
    {
        get
        {
            MakePage();
            return madePage;
        }
    }

    public Setting? setting
    {
        get
        {
            if (madeSetting is null && corner is { } c)
            {
                madeSetting = SettingLayout.Make(c, this);
                // A screen without the profile corner has no name input of its own until its settings are wanted.
                nameInput ??= NameInputLayout.Make(c);
                madeSetting.nameInputWindow = nameInput;
                LiftNameInput();
            }
            return madeSetting;
        }
    }

    public MessageWindow? contact => madeContact ??= corner is { } c ? ContactWindow.Make(c) : null;

    /// <summary>The settings open the name input over themselves: it must stand above the windows made after it.</summary>
    void LiftNameInput()
    {
        if (nameInput?.window?.GetComponent<Panel>() is not { } panel) return;
        var windows = FindObjectsOfType<MessageWindow>(includeInactive: true).Count;
        panel.Depth = Look.WindowDepth + Look.WindowDepthStep * windows;
    }

    void MakePage()
    {
        if (madePageWindow is not null || corner is not { } c) return;
        madePageWindow = MyPageLayout.Make(c, pageMark, out var page);
        madePage = page;
        // Made on the screen's first wish for it: the "new" marks are set as a screen start sets them.
        page.ShowNewMarks();
    }

    /// <summary>Adds the two buttons at the top corners of the screen; the windows behind them come when first opened.</summary>
    public static ProfileMenu Attach(Node root, (float x, float y) avatarAt, (float x, float y) settingsAt)
    {
        var corner = root.Child("Profile menu");
        var menu = corner.GameObject.AddComponent<ProfileMenu>();
        menu.corner = corner;
        corner.Sprite("avatar_frame", avatarAt, (66, 66));
        var avatar = ProfileParts.Tappable(corner, MyPage.AvatarSprite(MyPage.DefaultAvatar), avatarAt, (54, 54), menu, nameof(OpenMyPage));
        corner.GameObject.AddComponent<AvatarFollower>().view = avatar;
        menu.pageMark = ProfileParts.NewMark(corner, (avatarAt.x + 34, avatarAt.y + 22));
        menu.pageMark.SetActive(Prefs.GetInt(MyPage.FirstMypageKey) == 0);
        ProfileParts.IconButton(corner, "icon_settings", settingsAt, 58, menu, nameof(OpenSettings));
        // The name input may open by itself at the screen's first frame, so it is there from the start.
        menu.nameInput = NameInputLayout.Make(corner);
        return menu;
    }

    /// <summary>
    /// Adds the gear alone, built in <paramref name="button"/> at its centre, for a screen with no profile corner of
    /// its own. The windows behind it, the name input among them, are made in <paramref name="root"/> when the gear
    /// is first pressed, so the screen's arrival stays as it was.
    /// </summary>
    public static ProfileMenu AttachSettings(Node root, Node button, float size)
    {
        var corner = root.Child("Settings menu");
        var menu = corner.GameObject.AddComponent<ProfileMenu>();
        menu.corner = corner;
        ProfileParts.IconButton(button, "icon_settings", (0, 0), size, menu, nameof(OpenSettings));
        return menu;
    }

    /// <summary>Fills the panel before it shows: the avatars mark themselves seen as they appear, after the panel has asked them.</summary>
    public void OpenMyPage()
    {
        myPage?.OpenMypage();
        myPageWindow?.Open();
    }

    public void OpenSettings() => setting?.Open();

    public void OpenContact() => contact?.Open();
}

/// <summary>Keeps the corner button showing the avatar the player wears.</summary>
public sealed class AvatarFollower : Behaviour
{
    public SpriteView? view;

    protected override void Update()
    {
        if (view is null || state.SaveData.instance is not { } save) return;
        var name = MyPage.AvatarSprite(save.data.my_Avatar);
        if (view.SpriteName != name) view.SpriteName = name;
    }
}
