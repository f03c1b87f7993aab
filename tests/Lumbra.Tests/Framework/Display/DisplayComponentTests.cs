/*
 * Exercises the small components that sit beside labels, sprites, colliders and cameras: localised
 * text, an input filter, a button, a toggle, followers and an inset viewport. Each component test
 * builds its game objects by hand, fills in the fields, lets activation, a direct call or engine
 * steps do the work, and then reads the result. Tests that depend on the stored language use a
 * ShellFixture, the other component tests an EngineFixture, and the input filter needs neither.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.display;
using Lumbra.Game.shell;
using Lumbra.Tests.Engine;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Framework.Display;

public class DisplayComponentTests
{
    [Theory]
    [InlineData(MainManager.languageJapanese, "いぬと\nあそぼう")]
    [InlineData(MainManager.languageEnglish, "Play with\nthe dogs")]
    public void A_localised_label_shows_the_text_of_the_chosen_language_with_its_line_breaks(int language, string shown)
    {
        var game = new ShellFixture();
        Prefs.SetInt(MainManager.settingLanguageKey, language);
        var go = new GameObject("caption");
        // The object stays inactive while its fields are filled in, because the component sets the
        // text when it wakes. No step follows, so the text must be in place as soon as
        // SetActive(true) returns; with an active object the component would wake before it had a
        // label or texts.
        go.SetActive(false);
        var localization = go.AddComponent<LabelLocalization>();
        localization.label = go.AddComponent<Label>();
        // This holds a backslash and the letter n, two characters, while the expected text holds a
        // real line feed, so the component has to convert one into the other.
        localization.jp = "いぬと\\nあそぼう";
        localization.us = "Play with\\nthe dogs";
        go.SetActive(true);
        Assert.Equal(shown, localization.label.Text);
        game.AssertNoFaults();
    }

    [Fact]
    public void Without_an_application_manager_a_localised_label_takes_its_default_language()
    {
        _ = new EngineFixture();
        var go = new GameObject("caption");
        var localization = go.AddComponent<LabelLocalization>();
        localization.label = go.AddComponent<Label>();
        localization.jp = "はい";
        localization.us = "Yes";
        // Set is called by hand, so no step is needed. With defaultJp left at false the English
        // text is taken, and the second call shows that the flag is read anew each time.
        localization.Set();
        Assert.Equal("Yes", localization.label.Text);
        localization.defaultJp = true;
        localization.Set();
        Assert.Equal("はい", localization.label.Text);
    }

    [Fact]
    public void A_localised_text_with_no_english_keeps_the_label_s_own_text_in_english()
    {
        var game = new ShellFixture();
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        var go = new GameObject("caption");
        var label = go.AddComponent<Label>();
        label.Text = "OK";
        var text = go.AddComponent<LocalizeText>();
        // Only the Japanese text is given; the English one is left unset, which is the case that
        // must keep "OK".
        text.jpString = "はい";
        game.Step(2);
        Assert.Equal("OK", label.Text);
        // The language changes after the label has already been set, and one step is enough to
        // show it, so the component follows the setting while it runs.
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageJapanese);
        game.Step(1);
        Assert.Equal("はい", label.Text);
    }

    [Theory]
    [InlineData("a&b_c", "abc")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("ポチ&タマ", "ポチタマ")]
    public void The_input_filter_drops_ampersands_and_underscores(string? typed, string kept)
    {
        var text = typed;
        Assert.Equal(kept, InputCheckIllegal.CheckIllegalReflect(ref text));
        // The filtered text comes back both as the return value and through the ref argument, with
        // one difference: for null the return value is an empty string while the variable stays
        // null.
        Assert.Equal(typed is null or "" ? typed : kept, text);
    }

    sealed class Clicks : Behaviour
    {
        public readonly List<string> Heard = [];
        public void Chosen(string what) => Heard.Add("call " + what);
    }

    [Fact]
    public void A_widget_button_runs_its_callbacks_then_its_stored_call_and_greys_out_when_off()
    {
        _ = new EngineFixture();
        var go = new GameObject("button");
        var clicks = go.AddComponent<Clicks>();
        var button = go.AddComponent<WidgetButton>();
        button.background = go.AddComponent<SpriteView>();
        button.targetCollider = go.AddComponent<BoxCollider>();
        button.intValue = 3;
        button.stringValue = "three";
        button.clickAction = () => clicks.Heard.Add("action");
        button.clickActionInt = i => clicks.Heard.Add("int " + i);
        button.clickActionString = s => clicks.Heard.Add("text " + s);
        button.clickCallMethod = new Kest.CallMethod(go, nameof(Clicks.Chosen), "stored");
        // Sending the message directly stands in for a click, so no pointer or collider is
        // involved. The list then fixes the order: plain action, number, text, and the stored call
        // last.
        go.SendMessage("OnClick");
        Assert.Equal(["action", "int 3", "text three", "call stored"], clicks.Heard);

        // Off has to do both things: disable the collider and halve the colour. On must undo both,
        // or the button would stay grey or dead.
        button.Off();
        Assert.False(button.targetCollider.Enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), button.background.Color);
        button.On();
        Assert.True(button.targetCollider.Enabled);
        Assert.Equal(Color.White, button.background.Color);
    }

    [Fact]
    public void A_toggle_swaps_between_its_two_pictures_and_leaves_any_other_alone()
    {
        _ = new EngineFixture();
        var go = new GameObject("toggle");
        var toggle = go.AddComponent<ToggleSprite>();
        toggle.target = go.AddComponent<SpriteView>();
        toggle.on = "sound_on";
        toggle.off = "sound_off";
        toggle.target.SpriteName = "sound_on";
        toggle.OnClick();
        Assert.Equal("sound_off", toggle.target.SpriteName);
        toggle.OnClick();
        Assert.Equal("sound_on", toggle.target.SpriteName);
        // The toggle goes by the name the sprite shows at the moment, so a name that is neither on
        // nor off gives it nothing to swap and stays.
        toggle.target.SpriteName = "sound_broken";
        toggle.OnClick();
        Assert.Equal("sound_broken", toggle.target.SpriteName);
    }

    /// <summary>
    /// The signs point from the pivot to the middle of the text. With a bottom-right pivot the text
    /// lies to the left and above, so a printed size of 60 x 20 would put the collider's centre at
    /// (-30, 10); a centred pivot gives no offset.
    /// </summary>
    [Theory]
    [InlineData(Pivot.BottomRight, -1, 1)]
    [InlineData(Pivot.TopLeft, 1, -1)]
    [InlineData(Pivot.Center, 0, 0)]
    public void A_label_s_collider_covers_its_printed_text_on_the_side_its_pivot_hangs_from(Pivot pivot, int xSign, int ySign)
    {
        var engine = new EngineFixture();
        var go = new GameObject("name");
        var label = go.AddComponent<Label>();
        label.Text = "Pochi";
        label.Pivot = pivot;
        var follower = go.AddComponent<LabelCollider>();
        follower.targetLabel = label;
        follower.targetCollider = go.AddComponent<BoxCollider>();
        engine.Step(1);
        var size = label.PrintedSize;
        // Without this check an empty printed size would let the two comparisons below pass with
        // zeros.
        Assert.True(size.X > 0 && size.Y > 0);
        Assert.Equal(size, follower.targetCollider.Size);
        Assert.Equal(new Vector2(xSign * size.X / 2, ySign * size.Y / 2), follower.targetCollider.Center);
    }

    [Fact]
    public void A_sprite_link_rests_in_play_by_default_and_once_released_sizes_its_target_in_whole_units()
    {
        var engine = new EngineFixture();
        var origin = new GameObject("origin").AddComponent<SpriteView>();
        origin.Size = new Vector2(101, 51);
        var target = new GameObject("target").AddComponent<SpriteView>();
        var link = new GameObject("link").AddComponent<SpriteLinkScale>();
        link.origin = origin;
        link.target = target;
        link.rate = new Vector2(0.5f, 2f);
        engine.Step(2);
        // The target was never given a size, so 100 x 100 is what a new sprite has, and two steps
        // with the link at rest leave it alone.
        Assert.Equal(new Vector2(100, 100), target.Size);
        link.editor = false;
        engine.Step(1);
        // 101 x 0.5 is 50.5, which ends up as 50, and 51 x 2 is 102.
        Assert.Equal(new Vector2(50, 102), target.Size);
    }

    [Fact]
    public void A_sprite_collider_follows_the_sprite_s_rectangle_at_its_rate()
    {
        var engine = new EngineFixture();
        var go = new GameObject("icon");
        var sprite = go.AddComponent<SpriteView>();
        sprite.Size = new Vector2(80, 40);
        sprite.Pivot = Pivot.Left;
        var follower = go.AddComponent<SpriteCollider>();
        follower.sprite = sprite;
        follower.collider = go.AddComponent<BoxCollider>();
        follower.rate = new Vector2(1.5f, 1);
        engine.Step(1);
        // A left pivot puts the middle of an 80-unit sprite at x = 40. The rate widens the
        // collider from 80 to 120 but does not move that centre.
        Assert.Equal(new Vector2(40, 0), follower.collider.Center);
        Assert.Equal(new Vector2(120, 40), follower.collider.Size);
    }

    [Fact]
    public void Followers_copy_an_active_flag_and_a_depth_and_a_one_line_label_loses_its_breaks()
    {
        var engine = new EngineFixture();
        var go = new GameObject("followers");
        var sync = go.AddComponent<SyncleActive>();
        sync.copyobject = new GameObject("shown");
        sync.targetobject = new GameObject("follows");
        var parent = new GameObject("parent");
        sync.copyobject.Transform.SetParent(parent.Transform);
        // The copied object is now inactive through its parent while its own flag is still true.
        // The target must stay active, which shows that the object's own flag is copied and not
        // its state in the hierarchy.
        parent.SetActive(false);
        var depth = go.AddComponent<DepthCopy>();
        depth.baseSprite = new GameObject("base").AddComponent<SpriteView>();
        depth.copySprite = new GameObject("copy").AddComponent<SpriteView>();
        depth.baseSprite.Depth = 7;
        var labelObject = new GameObject("one line");
        var label = labelObject.AddComponent<Label>();
        labelObject.AddComponent<LabelEraseNewLine>();
        // Both kinds of line break are here, a lone line feed and a carriage return with a line
        // feed, and neither may leave a character behind.
        label.Text = "ポチ\nの\r\nいえ";
        engine.Step(1);
        Assert.True(sync.targetobject.ActiveSelf);
        Assert.Equal(7, depth.copySprite.Depth);
        Assert.Equal("ポチのいえ", label.Text);
        sync.copyobject.SetActive(false);
        engine.Step(1);
        Assert.False(sync.targetobject.ActiveSelf);
    }

    [Fact]
    public void A_custom_viewport_draws_into_the_rectangle_between_its_markers()
    {
        var engine = new EngineFixture();
        var main = new GameObject("main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var go = new GameObject("inset");
        go.AddComponent<Camera>();
        var viewport = go.AddComponent<ViewportCustom>();
        viewport.topLeft = new GameObject("tl").Transform;
        viewport.bottomRight = new GameObject("br").Transform;
        viewport.topLeft.Position = new Vector3(-120, 200, 0);
        viewport.bottomRight.Position = new Vector3(120, -200, 0);
        viewport.fullSize = 400;
        engine.Step(1);
        // The test never sets sourceCamera; the component finds the camera tagged MainCamera by
        // itself.
        Assert.Same(main, viewport.sourceCamera);
        var rect = viewport.mCam!.Rect;
        // The numbers fit a view of 480 x 800 units around the origin: the left edge is (240 -
        // 120) / 480 = 0.25 and the width 240 / 480 = 0.5, and likewise (400 - 200) / 800 and 400
        // / 800 upwards. The orthographic size of 200 is fullSize times the height share of 0.5.
        Assert.Equal(0.25f, rect.X, 3);
        Assert.Equal(0.25f, rect.Y, 3);
        Assert.Equal(0.5f, rect.Width, 3);
        Assert.Equal(0.5f, rect.Height, 3);
        Assert.Equal(200, viewport.mCam.OrthographicSize, 2);
    }

    /// <summary>
    /// The three screens are an exact fit, one with 200 pixels of height to spare and one with 1120
    /// pixels of width to spare.
    /// </summary>
    [Theory]
    [InlineData(480, 800)]
    [InlineData(480, 1000)]
    [InlineData(1600, 800)]
    public void A_custom_viewport_keeps_the_scale_of_a_letterboxed_source_camera(int screenWidth, int screenHeight)
    {
        var engine = new EngineFixture();
        engine.Runtime.SetScreenSize(screenWidth, screenHeight);
        var main = new GameObject("main") { Tag = "MainCamera" }.AddComponent<Camera>();
        // The source camera's rectangle must be set before the step that reads it. Measured
        // against the full 1000 pixels of the tall screen, the inset would be 0.4 high and 400 x
        // 0.4 would give 160 instead of 200.
        main.Rect = Lumbra.Game.framework.camera.Letterbox.Viewport(screenWidth, screenHeight, 480, 800);
        var go = new GameObject("inset");
        go.AddComponent<Camera>();
        var viewport = go.AddComponent<ViewportCustom>();
        viewport.topLeft = new GameObject("tl").Transform;
        viewport.bottomRight = new GameObject("br").Transform;
        viewport.topLeft.Position = new Vector3(-120, 200, 0);
        viewport.bottomRight.Position = new Vector3(120, -200, 0);
        viewport.fullSize = 400;
        engine.Step(1);
        // Bars above and below (the tall window) must not count: the inset shows the world as the exact fit does.
        Assert.Equal(200, viewport.mCam!.OrthographicSize, 2);
    }
}
