/*
 * Drives the settings pop-up through a chain of tour steps: seven languages are set straight on
 * the localization service, with a capture after each, then the language list and the about page
 * are opened by their buttons. The language in force at the start is held in a field across the
 * steps and set back before the list opens, so the later captures are taken in it.
 */
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace ScreenTour.Stops;

/// <summary>The settings from the display's gear, in every shipped language, then the language list and about.</summary>
internal sealed class SettingsStops : ITourStops
{
    private SystemLanguage _language;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitFor("BtnSetting")
            .Run("remember the language", () => _language = Localization().CurrentLanguage)
            .Tap("BtnSetting")
            .WaitFor("UiSettingPopView/BtnAbout")
            .Wait(20);
        foreach (var code in new[] { "en", "zh-hans", "ja", "ru", "de", "fr", "es" })
        {
            tour.Run("switch to " + code, () => Localization().CurrentLanguage = LanInfo.GetLanByCode(code))
                .Wait(3)
                .Capture("settings-" + code);
        }

        // The lambda reads the field only when it is invoked, after the first Run step has filled
        // it; the steps before this one leave "es" set.
        tour.Run("back to the tour's language", () => Localization().CurrentLanguage = _language)
            .Tap("UiSettingPopView/BtnLanguage")
            .WaitFor("UiLanguageListPopView/Languages")
            .Wait(20)
            .Capture("settings-languages")
            .Key(Engine.Input.Key.Escape)
            .Wait(10)
            .Tap("UiSettingPopView/BtnAbout")
            .WaitFor("UiAboutPopupView/BtnSocialReddit")
            .Wait(20)
            .Capture("settings-about")
            .Key(Engine.Input.Key.Escape)
            .Wait(10)
            .Key(Engine.Input.Key.Escape)
            .Wait(20);
    }

    private static ILocalizationService Localization() =>
        ZanServices.LocalizationService ?? throw new InvalidOperationException("The game runs without its texts");
}
