/*
 * Builds the naming popup and returns its NameInputWindow, which does the work: the die and OK
 * send their taps to it by method name, and the two flags choose between player, dog and new-born
 * dog.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The naming popup: the avatar, the ask, the name field with its die and the OK button.</summary>
public static class NameInputLayout
{
    public static NameInputWindow Make(Node parent, bool catName = false, bool babyCat = false)
    {
        var holder = parent.Child(catName ? "Dog name input" : "Name input");
        var name = holder.GameObject.AddComponent<NameInputWindow>();
        // Both flags are set before the component's Start, where FirstOpen reads catNameFlag to
        // decide whether the popup may ask for the player's name by itself.
        name.catNameFlag = catName;
        name.babyCatNameFlag = babyCat;
        name.window = Kit.Window(holder, title: new("なまえ", "Name"), size: (420, 420), body =>
        {
            body.Sprite("avatar_frame", (0, 106), (112, 112));
            name.avaterIcon = body.Sprite(MyPage.AvatarSprite(MyPage.DefaultAvatar), (0, 106), (92, 92));
            name.avaterIcon.Type = SpriteDrawType.Simple;
            name.titleText = ProfileParts.Plain(body, (0, 28), (360, 40));
            // NameInputWindow applies the same limit again whenever it fills the field, so a
            // changed limit belongs in its constants.
            name.inputName = ProfileParts.TextBox(body, (-30, -36), (290, 64),
                catName ? NameInputWindow.CatNameLimit : NameInputWindow.PlayerNameLimit);
            ProfileParts.Tappable(body, "icon_dice", (150, -36), (60, 60), name, nameof(NameInputWindow.RandomName));
            body.Button(Tone.Confirm, at: (0, -130)).Sends(name, nameof(NameInputWindow.SaveUserName));
        });
        return name;
    }

}
