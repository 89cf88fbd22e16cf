/*
 * Builds the layer that resource icons fly in: a plain root with one stretched child,
 * TransResParent, which Awake moves onto a separate canvas with its own sorting order.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

public sealed partial class UiResFlyingCanvas : IViewTemplate<UiResFlyingCanvas>
{
    /// <summary>Over the whole screen; nothing on it takes taps.</summary>
    public static UiResFlyingCanvas BuildTemplate()
    {
        var root = new SceneObject(nameof(UiResFlyingCanvas), null, new RectTransform());
        var view = root.AddComponent<UiResFlyingCanvas>();
        view.TransResParent = UiBuilder.Stretched(root, "TransResParent");
        return view;
    }
}
