/*
 * Loads the shipped texts table into the localization service and checks the language it settles
 * on. The content is added before the service starts.
 */
using Engine.Hosting;
using Engine.Storage;
using VS2.Tests.Support;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;

namespace VS2.Tests.Infos;

public sealed class ShippedTextsTests : IsolatedServices
{
    [Fact]
    public async Task TheShippedTextsTableLoadsWithEnglishFirst()
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), Path.GetTempPath());
        var assets = new ZanAssetsService(Path.GetTempPath());
        await assets.Start();
        // The system language is reported as Unknown, so English has to come from the service's
        // own choice and not from the machine running the test.
        var localization = new ZanLocalizationService(() => SystemLanguage.Unknown);

        localization.AddContent(assets.LoadTsvText("texts"));
        await localization.Start();

        Assert.Equal(SystemLanguage.English, localization.CurrentLanguage);
        Assert.Contains(localization.SupportedLanguages, l => l.Language == SystemLanguage.ChineseSimplified);
        Assert.Empty(LogRecorder.Errors);
    }
}
