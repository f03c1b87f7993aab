using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.Android;

/// <summary>
/// Puts the option menu on the menu key (F10) into every scene that answers that key with nothing of its own
/// (the title and the map ask to quit instead). Lives on the kept device object.
/// </summary>
public sealed class OptionMenu : Behaviour
{
    public const string HolderName = "OptionMenu";

    protected override void Awake() => Runtime.Current.Scenes.SceneLoaded += Place;

    protected override void OnDestroy() => Runtime.Current.Scenes.SceneLoaded -= Place;

    void Place(Lumbra.Engine.Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Single || AnswersMenuKey()) return;
        var holder = new GameObject(HolderName);
        holder.AddComponent<OptionMenuAnswers>();
        var menu = holder.AddComponent<AndroidMenuButton>();
        var japanese = UserData.IsJapanese;
        menu.item =
        [
            new AndroidMenuButton.Item
            {
                text = japanese ? "おわる" : "Quit", icon = R.drawable.ic_menu_more,
                target = holder, method = nameof(OptionMenuAnswers.Quit),
            },
            new AndroidMenuButton.Item
            {
                text = japanese ? "とじる" : "Close", icon = R.drawable.ic_menu_more,
                target = holder, method = nameof(OptionMenuAnswers.Close),
            },
        ];
    }

    static bool AnswersMenuKey() =>
        FindObjectsOfType<AndroidButton>(includeInactive: true).Any(b => b.keyCode == KeyCode.F10)
        || FindObjectsOfType<Kestrune.Android.AndroidMenuButton>(includeInactive: true).Count > 0
        || FindObjectsOfType<AndroidMenuButton>(includeInactive: true).Count > 0;
}

/// <summary>The option menu's answers, by name: the quit takes the game's own quit path.</summary>
public sealed class OptionMenuAnswers : Behaviour
{
    public void Quit() => Lumbra.Game.shell.MainManager.instance?.ApplicationQuit();

    public void Close() { }
}
