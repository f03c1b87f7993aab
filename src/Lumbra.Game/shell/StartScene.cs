using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The first scene: it makes the objects that last the whole run (the device bridge and the request factory, then
/// the game state with its databases, which reads the device's country as it opens, then the scene changer and the
/// application manager) and hands over to the title on its second frame, so that the manager's start-up has already
/// sent its requests.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(Scene scene)
    {
        TitleScene.ReadAhead();
        SystemObject.Ensure();
        state.StateObject.Ensure();
        platform.DevicePlatform.Ensure();
        // No camera: a notice told while the state opens waits for the title to show it.
        new GameObject("Start").AddComponent<StartManager>();
    }
}

/// <summary>Counts frames and asks for the title on the second.</summary>
public sealed class StartManager : Behaviour
{
    public int frame;

    protected override void Update()
    {
        if (frame++ == 1) SceneManager2.instance?.Load(TitleScene.Name);
    }
}
