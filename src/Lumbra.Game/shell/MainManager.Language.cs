using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The two language choices: the text language picks every text of a Japanese and English pair, the button
/// language picks button captions. Both are 0 for Japanese and 1 for English; an absent choice reads as Japanese.
/// </summary>
public sealed partial class MainManager
{
    public const string settingLanguageKey = "Setting_Language_Key";
    public const string settingButtonLanguageKey = "Setting_Language_Button_Key";
    public const int languageJapanese = 0;
    public const int languageEnglish = 1;

    public bool GetLanguageIsJapanese(bool buttonCheckFlag) => Japanese(buttonCheckFlag);

    public static bool Japanese(bool buttonCheckFlag) =>
        Prefs.GetInt(buttonCheckFlag ? settingButtonLanguageKey : settingLanguageKey, languageJapanese) == languageJapanese;

    /// <summary>The device's country: the one the program was given, else the one of the locale.</summary>
    public static string Country =>
        GameBoot.Settings.Country ?? System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName.ToUpperInvariant();

    /// <summary>Writes both choices when absent: Japanese on a device in Japan, else English.</summary>
    public static void InitPrefs()
    {
        var value = Country == "JP" ? languageJapanese : languageEnglish;
        foreach (var key in new[] { settingLanguageKey, settingButtonLanguageKey })
            if (!Prefs.HasKey(key)) Prefs.SetInt(key, value);
    }
}
