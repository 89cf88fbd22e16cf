/*
 * Checks how LoadingScene.DownloadText puts the progress into the localized pattern, with
 * OnePattern as the localization service answering every key with the same text. The service is
 * held statically, so Dispose clears it after each case.
 */
using VS2.Shell;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.Shell;

public sealed class LoadingSceneTextTests : IDisposable
{
    /// <summary>
    /// 0.375 must read 37.50 %. An unclosed brace and an index without an argument are both
    /// patterns that string.Format rejects, and they must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Downloading {0}", 0.375, "Downloading 37.50 %")]
    [InlineData("Downloading {0", 0.375, "Downloading {0")]
    [InlineData("Downloading {1}", 1.0, "Downloading {1}")]
    public void TheDownloadLineShowsTheProgressAndABrokenPatternAsItStands(string pattern, double progress, string expected)
    {
        ZanServices.LocalizationService = new OnePattern(pattern);

        Assert.Equal(expected, LoadingScene.DownloadText(progress));
    }

    public void Dispose() => ZanServices.LocalizationService = null;

    private sealed class OnePattern(string pattern) : ILocalizationService
    {
        public event Action? ELanguageChanged
        {
            add { }
            remove { }
        }

        public IReadOnlyList<LanInfo> SupportedLanguages => [];

        public SystemLanguage CurrentLanguage { get; set; }

        public string GetLocalizedText(string key) => pattern;

        public void AddContent(string content)
        {
        }

        public Task Start() => Task.CompletedTask;
    }
}
