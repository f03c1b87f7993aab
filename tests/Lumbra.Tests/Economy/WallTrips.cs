using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Economy;

/// <summary>The map of a player whose first-play sale ends in half a minute.</summary>
public static class WallHost
{
    public const int SaleSecondsLeft = 30;

    public static void BuildSaleEndingMap(Lumbra.Engine.Scene scene)
    {
        Lumbra.Game.state.StateObject.Ensure();
        if (Lumbra.Game.state.SaveData.instance is { } s) s.data.firstPlayTimer = SaleSecondsLeft;
        Lumbra.Game.map.MapScene.Build(scene);
    }
}

/// <summary>
/// The ways of the install-reward wall, the first-play sale popup and the offer wall, by mouse: from the header's
/// sale button to the store, from the store's free-diamonds row to the wall and the offer wall. A title is installed
/// the way a player does it: its store page, opened by the wall in the browser, is fetched and its install button sent.
/// </summary>
public static class WallTrips
{
    public static string T(Player player, string japanese, string english) => player.Japanese ? japanese : english;

    /// <summary>Plays on until the condition holds, for at most a minute of real time: the server answers in real time.</summary>
    public static bool WaitFor(Player player, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(60)) player.Wait(6);
        return condition();
    }

    /// <summary>From the title onto the map of a player with 300 diamonds and a first-play sale running.</summary>
    public static void ToRichMap(Player player)
    {
        Map.MapHost.FromTitleToMap(player);
        player.Host("Lumbra.Tests.Economy.EconomyHost", "BuildRichMap");
        Map.MapHost.CloseCalendar(player);
    }

    /// <summary>The header's sale button opens the sale popup; its button leads to the store.</summary>
    public static void OpenSale(Player player) => player.Click(T(player, "セール", "Sale"));

    public static void SaleToStore(Player player) => player.Click(T(player, "ショップへ", "To the shop"));

    /// <summary>The header's diamond count, read off the screen beside its icon.</summary>
    public static int Diamonds(Player player)
    {
        var icon = player.FindAll("diamond").MinBy(p => p.Y);
        var shown = player.Visible().Where(s => s.Length > 0 && s.All(char.IsAsciiDigit))
            .Select(s => (value: int.Parse(s, System.Globalization.CultureInfo.InvariantCulture), at: player.Find(s)))
            .Where(n => n.at is { } at && Math.Abs(at.Y - icon.Y) < 12 && at.X > icon.X && at.X - icon.X < 90)
            .ToList();
        return shown.Count > 0 ? shown[0].value : throw new Xunit.Sdk.XunitException("no diamond count beside the icon");
    }

    /// <summary>The header's diamond plus opens the store.</summary>
    public static void OpenStore(Player player)
    {
        var icon = player.Find("diamond") ?? throw new Xunit.Sdk.XunitException("no diamond counter");
        player.ClickAt(icon.X + 90, icon.Y);
    }

    /// <summary>The store's free-diamonds row opens the wall, which lists the titles once the server has answered.</summary>
    public static void OpenWall(Player player)
    {
        player.Click(T(player, "アプリ", "Apps"));
        Assert.True(WaitFor(player, () => player.Sees(T(player, "おかしドロップ", "Sweet Drop"))), string.Join(", ", player.Visible()));
        // The rows show while the wall still opens, and a window that opens takes no taps.
        player.SettleMotion();
    }

    /// <summary>Taps a title's row, which opens its store page; gives the page's address.</summary>
    public static string GoToStorePage(Player player, string title)
    {
        var before = player.OpenedLinks.Length;
        var row = player.Find(title) ?? throw new Xunit.Sdk.XunitException(title + " is not on the wall");
        // The row's button stands on the row's right.
        player.ClickAt(row.X + 150, row.Y + 26);
        Assert.True(player.OpenedLinks.Length > before, $"no store page was opened from {row}: " + string.Join(", ", player.Visible()));
        return player.OpenedLinks[^1];
    }

    /// <summary>Installs and starts a title: its store page's install button, as the browser sends it.</summary>
    public static void Install(string storePage)
    {
        using var http = new HttpClient();
        var page = http.GetStringAsync(storePage).GetAwaiter().GetResult();
        Assert.Contains("Install", page, StringComparison.Ordinal);
        var address = new Uri(storePage);
        var token = System.Web.HttpUtility.ParseQueryString(address.Query)["t"]!;
        var installed = http.PostAsync(new Uri(address, "/KSReward/store/install"),
            new FormUrlEncodedContent([new("t", token)])).GetAwaiter().GetResult();
        installed.EnsureSuccessStatusCode();
        Assert.Contains("Installed", installed.Content.ReadAsStringAsync().GetAwaiter().GetResult(), StringComparison.Ordinal);
    }

    /// <summary>Does the first open offer of the offer wall and closes the wall; gives the points it paid.</summary>
    public static int EarnOnOfferWall(Player player)
    {
        player.Click(T(player, "オファー", "Offers"));
        Assert.True(WaitFor(player, () => player.Sees(T(player, "やる", "Do it"))));
        // A window takes no taps while it still opens.
        player.Wait(30);
        var before = Balance(player);
        player.Click(T(player, "やる", "Do it"), settle: 30);
        Assert.True(WaitFor(player, () => Balance(player) > before));
        var earned = Balance(player) - before;
        player.Press("Escape");
        return earned;
    }

    /// <summary>The points balance the offer wall shows.</summary>
    static int Balance(Player player)
    {
        var prefix = T(player, "ポイント: ", "Points: ");
        var shown = player.Visible().FirstOrDefault(s => s.StartsWith(prefix, StringComparison.Ordinal));
        return shown is null ? -1 : int.Parse(shown[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The pictures: the sale popup, the store's row, the wall before and after an install, the thank-you popup, the paid row and the offer wall's popup.</summary>
    public static void Pictures(Player player, Action<string> shot)
    {
        ToRichMap(player);
        OpenSale(player);
        shot("wall-sale");
        SaleToStore(player);
        shot("wall-store");
        OpenWall(player);
        shot("wall-list");
        Install(GoToStorePage(player, T(player, "ケロケロジャンプ", "Kero Jump")));
        OpenWall(player);
        player.Click("Get");
        Assert.True(WaitFor(player, () => player.Sees(T(player, "ダイヤを5つプレゼント", "Presents five Diamond"))));
        shot("wall-thanks");
        player.Click("OK");
        shot("wall-claimed");
        player.Press("Escape");
        EarnOnOfferWall(player);
        Assert.True(WaitFor(player, () => player.Sees("x5")));
        shot("wall-offer");
    }
}
