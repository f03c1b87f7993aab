using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.challenge.run;

/// <summary>The challenge screen: one card at a time, climbing sheet after sheet.</summary>
public static class ChallengeScene
{
    public static void Build(Scene scene)
    {
        SystemObject.Ensure();
        state.StateObject.Ensure();
        MainManager.InitPrefs();
        ScreenCamera.Make();
        var root = new GameObject(ChallengeModeManager.SceneName);
        root.AddComponent<ChallengeModeManager>();
    }
}
