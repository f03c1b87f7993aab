/*
 * Switches the header's buttons on or off to suit the scene, the player's progress and whether a
 * friend's yard is being visited. SetupScene works from top to bottom, and later steps override
 * earlier ones, so the order of its blocks matters. Without a save record it changes nothing.
 * ApplyHideFlag applies the stored hide setting that SetHideHeaderObject flips.
 */
using Lumbra.Engine;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;

namespace Lumbra.Game.shell;

/// <summary>The header's scene set-up: which buttons a player has at this point of the game, in the map or the cage.</summary>
public partial class Header
{
    /// <summary>From this level on the hard map opens.</summary>
    public const int HardMapLevel = 5;
    /// <summary>From this many starts on the help button is no longer offered.</summary>
    public const int HelpOfferedStarts = 5;

    static bool InCage => Runtime.Current.Scenes.ActiveScene.Name == CageScene;

    /// <summary>
    /// A place with no entry in the reward list counts as not offered.
    /// </summary>
    static bool Offered(DiamondShop.TapjoyPlace place) =>
        DiamondShop.TapjoyAndCARewardList.FirstOrDefault(r => r.tapjoyPlace == place)?.show ?? false;

    void SetupScene()
    {
        if (Record is not { } d) return;
        var cage = InCage;
        var links = HeaderLinks.Current;
        foreach (var go in new[] { catHousePanel, eventButton, weeklyEventButton, eventSwitchButton, eventMapBackButton, catHelpButton })
            Shown.Active(go, false);
        // A friend's yard hides the whole header, this button too, though a screen may place it outside the header.
        Shown.Active(achieveButton, cage && links.CageTutorialDone() && !links.Visiting());
        var helpSeen = helpManager is not null && helpManager.HelpFlag;
        Shown.Active(helpButton, !helpSeen && (MainManager.instance?.catFlag ?? true) && d.loginTotal < HelpOfferedStarts);

        // This is also the gate itself: SetDifficultWorld refuses to switch maps while the lock
        // sprite is visible.
        Shown.Active(difficultButtonLevelLockSprite, d.level < HardMapLevel);
        // The picture names the map a tap leads to, not the current one: in Normal mode it shows
        // the hard one.
        Shown.Sprite(difficultButtonSprite, WorldManager.worldMode != WorldManager.Mode.Normal ? "bt_switch_normal" : "bt_switch_hard");
        Shown.Active(difficultBaloon, false);
        Shown.Active(difficultFree, false);

        Shown.Active(furnitureShopButton, cage);
        Shown.Active(furnitureShopTapJoyObject, Offered(DiamondShop.TapjoyPlace.FurnitureShop));
        Shown.Active(normalShopTapJoyObject, Offered(DiamondShop.TapjoyPlace.NormalShop));
        if (cage)
        {
            // It works both ways: unless the setting is 1, the listed objects are switched on,
            // whatever was set for them above.
            ApplyHideFlag();
            if (IsAlive(coinButton) && furnitureShopWindow is not null)
            {
                coinButton!.Transform.SetParent(furnitureShopWindow.window?.Transform ?? furnitureShopWindow.Transform);
                // The position is local, so it has to be set after the button has its new parent.
                coinButton.Transform.LocalPosition = coinButtonPos;
            }
        }

        // A player with no stage result yet loses these buttons, even those switched on above. The
        // return leaves the visit and ranking buttons below as they were.
        if (d.stageStars.Count == 0)
        {
            foreach (var go in new[] { sceneMoveButton, furnitureShopButton, eventButton, weeklyEventButton, achieveButton, difficultButton, eventSwitchButton })
                Shown.Active(go, false);
            return;
        }
        // In the cage with Japanese text this gives "go_out_jp"; on the map in another language,
        // "go_home".
        Shown.Sprite(sceneMoveButtonSprite, (cage ? "go_out" : "go_home") + (MainManager.Japanese(true) ? "_jp" : ""));
        if (SceneMoveButtonMessage is not null) SceneMoveButtonMessage.nextSceneName = cage ? MapScene : CageScene;
        Shown.Active(sceneMoveButton, MainManager.instance?.catFlag ?? true);
        Shown.Active(fingerSprite, !cage && !NameInputWindow.AlreadyNameInputFlag);

        // Read back from the button, so it must come after the steps that switch it. While help
        // shows, the three buttons below stay hidden; otherwise visiting decides between the
        // return button and the other two.
        var helpShown = IsAlive(helpButton) && helpButton!.ActiveSelf;
        var visiting = links.Visiting();
        Shown.Active(visitButton, cage && !helpShown && !visiting && DiamondShop.VisitButtonActive);
        Shown.Active(visitReturnButton, cage && !helpShown && visiting);
        Shown.Active(strokeRankingButton, cage && !helpShown && !visiting);
    }

    void ApplyHideFlag()
    {
        var hidden = Prefs.GetInt(HideHeaderFlagKey, 0) == 1;
        foreach (var go in hideHeaderObjectList) Shown.Active(go, !hidden);
    }
}
