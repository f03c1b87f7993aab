using Lumbra.Engine;

namespace Lumbra.Game;

/// <summary>Every scene of the game by name. Each subsystem adds its scenes here.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register("Title", shell.TitleScene.Build);
        scenes.Register(stage.NewStageModeManager.SceneName, stage.NewStageScene.Build);
    }
}
