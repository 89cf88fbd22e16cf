using Engine.Platform;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

/// <summary>
/// Asks for consent to the privacy policy and the terms of service, both a tap away; start-up waits for the agree
/// button. Declining only explains why, and the question stays: neither a tap outside nor the back key dismisses it.
/// </summary>
public partial class UiPrivacyPopView : UiBasePopView
{
    public Action? ActionAgree { get; set; }

    public Action? ActionDisagree { get; set; }

    [TemplateRef]
    public Button BtnPrivacy { get; set; } = null!;

    [TemplateRef]
    public Button BtnTerms { get; set; } = null!;

    [TemplateRef]
    public Text TextTerms { get; set; } = null!;

    [TemplateRef]
    public Button BtnAgree { get; set; } = null!;

    [TemplateRef]
    public Button BtnDisagree { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        CloseWhenTapOutside = false;
        BtnPrivacy.OnClick.AddListener(static () => UrlOpener.Open(Global.LINK_PRIVACY));
        BtnTerms.OnClick.AddListener(static () => UrlOpener.Open(Global.LINK_TERMS_OF_SERVICE));
        BtnAgree.OnClick.AddListener(OnAgree);
        BtnDisagree.OnClick.AddListener(() => ActionDisagree?.Invoke());
    }

    private void OnAgree()
    {
        Shell.App.HaveAcceptPrivacy = true;
        ActionAgree?.Invoke();
        DestroyView();
    }
}
