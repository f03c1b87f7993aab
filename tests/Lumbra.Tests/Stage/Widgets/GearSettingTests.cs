/*
 * Tests the gear menu, whose entries fan out from the gear and fold back while the gear turns.
 * Menu builds the scene in its open layout and runs one frame, in which GearSetting records that
 * layout and folds it away. Each test then calls Open or Close and steps the engine, comparing
 * positions, scales and opacity with the progress held in alpha, from 0 folded to 1 open. A full
 * opening takes half a second, about 30 frames.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.stage.widgets;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Stage.Widgets;

public sealed class GearSettingTests
{
    // A gear turned to 90 degrees with two entries laid out open, and a filter; half a second for a full open.
    sealed class Menu
    {
        public readonly EngineFixture Engine = new();
        public readonly GearSetting Gear;
        public readonly GameObject Filter = new("Filter");
        public readonly GameObject Sound, Help;
        public readonly SpriteView SoundIcon;
        public readonly Label HelpLabel;

        /// <summary>
        /// Positions and the wheel's angle must be set before the first Step, because that frame
        /// takes them as the open pose. Set later, they would not be what the menu returns to.
        /// </summary>
        public Menu()
        {
            var root = new GameObject("Gear");
            var wheel = new GameObject("Wheel", root.Transform).AddComponent<SpriteView>();
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            Sound = new GameObject("Sound", root.Transform);
            Sound.Transform.LocalPosition = new Vector3(0, 100, 0);
            SoundIcon = Sound.AddComponent<SpriteView>();
            Help = new GameObject("Help", root.Transform);
            Help.Transform.LocalPosition = new Vector3(-100, 0, 0);
            HelpLabel = Help.AddComponent<Label>();
            Gear = root.AddComponent<GearSetting>();
            Gear.gearSprite = wheel;
            Gear.gearTime = 0.5f;
            Gear.fillter = Filter;
            // The curve's value is added to the normal scale: halfway it gives 0.25, so the entry
            // is then 1.25 wide, and it ends at 1.
            Gear.gearComponentList.Add(new() { target = Sound, sprite = SoundIcon, sclXCurve = AnimationCurve.Linear(0, 0.5f, 1, 0) });
            // With activeChange off this entry stays active when folded, and only its zero opacity
            // hides it.
            Gear.gearComponentList.Add(new() { target = Help, label = HelpLabel, activeChange = false });
            // An entry with nothing assigned makes each test also prove that the menu passes over
            // missing targets.
            Gear.gearComponentList.Add(new());
            Engine.Step();
        }

        public float Turn => Gear.gearSprite!.Transform.LocalEulerAngles.Z;
    }

    [Fact]
    public void The_menu_folds_away_on_its_first_frame_and_remembers_where_the_scene_put_its_entries()
    {
        var m = new Menu();
        Assert.Equal(0f, m.Gear.alpha);
        Assert.False(m.Gear.openFlag);
        Assert.Equal(new Vector3(0, 100, 0), m.Gear.gearComponentList[0].pos);
        Assert.Equal(new Vector3(0, 0, 90), m.Gear.gearSpriteRot);
        Assert.Equal(0f, m.Turn);
        Assert.False(m.Sound.ActiveSelf);
        Assert.True(m.Help.ActiveSelf);
        Assert.Equal(Vector3.Zero, m.Help.Transform.LocalPosition);
        Assert.Equal(0f, m.SoundIcon.Alpha);
        Assert.Equal(0f, m.HelpLabel.Alpha);
    }

    [Fact]
    public void Opening_fans_the_entries_out_while_the_gear_turns_and_shows_the_filter()
    {
        var m = new Menu();
        m.Filter.SetActive(false);
        Assert.True(m.Gear.Open());
        Assert.True(m.Sound.ActiveSelf);
        Assert.True(m.Filter.ActiveSelf);
        // 15 frames are 0.25 of 0.5 seconds, so everything stands halfway: 45 of 90 degrees, and
        // 50 of 100 units.
        m.Engine.Step(15);
        Assert.Equal(0.5f, m.Gear.alpha, 3);
        Assert.Equal(45f, m.Turn, 1);
        Assert.Equal(50f, m.Sound.Transform.LocalPosition.Y, 1);
        Assert.Equal(0.5f, m.SoundIcon.Alpha, 3);
        Assert.Equal(1.25f, m.Sound.Transform.LocalScale.X, 2);
        Assert.Equal(-50f, m.Help.Transform.LocalPosition.X, 1);
        m.Engine.Step(30);
        Assert.Equal(1f, m.Gear.alpha);
        Assert.Equal(new Vector3(0, 100, 0), m.Sound.Transform.LocalPosition);
        Assert.Equal(90f, m.Turn, 3);
    }

    [Fact]
    public void Pressing_the_gear_while_it_opens_closes_it_back_from_where_it_is_and_hides_the_entries_at_the_end()
    {
        var m = new Menu();
        m.Gear.Open();
        m.Engine.Step(12);
        var halfway = m.Sound.Transform.LocalPosition.Y;
        // Open works as a toggle and returns the new state, so false means the menu is now
        // closing.
        Assert.False(m.Gear.Open());
        Assert.False(m.Filter.ActiveSelf);
        // Twelve frames had brought alpha to 0.4; six frames back take off 0.2. The next ten are
        // more than the remaining six or so, so alpha must stop at 0.
        m.Engine.Step(6);
        Assert.True(m.Sound.Transform.LocalPosition.Y < halfway);
        Assert.Equal(0.2f, m.Gear.alpha, 2);
        m.Engine.Step(10);
        Assert.Equal(0f, m.Gear.alpha);
        Assert.Equal(0f, m.Turn);
        Assert.False(m.Sound.ActiveSelf);
        Assert.True(m.Help.ActiveSelf);
        Assert.Equal(Vector3.Zero, m.Sound.Transform.LocalPosition);
    }

    [Fact]
    public void Close_folds_the_menu_but_leaves_the_filter_to_its_owner()
    {
        var m = new Menu();
        m.Gear.Open();
        m.Engine.Step(40);
        m.Gear.Close();
        m.Engine.Step(40);
        Assert.Equal(0f, m.Gear.alpha);
        Assert.False(m.Sound.ActiveSelf);
        // Unlike a second Open, Close does not touch the filter, so a caller that uses Close has
        // to hide it.
        Assert.True(m.Filter.ActiveSelf);
    }
}
