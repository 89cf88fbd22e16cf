using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiController : IViewTemplate<UiController>
{
    /// <summary>Over the whole screen: the heads-up display, and the flying icons above it.</summary>
    public static UiController BuildTemplate()
    {
        var root = new SceneObject(nameof(UiController), null, new RectTransform());
        var view = root.AddComponent<UiController>();
        view.UiHud = CreateInstance<UiHud>();
        view.UiHud.SceneObject.SetParent(root);
        view.UiResFlyingCanvas = CreateInstance<UiResFlyingCanvas>();
        view.UiResFlyingCanvas.SetParent(root);
        return view;
    }
}
