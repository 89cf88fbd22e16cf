/*
 * Keeps one dictionary of texts per language and answers lookups from the current one. AddContent
 * has to run before Start, which chooses among the loaded languages and throws when there are
 * none. The CurrentLanguage setter is the only place that switches: it swaps the dictionary,
 * raises the event and saves the choice, and Start goes through it too.
 */
using Engine.Storage;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Logging;

namespace ZanKit.Services.Localization;

/// <summary>
/// Every shown text, by key, in the current language. The language is the player's saved choice, else the
/// device's, else the table's first; a change tells the listeners and is remembered.
/// </summary>
public sealed class ZanLocalizationService : ZanBaseService, ILocalizationService
{
    public const string PersistLanguageKey = "__ZanLanguageRecords__";

    private const string KeyColumn = "key";

    /// <summary>
    /// Holds the same languages as _lanMaps but in the order they were added, which decides the
    /// fallback in Start.
    /// </summary>
    private readonly List<LanInfo> _supportedLanguages = [];
    private readonly Dictionary<SystemLanguage, Dictionary<string, string>> _lanMaps = [];
    private readonly Func<SystemLanguage> _deviceLanguage;
    /// <summary>
    /// Null until the first language is set; the getter shows that as Unknown.
    /// </summary>
    private SystemLanguage? _currentLanguage;
    private Dictionary<string, string>? _currentTexts;

    public ZanLocalizationService(Func<SystemLanguage>? deviceLanguage = null)
    {
        // The function is called only in Start and only without a saved choice, so the environment
        // is not read here.
        _deviceLanguage = deviceLanguage ?? (() => DeviceLanguage.Current);
    }

    public event Action? ELanguageChanged;

    /// <summary>Who hears the next change of language.</summary>
    public IReadOnlyList<Delegate> LanguageChangedListeners => ELanguageChanged?.GetInvocationList() ?? [];

    public IReadOnlyList<LanInfo> SupportedLanguages => _supportedLanguages;

    /// <summary>Setting a language that the table lacks, or the current one, does nothing.</summary>
    public SystemLanguage CurrentLanguage
    {
        get => _currentLanguage ?? SystemLanguage.Unknown;
        set
        {
            if (value == _currentLanguage || !_lanMaps.TryGetValue(value, out var texts))
            {
                return;
            }

            // Both fields change before the event, because listeners such as L10NText fetch their
            // new text while it is being raised.
            _currentLanguage = value;
            _currentTexts = texts;
            ELanguageChanged?.Invoke();
            Preferences.SetInt(PersistLanguageKey, (int)value);
        }
    }

    public string GetLocalizedText(string key)
    {
        if (_currentTexts is not null && _currentTexts.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Warning($"{nameof(ZanLocalizationService)} Key not found {key} lan:{CurrentLanguage}");
        return LocalizationText.Missing(key);
    }

    /// <summary>
    /// Adds the languages and texts of a texts table. A language already present, or a key given twice, fails
    /// the whole table before anything of it is added.
    /// </summary>
    public void AddContent(string content)
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(content);
        var rows = reader.GetDicts();
        var columns = reader.Rows.Count > 0 ? reader.Rows[0] : [];

        var added = new List<(SystemLanguage Language, Dictionary<string, string> Texts)>();
        foreach (var column in columns)
        {
            // The key column and other headers that are no language code are skipped. Case does
            // not count, so "de" and "DE" are the same language and fail as a duplicate.
            var language = LanInfo.GetLanByCode(column);
            if (language == SystemLanguage.Unknown)
            {
                continue;
            }

            if (_lanMaps.ContainsKey(language) || added.Exists(a => a.Language == language))
            {
                throw new InvalidDataException($"Table 'texts': the language {language} (column \"{column}\") appears twice");
            }

            added.Add((language, ReadColumn(reader, rows, column)));
        }

        // The shared collections are touched only after each column has been read, so an exception
        // above leaves them unchanged.
        foreach (var (language, texts) in added)
        {
            _supportedLanguages.Add(new LanInfo(language));
            _lanMaps.Add(language, texts);
        }
    }

    public override async Task Start()
    {
        await base.Start();
        if (_supportedLanguages.Count == 0)
        {
            throw new InvalidOperationException("The texts table has no language column, so no language can be chosen");
        }

        // -1 stands for no saved choice, and only then is the device asked. A saved language that
        // the table lacks falls to the first one, not to the device's.
        var chosen = (SystemLanguage)Preferences.GetInt(PersistLanguageKey, -1);
        if ((int)chosen == -1)
        {
            chosen = _deviceLanguage();
        }

        // The setter also saves this choice, so a device or fallback language counts as the saved
        // one at the next start.
        CurrentLanguage = _lanMaps.ContainsKey(chosen) ? chosen : _supportedLanguages[0].Language;
    }

    private static Dictionary<string, string> ReadColumn(ZanTsvReader reader, List<TsvRow> rows, string column)
    {
        var texts = new Dictionary<string, string>(rows.Count, StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows with a missing or blank key are skipped and do not count as duplicates.
            if (!rows[i].TryGetValue(KeyColumn, out var key) || string.IsNullOrWhiteSpace(key))
            {
                continue;
            }

            // A row without a cell in this column is stored as "", so its lookup gives an empty
            // text, not the "K_" placeholder. Keys are compared ordinally: "Title" and "title" are
            // two keys.
            if (!texts.TryAdd(key, rows[i].TryGetValue(column, out var text) ? text : ""))
            {
                throw new InvalidDataException($"Table 'texts', line {reader.DataRowLine(i)}: key \"{key}\" appears twice");
            }
        }

        return texts;
    }
}
