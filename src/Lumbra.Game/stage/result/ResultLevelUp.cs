using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The level-up of a clear, over the result: the same popups as the map's, whose end lets the result finish
/// (the end buttons and the reward notices come after it), also when the new level opens something.
/// </summary>
public static class ResultLevelUp
{
    public static void Make(Node root, NewStageModeManager c)
    {
        var manager = root.Child("LevelUp").GameObject.AddComponent<LevelUpManager>();
        LevelView.Make(root, manager);
        var finish = new Kest.CallMethod(c.GameObject, nameof(NewStageModeManager.CloseLevelUpAnime));
        manager.levelUpWindow!.closeFinishMethodList.Add(finish);
        manager.levelUpUnlockWindow!.closeFinishMethodList.Add(finish);
        c.levelUpManager = manager;
    }
}
