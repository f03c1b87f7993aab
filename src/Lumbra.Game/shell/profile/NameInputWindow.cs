using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The naming popup: the player's own (house) name, which it asks for by itself once enough stages are cleared,
/// the rename of one dog, and the name of a new-born dog. The die offers a random name in the text language.
/// </summary>
public sealed class NameInputWindow : Behaviour
{
    public const string AlreadyNameInputFlag_SaveKey = "AlreadyNameInputFlag";
    public const int PlayerNameLimit = 10;
    public const int CatNameLimit = 8;

    public InputField? inputName;
    public SpriteView? avaterIcon;
    public MessageWindow? window;
    public Label? titleText;
    public bool catNameFlag;
    public bool babyCatNameFlag;
    public int catNo = -1;
    public int identityNo = -1;
    public string nameWork = "";
    public bool firstOpenFlg;

    public readonly string[] englishName = ["Lucas", "Noah", "Harry", "Davi", "Miguel", "Emma", "Chloe", "Isabella", "Laura", "Maria"];
    public readonly string[] japaneseName = ["パンダ", "ヒマワリ", "ハムスター", "アゲハ", "トトラ", "カタリナ", "エレン", "ペガサス", "タイタン", "アテナ"];

    /// <summary>Runs when a new-born dog was named, before the scene reloads; the dog list hooks its opening here.</summary>
    public static Action? BabyCatNamed { get; set; }

    /// <summary>Whether the player has entered a name; a name kept from an older version counts and is marked.</summary>
    public static bool AlreadyNameInputFlag
    {
        get
        {
            if (SaveData.instance is { } state && !string.IsNullOrEmpty(state.data.userName) && Prefs.GetInt(AlreadyNameInputFlag_SaveKey) == 0)
                Prefs.SetInt(AlreadyNameInputFlag_SaveKey, 1);
            return Prefs.GetInt(AlreadyNameInputFlag_SaveKey) == 1;
        }
        set { }
    }

    static SaveData.Data? Record => SaveData.instance?.data;

    protected override void Start() => FirstOpen();

    protected override void Update()
    {
        if (avaterIcon is null || Record is not { } record) return;
        var name = MyPage.AvatarSprite(record.my_Avatar);
        if (avaterIcon.SpriteName != name) avaterIcon.SpriteName = name;
    }

    /// <summary>Asks for the first name when the player has none and has cleared enough stages; dog instances start empty.</summary>
    public void FirstOpen()
    {
        if (catNameFlag)
        {
            SetInput("");
            SetText();
            return;
        }
        NameInputCheck();
    }

    public void NameInputCheck()
    {
        if (Record is not { } record) return;
        if (AlreadyNameInputFlag && !string.IsNullOrEmpty(record.userName)) return;
        if (record.stageStars.Count < state.settings.DiamondShop.nameInputStage - 1) return;
        SetInput("");
        firstOpenFlg = true;
        SetText();
        window?.Open();
    }

    /// <summary>Renames the player, starting from the current name.</summary>
    public void Open()
    {
        SetInput(Record?.userName ?? "");
        SetText();
        window?.Open();
    }

    /// <summary>Renames one dog, starting from its name.</summary>
    public void OpenCatName(string name, int catNo, int identityNo)
    {
        this.catNo = catNo;
        this.identityNo = identityNo;
        SetInput(name);
        SetText();
        window?.Open();
    }

    /// <summary>
    /// Fills the input with a random name. Only the input changes: the player's name is taken when OK is pressed,
    /// so a suggestion never overwrites a dog's or the player's name by itself.
    /// </summary>
    public void RandomName()
    {
        var names = MainManager.Japanese(false) ? japaneseName : englishName;
        if (inputName is not null) inputName.Value = names[Runtime.Current.Random.Next(names.Length)];
    }

    /// <summary>OK: takes the name (a player's name must have more than spaces), closes and, after a change, saves it.</summary>
    public void SaveUserName()
    {
        var typed = inputName?.Value ?? "";
        if (!catNameFlag && typed.Trim(' ', '\u3000').Length == 0) return;
        window?.Close();
        if (firstOpenFlg) MainManager.instance?.infomanager?.SignUpDialog();
        if (typed != nameWork && SaveData.instance is { } state)
        {
            if (catNameFlag) state.oRMAccess?.UpdateName((int)ORMAccess.CategoryType.Cat, catNo, identityNo, typed);
            else
            {
                state.data.userName = typed;
                MainManager.instance?.InitUserStatus();
                Prefs.SetInt(AlreadyNameInputFlag_SaveKey, 1);
            }
            state.Save();
            nameWork = typed;
        }
        if (!babyCatNameFlag) return;
        BabyCatNamed?.Invoke();
        SceneManager2.instance?.Load(Runtime.Current.Scenes.ActiveScene.Name);
    }

    void SetInput(string name)
    {
        nameWork = name;
        if (inputName is null) return;
        inputName.CharacterLimit = catNameFlag ? CatNameLimit : PlayerNameLimit;
        inputName.Value = name;
    }

    void SetText()
    {
        var japanese = MainManager.Japanese(false);
        if (inputName is not null)
            inputName.DefaultText = catNameFlag
                ? japanese ? "8文字以内で入力してください" : "in 8 characters or less."
                : japanese ? "10文字以内で入力してください" : "in 10 characters or less.";
        if (titleText is null) return;
        var catFeatures = MainManager.instance?.catFlag ?? true;
        titleText.Text = (catNameFlag, babyCatNameFlag, catFeatures, japanese) switch
        {
            (true, true, _, true) => "さっそく名前を決めましょう！",
            (true, false, _, true) => "わんこの名前を決めましょう！",
            (true, _, _, false) => "Please enter dog name",
            (false, _, true, true) => "お家の名前を決めましょう！",
            (false, _, true, false) => "Please enter house name",
            (false, _, false, true) => "名前を決めましょう！",
            _ => "Please enter name",
        };
    }
}
