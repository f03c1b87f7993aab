using Kest;
using Lumbra.Engine;
using Lumbra.Game.framework.display;
using Lumbra.Game.framework.textures;
using Lumbra.Tests.Engine;
using BasicTexture = Kestrune.Basic.Texture;

namespace Lumbra.Tests.Framework;

public class TextureUtilityTests
{
    /// <summary>A 3 x 2 picture, half transparent in one corner, as PNG bytes.</summary>
    static byte[] SmallPng()
    {
        var pixels = new byte[3 * 2 * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 100, 0, 255);
        (pixels[0], pixels[1], pixels[2], pixels[3]) = (64, 32, 0, 128);
        return ImageCodec.EncodePng(3, 2, pixels);
    }

    [Fact]
    public void Image_bytes_become_a_texture_of_their_size_and_empty_bytes_give_none()
    {
        _ = new EngineFixture();
        var texture = TextureCustom.BytesToTexture2D(SmallPng(), TextureFormat.RGBA32, FilterMode.Point)!;
        Assert.Equal((3, 2, FilterMode.Point), (texture.Width, texture.Height, texture.FilterMode));
        Assert.Equal(128, texture.Pixels[3]);
        Assert.False(texture.isBogus());

        var opaque = BasicTexture.BytesToTexture2D(SmallPng(), TextureFormat.RGB24, FilterMode.Bilinear)!;
        Assert.Equal(255, opaque.Pixels[3]);
        Assert.Equal(TextureFormat.ARGB32, ByteCustom.ToTexture2D(SmallPng())!.Format);
        Assert.Equal(FilterMode.Trilinear, ByteCustom.ToTexture2D(SmallPng())!.FilterMode);

        Assert.Null(TextureCustom.BytesToTexture2D([], FilterMode.Bilinear));
        Assert.Null(BasicTexture.ToTexture2D(null, FilterMode.Bilinear));
    }

    [Fact]
    public void Bytes_that_are_no_picture_leave_the_error_image_which_the_tests_recognise()
    {
        _ = new EngineFixture();
        var page = "<html><body>not a picture</body></html>"u8.ToArray();
        var bogus = TextureCustom.BytesToTexture2D(page, FilterMode.Bilinear)!;
        Assert.Equal((8, 8), (bogus.Width, bogus.Height));
        Assert.True(bogus.isBogus());
        Assert.True(Kestrune.Basic.ExtensionMethod.isBogus(null));
        Assert.False(ExtensionMethod.matchesCurrentErrorImage(null));
        Assert.True(ExtensionMethod.Equivalent([], []));
        Assert.False(ExtensionMethod.Equivalent([1, 2], [1, 3]));
        Assert.StartsWith("new byte[] {137,80,78,71,", bogus.asPNGDeclaration());
        Assert.EndsWith(",};", bogus.asPNGDeclaration());
    }

    [Fact]
    public void A_pool_hands_out_the_texture_of_a_name_passing_over_other_kinds()
    {
        var engine = new EngineFixture();
        var icon = engine.Runtime.Textures.Add("icon", 1, 1, [0, 0, 0, 255]);
        var pool = new AssetObjectPool { asset = [null, new AudioClip("icon", 1), icon] };
        Assert.Same(icon, pool.GetTexture2D("icon"));
        Assert.Null(pool.GetTexture2D("Icon"));

        var resource = new TextResource { asset = [null, new TextAsset("banner", SmallPng())] };
        Assert.Equal(FilterMode.Trilinear, resource.GetTexture2D("banner")!.FilterMode);
        Assert.Null(resource.GetTexture2D("missing"));
    }

    static (GameObject go, MeshRenderer renderer) Quad(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = Mesh.Quad(100, 100);
        return (go, go.AddComponent<MeshRenderer>());
    }

    [Fact]
    public void A_background_shows_its_numbered_asset_on_a_private_material_and_hides_when_one_is_missing()
    {
        var engine = new EngineFixture();
        Resources.Register("bg1", new TextAsset("bg1", SmallPng()));
        var template = new Material("map") { RenderQueue = 2900 };
        var (go, renderer) = Quad("background");
        var loader = go.AddComponent<BackgroundLoader>();
        (loader.bgName, loader.bgNo, loader.material, loader.init) = ("bg", 1, template, true);
        engine.Step();

        Assert.False(loader.init);
        Assert.NotSame(template, renderer.SharedMaterial);
        Assert.Equal((3, 2, 2900), (renderer.SharedMaterial!.MainTexture!.Width, renderer.SharedMaterial.MainTexture.Height, renderer.SharedMaterial.RenderQueue));
        Assert.Null(template.MainTexture);

        loader.Set(2);
        Assert.False(go.ActiveSelf);
        loader.Set(1);
        Assert.True(go.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2500)]
    [InlineData(100, 3099)]
    public void A_help_page_draws_just_before_its_panel_unless_the_panel_starts_at_the_default_queue(int panelDepth, int expectedQueue)
    {
        var engine = new EngineFixture();
        Resources.Register("help/page_1", new TextAsset("page_1", SmallPng()));
        var panel = new GameObject("window").AddComponent<Panel>();
        panel.Depth = panelDepth;
        var (go, renderer) = Quad("page", panel.Transform);
        var loader = go.AddComponent<ResourcesBytesLoader>();
        loader.material = new Material { RenderQueue = 2500 };
        loader.uiPanel = panel;
        loader.Set("help/page_1");
        engine.Step(2);

        Assert.Equal("help/page_1", loader.assetName);
        Assert.Equal(expectedQueue, renderer.SharedMaterial!.RenderQueue);
        if (panelDepth != 0) Assert.Equal(panel.Depth - 1, renderer.SortingOrder);
    }
}
