/*
 * Lays out the confirm pop-up and lends the same layout to its subclasses. BuildTemplate fixes the
 * type, name and size, while Build does the work and hands back the frame too, so a subclass can
 * add parts to its panel.
 */
using System.Numerics;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiConfirmPopupView : IViewTemplate<UiConfirmPopupView>
{
    public static UiConfirmPopupView BuildTemplate() => Build<UiConfirmPopupView>(nameof(UiConfirmPopupView), new Vector2(900, 640)).View;

    /// <summary>A confirm pop-up's frame with its clips and its cancel and confirm buttons, labelled.</summary>
    protected static (T View, PopupFrame.Parts Frame) Build<T>(string name, Vector2 size)
        where T : UiConfirmPopupView, new()
    {
        var (view, frame) = PopupFrame.Build<T>(name, size);
        PopupClips.Add(frame.Root);
        // The frame's build must already have set TextContent, since the ! does no check at run
        // time.
        view.TextContent!.Alignment = TextAnchor.MiddleCenter;
        var (cancel, confirm) = PopupFrame.ConfirmButtons(view, frame);
        L10NText.Bind(cancel.Label, "TEXT_CANCEL");
        L10NText.Bind(confirm.Label, "TEXT_CONFIRM");
        return (view, frame);
    }
}
