/*
 * Checks how UnlockManager lays out its announcement when the same popup is used again for dogs
 * and achievements. The scene builder wires the buttons and the title by hand, then one test makes
 * four announcements in a row, because each must undo what the one before it left behind.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Cats;

public sealed class UnlockPopupTests
{
    [Fact]
    public void The_ok_button_stands_beside_the_stroke_button_at_every_new_dog_and_the_title_shows_only_over_an_achievement()
    {
        var engine = new EngineFixture();
        UnlockManager? unlock = null;
        engine.Runtime.Scenes.Register("Announce", _ =>
        {
            unlock = new GameObject("Announcement").AddComponent<UnlockManager>();
            unlock.okButton = new GameObject("OK");
            unlock.okButton.Transform.LocalPosition = new Vector3(0, -160, 0);
            unlock.strokeButton = new GameObject("Pat");
            unlock.unlockTitleSprite = new GameObject("Title").AddComponent<SpriteView>();
            unlock.unlockTitleSprite.GameObject.SetActive(false);
            unlock.iconOf = (_, _) => "";
        });
        engine.Runtime.Scenes.LoadScene("Announce");
        engine.Step();

        unlock!.UnlockCat(2);
        // A second dog in a row shows that the button is set to -100, not moved by -100 each time,
        // which would give -200.
        unlock.UnlockCat(5);
        Assert.Equal(new Vector3(-100, -160, 0), unlock.okButton!.Transform.LocalPosition);
        Assert.True(unlock.strokeButton!.ActiveSelf);
        Assert.False(unlock.unlockTitleSprite!.GameObject.ActiveSelf);

        unlock.UnlockAchieve(21, 1, 1);
        Assert.Equal(new Vector3(0, -160, 0), unlock.okButton.Transform.LocalPosition);
        Assert.False(unlock.strokeButton.ActiveSelf);
        Assert.True(unlock.unlockTitleSprite.GameObject.ActiveSelf);

        unlock.UnlockCat(3);
        Assert.False(unlock.unlockTitleSprite.GameObject.ActiveSelf);
    }
}
