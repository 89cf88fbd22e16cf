using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit.Widgets;

namespace VS2.Views.Kit;

/// <summary>
/// The root of an animated view of the gameplay screen: over the whole screen, faded and slid by its four clips
/// (shown where it stands, hidden at <paramref name="hiddenOffset"/>), with its parts going in a child kept to the
/// safe area.
/// </summary>
public static class AnimatedViewRoot
{
    public static (T View, SceneObject SafeArea) Build<T>(string name, Vector2 hiddenOffset)
        where T : UiAnimatedView, new()
    {
        var root = new SceneObject(name, null, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = ViewClips.Slide(Vector2.Zero, hiddenOffset);
        var view = root.AddComponent<T>();
        view.Animator = animator;
        var safe = UiBuilder.Stretched(root, "SafeArea");
        safe.SceneObject.AddComponent<UiSafeAreaAdapter>();
        return (view, safe.SceneObject);
    }
}
