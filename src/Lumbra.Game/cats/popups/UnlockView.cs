/*
 * Builds the popup's widgets in code and wires them to an UnlockManager, which later fills and
 * opens them. The manager is added first, because the body callback stores the widgets it creates
 * in the manager's fields and both buttons send their presses to it by method name.
 */
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;

namespace Lumbra.Game.cats;

/// <summary>The announcement popup: a title picture, the item's picture and name, a short text, OK and the stroke button.</summary>
public static class UnlockView
{
    static readonly (float w, float h) Size = (440, 460);
    const float ButtonY = -160f;

    public static UnlockManager Make(Node root)
    {
        var holder = root.Child("Announcement");
        var unlock = holder.GameObject.AddComponent<UnlockManager>();
        unlock.iconOf = (kind, item) => BuyDiamondWindow.IconName((BuyDiamondWindow.Category)kind, item);
        unlock.unlockWindow = Kit.Window(holder, new("おしらせ", "News"), Size, body =>
        {
            unlock.unlockTitleSprite = body.Sprite("tx_achieve", (0, 150));
            unlock.unlockTitleSprite.GameObject.SetActive(false);
            unlock.unlockItemSprite = body.Sprite("battle", (0, 60));
            unlock.unlockItemName = YardParts.Value(body, (0, -30), (390, 36), 26);
            unlock.unlockPowerText = YardParts.Value(body, (0, -86), (395, 64), 22);
            unlock.okButton = body.Button(Tone.Confirm, "OK", (0, ButtonY), (180, 64)).Sends(unlock, nameof(UnlockManager.Close)).GameObject;
            // Starts hidden, 100 to the right of OK's place. UnlockCat shows it and moves OK 100
            // to the left, so the two 180-wide buttons stand 200 apart with a gap of 20.
            unlock.strokeButton = YardParts.Hidden(body.Button(Tone.Play, new("なでる", "Pat"), (100, ButtonY), (180, 64))
                .Sends(unlock, nameof(UnlockManager.GoCage)).GameObject);
        });
        return unlock;
    }
}
