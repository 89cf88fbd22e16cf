/*
 * Builds the widget tree of the fly tuning popup and stores each field on the view, whose Awake
 * then hooks the change handlers and whose Start fills in the current values.
 */
using System.Numerics;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugFlyResAni : IViewTemplate<DebugFlyResAni>
{
    /// <summary>A row per tuning value: its name and a field, and the easing's dropdown.</summary>
    public static DebugFlyResAni BuildTemplate()
    {
        var (view, column) = DevLayout.PopupColumn<DebugFlyResAni>(nameof(DebugFlyResAni), new Vector2(940, 860), "DEV_FLY_RES");
        view.IfDurationMin = UiBuilder.Input(DevLayout.Labelled(column, "IfDurationMin", "DEV_FLY_DURATION_MIN", 0.55f), "");
        view.IfDurationMax = UiBuilder.Input(DevLayout.Labelled(column, "IfDurationMax", "DEV_FLY_DURATION_MAX", 0.55f), "");
        view.IfRotate = UiBuilder.Input(DevLayout.Labelled(column, "IfRotate", "DEV_FLY_ROTATE", 0.55f), "");
        view.IfTangentRadius = UiBuilder.Input(DevLayout.Labelled(column, "IfTangentRadius", "DEV_FLY_TANGENT", 0.55f), "");
        // The list starts empty because Start adds one option per Ease value, and the handler
        // casts the chosen index straight back to Ease.
        view.DpEaseList = UiBuilder.Dropdown(DevLayout.Labelled(column, "DpEaseList", "DEV_FLY_EASE", 0.55f), []);
        return view;
    }
}
