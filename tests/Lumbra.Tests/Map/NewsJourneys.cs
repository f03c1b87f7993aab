using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Map;

/// <summary>The server's news on the map: a new player reads it on the first map, and never again once it was shown.</summary>
[Collection(JourneyCollection.Map)]
public sealed class NewsJourneys : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "lumbra-news-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("JP", "お知らせ", "毎週イベントが開催中！ランキング上位をめざそう！")]
    [InlineData("US", "News", "A new event runs every week. Aim for the top of the ranking!")]
    public void A_new_player_reads_the_news_over_the_first_map_and_after_a_restart_it_stays_away(string country, string title, string body)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning));
        using (var player = Player.StartOn(data, country, server))
        {
            MapHost.ToFirstMap(player);
            player.SettleMotion();
            Assert.True(player.Sees(title) && player.Sees(body), "the first map shows the server's news; seen " + string.Join(", ", player.Visible()));
            MapHost.CloseNews(player);
            Assert.False(player.Sees(title));
            player.CloseWindow();
        }
        using (var back = Player.StartOn(data, country, server, later: TimeSpan.FromHours(1)))
        {
            back.Host("Lumbra.Tests.Map.MapHost", "BuildTitle");
            for (var i = 0; i < 3 && back.Sees("OK"); i++) back.Click("OK");
            // The notice list has come before the map starts, so only its shown mark keeps the news away.
            back.AwaitReplies();
            back.Click(back.Japanese ? "スタート" : "START", settle: 240);
            Assert.Equal("StageSelect000", back.Scene);
            back.SettleMotion();
            back.AwaitReplies();
            Assert.False(back.Sees(body), "the news shows once; seen " + string.Join(", ", back.Visible()));
            Assert.True(back.Sees("bt_event"), "the map itself shows");
        }
    }
}
