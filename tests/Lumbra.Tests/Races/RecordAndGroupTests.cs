/*
 * Checks static functions that turn plain values into shown text, along with the trophy table,
 * without a player or a server. Each case passes its input directly and compares the exact text,
 * spaces included.
 */
using Lumbra.Game.races;

namespace Lumbra.Tests.Races;

/// <summary>The records' time text and trophy table, another player's party rate, and the group list's time left.</summary>
public sealed class RecordAndGroupTests
{
    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Fractions are cut, not rounded, and the
    /// day part appears only from 86400 on: 90000 is one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(3725.9, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "1.01:00:00")]
    public void Play_time_reads_as_hours_minutes_and_seconds_after_the_days(double seconds, string shown) =>
        Assert.Equal(shown, RecordManager.TimeText(seconds));

    /// <summary>
    /// Trailing zeros are dropped, so 50 reads "0.5" and 100 reads "1".
    /// </summary>
    [Theory]
    [InlineData(33, "0.33")]
    [InlineData(99, "0.99")]
    [InlineData(50, "0.5")]
    [InlineData(100, "1")]
    [InlineData(0, "0")]
    public void Another_player_s_party_rate_reads_its_hundredths_exactly(int hundredths, string shown) =>
        Assert.Equal(shown, OtherProfile.RankingRate(hundredths));

    [Fact]
    public void The_trophies_are_fifteen_of_each_kind_in_order_and_won_at_their_thresholds()
    {
        var trophies = RecordManager.Trophies.ToList();
        // Three kinds of fifteen put the kinds' first entries at 0, 15 and 30. Play time
        // thresholds are in seconds.
        Assert.Equal(45, trophies.Count);
        Assert.Equal(("1 hour play", 3600L), (trophies[0].title.English, trophies[0].threshold));
        Assert.Equal(("300 hour play", 300 * 3600L), (trophies[14].title.English, trophies[14].threshold));
        Assert.Equal(("3 logins", 3L), (trophies[15].title.English, trophies[15].threshold));
        Assert.Equal(("150 stage clear", 150L), (trophies[44].title.English, trophies[44].threshold));
        Assert.Equal(("1時間プレイ", "3回ログイン", "150ステージクリア"), (trophies[0].title.Japanese, trophies[15].title.Japanese, trophies[44].title.Japanese));
        Assert.Equal(3, trophies.Select(t => t.measure).Distinct().Count());
    }

    /// <summary>
    /// One minute short of four days still shows 3, as days are rounded down. Exactly 24 hours
    /// shows a day, anything less shows hours and minutes, and an unreadable time gives empty text
    /// in both languages.
    /// </summary>
    [Theory]
    [InlineData("2026-04-01 09:00", "2026-04-05 08:59", "残り 3日 ", "Last 3day ")]
    [InlineData("2026-04-01 09:00", "2026-04-02 09:00", "残り 1日 ", "Last 1day ")]
    [InlineData("2026-04-01 09:00", "2026-04-02 08:05", "残り 23:05", "Last 23:05")]
    [InlineData("2026-04-01 09:00", "2026-04-01 09:07", "残り 00:07", "Last 00:07")]
    [InlineData("bad", "2026-04-01 09:07", "", "")]
    public void The_group_shows_whole_days_left_or_else_hours_and_minutes(string now, string end, string japanese, string english)
    {
        var left = GroupManager.TimeLeft(now, end);
        Assert.Equal((japanese, english), (left.Japanese, left.English));
    }
}
