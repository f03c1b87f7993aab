/*
 * Builds the settings window row by row and hands the parts that change later to Setting. Make
 * places the rows from the top down, and a helper fills each with its name and its switch, buttons
 * or labels. Taps go out as method names sent to Setting, DeviceChangeCode or ProfileMenu, while
 * marks and labels are stored in Setting's fields, directly or through callbacks. Setting later
 * writes pictures, texts and marks through those fields and skips a field that is null, so a
 * forgotten assignment shows no error.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The settings window, its rows top to bottom, and the takeover and support windows it opens.</summary>
public static class SettingLayout
{
    /// <summary>
    /// The step from one row to the next unless Row gets another height. Row backs are 6 less, so
    /// 32 high, which leaves a gap of 6 between neighbours.
    /// </summary>
    const float RowHeight = 38f;
    const float Top = 284f;
    /// <summary>
    /// The left edge of the picture names, 7 inside the row's left edge at -195.
    /// </summary>
    const float NameX = -188f;
    const float SwitchX = 140f;
    const float Width = 450f;
    // The rows leave a margin of paper on both sides; the switches and buttons stand inside them.
    const float RowWidth = Width - 60f;

    // The row names drawn as pictures are set in this size; the rows named by plain text match them.
    const float NameText = 18f;

    public static Setting Make(Node parent, ProfileMenu menu)
    {
        var holder = parent.Child("Settings");
        var setting = holder.GameObject.AddComponent<Setting>();
        // Made before the rows because the takeover buttons need it as their target.
        var takeover = holder.GameObject.AddComponent<DeviceChangeCode>();
        setting.window = Kit.Window(holder, title: new("せってい", "Settings"), size: (Width, 728), body =>
        {
            var y = Top;
            // Places a row at y, then lowers y by height, so height is the distance to the next
            // row and not a size. The call order is also the order of contentsList, from which
            // Setting.Arrange measures each row's distance to the one above. Eleven steps of 38
            // lead from 284 to -134 for the takeover row; its 112 puts the links at -246, and
            // their 58 puts the contact row at -304.
            Node Row(bool catOnly = false, float height = RowHeight)
            {
                var row = body.Child("Row " + setting.contentsList.Count, (0, y));
                setting.contentsList.Add(new Setting.Contents { col = row.GameObject, catOnly = catOnly });
                y -= height;
                return row;
            }

            SwitchRow(Row(), Words(new("BGM", "Music")), setting, nameof(Setting.ToggleMute), c => setting.SoundCheckSprite = c);
            SwitchRow(Row(), Words(new("効果音", "Sound effects")), setting, nameof(Setting.ToggleMuteSE), c => setting.SECheckSprite = c);
            SwitchRow(Row(), Picture(l => setting.lifeNotificationLabel = l), setting, nameof(Setting.ToggleNotification),
                c => setting.lifeNotificationCheckSprite = c);
            // Without the cat features Arrange hides this row, and the next one moves up from 132
            // to 170, still 38 below the row above.
            SwitchRow(Row(catOnly: true), Picture(l => setting.babyNotificationLabel = l), setting, nameof(Setting.ToggleBabyNotification),
                c => setting.babyNotificationCheckSprite = c);
            SwitchRow(Row(), Picture(l => setting.pushNotificationLabel = l), setting, nameof(Setting.TogglePushNotification),
                c => setting.pushNotificationCheckSprite = c);
            SwitchRow(Row(), Words(new("省電力モード", "Power saving")), setting, nameof(Setting.PowerSaveBattery),
                c => setting.powerSaveBatteryCheckSprite = c);
            SwitchRow(Row(catOnly: true), Picture(l => setting.catNameLabel = l), setting, nameof(Setting.ToggleNameDisp),
                c => setting.nameDispCheckSprite = c);
            LanguageRow(Row(), Picture(l => setting.languageLabel = l), setting, nameof(Setting.SetJpLanguage), nameof(Setting.SetEnLanguage),
                (jp, en) => (setting.LanguageJpCheckSprite, setting.LanguageEnCheckSprite) = (jp, en));
            LanguageRow(Row(), Picture(l => setting.buttonLanguageLabel = l), setting, nameof(Setting.SetJpButtonLanguage),
                nameof(Setting.SetEnButtonLanguage), (jp, en) => (setting.ButtonLanguageJpCheckSprite, setting.ButtonLanguageEnCheckSprite) = (jp, en));
            NameRow(Row(), setting);
            HelpRow(Row(), setting);
            TakeoverRow(Row(height: 112), setting, takeover);
            LinksRow(Row(height: 58), setting, menu);
            ContactRow(Row(), setting);
        });
        TakeoverWindows.Make(holder, takeover);
        setting.help = HelpView.Make(holder, HelpPages.MapHelp, HelpPages.MapSeenKey);
        return setting;
    }

    static Action<Node> Words(Text text) => row =>
        row.Label(text, (NameX + 116, 0), (220, 34), fontSize: NameText).Alignment = TextAlignment.Left;

    /// <summary>
    /// The picture set here lasts until Setting.InitSetting puts in the one for the text language,
    /// which it can do only through the view given to keep.
    /// </summary>
    static Action<Node> Picture(Action<SpriteView> keep) => row =>
    {
        var view = row.Sprite("tx_setting_3", (NameX, 0));
        // Pictures of different widths then all start at NameX, also after a change of language.
        view.Pivot = Pivot.Left;
        keep(view);
    };

    static void SwitchRow(Node row, Action<Node> name, Setting setting, string method, Action<GameObject> keep)
    {
        row.Sprite("list_row", size: (RowWidth, RowHeight - 6));
        name(row);
        // The kept object is the "on" picture alone; Setting.Update shows or hides it from the
        // stored value, so a tap need not touch it.
        keep(ProfileParts.Switch(row, (SwitchX, 0), setting, method));
    }

    static void LanguageRow(Node row, Action<Node> name, Setting setting, string jp, string en, Action<GameObject, GameObject> keep)
    {
        row.Sprite("list_row", size: (RowWidth, RowHeight - 6));
        name(row);
        // Both buttons stay inside the row, the chosen one's mark included.
        var jpButton = row.Button(Tone.Second, "日本語", (44, 0), (88, 36)).Sends(setting, jp);
        var enButton = row.Button(Tone.Second, "English", (140, 0), (88, 36)).Sends(setting, en);
        // The order matters: the Japanese mark goes first, as the callers assign the pair by
        // position.
        keep(Check(jpButton), Check(enButton));
    }

    /// <summary>The chosen language's mark sits on its own button's corner, so it cannot be read as the neighbour's.</summary>
    static GameObject Check(Button button)
    {
        // Reaches 51 right of the button's centre, so on the English button at 140 it ends at 191,
        // inside the row's edge at 195.
        var mark = new Node(button.GameObject).Sprite("checkmark", (40, 18), (22, 22));
        mark.Depth = button.Face.Depth + 2;
        return mark.GameObject;
    }

    static void NameRow(Node row, Setting setting)
    {
        row.Sprite("list_row", size: (RowWidth, RowHeight - 6));
        Picture(l => setting.nameInputLabel = l)(row);
        var change = row.Button(Tone.Confirm, new("確認・変更", "Change"), (116, 0), (150, 36)).Sends(setting, nameof(Setting.OpenNameInputWindow));
        // Kept because InitSetting rewrites this caption, following the button language and not
        // the text language.
        setting.nameInputButtonLabel = change.CaptionLabel;
    }

    static void HelpRow(Node row, Setting setting)
    {
        row.Sprite("list_row", size: (RowWidth, RowHeight - 6));
        Picture(l => setting.helpLabel = l)(row);
        row.Button(Tone.Confirm, new("ヘルプを見る", "Read help"), (116, 0), (150, 36)).Sends(setting, nameof(Setting.OpenHelp));
    }

    static void TakeoverRow(Node row, Setting setting, DeviceChangeCode takeover)
    {
        // The row's origin is near its top: this back runs from 19 above it to 95 below, within
        // the 112 that Make reserves.
        row.Sprite("list_row", (0, -38), (RowWidth, 114));
        var devices = row.Sprite("takeover_devices", (-148, -30), (84, 42));
        devices.Type = SpriteDrawType.Simple;
        // Both labels start without text; InitSetting fills them and fills them again when a
        // language changes.
        setting.deviceChangeCodeTitleLabel = ProfileParts.Plain(row, (46, -2), (280, 30));
        setting.deviceChangeCodeDesLabel = ProfileParts.Plain(row, (44, -38), (290, 42), 15);
        row.Button(Tone.Gold, new("コード発行", "Get code"), (-36, -74), (140, 36)).Sends(takeover, nameof(DeviceChangeCode.DeviceLoadChangeCode));
        row.Button(Tone.Confirm, new("コード入力", "Enter code"), (114, -74), (140, 36)).Sends(takeover, nameof(DeviceChangeCode.OpenChangeWindow));
    }

    static void LinksRow(Node row, Setting setting, ProfileMenu menu)
    {
        // Goes to the menu and not to Setting, since ProfileMenu makes the support window on first
        // use.
        row.Button(Tone.Second, new("お問い合わせ", "Contact us"), (-100, -26), (190, 44)).Sends(menu, nameof(ProfileMenu.OpenContact));
        row.Button(Tone.Second, new("プライバシーポリシー", "Privacy policy"), (100, -26), (190, 44)).Sends(setting, nameof(Setting.OpenPlivacyPolicy));
    }

    static void ContactRow(Node row, Setting setting)
    {
        // Setting.ShowContact writes this caption only once the record holds an id, so a player
        // without one sees no caption beside an empty value.
        setting.desLabel = ProfileParts.Plain(row, (-100, -8), (190, 28), 18);
        setting.contactIDLabel = ProfileParts.Plain(row, (100, -8), (200, 28), 18);
    }
}
