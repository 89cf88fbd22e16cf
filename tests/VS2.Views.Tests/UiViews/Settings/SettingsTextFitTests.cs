/*
 * Checks that texts stay within their space, in each settings view alone and in a main panel with
 * the settings open over it. The first test hands the fixture's language check a function that
 * opens the view; the second keeps its views open, changes the language itself and collects the
 * problems. Both open views through Open.
 */
using VS2.Views.Tests.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Settings;
using ZanKit.Services.Localization;
using ZanKit.Views;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.Settings;

/// <summary>The settings' views fit their texts in every language, and so does every main panel under them as the language changes live.</summary>
public sealed class SettingsTextFitTests : SettingsFixture
{
    [Theory]
    [InlineData(nameof(UiSettingPopView))]
    [InlineData(nameof(UiLanguageListPopView))]
    [InlineData(nameof(UiAboutPopupView))]
    public void EachViewFitsItsTextsInEveryLanguage(string view)
    {
        Login.Player.IsTester = true;
        // Makes the id 38 characters long, six of prefix and 32 GUID digits, against ten for the
        // fixture's default id.
        Login.Player.PlayerId = "local-" + Guid.Empty.ToString("N");
        AssertTextsFitInEveryLanguage(() => view switch
        {
            nameof(UiSettingPopView) => Open<UiSettingPopView>(v => v.SetupView(Game)),
            nameof(UiLanguageListPopView) => Open<UiLanguageListPopView>(v => v.SetupView()),
            _ => Open<UiAboutPopupView>(_ => { }),
        });
    }

    [Theory]
    [InlineData(IndexBuilding)]
    [InlineData(IndexPlanet)]
    [InlineData(IndexCard)]
    [InlineData(IndexStarGate)]
    [InlineData(IndexShip)]
    [InlineData(IndexShop)]
    public void SwitchingTheLanguageLiveKeepsEveryTextOfAnOpenPanelAndTheSettingsInside(int tab)
    {
        var bar = this.ShowMainTabs(tab);
        var settings = Open<UiSettingPopView>(v => v.SetupView(Game));
        // Gathered across the languages and asserted once, so a failing run lists each problem
        // with its language code.
        var problems = new List<string>();

        foreach (var shipped in Localization.SupportedLanguages)
        {
            // As the language list does it: the open views rewrite themselves.
            Localization.CurrentLanguage = shipped.Language;
            // Texts are measured only after the rewritten views have settled.
            StepUntilSettled(bar.SceneObject);
            var code = LanInfo.GetLanCode(shipped.Language);
            TextFit.Collect(bar.SceneObject, TabNames[tab], code, problems);
            TextFit.Collect(settings.SceneObject, nameof(UiSettingPopView), code, problems);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private T Open<T>(Action<T> setup)
        where T : ZanUiPopView
    {
        var view = ZanView.CreateInstance<T>();
        setup(view);
        Scene.PopOutView(view);
        StepUntilShown<T>();
        StepUntilSettled(view.SceneObject);
        return view;
    }
}
