using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Settings;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

/// <summary>The tip on the last charted planet: no quest is left. Continue closes it; feedback opens the mail and leaves it open.</summary>
public sealed partial class UiMaxLvTipsPopView : UiBasePopView
{
    [TemplateRef]
    public Button BtnContinue { get; set; } = null!;

    [TemplateRef]
    public Button BtnFeedback { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        BtnContinue.OnClick.AddListener(DestroyView);
        BtnFeedback.OnClick.AddListener(static () => FeedbackMail.Open());
    }
}
