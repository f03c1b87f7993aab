using Lumbra.Engine;

namespace Lumbra.Game;

/// <summary>Every scene of the game by name. Each subsystem adds its scenes here.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(shell.StartScene.Name, shell.StartScene.Build);
        scenes.Register(shell.TitleScene.Name, shell.TitleScene.Build);
    }
}
