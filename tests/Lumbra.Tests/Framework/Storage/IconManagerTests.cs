using Lumbra.Engine;
using Lumbra.Game.framework.promotion;
using Lumbra.Tests.Framework.Requests;

namespace Lumbra.Tests.Framework.Storage;

/// <summary>A loopback server of the icon files, a strict engine that records the links it is asked to open.</summary>
public sealed class IconFixture : IDisposable
{
    public const string MakerSite = "https://maker.test/";

    public IconFixture()
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-icon-" + Guid.NewGuid().ToString("N")),
            Strict = true,
            Seed = 3,
            OpenUrl = Opened.Add,
        });
        PromotionSettings.FolderAddress = Server.Base + "/promo/";
        PromotionSettings.DefaultLink = MakerSite;
    }

    public TestServer Server { get; } = new();
    public Runtime Runtime { get; }
    public List<Uri> Opened { get; } = [];
    public IEnumerable<string> Asked => Server.Requests.Select(r => r.Path);

    /// <summary>Every slot serves the same files, so whichever slot is drawn finds them; what is not served is missing.</summary>
    public void ServeEverySlot(string file, byte[]? body)
    {
        for (var n = 1; n <= IconManager.Slots; n++) Server.Reply($"/promo/Icon/Icon_{n}/{file}", body ?? [], body is null ? 404 : 200);
    }

    public static byte[] Png()
    {
        var pixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        return ImageCodec.EncodePng(4, 4, pixels);
    }

    public IconManager Make(bool isInit, Texture? defaultIcon)
    {
        var go = new GameObject("Icon");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        var manager = go.AddComponent<IconManager>();
        manager.isInit = isInit;
        manager.defaultIcon = defaultIcon;
        return manager;
    }

    /// <summary>Steps frames until the condition holds, giving the transfers real time.</summary>
    public void StepUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until) Step();
        Runtime.Step(default);
    }

    /// <summary>Steps a number of frames at a pace that lets a transfer land if one had been started.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Pace();
    }

    void Pace()
    {
        Runtime.Step(default);
        Thread.Sleep(5);
    }

    public void Dispose()
    {
        PromotionSettings.FolderAddress = null;
        PromotionSettings.DefaultLink = null;
        Server.Dispose();
    }
}

public sealed class IconManagerTests : IDisposable
{
    readonly IconFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    Texture Placeholder() => fixture.Runtime.Textures.Add("placeholder", 1, 1, new byte[4]);

    static Material MaterialOf(IconManager manager) => manager.GetComponent<MeshRenderer>()!.SharedMaterial!;

    [Fact]
    public void A_switched_off_icon_downloads_nothing_shows_the_default_picture_and_opens_the_default_link()
    {
        var placeholder = Placeholder();
        var manager = fixture.Make(isInit: false, placeholder);
        fixture.Step(frames: 30);
        Assert.Empty(fixture.Asked);
        Assert.Same(placeholder, MaterialOf(manager).MainTexture);
        manager.OnClick();
        Assert.Equal([new Uri(IconFixture.MakerSite)], fixture.Opened);
    }

    [Fact]
    public void Without_its_link_the_downloaded_picture_stays_unused_and_a_tap_opens_the_default_link()
    {
        fixture.ServeEverySlot("icon.png", IconFixture.Png());
        fixture.ServeEverySlot("url.txt", null);
        var placeholder = Placeholder();
        var manager = fixture.Make(isInit: true, placeholder);
        fixture.StepUntil(() => manager.icon is not null && manager.mode == IconManager.Mode.Failure);
        Assert.Equal(IconManager.Mode.Failure, manager.mode);
        Assert.Same(placeholder, MaterialOf(manager).MainTexture);
        manager.OnClick();
        Assert.Equal([new Uri(IconFixture.MakerSite)], fixture.Opened);
    }

    [Fact]
    public void With_picture_and_link_the_picture_replaces_the_default_and_a_tap_opens_the_downloaded_link()
    {
        fixture.ServeEverySlot("icon.png", IconFixture.Png());
        fixture.ServeEverySlot("url.txt", "https://friend.test/game\n"u8.ToArray());
        var manager = fixture.Make(isInit: true, Placeholder());
        fixture.StepUntil(() => manager.mode == IconManager.Mode.Complete);
        Assert.Equal(IconManager.Mode.Complete, manager.mode);
        Assert.Same(manager.icon, MaterialOf(manager).MainTexture);
        Assert.Equal(4, manager.icon!.Width);
        Assert.All(fixture.Asked, path => Assert.StartsWith(Path.GetDirectoryName(new Uri(manager.Url).AbsolutePath)!, path));

        manager.SendMessage(nameof(IconManager.OnClick));
        Assert.Equal([new Uri("https://friend.test/game")], fixture.Opened);
    }

    [Fact]
    public void The_slot_is_between_1_and_10_and_link_and_picture_come_from_the_same_one()
    {
        var manager = fixture.Make(isInit: false, null);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            manager.InitUrl();
            var slot = manager.Url.Split("Icon_")[1].Split('/')[0];
            Assert.Equal(manager.Icon, manager.Url.Replace("/url.txt", "/icon.png"));
            Assert.Contains("Icon_" + slot + "/icon.png", manager.Icon);
            seen.Add(int.Parse(slot));
        }
        Assert.Equal(Enumerable.Range(1, 10), seen.Order());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("calc.exe")]
    [InlineData("ftp://files.test/x")]
    public void A_downloaded_link_that_is_not_http_or_https_is_never_handed_to_the_browser(string link)
    {
        var manager = fixture.Make(isInit: false, null);
        manager.OpenUrl(link);
        manager.url = link;
        manager.icon = Placeholder();
        manager.OnClick();
        Assert.Empty(fixture.Opened);
    }
}
