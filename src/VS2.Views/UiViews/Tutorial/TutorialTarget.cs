using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Style;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>
/// Names a control after the tutorial step that points at it: a clear child over the whole control, named after
/// the step's key. It takes taps, so a forwarded tap finds it among the hits, and its nearest click handler is the
/// control's own, so a tap on it is a tap on the control.
/// </summary>
public static class TutorialTarget
{
    public static SceneObject Mark(SceneObject control, string stepKey, bool shown = true)
    {
        ArgumentNullException.ThrowIfNull(control);
        var rect = UiBuilder.Stretched(control, stepKey);
        UiBuilder.Image(rect, Color.Clear, raycast: true);
        rect.SceneObject.SetActive(shown);
        return rect.SceneObject;
    }
}
