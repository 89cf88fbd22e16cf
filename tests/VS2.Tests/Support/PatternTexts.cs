using ZanKit.Services.Localization;

namespace VS2.Tests.Support;

/// <summary>Localized texts from a fixed map; a key without text reads as the key itself.</summary>
public sealed class PatternTexts(Dictionary<string, string> texts) : ILocalizationService
{
    public event Action? ELanguageChanged
    {
        add { }
        remove { }
    }

    public IReadOnlyList<LanInfo> SupportedLanguages => [];

    public SystemLanguage CurrentLanguage { get; set; }

    public string GetLocalizedText(string key) => texts.GetValueOrDefault(key, key);

    public void AddContent(string content)
    {
    }

    public Task Start() => Task.CompletedTask;
}
