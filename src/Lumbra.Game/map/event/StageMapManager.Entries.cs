namespace Lumbra.Game.map;

/// <summary>The page's own ways into the event map and the battle window: the map controller does the work.</summary>
public sealed partial class StageMapManager
{
    public void TouchEvent() => stageSelectManager?.TouchEvent();

    public void OpenBattle() => stageSelectManager?.OpenBattle();
}
