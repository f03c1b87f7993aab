/*
 * Checks that an ad placement opens its dialog on its own key only, and at most once a second, by
 * feeding single-step key snapshots to the engine.
 */
using Kest.Android.Ad;
using Lumbra.Engine;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Platform;

public sealed class PlacementKeyTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_placement_shows_its_dialog_on_its_own_key_once_a_second_and_listens_to_no_key_by_default()
    {
        app.Start();
        var shown = 0;
        AdController Placement(KeyCode? key)
        {
            var ad = new GameObject("Placement").AddComponent<AdController>();
            ad.adType = AdController.AdType.Dialog;
            ad.onEnable = false;
            // A null key leaves the component's own default in place, which is what the first
            // placement tests.
            if (key is { } k) ad.keyCode = k;
            ad.ShowEvent = _ => shown++;
            return ad;
        }
        void Press(KeyCode key) => app.Runtime!.Step(new InputSnapshot { KeysPressed = [key] });

        Placement(null);
        app.Step();
        Press(KeyCode.F10);
        Assert.Equal(0, shown);

        Placement(KeyCode.F5);
        app.Step();
        Press(KeyCode.F5);
        // The first placement is still in the scene, so a count of 1 also shows that it ignores
        // F5. The press right after is swallowed, and one second later the key works again.
        Assert.Equal(1, shown);
        Press(KeyCode.F5);
        Assert.Equal(1, shown);
        app.Seconds(1f);
        Press(KeyCode.F5);
        Assert.Equal(2, shown);
    }
}
