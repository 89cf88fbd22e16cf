/*
 * Looks up texts by key in a selectable language and announces each change of it.
 */
namespace ZanKit.Services.Localization;

public interface ILocalizationService : IZanService
{
    event Action ELanguageChanged;

    IReadOnlyList<LanInfo> SupportedLanguages { get; }

    SystemLanguage CurrentLanguage { get; set; }

    string GetLocalizedText(string key);

    void AddContent(string content);
}
