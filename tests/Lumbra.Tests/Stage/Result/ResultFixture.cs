/*
 * Builds a stage scene with a controller, a score and a result panel, so that a test can end a
 * play without playing one. The constructor starts the engine, sets the language, loads the scene
 * and steps it until Controller and Made are filled. A test then sets the controller's fields,
 * calls its ending and uses Step to let the result run.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Stage.Result;

/// <summary>A stage screen over the real content and game state with a result panel, ready to end a play.</summary>
public sealed class ResultFixture : IDisposable
{
    /// <summary>
    /// A folder of its own for each fixture keeps one test's saved state out of the next.
    /// </summary>
    readonly string dataPath = Path.Combine(Path.GetTempPath(), "lumbra-result-" + Guid.NewGuid().ToString("N"));

    public ResultFixture(bool clear = true, string language = "en")
    {
        Runtime = new Runtime(new EngineOptions { ContentRoot = Player.ContentRoot, DataPath = dataPath, Strict = true, Seed = 1 });
        // Both keys are written before the scene loads, so the panel is built in that language;
        // anything but "ja" gives 1, English.
        Prefs.SetInt("Setting_Language_Key", language == "ja" ? 0 : 1);
        Prefs.SetInt("Setting_Language_Button_Key", language == "ja" ? 0 : 1);
        Runtime.Scenes.Register("Stage", _ =>
        {
            SystemObject.Ensure();
            StateObject.Ensure();
            ScreenCamera.Make();
            Node screen = new GameObject("Screen");
            screen.Sprite("bg_4_1", size: (480, 800)).Depth = -10;
            Controller = new GameObject("NewStageModeManager").AddComponent<NewStageModeManager>();
            Controller.score = Controller.GameObject.AddComponent<Score>();
            Made = ResultPanel.Make(screen, Controller, clear);
        });
        Runtime.Scenes.LoadScene("Stage");
        Step(30);
    }

    public Runtime Runtime { get; }
    public NewStageModeManager Controller { get; private set; } = null!;
    public ResultPanel.Made Made { get; private set; } = null!;
    public SaveData.Data Record => SaveData.instance!.data;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(default);
    }

    /// <summary>
    /// Pictures go to a fixed folder outside the data path, so they outlast Dispose.
    /// </summary>
    public void Picture(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "lumbra-result-shots");
        Directory.CreateDirectory(dir);
        SoftwareRenderer.SavePng(Runtime, Path.Combine(dir, name + ".png"));
    }

    public void Dispose()
    {
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }
}
