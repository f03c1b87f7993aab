using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>
/// The profile and settings corner of a screen: the avatar button opens my page, the gear opens the settings,
/// and the name input waits to ask for the player's name.
/// </summary>
public sealed class ProfileMenu : Behaviour
{
    public MessageWindow? myPageWindow;
    public MyPage? myPage;
    public Setting? setting;
    public MessageWindow? contact;
    public NameInputWindow? nameInput;

    /// <summary>Adds the two buttons at the top corners of the screen and every window behind them.</summary>
    public static ProfileMenu Attach(Node root, (float x, float y) avatarAt, (float x, float y) settingsAt)
    {
        var corner = root.Child("Profile menu");
        var menu = corner.GameObject.AddComponent<ProfileMenu>();
        corner.Sprite("avatar_frame", avatarAt, (66, 66));
        var avatar = ProfileParts.Tappable(corner, MyPage.AvatarSprite(MyPage.DefaultAvatar), avatarAt, (54, 54), menu, nameof(OpenMyPage));
        corner.GameObject.AddComponent<AvatarFollower>().view = avatar;
        var mark = ProfileParts.NewMark(corner, (avatarAt.x + 34, avatarAt.y + 22));
        mark.SetActive(Prefs.GetInt(MyPage.FirstMypageKey) == 0);
        ProfileParts.IconButton(corner, "icon_settings", settingsAt, 58, menu, nameof(OpenSettings));

        menu.myPageWindow = MyPageLayout.Make(corner, mark, out var page);
        menu.myPage = page;
        menu.setting = SettingLayout.Make(corner, menu);
        menu.contact = ContactWindow.Make(corner);
        menu.nameInput = NameInputLayout.Make(corner);
        menu.setting.nameInputWindow = menu.nameInput;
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
