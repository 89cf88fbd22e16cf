/*
 * Covers the localization service from table parsing to language choice, switching and lookup, and
 * the mapping between language codes, locales and SystemLanguage values. Loaded supplies a service
 * with the shared table but does not start it; a test that needs a current language awaits Start
 * first. Saved choices go through a memory preference store, which the tests also write and read
 * directly.
 */
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Localization;

public sealed class ZanLocalizationServiceTests : IsolatedServices
{
    /// <summary>
    /// The table mixes awkward cases: "zh" is not a known code and its column is dropped, "ZH-HANS"
    /// is accepted in upper case, one row has a blank key, and BYE has a cell for English only.
    /// </summary>
    private const string Texts = "key\ten\tzh\tZH-HANS\tfr\n" +
                                 "key\tstring\tstring\tstring\tstring\n" +
                                 "HELLO\tHello\tni hao\t你好\tBonjour\n" +
                                 "\tskipped\tskipped\tskipped\tskipped\n" +
                                 "BYE\tBye\n";

    private readonly MemoryPreferenceStore _prefs = new();

    public ZanLocalizationServiceTests()
    {
        // The service is never handed _prefs; building a loop over the store is what connects the
        // two, so the instance itself need not be kept.
        _ = new EngineLoop(_prefs, Path.GetTempPath());
    }

    [Fact]
    public void TableColumnsBecomeLanguagesInOrderAndUnknownCodesAreSkipped()
    {
        // The service is not started here: AddContent alone fills SupportedLanguages.
        var service = Loaded(SystemLanguage.Unknown);

        Assert.Equal(
            [SystemLanguage.English, SystemLanguage.ChineseSimplified, SystemLanguage.French],
            service.SupportedLanguages.Select(l => l.Language));
        Assert.Equal("简体中文", service.SupportedLanguages[1].DisplayString);
    }

    /// <summary>
    /// A saved value of -1 stands for no saved choice. A saved language the table lacks goes
    /// straight to the first column: with Korean saved and a French device the result is English,
    /// although French is available.
    /// </summary>
    [Theory]
    [InlineData(-1, SystemLanguage.French, SystemLanguage.French)]
    [InlineData(-1, SystemLanguage.German, SystemLanguage.English)]
    [InlineData((int)SystemLanguage.ChineseSimplified, SystemLanguage.French, SystemLanguage.ChineseSimplified)]
    [InlineData((int)SystemLanguage.Korean, SystemLanguage.French, SystemLanguage.English)]
    public async Task StartTakesTheSavedChoiceThenTheDeviceThenTheFirstColumn(int saved, SystemLanguage device, SystemLanguage chosen)
    {
        if (saved >= 0)
        {
            _prefs.SetInt(ZanLocalizationService.PersistLanguageKey, saved);
        }

        var service = Loaded(device);
        await service.Start();

        Assert.Equal(chosen, service.CurrentLanguage);
    }

    [Fact]
    public async Task SwitchingTellsListenersBeforeTheChoiceIsStored()
    {
        var service = Loaded(SystemLanguage.English);
        await service.Start();
        var heard = new List<string>();
        // The handler records the text and the stored number at the moment of the event, which
        // shows that lookups already use French while the preference still holds English.
        service.ELanguageChanged += () => heard.Add($"{service.GetLocalizedText("HELLO")} stored:{_prefs.GetInt(ZanLocalizationService.PersistLanguageKey)}");

        service.CurrentLanguage = SystemLanguage.French;
        // Repeating the current language and asking for one the table lacks are both ignored, so a
        // single event is heard and French stays stored.
        service.CurrentLanguage = SystemLanguage.French;
        service.CurrentLanguage = SystemLanguage.Japanese;

        Assert.Equal([$"Bonjour stored:{(int)SystemLanguage.English}"], heard);
        Assert.Equal((int)SystemLanguage.French, _prefs.GetInt(ZanLocalizationService.PersistLanguageKey));
    }

    [Fact]
    public async Task MissingKeyGivesItsMarkerAndAWarning()
    {
        var service = Loaded(SystemLanguage.English);
        await service.Start();
        // The L() extension is called on a bare string and finds its service through ZanServices,
        // so the service has to be published first.
        ZanServices.LocalizationService = service;

        Assert.Equal("Bye", "BYE".L());
        service.CurrentLanguage = SystemLanguage.French;
        // A key that exists without a French cell gives an empty string and no warning; only an
        // unknown key gives the "K_" marker, which is why Single holds below.
        Assert.Equal("", "BYE".L());
        Assert.Equal("K_NOPE", "NOPE".L());
        // The range keeps the first 52 characters, exactly the length of the expected text, so
        // whatever follows in the warning is not compared.
        Assert.Equal("ZanLocalizationService Key not found NOPE lan:French", LogRecorder.Warnings.Single()[..52]);
    }

    [Theory]
    [InlineData("key\ten\tEN\nkey\tstring\tstring\nA\ta\tb\n", "the language English (column \"EN\") appears twice")]
    [InlineData("key\ten\nkey\tstring\nA\ta\nA\tb\n", "line 4: key \"A\" appears twice")]
    public void DuplicateLanguageOrKeyFailsTheWholeTable(string table, string message)
    {
        var service = new ZanLocalizationService(() => SystemLanguage.English);
        // A good German table goes in first, so the last assertion can show that a rejected table
        // adds none of its languages and leaves earlier content in place.
        service.AddContent("key\tde\nkey\tstring\nA\tHallo\n");

        var failure = Assert.Throws<InvalidDataException>(() => service.AddContent(table));

        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
        Assert.Equal([SystemLanguage.German], service.SupportedLanguages.Select(l => l.Language));
    }

    [Fact]
    public async Task TableWithoutLanguagesFailsTheStartClearly()
    {
        var service = new ZanLocalizationService(() => SystemLanguage.English);
        // Empty content is accepted at this point; the lack of languages only surfaces when Start
        // has to choose one.
        service.AddContent("");

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(service.Start);
        Assert.Contains("no language column", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after "@" do not affect the result. For Chinese
    /// the region decides the script: CN gives simplified and TW traditional. "C" and "POSIX" name
    /// no language.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("he_IL", SystemLanguage.Hebrew)]
    [InlineData("pt_BR.utf8@euro", SystemLanguage.Portuguese)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    public void DeviceLanguageComesFromTheLocale(string locale, SystemLanguage language) =>
        Assert.Equal(language, DeviceLanguage.FromLocale(locale));

    [Fact]
    public void LocaleVariablesAreReadInPriorityOrder()
    {
        // An empty LC_ALL counts as unset, so LC_MESSAGES is used and wins over LANG.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "", ["LC_MESSAGES"] = "ja_JP", ["LANG"] = "fr_FR" };

        Assert.Equal(SystemLanguage.Japanese, DeviceLanguage.FromEnvironment(name => env.GetValueOrDefault(name)));
    }

    /// <summary>
    /// A bare "zh" is refused because it does not say which script is meant, and the header word
    /// "key" must not pass for a language.
    /// </summary>
    [Theory]
    [InlineData("ZH-HANT", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Unknown)]
    [InlineData("key", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("by", SystemLanguage.Belarusian)]
    public void CodesReadFromTheTable(string code, SystemLanguage language) => Assert.Equal(language, LanInfo.GetLanByCode(code));

    /// <summary>
    /// Going from language to code always yields something: plain Chinese maps to the simplified
    /// code, while Unknown and the out-of-list value 99 fall back to "en".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh-hans")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData((SystemLanguage)99, "en")]
    public void CodesGivenForALanguage(SystemLanguage language, string code) => Assert.Equal(code, LanInfo.GetLanCode(language));

    /// <summary>
    /// The language is not chosen until the caller awaits Start, so preferences can still be set
    /// before that.
    /// </summary>
    private ZanLocalizationService Loaded(SystemLanguage device)
    {
        var service = new ZanLocalizationService(() => device);
        service.AddContent(Texts);
        return service;
    }
}
