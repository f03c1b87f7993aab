using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Platform;

/// <summary>The ways through the game that the advert journeys and pictures share.</summary>
public static class AdTrips
{
    /// <summary>The game server's configuration with the adverts the player did not ask for switched on, from the first stage.</summary>
    public const string AdvertsOn = """
        { "adverts": true,
          "advertSettings": [ { "id": 108, "name": "adverts from stage", "volume": 1 } ] }
        """;

    public const float ClosePx = 440f, CloseTopPx = 140f;
    public const string FirstBanner = "ad_banner_1", FirstCard = "ad_card_1";

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>Onto the map, then into stage 1 and back out of it, which costs a life.</summary>
    public static void ToMapShortOfALife(Player player)
    {
        Map.MapHost.FromTitleToMap(player);
        Map.MapHost.DismissArrival(player);
        player.Click("n_num_1");
        player.Click(T(player, "プレイ", "Play"), settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Wait(Stage.StagePictures.Countdown);
        player.Click("button_round_blue");
        player.Click(T(player, "マップへもどる", "Back to map"), settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
        // The map's banner comes with the server's advert list.
        player.AwaitReplies();
    }

    /// <summary>Onto the map, then in and out of stage 1 until no life is left, and into the out-of-lives window.</summary>
    public static void ToNoLife(Player player)
    {
        ToMapShortOfALife(player);
        for (var life = 4; life > 0; life--)
        {
            player.Click("n_num_1");
            player.Click(T(player, "プレイ", "Play"), settle: 240);
            player.Wait(Stage.StagePictures.Countdown);
            player.Click("button_round_blue");
            player.Click(T(player, "マップへもどる", "Back to map"), settle: 240);
        }
        // A sale offer may open first when the lives run out; it is closed and the lives are asked again.
        for (var tries = 0; tries < 3 && !player.Sees(T(player, "動画でライフ", "Free life")); tries++)
        {
            if (player.Sees("button_close")) player.Press("Escape", settle: 60);
            player.Click("heart_empty", settle: 120);
        }
    }

    /// <summary>The out-of-lives window with its video button, its offer wall and its advert icons.</summary>
    public static void NoLifePictures(Player player, Action<string> shot)
    {
        ToNoLife(player);
        shot("ads-no-life");
        player.Click(T(player, "動画でライフ", "Free life"));
        shot("ads-no-life-heart");
    }

    /// <summary>Opens the heart's window from the map's video button.</summary>
    public static void OpenHeart(Player player) => player.Click(VideoButton);

    public const string VideoButton = "heart_full";

    /// <summary>Starts a video from the open heart window; it plays once the next frame answers.</summary>
    public static void StartVideo(Player player) => player.Click(T(player, "動画を見る", "Watch a video"), settle: 30);

    /// <summary>Starts a video from a reward button of that caption.</summary>
    public static void StartVideo(Player player, string button) => player.Click(button, settle: 30);

    /// <summary>Leaves a playing video by its close mark.</summary>
    public static void LeaveVideo(Player player) => player.ClickAt(ClosePx, CloseTopPx, settle: 30);

    /// <summary>Watches a started video to its end and closes it.</summary>
    public static void FinishVideo(Player player)
    {
        player.Wait(TimeSpan.FromSeconds(5.2));
        player.Click(T(player, "ごほうびゲット！", "Reward earned!"), settle: 30);
    }

    public static string Rest(Player player, int videos) =>
        T(player, "あと" + videos + "回でライフ1つゲット！", videos + "more videos.");

    /// <summary>Where the map's offer wall button stands, in screen pixels.</summary>
    public const float OffersPxX = 34f, OffersPxY = 308f;

    /// <summary>From the map: opens the offer wall, does the first offer not yet done and closes the wall again.</summary>
    public static void EarnOnTheWall(Player player)
    {
        player.ClickAt(OffersPxX, OffersPxY, settle: 60);
        WaitFor(player, () => player.Sees(T(player, "やる", "Do it")));
        Assert.True(player.Sees(T(player, "やる", "Do it")), "The offer wall did not open: " + string.Join(" | ", player.Visible()));
        // A window takes no taps while it still opens.
        player.Wait(30);
        var points = player.Visible().FirstOrDefault(t => t.StartsWith(T(player, "ポイント: ", "Points: "), StringComparison.Ordinal));
        player.Click(T(player, "やる", "Do it"), settle: 30);
        WaitFor(player, () => !player.Sees(points ?? ""));
        player.Press("Escape");
    }

    /// <summary>The pictures of the adverts: the banner on the map, the video, the offer wall and an interstitial.</summary>
    public static void Pictures(Player player, Action<string> shot)
    {
        ToMapShortOfALife(player);
        shot("ads-map-banner");
        OpenHeart(player);
        shot("ads-heart");
        StartVideo(player);
        player.Wait(TimeSpan.FromSeconds(2));
        shot("ads-video");
        player.Wait(TimeSpan.FromSeconds(3.2));
        shot("ads-video-earned");
        player.Click(T(player, "ごほうびゲット！", "Reward earned!"), settle: 30);
        player.Press("Escape");
        player.ClickAt(OffersPxX, OffersPxY, settle: 60);
        WaitFor(player, () => player.Sees(T(player, "やる", "Do it")));
        // A window takes no taps while it still opens.
        player.Wait(30);
        shot("ads-offer-wall");
        player.Click(T(player, "やる", "Do it"), settle: 30);
        WaitFor(player, () => player.Sees(T(player, "ポイント: 5", "Points: 5")));
        player.Press("Escape");
        WaitFor(player, () => player.Sees("x5"));
        shot("ads-offer-diamonds");
        player.Click("OK");
        player.Click("n_num_1");
        player.Click(T(player, "プレイ", "Play"), settle: 240);
        player.Wait(Stage.StagePictures.Countdown);
        Stage.StagePictures.RunOut(player);
        if (player.Sees(T(player, "あきらめる", "Give up"))) player.Click(T(player, "あきらめる", "Give up"), settle: 240);
        WaitFor(player, () => player.Sees(FirstCard));
        shot("ads-interstitial");
    }

    /// <summary>Real time a wait may take: the server answers in real time, and a loaded machine is slow.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Plays on until the condition holds, for at most a minute of real time.</summary>
    public static void WaitFor(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Patience) player.Wait(6);
    }
}
