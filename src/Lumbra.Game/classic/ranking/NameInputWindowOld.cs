using Lumbra.Engine;
using Lumbra.Game.framework.identity;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.classic.ranking;

/// <summary>
/// Asks once per installation for the name the rankings show: at its first frame, unless a name was ever entered
/// (in the classic or the main game), it opens with the current name in its field.
/// </summary>
public sealed class NameInputWindowOld : Behaviour
{
    public InputField? inputName;
    public MessageWindow? window;
    public Label? text;

    protected override void Start()
    {
        if (Prefs.GetInt(NameInputWindow.AlreadyNameInputFlag_SaveKey, 0) == 1) return;
        if (inputName is not null) inputName.Value = SaveData.instance?.data.userName ?? "";
        Shown.Set(text, UserData.CountryCode == "JP" ? "名前を入力してください" : "Please enter your name");
        window?.Open();
    }

    /// <summary>OK: the name goes to the record, the server and the ranking's own field.</summary>
    public void SaveUserName()
    {
        var typed = inputName?.Value ?? "";
        if (Runtime.Current.Scenes.ActiveScene.Name == RankingManagerOld.SceneName
            && FindObjectOfType<RankingManagerOld>() is { uiInput: { } field })
            field.Value = typed;
        window?.Close();
        if (SaveData.instance is not { } state) return;
        state.data.userName = typed;
        state.Save();
        MainManager.instance?.InitUserStatus();
        Prefs.SetInt(NameInputWindow.AlreadyNameInputFlag_SaveKey, 1);
    }

    public static NameInputWindowOld Make(Node parent)
    {
        var holder = parent.Child("Name input old");
        var name = holder.GameObject.AddComponent<NameInputWindowOld>();
        name.window = Kit.Window(holder, title: new("なまえ", "Name"), size: (420, 340), body =>
        {
            name.text = ProfileParts.Plain(body, (0, 60), (360, 40));
            name.inputName = ProfileParts.TextBox(body, (0, -10), (320, 64), NameInputWindow.PlayerNameLimit);
            body.Button(Tone.Confirm, at: (0, -100)).Sends(name, nameof(SaveUserName));
        });
        return name;
    }
}

/// <summary>Mirrors the text of one label on another, every frame.</summary>
public sealed class InputNameOld : Behaviour
{
    public Label? uiLabel;
    public Label? textMesh;

    protected override void Update()
    {
        if (uiLabel is not null && textMesh is not null && textMesh.Text != uiLabel.Text) textMesh.Text = uiLabel.Text;
    }
}
