using KS.Purchase;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.device;

/// <summary>Copies a text for the player to paste elsewhere.</summary>
public interface IClipboard
{
    void Copy(string text);
}

/// <summary>Tells the player something while the game is not in front: after a delay, unless cancelled first.</summary>
public interface INoticeService
{
    void Schedule(string title, string text, TimeSpan delay);
    void CancelAll();
}

/// <summary>The device's screen: kept awake while the game runs.</summary>
public interface IDeviceScreen
{
    void KeepAwake();
}

/// <summary>
/// The services of the device under the game, one set per run. The game's own stand-ins serve until the program
/// around it hands in its own (the desktop's clipboard and window notices); tests put in failing ones.
/// </summary>
public static class DeviceServices
{
    static readonly RunScoped<Func<bool>> reachable = new(() => static () => true);
    static readonly RunScoped<IStoreService> store = new(() => new SheetStore());
    static readonly RunScoped<IClipboard> clipboard = new(() => new KeptClipboard());
    static readonly RunScoped<INoticeService> notices = new(() => new LoggedNotices());
    static readonly RunScoped<IDeviceScreen> screen = new(() => new AwakeScreen());

    /// <summary>Whether any network can be reached; the game's own server always counts as reachable.</summary>
    public static Func<bool> NetworkReachable { get => reachable.Value; set => reachable.Value = value; }

    public static IStoreService Store { get => store.Value; set => store.Value = value; }

    public static IClipboard Clipboard { get => clipboard.Value; set => clipboard.Value = value; }

    public static INoticeService Notices { get => notices.Value; set => notices.Value = value; }

    public static IDeviceScreen Screen { get => screen.Value; set => screen.Value = value; }

    /// <summary>A clipboard of the run alone, where the program gives none.</summary>
    public sealed class KeptClipboard : IClipboard
    {
        public string Text { get; private set; } = "";
        public void Copy(string text) => Text = text;
    }

    /// <summary>Notices without a window to show them: the log keeps what would have been told.</summary>
    public sealed class LoggedNotices : INoticeService
    {
        public void Schedule(string title, string text, TimeSpan delay) => Log.Info($"Notice in {delay.TotalSeconds:0} s: {title}");
        public void CancelAll() { }
    }

    /// <summary>A screen the game cannot dim: nothing to do.</summary>
    public sealed class AwakeScreen : IDeviceScreen
    {
        public void KeepAwake() { }
    }
}
