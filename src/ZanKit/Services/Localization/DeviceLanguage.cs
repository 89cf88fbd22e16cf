namespace ZanKit.Services.Localization;

/// <summary>
/// The user's language from the locale variables (LC_ALL, then LC_MESSAGES, then LANG); the application runs
/// in the invariant culture, so the culture cannot tell it.
/// </summary>
public static class DeviceLanguage
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    // Locale codes whose language the table writes with another code, or that name a script or a region.
    private static readonly Dictionary<string, SystemLanguage> Aliases = new(StringComparer.Ordinal)
    {
        ["be"] = SystemLanguage.Belarusian,
        ["he"] = SystemLanguage.Hebrew,
        ["id"] = SystemLanguage.Indonesian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
    };

    public static SystemLanguage Current => FromEnvironment(Environment.GetEnvironmentVariable);

    public static SystemLanguage FromEnvironment(Func<string, string?> read)
    {
        foreach (var variable in Variables)
        {
            if (read(variable) is { Length: > 0 } locale)
            {
                return FromLocale(locale);
            }
        }

        return SystemLanguage.Unknown;
    }

    /// <summary>Reads a locale such as "de_DE.UTF-8" or "zh_TW"; "C", "POSIX" and unknown codes are Unknown.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('-', '_').ToLowerInvariant();
        var parts = name.Split('_');
        var language = parts[0];
        if (language == "zh")
        {
            return IsTraditional(parts) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }

        if (Aliases.TryGetValue(language, out var alias))
        {
            return alias;
        }

        return language.Length == 2 ? LanInfo.GetLanByCode(language) : SystemLanguage.Unknown;
    }

    private static bool IsTraditional(string[] parts) =>
        parts.Length > 1 && parts[1] is "tw" or "hk" or "mo" or "hant";
}
