using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.stage;
using Lumbra.Game.stage.card;
using Lumbra.Game.state;
using Lumbra.Tests.State;
using Mode = Lumbra.Game.stage.NewStageModeManager.GameMode;

namespace Lumbra.Tests.Stage;

/// <summary>
/// The real stage screen over the real state and content, on stage rows the test stores first, played by pointer
/// as a player would: a tap lands on a widget's centre in screen pixels.
/// </summary>
public sealed class StageFixture : IDisposable
{
    public const string Plain = "0000000000000000000000000";

    readonly StateFixture game = new();
    InputSnapshot pointer = new() { PointerInside = true };

    /// <summary>Stores the stage rows, sets the current stage and record, and loads the stage screen.</summary>
    public StageFixture(int stage = 27, int balls = 40, string layout = Plain, string[]? missions = null,
        Action<SaveData.Data>? record = null, int stageTotal = 50, int cleared = -1, bool twoCards = false,
        bool japanese = false, bool daily = false, string? server = null, bool eventMap = false)
    {
        var state = game.Start(server);
        string[] m = missions ?? ["1", "1", "1", "3", "2", "*"];
        for (var s = 1; s <= stageTotal; s++)
            state.oRMAccessMst!.StoreStage(new Mst_Stage
            {
                stage_type = eventMap ? Event1StageData.FirstEventDataNo : 1,
                stage_id = s,
                time = 4,
                ball_num = balls,
                blocks = layout,
                ver = 1,
                onestar_mission = int.Parse(m[0]),
                onestar_value = m[1],
                twostar_mission = int.Parse(m[2]),
                twostar_value = m[3],
                threestar_mission = int.Parse(m[4]),
                threestar_value = m[5],
            });
        for (var s = 1; s <= (cleared < 0 ? stage - 1 : cleared); s++) state.data.stageStars.Add(3);
        // Just back, with a life on its way: the start-up catch-up and the life timer leave the lives alone.
        state.data.logoutTime = Runtime.Clock.GetLocalNow().Ticks;
        state.data.addChanceTimer = 1800;
        record?.Invoke(state.data);
        WorldManager.worldMode = eventMap ? WorldManager.Mode.Event1 : WorldManager.Mode.Normal;
        Event1StageData.EventDataNo = Event1StageData.FirstEventDataNo;
        WorldManager.SetStageNumber(stage);
        NewStageModeManager.DoubleSheat = twoCards;
        NewStageModeManager.dailyMission = daily;
        foreach (var key in new[] { Lumbra.Game.shell.MainManager.settingLanguageKey, Lumbra.Game.shell.MainManager.settingButtonLanguageKey })
            Prefs.SetInt(key, japanese ? 0 : 1);
        Runtime.Scenes.Register(NewStageModeManager.SceneName, NewStageScene.Build);
        Runtime.Scenes.LoadScene(NewStageModeManager.SceneName);
        Step();
        Controller = EngineObject.FindObjectOfType<NewStageModeManager>()!;
        Step(30);
    }

    public Runtime Runtime => game.Runtime!;
    public NewStageModeManager Controller { get; }
    public NewBlockManager Cards => Controller.blockManager!;
    public SaveData.Data Data => game.Data;
    public List<(string url, IReadOnlyList<(string field, string value)> fields)> Posts => game.Posts;
    public static Mode State => NewStageModeManager.gameMode;

    public NewBlock Cell(int row, int column, int card = 0) => Cards.blocksList[card][row, column]!;

    /// <summary>Steps until the countdown has ended and the first ball is on show.</summary>
    public void PastCountdown()
    {
        StepWhile(() => State != Mode.Ready, 600);
        Step(2);
    }

    public void StepWhile(Func<bool> going, int most)
    {
        for (var i = 0; i < most && going(); i++) Step();
    }

    /// <summary>Makes the ball on show the given number, as if the pool had it next.</summary>
    public void Draw(int number)
    {
        var at = Array.IndexOf(Cards.ary2, number);
        (Cards.ary2[at], Cards.ary2[Cards.pushNum]) = (Cards.ary2[Cards.pushNum], Cards.ary2[at]);
        Cards.Push();
        Step();
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) StepOnce(pointer with { LeftPresses = 0, LeftReleases = 0 });
    }

    // Each step is drawn as the window draws it: picking goes by the order things were last drawn in.
    void StepOnce(InputSnapshot input)
    {
        Runtime.Step(input);
        Runtime.Render();
        Runtime.Audio.TakeInto(sounds);
    }

    readonly List<SoundCommand> sounds = [];

    /// <summary>Clip names played since the last call.</summary>
    public string[] TakeSounds()
    {
        var played = sounds.Where(s => s.Kind == SoundCommandKind.Play).Select(s => s.Clip).ToArray();
        sounds.Clear();
        return played;
    }

    public void Tap(NewBlock cell) => Tap(cell.GameObject);

    public void Tap(GameObject target, int settle = 30) => TapAt(new Vector2(target.Transform.Position.X, target.Transform.Position.Y), settle);

    /// <summary>Clicks the widget that shows this text (the first one found).</summary>
    public void Click(string text, int settle = 30)
    {
        var label = EngineObject.FindObjectsOfType<Label>().FirstOrDefault(l => l.Text == text && l.IsActiveAndEnabled)
            ?? throw new InvalidOperationException($"No \"{text}\" on the screen.");
        Tap(label.GameObject, settle);
    }

    /// <summary>Clicks the first shown sprite of that name.</summary>
    public void TapSprite(string sprite, int settle = 30)
    {
        var view = EngineObject.FindObjectsOfType<SpriteView>().FirstOrDefault(v => v.SpriteName == sprite && v.IsActiveAndEnabled)
            ?? throw new InvalidOperationException($"No sprite \"{sprite}\" on the screen.");
        Tap(view.GameObject, settle);
    }

    public void TapAt(Vector2 at, int settle = 30)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(at, 0));
        pointer = pointer with { PointerX = screen.X, PointerY = Screen.Height - screen.Y };
        StepOnce(pointer with { LeftHeld = true, LeftPresses = 1 });
        StepOnce(pointer with { LeftHeld = false, LeftReleases = 1 });
        Step(settle);
    }

    public void Shot(string name) => SoftwareRenderer.SavePng(Runtime, Path.Combine(ShotFolder, name + ".png"));

    public static string ShotFolder
    {
        get
        {
            var folder = Path.Combine(Path.GetTempPath(), "lumbra-stage-shots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public void Dispose() => game.Dispose();
}
