using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.shell;

namespace Kest.Android;

/// <summary>
/// Asks before the app ends: on its key it shows the device's alert, in Japanese on a device in Japan (whatever
/// the game's language), and the answer "Positive" takes the game's quit path.
/// </summary>
public class AndroidButtonDialogQuit : AndroidButton
{
    public AlertDialog.Paramater jp = new();
    public AlertDialog.Paramater us = new();

    protected override void Awake()
    {
        jp = Question("確認", "アプリを終了しますか？", "はい", "いいえ");
        us = Question("Check", "App Exit?", "Yes", "No");
    }

    AlertDialog.Paramater Question(string title, string message, string yes, string no) =>
        new(R.drawable.ic_dialog_alert, title, message,
            new AlertDialog.Paramater.Button(yes, GameObject, nameof(Positive), ""), null,
            new AlertDialog.Paramater.Button(no, GameObject, nameof(Negative), ""), null);

    public override void Execute() => AlertDialog.Show(UserData.CountryCode.ToLowerInvariant() == "jp" ? jp : us);

    public virtual void Positive() => MainManager.instance?.ApplicationQuit();

    public void Negative() { }
}

/// <summary>The game's quit dialog; its answer does the same as the base's.</summary>
public sealed class AndroidButtonDialogQuitCustom : AndroidButtonDialogQuit
{
    public override void Positive() => MainManager.instance?.ApplicationQuit();
}
