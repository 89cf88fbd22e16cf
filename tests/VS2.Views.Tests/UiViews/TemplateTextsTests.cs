/*
 * Opens the consent pop-up, switches the language and compares its title and button with the new
 * translations.
 */
using VS2.Views.UiViews.Privacy;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.UiViews;

/// <summary>Templates bind their texts to keys: a change of language rewrites a view that is open.</summary>
public sealed class TemplateTextsTests : ViewFixture
{
    [Theory]
    [InlineData("ru")]
    [InlineData("zh-hans")]
    public void AnOpenPopUpsTextsFollowTheLanguage(string language)
    {
        var consent = PopOut<UiPrivacyPopView>();
        var english = (consent.TextTitle!.Value, Label(consent.BtnAgree));

        SetLanguage(language);
        Step();

        Assert.Equal(("POP_TITLE_PRIVACY".L(), "TEXT_AGREE".L()), (consent.TextTitle.Value, Label(consent.BtnAgree)));
        // Rules out a false pass: if a key had the same text in both languages, the comparison
        // above would hold without any rewrite.
        Assert.NotEqual(english, (consent.TextTitle.Value, Label(consent.BtnAgree)));
    }

    private static string Label(Engine.Ui.Widgets.Button button) => button.GetComponentInChildren<Engine.Ui.Widgets.Text>()!.Value;
}
