using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>The header's buttons and the level gate that other screens use.</summary>
public partial class Header
{
    public void OpenLifePointBuyWindow() => HeaderLinks.Current.OpenLifePurchase?.Invoke();

    public void OpenShopWindow() => shopWindow?.Open();

    /// <summary>The first-play sale popup, offered only while the sale runs.</summary>
    public void OpenSaleWindow()
    {
        if ((Record?.firstPlayTimer ?? 0f) > 0f) saleWindow?.Open();
    }

    /// <summary>The sale popup's button: the store, where the starter pack stands first.</summary>
    public void OpenSaleStore()
    {
        saleWindow?.Close();
        OpenDiamondShopWindow();
        diamondShopWindow?.GetComponentInChildren<DiamondShop>(includeInactive: true)?.OpenShop(DiamondShop.DiamondTab);
    }

    public void OpenCoinShopWindow() => coinShopWindow?.Open();

    public void OpenDiamondShopWindow()
    {
        var links = HeaderLinks.Current;
        if (links.StoreReady()) diamondShopWindow?.Open();
        else links.StartStore(() => diamondShopWindow?.Open());
    }

    /// <summary>The furniture shop shows its help and, when the offer wall has a place there, the two by turns.</summary>
    public void OpenFurnitureShopWindow()
    {
        if (Offered(DiamondShop.TapjoyPlace.FurnitureShop))
        {
            Shown.Active(furnitureHelpObject, helpDispFlag);
            Shown.Active(furnitureShopTapJoyObject, !helpDispFlag);
            helpDispFlag = !helpDispFlag;
        }
        else
        {
            Shown.Active(furnitureHelpObject, true);
            Shown.Active(furnitureShopTapJoyObject, false);
        }
        furnitureShopWindow?.Open();
    }

    public void SetHideHeaderObject()
    {
        var flag = Prefs.GetInt(HideHeaderFlagKey, 0) == 1 ? 0 : 1;
        Prefs.SetInt(HideHeaderFlagKey, flag);
        foreach (var go in hideHeaderObjectList) Shown.Active(go, flag == 0);
    }

    public void SetRankingToStage() => HeaderLinks.Current.RankingFromMap();

    public void OpenEventWindow() => HeaderLinks.Current.MarkMapBusy();

    public void OpenWeeklyEventWindow() => HeaderLinks.Current.MarkMapBusy();

    /// <summary>Between the normal and the hard map; while the lock shows, the tap only tells the level that opens it.</summary>
    public void SetDifficultWorld()
    {
        if (IsAlive(difficultButtonLevelLockSprite) && difficultButtonLevelLockSprite!.ActiveInHierarchy)
        {
            ShowLevelShortage(HardMapLevel);
            return;
        }
        WorldManager.SetWorld(WorldManager.worldMode == WorldManager.Mode.Difficult ? WorldManager.Mode.Normal : WorldManager.Mode.Difficult);
    }

    public void OpenHelp() => helpManager?.OpenHelp();

    public bool CheckLevel(string level) =>
        int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && CheckLevel(n, window: true);

    /// <summary>True for a returning player or one at the level; else false, and the popup tells the level when asked.</summary>
    public bool CheckLevel(int level, bool window)
    {
        if (Record is not { } d) return false;
        if (d.newUser != 1 || d.level >= level) return true;
        if (window) ShowLevelShortage(level);
        return false;
    }

    void ShowLevelShortage(int level)
    {
        if (levelShortageWindow is null) return;
        Shown.Set(levelShortageWindow.textMesh, new Text("レベル" + Shown.Number(level) + "で解放されるよ！",
            "Please level " + Shown.Number(level) + " to unlock."));
        levelShortageWindow.Open();
    }

    public void PlaySpecialAd(string index) => _ = int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}

/// <summary>What the header's layout binds beyond its own displays.</summary>
public partial class Header
{
    public NoLifeWindow? noLifeWindow;

    /// <summary>The lives: with none left they open the out-of-lives window, else the life purchase.</summary>
    public void OpenLives()
    {
        if ((Record?.chancePoint ?? 0) <= 0 && noLifeWindow is not null) noLifeWindow.Open();
        else OpenLifePointBuyWindow();
    }

    public void CloseLevelShortage() => levelShortageWindow?.Close();
}
