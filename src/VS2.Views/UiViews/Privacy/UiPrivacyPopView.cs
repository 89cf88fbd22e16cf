using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

/// <summary>Asks for consent to the privacy policy and the terms of service; start-up waits for the agree button.</summary>
public partial class UiPrivacyPopView : ZanUiPopView
{
    public Action? ActionAgree { get; set; }

    public Action? ActionDisagree { get; set; }

    [TemplateRef]
    public Button BtnAgree { get; set; } = null!;

    [TemplateRef]
    public Button BtnDisagree { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        // Consent is the only way on: neither a tap outside nor a close button may dismiss it.
        CloseWhenTapOutside = false;
        BtnAgree.OnClick.AddListener(OnAgree);
        BtnDisagree.OnClick.AddListener(OnDisagree);
    }

    private void OnAgree()
    {
        Shell.App.HaveAcceptPrivacy = true;
        ActionAgree?.Invoke();
        DestroyView();
    }

    private void OnDisagree() => ActionDisagree?.Invoke();
}
