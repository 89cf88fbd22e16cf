using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiHowGetResPopView : IViewTemplate<UiHowGetResPopView>
{
    private static readonly Vector2 PanelSize = new(880, 700);

    /// <summary>The title, the amount held under it, where the resource comes from, and OK.</summary>
    public static UiHowGetResPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiHowGetResPopView>(nameof(UiHowGetResPopView), PanelSize);
        var panel = frame.Panel.SceneObject;
        // Resource names are long in some languages: two lines must fit beside the close button.
        view.TextTitle!.FontSize = UiMetrics.BodySize;
        view.OwnedRes = ResourceAmount.BuildView(panel, "OwnedRes", Anchor.UpperCenter, new Vector2(0, -140), new Vector2(320, 90));
        var content = view.TextContent!.RectTransform;
        content.AnchoredPosition = new Vector2(0, -260);
        content.SizeDelta = new Vector2(PanelSize.X - 100, 160);
        var ok = UiBuilder.Button(UiBuilder.Box(panel, "Ok", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(380, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(ok.Label, "TEXT_OK");
        ok.Button.SceneObject.AddComponent<UiPopupCloseButton>();
        return view;
    }
}
