/*
 * Covers the settings window and the support mail form, each in its own class over a StateFixture.
 * SettingTests opens the settings in its constructor, so each test begins with a visible window,
 * flips or changes something and steps the runtime before reading sprites and labels.
 * SupportMailTests switches both languages to English before opening the contact window, because
 * its expected texts are English. Links are not launched but read from SystemLink.Opened.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Tests.State;

namespace Lumbra.Tests.Shell;

/// <summary>The settings window's switches, rows and contact id, and the support mail's account and body.</summary>
public sealed class SettingTests : IDisposable
{
    readonly StateFixture game = new();
    readonly MainManager main;
    readonly ProfileMenu menu;

    public SettingTests()
    {
        game.Start();
        main = new GameObject("Main").AddComponent<MainManager>();
        menu = ProfileMenu.Attach(new GameObject("Screen"), (-180, 340), (180, 340));
        menu.OpenSettings();
        Step();
    }

    public void Dispose() => game.Dispose();

    Setting Setting => menu.setting!;

    /// <summary>
    /// Labels and marks follow the stored values on a later frame, so tests step after a change and
    /// before reading them.
    /// </summary>
    void Step(int steps = 2)
    {
        for (var i = 0; i < steps; i++) game.Runtime!.Step(default);
    }

    [Fact]
    public void Each_switch_flips_its_stored_value_and_its_mark_follows()
    {
        // The values and marks are functions because each must be read again after the flip.
        // markWhenStored says which stored value shows the mark: muteFlag means sound off, so
        // storing true hides the sound mark, while powersavingmode true shows its own.
        var switches = new (Action flip, Func<bool> stored, Func<GameObject?> mark, bool markWhenStored)[]
        {
            (Setting.ToggleMute, () => game.Data.muteFlag, () => Setting.SoundCheckSprite, false),
            (Setting.ToggleMuteSE, () => game.Data.muteSEFlag, () => Setting.SECheckSprite, false),
            (Setting.ToggleNotification, () => game.Data.notificationFlag, () => Setting.lifeNotificationCheckSprite, false),
            (Setting.ToggleBabyNotification, () => game.Data.babyNotificationFlag, () => Setting.babyNotificationCheckSprite, true),
            (Setting.TogglePushNotification, () => game.Data.pushNotificationFlag, () => Setting.pushNotificationCheckSprite, true),
            (Setting.PowerSaveBattery, () => game.Data.powersavingmode, () => Setting.powerSaveBatteryCheckSprite, true),
            (Setting.ToggleNameDisp, () => Setting.SettingNameDispFlag, () => Setting.nameDispCheckSprite, true),
        };
        foreach (var (flip, stored, mark, markWhenStored) in switches)
        {
            var before = stored();
            flip();
            Step();
            Assert.NotEqual(before, stored());
            Assert.Equal(stored() == markWhenStored, mark()!.ActiveSelf);
        }
        // MainManager keeps its own mute flags, which must change along with the saved data.
        Assert.True(main.muteFlag && main.muteSEFlag);
        // Power saving turns vertical sync off and caps the frame rate at 30.
        Assert.Equal((0, 30), (Time.VSyncCount, Time.TargetFrameRate));
        // The fallback of 1 makes sure that a 0 was really written and is not just a missing key.
        Assert.Equal(0, Prefs.GetInt(Setting.SettingNameDispKey, 1));
    }

    [Fact]
    public void Choosing_the_language_already_chosen_changes_nothing_and_the_other_switches_only_its_own()
    {
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageJapanese);
        Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageJapanese);
        Setting.SetJpLanguage();
        Step();
        Assert.Equal("tx_setting_11", Setting.languageLabel!.SpriteName);

        Setting.SetEnLanguage();
        Step();
        // The text language changes the picture, while the name button keeps its Japanese caption
        // because that follows the separate button language.
        Assert.Equal(("tx_setting_10", "確認・変更"), (Setting.languageLabel.SpriteName, Setting.nameInputButtonLabel!.Text));
        Assert.True(Setting.LanguageEnCheckSprite!.ActiveSelf && Setting.ButtonLanguageJpCheckSprite!.ActiveSelf);

        // A button picture in the scene follows the button language at once, and only that language.
        var yardButton = new GameObject("Yard").AddComponent<SpriteView>();
        yardButton.SpriteName = "go_home_jp";
        Setting.SetEnLanguage();
        // Setting the text language must leave button pictures alone.
        Assert.Equal("go_home_jp", yardButton.SpriteName);
        Setting.SetEnButtonLanguage();
        Step();
        // In English the picture name loses its _jp ending, and going back to Japanese restores it
        // without waiting for a frame.
        Assert.Equal(("Change", "go_home"), (Setting.nameInputButtonLabel.Text, yardButton.SpriteName));
        Setting.SetJpButtonLanguage();
        Assert.Equal("go_home_jp", yardButton.SpriteName);
    }

    [Fact]
    public void The_name_input_opened_from_the_settings_stands_in_front_of_them()
    {
        Setting.OpenNameInputWindow();
        Step();
        var name = menu.nameInput!.window!.GetComponent<Panel>()!.Depth;
        // A panel with a higher depth is drawn in front.
        Assert.True(name > Setting.window!.GetComponent<Panel>()!.Depth, "the name input opened behind the settings");
    }

    [Fact]
    public void The_contact_row_is_empty_until_the_player_has_an_id()
    {
        Assert.Equal("", Setting.contactIDLabel!.Text);
        game.Data.resisteredId = "123456789";
        // The window is already open, so the id has to appear through the regular refresh.
        Step();
        Assert.Equal("123456789", Setting.contactIDLabel.Text);
        Assert.StartsWith("・ ", Setting.desLabel!.Text);
    }

    [Fact]
    public void Without_the_dog_features_the_dog_rows_hide_and_the_rows_below_close_up()
    {
        var screen = new GameObject("Other screen");
        // The flag is cleared before this second menu is built; the menu from the constructor was
        // made with the dog features on and must keep all its rows.
        main.catFlag = false;
        var other = ProfileMenu.Attach(screen, (-180, 340), (180, 340)).setting!;
        var rows = other.contentsList;
        // ToList copies the positions before Open moves the rows; a lazy query would read the
        // moved ones.
        var placed = rows.Select(r => r.col!.Transform.LocalPosition).ToList();
        other.Open();
        Step();
        Assert.All(rows.Where(r => r.catOnly), r => Assert.False(r.col!.ActiveSelf));
        // Rows 3 and 6 are hidden, so row 4 takes place 3, row 5 takes place 4 and row 7 takes
        // place 5. Row 2 lies above the gap and stays put.
        Assert.Equal(placed[3], rows[4].col!.Transform.LocalPosition);
        Assert.Equal(placed[4], rows[5].col!.Transform.LocalPosition);
        Assert.Equal(placed[5], rows[7].col!.Transform.LocalPosition);
        Assert.Equal(placed[2], rows[2].col!.Transform.LocalPosition);
        Assert.All(Setting.contentsList, r => Assert.True(r.col!.ActiveSelf));
    }
}

public sealed class SupportMailTests : IDisposable
{
    readonly StateFixture game = new();
    readonly ContactManager mail;

    public SupportMailTests()
    {
        game.Start();
        new GameObject("Main").AddComponent<MainManager>();
        Prefs.SetInt(MainManager.settingLanguageKey, MainManager.languageEnglish);
        Prefs.SetInt(MainManager.settingButtonLanguageKey, MainManager.languageEnglish);
        ContactWindow.Make(new GameObject("Screen")).Open();
        // The contact window needs a few frames before its manager is looked up and used.
        for (var i = 0; i < 3; i++) game.Runtime!.Step(default);
        mail = EngineObject.FindObjectOfType<ContactManager>()!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only the part before the @ counts: another domain is replaced and a missing one is added.
    /// With nothing before the @ there is no account, and the result is null.
    /// </summary>
    [Theory]
    [InlineData("hana@example.org", "hana@gmail.com")]
    [InlineData("hana", "hana@gmail.com")]
    [InlineData("@gmail.com", null)]
    [InlineData("", null)]
    public void The_account_becomes_an_address_of_the_mail_service(string typed, string? address)
    {
        mail.gmailInput!.Value = typed;
        Assert.Equal(address, mail.Account());
    }

    [Fact]
    public void The_mail_carries_the_category_the_template_and_an_empty_id_before_registration()
    {
        Assert.Equal("Purchase", mail.popupLabel!.Text);
        mail.gmailInput!.Value = "hana";
        // The list of opened links is shared, so it is emptied for Assert.Single to count this
        // mail alone.
        SystemLink.Opened.Clear();
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        // A fixed UI culture keeps the mail text independent of the machine's language. The
        // finally block restores it so that later tests are not affected.
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo("en-GB");
        try
        {
            mail.OpenMailer();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }
        // The link is unescaped so that the subject and body can be compared as plain text.
        var link = Uri.UnescapeDataString(Assert.Single(SystemLink.Opened));
        Assert.EndsWith("\nLanguage : English\n", link);
        Assert.StartsWith("mailto:" + ContactManager.MAIL_ADRESS + "?subject=Lumbra 【Purchase】&body=Please enter item name.\n・\n\n---------Please do not change---------\n\n", link);
        // The player has not registered, so the ID line stays in the mail with nothing after the
        // colon.
        Assert.Contains("Gmail    : hana@gmail.com\nID       : \nVer      : ", link);
    }

    [Fact]
    public void A_missing_account_shows_the_error_in_place_of_the_notice()
    {
        // No account has been typed, so this call stops at the error and swaps the two labels.
        mail.OpenMailer();
        Assert.True(mail.errorLabel!.GameObject.ActiveSelf);
        Assert.False(mail.desLabel!.GameObject.ActiveSelf);
        Assert.Equal("Please enter the Gmail.", mail.errorLabel.Text);
    }
}
