using System.Numerics;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

public partial class UiPrivacyPopView : IViewTemplate<UiPrivacyPopView>
{
    public static UiPrivacyPopView BuildTemplate()
    {
        var (view, frame) = PopupFrame.Build<UiPrivacyPopView>(nameof(UiPrivacyPopView), new Vector2(940, 720), withClose: false);
        L10NText.Bind(view.TextTitle!, "POP_TITLE_PRIVACY");
        L10NText.Bind(view.TextContent!, "POP_DESC_PRIVACY");
        var (disagree, agree) = PopupFrame.ButtonRow(frame.Panel, "Disagree", "Agree");
        L10NText.Bind(disagree.Label, "TEXT_DISAGREE");
        L10NText.Bind(agree.Label, "TEXT_AGREE");
        view.BtnDisagree = disagree.Button;
        view.BtnAgree = agree.Button;
        return view;
    }
}
