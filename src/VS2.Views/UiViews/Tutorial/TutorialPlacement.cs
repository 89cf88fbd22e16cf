using System.Numerics;
using Engine.Ui.Layout;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>A target's centre and size in another rectangle's own space (relative to its pivot), through the screen.</summary>
internal static class TutorialPlacement
{
    public static (Vector2 Centre, float Height) LocalCentreAndHeight(RectTransform into, RectTransform target)
    {
        var (centre, size) = LocalCentreAndSize(into, target);
        return (centre, size.Y);
    }

    public static (Vector2 Centre, Vector2 Size) LocalCentreAndSize(RectTransform into, RectTransform target)
    {
        var screen = target.WorldRect;
        var min = UiSpace.ScreenToLocal(into, screen.Min);
        var max = UiSpace.ScreenToLocal(into, screen.Max);
        return ((min + max) / 2f, max - min);
    }
}
