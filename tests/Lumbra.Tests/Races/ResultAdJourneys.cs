/*
 * Plays real journeys against a server whose advert settings draw the result icons either at every
 * result or at none, then counts the icons on screen. The journeys call back with a name at each
 * stop, and the tests act inside that callback, because the result is only open at that moment.
 * For the stage results the positions are measured too, so that icons, logo, video button, banner
 * and end buttons keep clear of each other.
 */
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Races;

/// <summary>The advert icons of the challenge's and the races' results, through the real scenes and server.</summary>
[Collection(JourneyCollection.ResultAds)]
public sealed class ResultAdJourneys
{
    [Theory]
    [InlineData("battle", 3)]
    [InlineData("challenge", 6)]
    [InlineData("coinparty", 3)]
    [InlineData("partyevent", 3)]
    public void With_every_icon_drawn_each_result_shows_its_advert_icons(string result, int icons)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), ResultAdTrips.IconsAlways);
        using var player = Player.Start("US", server: server);
        var (run, shot) = ResultAdTrips.Results[result];
        // Starts at -1 so that a journey that never reaches its result can't pass as a count.
        var seen = -1;
        run(player, s =>
        {
            if (s == shot) seen = ResultAdTrips.Icons(player);
        });
        Assert.Equal(icons, seen);
    }

    [Fact]
    public void At_a_chance_of_nothing_the_battle_result_shows_no_advert_icon()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), ResultAdTrips.IconsNever);
        using var player = Player.Start("JP", server: server);
        // Matters most here, where 0 is the expected count: a start at 0 would pass without the
        // result being seen.
        var seen = -1;
        BattlePictures.Pictures(player, s =>
        {
            if (s == "battle-result") seen = ResultAdTrips.Icons(player);
        });
        Assert.Equal(0, seen);
    }

    static readonly string[] Banners = ["ad_banner_1", "ad_banner_2", "ad_banner_3"];
    static readonly string[] Logos = ["result_logo_clear", "result_logo_gameover"];
    static readonly string[] IconArt = [.. Enumerable.Range(1, 6).Select(n => "ad_icon_" + n)];
    /// <summary>Half heights in screen pixels: the banner strip, an icon card, the logo's art, the video button and an end button.</summary>
    static bool SkillFace(string name) => System.Text.RegularExpressions.Regex.IsMatch(name, @"^skill_\d_");

    /// <summary>
    /// Two things stacked on each other keep clear when their centres are at least the sum of their
    /// half heights apart. An icon and the logo need 28 + 60 = 88.
    /// </summary>
    const float BannerHalf = 25, IconHalf = 28, LogoHalf = 60, VideoHalf = 32, EndButtonHalf = 30;

    [Theory]
    [InlineData("US")]
    [InlineData("JP")]
    public void A_stage_played_from_the_map_shows_three_icons_above_its_logo_and_three_under_its_frame_and_the_banner_covers_none(string country)
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), Stage.StageResultAdTrips.IconsAlways);
        using var player = Player.Start(country, server: server);
        var seen = new List<string>();
        Stage.StageResultAdTrips.Results(player, result =>
        {
            seen.Add(result);
            // Counting comes first because it also waits for the cards to load, so the positions
            // below are read afterwards.
            Assert.Equal(6, ResultAdTrips.Icons(player));
            var icons = player.Spots(IconArt);
            // Single demands exactly one logo, so a screen showing both or neither fails.
            var logo = player.Spots(Logos).Single();
            var banner = player.Spots(Banners).Single();
            var video = player.Find(player.Japanese ? "動画でコインアップ" : "Watch: more coins");
            Assert.True(video is not null, "the coin bonus video is offered");
            var top = icons.Where(i => i.Y < logo.Y).ToArray();
            // Three of the six stand above the logo's centre, which leaves three for the row
            // below.
            Assert.Equal(3, top.Length);
            Assert.All(top, i => Assert.True(logo.Y - i.Y >= LogoHalf + IconHalf, $"{result}: a top icon at {i.Y} meets the logo at {logo.Y}"));
            // Screen y grows downwards: the bottom row, then the video, then the banner, each clear of the one above.
            var down = icons.Except(top).ToArray();
            // The video has to stand at least 60 below each bottom icon, and the banner at least
            // 57 below the video.
            Assert.All(down, i => Assert.True(video!.Value.Y - i.Y >= VideoHalf + IconHalf, $"{result}: a bottom icon at {i.Y} meets the video at {video.Value.Y}"));
            Assert.True(banner.Y - video!.Value.Y >= BannerHalf + VideoHalf, $"{result}: the banner at {banner.Y} meets the video at {video.Value.Y}");
            // An end button may lie above or below the banner, so the distance is taken without
            // its sign: at least 55.
            foreach (var end in player.Spots("button_confirm", "button_second"))
                Assert.True(Math.Abs(banner.Y - end.Y) >= BannerHalf + EndButtonHalf, $"{result}: the banner at {banner.Y} meets an end button at {end.Y}");
            // What the rows stand on gives way: the top bar's missions and the skill buttons.
            Assert.DoesNotContain(player.Spots("mission_slot"), m => m.Y < logo.Y);
            Assert.DoesNotContain(player.Visible(), SkillFace);
        });
        // Both results must have come, game over first. This also proves that the checks in the
        // callback ran.
        Assert.Equal([Stage.StageResultAdTrips.GameOver, Stage.StageResultAdTrips.Clear], seen);
    }

    [Fact]
    public void At_a_chance_of_nothing_neither_stage_result_shows_an_advert_icon()
    {
        using var server = new JourneyServer(new MovableClock(Player.FirstMorning), Stage.StageResultAdTrips.IconsNever);
        using var player = Player.Start("US", server: server);
        var counts = new List<int>();
        Stage.StageResultAdTrips.Results(player, _ =>
        {
            counts.Add(ResultAdTrips.Icons(player));
            // With no row over them the missions and the skill buttons stay.
            Assert.Equal(3, player.Spots("mission_slot").Count(m => m.Y < Player.ScreenHeight / 8));
            Assert.Contains(player.Visible(), SkillFace);
        });
        // One zero for each of the two results. A result that was never reached would leave the
        // list shorter and fail.
        Assert.Equal([0, 0], counts);
    }
}
