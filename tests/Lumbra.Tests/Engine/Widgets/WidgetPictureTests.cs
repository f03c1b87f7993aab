/*
 * Draws one sample screen in software and checks that it can be saved as a PNG without recorded
 * faults, and that rendering it unchanged allocates no managed memory on the calling thread. Both
 * tests make their own WidgetStage, fill it through BuildSampleScreen and step it once so that the
 * new widgets start before they are drawn. The sprite names used here must match those in the
 * atlas the stage bakes.
 */
using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Tests.Engine.Widgets;

public class WidgetPictureTests
{
    /// <summary>A small screen of every kind of widget: window frame, meters, titles with outlines and shadows.</summary>
    static void BuildSampleScreen(WidgetStage stage)
    {
        var panel = stage.Add<Panel>("window");
        var frame = stage.Add<SpriteView>("frame", parent: panel.Transform);
        frame.SpriteName = "frame";
        frame.Type = SpriteDrawType.Sliced;
        frame.Size = new Vector2(400, 560);

        var title = stage.Add<Label>("title", new(0, 230), panel.Transform);
        title.Text = "ステージ [ffe581]12[-] クリア！";
        title.Color = Color.White;
        title.OutlineWidth = 3;
        title.FontSize = 36;
        title.Size = new Vector2(360, 50);
        title.ShadowOffset = new Vector2(0, -3);
        title.ShadowColor = Color.FromHex("5a342080");

        var body = stage.Add<Label>("body", new(0, 120), panel.Transform);
        body.Text = "※ランキングは10分毎に更新されます。Updated every 10 minutes. ★→【♪】～￥＄";
        body.Color = Color.FromHex("fffdf6");
        body.Size = new Vector2(340, 120);
        body.FontSize = 22;

        var english = stage.Add<Label>("english", new(0, 20), panel.Transform);
        english.Text = "Rank : [2222FF]out of range";
        english.Alignment = TextAlignment.Left;
        english.Color = Color.White;
        english.Size = new Vector2(340, 30);

        // The fills come out as 0.15, 0.4, 0.65 and 0.9, so each radial meter stops in a different
        // quarter of the circle. The centres run from x = -135 to 135 in steps of 90, which leaves
        // 20 units between meters 70 wide.
        for (var i = 0; i < 4; i++)
        {
            var meter = stage.Add<SpriteView>("meter" + i, new(-135 + i * 90, -80), panel.Transform);
            meter.SpriteName = "halves";
            meter.Type = SpriteDrawType.Filled;
            meter.FillMethod = FillMethod.Radial360;
            meter.FillOrigin = 2;
            meter.FillAmount = 0.25f * (i + 1) - 0.1f;
            meter.Size = new Vector2(70, 70);
        }
        var bar = stage.Add<SpriteView>("bar", new(0, -160), panel.Transform);
        bar.SpriteName = "halves";
        bar.Type = SpriteDrawType.Filled;
        bar.FillAmount = 0.6f;
        bar.Size = new Vector2(300, 24);

        var turned = stage.Add<SpriteView>("turned", new(-100, -230), panel.Transform);
        turned.SpriteName = "halves";
        turned.Size = new Vector2(50, 50);
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var tiles = stage.Add<SpriteView>("tiles", new(60, -230), panel.Transform);
        tiles.SpriteName = "halves";
        tiles.Type = SpriteDrawType.Tiled;
        // The sprite is 20 x 20 units, so this area takes two rows of seven and a half tiles and
        // the drawing has to cut a tile short.
        tiles.Size = new Vector2(150, 40);
    }

    [Fact]
    public void A_screen_of_sprites_and_labels_can_be_pictured_without_a_window()
    {
        using var stage = new WidgetStage();
        BuildSampleScreen(stage);
        // The picture goes to a fixed name outside the stage's own folder, so it outlives the
        // stage and can be looked at after the run.
        var path = Path.Combine(Path.GetTempPath(), "lumbra-widgets-sample.png");
        stage.Step();
        SoftwareRenderer.SavePng(stage.Runtime, path);
        // The size is only a floor against an empty or broken file; what the picture shows is not
        // compared.
        Assert.True(new FileInfo(path).Length > 1000);
        Assert.Empty(Diagnostics.Faults);
    }

    [Fact]
    public void Drawing_a_still_screen_of_sprites_and_labels_allocates_nothing()
    {
        using var stage = new WidgetStage();
        BuildSampleScreen(stage);
        stage.Step();
        // The runtime's own one-time work (tiering, first type uses) lands in some frame or other, depending on what
        // else this process runs: a drawing that allocates does so in every stretch, so the quietest of three counts.
        for (var i = 0; i < 120; i++) stage.Runtime.Render();
        var quietest = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            // The counter covers this thread alone, so allocations made by other tests in parallel
            // do not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) stage.Runtime.Render();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }
}
