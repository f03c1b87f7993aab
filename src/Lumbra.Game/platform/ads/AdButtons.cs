using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.platform.ads.offerwall;
using Lumbra.Game.platform.ads.video;
using Lumbra.Game.shell;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.platform.ads;

/// <summary>The advert buttons of the screens: the heart video and the offer wall on the map and when out of lives, and the coin bonus video on the stage result.</summary>
public static class AdButtons
{
    /// <summary>Between the stage result's lower advert icons and the banner's place at the foot of the screen.</summary>
    const float ResultButtonY = -308f, ResultBadgeY = 34f;

    /// <summary>The map's heart video and offer wall, and its banner.</summary>
    public static void Map(Node controls)
    {
        Placements();
        var heart = HeartWindows(controls);
        var video = Round(MapEntries.Slot(controls, MapEntry.Video), "ad_video_button", "heart_full");
        video.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(heart.GameObject, nameof(RewardVideoButton.OpenInfo), ""));
        heart.buttonObject = video.GameObject;

        var offers = Round(MapEntries.Slot(controls, MapEntry.Offers), "ad_offer_button", "icon_more");
        OfferWall(offers.GameObject, DiamondShop.TapjoyPlace.StageSelect);
        offers.GameObject.SetActive(Offered(DiamondShop.TapjoyPlace.StageSelect));

        MainManager.instance?.adManager?.Show(NewAdManager.AdType.Banner, AdSpot.MapBanner);
    }

    /// <summary>The out-of-lives window's way to a life by videos, and its offer wall.</summary>
    public static void NoLife(Node body)
    {
        var heart = HeartWindows(body);
        var video = body.Button(Tone.Gold, new("動画でライフ", "Free life"), (-100, NoLifeButtonsY), (180, 60)).Sends(heart, nameof(RewardVideoButton.OpenInfo));
        heart.buttonObject = video.GameObject;
        // The heart's window takes the place of this one, its advert icons going with it.
        if (body.GameObject.GetComponentInParent<MessageWindow>() is { } noLife)
            video.Tap.sendObjects.Add(new TouchMessage.SendObject(noLife.GameObject, nameof(MessageWindow.Close), ""));
        var offers = body.Button(Tone.Second, new("オファー", "Offers"), (100, NoLifeButtonsY), (180, 60));
        OfferWall(offers.GameObject, DiamondShop.TapjoyPlace.NoLife);
        offers.GameObject.SetActive(Offered(DiamondShop.TapjoyPlace.NoLife));
        var icons = body.Child("Advert Icons", (0, NoLifeIconsY));
        icons.GameObject.AddComponent<SceneCamera>();
        // The icons load once the window stands still, so that their frames are measured at full size.
        body.GameObject.GetComponentInParent<MessageWindow>()?.tweenInvisibleObjects.Add(icons.GameObject);
        foreach (var (placement, x) in NoLifeIcons)
        {
            var icon = icons.Child(placement.ToString(), (x, 0)).GameObject;
            icon.Transform.LocalScale = new Vector3(IconSize, IconSize, 1);
            var ad = icon.AddComponent<Kest.Android.Ad.AdController>();
            (ad.adSetting, ad.adType, ad.target) = (placement, Kest.Android.Ad.AdController.AdType.Icon, icon);
        }
    }

    const float IconSize = 56f;
    /// <summary>The video and offer buttons under the share row, and the advert icons under them, inside the window's frame.</summary>
    const float NoLifeButtonsY = -198f, NoLifeIconsY = -270f;

    static readonly (Kest.Android.Ad.AdSetting placement, float x)[] NoLifeIcons =
    [
        (Kest.Android.Ad.AdSetting.NoLifeIconLeft, -90), (Kest.Android.Ad.AdSetting.NoLifeIconCenter, 0), (Kest.Android.Ad.AdSetting.NoLifeIconRight, 90),
    ];

    /// <summary>The scene's placement manager, with the request factory of its table.</summary>
    public static void Placements()
    {
        if (EngineObject.FindObjectOfType<Kest.Android.Ad.AdManager>() is not null) return;
        var manager = new GameObject("AdManager");
        manager.AddComponent<Kest.Android.Ad.AdManager>();
        if (EngineObject.FindObjectOfType<Kest.JsonManager>() is null) manager.AddComponent<Kest.JsonManager>();
    }

    /// <summary>Under the stage result's frame: the daily mission's retry for a video, or else the coin bonus video.</summary>
    public static void Result(Node holder, Lumbra.Game.stage.NewStageModeManager stage)
    {
        if (Lumbra.Game.stage.NewStageModeManager.dailyMission)
        {
            var retry = holder.Button(Tone.Gold, new("動画でもう一度", "Watch: play again"), (0, ResultButtonY), (320, 64));
            retry.GameObject.AddComponent<RewardVideoButtonDailyMission>().stageModeManager = stage;
            // Offered by the first daily game over of a run only; the game over shows it.
            stage.dailyMissionRetryButton = retry.GameObject;
            retry.GameObject.SetActive(false);
            return;
        }
        var button = holder.Button(Tone.Gold, new("動画でコインアップ", "Watch: more coins"), (0, ResultButtonY), (320, 64));
        var bonus = button.GameObject.AddComponent<RewardVideoButtonBonusCoin>();
        bonus.videoButton = button.Face;
        bonus.buttonCollider = button.GameObject.GetComponent<BoxCollider>();
        bonus.upPercent = new Node(button.GameObject).Label("", (118, ResultBadgeY), (90, 30), TextLook.OnColour, 20f);
        bonus.okLabel = new Node(button.GameObject).Label(new("OK！", "OK!"), (-130, ResultBadgeY), (80, 30), TextLook.OnColour, 20f).GameObject;
        button.GameObject.SetActive(BonusOffered);
    }

    /// <summary>
    /// In the rank-up window: one party ticket for a video, offered once; the button goes when the ticket is paid, and
    /// a popup of its own says so.
    /// </summary>
    public static void RankUpTicket(Node body, (float x, float y) at)
    {
        var button = body.Button(Tone.Gold, new("動画でチケット+1", "Watch: +1 ticket"), at, (300, 60));
        // The pointer's tap message reaches the component on the button itself.
        var video = button.GameObject.AddComponent<RewardVideoButtonRankUpTicket>();
        video.rewardButton = button.GameObject;
        Node root = new GameObject("Rank-up Ticket Video");
        Button? ok = null;
        video.getWindow = Kit.Window(root, new("チケットゲット！", "You got a ticket!"), (380, 340), got =>
        {
            got.Sprite("ticket", (0, 40), (90, 66));
            got.Label("x1", (0, -30), (200, 40), TextLook.OnPaper, Look.TitleText);
            ok = got.Button(Tone.Confirm, "OK", (0, -100), (180, 64));
        });
        ok!.Sends(video.getWindow, nameof(MessageWindow.Close));
    }

    /// <summary>The coin bonus is offered by the server's switch and its condition, and stays shown once armed.</summary>
    static bool BonusOffered =>
        DiamondShop.VideoRewardBonusOn && (DiamondShop.VideoRewardBonus
            || (DiamondShop.VideoRewardBonusCondition == 1 ? DiamondShop.VideoRewardBonusCount >= DiamondShop.VideoRewardBonusConditionValue : DiamondShop.VideoRewardBonusParcentOn));

    static bool Offered(DiamondShop.TapjoyPlace place) =>
        DiamondShop.TapjoyAndCARewardList.FirstOrDefault(r => r.tapjoyPlace == place)?.show ?? false;

    static void OfferWall(GameObject button, DiamondShop.TapjoyPlace place)
    {
        // The pointer's tap message reaches the component on the button itself.
        button.AddComponent<TapjoyShowOfferButton>().tapjoyPlace = place;
    }

    static Node Round(Node slot, string art, string standIn)
    {
        var back = slot.Sprite("button_round_blue", size: (MapEntries.RoundSize, MapEntries.RoundSize));
        back.Depth = 1;
        slot.Sprite(desktop.AdArt.Of(art, standIn), size: (36, 36)).Depth = 2;
        slot.GameObject.AddComponent<BoxCollider>().Size = new Vector2(MapEntries.RoundSize, MapEntries.RoundSize);
        slot.GameObject.AddComponent<PressSquash>();
        return slot;
    }

    /// <summary>The heart's explanation and its reward popup, with the heart button that drives them.</summary>
    static RewardVideoButton HeartWindows(Node controls)
    {
        Node root = new GameObject("Heart Video");
        var heart = root.GameObject.AddComponent<RewardVideoButton>();
        heart.infoWindow = Kit.Window(root, new("ハートを集めよう", "Fill the heart"), (420, 460), body =>
        {
            var holder = body.Child("Heart", (0, 70));
            holder.Sprite("heart_empty", size: (130, 118)).Depth = 1;
            heart.heartSprite = holder.Sprite("heart_full", size: (130, 118));
            heart.heartSprite.Depth = 2;
            heart.heartSprite.Type = SpriteDrawType.Filled;
            heart.heartSprite.FillMethod = FillMethod.Vertical;
            heart.heartSprite.FillAmount = 0;
            heart.infoLabel = body.Label("", (0, -30), (380, 34), TextLook.OnPaper, Look.BodyText);
            heart.restNumLabel = body.Label("", (0, -72), (380, 34), TextLook.OnPaper, Look.BodyText);
            body.Button(Tone.Play, new("動画を見る", "Watch a video"), (0, -145), (260, 68)).Sends(heart, nameof(RewardVideoButton.OnClick));
        });
        heart.getItemWindow = Kit.Window(root, new("ライフゲット！", "You got a life!"), (380, 340), body =>
        {
            heart.getItemSprite = body.Sprite("heart_full", (0, 40), (90, 82));
            body.Label("x1", (0, -30), (200, 40), TextLook.OnPaper, Look.TitleText);
            body.Button(Tone.Confirm, "OK", (0, -100), (180, 64)).Sends(heart, nameof(RewardVideoButton.CloseGetItem));
        });
        _ = controls;
        return heart;
    }
}

/// <summary>Gives the placements below it the scene's camera, which exists once the scene has woken.</summary>
public sealed class SceneCamera : Behaviour
{
    protected override void Start()
    {
        foreach (var ad in GameObject.GetComponentsInChildren<Kest.Android.Ad.AdController>(includeInactive: true)) ad.camera ??= Camera.Main;
    }
}
