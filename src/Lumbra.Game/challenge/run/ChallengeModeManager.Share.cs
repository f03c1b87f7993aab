using Kest.Android;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.challenge;

/// <summary>
/// The result's share panel. Its text and its app's icon are chosen when the scene is made; the panel itself shows
/// at the end of the run when the server offers sharing and the map is one of the two stage worlds.
/// </summary>
public sealed partial class ChallengeModeManager
{
    public NormalTweetButton? snsButton;
    public readonly List<SpriteView> socialIconList = [];

    void InitSocial()
    {
        social?.SetActive(false);
        DiamondShop.ResultSocialLineFlagRnadomShuffle();
        var hard = WorldManager.worldMode == WorldManager.Mode.Difficult;
        var stage = N(WorldManager.GetStageNumber());
        var text = new Text(
            (hard ? "裏" : "") + "ステージ" + stage + "をクリアしたよ！！\n\nいっしょにあそぼう！！\n\nAndroid\n" + DiamondShop.ResultSocialURL + "\n\n#lumbra_game",
            (hard ? "Difficult " : "") + "Stage " + stage + " I was clear.\nLet's play together.\n\nAndroid\n" + DiamondShop.ResultSocialURL + "\n\n#lumbra_game");
        if (snsButton is not null) snsButton.text = text.Current;
        foreach (var icon in socialIconList)
            icon.SpriteName = DiamondShop.ResultSocialLineFlag ? NormalTweetButton.LineIcon : NormalTweetButton.TwitterIcon;
    }

    // Our scene always has its game-over jingle, so only the server's setting and the world decide.
    void ShowSocial() =>
        social?.SetActive(DiamondShop.ResultSocialFlag && WorldManager.worldMode is WorldManager.Mode.Normal or WorldManager.Mode.Difficult);
}
