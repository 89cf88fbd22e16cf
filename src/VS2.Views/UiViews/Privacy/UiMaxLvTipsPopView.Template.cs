/*
 * Builds the max-level tip on the shared pop-up frame, binds its texts to localization keys and
 * hands the two row buttons to the view, whose Awake attaches their clicks.
 */
using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

public sealed partial class UiMaxLvTipsPopView : IViewTemplate<UiMaxLvTipsPopView>
{
    /// <summary>The tip's title and words, with feedback beside continue.</summary>
    public static UiMaxLvTipsPopView BuildTemplate()
    {
        // No close button is asked for, so the tip is left through Continue, whose click destroys
        // the view.
        var (view, frame) = GamePopupFrame.Build<UiMaxLvTipsPopView>(nameof(UiMaxLvTipsPopView), new Vector2(900, 700), withClose: false);
        L10NText.Bind(view.TextTitle!, "POP_TITLE_MAX_LV_TIPS");
        L10NText.Bind(view.TextContent!, "POP_DESC_MAX_LV_TIPS");
        var (feedback, continueButton) = PopupFrame.ButtonRow(frame.Panel, "Feedback", "Continue");
        L10NText.Bind(feedback.Label, "TEXT_FEEDBACK");
        L10NText.Bind(continueButton.Label, "TEXT_CONTINUE");
        // Awake adds listeners to both buttons, so neither reference may stay unset.
        view.BtnFeedback = feedback.Button;
        view.BtnContinue = continueButton.Button;
        return view;
    }
}
