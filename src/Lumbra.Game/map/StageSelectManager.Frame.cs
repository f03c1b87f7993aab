using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>The map's work of every frame: what other screens asked for on arrival, the sale offers, and the page switches.</summary>
public sealed partial class StageSelectManager
{
    protected override void Update()
    {
        UpdatePlayLock();
        if (ReadyWindowStartOpen) Arrive();
        else
        {
            if (LivesOut) saleflag = CheckSale(SaleAction.LivesOut);
            if (!saleflag && StageEndSaleFlag)
            {
                StageEndSaleFlag = false;
                saleflag = CheckSale(SaleAction.StageEnd);
            }
        }
        if (BattleWindowOpen)
        {
            BattleWindowOpen = false;
            if (!NoLifeShown && !ReadyActive)
            {
                if (!saleflag) saleflag = CheckSale(SaleAction.Race);
                battleWindow?.Open();
            }
        }
        ReadyActive = AnyReadyWindowUp();
        updateSaleTimer();
        UpdateBattle();
    }

    bool AnyReadyWindowUp()
    {
        foreach (var o in readyWindowList)
            if (IsAlive(o) && o!.ActiveInHierarchy) return true;
        return false;
    }

    // A request that meets a popup is dropped: the flag is cleared either way.
    void Arrive()
    {
        if (!IsAlive(targetStageIcon)) return;
        ReadyWindowStartOpen = false;
        if (NoLifeShown || ReadyActive || readyWindow is { openFlag: true }) return;
        if (LivesOut) saleflag = CheckSale(SaleAction.LivesOut);
        if (!saleflag)
        {
            if (levelUpFlag)
            {
                saleflag = CheckSale(SaleAction.LevelUp);
                levelUpFlag = false;
            }
            if (!saleflag && (StageEndSaleFlag || StageClearSaleFlag))
            {
                saleflag = CheckSale(SaleAction.StageEnd);
                StageEndSaleFlag = StageClearSaleFlag = false;
            }
        }
        OpenReadyWindow(targetStageIcon);
    }

    bool NoLifeShown => noLifeWindow?.noLifeWindow is { openFlag: true };

    /// <summary>Asks the application for a due sale offer of an action; true when one opened.</summary>
    public static bool CheckSale(SaleAction action) => MainManager.instance?.CheckSale((int)action) ?? false;

    /// <summary>The end of the next stage's unlock motion: the offers that are due, then the new stage's ready window.</summary>
    public void SetNextStageReadyWindow()
    {
        Shown.Active(animeFilter, false);
        unlockManager?.CheckUnlockItem();
        if (header is { saleWindowOpenFlag: true }) header.OpenSaleWindow();
        MainManager.instance?.OpenInformationDialog(StageClearRateInfo);
        if (LivesOut) saleflag = CheckSale(SaleAction.LivesOut);
        if (!saleflag && levelUpFlag) saleflag = CheckSale(SaleAction.LevelUp);
        if (!saleflag) saleflag = CheckSale(SaleAction.StageEnd);
        OpenReadyWindow(stageIcon);
    }

    int saleSecondShown = -1;

    void updateSaleTimer()
    {
        var left = Record?.salePlayTimer ?? 0f;
        Shown.Active(button, left > 0f);
        // The text is made once a second, not every frame.
        if (left <= 0f || saleTimer is null || (int)left == saleSecondShown) return;
        saleSecondShown = (int)left;
        Shown.Set(saleTimer, Clock(left));
    }

    /// <summary>Hours (not wrapped), minutes and seconds, each at least two digits: "25:01:01".</summary>
    public static string Clock(float seconds)
    {
        var s = Math.Max(0, (int)seconds);
        return $"{s / 3600:00}:{s / 60 % 60:00}:{s % 60:00}";
    }

    // The page and world switches. The button that calls one reloads the map afterwards.
    public void SetNextWorld() => TurnPage(+1);

    public void SetPrevWorld() => TurnPage(-1);

    void TurnPage(int by)
    {
        BlockPageButtons();
        WorldManager.SetWorldNumber(WorldManager.GetWorldNumber() + by);
        MainManager.instance?.PlaySound(MainManager.SoundType.BookFlip);
    }

    public void SetDifficultWorld()
    {
        BlockPageButtons();
        WorldManager.worldMode = WorldManager.worldMode == WorldManager.Mode.Normal ? WorldManager.Mode.Difficult : WorldManager.Mode.Normal;
        firstFlag = true;
    }

    public void SetSundayWorld() => SwitchTo(WorldManager.Mode.Saturday_Sunday);
    public void SetMondayWorld() => SwitchTo(WorldManager.Mode.Monday);
    public void SetTuesdayWorld() => SwitchTo(WorldManager.Mode.Tuesday);
    public void SetWednesdayWorld() => SwitchTo(WorldManager.Mode.Wednesday);
    public void SetThursdayWorld() => SwitchTo(WorldManager.Mode.Thursday);
    public void SetFridayWorld() => SwitchTo(WorldManager.Mode.Friday);
    public void SetEvent1World() => SwitchTo(WorldManager.Mode.Event1);

    void SwitchTo(WorldManager.Mode mode)
    {
        Shown.Active(animeFilter, true);
        WorldManager.worldMode = mode;
        firstFlag = true;
    }

    void BlockPageButtons()
    {
        Shown.Active(animeFilter, true);
        foreach (var b in new[] { nextWorldButton, prevWorldButton })
            if (IsAlive(b) && b!.GetComponent<BoxCollider>() is { } collider) Destroy(collider);
    }

    /// <summary>Makes a number, given as text, the current stage of the mode.</summary>
    public void SetCameraTargetIcon(string number)
    {
        if (int.TryParse(number, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
            WorldManager.SetStageNumber(n);
    }

    public void OpenLifePointBuyWindow() => HeaderLinks.Current.OpenLifePurchase?.Invoke();

    public void InitLife() { }

    public void OpenClearRival() { }

    public void SetScoreSuccess() => Log.Info("map: score stored");
}
