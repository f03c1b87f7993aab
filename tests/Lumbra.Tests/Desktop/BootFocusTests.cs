using System.Diagnostics;
using Lumbra.Desktop;
using Lumbra.Engine;
using Lumbra.Tests.Journeys;

namespace Lumbra.Tests.Desktop;

/// <summary>
/// The window opens, and gains focus, while the game boots on a thread of its own. Told at once, the focus walked
/// the behaviours while the boot was still adding them, and one start in some seventy ended there.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BootFocusTests
{
    sealed class FocusProbe : Behaviour
    {
        public static volatile bool Booting;
        public readonly List<(bool Focused, bool Booting)> Heard = [];

        protected override void OnApplicationFocus(bool focused)
        {
            lock (Heard) Heard.Add((focused, Booting));
        }
    }

    [Fact]
    public void Focus_gained_while_the_game_boots_reaches_the_game_once_the_boot_is_done()
    {
        using var display = XDisplay.Open();
        var folder = Path.Combine(Path.GetTempPath(), "lumbra-boot-focus-" + Guid.NewGuid().ToString("N"));
        FocusProbe? probe = null;
        Runtime Engine() => new(new EngineOptions
        {
            ContentRoot = Path.Combine(Path.GetTempPath(), "lumbra-no-content"),
            DataPath = folder,
            ScreenWidth = 96,
            ScreenHeight = 160,
        });
        void Boot(Runtime runtime)
        {
            FocusProbe.Booting = true;
            probe = new GameObject("probe").AddComponent<FocusProbe>();
            // The game goes on making its objects for a while as the window opens.
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                new GameObject("part").AddComponent<FocusProbe>();
                Thread.Sleep(1);
            }
            FocusProbe.Booting = false;
        }
        WindowThread.Turn.Wait();
        try
        {
            using (var window = WindowDriver.Open(Engine, 96, 160, WindowThread.On(display.Name), Boot))
            {
                window.Step();
                window.Step();
            }
            Assert.NotNull(probe);
            lock (probe.Heard)
            {
                Assert.NotEmpty(probe.Heard);
                Assert.DoesNotContain(probe.Heard, h => h.Booting);
                Assert.True(probe.Heard[0].Focused);
            }
        }
        finally
        {
            WindowThread.Turn.Release();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
