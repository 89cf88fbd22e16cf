/*
 * Ties each language to its table code and display name through one fixed array. Find goes from
 * language to entry by position, and GetLanByCode goes from code to language by scanning. A
 * language without an entry gets the code "en" and the name "Unknown"; a code without an entry
 * gives SystemLanguage.Unknown.
 */
namespace ZanKit.Services.Localization;

/// <summary>A language of the texts table and the name it is shown by.</summary>
public sealed class LanInfo
{
    /// <summary>
    /// The order is part of the data: Find uses the enum's number as the index, so the entry at
    /// index 10, English, answers for the language numbered 10. Inserting or moving a line shifts
    /// the answers for the languages after it. A null table code keeps an entry from being found by
    /// code.
    /// </summary>
    private static readonly LanguageEntry[] Entries =
    [
        new(SystemLanguage.Afrikaans, "af", "af", "Unknown"),
        new(SystemLanguage.Arabic, "ar", "ar", "Unknown"),
        new(SystemLanguage.Basque, "eu", "eu", "Unknown"),
        new(SystemLanguage.Belarusian, "by", "by", "Unknown"),
        new(SystemLanguage.Bulgarian, "bg", "bg", "Unknown"),
        new(SystemLanguage.Catalan, "ca", "ca", "Unknown"),
        new(SystemLanguage.Chinese, null, "zh-hans", "中文"),
        new(SystemLanguage.Czech, "cs", "cs", "Unknown"),
        new(SystemLanguage.Danish, "da", "da", "Unknown"),
        new(SystemLanguage.Dutch, "nl", "nl", "Unknown"),
        new(SystemLanguage.English, "en", "en", "English"),
        new(SystemLanguage.Estonian, "et", "et", "Unknown"),
        new(SystemLanguage.Faroese, "fo", "fo", "Unknown"),
        new(SystemLanguage.Finnish, "fi", "fi", "Unknown"),
        new(SystemLanguage.French, "fr", "fr", "Français"),
        new(SystemLanguage.German, "de", "de", "Deutsch"),
        new(SystemLanguage.Greek, "el", "el", "Unknown"),
        new(SystemLanguage.Hebrew, "iw", "iw", "Unknown"),
        new(SystemLanguage.Hungarian, "hu", "hu", "Unknown"),
        new(SystemLanguage.Icelandic, "is", "is", "Unknown"),
        new(SystemLanguage.Indonesian, "in", "in", "Bahasa Indonesia"),
        new(SystemLanguage.Italian, "it", "it", "Italiano"),
        new(SystemLanguage.Japanese, "ja", "ja", "日本語"),
        new(SystemLanguage.Korean, "ko", "ko", "한국어"),
        new(SystemLanguage.Latvian, "lv", "lv", "Unknown"),
        new(SystemLanguage.Lithuanian, "lt", "lt", "Unknown"),
        new(SystemLanguage.Norwegian, "no", "no", "Unknown"),
        new(SystemLanguage.Polish, "pl", "pl", "Polski"),
        new(SystemLanguage.Portuguese, "pt", "pt", "Português"),
        new(SystemLanguage.Romanian, "ro", "ro", "Unknown"),
        new(SystemLanguage.Russian, "ru", "ru", "Русский"),
        new(SystemLanguage.SerboCroatian, "sh", "sh", "Unknown"),
        new(SystemLanguage.Slovak, "sk", "sk", "Unknown"),
        new(SystemLanguage.Slovenian, "sl", "sl", "Unknown"),
        new(SystemLanguage.Spanish, "es", "es", "Español"),
        new(SystemLanguage.Swedish, "sv", "sv", "Unknown"),
        new(SystemLanguage.Thai, "th", "th", "Unknown"),
        new(SystemLanguage.Turkish, "tr", "tr", "Unknown"),
        new(SystemLanguage.Ukrainian, "uk", "uk", "Unknown"),
        new(SystemLanguage.Vietnamese, "vi", "vi", "Unknown"),
        new(SystemLanguage.ChineseSimplified, "zh-hans", "zh-hans", "简体中文"),
        new(SystemLanguage.ChineseTraditional, "zh-hant", "zh-hant", "繁體中文"),
        new(SystemLanguage.Unknown, null, "en", "Unknown"),
    ];

    public LanInfo(SystemLanguage language)
    {
        Language = language;
        DisplayString = GetDisplayString(language);
    }

    public SystemLanguage Language { get; }

    public string DisplayString { get; }

    /// <summary>The language whose table code is the lower-cased code exactly; anything else is Unknown.</summary>
    public static SystemLanguage GetLanByCode(string code)
    {
        // "DE" becomes "de" and gives German, while "de-DE" matches no entry and gives Unknown. A
        // header such as "key" is Unknown too, which is how AddContent tells language columns from
        // others.
        var lower = code.ToLowerInvariant();
        foreach (var entry in Entries)
        {
            // The lower-cased code is not null, so entries with a null table code cannot match;
            // "zh-hans" therefore gives ChineseSimplified and not Chinese.
            if (entry.TableCode == lower)
            {
                return entry.Language;
            }
        }

        return SystemLanguage.Unknown;
    }

    public static string GetDisplayString(SystemLanguage lan) => Find(lan)?.DisplayString ?? "Unknown";

    /// <summary>
    /// Chinese answers "zh-hans" here although it has no table code.
    /// </summary>
    public static string GetLanCode(SystemLanguage lang) => Find(lang)?.Code ?? "en";

    private static LanguageEntry? Find(SystemLanguage lan)
    {
        // The number may come from a cast and lie outside the array: with 43 entries, 0 to 42 are
        // valid, and -1 or 43 gives null, which the callers turn into their defaults.
        var index = (int)lan;
        return index >= 0 && index < Entries.Length ? Entries[index] : null;
    }

    /// <summary>
    /// TableCode is compared with column names; Code is what GetLanCode hands out and is present
    /// even where TableCode is null.
    /// </summary>
    private sealed record LanguageEntry(SystemLanguage Language, string? TableCode, string Code, string DisplayString);
}
