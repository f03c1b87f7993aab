using Lumbra.Engine;
using Lumbra.Game.platform.ads;
using Lumbra.Game.races.core;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.races.partyevent;

/// <summary>The menu, the miss stamp and the ways back to the map.</summary>
public sealed partial class NewPartyBattleModeManager
{
    /// <summary>The menu: balls keep coming while it is open, and the sheets are blank.</summary>
    public void OpenMenu()
    {
        if (gameMode != GameMode.Redy) return;
        gameMode = GameMode.Stop;
        menuWindow?.Open();
    }

    public void CloseMenu()
    {
        if (gameMode == GameMode.Stop) gameMode = GameMode.Redy;
    }

    /// <summary>The sheet's miss stamp has closed: the sheet may be called again.</summary>
    public static void CloseMissEffect(RaceSheet sheet) => sheet.missFlag = false;

    /// <summary>The result's other way back: with an interstitial for players who have seen enough stages.</summary>
    public void Retry()
    {
        if (retryFlag) return;
        retryFlag = true;
        var stages = SaveData.instance?.data.stageStars.Count ?? 0;
        if (stages >= DiamondShop.AdDispStage - 1)
        {
            MainManager.instance?.adManager?.Show(NewAdManager.AdType.InterStitial, (int)AdSpot.PartyResult);
            AllEnd("");
        }
        map.StageSelectManager.ReadyWindowStartOpen = false;
        SceneManager2.instance?.Load(map.StageSelectManager.SceneName);
    }
}
