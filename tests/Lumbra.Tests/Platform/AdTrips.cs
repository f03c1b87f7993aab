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

    static string T(Player p, string japanese, string english) => p.Japanese ? japanese : english;

    /// <summary>Onto the map, then into stage 1 and back out of it, which costs a life.</summary>
    public static void ToMapShortOfALife(Player player)
    {
        Map.MapHost.FromTitleToMap(player);
        player.Click("OK");
        player.Click("n_num_1");
        player.Click(T(player, "プレイ", "Play"), settle: 240);
        Assert.Equal("NewStage", player.Scene);
        player.Wait(Stage.StagePictures.Countdown);
        player.Click("button_round_blue");
        player.Click(T(player, "マップへもどる", "Back to map"), settle: 240);
        Assert.Equal("StageSelect000", player.Scene);
    }

    /// <summary>Opens the heart's window from the map's video button.</summary>
    public static void OpenHeart(Player player) => player.Click(VideoButton);

    public const string VideoButton = "heart_full";

    /// <summary>Starts a video from the open heart window; it plays once the next frame answers.</summary>
    public static void StartVideo(Player player) => player.Click(T(player, "動画を見る", "Watch a video"), settle: 30);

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
}
