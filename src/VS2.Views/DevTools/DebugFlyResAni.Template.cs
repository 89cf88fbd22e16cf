using System.Numerics;
using Engine.Ui.Style;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugFlyResAni : IViewTemplate<DebugFlyResAni>
{
    private const float Inset = 50f;
    private static readonly Vector2 Size = new(940, 860);

    /// <summary>A row per tuning value: its name and a field, and the easing's dropdown.</summary>
    public static DebugFlyResAni BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<DebugFlyResAni>(nameof(DebugFlyResAni), Size);
        L10NText.Bind(view.TextTitle!, "DEV_FLY_RES");
        var area = UiBuilder.Stretched(frame.Panel.SceneObject, "Tuning");
        area.OffsetMin = new Vector2(Inset, Inset);
        area.OffsetMax = new Vector2(-Inset, -150f);
        var column = DevLayout.Column(area);
        view.IfDurationMin = UiBuilder.Input(DevLayout.Labelled(column, "IfDurationMin", "DEV_FLY_DURATION_MIN", 0.55f), "");
        view.IfDurationMax = UiBuilder.Input(DevLayout.Labelled(column, "IfDurationMax", "DEV_FLY_DURATION_MAX", 0.55f), "");
        view.IfRotate = UiBuilder.Input(DevLayout.Labelled(column, "IfRotate", "DEV_FLY_ROTATE", 0.55f), "");
        view.IfTangentRadius = UiBuilder.Input(DevLayout.Labelled(column, "IfTangentRadius", "DEV_FLY_TANGENT", 0.55f), "");
        view.DpEaseList = UiBuilder.Dropdown(DevLayout.Labelled(column, "DpEaseList", "DEV_FLY_EASE", 0.55f), []);
        return view;
    }
}
