/*
 * Plays the shared widgets together on one screen with the real content and real pointer input.
 * Showcase starts a runtime, registers Build as a scene and loads it, then offers Step, Click and
 * Shot to drive and picture it. A click goes in as pointer frames, so colliders, depths and
 * messages between objects are tested along with the widgets. The single test follows one session
 * in order, and each part starts from the state the part before it left.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage.widgets;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage.Widgets;

/// <summary>
/// A screen over the real content with each shared widget set up as a screen would set it, driven by pointer
/// clicks and pictured with the software renderer while it moves.
/// </summary>
public sealed class WidgetPictureTests
{
    /// <summary>
    /// Build fills in the widget fields while the constructor runs, so they can be used once the
    /// constructor has returned, and not before.
    /// </summary>
    sealed class Showcase
    {
        public readonly Runtime Runtime;
        public GearSetting Gear = null!;
        public SpriteView GearButton = null!;
        public TimerFace Faces = null!;
        public BreathMove Star = null!;
        public BreathMoveColor Glow = null!;
        public ChangeSpriteTime Count = null!;
        /// <summary>
        /// The pointer's last position, shared by Step and Click. Presses and releases are never
        /// stored here, only put on the copies given to single frames, so a click cannot repeat
        /// itself.
        /// </summary>
        InputSnapshot pointer = new() { PointerInside = true };

        public Showcase()
        {
            // A new data folder for each run keeps saved state from an earlier run out, and the
            // fixed seed makes random choices repeat.
            Runtime = new Runtime(new EngineOptions
            {
                ContentRoot = Player.ContentRoot,
                DataPath = Path.Combine(Path.GetTempPath(), "lumbra-widgets-" + Guid.NewGuid().ToString("N")),
                Strict = true,
                Seed = 1,
            });
            Runtime.Scenes.Register("Widgets", _ => Build());
            Runtime.Scenes.LoadScene("Widgets");
            // The system object's fade covers the screen for its first frames.
            Step(30);
        }

        void Build()
        {
            SystemObject.Ensure();
            ScreenCamera.Make();
            Node screen = new GameObject("Screen");
            screen.Sprite("bg_4_1", size: (480, 800)).Depth = -10;
            screen.Sprite("window_paper", at: (0, 90), size: (440, 560)).Depth = -5;

            // Three result stars breathing in scale, the last one starting later.
            for (var i = 0; i < 3; i++)
            {
                var star = screen.Sprite("result_star_1", at: (-120 + 120 * i, 280), size: (100, 100));
                var breath = star.GameObject.AddComponent<BreathMove>();
                breath.sclMoveRadius = new Vector3(0.08f, 0.2f, 0);
                breath.sclMoveSpeed = new Vector3(3, 4, 0);
                breath.rotMoveRadius = new Vector3(0, 0, 8);
                breath.rotMoveSpeed = new Vector3(0, 0, 2);
                // Only the third star is delayed. The test reads the first, which moves from the
                // start.
                breath.startTime = i == 2 ? 0.6f : 0f;
                if (i == 0) Star = breath;
            }

            // The next-ball light pulsing towards a warm orange, and a label pulsing with it.
            var light = screen.Sprite("next_light", at: (-110, 130));
            Glow = light.GameObject.AddComponent<BreathMoveColor>();
            Glow.uiSpriteTarget = light;
            // The aim has an alpha of 0.35, so the light fades as well as changing colour.
            Glow.aimColor = new Color(1f, 0.55f, 0.2f, 0.35f);
            Glow.speed = 0.5f;
            var glowLabel = screen.Label(new("つぎへ", "NEXT"), at: (-110, 60), size: (180, 40), fontSize: 28);
            var labelPulse = glowLabel.GameObject.AddComponent<BreathMoveColor>();
            labelPulse.uiLabelTarget = glowLabel;
            labelPulse.aimColor = new Color(0.93f, 0.29f, 0.31f);
            // The same speed as the light's, so both return to their own colours together every
            // two seconds.
            labelPulse.speed = 0.5f;

            // A countdown image stepping through its frames.
            var count = screen.Sprite("countdown_3", at: (110, 120), size: (120, 120));
            Count = count.GameObject.AddComponent<ChangeSpriteTime>();
            Count.target = count;
            Count.changeTime = 0.5f;
            Count.spriteNameList = ["countdown_3", "countdown_2", "countdown_1"];

            // Three faces behind a panel: each third click uncovers one.
            var faces = screen.Child("Faces", (0, -40));
            var slot = faces.Sprite("list_row", size: (320, 90));
            // The collider sits on the same object as TimerFace, so a click anywhere on the panel
            // counts, not only one on a star.
            faces.GameObject.AddComponent<BoxCollider>().Size = new Vector2(320, 90);
            Faces = faces.GameObject.AddComponent<TimerFace>();
            for (var i = 0; i < 3; i++)
            {
                faces.Sprite("star_off", at: (-90 + 90 * i, 0), size: (60, 60)).Depth = 1;
                // The lit star lies one depth above the unlit one at the same place, so activating
                // it is enough to cover the other. The order of adding to faceList is the order of
                // uncovering.
                var face = faces.Sprite("star_on", at: (-90 + 90 * i, 0), size: (60, 60));
                face.Depth = 2;
                face.GameObject.SetActive(false);
                Faces.faceList.Add(face.GameObject);
            }
            slot.Depth = 0;

            // A boss gauge holder: a face beside a bar, which the owning screen fills.
            var boss = screen.Child("Boss", (0, -150));
            var back = boss.Sprite("progress_back", at: (30, 0), size: (260, 30));
            var fill = boss.Sprite("progress_fill", at: (30, 0), size: (260, 30));
            fill.Type = SpriteDrawType.Filled;
            fill.FillAmount = 0.6f;
            fill.Depth = 1;
            back.Depth = 0;
            var bossGauge = boss.GameObject.AddComponent<BossGauge>();
            bossGauge.face = boss.Sprite("paw", at: (-140, 0), size: (56, 56));
            bossGauge.gauge = fill;

            // The gear in the lower right, its menu laid out open: the first frame folds it away. A tap on the
            // dim filter around the open menu folds it too.
            var gearRoot = screen.Child("Gear", (170, -320));
            Gear = gearRoot.GameObject.AddComponent<GearSetting>();
            // The offset cancels the gear's own position of (170, -320), which centres the filter
            // on the 480 by 800 screen.
            var dim = new Node(gearRoot.GameObject).Child("Dim", (-170, 320)).GameObject;
            var shade = dim.AddComponent<Fill>();
            shade.Size = new Vector2(480, 800);
            shade.Color = Look.Dim;
            // Depth 50 lies above the rest of the screen, whose depths end at 2, and below the
            // entries and the button at 60 to 63. Taps on the panels are therefore caught, while
            // the gear itself can still be pressed.
            shade.Depth = 50;
            dim.AddComponent<BoxCollider>().Size = shade.Size;
            // The message calls Open, not Close: on an open menu Open folds the entries and hides
            // the filter too, whereas Close would leave the filter covering the screen.
            dim.AddComponent<TouchMessage>().sendObjects.Add(new(gearRoot.GameObject, nameof(GearSetting.Open), ""));
            dim.SetActive(false);
            var button = gearRoot.Sprite("button_round_blue", size: (88, 88));
            button.Depth = 62;
            button.GameObject.AddComponent<BoxCollider>().Size = new Vector2(88, 88);
            button.GameObject.AddComponent<TouchMessage>().sendObjects.Add(new(gearRoot.GameObject, nameof(GearSetting.Open), ""));
            GearButton = new Node(button.GameObject).Sprite("icon_settings", size: (56, 56));
            GearButton.Depth = 63;
            // The icon is placed at its open angle. The first frame records 180 degrees and turns
            // it back to 0.
            GearButton.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
            Gear.gearSprite = GearButton;
            Gear.gearTime = 0.4f;
            Gear.fillter = dim;
            (string icon, Text caption, float x, float y)[] entries =
            [
                ("icon_sound_on", new("サウンド", "Sound"), 0, 140),
                ("icon_help", new("ヘルプ", "Help"), -115, 100),
                ("icon_back", new("もどる", "Back"), -160, 0),
            ];
            foreach (var (icon, caption, x, y) in entries)
            {
                var entry = gearRoot.Child("Entry " + caption.English, (x, y));
                var sprite = entry.Sprite("button_round_blue", size: (76, 76));
                sprite.Depth = 60;
                var mark = entry.Sprite(icon, size: (46, 46));
                mark.Depth = 61;
                var label = entry.Label(caption, at: (0, -52), size: (120, 30), look: TextLook.OnColour, fontSize: 20);
                label.Depth = 61;
                // The scale curves are added to 1: an entry starts at half size, swells to 1.25 at
                // 70 percent of the way and settles at 1. A last value other than 0 would leave
                // the open entries at the wrong size.
                Gear.gearComponentList.Add(new()
                {
                    target = entry.GameObject,
                    sprite = sprite,
                    spriteSub = mark,
                    label = label,
                    posCurve = AnimationCurve.EaseInOut(),
                    sclXCurve = AnimationCurve.Through((0, -0.5f), (0.7f, 0.25f), (1, 0)),
                    sclYCurve = AnimationCurve.Through((0, -0.5f), (0.7f, 0.25f), (1, 0)),
                });
            }
        }

        public void Step(int steps = 1)
        {
            for (var i = 0; i < steps; i++) Runtime.Step(pointer with { LeftPresses = 0, LeftReleases = 0 });
        }

        /// <summary>
        /// Clicks at the object's place on screen, using the main camera made in Build. Screen
        /// points count up from the bottom and the pointer counts down from the top, so Y is turned
        /// over: on a height of 800, 200 becomes 600. Press and release take one frame each, so
        /// every click also moves the widgets on by two frames.
        /// </summary>
        public void Click(Transform at)
        {
            var screen = Camera.Main!.WorldToScreenPoint(at.Position);
            pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y };
            Runtime.Step(pointer with { LeftHeld = true, LeftPresses = 1 });
            Runtime.Step(pointer with { LeftHeld = false, LeftReleases = 1 });
        }

        /// <summary>
        /// Writes to a fixed folder under the temp path, so a later run replaces the pictures of
        /// the same name. The test does not compare them with anything.
        /// </summary>
        public string Shot(string name)
        {
            var folder = Path.Combine(Path.GetTempPath(), "lumbra-widget-shots");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name + ".png");
            SoftwareRenderer.SavePng(Runtime, path);
            return path;
        }
    }

    [Fact]
    public void The_widgets_move_on_screen_when_clicked_and_over_time()
    {
        var s = new Showcase();
        Assert.False(s.Gear.openFlag);
        Assert.Equal(0f, s.Gear.alpha);
        s.Shot("widgets-closed");

        // The third click uncovers the first face. The fourth only counts towards the next one,
        // which must stay hidden.
        for (var i = 0; i < 4; i++) s.Click(s.Faces.Transform);
        Assert.Equal(4, s.Faces.count);
        Assert.True(s.Faces.faceList[0]!.ActiveSelf);
        Assert.False(s.Faces.faceList[1]!.ActiveSelf);
        s.Click(s.GearButton.Transform);
        // A full opening takes 0.4 seconds, about 24 frames. With the click's own frames this is
        // near the middle, and the range allows for a frame either way.
        s.Step(10);
        Assert.True(s.Gear.openFlag);
        Assert.InRange(s.Gear.alpha, 0.2f, 0.9f);
        Assert.True(s.Gear.fillter!.ActiveSelf);
        // While open, the filter takes the taps meant for what lies under it.
        s.Click(s.Faces.Transform);
        Assert.Equal(4, s.Faces.count);
        Assert.False(s.Gear.openFlag);
        s.Click(s.GearButton.Transform);
        s.Step(4);
        s.Shot("widgets-opening");

        // More than the 24 frames needed, so alpha must have reached exactly 1.
        s.Step(40);
        Assert.Equal(1f, s.Gear.alpha);
        Assert.Equal(s.Count.spriteNameList[s.Count.spriteNum], s.Count.target!.SpriteName);
        Assert.NotEqual(s.Glow.defaultColor, s.Glow.uiSpriteTarget!.Color);
        Assert.NotEqual(Vector3.One, s.Star.Transform.LocalScale);
        s.Shot("widgets-open");

        s.Click(s.Gear.fillter!.Transform);
        // About ten frames into the fold, alpha is near 0.6, which shows that closing is gradual
        // too.
        s.Step(8);
        Assert.False(s.Gear.openFlag);
        Assert.InRange(s.Gear.alpha, 0.1f, 0.9f);
        s.Shot("widgets-closing");
        s.Step(30);
        Assert.Equal(0f, s.Gear.alpha);
        Assert.All(s.Gear.gearComponentList, e => Assert.False(e.target!.ActiveSelf));
    }
}
