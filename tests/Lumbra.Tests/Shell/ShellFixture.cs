/*
 * Builds a small engine for the shell tests and drives it by hand. The constructor starts a
 * runtime over a content folder shared by the test process, registers two scenes and loads "A";
 * tests then create their own objects and advance time with Step or Seconds. Each call to Step
 * gathers the sounds started meanwhile into Played, which grows until a test clears it. The
 * content folder is written once, from the sound tables of SystemObject and one atlas taken from
 * the baked content.
 */
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Tests.Shell;

/// <summary>
/// A fresh engine with the system object of the first scene and two plain scenes "A" and "B", over a content
/// folder that holds just the shell's sounds and the atlas of its wait mark. Strict: any fault fails the test.
/// </summary>
public sealed class ShellFixture
{
    /// <summary>
    /// Filled by the static initializer, so the folder is written once per process and shared by
    /// each fixture. If making it throws, each later use of the class fails with a
    /// TypeInitializationException.
    /// </summary>
    static readonly string ContentRoot = MakeContent();

    public ShellFixture()
    {
        Runtime = new Runtime(new EngineOptions
        {
            ContentRoot = ContentRoot,
            DataPath = Path.Combine(Path.GetTempPath(), "lumbra-shell-" + Guid.NewGuid().ToString("N")),
            Strict = true,
            Seed = 1,
        });
        // Both scenes must be registered before LoadScene below can open "A". Each build calls
        // SystemObject.Ensure, so either scene can be the first one loaded.
        foreach (var name in new[] { "A", "B" })
            Runtime.Scenes.Register(name, _ =>
            {
                SystemObject.Ensure();
                new GameObject("in " + name);
            });
        Runtime.Scenes.LoadScene("A");
    }

    public Runtime Runtime { get; }
    public SceneManager2 Changer => SceneManager2.instance!;
    public MainManager Main => MainManager.instance!;
    public string Scene => Runtime.Scenes.ActiveScene.Name;

    public List<string> Played { get; } = [];

    /// <summary>
    /// Runs the steps first and drains the audio queue once after them, so Played learns of a sound
    /// only when Step returns. Commands other than Play are taken from the queue too and dropped.
    /// </summary>
    public void Step(int steps = 1)
    {
        var commands = new List<SoundCommand>();
        for (var i = 0; i < steps; i++) Runtime.Step(default);
        Runtime.Audio.TakeInto(commands);
        Played.AddRange(commands.Where(c => c.Kind == SoundCommandKind.Play).Select(c => c.Clip));
    }

    /// <summary>
    /// Rounds up to whole steps, so a positive time runs at least one step and never falls short of
    /// the time asked for.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * Time.StepsPerSecond));

    public void AssertNoFaults() => Assert.Empty(Diagnostics.Faults);

    static string MakeContent()
    {
        var root = Path.Combine(Path.GetTempPath(), "lumbra-shell-content-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        // The loops below write through the indexer, so a clip listed twice takes the last value
        // instead of throwing.
        var sounds = new Dictionary<string, float> { ["se_tap"] = 0.2f, ["se_open"] = 0.4f, ["se_close"] = 0.3f, ["se_cancel"] = 0.3f };
        foreach (var (_, clip) in SystemObject.Sounds) sounds[clip] = 0.5f;
        foreach (var (_, clip) in SystemObject.Music) sounds[clip] = 32f;
        // The property names of the anonymous object become the JSON keys "atlases" and "sounds",
        // so renaming a variable here changes the manifest. WaitMarkAtlas also copies the atlas
        // files as it runs.
        File.WriteAllText(Path.Combine(root, "manifest.json"),
            System.Text.Json.JsonSerializer.Serialize(new { atlases = WaitMarkAtlas(root), sounds }));
        return root;
    }

    /// <summary>The baked atlas that holds the scene changer's wait mark, copied in beside the sounds.</summary>
    static Dictionary<string, string[]> WaitMarkAtlas(string root)
    {
        var baked = Lumbra.Tests.State.StateFixture.BakedContent;
        using var manifest = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(baked, "manifest.json")));
        // First throws when no baked atlas lists the wait mark, which stops the fixture from being
        // built at all.
        var (name, sprites) = manifest.RootElement.GetProperty("atlases").EnumerateObject()
            .Select(a => (a.Name, a.Value.EnumerateArray().Select(e => e.GetString()!).ToArray()))
            .First(a => a.Item2.Contains(SystemObject.WaitMark));
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        foreach (var extension in new[] { ".json", ".png" })
            File.Copy(Path.Combine(baked, "atlases", name + extension), Path.Combine(root, "atlases", name + extension), overwrite: true);
        return new() { [name] = sprites };
    }
}
