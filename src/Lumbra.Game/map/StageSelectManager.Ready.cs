using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.map;

/// <summary>
/// The ready window before a stage: its number, the stars won, a preview of its card and the two boosters. Play
/// spends a life through the heart's flight, pays the ticked boosters and loads the stage.
/// </summary>
public sealed partial class StageSelectManager
{
    public const string FirstDoubleCardKey = "FirstDoubleCard";
    public const string FirstDoubleCardPlayKey = "FirstDoubleCardPlay";
    public const string FirstEnergyUpKey = "FirstEnergyUp";
    public const string DoubleCardName = "DoubleCard";
    public const string EnergyUpName = "EnergyUp";
    const string DoubleCardActionCategory = "600";
    const float PreviewStep = 48f;
    const int PreviewCells = 25;

    public Label? stageNumLabel, itemSelectLabel, energyUpItemNum, itemHelpLabel;
    public readonly List<SpriteView?> readyStars = [];
    public SpriteView? massSpriteBase;
    public readonly List<SpriteView> massSpriteList = [];
    public StageItem? rainbowBlock, bombBlock, crossBlock, slowBlock, movePlus, doubleCard, energyUp;
    public MessageWindow? doubleCardHelpWindow, energyUpDesWindow, diamondShopWindow;
    public GameObject? doubleCardLimited, energyUpItemNumObj, energyUpDiamondObj;
    public GameObject? treasureWindow, playButton, playLock;
    public GameObject? lifePointBuyButton;
    /// <summary>The treasure of the icon: its item, how many, and the tick of a stage already won.</summary>
    public SpriteView? treasureItem, treasureCheck;
    public Label? treasureNum;

    IEnumerable<StageItem?> StockSlots => [rainbowBlock, bombBlock, crossBlock, slowBlock, movePlus];

    /// <summary>Opens the ready window on an icon's stage, or, without one, on the current stage of an endless event.</summary>
    public void OpenReadyWindow(StageIcon? icon)
    {
        // Only an unlocked stage opens: a locked one's row would load as another stage's.
        if (icon is { unlockFlag: false }) return;
        icon?.SetStageData();
        var stock = Record?.energyUpPoint ?? 0;
        Shown.Active(energyUpDiamondObj, stock < 1);
        Shown.Active(energyUpItemNumObj, stock > 0);
        Shown.Set(energyUpItemNum, "x" + Number(stock));
        readyWindow?.Open();
        var n = WorldManager.GetStageNumber();
        var won = 0;
        if (icon is not null)
        {
            var stars = WorldManager.GetStageStars() ?? [];
            won = n >= 1 && n <= stars.Count ? stars[n - 1] : 0;
            Shown.Set(stageNumLabel, "STAGE:" + Number(n));
            OfferDoubleCard(n);
        }
        else Shown.Set(stageNumLabel, "STAGE");
        ShowStars(won);
        Shown.Set(itemSelectLabel, new kit.Text("アイテムを選ぶ", "Choose items"));
        foreach (var slot in StockSlots) if (slot is not null) slot.GameObject.SetActive(MovePlusCheck(slot));
        ShowPlayLock(n);
        ShowTreasure(icon, won);
        ShowPreview(WorldManager.GetStageData(n, (int)StageData.DataOffset.Blocks));
        NewStageModeManager.firstRivalFlag = 0;
        firstRivalWindowOpenFlag = false;
        Shown.Active(firstRivalButton, false);
        if (icon is { firstRiwardFlag: > 0 } && WorldManager.worldMode == WorldManager.Mode.Normal) SetFirstRivalRewardWindow(icon);
    }

    // A treasure set on the icon: its item and count, ticked once the stage has stars; a cat stage shows its cat instead.
    void ShowTreasure(StageIcon? icon, int won)
    {
        if (icon is not { treasureFlag: true })
        {
            Shown.Active(treasureWindow, false);
            return;
        }
        Shown.Active(treasureWindow, !icon.catFlag);
        if (icon.catFlag) return;
        economy.BuyDiamondWindow.SetSpriteName(treasureItem, (economy.BuyDiamondWindow.Category)icon.treasureCategory, 1);
        Shown.Set(treasureNum, "x" + Number(icon.treasureNum));
        Shown.Active(treasureCheck, won > 0);
    }

    void OfferDoubleCard(int n)
    {
        if (doubleCard is null) return;
        var offered = DiamondShop.DoubleCardType switch
        {
            1 => WorldManager.worldMode == WorldManager.Mode.Normal && n >= DiamondShop.DoubleCardMinStage && n <= DiamondShop.DoubleCardMaxStage && n != 1,
            2 => n != 1,
            _ => false,
        };
        if (!offered && doubleCard.Ticked) UseItem(DoubleCardName);
        doubleCard.GameObject.SetActive(offered);
        if (!offered) return;
        if (Prefs.GetInt(FirstDoubleCardKey) == 0)
        {
            doubleCardHelpWindow?.Open();
            Prefs.SetInt(FirstDoubleCardKey, 1);
        }
        if (Prefs.GetInt(FirstDoubleCardPlayKey) == 0)
        {
            Shown.Set(doubleCard.priceLabel, new kit.Text("Free", "Free"));
            if (!doubleCard.Ticked) UseItem(DoubleCardName);
        }
        else Shown.Set(doubleCard.priceLabel, "x" + Number(doubleCard.Price));
        if (DiamondShop.DoubleCardType == 1) Shown.Active(doubleCardLimited, true);
    }

    void ShowStars(int won)
    {
        var hard = WorldManager.worldMode == WorldManager.Mode.Difficult;
        for (var i = 0; i < readyStars.Count; i++)
        {
            if (readyStars[i] is not { } star) continue;
            var on = i < won;
            MapArt.Set(star, on ? hard ? MapArt.ReadyHardStarWon : MapArt.ReadyStarWon : MapArt.ReadyStarEmpty);
            star.Size = on ? new Vector2(110, 110) : new Vector2(100, 100);
        }
    }

    /// <summary>The 5 x 5 preview of the card: one picture a layout letter, row by row; a short layout leaves plain cells.</summary>
    void ShowPreview(string layout)
    {
        if (massSpriteBase is null) return;
        var at = massSpriteBase.Transform.LocalPosition;
        while (massSpriteList.Count < PreviewCells)
        {
            var (r, c) = Math.DivRem(massSpriteList.Count, 5);
            var copy = Instantiate(massSpriteBase.GameObject, massSpriteBase.Transform.Parent);
            copy.Transform.LocalScale = massSpriteBase.Transform.LocalScale;
            copy.Transform.LocalPosition = new Vector3(at.X + PreviewStep * c, at.Y - PreviewStep * r, 0);
            copy.SetActive(true);
            massSpriteList.Add(copy.GetComponent<SpriteView>()!);
        }
        for (var i = 0; i < massSpriteList.Count; i++)
            MapArt.Set(massSpriteList[i], ReadyCells.Sprite(i < layout.Length ? layout[i] : '0'));
    }

    /// <summary>A booster tap: ticks or unticks it, reserving its diamonds on the header; short of diamonds, the shop opens.</summary>
    public void UseItem(string name)
    {
        StageItem? slot;
        int owned;
        if (name == DoubleCardName)
        {
            slot = doubleCard;
            owned = FreeDoubleCard ? 1 : 0;
        }
        else if (name == EnergyUpName)
        {
            slot = energyUp;
            if (Prefs.GetInt(FirstEnergyUpKey) == 0)
            {
                energyUpDesWindow?.Open();
                Prefs.SetInt(FirstEnergyUpKey, 1);
            }
            owned = Record?.energyUpPoint ?? 0;
        }
        else return;
        if (slot is null) return;
        var price = slot.Price;
        Shown.Set(itemHelpLabel, slot.Description);
        if (owned <= 0 && !slot.Ticked && FreeDiamonds < price)
        {
            diamondShopWindow?.Open();
            return;
        }
        slot.SetTick(!slot.Ticked);
        if (slot == energyUp) MapArt.Set(slot.itemSprite, slot.Ticked ? MapArt.EnergyUpOn : MapArt.EnergyUpOff);
        NewStageModeManager.DoubleSheat = doubleCard?.Ticked ?? false;
        NewStageModeManager.EnergyUp = energyUp?.Ticked ?? false;
        if (owned <= 0 && header is not null) header.diamondDummy += slot.Ticked ? price : -price;
    }

    static bool FreeDoubleCard => Prefs.GetInt(FirstDoubleCardPlayKey) == 0;

    int FreeDiamonds => (Record?.diamondPoint ?? 0) - (header?.diamondDummy ?? 0);

    /// <summary>Play: with a life (or a free hard play, or the first-play time), pays the boosters and flies a heart to the stage.</summary>
    public void Play()
    {
        if (Record is not { } d) return;
        var free = WorldManager.worldMode == WorldManager.Mode.Difficult && DiamondShop.DifficultStageFree;
        if (d.chancePoint <= 0 && !free && d.firstPlayTimer <= 0)
        {
            if (IsAlive(lifePointBuyButton) && lifePointBuyButton!.ActiveInHierarchy) OpenLifePointBuyWindow();
            return;
        }
        var doubleTicked = doubleCard is { Ticked: true } && doubleCard.GameObject.ActiveSelf;
        var energyTicked = energyUp is { Ticked: true };
        var cost = (doubleTicked && !FreeDoubleCard ? doubleCard!.Price : 0) + (energyTicked && d.energyUpPoint <= 0 ? energyUp!.Price : 0);
        // The boosters are paid here, not only at the tick: short of diamonds now, nothing is spent and the shop opens.
        if (cost > d.diamondPoint)
        {
            diamondShopWindow?.Open();
            return;
        }
        Shown.Active(readyWindow?.endMyFillter, true);
        Shown.Active(animeFilter, true);
        if (doubleTicked) PayDoubleCard(d);
        if (energyTicked)
        {
            if (d.energyUpPoint <= 0)
            {
                d.diamondPoint -= energyUp!.Price;
                energyUp.buyButton?.BuySccessItem();
            }
            else d.energyUpPoint--;
        }
        NewStageModeManager.DoubleSheat = doubleTicked;
        NewStageModeManager.EnergyUp = energyTicked;
        if (header is not null) header.diamondDummy = 0;
        foreach (var slot in StockSlots) if (slot is not null) slot.update = false;
        NewStageModeManager.stageVIPFlag = d.vip_id;
        SaveData.instance?.Save();
        if (heart is not null && playButton is not null) heart.PlayAnimation(GameObject, nameof(PlayStage), playButton, free);
        else PlayStage();
    }

    void PayDoubleCard(SaveData.Data d)
    {
        if (!FreeDoubleCard)
        {
            d.diamondPoint -= doubleCard!.Price;
            doubleCard.buyButton?.BuySccessItem();
            return;
        }
        Prefs.SetInt(FirstDoubleCardPlayKey, 1);
        StateLinks.Post(framework.server.URL.InsertUserAction_2,
            [("device_id", StateLinks.DeviceId), ("action_category", DoubleCardActionCategory),
             ("action_state01", Number(WorldManager.GetStageNumberAsServer()))], null, null);
    }

    /// <summary>The heart has landed: the stage loads.</summary>
    public void PlayStage() => SceneManager2.instance?.Load(NewStageModeManager.SceneName);

    /// <summary>The endless event's entry: its fixed stage, in a window without an icon.</summary>
    public void PlayEndlessEvent()
    {
        StageData.EndlessEventFlag = true;
        OpenReadyWindow(null);
    }

    /// <summary>Whether a slot may be shown: not in an endless-event play, nor the move item on a stage without a ball count.</summary>
    public bool MovePlusCheck(StageItem? slot)
    {
        if (slot is null || StageData.EndlessEventFlag) return false;
        if (slot.itemType != StageItem.ItemType.MovePlus) return true;
        var balls = WorldManager.GetStageData(WorldManager.GetStageNumber(), (int)StageData.DataOffset.TouchTotal);
        return int.TryParse(balls, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) && b > 0;
    }
}
