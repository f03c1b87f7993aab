/*
 * Tests how the picture keeps its shape on screens of another shape, by bars at the sides or at
 * top and bottom. The first test checks the arithmetic of Letterbox.Viewport alone; the others
 * resize the screen of a running engine and read the camera's rectangle. They set apart a camera
 * that follows each resize and Kest.AdjustAspect, which fits once when enabled.
 */
using Lumbra.Engine;
using Lumbra.Game;
using Lumbra.Game.framework.camera;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class LetterboxTests
{
    /// <summary>
    /// Results are fractions of the screen. For 1080 by 2340 at 9:16 the full width allows a height
    /// of 1920; 1920 / 2340 = 0.8205, and half the rest, 0.0897, lies on either side. For 1536 by
    /// 2048 the height limits instead: 1152 / 1536 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9, 16, 0, 0, 1, 1)]
    [InlineData(1080, 2340, 9, 16, 0, 0.0897, 1, 0.8205)]
    [InlineData(1536, 2048, 9, 16, 0.125, 0, 0.75, 1)]
    [InlineData(1920, 1080, 9, 16, 0.3418, 0, 0.3164, 1)]
    [InlineData(1600, 800, 480, 800, 0.35, 0, 0.3, 1)]
    [InlineData(800, 2000, 480, 800, 0, 0.1667, 1, 0.6667)]
    [InlineData(1600, 800, 1, 1, 0.25, 0, 0.5, 1)]
    [InlineData(500, 500, 1, 1, 0, 0, 1, 1)]
    public void The_view_takes_the_largest_centred_rectangle_of_its_shape(int sw, int sh, float tw, float th, float x, float y, float w, float h)
    {
        var r = Letterbox.Viewport(sw, sh, tw, th);
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    [Fact]
    public void The_title_camera_keeps_the_480_by_800_view_on_a_wide_and_then_a_tall_window()
    {
        var engine = new EngineFixture();
        engine.Runtime.SetScreenSize(1600, 800);
        GameBoot.Start(engine.Runtime, new GameSettings());
        // The first scene hands over to the title, whose camera this is.
        for (var i = 0; i < 120 && Camera.Main is null; i++) engine.Step();
        var camera = Camera.Main!;
        // The full height of 800 allows a width of 480, and (1600 - 480) / 2 = 560.
        Assert.Equal(new PixelRect(560, 0, 480, 800), camera.PixelRect);
        Assert.Equal(240, camera.HalfWidth, 1);

        engine.Runtime.SetScreenSize(800, 2000);
        engine.Step();
        // The full width of 800 allows a height of 1333.3 starting at 333.3. Rounding the two
        // edges to 333 and 1667 gives 1334.
        Assert.Equal(new PixelRect(0, 333, 800, 1334), camera.PixelRect);
        // Compared to whole units only, as the rounded pixel height shifts the shape slightly.
        Assert.Equal(240, camera.HalfWidth, 0);
    }

    [Fact]
    public void The_once_only_form_keeps_its_viewport_until_it_is_enabled_again()
    {
        var engine = new EngineFixture();
        engine.Runtime.SetScreenSize(1080, 2340);
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        var once = go.AddComponent<Kest.AdjustAspect>();
        Assert.Same(camera, once.target);
        Assert.Equal(0.8205f, camera.Rect.Height, 3);

        // The new screen is exactly 9:16 and would need no bars, so an unchanged 0.8205 shows that
        // the resize was not followed.
        engine.Runtime.SetScreenSize(1080, 1920);
        engine.Step();
        Assert.Equal(0.8205f, camera.Rect.Height, 3);
        once.Enabled = false;
        once.Enabled = true;
        Assert.Equal(1f, camera.Rect.Height, 3);
    }

    [Fact]
    public void A_letterbox_without_a_camera_says_so_every_frame_and_never_fails()
    {
        var engine = new EngineFixture();
        using var log = new LogCapture();
        new GameObject("no camera").AddComponent<Aspect>();
        engine.Step(3);
        // Three steps give four lines, so the component reports once more besides its line for
        // each frame.
        Assert.Equal(4, log.Count("cameraが設定されていません。"));
        Kest.CameraCustom.Aspect.AdjustAspect(new GameObject("plain"));
        Assert.Contains("sceneObjectにCameraのComponentが付いていません。", log.Lines);
        Assert.Empty(Diagnostics.Faults);
    }
}
