using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.classic;

/// <summary>
/// The main title's way into the classic games: one button, shown while the server's settings offer them. The
/// settings can arrive after the title is made, so the button follows them every frame.
/// </summary>
public sealed class OldGameEntry : Behaviour
{
    public GameObject? button;

    public static void Place(Node titleRoot, (float x, float y) at, (float w, float h) size)
    {
        var entry = titleRoot.GameObject.AddComponent<OldGameEntry>();
        entry.button = titleRoot.Button(Tone.Gold, new("クラシック", "Classic"), at, size).Opens(TitleOldScene.Name).GameObject;
        entry.Follow();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        var offered = DiamondShop.oldGameFlag == 1;
        if (button is not null && button.ActiveSelf != offered) button.SetActive(offered);
    }
}
