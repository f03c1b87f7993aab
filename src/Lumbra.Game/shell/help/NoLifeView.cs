using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The out-of-lives window: a title, the hearts' wait, and the button to the life purchase.</summary>
public static class NoLifeView
{
    public static NoLifeWindow Make(Node root, Header header)
    {
        var holder = root.Child("No Life");
        var window = holder.GameObject.AddComponent<NoLifeWindow>();
        window.noLifeWindow = Kit.Window(holder, new("ライフ", "Lives"), (420, 680), body =>
        {
            window.titleLabel = body.Label("", (0, 175), (360, 70), TextLook.OnPaper, Look.TitleText);
            body.Sprite("heart_empty", (0, 95)).Size = new System.Numerics.Vector2(90, 82);
            window.waitLabel = body.Label(new("ライフは30分ごとに1つ回復します", "A life comes back every 30 minutes"), (0, 25), (360, 30),
                TextLook.OnPaper, 20f);
            var buy = body.Button(Tone.Play, new("ライフを買う", "Buy lives"), (0, -45), (240, 68)).Sends(window, nameof(NoLifeWindow.Life));
            window.lifePointBuyButton = buy.GameObject;
            platform.ads.AdButtons.NoLife(body);
            // The share row sits between the purchase and the video and offer buttons below it.
            Kest.Android.ShareRow.Make(body, (0, -120));
        });
        window.appButton = null;
        _ = header;
        return window;
    }
}
