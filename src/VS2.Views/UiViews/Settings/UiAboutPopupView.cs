/*
 * Runs the about popup once its template is built: Awake ties each button to a handler that opens
 * one fixed address through UrlOpener, then fills in the texts. The version lines and the terms
 * caption are composed in Refresh, which runs once at the start and again whenever the language
 * changes. The controls come from the template, so they must be set before Awake runs.
 */
using Engine.Platform;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

/// <summary>The versions of the game and its data, the policy documents and the game's community pages.</summary>
public sealed partial class UiAboutPopupView : UiBasePopView
{
    [TemplateRef] public Text TextVer { get; set; } = null!;

    [TemplateRef] public Text TextDataVer { get; set; } = null!;

    [TemplateRef] public Text TextTerms { get; set; } = null!;

    [TemplateRef] public Button BtnPrivacy { get; set; } = null!;

    [TemplateRef] public Button BtnTerms { get; set; } = null!;

    [TemplateRef] public Button BtnSocialFacebook { get; set; } = null!;

    [TemplateRef] public Button BtnSocialTwitter { get; set; } = null!;

    [TemplateRef] public Button BtnSocialInstagram { get; set; } = null!;

    [TemplateRef] public Button BtnSocialDiscord { get; set; } = null!;

    [TemplateRef] public Button BtnSocialReddit { get; set; } = null!;

    /// <summary>
    /// The handlers are static because they need nothing from the popup: each passes a constant
    /// from Global on, and the popup stays open.
    /// </summary>
    public static void HandleBtnPrivacy() => UrlOpener.Open(Global.LINK_PRIVACY);

    public static void HandleBtnTerms() => UrlOpener.Open(Global.LINK_TERMS_OF_SERVICE);

    public static void HandleBtnSocialFacebook() => UrlOpener.Open(Global.LINK_SOCIAL_FACEBOOK);

    public static void HandleBtnSocialTwitter() => UrlOpener.Open(Global.LINK_SOCIAL_TWITTER);

    public static void HandleBtnSocialInstagram() => UrlOpener.Open(Global.LINK_SOCIAL_INSTAGRAM);

    public static void HandleBtnSocialDiscord() => UrlOpener.Open(Global.LINK_SOCIAL_DISCORD);

    public static void HandleBtnSocialReddit() => UrlOpener.Open(Global.LINK_SOCIAL_REDDIT);

    protected override void Awake()
    {
        base.Awake();
        BtnPrivacy.OnClick.AddListener(HandleBtnPrivacy);
        BtnTerms.OnClick.AddListener(HandleBtnTerms);
        BtnSocialFacebook.OnClick.AddListener(HandleBtnSocialFacebook);
        BtnSocialTwitter.OnClick.AddListener(HandleBtnSocialTwitter);
        BtnSocialInstagram.OnClick.AddListener(HandleBtnSocialInstagram);
        BtnSocialDiscord.OnClick.AddListener(HandleBtnSocialDiscord);
        BtnSocialReddit.OnClick.AddListener(HandleBtnSocialReddit);
        // Listening only covers later switches, so the Refresh after it is what fills the texts
        // the first time.
        ListenLanguageChanged();
        Refresh();
    }

    protected override void OnLanguageChanged() => Refresh();

    private void Refresh()
    {
        // The localized pattern receives the app version as its first argument and the build code
        // as its second; translations have to keep to that order.
        TextVer.Value = Utils.SafeFormat("FORMAT_APP_VERSION".L(), Utils.GetAppVersion(), BuildVerLoader.BuildCode);
        TextDataVer.Value = Utils.SafeFormat("FORMAT_DATA_VERSTION".L(), Global.DATA_VERSION);
        TextTerms.Value = "TEXT_TERMS_LINK".L();
    }
}
