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
    const float ResultButtonY = -352f;

    /// <summary>The map's heart video and offer wall, and its banner.</summary>
    public static void Map(Node controls)
    {
        var heart = HeartWindows(controls);
        var video = Round(MapEntries.Slot(controls, MapEntry.Video), "ad_video_button", "heart_full");
        video.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new TouchMessage.SendObject(heart.GameObject, nameof(RewardVideoButton.OpenInfo), ""));
        heart.buttonObject = video.GameObject;

        var offers = Round(MapEntries.Slot(controls, MapEntry.Offers), "ad_offer_button", "diamond");
        OfferWall(offers.GameObject, DiamondShop.TapjoyPlace.StageSelect);
        offers.GameObject.SetActive(Offered(DiamondShop.TapjoyPlace.StageSelect));

        MainManager.instance?.adManager?.Show(NewAdManager.AdType.Banner, AdSpot.MapBanner);
    }

    /// <summary>The out-of-lives window's way to a life by videos, and its offer wall.</summary>
    public static void NoLife(Node body)
    {
        var video = body.Button(Tone.Gold, new("動画でライフ", "Free life"), (-100, -195), (180, 60));
        video.GameObject.AddComponent<NoLifeVideo>();
        video.Sends(video.GameObject.GetComponent<NoLifeVideo>()!, nameof(NoLifeVideo.Open));
        var offers = body.Button(Tone.Second, new("オファー", "Offers"), (100, -195), (180, 60));
        OfferWall(offers.GameObject, DiamondShop.TapjoyPlace.NoLife);
        offers.GameObject.SetActive(Offered(DiamondShop.TapjoyPlace.NoLife));
    }

    /// <summary>The stage result's coin bonus video, under the result's frame.</summary>
    public static void Result(Node holder)
    {
        var button = holder.Button(Tone.Gold, new("動画でコインアップ", "Watch: more coins"), (0, ResultButtonY), (320, 64));
        var bonus = button.GameObject.AddComponent<RewardVideoButtonBonusCoin>();
        bonus.videoButton = button.Face;
        bonus.buttonCollider = button.GameObject.GetComponent<BoxCollider>();
        bonus.upPercent = new Node(button.GameObject).Label("", (118, 40), (90, 30), TextLook.OnColour, 20f);
        bonus.okLabel = new Node(button.GameObject).Label(new("OK！", "OK!"), (-130, 40), (80, 30), TextLook.OnColour, 20f).GameObject;
        button.Sends(bonus, nameof(RewardVideoButtonBonusCoin.OnClick));
        button.GameObject.SetActive(BonusOffered);
    }

    /// <summary>The coin bonus is offered by the server's switch and its condition, and stays shown once armed.</summary>
    static bool BonusOffered =>
        DiamondShop.VideoRewardBonusOn && (DiamondShop.VideoRewardBonus
            || (DiamondShop.VideoRewardBonusCondition == 1 ? DiamondShop.VideoRewardBonusCount >= DiamondShop.VideoRewardBonusConditionValue : DiamondShop.VideoRewardBonusParcentOn));

    static bool Offered(DiamondShop.TapjoyPlace place) =>
        DiamondShop.TapjoyAndCARewardList.FirstOrDefault(r => r.tapjoyPlace == place)?.show ?? false;

    static void OfferWall(GameObject button, DiamondShop.TapjoyPlace place)
    {
        var wall = button.AddComponent<TapjoyShowOfferButton>();
        wall.tapjoyPlace = place;
        var tap = button.GetComponent<TouchMessage>() ?? button.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(button, nameof(TapjoyShowOfferButton.OnClick), ""));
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

/// <summary>The out-of-lives window's video button: it opens the map's heart, which the videos fill.</summary>
public sealed class NoLifeVideo : Behaviour
{
    public void Open()
    {
        RewardVideoButton.instance?.OpenInfo();
    }
}
