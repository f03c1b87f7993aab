using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads.desktop;
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;

namespace Lumbra.Game.platform.ads;

/// <summary>
/// The adverts of the run, made once on the first scene's lasting object: the desktop's advert service with its
/// screens, the game's one ad network over it, the ad chooser, the rewarded-video presenter with its
/// getting-ready popup, the older reward-video object and the offer wall.
/// </summary>
public static class AdObjects
{
    public static void Attach(GameObject system, MainManager main)
    {
        var service = DesktopAds.Make();
        var network = system.AddComponent<Admob>();
        network.service = service;

        var chooser = system.AddComponent<NewAdManager>();
        chooser.ad_NetworkList.Add(network);
        chooser.enabledLoadAll = true;
        main.adManager = chooser;

        Node windows = new GameObject("Advert Windows");
        EngineObject.DontDestroyOnLoad(windows.GameObject);
        var presenter = system.AddComponent<AdmobVideoMediationManager>();
        presenter.service = service;
        presenter.gettingReadyWindow = Kit.Window(windows, new("じゅんびちゅう", "Getting ready"), (400, 300), body =>
            body.Label(new("動画をじゅんびしています。\nすこしまってから\nもう一度どうぞ。", "The video is getting ready.\nPlease try again\nin a moment."),
                (0, 0), (340, 140), TextLook.OnPaper, Look.BodyText));
        main.admobVideoManager = presenter;

        var older = new GameObject("RewardVideoManager", system.Transform);
        older.AddComponent<RewardVideoManager>();
        older.SetActive(false);
        main.rewardVideoManager = older;

        var wall = system.AddComponent<DesktopOfferWall>();
        wall.view = OfferWallView.Make(wall);
        system.AddComponent<TapjoyPlacement>().service = wall;
    }
}
