using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiRewardsAmountPopupView : IViewTemplate<UiRewardsAmountPopupView>
{
    private const float CellHeight = 96f;

    public static UiRewardsAmountPopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiRewardsAmountPopupView>(nameof(UiRewardsAmountPopupView), new Vector2(900, 820));
        var panel = frame.Panel.SceneObject;
        // The cells take the body's place.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        // The cells stack around the middle of the space between the title and the button.
        var area = UiBuilder.Box(panel, "Rewards", Anchor.MiddleCenter, new Vector2(0, 30), new Vector2(620, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = UiMetrics.Spacing;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        var prototype = ResourceAmount.BuildView(area.SceneObject, "Reward", Anchor.UpperCenter, Vector2.Zero, new Vector2(620, CellHeight));
        prototype.TextAmount.FontSize = UiMetrics.HeadingSize;
        list.CellPrototypes = [prototype.SceneObject];
        view.LvRewards = list;

        var claim = UiBuilder.Button(UiBuilder.Box(panel, "Claim", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        claim.Button.SceneObject.AddComponent<UiPopupCloseButton>();
        return view;
    }
}
