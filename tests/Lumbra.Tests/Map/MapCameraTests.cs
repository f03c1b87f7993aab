/*
 * Drives the map's zoom and pan through the real runtime with made-up pointer input. A case builds
 * a MapFixture, calls Camera to clear the arrival notices and fetch the TouchMove, then sends Drag
 * or Wheel and reads ViewSize and Centre. Both gestures go through Feed, which steps and renders
 * the runtime. Camera has to come before the gestures, because an open window holds the map still.
 */
using Lumbra.Engine;
using Lumbra.Game.map;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Map;

public class MapCameraTests
{
    // A point in the park's lower middle, clear of the header and the page buttons (screen pixels, top left origin).
    const float X = 240, Y = 520;

    // The map's own notices (the new items of a first visit) are closed first, as a player would.
    static TouchMove Camera(MapFixture map)
    {
        // The notices get 40 steps to appear before they are closed, and 40 more for the closing
        // to finish.
        Feed(map, default, 40);
        foreach (var window in EngineObject.FindObjectsOfType<MessageWindow>()) window.Close();
        Feed(map, default, 40);
        return map.Page.touchMove!;
    }

    static void Feed(MapFixture map, InputSnapshot input, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            // The pointer counts as inside even where a drag leaves the 480 wide screen: 240 + 300
            // ends at 540.
            map.Runtime.Step(input with { PointerInside = true });
            map.Runtime.Render();
            // Presses, releases and wheel notches belong to a single step, so only the first step
            // carries them; the position and LeftHeld last for all steps.
            input.LeftPresses = input.LeftReleases = 0;
            input.Wheel = 0;
        }
    }

    /// <summary>
    /// Presses at the fixed point, moves in ten equal parts with the button held, then releases at
    /// the end point. A dx of -100 passes 230, 220 and so on to 140.
    /// </summary>
    static void Drag(MapFixture map, float dx, float dy)
    {
        Feed(map, new InputSnapshot { PointerX = X, PointerY = Y, LeftHeld = true, LeftPresses = 1 });
        const int moves = 10;
        for (var i = 1; i <= moves; i++)
            Feed(map, new InputSnapshot { PointerX = X + dx * i / moves, PointerY = Y + dy * i / moves, LeftHeld = true });
        Feed(map, new InputSnapshot { PointerX = X + dx, PointerY = Y + dy, LeftReleases = 1 });
    }

    static void Wheel(MapFixture map, float notches) => Feed(map, new InputSnapshot { PointerX = X, PointerY = Y, Wheel = notches });

    [Theory]
    [InlineData(0, TouchMove.FirstSize)]
    [InlineData(3, TouchMove.InitSize)]
    public void A_new_players_first_map_shows_at_full_size_and_later_maps_a_little_zoomed_out(int cleared, float size)
    {
        using var map = new MapFixture(cleared: cleared);
        Assert.Equal(size, Camera(map).ViewSize, 3);
    }

    [Fact]
    public void The_wheel_zooms_out_until_the_park_just_covers_the_view_and_a_zoom_in_springs_back()
    {
        using var map = new MapFixture();
        var camera = Camera(map);
        // The view spans 480 by 800 page units times ViewSize, so the larger ratio belongs to the
        // side that runs out of park first and sets the limit.
        Assert.Equal(1 / Math.Max(480 / MapPath.PageWidth, 800 / MapPath.PageHeight), camera.MaxSize, 3);
        Wheel(map, -2);
        Assert.True(camera.ViewSize > 1.1f, $"size {camera.ViewSize}");
        for (var i = 0; i < 20; i++) Wheel(map, -3);
        Assert.Equal(camera.MaxSize, camera.ViewSize, 3);
        // At the largest size the page's height fills the view exactly, so nothing can move up or down.
        Assert.Equal(0, camera.Centre.Y, 2);
        Assert.Equal(1 / camera.MaxSize, camera.Transform.LocalScale.X, 3);

        // Zooming in may pass below 1 while the wheel turns, but not below the floor asserted
        // here; 90 idle steps then bring the size back to 1.
        for (var i = 0; i < 12; i++) Wheel(map, 3);
        Assert.True(camera.ViewSize < 1f, $"size {camera.ViewSize}");
        Assert.True(camera.ViewSize >= TouchMove.MinSize + TouchMove.MinSizeMinus - 0.0001f);
        Feed(map, default, 90);
        Assert.Equal(1f, camera.ViewSize, 4);
    }

    [Fact]
    public void A_drag_moves_the_park_with_the_finger_at_every_zoom_and_stops_at_its_edges()
    {
        using var map = new MapFixture();
        var camera = Camera(map);
        var before = camera.Centre;
        Drag(map, -100, 0);
        // Dragging left shifts the centre right by the same 100, as a map with no cleared stage
        // starts at size 1.
        Assert.Equal(before.X + 100, camera.Centre.X, 1);
        for (var i = 0; i < 10; i++) Wheel(map, -3);
        var size = camera.ViewSize;
        before = camera.Centre;
        Drag(map, -50, 0);
        // One screen pixel covers ViewSize page units: at size 1.2, a drag of 50 would move the
        // centre by 60.
        Assert.Equal(before.X + 50 * size, camera.Centre.X, 1);
        for (var i = 0; i < 10; i++) Drag(map, 300, -300);
        Assert.True(camera.SideMargin() > 0);
        Assert.Equal(-(MapPath.PageWidth - 480 * size) / 2 - camera.SideMargin(), camera.Centre.X, 1);
        // The view goes past the park's left edge only as far as the round buttons at the side cover it.
        var edge = (-MapPath.PageWidth / 2 - camera.Centre.X) / size;
        // With the centre at its limit, edge works out to -240 + SideMargin / size, so the strip
        // beyond the park is 1 to ColumnCover pixels wide.
        Assert.InRange(edge, -240 + 1, -240 + MapEntries.ColumnCover);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Zoomed_all_the_way_out_the_whole_height_of_the_park_shows_under_the_header(bool japanese)
    {
        using var map = new MapFixture(cleared: 20, record: _ =>
        {
            // Written in the record callback, which runs before the scene loads, so the map is
            // built in this language.
            var language = japanese ? MainManager.languageJapanese : MainManager.languageEnglish;
            Prefs.SetInt(MainManager.settingLanguageKey, language);
            Prefs.SetInt(MainManager.settingButtonLanguageKey, language);
        });
        var camera = Camera(map);
        for (var i = 0; i < 20; i++) Wheel(map, -3);
        Feed(map, default, 60);
        Assert.Equal(camera.MaxSize, camera.ViewSize, 3);
        var dir = Path.Combine(Path.GetTempPath(), "lumbra-map-shots");
        Directory.CreateDirectory(dir);
        SoftwareRenderer.SavePng(map.Runtime, Path.Combine(dir, "map-whole." + (japanese ? "ja" : "en") + ".png"));
    }

    [Fact]
    public void Zoomed_all_the_way_out_the_hard_map_shows_the_whole_park_at_dusk()
    {
        using var map = new MapFixture(cleared: 20, beforeLoad: () => Lumbra.Game.state.WorldManager.worldMode = Lumbra.Game.state.WorldManager.Mode.Difficult);
        var camera = Camera(map);
        for (var i = 0; i < 20; i++) Wheel(map, -3);
        Feed(map, default, 60);
        Assert.Equal(camera.MaxSize, camera.ViewSize, 3);
        Assert.Contains(EngineObject.FindObjectsOfType<SpriteView>(), v => v.SpriteName.StartsWith(MapArt.DuskTile, StringComparison.Ordinal));
        var dir = Path.Combine(Path.GetTempPath(), "lumbra-map-shots");
        Directory.CreateDirectory(dir);
        SoftwareRenderer.SavePng(map.Runtime, Path.Combine(dir, "map-hard-whole.png"));
    }

    [Fact]
    public void A_popup_over_the_map_holds_it_still_and_the_next_drag_starts_without_a_jump()
    {
        using var map = new MapFixture();
        var camera = Camera(map);
        // Whichever closed window comes first will do; inactive ones are searched too.
        var window = EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).First(w => !w.openFlag);
        window.Open();
        Feed(map, default, 30);
        var before = camera.Centre;
        Wheel(map, -3);
        Assert.Equal(before, camera.Centre);
        Assert.Equal(1f, camera.ViewSize, 3);
        window.Close();
        Feed(map, default, 30);
        Drag(map, -40, 0);
        // A leftover pointer position from before the popup would show up here as more or less
        // than 40.
        Assert.Equal(before.X + 40, camera.Centre.X, 1);
    }
}
