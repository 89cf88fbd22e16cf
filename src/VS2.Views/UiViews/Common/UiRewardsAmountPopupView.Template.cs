using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiRewardsAmountPopupView : IViewTemplate<UiRewardsAmountPopupView>
{
    public static UiRewardsAmountPopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiRewardsAmountPopupView>(nameof(UiRewardsAmountPopupView), new Vector2(900, 820));
        var panel = frame.Panel.SceneObject;
        // The cells take the body's place.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        // The cells stack around the middle of the space between the title and the button.
        var list = ResourceAmountColumn.Build(panel, new Vector2(0, 30));
        view.LvRewards = list;

        var claim = UiBuilder.Button(UiBuilder.Box(panel, "Claim", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        claim.Button.SceneObject.AddComponent<UiPopupCloseButton>();
        return view;
    }
}
