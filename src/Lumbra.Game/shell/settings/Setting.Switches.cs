using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>The switches of the settings window: each flips its stored value and does what the value means.</summary>
public sealed partial class Setting
{
    public void ToggleMute()
    {
        if (Record is not { } d) return;
        d.muteFlag = !d.muteFlag;
        MainManager.instance?.MuteMusic(d.muteFlag);
    }

    public void ToggleMuteSE()
    {
        if (Record is not { } d) return;
        d.muteSEFlag = !d.muteSEFlag;
        if (MainManager.instance is not { } main) return;
        // The effects are stopped before the mute, which would make the stop skip them.
        if (d.muteSEFlag) main.StopSoundAll();
        main.muteSEFlag = d.muteSEFlag;
    }

    public void ToggleNotification()
    {
        if (Record is { } d) d.notificationFlag = !d.notificationFlag;
    }

    public void ToggleBabyNotification()
    {
        if (Record is { } d) d.babyNotificationFlag = !d.babyNotificationFlag;
    }

    public void TogglePushNotification()
    {
        if (Record is not { } d) return;
        d.pushNotificationFlag = !d.pushNotificationFlag;
        platform.telemetry.GrowthPushComponent.ChangeNotificationFlag();
    }

    /// <summary>On: no vertical sync and 30 frames a second; off: vertical sync again, the rate as it was.</summary>
    public void PowerSaveBattery()
    {
        if (Record is not { } d) return;
        d.powersavingmode = !d.powersavingmode;
        Time.VSyncCount = d.powersavingmode ? 0 : 1;
        if (d.powersavingmode) Time.TargetFrameRate = SaveData.PowerSavingFrameRate;
    }

    public void ToggleNameDisp() => SettingNameDispFlag = !SettingNameDispFlag;

    public void SetJpLanguage() => SetLanguage(MainManager.settingLanguageKey, japanese: true);

    public void SetEnLanguage() => SetLanguage(MainManager.settingLanguageKey, japanese: false);

    public void SetJpButtonLanguage() => SetLanguage(MainManager.settingButtonLanguageKey, japanese: true);

    public void SetEnButtonLanguage() => SetLanguage(MainManager.settingButtonLanguageKey, japanese: false);

    void SetLanguage(string key, bool japanese)
    {
        var buttons = key == MainManager.settingButtonLanguageKey;
        if (MainManager.Japanese(buttons) == japanese) return;
        Prefs.SetInt(key, japanese ? MainManager.languageJapanese : MainManager.languageEnglish);
        // Pictures with words in them (the yard and map buttons among them) take the new language at once too.
        if (japanese) MainManager.instance?.AllSpriteTranslationJapanese(buttons);
        else MainManager.instance?.AllSpriteTranslationEnglish(buttons);
        InitSetting();
        if (!buttons) ChangeLangeage();
        InitLanguage();
        InitButtonLanguage();
    }

    /// <summary>Shows every text of the running scene, also hidden ones, in the language now chosen.</summary>
    public void ChangeLangeage()
    {
        foreach (var caption in FindObjectsOfType<Caption>(includeInactive: true)) caption.Apply();
    }

    public void OpenPlivacyPolicy() => SystemLink.Open("http://" + PolicyHost + PrivacyPolicyPath);

    public void OpenNameInputWindow() => nameInputWindow?.Open();
}
