using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.platform.ads.desktop;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage.Result;

/// <summary>The banner beside a result's advert icons, when the foot of the screen is taken.</summary>
public sealed class ResultBannerTests : IDisposable
{
    readonly string dataPath = Path.Combine(Path.GetTempPath(), "lumbra-banner-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_banner_finds_its_place_above_an_advert_icon_as_it_does_above_a_button()
    {
        var runtime = new Runtime(new EngineOptions { ContentRoot = Player.ContentRoot, DataPath = dataPath, Strict = true, Seed = 1 });
        runtime.Scenes.Register("Screen", _ =>
        {
            ScreenCamera.Make();
            // A wide button over the foot of the screen, as a result's video button stands.
            var button = new GameObject("Button");
            button.Transform.Position = new Vector3(0, -340, 0);
            button.AddComponent<BoxCollider>().Size = new Vector2(480, 120);
        });
        runtime.Scenes.LoadScene("Screen");
        runtime.Step(default);
        var ads = DesktopAds.Make();
        runtime.Step(default);

        // An icon card just above the button, where the banner's next free place would be.
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(new Vector3(-28, -220, 0));
        var b = camera.WorldToScreenPoint(new Vector3(28, -276, 0));
        var cards = ads.GameObject.GetComponentInChildren<PlacementCards>()!;
        cards.Icon((int)a.X, (int)(Screen.Height - a.Y), (int)b.X, (int)(Screen.Height - b.Y), () => { }).Show(true);
        ads.screens.banner.Show(true);
        runtime.Step(default);

        var strip = ads.screens.banner.strip;
        Assert.True(strip.ActiveSelf, "the banner found a place");
        var bottom = strip.Transform.Position.Y - BannerStrip.Height / 2;
        Assert.True(bottom >= -220, $"the banner's foot at {bottom} covers the icon, whose top is at -220");
    }

    public void Dispose()
    {
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }
}
