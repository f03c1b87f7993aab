using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The settings window: music, effects, three notices, power saving, dog names, the text and button languages,
/// the name input, the privacy policy, the takeover and the contact id. Every mark is redrawn each frame from
/// the stored value, so the window always shows the real state. The record's switches reach storage with its
/// next save.
/// </summary>
public sealed partial class Setting : Behaviour
{
    public const string SettingNameDispKey = "SettingNameDispKey";
    public const string PrivacyPolicyPath = "/policy.html";

    /// <summary>One row of the window, top to bottom.</summary>
    public sealed class Contents
    {
        public GameObject? col;
        public bool catOnly;
        public bool androidOnly;
        public bool delete;
        public Vector3 distance;
    }

    /// <summary>The label pictures by text language: (Japanese, English).</summary>
    static readonly (Func<Setting, SpriteView?> label, string jp, string en)[] LabelSprites =
    [
        (s => s.lifeNotificationLabel, "tx_setting_5", "tx_setting_3"),
        (s => s.buttonLanguageLabel, "tx_setting_9", "tx_setting_8"),
        (s => s.languageLabel, "tx_setting_11", "tx_setting_10"),
        (s => s.nameInputLabel, "tx_setting_13", "tx_setting_12"),
        (s => s.catNameLabel, "tx_setting_15", "tx_setting_14"),
        (s => s.helpLabel, "tx_setting_17", "tx_setting_16"),
        (s => s.babyNotificationLabel, "tx_setting_19", "tx_setting_18"),
        (s => s.pushNotificationLabel, "tx_setting_21", "tx_setting_20"),
    ];

    public MessageWindow? window;
    public SpriteView? lifeNotificationLabel, babyNotificationLabel, pushNotificationLabel, languageLabel, buttonLanguageLabel;
    public SpriteView? nameInputLabel, catNameLabel, helpLabel;
    public Label? nameInputButtonLabel;
    public GameObject? SoundCheckSprite, SECheckSprite, lifeNotificationCheckSprite, babyNotificationCheckSprite;
    public GameObject? pushNotificationCheckSprite, powerSaveBatteryCheckSprite, nameDispCheckSprite;
    public GameObject? LanguageJpCheckSprite, LanguageEnCheckSprite, ButtonLanguageJpCheckSprite, ButtonLanguageEnCheckSprite;
    public Label? deviceChangeCodeTitleLabel, deviceChangeCodeDesLabel;
    public Label? desLabel, contactIDLabel;
    public NameInputWindow? nameInputWindow;
    /// <summary>The map's help, opened from the help row.</summary>
    public HelpManager? help;
    public List<Contents> contentsList = [];
    public bool create;

    static string? policyHost;

    /// <summary>
    /// The host of the publisher's site, where the privacy policy is. Unless set, the game server's own host, which
    /// serves the page out of the box: it listens on a port chosen at start, so no fixed address would reach it.
    /// </summary>
    public static string PolicyHost
    {
        get => policyHost ?? (Uri.TryCreate(framework.requests.ServerAddress.Base, UriKind.Absolute, out var server) ? server.Authority : "");
        set => policyHost = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>Whether the dog list shows each dog's name.</summary>
    public static bool SettingNameDispFlag
    {
        get => Prefs.GetInt(SettingNameDispKey, 1) == 1;
        set => Prefs.SetInt(SettingNameDispKey, value ? 1 : 0);
    }

    static SaveData.Data? Record => SaveData.instance?.data;
    static bool CatFeatures => MainManager.instance?.catFlag ?? true;

    protected override void Start()
    {
        InitSetting();
        InitLanguage();
        InitButtonLanguage();
    }

    public void Open() => window?.Open();

    public void Close() => window?.Close();

    public void OpenHelp() => help?.OpenHelp();

    public void InitSetting()
    {
        var japanese = MainManager.Japanese(false);
        foreach (var (label, jp, en) in LabelSprites)
            if (label(this) is { } view)
            {
                view.SpriteName = japanese ? jp : en;
                view.MakePixelPerfect();
            }
        if (nameInputButtonLabel is not null) nameInputButtonLabel.Text = MainManager.Japanese(true) ? "確認・変更" : "Change";
        if (deviceChangeCodeTitleLabel is not null) deviceChangeCodeTitleLabel.Text = japanese ? "データ引き継ぎ" : "Game data at device change";
        if (deviceChangeCodeDesLabel is not null)
            deviceChangeCodeDesLabel.Text = japanese
                ? "機種変更を行う際に、ゲームデータを引き継いでプレイすることができます。"
                : "Game data is preserved. User can continue playing after changing device model!";
        if (create) return;
        create = true;
        Arrange();
    }

    /// <summary>Closes the rows up over the hidden ones, each keeping its spacing to the row above it.</summary>
    void Arrange()
    {
        if (CatFeatures && contentsList.All(c => !c.delete)) return;
        for (var k = contentsList.Count - 1; k >= 1; k--)
            if (contentsList[k].col is { } row && contentsList[k - 1].col is { } above)
                contentsList[k].distance = row.Transform.LocalPosition - above.Transform.LocalPosition;
        var first = contentsList.FirstOrDefault()?.col?.Transform.LocalPosition ?? Vector3.Zero;
        Vector3? previous = null;
        foreach (var row in contentsList)
        {
            if (row.col is null) continue;
            var visible = !row.delete && (!row.catOnly || CatFeatures);
            row.col.SetActive(visible);
            if (!visible) continue;
            var at = previous is { } p ? p + row.distance : first;
            row.col.Transform.LocalPosition = at;
            previous = at;
        }
    }

    protected override void Update()
    {
        if (Record is { } d)
        {
            Mark(SoundCheckSprite, !d.muteFlag);
            Mark(SECheckSprite, !d.muteSEFlag);
            Mark(lifeNotificationCheckSprite, !d.notificationFlag);
            Mark(babyNotificationCheckSprite, d.babyNotificationFlag);
            Mark(pushNotificationCheckSprite, d.pushNotificationFlag);
            Mark(powerSaveBatteryCheckSprite, d.powersavingmode);
            ShowContact(d.resisteredId);
        }
        Mark(nameDispCheckSprite, SettingNameDispFlag);
        InitLanguage();
        InitButtonLanguage();
    }

    static void Mark(GameObject? check, bool on)
    {
        if (check is not null && check.ActiveSelf != on) check.SetActive(on);
    }

    void ShowContact(string? id)
    {
        if (contactIDLabel is null) return;
        if (string.IsNullOrEmpty(id))
        {
            if (contactIDLabel.Text.Length > 0) contactIDLabel.Text = "";
            return;
        }
        if (contactIDLabel.Text != id) contactIDLabel.Text = id;
        if (desLabel is null) return;
        var des = MainManager.Japanese(false) ? "・ お問い合わせID" : "・ Contact ID";
        if (desLabel.Text != des) desLabel.Text = des;
    }

    public void InitLanguage()
    {
        var japanese = MainManager.Japanese(false);
        Mark(LanguageJpCheckSprite, japanese);
        Mark(LanguageEnCheckSprite, !japanese);
    }

    public void InitButtonLanguage()
    {
        var japanese = MainManager.Japanese(true);
        Mark(ButtonLanguageJpCheckSprite, japanese);
        Mark(ButtonLanguageEnCheckSprite, !japanese);
    }
}
