/*
 * Gives the language set by the game, or else one matched from the system culture's name, with
 * Unspecified standing for no choice and for no match.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Framework.Settings;

/// <summary>The language in which the game speaks: the system's, until another is set.</summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    public Language Language
    {
        // Setting Unspecified therefore returns to the system's language, which may itself be
        // Unspecified.
        get => field == Language.Unspecified ? SystemLanguage : field;
        set;
    }

    public static Language SystemLanguage => LanguageOf(Application.SystemLanguage);

    /// <summary>Accepts a language's exact name, and no number.</summary>
    public static bool TryParse(string? name, out Language language)
    {
        // Without a match Find gives the enum's zero value, Unspecified, so null, "english" and
        // "3" all fail.
        language = Array.Find(Enum.GetValues<Language>(), each => each.ToString() == name);
        return language != Language.Unspecified;
    }

    /// <summary>
    /// The order of the Chinese cases matters: zh-TW and zh-Hant-HK stop at the first, while zh,
    /// zh-CN and zh-Hans-HK fall to the second.
    /// </summary>
    static Language LanguageOf(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        ["en", ..] => Language.English,
        ["fr", ..] => Language.French,
        ["de", ..] => Language.German,
        ["it", ..] => Language.Italian,
        ["ja", ..] => Language.Japanese,
        ["ko", ..] => Language.Korean,
        ["pt", ..] => Language.Portuguese,
        ["ru", ..] => Language.Russian,
        ["es", ..] => Language.Spanish,
        ["th", ..] => Language.Thai,
        ["vi", ..] => Language.Vietnamese,
        _ => Language.Unspecified,
    };
}
