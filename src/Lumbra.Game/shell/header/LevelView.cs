/*
 * Builds the level-up window and the unlock window and wires both to a LevelUpManager, which fills
 * in their texts and sprites later. Closing the first window leads to CheckUnlock, which may open
 * the second. Finish, which hides the manager's panel, is listed on both windows.
 */
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The level-up popup (levels, reward) and the popup of what the new level opens.</summary>
public static class LevelView
{
    /// <summary>What levels open, as this game has them.</summary>
    static readonly LevelUpManager.LevelUnlock[] Unlocks =
    [
        new() { level = Header.HardMapLevel, textJp = "ハードマップであそべるようになったよ！", textEn = "The hard map is open!", spriteNameJp = "bt_switch_hard", spriteNameEn = "bt_switch_hard" },
    ];

    public static void Make(Node root, LevelUpManager manager)
    {
        // AddRange appends to whatever the manager already lists, and CheckUnlock takes the first
        // entry for a level, so an earlier entry of the same level wins.
        manager.levelUnlockList.AddRange(Unlocks);
        manager.levelUpWindow = Kit.Window(root, new("レベルアップ！", "Level up!"), (400, 360), body =>
        {
            manager.levelText = body.Label("", (0, 90), (340, 50), TextLook.OnPaper, 34f);
            manager.itemSprite = body.Sprite("coin", (-50, 10));
            manager.itemSprite.Size = new System.Numerics.Vector2(56, 56);
            manager.itemNumText = body.Label("", (40, 10), (140, 40), TextLook.OnPaper, Look.TitleText);
            body.Button(Tone.Confirm, "OK", (0, -100), (180, 64)).Sends(manager, nameof(LevelUpManager.Close));
        });
        // CheckUnlock must stand before Finish: when the new level opens something it empties this
        // list, and the panel is then left to the Finish on the unlock window's own list.
        manager.levelUpWindow.closeFinishMethodList.Add(new Kest.CallMethod(manager.GameObject, nameof(LevelUpManager.CheckUnlock)));
        manager.levelUpWindow.closeFinishMethodList.Add(new Kest.CallMethod(manager.GameObject, nameof(LevelUpManager.Finish)));
        manager.levelUpUnlockWindow = Kit.Window(root, new("あたらしいあそび", "Now open"), (400, 360), body =>
        {
            manager.unlockItemSprite = body.Sprite("bt_switch_hard", (0, 60));
            body.Button(Tone.Confirm, "OK", (0, -100), (180, 64)).Sends(manager, nameof(LevelUpManager.CloseUnlock));
        });
        // Starts empty because CheckUnlock writes the unlock's text through textMesh.
        manager.levelUpUnlockWindow.textMesh = new kit.Node(manager.levelUpUnlockWindow.window!).Label("", (0, -20), (340, 70));
        manager.levelUpUnlockWindow.closeFinishMethodList.Add(new Kest.CallMethod(manager.GameObject, nameof(LevelUpManager.Finish)));
    }
}
