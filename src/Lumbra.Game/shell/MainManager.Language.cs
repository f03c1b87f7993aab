using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The two language choices: the text language picks every text of a Japanese and English pair, the button
/// language picks button captions and button pictures. Both are 0 for Japanese and 1 for English; an absent
/// choice reads as Japanese. Pictures with words in them come in pairs, switched by the two tables below.
/// </summary>
public sealed partial class MainManager
{
    public const string settingLanguageKey = "Setting_Language_Key";
    public const string settingButtonLanguageKey = "Setting_Language_Button_Key";
    public const int languageJapanese = 0;
    public const int languageEnglish = 1;

    /// <summary>Pictures with text in them: row 0 Japanese, row 1 English; a column pairs one picture.</summary>
    public static readonly string[][] spriteTable =
    [
        ["help_vip_jp", "logo_30_jp"],
        ["help_vip_en", "logo_30"],
    ];

    /// <summary>Button pictures in both languages; column 25 repeats column 0.</summary>
    public static readonly string[][] spriteButtonTable =
    [
        ["achieve_jp", "event_jp", "event_explanation_jp", "event_present_jp", "event_ranking_jp", "go_home_jp", "go_out_jp",
            "logo_1_jp", "logo_3_jp", "logo_4_jp", "logo_13_jp", "logo_14_jp", "logo_15_jp", "logo_20_jp", "logo_24_jp",
            "logo_28_jp", "logo_29_jp", "logo_32_jp", "logo_33_jp", "logo_34_jp", "logo_36_jp", "logo_37_jp", "logo_40_jp",
            "menu_jp", "shop_jp", "achieve_jp", "goods_shop_jp", "bt_visit_jp", "dog_ranking_jp", "icon_rival_jp",
            "bt_arena_jp", "bt_beginnermission_jp"],
        ["achieve", "event", "event_explanation", "event_present", "event_ranking", "go_home", "go_out",
            "logo_1", "logo_3", "logo_4", "logo_13", "logo_14", "logo_15", "logo_20", "logo_24",
            "logo_28", "logo_29", "logo_32", "logo_33", "logo_34", "logo_36", "logo_37", "logo_40",
            "menu", "shop", "achieve", "goods_shop", "bt_visit", "dog_ranking", "icon_rival_en",
            "bt_arena_en", "bt_beginnermission_en"],
    ];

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

    /// <summary>The defaults, then every picture to the chosen languages: text pictures and button pictures apart.</summary>
    public void AllSpriteTranslationInit()
    {
        InitPrefs();
        CheckAndChangeSpriteTable(Japanese(false), spriteTable);
        CheckAndChangeSpriteTable(Japanese(true), spriteButtonTable);
    }

    public void AllSpriteTranslationJapanese(bool buttonFlag)
    {
        InitPrefs();
        CheckAndChangeSpriteTable(true, buttonFlag ? spriteButtonTable : spriteTable);
    }

    public void AllSpriteTranslationEnglish(bool buttonFlag)
    {
        InitPrefs();
        CheckAndChangeSpriteTable(false, buttonFlag ? spriteButtonTable : spriteTable);
    }

    /// <summary>Every picture made, shown or not, whose name is in the other language's row takes its pair.</summary>
    public static void CheckAndChangeSpriteTable(bool toJapanese, string[][] table)
    {
        var sprites = EngineObject.FindObjectsOfType<SpriteView>(includeInactive: true);
        if (sprites.Count == 0) return;
        var from = table[toJapanese ? languageEnglish : languageJapanese];
        var to = table[toJapanese ? languageJapanese : languageEnglish];
        foreach (var sprite in sprites) ChangeSprite(sprite, from, to);
    }

    static void ChangeSprite(SpriteView sprite, string[] from, string[] to)
    {
        var column = Array.IndexOf(from, sprite.SpriteName);
        if (column >= 0) sprite.SpriteName = to[column];
    }

    public string GetFacebookButtonLabel() => Japanese(true) ? "友達招待" : "Invitation";

    public string GetTweetButtonLabel() => Japanese(true) ? "つぶやく" : "Tweet";

    /// <summary>Whether the picture's current name is one the content holds; avatars and icons fall back otherwise.</summary>
    public static bool IsValidSpriteName(SpriteView sprite) => Runtime.Current.Content.HasSprite(sprite.SpriteName);
}
