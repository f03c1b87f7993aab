using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.framework.identity;
using Lumbra.Game.shell;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Economy;

/// <summary>A screen with the header and every economy window on it, over a data folder of its own.</summary>
public sealed class ShopScreen : IDisposable
{
    public readonly AppFixture App = new();
    public readonly List<(string url, Dictionary<string, string> fields)> Posts = [];

    public Header Header => EngineObject.FindObjectOfType<Header>()!;
    public SaveData.Data Data => App.Data;

    /// <summary>A new run in the given country; the record is set up before the screen is built.</summary>
    public ShopScreen Start(string country = "JP", Action<SaveData.Data>? before = null)
    {
        App.Start(s => before?.Invoke(s.data));
        DesktopDeviceData.Register(App.DataPath, country);
        Prefs.SetInt(MainManager.settingLanguageKey, country == "JP" ? 0 : 1);
        Prefs.SetInt(MainManager.settingButtonLanguageKey, country == "JP" ? 0 : 1);
        StateLinks.Post = (url, fields, _, _) => Posts.Add((url, fields.ToDictionary(f => f.field, f => f.value)));
        if (!App.Runtime!.Scenes.IsRegistered("Shops")) App.Runtime.Scenes.Register("Shops", HeaderHost.Build);
        App.Runtime.Scenes.LoadScene("Shops");
        App.Step(2);
        return this;
    }

    public void Open(MessageWindow? window)
    {
        window!.Open();
        App.Step(30);
    }

    public T In<T>(MessageWindow? window) where T : Component => window!.GetComponentInChildren<T>(includeInactive: true)!;

    public static string Shown(Label? label) => label?.Text ?? "";

    public void Dispose() => App.Dispose();
}
