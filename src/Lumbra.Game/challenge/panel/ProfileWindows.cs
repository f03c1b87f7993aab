using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.challenge;

/// <summary>The profile of another player, as a ranking row opens it, and the popup for a profile that did not come.</summary>
public static class ProfileWindows
{
    static readonly Text Title = new("プロフィール", "Profile");

    /// <summary>Without the avatars the page ends below the trophies: the paper ends there too, keeping its top.</summary>
    const float Cut = 250f;

    static void Shorten(MessageWindow window)
    {
        if (window.window is not { } frame) return;
        if (frame.Transform.Find("window_frame")?.GameObject.GetComponent<SpriteView>() is { } paper)
        {
            paper.Size -= new System.Numerics.Vector2(0, Cut);
            paper.Transform.LocalPosition += new System.Numerics.Vector3(0, Cut / 2, 0);
        }
        if (frame.GetComponent<BoxCollider>() is { } box)
        {
            box.Size -= new System.Numerics.Vector2(0, Cut);
            box.Center += new System.Numerics.Vector2(0, Cut / 2);
        }
    }

    public static MessageWindow Make(Node root, out MyPage page, out MessageWindow error)
    {
        var window = MyPageLayout.Make(root, null, out page);
        page.myprofile = false;
        Shown.Set(window.titleLabel, Title);
        (window.titleJp, window.titleEn) = (Title.Japanese, Title.English);
        // Another player's page shows what they did; choosing an avatar is only for one's own.
        foreach (var child in page.Transform.Children.ToArray())
            if (child.GameObject.Name.StartsWith("Avatar ", StringComparison.Ordinal)
                || child.GameObject.GetComponent<Caption>()?.Text.English == "Choose your avatar"
                || ReferenceEquals(child.GameObject, page.avatarNewText))
                child.GameObject.SetActive(false);
        Shorten(window);
        page.newtext4?.SetActive(false);
        page.newtext4 = null;
        page.avatarIconList.Clear();
        page.avatarNewText = null;
        error = Kit.Window(root, Title, (400, 300), body =>
        {
            body.Label(new("プロフィールを読み込めませんでした。", "The profile could not be loaded."), (0, 40), (360, 60), TextLook.OnPaper, 19);
        });
        new Node(error.window!).Child("Body", (0, -12)).Button(Tone.Confirm, "OK", (0, -70), (180, 64)).Sends(error, nameof(MessageWindow.Close));
        return window;
    }
}
