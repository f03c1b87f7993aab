using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.stage;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>The event map's ready window, its Play and the way back to the main map.</summary>
public sealed partial class EventStageMap
{
    const float PreviewStep = 48f;
    const int PreviewCells = 25;

    public void OpenReadyWindow(StageIcon? icon)
    {
        if (icon is { unlockFlag: false }) return;
        icon?.SetStageData();
        readyWindow?.Open();
        if (icon is null) return;
        var n = WorldManager.GetStageNumber();
        var stars = WorldManager.GetStageStars() ?? [];
        var won = n >= 1 && n <= stars.Count ? stars[n - 1] : 0;
        Shown.Set(stageNumLabel, "STAGE:" + Number(n));
        for (var i = 0; i < readyStars.Count; i++)
        {
            if (readyStars[i] is not { } star) continue;
            MapArt.Set(star, i < won ? MapArt.ReadyStarWon : MapArt.ReadyStarEmpty);
            star.Size = i < won ? new Vector2(110, 110) : new Vector2(100, 100);
        }
        ShowPreview(WorldManager.GetStageData(n, (int)StageData.DataOffset.Blocks));
    }

    void ShowPreview(string layout)
    {
        if (massSpriteBase is null) return;
        var at = massSpriteBase.Transform.LocalPosition;
        while (massSpriteList.Count < PreviewCells)
        {
            var (r, c) = Math.DivRem(massSpriteList.Count, 5);
            var copy = Instantiate(massSpriteBase.GameObject, massSpriteBase.Transform.Parent);
            copy.Transform.LocalPosition = new Vector3(at.X + PreviewStep * c, at.Y - PreviewStep * r, 0);
            copy.SetActive(true);
            massSpriteList.Add(copy.GetComponent<SpriteView>()!);
        }
        for (var i = 0; i < massSpriteList.Count; i++)
            MapArt.Set(massSpriteList[i], ReadyCells.Sprite(i < layout.Length ? layout[i] : '0'));
    }

    /// <summary>Play: with a life or the first-play time a heart flies to the stage; without, the lives purchase opens.</summary>
    public void Play()
    {
        if (SaveData.instance?.data is not { } d) return;
        if (d.chancePoint <= 0 && d.firstPlayTimer <= 0)
        {
            if (IsAlive(lifePointBuyButton) && lifePointBuyButton!.ActiveInHierarchy) HeaderLinks.Current.OpenLifePurchase?.Invoke();
            return;
        }
        // An event play carries no booster and no rival reward from the main map.
        StageSelectManager.ClearPlayHandOver();
        Shown.Active(readyWindow?.endMyFillter, true);
        Shown.Active(animeFilter, true);
        NewStageModeManager.stageVIPFlag = d.vip_id;
        if (heart is not null && playButton is not null) heart.PlayAnimation(GameObject, nameof(PlayStage), playButton, false);
        else PlayStage();
    }

    public void PlayStage() => SceneManager2.instance?.Load(NewStageModeManager.SceneName);

    /// <summary>The ready window closed: an icon may open it again.</summary>
    public void ChancelReady()
    {
        StageSelectManager.ReadyActive = false;
        readyWindow?.Close();
    }

    public void OpenRewards() => rewardWindow?.Open();

    /// <summary>Back to the main map in the world it was left in.</summary>
    public void TouchNormal()
    {
        WorldManager.SetWorld(beforMode);
        SceneManager2.instance?.Load(StageSelectManager.SceneName);
    }
}
