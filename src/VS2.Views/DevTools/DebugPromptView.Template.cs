/*
 * Extends the confirm pop-up's built frame with the text field whose content Popup fills and
 * Update checks before allowing confirmation.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugPromptView : IViewTemplate<DebugPromptView>
{
    private static readonly Vector2 Size = new(900, 620);

    public static new DebugPromptView BuildTemplate()
    {
        var (view, frame) = Build<DebugPromptView>(nameof(DebugPromptView), Size);
        view.TextContent!.RectTransform.SizeDelta = new Vector2(Size.X - 100, 80);
        // Anchored at the bottom, the 800-wide field leaves a button's height plus 90 below it.
        view.TheInputField = UiBuilder.Input(UiBuilder.Box(frame.Panel.SceneObject, "Input", Anchor.LowerCenter,
            new Vector2(0, 90 + UiMetrics.ButtonHeight), new Vector2(Size.X - 100, 110)), "");
        return view;
    }
}
