using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiController : IViewTemplate<UiController>
{
    /// <summary>Over the screen (a column of the reference width on a wide window): the display, the tap-to-collect view, and the flying icons above both.</summary>
    public static UiController BuildTemplate()
    {
        var root = new SceneObject(nameof(UiController), null, new RectTransform());
        root.AddComponent<UiCanvasScalerChildAdapter>();
        var view = root.AddComponent<UiController>();
        view.UiHud = CreateInstance<UiHud>();
        view.UiHud.SetParent(root);
        view.UiTapCollectResView = CreateInstance<UiTapCollectResView>();
        view.UiTapCollectResView.SetParent(root);
        view.UiResFlyingCanvas = CreateInstance<UiResFlyingCanvas>();
        view.UiResFlyingCanvas.SetParent(root);
        return view;
    }
}
