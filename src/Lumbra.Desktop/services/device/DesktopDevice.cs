using System.Diagnostics;
using Lumbra.Engine;
using Lumbra.Game.platform.device;

namespace Lumbra.Desktop.services.device;

/// <summary>The desktop's own device services for the game: the system clipboard, the window's notices and a screen kept awake.</summary>
static class DesktopDevice
{
    public static void Register(LumbraWindow window)
    {
        DeviceServices.Clipboard = new SdlClipboard();
        DeviceServices.Notices = new WindowNotices(window);
        DeviceServices.Screen = new SdlScreen();
    }

    sealed unsafe class SdlClipboard : IClipboard
    {
        public void Copy(string text)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
            fixed (byte* p = bytes)
                if (Sdl.SetClipboardText(p) != 0) throw new IOException("The system clipboard did not take the text.");
        }
    }

    sealed unsafe class SdlScreen : IDeviceScreen
    {
        public void KeepAwake() => Sdl.DisableScreenSaver();
    }

    /// <summary>Flash until the player looks at the window.</summary>
    const int FlashUntilFocused = 2;

    /// <summary>
    /// A notice counts its delay in real time while the window is minimised (the game itself stands still then);
    /// when it is due, the window's title carries the notice and the window asks for attention. Coming back to
    /// the game cancels it (the game does so on resume) and gives the title back. A notice ends with the program.
    /// </summary>
    sealed unsafe class WindowNotices : INoticeService
    {
        const string PlainTitle = "Lumbra";
        readonly LumbraWindow window;
        readonly Stopwatch watch = new();
        (string title, string text, TimeSpan delay)? waiting;
        bool told;

        public WindowNotices(LumbraWindow window)
        {
            this.window = window;
            window.HostTick += Tick;
        }

        public void Schedule(string title, string text, TimeSpan delay)
        {
            waiting = (title, text, delay);
            watch.Restart();
        }

        public void CancelAll()
        {
            waiting = null;
            if (!told) return;
            told = false;
            window.Window.Title = PlainTitle;
        }

        void Tick(bool minimized)
        {
            if (waiting is not { } notice || !minimized || watch.Elapsed < notice.delay) return;
            waiting = null;
            told = true;
            window.Window.Title = notice.title + ": " + notice.text;
            if (Sdl.FlashWindow != null) Sdl.FlashWindow(window.Window.Handle, FlashUntilFocused);
            Log.Info("A notice was told in the window's title.");
        }
    }
}
